/*
 * Ties the widgets of one calendar cell to the row it shows; the popup's layout must have set the
 * widget fields before UpdateData writes to them.
 */
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>One day of the attendance calendar.</summary>
public sealed class DailyAttendanceData
{
    public Label m_DayText = null!;
    public SceneObject m_Check = null!;
    public RewardCard m_RewardCard = null!;
    public DailyRewardData? m_RewardData;

    public DailyRewardData? RewardData => m_RewardData;

    public bool ReceivedReward
    {
        // Reads false while a parent is inactive, even if the check itself was switched on.
        get => m_Check.ActiveInTree;
        set => m_Check.Active = value;
    }

    public SceneObject EffectRoot => m_RewardCard.Object;

    public void UpdateData(DailyRewardData row)
    {
        m_RewardData = row;
        m_DayText.Text = $"{row.Daily}";
        m_RewardCard.UpdateInformation(row.ItemID, row.RewardCount);
        m_RewardCard.Grade = row.Grade;
    }
}
