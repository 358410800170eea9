/*
 * Shows the details of the chosen boss and guards the way into its battle formation. The view
 * calls Display on each choice, and again when the shown boss runs out of time, and DisplayOff
 * when the list is empty. A tap on Enter goes through OnClickButtonEnter, which judges the raid's
 * state, then Enter, which checks health and countdown, and last OpenFormation, which loads the
 * formation under a loading screen. m_Info links the two halves: Display stores it, and the entry
 * path reads it at the moment of the tap.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The chosen shared boss: name, element, who found it, the players in it, the player's battles, its health, a battle's
/// energy and the way into its formation.
/// </summary>
public sealed class RaidDovuCrashRect : Script, ILayout
{
    /// <summary>
    /// The part that Display and DisplayOff switch on and off; the script's own object is left
    /// alone.
    /// </summary>
    SceneObject m_Body = null!;
    Label m_DovuNameText = null!;
    Label m_DiscoveryUserText = null!;
    Label m_ParticipationText = null!;
    Label m_ChallengeCountText = null!;
    Label m_HPText = null!;
    Label m_EnergyValueText = null!;
    Sprite m_Element = null!;
    ProgressBar m_HPProgressBar = null!;
    /// <summary>
    /// m_LiveHP and m_LiveCost are shown together for a boss still on going, and m_OverState takes
    /// over when it has ended. Display keeps the two sides opposite.
    /// </summary>
    SceneObject m_LiveHP = null!;
    SceneObject m_LiveCost = null!;
    SceneObject m_OverState = null!;
    Label m_OverStateText = null!;
    SceneObject m_EnterButton = null!;
    /// <summary>
    /// The boss last passed to Display. The view compares it by reference to learn whether the
    /// panel has to be redrawn when a countdown ends.
    /// </summary>
    RaidDovuCrashCardInfo? m_Info;

    public RaidDovuCrashCardInfo? Info => m_Info;
    public SceneObject Body => m_Body;
    public SceneObject OverState => m_OverState;
    public SceneObject EnterButton => m_EnterButton;

    public void Layout() =>
        this.Holding(
            Group(
                    Row(
                            Space.Medium,
                            Column(
                                    Space.Tiny,
                                    Row(
                                            Space.Small,
                                            m_Element = Icon("", 40).Named("Element"),
                                            m_DovuNameText = Title().Outlined().Named("DovuName")
                                        )
                                        .Align(Anchor.Left)
                                        .Fill(),
                                    Row(
                                            Space.Small,
                                            Icon("glyph_search", 22).Tint(Palette.Muted),
                                            Caption("ui_raid_discoverer").Bold(),
                                            m_DiscoveryUserText = Body().Bold().Named("DiscoveryUser"),
                                            Spacer(),
                                            Icon("glyph_user", 22).Tint(Palette.Muted),
                                            m_ParticipationText = Number("0/0").Named("Participation")
                                        )
                                        .Fill(),
                                    Group(
                                            Column(
                                                    Space.Tiny,
                                                    Row(
                                                            Space.Small,
                                                            Caption("ui_raid_hp").Bold(),
                                                            m_HPText = Number("0/0").Named("DovuHP"),
                                                            Spacer()
                                                        )
                                                        .Fill(),
                                                    m_HPProgressBar = Gauge(Palette.Warning, 16)
                                                )
                                                .Fill()
                                                .Named("LiveHP")
                                                .As(out m_LiveHP),
                                            Row(
                                                    Space.Small,
                                                    m_OverStateText = Heading()
                                                        .Bold()
                                                        .Tint(Palette.Muted)
                                                        .Named("OverStateText")
                                                )
                                                .Align(Anchor.Left)
                                                .Fill()
                                                .Named("OverState")
                                                .As(out m_OverState)
                                                .Hidden()
                                        )
                                        .Fill()
                                )
                                .Fill(),
                            Column(
                                    Space.Tiny,
                                    Column(
                                            Space.Tiny,
                                            Row(
                                                Space.Small,
                                                Caption("raid_battlecount").Bold(),
                                                m_ChallengeCountText = Number("0")
                                                    .Tint(Palette.Gold)
                                                    .Named("ChallengeCount")
                                            ),
                                            Row(
                                                Space.Tiny,
                                                Icon("energy", 30),
                                                m_EnergyValueText = Heading("x0")
                                                    .Tint(Palette.Gold)
                                                    .Named("EnergyValue")
                                            )
                                        )
                                        .Named("LiveCost")
                                        .As(out m_LiveCost),
                                    PrimaryButton("RaidDovuEnterButton", "ui_raid_enter", OnClickButtonEnter)
                                        .Width(220)
                                        .As(out m_EnterButton)
                                )
                                .Width(232)
                        )
                        .On("ui_panel")
                        .Pad(Space.Medium, Space.Small)
                        .Fill()
                        .FadeIn(0.25f)
                        .Paused()
                )
                .Fill()
                .Named("RaidDovuCrashRect")
                .As(out m_Body)
        );

    /// <summary>
    /// Writes the whole panel anew from the info, so it can be called repeatedly for the same boss
    /// after its state has changed.
    /// </summary>
    public void Display(RaidDovuCrashCardInfo? info)
    {
        m_Info = info;
        // On null the panel keeps its last look, but m_Info is already cleared, so a tap on Enter
        // does nothing.
        if (info is null)
            return;
        var boss = info.DovuInfo;
        var culture = CultureInfo.InvariantCulture;
        // An earlier DisplayOff may have hidden the body, so each choice switches it on again.
        m_Body.Active = true;
        // The fade is built paused and is started here, for a boss still on going. When ShowRunOut
        // redraws a boss that has just ended, the panel changes without fading in again.
        if (info.State == eRaidDovuCardState.OnGoing)
            m_Body.ResetTweenAndPlay();
        m_DovuNameText.Text = boss.DovuName;
        // The sprite name is looked up by a text key and not written here: element 2 uses whatever
        // "rock" yields. A number outside 1 to 3 leaves the icon without a sprite name.
        m_Element.SpriteName = boss.Element switch
        {
            1 => "scissors".FindDescription(),
            2 => "rock".FindDescription(),
            3 => "paper".FindDescription(),
            _ => "",
        };
        m_DiscoveryUserText.Text = boss.DiscoveryUser;
        // The first number is the user count the server sent with the list, the second the common
        // limit from RaidManager, so 3 players with a limit of 30 read as 3/30.
        m_ParticipationText.Text = string.Format(culture, "{0}/{1}", info.Participation, info.ParticipationMax);
        m_ChallengeCountText.Text = string.Format(culture, "{0}", boss.PlayerRemains);
        // The cast makes this a fraction: 250 of 1000 gives 0.25, where whole-number division
        // would give 0. A maximum of 0, which FindMaxHP returns for a missing level row, gives an
        // empty gauge instead of a division by zero.
        m_HPProgressBar.Value = boss.HPMax > 0 ? boss.HP / (float)boss.HPMax : 0f;
        m_HPText.Text = string.Format(culture, "{0}/{1}", boss.HP, boss.HPMax);
        m_EnergyValueText.Text = string.Format(culture, "x{0}", boss.NeedBurger);
        // A boss that is over has no health or battles left to offer: its state stands in their place, and Enter is
        // dimmed (a tap still says why it cannot be entered).
        bool over = info.State != eRaidDovuCardState.OnGoing;
        // Both sides are set on each call, because the same panel goes back and forth between
        // ended bosses and those still on going.
        m_LiveHP.Active = m_LiveCost.Active = !over;
        m_OverState.Active = over;
        // The empty text for a boss still on going is not seen, as m_OverState is hidden in that
        // case.
        m_OverStateText.Text = info.State switch
        {
            eRaidDovuCardState.CompleteSuccess => "ui_raid_state_success".FindDescription(),
            eRaidDovuCardState.CompleteFail => "ui_raid_state_fail".FindDescription(),
            _ => "",
        };
        m_EnterButton.Get<Widget>()!.Grey = over;
    }

    /// <summary>
    /// The view's SelectFirst calls this when the filter leaves no boss; the next Display brings
    /// the body back.
    /// </summary>
    public void DisplayOff() => m_Body.Active = false;

    /// <summary>
    /// Decides by the record's RaidState, which is finer than the card's State: RaidCreated and
    /// RaidAccepted both show as on going, but differ in who may enter. ShowRunOut sets both values
    /// together, so a boss that has run out is turned away here too.
    /// </summary>
    public void OnClickButtonEnter()
    {
        Debug.Log("OnClickButtonEnter");
        if (m_Info is not { } info)
            return;
        var boss = info.DovuInfo;
        switch (boss.RaidState)
        {
            // The button is only dimmed for an ended boss and still takes taps, so this message is
            // what the player gets.
            case protocols.RaidState.RaidDrawback or protocols.RaidState.RaidReward:
                Notice.DisplayMessage("ui_raid_75".FindDescription());
                break;
            // An accepted raid is open to whoever has it in the list, subject to the checks in
            // Enter.
            case protocols.RaidState.RaidAccepted:
                Enter();
                break;
            // A raid that is only created lets in the player who found it; for anyone else the tap
            // has no effect.
            case protocols.RaidState.RaidCreated:
                if (boss.DiscoveryUser == Networker.Data.Find(DataKeys.UserName))
                    Enter();
                break;
            // A state not named above is logged as an error and nobody is let in.
            default:
                Debug.LogErrorFormat("RaidState : {0}", boss.RaidState);
                break;
        }
    }

    /// <summary>Into the boss's formation, unless it has fallen or its time is (nearly) up.</summary>
    public void Enter()
    {
        // Relies on m_Info being set. OnClickButtonEnter has checked that; another caller has to
        // do so itself.
        var info = m_Info!;
        var boss = info.DovuInfo;
        // Health is tested apart from the state, because a boss can have none left while its
        // record still says accepted.
        if (boss.HP == 0)
        {
            Debug.Log("hp : 0");
            Notice.DisplayMessage("ui_raid_75".FindDescription());
            return;
        }
        // No countdown under this key means the time left is unknown, and the entry is refused.
        // The info's key is used because the record's own may have changed through an earlier
        // entry.
        if (!info.RTime.Times.TryGetValue(info.RemainTimeKey, out var seconds))
        {
            Notice.DisplayMessage("ui_raid_75".FindDescription());
            return;
        }
        // The limit itself is already too late: with a LockSecond of 10, exactly 10 seconds left
        // is refused and 10.5 gets in.
        if (seconds <= RaidManager.LockSecond)
        {
            Debug.Log("time : 0");
            Notice.DisplayMessage("ui_raid_75".FindDescription());
            return;
        }
        StartRoutine(OpenFormation(boss));
    }

    /// <summary>
    /// Runs as a routine of about 1.1 seconds: loading screen on, a short wait, the formation, a
    /// longer wait, loading screen off.
    /// </summary>
    IEnumerator OpenFormation(RaidDovuInfo boss)
    {
        // The scene is kept in a local across the waits, so the flag is set back on the same
        // instance it was cleared on, whatever Instance holds by then.
        var scene = RaidModeScene.Instance;
        // The cards check this flag in OnFrame, so their countdown texts stand still while the
        // formation loads.
        if (scene is not null)
            scene.IsUpdateRemainTime = false;
        SimpleLoading.Show();
        // The routine gives way here, so frames can be drawn with the loading screen before the
        // load begins.
        yield return Wait.Seconds(0.1f);
        // Loading makes this boss the current one, which changes its record's countdown key. The
        // checks in Enter have to come before this call.
        RaidManager.LoadBattleFormation(eRaidType.DovuCrash, boss);
        yield return Wait.Seconds(1.0f);
        SimpleLoading.Hide();
        // Lets the cards count again; from the next frame they show the time then left, not the
        // one they stopped at.
        if (scene is not null)
            scene.IsUpdateRemainTime = true;
    }

    /// <summary>The common message with the text as it stands.</summary>
    public void PopupScene(string message) =>
        CommonPopupScene.DisplaySingleMessagePopup(string.Format(CultureInfo.InvariantCulture, message));
}
