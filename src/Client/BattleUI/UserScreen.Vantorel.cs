using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

// The Limiter's corner of the battle display: its energy in three steps, the level reached and its two buttons.
public partial class UserScreen
{
    /// <summary>One bar for each step of energy, in step order.</summary>
    public ProgressBar[] VantorelProgress = [];

    /// <summary>The percentage of the bar being filled.</summary>
    public Label? VantorelText;
    public SceneObject? VantorelEnergyGlow;

    /// <summary>0: the Limiter's own Vantorel; 1: the combo attack of the whole party.</summary>
    public Button[] VantorelButtons = [];

    /// <summary>Shown in place of the button of the same index while the Limiter waits for its turn.</summary>
    public SceneObject[] VantorelWaitButtons = [];
    public SceneObject[] VantorelButtonsRoots = [];
    public SceneObject? VantorelLevelTextRoot;
    public Label? VantorelLevelText;

    /// <summary>0: the energy of a Limiter that may use Vantorel; 1: what one that may not shows instead.</summary>
    public SceneObject[] VantorelProgressGroup = [];

    SceneObject m_VantorelPanel = null!;

    /// <summary>The words that leap from the gauge as it charges a step.</summary>
    public LimiterHUDDisplayer LimiterHUD { get; private set; } = null!;

    /// <summary>Only a battle with the player's Limiter in it shows the corner.</summary>
    public void ShowVantorelPanel(bool visible) => m_VantorelPanel.ApplyActive(visible);

    SceneObject VantorelPanel()
    {
        var plain = VantorelButton("VantorelButton", "skill_vantorel", "ui_vantorel", out var plainWait);
        var combo = VantorelButton("CoordinatedAttackButton", "skill_rally", "ui_vantorel_combo", out var comboWait);
        VantorelButtons = [plain, combo];
        VantorelWaitButtons = [plainWait, comboWait];
        var bars = Row(
            6,
            VantorelProgress = Repeat(3, i => Gauge(Palette.Rare, 14).Width(98).Named($"VantorelProgress{i}"))
        );
        var buttons = Row(Space.Small, Group(plain, plainWait), Group(combo, comboWait))
            .Named("VantorelButtons")
            .PopIn()
            .Hidden();
        VantorelButtonsRoots = [buttons];
        var panel = Column(
                Space.Tiny,
                Row(
                    Space.Tiny,
                    Icon("skill_vantorel", 40),
                    Caption("ui_vantorel").Bold().Outlined(),
                    Spacer(),
                    Row(0, Caption("x").Bold().Outlined(), VantorelLevelText = Number().Tint(Palette.Gold).Outlined())
                        .As(out SceneObject levelRoot)
                        .Hidden(),
                    VantorelText = Number("0").Outlined(),
                    Caption("%").Bold().Outlined()
                ),
                Group(
                    bars.Named("VantorelEnergy"),
                    Caption("ui_vantorel_locked").Tint(Palette.Muted).Named("VantorelLocked").Hidden()
                ),
                buttons
            )
            .Width(332)
            .Pad(Space.Small)
            .On("ui_panel")
            .Holding(VantorelEnergyGlow = Glow(Palette.Rare, 320).Alpha(0.55f).Pulse().Hidden())
            .Named("VantorelPanel")
            .Anchor(Anchor.BottomLeft, Space.Margin, 278);
        SceneObject[] words =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(i =>
                    Headline($"ui_vantorel_effect_{i}")
                        .Outlined()
                        .FontSize(TypeSize.Title)
                        .Tint(i == 2 ? Palette.Gold : Palette.Text)
                        .Rotate(-6)
                        // Over the panel, clear of its own figures.
                        .Pin(Anchor.Top, 0, -62)
                        .PopIn(0.18f, from: 1.6f)
                        .FadeOut(0.4f, 0.9f)
                        .Hidden()
                        .Named($"VantorelWord{i}")
                        .Object
                ),
        ];
        panel.Holding(words);
        LimiterHUD = panel.Object.Add(new LimiterHUDDisplayer { m_TextVantorelEffects = words });
        VantorelLevelTextRoot = levelRoot;
        VantorelProgressGroup = [bars.Object, panel.Object.FindInTree("VantorelLocked")!];
        return m_VantorelPanel = panel.Hidden();
    }

    static Button VantorelButton(string name, string icon, string text, out SceneObject wait)
    {
        wait = Row(Space.Tiny, Icon(icon, 28).Grey(), Caption(text).Bold().Tint(Palette.Muted))
            .On("ui_button_quiet")
            .Pad(Space.Small, Space.Small)
            .MinSize(150, 64)
            .Named(name + "Wait")
            .Hidden();
        return SmallButton(name, text, icon: icon).MinSize(150, 64);
    }
}
