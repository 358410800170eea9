using System.Globalization;

namespace Quillane.Client.BattleUI;

/// <summary>The arena's defeat screen: the arena points that a loss still earns.</summary>
public sealed class BattleDefeatPVPScene : BattleDefeat, ILayout
{
    public const string SceneName = "BattleDefeatPVP";

    Label m_PVPPointText = null!;

    public static BattleDefeatPVPScene? Instance { get; private set; }

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public static void SendEndBattle() => Networker.Do.EndBattle(0);

    public void OnClickLeft()
    {
        SceneLoader.LoadLevel(ResultScreens.ChallengeMode);
        SceneLoader.ClearLoadedLevelInfos();
    }

    public void OnClickRight()
    {
        SceneLoader.LoadLevel(ResultScreens.PVPMode);
        SceneLoader.ClearLoadedLevelInfos();
    }

    public void Layout()
    {
        Label[] left,
            right;
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.82f)).Cover(),
            Rays(Palette.Warning, 900).Alpha(0.12f).Anchor(Anchor.Top, 0, -260),
            Column(
                    Space.Medium,
                    Headline("ui_defeat").Do(label => label.Gradient = (Color.Hex(0xFFE1E6), Palette.Warning)),
                    // The arena points that the loss still earns, written as the victory screen writes them.
                    Column(
                            Space.Medium,
                            Row(
                                    Space.Small,
                                    Icon("ui_icon_carnivalcoin", 48),
                                    Caption("ui_pvp_result_pvppoint").Bold(),
                                    m_PVPPointText = Title("+ 0").FontSize(30).Tint(Palette.Gold)
                                )
                                .Named("PVPPoint"),
                            Body("ui_defeat_hint", wrap: true).Tint(Palette.Muted)
                        )
                        .On("ui_panel")
                        .Pad(Space.Large)
                        .Fill()
                        .SlideIn(720, 0, 0.35f, 0.3f)
                )
                .Pad(Space.Margin, 200, Space.Margin, 0)
                .Anchor(Anchor.Top, 0, 0)
                .FadeIn(0.5f),
            Column(
                    Space.Small,
                    ResultButtons.Shortcuts(OnMoveCharacter, OnMoveEquipment, OnMoveHome),
                    Row(
                            Space.Small,
                            ResultButtons.Captioned("LeftButton", false, OnClickLeft, out left),
                            ResultButtons.Captioned("RightButton", true, OnClickRight, out right)
                        )
                        .Fill()
                )
                .Fill()
                .Pad(Space.Margin, 0)
                .Anchor(Anchor.Bottom, 0, 40)
                .SlideIn(0, -300, 0.35f, 0.4f)
                .Named("Buttons")
        );
        (left[0].Text, left[1].Text) = ("ui_result_challenge".FindDescription(), "ui_pvp_result_hub".FindDescription());
        (right[0].Text, right[1].Text) = ("ui_result_arena".FindDescription(), "ui_pvp_result_arena".FindDescription());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        DisplayPVPInfo();
        ShowPackageInducePopup();
    }

    /// <summary>The arena points that a loss still gives; without the setting the label keeps its text.</summary>
    void DisplayPVPInfo()
    {
        if (DataStorage.FindSetting("pvp_battle_lose_pvppoint") is { } points)
            m_PVPPointText.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", points.Value1);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }
}
