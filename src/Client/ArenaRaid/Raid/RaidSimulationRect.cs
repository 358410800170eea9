/*
 * Shows the chosen boss in detail and offers the one main action that fits its state. Display
 * stores the info and fills the texts, with DisplayButton picking the battle, reward or clear
 * button, and OnFrame rewrites the time left from the shared RaidTime. The handlers that act on
 * the boss read the stored info when tapped and start nothing without it. A battle passes the boss
 * through static fields of RaidManager; rewards and resets go through RaidModeScene, a reset only
 * after the charge popup calls back.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The chosen solo boss: battles and time left, hit points, the reward of its level, a battle's energy, and the buttons
/// to fight, collect, reset, or the mark that the last level is done.
/// </summary>
public sealed class RaidSimulationRect : Script, ILayout
{
    /// <summary>
    /// The clear button can appear at exactly this level; DisplayButton tests for equality, so a
    /// boss at any other level never counts as cleared.
    /// </summary>
    public const int MaxLevel = 50;

    /// <summary>The clear toast's own words.</summary>
    public const string ClearText = "완료된 스테이지 입니다.";

    Label m_ChallengeCountText = null!;
    Label m_RemainTimeText = null!;
    Label m_HPValueText = null!;
    Label m_RewardNameText = null!;
    Label m_EnergyValueText = null!;
    Label m_NameText = null!;
    Picture m_Picture = null!;
    ProgressBar m_HPProgressBar = null!;
    RewardCard m_RewardCard = null!;
    SceneObject m_LockButtonBattle = null!;
    SceneObject m_ButtonBattle = null!;
    SceneObject m_ButtonReward = null!;
    SceneObject m_ButtonClear = null!;
    SceneObject m_ButtonReset = null!;
    /// <summary>
    /// Null until the first Display. DisplayButton relies on it being set.
    /// </summary>
    RaidSimulationCardInfo? m_Info;

    /// <summary>The countdowns of the tab, which the list registers.</summary>
    public RaidTime RTime { get; init; } = null!;

    public RaidSimulationCardInfo? Info => m_Info;

    public void Layout()
    {
        // Built first because the tree below places its Object. Until the first Display the battle
        // and reset buttons are the visible ones; reward, clear and the lock cover start hidden.
        m_RewardCard = Build<RewardCard>();
        this.Holding(
            Column(
                    Space.Small,
                    Group(
                            m_Picture = Art("", ImageFit.Cover).Cover(),
                            Image("ui_fade").Tint(Palette.Shade).Cover(),
                            Column(
                                    Space.Tiny,
                                    m_NameText = Title().Outlined(),
                                    Row(
                                            Space.Small,
                                            Icon("glyph_clock", 24).Tint(Palette.Accent),
                                            m_RemainTimeText = Number(RaidTime.DefaultTimeString).Tint(Palette.Accent),
                                            Caption("raid_battlecount").Bold(),
                                            m_ChallengeCountText = Number("0/0").Tint(Palette.Gold)
                                        )
                                        .On("ui_pill")
                                        .Tint(Palette.Shade)
                                        .Pad(Space.Medium, 2)
                                )
                                .Pin(Anchor.TopLeft, Space.Medium, Space.Medium)
                        )
                        .Fill()
                        .Height(250),
                    Row(Space.Small, Caption("ui_raid_hp").Bold(), m_HPValueText = Number("0/0")).Align(Anchor.Left),
                    m_HPProgressBar = Gauge(Palette.Warning, 18),
                    Row(
                            Space.Medium,
                            Widget.Of(m_RewardCard.Object).Size(128, 128),
                            Lines(
                                Caption("ui_raid_level_reward").Bold().Tint(Palette.Muted),
                                m_RewardNameText = Body().Bold()
                            ),
                            Row(Space.Tiny, Icon("energy", 34), m_EnergyValueText = Title("x0").Tint(Palette.Gold))
                        )
                        .Fill(),
                    Row(
                            Space.Small,
                            SecondaryButton("RaidResetButton", "ui_raid_reset", OnClickReset).As(out m_ButtonReset),
                            Group(
                                    PrimaryButton("RaidBattleButton", "ui_raid_battle", OnClickBattle).FillBoth(),
                                    // A locked boss's cover takes the battle button's taps.
                                    Image("ui_plate")
                                        .Tint(Palette.Shade)
                                        .Cover()
                                        .Blocks()
                                        .Named("LockButtonBattle")
                                        .As(out m_LockButtonBattle)
                                        .Hidden()
                                )
                                .Fill()
                                .As(out m_ButtonBattle),
                            PrimaryButton("RaidRewardButton", "ui_raid_reward", OnClickReward)
                                .As(out m_ButtonReward)
                                .Hidden(),
                            SecondaryButton("RaidClearButton", "ui_raid_clear", OnClickClear)
                                .As(out m_ButtonClear)
                                .Hidden()
                        )
                        .Fill()
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Medium)
                .Fill()
                .Named("RaidSimulationRect")
        );
    }

    public void Display(RaidSimulationCardInfo? info)
    {
        // Stored before DisplayButton, which reads it without a null check. A null ends the
        // updates: the clock is no longer rewritten and the battle, reward and reset buttons start
        // nothing, while the texts keep their last words.
        m_Info = info;
        if (info is null)
            return;
        var boss = info.DovuInfo;
        var culture = CultureInfo.InvariantCulture;
        m_RewardCard.UpdateInformation(info.RewardID, info.RewardCount);
        DisplayButton(info.IsReward);
        // The cover lies inside the battle button's group, so it is seen only when DisplayButton
        // has chosen the battle button.
        m_LockButtonBattle.Active = info.IsLock;
        // The remaining count can go below 0, which DisplayButton uses as a state of its own; the
        // player sees 0 instead, so -1 of 3 reads "0/3".
        m_ChallengeCountText.Text = string.Format(
            culture,
            "{0}/{1}",
            Math.Max(0, boss.PlayerRemains),
            boss.ChallengeCountMax
        );
        m_HPValueText.Text = string.Format(culture, "{0}/{1}", boss.HP, boss.HPMax);
        // The cast to float keeps the fraction: 250 of 1000 gives 0.25. A maximum of 0 sets the
        // bar to 0 and avoids the division.
        m_HPProgressBar.Value = boss.HPMax > 0 ? boss.HP / (float)boss.HPMax : 0f;
        m_RewardNameText.Text = string.Format(culture, "{0}", FindRewardName(info.RewardID));
        m_EnergyValueText.Text = string.Format(culture, "x{0}", boss.NeedBurger);
        m_NameText.Text = boss.DovuName;
        // Without a row, or with an empty path, the picture already shown stays.
        if (DataStorage.Find<RaidMainData>(boss.RaidID) is { TexturePath: { Length: > 0 } picture })
            m_Picture.Texture = TextureLookup(picture);
    }

    void DisplayButton(bool isReward)
    {
        var boss = m_Info!.DovuInfo;
        // All three go off first, so that exactly one comes on below, whatever the last boss
        // showed.
        m_ButtonBattle.Active = m_ButtonReward.Active = m_ButtonClear.Active = false;
        m_ButtonReset.Active = true;
        // Tested before the reward, because the list marks a reward whenever no hit points remain,
        // which holds for a finished boss too. At level 50 with 0 hit points, -1 battles left
        // gives the clear button and hides reset, while 0 left still gives the reward button.
        if (boss.Level == MaxLevel && boss.HP == 0 && boss.PlayerRemains < 0)
        {
            m_ButtonClear.Active = true;
            m_ButtonReset.Active = false;
        }
        else if (isReward)
            m_ButtonReward.Active = true;
        else
            m_ButtonBattle.Active = true;
    }

    protected override void OnFrame()
    {
        // RaidTime counts by itself, so the text is fetched anew each frame. With seconds shown,
        // 3725 seconds read "01:02:05"; a key that was not registered reads "00:00".
        if (m_Info is { } info)
            m_RemainTimeText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}",
                RTime.FindTime(info.DovuInfo.RemainTimeKey)
            );
    }

    /// <summary>
    /// An ID without an item row gives an empty text, which leaves the name label blank.
    /// </summary>
    public static string FindRewardName(int rewardID) =>
        DataStorage.Find<ItemData>(rewardID) is { } item ? item.IDName.FindDescription() : "";

    public void OnClickBattle()
    {
        Debug.Log("OnClickBattle");
        if (m_Info is not { } info)
            return;
        // Only a positive count starts a battle; both 0 and a negative count bring the notice.
        if (info.DovuInfo.PlayerRemains > 0)
            StartRoutine(OpenFormation(info.DovuInfo));
        else
            Notice.DisplayTableText("ui_raid_74");
    }

    /// <summary>
    /// The boss comes in as an argument, so choosing another one during the first wait does not
    /// change which battle opens.
    /// </summary>
    IEnumerator OpenFormation(RaidDovuInfo boss)
    {
        SimpleLoading.Show();
        yield return Wait.Seconds(0.1f);
        // LoadBattleFormation takes no arguments, so the type and the boss must be on RaidManager
        // before it is called.
        RaidManager.RaidType = eRaidType.Simulation;
        RaidManager.DovuInfo = boss;
        RaidManager.LoadBattleFormation();
        // The loading cover goes away after a fixed second, not on a signal that the formation is
        // ready.
        yield return Wait.Seconds(1.0f);
        SimpleLoading.Hide();
    }

    public void OnClickReward()
    {
        Debug.Log("OnClickReward");
        // The reply comes back through ResponseReward, which opens the popup; nothing on the panel
        // changes here.
        if (m_Info is { } info)
            RaidModeScene.Instance?.RequestRaidSimulationRewardQuery(info.DovuInfo.RaidID, ResponseReward);
    }

    void ResponseReward(List<protocols.RaidDovuReward> rewards)
    {
        Debug.Log("ResponseReward");
        // Just the first reward goes to the popup, and an empty list opens nothing.
        if (rewards.Count > 0 && m_Info is { } info)
            RaidPopupReward.Show(info.DovuInfo.UID, rewards[0].ItemID, rewards[0].ItemCount);
    }

    public void OnClickClear()
    {
        Debug.Log("OnClickClear");
        // The text is shown as it stands, unlike the other notices here, which pass a table key.
        Notice.DisplayMessage(ClearText);
    }

    public void OnClickReset()
    {
        if (m_Info?.DovuInfo is not { } boss)
            return;
        // A reset is offered only once the battles are used up: with 1 left the notice appears,
        // with 0 or fewer the charge popup opens.
        if (boss.PlayerRemains > 0)
        {
            Notice.DisplayTableText("ui_raid_83");
            return;
        }
        // Show is given only a callback and a type, so the cost is put on RaidManager before the
        // popup opens. No request is sent until the popup calls RequestReset.
        RaidManager.SimulationResetCost = boss.PlayerResetCost;
        RaidPopupCharge.Show(RequestReset, eRaidPopupChargeType.SimulationResetCount);
    }

    /// <summary>The day's battles of the shown boss again, once the gems are confirmed.</summary>
    public void RequestReset()
    {
        if (m_Info?.DovuInfo is { } boss)
            RaidModeScene.Instance?.RequestRaidSimulationReset(boss.RaidID);
    }
}
