using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The arena's defeat screen: the arena points that a loss still earns.</summary>
public sealed class BattleDefeatPVPScene : BattleDefeat, ILayout
{
    public const string SceneName = "BattleDefeatPVP";

    Label m_PVPPointText = null!;

    public static BattleDefeatPVPScene? Instance { get; private set; }

    static BattleDefeatPVPScene() => Runtime.Defaults(() => Instance = null);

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
        // The title, what the loss still earns and the ways to grow stronger share the room over the button bar.
        DefeatLayout(
            [Heading("ui_result_arena").Tint(Palette.Accent).Named("Mode")],
            [
                // The arena points that the loss still earns, written as the victory screen writes them.
                Row(
                        Space.Small,
                        Icon("ui_icon_carnivalcoin", 56),
                        Body("ui_pvp_result_pvppoint").Tint(Palette.Muted),
                        Spacer(),
                        m_PVPPointText = Title("+ 0").FontSize(34).Tint(Palette.Gold)
                    )
                    .On("ui_panel")
                    .Pad(Space.Large, Space.Medium)
                    .Fill()
                    .Named("PVPPoint")
                    .SlideIn(720, 0, 0.35f, 0.3f),
                ResultButtons.GrowStronger(OnMoveCharacter, OnMoveEquipment, OnMoveHome).SlideIn(720, 0, 0.35f, 0.45f),
            ],
            Row(
                    Space.Small,
                    ResultButtons.Captioned("LeftButton", false, OnClickLeft, out left),
                    ResultButtons.Captioned("RightButton", true, OnClickRight, out right)
                )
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
