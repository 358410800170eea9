using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's battle display: the raid panel in place of the boss's bar, which reports from out of sight, and the
/// teams' banners in place of the rounds'.
/// </summary>
public class RaidUserScreen : UserScreen, ILayout
{
    /// <summary>Where the boss's bar waits, out of sight.</summary>
    static readonly Vector2 HiddenBossHUD = new(-2000, -2000);

    RaidBattleUI m_RaidBattleUI = null!;

    public RaidBattleUI RaidUI => m_RaidBattleUI;

    public new void Layout()
    {
        base.Layout();
        m_RaidBattleUI = Build<RaidBattleUI>();
        Widget.Of(m_Panel).Holding(Widget.Of(m_RaidBattleUI.Object).Cover().Hidden());
        // The boss's panel stands where the boss's bar would.
        AddToTopBand(m_RaidBattleUI.Dovu.Object);
    }

    protected override BossHUDDisplayer MakeBossHUD() => Build<RaidHUDDisplayer>("BossHUD");

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RaidManager.UseNetwork = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RaidManager.UseNetwork = false;
    }

    protected override IEnumerator DelayDisplayRound(int roundNumber)
    {
        yield return Wait.EndOfFrame;
        if (BossHUD is { } hud)
        {
            foreach (var tween in hud.Object.GetAll<OffsetTween>())
                tween.Enabled = false;
            Widget.Of(hud.Object).Offset = HiddenBossHUD;
        }
        ZoomPlayButton.Deactivate();
        CameraPlayButton.Deactivate();
        PanelObject.Active = true;
        yield return Wait.Seconds(m_RoundDelayTime);
        var panel = m_RaidBattleUI.Object;
        panel.Active = true;
        Widget.Of(panel).Offset = Vector2.Zero;
        m_RaidBattleUI.InitData();
        Lock = false;
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
        DisplaySupportFriend();
        // Only the first team's opening tells the room that the player has met the boss.
        if (RaidManager.RaidType == eRaidType.DovuCrash && RaidManager.BattleCount == RaidManager.BattleCountMax)
            RaidNetworkManager.Instance.BattleEncounter();
    }
}
