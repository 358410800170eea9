using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Battle;

public partial class HUDDisplayer : ILayout
{
    const float BarWidth = 104;

    // The advantage mark floats over the plate: its top stands this far over the plate's top, and it bobs higher still.
    const float MarkSize = 38;
    const float MarkRise = 42;
    const float MarkBob = 5;

    /// <summary>One status icon, kept switched off in the display; the icons of the row are its copies.</summary>
    public SceneObject? BuffIconTemplate;

    // The template's parts; a display made without one of them logs what it cannot show.
    protected ProgressBar? m_HpProgressBar;
    protected ProgressBar? m_ShieldProgressBar;
    protected ProgressBar m_CostumeProgressBar = null!;
    protected Label? m_LevelText;
    Label m_Name = null!;
    Label m_BossName = null!;
    protected Sprite? m_CustumeCrushIcon;
    protected SceneObject? m_CustumeCrushFail;
    SceneObject m_AbnormalGrid = null!;
    SceneObject[] m_AttributeMarbles = [];
    Sprite[] m_AttributeMarbleIcons = [];
    SceneObject[] m_Groups = [];
    SceneObject[] m_Jobs = [];

    /// <summary>The advantage mark that the side shows while the user chooses an attacker.</summary>
    public ZedazarPropertyIndicator PropertyIndicator { get; private set; } = null!;

    public virtual void Layout()
    {
        m_AttributeMarbleIcons = Repeat(3, i => Icon($"element_{i + 1}", 26).Hidden());
        m_AttributeMarbles = [.. m_AttributeMarbleIcons.Select(icon => icon.Object)];
        m_Jobs = [.. Repeat(4, i => Icon($"ui_job_{i + 1}", 22).Hidden().Object)];
        var normal = Column(
            2,
            Row(3, Group(m_AttributeMarbles).Size(26, 26), m_Name = Caption().Bold().Outlined()),
            // The level stands inside the plate's footprint, so that keeping the plate on screen keeps it too.
            Row(
                3,
                m_LevelText = Caption().Bold().Outlined().Tint(Palette.Gold),
                Group(m_Jobs).Size(22, 22),
                Column(
                    2,
                    Group(
                        m_HpProgressBar = Gauge(Palette.Good, 12).Width(BarWidth),
                        m_ShieldProgressBar = Gauge(Palette.Text, 12).Width(BarWidth).Alpha(0.6f).Hidden()
                    ),
                    m_CostumeProgressBar = Gauge(Palette.Rare, 6).Width(BarWidth).Hidden()
                )
            ),
            Row(
                2,
                m_CustumeCrushIcon = Icon("costume_destroy_icon", 30).Hidden(),
                m_AbnormalGrid = Row(2).Named("Icons").Object
            )
        );
        var boss = Row(4, Icon("glyph_crown", 30).Tint(Palette.Gold), m_BossName = Caption().Bold().Outlined())
            .Hidden();
        m_Groups = [normal.Object, boss.Object];
        Sprite ring,
            arrow;
        var mark = Group(
                ring = Image("ui_circle").Cover(),
                arrow = Icon("glyph_rise", 30).Tint(Palette.Ground).Pin(Anchor.Center)
            )
            .Size(MarkSize, MarkSize)
            .Pin(Anchor.Top, 0, -MarkRise)
            .Bob(0, MarkBob)
            .Hidden()
            .Named("PropertyIndicator");
        PropertyIndicator = mark.Object.Add(
            new ZedazarPropertyIndicator
            {
                m_Indicator = mark.Object,
                m_Renderer = ring,
                m_Arrow = arrow,
                m_HigherPropertyColor = Palette.Good,
                m_LowerPropertyColor = Palette.Warning,
                m_EqualPropertyColor = Palette.Muted,
            }
        );
        var turns = Caption()
            .Bold()
            .Outlined()
            .FontSize(TypeSize.Caption)
            .Pin(Anchor.BottomRight, -6, -6)
            .Named(TurnCountName);
        var template = Icon("", 30).Holding(turns).Named("BuffIconTemplate");
        template.Object.Add(new HUDIcon { m_IconSprite = template, m_CoolTimeText = turns });
        BuffIconTemplate = template.Hidden().Object;
        this.Holding(
            Group(
                BuffIconTemplate,
                normal,
                boss,
                mark,
                m_CustumeCrushFail = Chip(Icon("stat_costume", 28), Caption("ui_battle_crush_fail").Bold())
                    .Pin(Anchor.Top, 0, -34)
                    .PopIn(0.2f)
                    .FadeOut(0.4f, 1.0f)
                    .Hidden()
                    .Object
            )
        );
    }
}
