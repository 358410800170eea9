/*
 * Fills the calendar from the check-in packet, which OnStart reads before anything is drawn from
 * it. DisplayDailyReward fills the cells and the message; DisplayContinuationReward loads the
 * gauge and moves it a second later. If this check-in brought a daily reward, ShowMark ticks that
 * day after a second too, with a burst of light. The OK button hides the scene and then runs the
 * callback set through OnClickOK.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The daily attendance calendar, with the consecutive-day gauge beside it. It only shows what the check-in brought.</summary>
public sealed partial class DailyAttendancePopupScene : AdditiveScene
{
    public const string SceneName = "DailyReward";

    /// <summary>The cells of the calendar; the table has a row for each.</summary>
    const int Days = 28;

    static Action? m_OnClickOK;

    static DailyAttendancePopupScene() => Runtime.Defaults(() => m_OnClickOK = null);

    readonly DailyAttendanceData[] m_DailyDatas = [.. Enumerable.Range(0, Days).Select(_ => new DailyAttendanceData())];
    EventCamera m_Camera = null!;
    ContinuationAttendance m_ContinuationAttendance = null!;
    Label m_RewardMessageText = null!;
    AttendRewardDailyPacket m_RewardDailyPacket = null!;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public void Hide()
    {
        Enabled = false;
        Hide(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        Once.Run(ref m_OnClickOK);
    }

    public void OnClickContinuityRewardButton()
    {
        Debug.Log("OnClickContinuityRewardButton");
        ContinuityRewardPopupScene.Show(m_RewardDailyPacket.ConsAttendRewardID);
    }

    public void DisplayDailyReward()
    {
        var today = DataStorage.Find<DailyRewardData>(m_RewardDailyPacket.DailyAttendRewardID);
        var rows = DataStorage.All<DailyRewardData>(row => row.ID > 0);
        var grantedNow = m_RewardDailyPacket.DailyAttendRewardItemCount > 0;
        var todayDaily = today?.Daily ?? 0;
        // The shorter of table and grid sets the count, so neither is overrun.
        for (var i = 0; i < Math.Min(rows.Length, m_DailyDatas.Length); i++)
        {
            m_DailyDatas[i].UpdateData(rows[i]);
            // A reward granted just now leaves its own day unticked, for ShowMark to tick later.
            // On day 5 that means days 1 to 4 are ticked at first; without a new grant, days 1 to
            // 5 are. If today's row is missing, the day counts as 0 and no day from 1 up is
            // ticked.
            m_DailyDatas[i].ReceivedReward = grantedNow ? rows[i].Daily < todayDaily : rows[i].Daily <= todayDaily;
        }
        // What the check-in brought of vouchers is kept in the mailbox until it is opened there: the day says so.
        List<int> brought = [];
        if (grantedNow)
            brought.Add(m_RewardDailyPacket.DailyAttendRewardItemID);
        if (m_RewardDailyPacket.ConsAttendRewardItemCount > 0)
            brought.Add(m_RewardDailyPacket.ConsAttendRewardItemID);
        m_RewardMessageText.Text =
            string.Format("ui_attend_2".FindDescription(), todayDaily) + DevelopExtensions.FindMailedText(brought);
    }

    public void DisplayContinuationReward()
    {
        m_ContinuationAttendance.UpdateItem(m_RewardDailyPacket.ConsAttendRewardID);
        DelayAction(
            1,
            () =>
            {
                if (m_ContinuationAttendance.RewardData is not { } row)
                    return;
                // On day 3 the burst waits for the gauge to arrive; the handler is put in place
                // before MovePoint starts the movement.
                if (row.Daily == 3)
                    m_ContinuationAttendance.OnCompleteMove = () => AddMark(m_ContinuationAttendance.EffectRoot);
                m_ContinuationAttendance.MovePoint();
            }
        );
    }

    /// <summary>
    /// Finds the cell by row id, so DisplayDailyReward must have filled the cells first. Cells
    /// without a row are passed over, and an unknown id does nothing.
    /// </summary>
    public void ShowMark(int id)
    {
        if (Array.Find(m_DailyDatas, cell => cell.RewardData is { } row && row.ID == id) is not { } cell)
            return;
        cell.ReceivedReward = true;
        AddMark(cell.EffectRoot);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_RewardDailyPacket = Networker.Data.Find(DataKeys.AttendRewardDaily);
        DisplayDailyReward();
        DisplayContinuationReward();
        if (m_RewardDailyPacket.DailyAttendRewardItemCount > 0)
            DelayAction(1, () => ShowMark(m_RewardDailyPacket.DailyAttendRewardID));
    }

    static void AddMark(SceneObject root) => AttendanceMark.AddTo(root);
}
