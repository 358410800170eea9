/*
 * Builds one node of the attribute tree as a pressable card with its level caption below, and
 * fills the fields that the property setters of the other half write to. Most of those setters
 * touch a widget at once, so Layout has to run before them; AttributeId only stores its value and
 * can be set earlier.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class LimiterAttributeItem : ILayout
{
    /// <summary>
    /// Also spaces the link lines in LimiterAttributeTap: with its gap of 160, neighbouring nodes
    /// stand 112 + 160 = 272 apart, centre to centre.
    /// </summary>
    public const float Size = 112;

    Sprite m_AttibuteIcon = null!;
    Label m_NeedLevelLabel = null!;
    Label m_AttibuteNowPoint = null!;
    Label m_AttibuteMaxPoint = null!;
    SceneObject m_SelectLock = null!;
    SceneObject m_LevelLock = null!;
    SceneObject m_Learned = null!;

    /// <summary>
    /// The numbers and "Lv.1" are starting texts, which NowLevelPoint, MaxLevelPoint and NeedLevel
    /// overwrite.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Column(
                4,
                Pressable(
                    "NodeButton",
                    CardFrame(
                        Size,
                        Size,
                        m_AttibuteIcon = Icon("skill_vantorel", 80),
                        m_Learned = Selection().Named("Learned").Hidden().Object,
                        m_SelectLock = Shade(Icon("glyph_lock", 40)).Named("SelectLock").Hidden().Object,
                        m_LevelLock = CornerMark("LevelLock", 40, Palette.Warning, Icon("glyph_lock", 24)),
                        Row(
                                2,
                                m_AttibuteNowPoint = Number("0").Tint(Palette.Accent).Outlined().Named("NowPoint"),
                                Caption("/"),
                                m_AttibuteMaxPoint = Caption("0").Outlined().Named("MaxPoint")
                            )
                            .Pin(Anchor.Bottom, 0, 4)
                    ),
                    OnClickAttributeItem
                ),
                m_NeedLevelLabel = Caption("Lv.1").Named("NeedLevel")
            )
        );
}
