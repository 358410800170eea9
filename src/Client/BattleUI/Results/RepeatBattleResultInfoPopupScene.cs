/*
 * Shows the totals and rewards of a repeat series from Defines.RepeatBattleResultInfo. Show(true)
 * also freezes the game clock and selects the footer with stop and continue; Hide gives the clock
 * its former scale back. OnStart takes the result, sizes the reward list and connects
 * OnUpdateItem, which fills the recycled rows. Both click handlers hide the popup and clear the
 * actions before invoking one, so the callback runs with the clock already restored.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The tally of a repeat-battle series and every reward it brought. Opened from a battle it pauses the game and offers
/// to stop the series after the battle.
/// </summary>
public sealed class RepeatBattleResultInfoPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "RepeatbattleReward";

    static Action? m_OnClickOK;
    static Action? m_OnClickStopRepeatBattle;
    static bool m_MultiButton;
    /// <summary>
    /// Holds the clock scale from before the pause, so that a battle running at another speed, say
    /// 2, returns to 2 and not to 1.
    /// </summary>
    static float m_ScaleBeforePause;

    static RepeatBattleResultInfoPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickOK = null;
            m_OnClickStopRepeatBattle = null;
            m_MultiButton = false;
            m_ScaleBeforePause = 1;
        });

    SceneObject[] m_Buttons = [];
    CustomUIWrapContent m_WrapContent = null!;
    ScrollView m_ScrollView = null!;
    Label m_BattleWinText = null!;
    Label m_BattleDefeatText = null!;
    Label m_UseEnergyText = null!;
    Label m_TotalEnergyText = null!;
    Label m_TotalPointText = null!;
    Label m_EXPText = null!;
    Label m_GoldText = null!;
    /// <summary>
    /// Only sizes the list; OnStart replaces it with the number of rewards, but at least 20.
    /// </summary>
    int m_MaxSlotCount = 30;
    readonly int m_ColummCount = RewardCardGroup.CardsPerRow;
    RepeatBattleResultInformation m_ResultInfo = new();

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static Action? OnClickStopRepeatBattle
    {
        set => m_OnClickStopRepeatBattle = value;
    }

    /// <summary>True while the summary is opened from a battle, with its stop button.</summary>
    public static bool IsTwoButtons => m_MultiButton;

    public override string AdditiveName => SceneName;

    public static void Show(bool multiButton)
    {
        // Set before the scene is shown because OnStart picks the footer by it, and kept until
        // Hide, which needs it to decide whether to restore the clock.
        m_MultiButton = multiButton;
        Show(SceneName);
        if (!multiButton)
            return;
        // The scale must be saved before it is zeroed. Call Hide between two paused displays,
        // since the second would otherwise save the zero.
        m_ScaleBeforePause = Clock.Scale;
        Clock.Scale = 0;
    }

    public static void Hide()
    {
        Hide(SceneName);
        if (m_MultiButton)
            Clock.Scale = m_ScaleBeforePause;
        // Released in both forms, whether or not the clock was paused.
        SceneBase.Updater.HoldOn = false;
    }

    public static void ClearActions() => (m_OnClickOK, m_OnClickStopRepeatBattle) = (null, null);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        var ok = m_OnClickOK;
        Hide();
        ClearActions();
        ok?.Invoke();
    }

    public void OnClickStopRepeatBattleButton()
    {
        Debug.Log("OnClickStopRepeatBattleButton");
        var stop = m_OnClickStopRepeatBattle;
        Hide();
        ClearActions();
        stop?.Invoke();
    }

    /// <summary>The reward at that place of the series, or none beyond its list.</summary>
    public RewardPacket? FindRewardInfo(int index) =>
        (uint)index < (uint)m_ResultInfo.RewardPackets.Count ? m_ResultInfo.RewardPackets[index] : null;

    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<RewardCardGroup>() is not { } group)
            return;
        // Rows count downwards from 0, so the sign is dropped: with five cards to a row, row -2
        // starts at reward 10 and covers 10 to 14. Places past the end of the list get no reward
        // and their cards are switched off, which also clears what a recycled row showed before.
        var first = Math.Abs(realIndex) * group.Count;
        for (int i = 0; i < group.Count; i++)
        {
            var card = group.FindRewardCard(i)!;
            if (FindRewardInfo(first + i) is { } reward)
            {
                card.Object.Activate();
                card.UpdateInformation(reward.RewardId, reward.RewardCount);
            }
            else
                card.Object.Deactivate();
        }
    }

    public void Display()
    {
        m_BattleWinText.Text = Count(m_ResultInfo.BattleWin);
        m_BattleDefeatText.Text = Count(m_ResultInfo.BattleDefeat);
        m_UseEnergyText.Text = Count(m_ResultInfo.UseEnergy);
        // The remaining energy comes from the top menu, not from the series result, and reads 0
        // when there is no menu instance.
        m_TotalEnergyText.Text = Count(TopMainMenu.Instance?.Energy ?? 0);
        m_TotalPointText.Text = Count(m_ResultInfo.TotalPoint);
        m_EXPText.Text = Count(m_ResultInfo.EXP);
        m_GoldText.Text = Count(m_ResultInfo.Gold);
    }

    /// <summary>Rows from 0 down, five cards to a row.</summary>
    public void InitList()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(m_MaxSlotCount / m_ColummCount), 0);
        // The range set above includes row 0, so a part-filled last row fits: 23 rewards at five a
        // row give -4 to 0, five rows with 25 places.
        m_WrapContent.UpdateAllItem();
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// Both ends count, hence the extra one: -4 to 0 is five rows.
    /// </summary>
    public int RowCount => m_WrapContent.MaxIndex - m_WrapContent.MinIndex + 1;

    public void Layout()
    {
        PopupFrame(
                this,
                out _,
                "ui_repeat_result_title",
                Well(
                    StatRow("ui_repeat_wins", m_BattleWinText = Number()),
                    StatRow("ui_repeat_defeats", m_BattleDefeatText = Number()),
                    StatRow("ui_repeat_energy_used", m_UseEnergyText = Number()),
                    StatRow("ui_repeat_energy_left", m_TotalEnergyText = Number()),
                    StatRow("ui_repeat_points", m_TotalPointText = Number()),
                    StatRow("ui_result_char_exp", m_EXPText = Number()),
                    StatRow("ui_result_gold", m_GoldText = Number().Tint(Palette.Gold))
                ),
                RecyclingRows(out m_WrapContent, 116, () => Build<RewardCardGroup>()).As(out m_ScrollView),
                Group(
                    Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)).As(out var one),
                    Footer(
                            DangerButton("StopButton", "ui_repeat_stop", OnClickStopRepeatBattleButton),
                            PrimaryButton("ContinueButton", "ui_repeat_continue", OnClickOKButton, backKey: true)
                        )
                        .As(out var two)
                        .Hidden()
                )
            )
            .Height(1100);
        // Index 0 is the footer with OK alone, index 1 the one with stop and continue; OnStart
        // activates one of them.
        m_Buttons = [one, two];
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Buttons[0].ApplyActive(!m_MultiButton);
        m_Buttons[1].ApplyActive(m_MultiButton);
        // The result has to be in place before the slot count is taken from it and before Display
        // and InitList read it.
        m_ResultInfo = Defines.RepeatBattleResultInfo;
        m_MaxSlotCount = Math.Max(20, m_ResultInfo.RewardPackets.Count);
        // Connected before InitList, which refreshes the rows.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        Display();
        InitList();
    }

    static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
