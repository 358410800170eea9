/*
 * Shows the talk points and counts down to the next one. InitData, called first, reads the
 * maximum, stores the click action and shows the starting values; UpdateData replaces points and
 * time later. While the points are below the maximum, OnUpdate lowers the time each frame, and
 * under one second it asks LoveModeScene for new values, which UpdateTalkPoint takes from
 * LoveManager.TalkPointInfo.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The talk button, with the talk points and the time until the next one comes back.</summary>
public sealed class LoveButtonDialog : MonoBase
{
    public const string DefaultTimeString = "00:00";

    public Label m_DeductPointText = null!;
    public Label m_CurrentTalkPointText = null!;
    public Label m_MaxTalkPointText = null!;
    public SceneObject m_RemainChargeTimeObj = null!;
    public Label m_RemainChargeTimeText = null!;

    int m_MaxTalkPoint;
    int m_CurrentTalkPoint;
    float m_RemainChargeTime;
    Action? m_RequestStartDialog;
    bool m_CanClick = true;
    /// <summary>
    /// False from the request for new points until its callback, so that one countdown sends one
    /// request rather than one a frame.
    /// </summary>
    bool m_CanUpdate = true;

    public void InitData(int pointCurrent, int remainChargeTime, Action requestStartDialog)
    {
        InitDataTable();
        m_RequestStartDialog = requestStartDialog;
        (m_CurrentTalkPoint, m_RemainChargeTime) = (pointCurrent, remainChargeTime);
        DisplayTalkPoint();
        m_DeductPointText.Deactivate();
    }

    /// <summary>
    /// Without the setting row the maximum keeps its last value, 0 at first, and then the points
    /// count as full and no countdown runs.
    /// </summary>
    public void InitDataTable()
    {
        if (DataStorage.FindSetting("max_dialogPoint") is { } row)
            m_MaxTalkPoint = row.Value1;
        m_MaxTalkPointText.Text = m_MaxTalkPoint.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateData(int pointCurrent, int remainChargeTime)
    {
        (m_CurrentTalkPoint, m_RemainChargeTime) = (pointCurrent, remainChargeTime);
        DisplayTalkPoint();
    }

    public void DisplayTalkPoint()
    {
        m_CurrentTalkPointText.Text = m_CurrentTalkPoint.ToString(CultureInfo.InvariantCulture);
        m_RemainChargeTimeObj.ApplyActive(m_CurrentTalkPoint < m_MaxTalkPoint);
        DisplayTimeToString();
    }

    public void DisplayDeductPoint()
    {
        m_DeductPointText.Activate();
        m_DeductPointText.ResetTweenAndPlay();
    }

    /// <summary>One request a second at most.</summary>
    public void OnClickButton()
    {
        if (!m_CanClick || m_RequestStartDialog is null)
            return;
        m_CanClick = false;
        DelayAction(1f, () => m_CanClick = true);
        m_RequestStartDialog();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_CanUpdate || m_CurrentTalkPoint >= m_MaxTalkPoint)
            return;
        m_RemainChargeTime -= Clock.Delta;
        if (m_RemainChargeTime < 1.0f)
        {
            // Closed before the request: a callback that ran at once would otherwise have its
            // reopening overwritten, and the countdown would stop.
            m_CanUpdate = false;
            LoveModeScene.RequestTalkPoint(UpdateTalkPoint);
        }
        DisplayTimeToString();
    }

    /// <summary>Minutes and seconds within the hour: the recharge takes less than one.</summary>
    public void DisplayTimeToString()
    {
        // At zero or less the label keeps its last text.
        if (m_RemainChargeTime <= 0)
            return;
        // Whole hours are dropped: 3725 seconds leave 125, shown as 02:05.
        var hours = (int)(m_RemainChargeTime / 3600);
        var seconds = (int)(m_RemainChargeTime - 3600 * hours);
        m_RemainChargeTimeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            seconds / 60,
            seconds % 60
        );
    }

    public void UpdateTalkPoint()
    {
        m_CanUpdate = true;
        if (LoveManager.TalkPointInfo is { } info)
            (m_CurrentTalkPoint, m_RemainChargeTime) = (info.TalkPoint, info.TalkTime);
        DisplayTalkPoint();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int ConvertToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public float RemainChargeTime => m_RemainChargeTime;
}
