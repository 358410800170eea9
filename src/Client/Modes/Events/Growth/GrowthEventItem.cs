using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>One task row: its name, text and counter, its rewards and its state; a tap on a finished task claims it.</summary>
public sealed partial class GrowthEventItem : Script
{
    SceneObject m_CompleteBlind = null!;
    Label m_Title = null!;
    Label m_Desc = null!;
    RewardCard[] m_RewardCards = [];

    /// <summary>By <see cref="GrowthAchieveState"/>.</summary>
    SceneObject[] m_States = [];
    GrowthStateInfo? m_Data;

    /// <summary>The popup that the row belongs to, which sends its claim.</summary>
    public GrowthEventPopupScene? m_GrowthEventPopup;

    public GrowthStateInfo? Data => m_Data;

    public void DisplayGrowthEventItem(GrowthStateInfo? data)
    {
        m_Data = data;
        if (data is not { GrowthID: > 0 })
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        DisplayInfo();
        DisplayState();
        DisplayCompleteBlind();
    }

    public void DisplayInfo()
    {
        if (m_Data?.GrowthEventData is { } row)
        {
            m_Title.Text = row.GrowthName;
            m_Desc.Text = string.Format("{0}  {1}", row.GrowthDesc, FindCount().Unbroken());
        }
        var reward = m_Data?.GrowthEventRewardData;
        for (int k = 0; k < m_RewardCards.Length; k++)
        {
            if (reward is not null && k < reward.RewardItemIDs.Length)
            {
                m_RewardCards[k].Object.Activate();
                m_RewardCards[k].UpdateInformation(reward.RewardItemIDs[k], reward.RewardCounts[k]);
            }
            else
                m_RewardCards[k].Object.Deactivate();
        }
    }

    public void DisplayState()
    {
        foreach (var state in m_States)
            state.Deactivate();
        if (m_Data is { } data && (int)data.AchieveState < m_States.Length)
            m_States[(int)data.AchieveState].Activate();
    }

    public void DisplayCompleteBlind() =>
        m_CompleteBlind.Active = m_Data?.AchieveState == GrowthAchieveState.GrowthComplete;

    public string FindCount() =>
        m_Data?.GrowthEventData is { } row
            ? string.Format(CultureInfo.InvariantCulture, "( {0} / {1} )", m_Data.CurrentValue, row.CompleteValue)
            : "";

    public void OnClickItem()
    {
        if (m_Data?.AchieveState == GrowthAchieveState.GrowthComplete)
            RequestMissionReward();
    }

    public void RequestMissionReward()
    {
        if (m_Data is { } data)
            m_GrowthEventPopup?.RequestGrowthEventReward(data.GrowthID, data.GrowthEventRewardData?.RewardType ?? 0);
    }

    /// <summary>Whether the type is one that the mission screen reads as done or not done; the row does not use it.</summary>
    public static bool CheckExceptionTypes(int type) => type == MissionBottom.DailiesClaimedGroup;
}
