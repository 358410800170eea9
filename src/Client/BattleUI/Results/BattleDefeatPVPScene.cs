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

    public void Layout() =>
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.78f)).Cover(),
            Column(
                    Space.Medium,
                    Title("ui_defeat").FontSize(TypeSize.Headline).Tint(Palette.Warning).Outlined(),
                    Row(Space.Small, Icon("rank_point", 48), m_PVPPointText = Title("+ 0").Tint(Palette.Gold))
                )
                .Anchor(Anchor.Top, 0, 320)
                .FadeIn(0.5f),
            Footer(
                    SecondaryButton("LeftButton", "ui_result_challenge", OnClickLeft),
                    PrimaryButton("RightButton", "ui_result_arena", OnClickRight)
                )
                .Pad(Space.Margin, 0)
                .Anchor(Anchor.Bottom, 0, 40)
        );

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
