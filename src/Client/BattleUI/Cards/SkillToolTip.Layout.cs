/*
 * Builds the tooltip panel: the icon beside the name, level and turn count, with the description
 * filling the space below. Layout must run before DisplaySkillInfo, which writes to these labels
 * and the icon without a null check. The glow ring covers the panel and starts hidden until
 * EnableSkillOverGlow switches it on.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class SkillToolTip : ILayout
{
    Sprite m_SkillIcon = null!;
    Label m_LevelNumber = null!;
    Label m_SkillName = null!;
    Label m_TurnCount = null!;
    Label m_SkillDescription = null!;
    /// <summary>
    /// Nullable, unlike the labels: it is only switched on and off, through ApplyActive.
    /// </summary>
    SceneObject? m_SkillGlow;

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                        Space.Small,
                        m_SkillIcon = Icon("", 56),
                        Lines(
                                m_SkillName = Heading().Outlined(),
                                Row(Space.Medium, m_LevelNumber = Caption().Bold(), m_TurnCount = Caption())
                            )
                            .Fill()
                    ),
                    m_SkillDescription = Caption(wrap: true).Tint(Palette.Text).Align(Anchor.TopLeft).Fill()
                )
                .On("ui_panel")
                .Pad(Space.Medium)
                .Width(324)
                .Holding(m_SkillGlow = Image("ui_ring").Tint(Palette.Gold).Cover().Pulse().Hidden())
                .FadeIn(0.15f)
        );
}
