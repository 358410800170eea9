/*
 * Fills a row from a GuideInfo and answers its buttons. Rows are recycled, so Display sets texts,
 * button and cards anew each time, and taps act on whichever info was displayed last.
 * DisplayButton also writes IsWait back to the info, which both the hiding of texts and OnClickIng
 * then read.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>One guide row: the step's name, task and counter, its rewards, and the button of its state.</summary>
public sealed partial class GuideListItem : Script
{
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    RewardCard[] m_Cards = [];

    /// <summary>By <see cref="eGuideState"/>: claim, go, received.</summary>
    SceneObject[] m_Buttons = [];
    Label m_ProgressText = null!;
    GuideInfo? m_Info;

    public GuideInfo? Info => m_Info;

    public void Display(GuideInfo? info)
    {
        m_Info = info;
        // GuideList passes null for an index outside the group's rows, and the row then hides
        // itself whole.
        if (info is null)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        // Has to come before the IsWait test below, since it is what works out IsWait for this
        // info.
        DisplayButton();
        m_TitleText.Text = info.Data.Name;
        m_DescriptionText.Text = string.Format("{0}  {1}", info.Data.Description, FindCount().Unbroken());
        // Overwrites the name and task just set when the step is still ahead. A missing scene
        // counts as 0 and fails the test, so Instance is not null in the assignment.
        if ((GuideScene.Instance?.ControlValue1 ?? 0) >= 2 && info.IsWait)
            m_TitleText.Text = m_DescriptionText.Text = GuideScene.Instance!.HideText;
        var reward = info.RewardData;
        for (int k = 0; k < m_Cards.Length; k++)
        {
            // Cards beyond the reward's entries are hidden: two entries fill cards 0 and 1 and
            // hide card 2, and no reward hides them all. Values is read at the same index, so it
            // must be at least as long as RewardIDs.
            if (reward is not null && k < reward.RewardIDs.Length)
            {
                m_Cards[k].Object.Activate();
                m_Cards[k].UpdateInformation(reward.RewardIDs[k], reward.Values[k]);
            }
            else
                m_Cards[k].Object.Deactivate();
        }
    }

    public void DisplayButton()
    {
        if (m_Info is not { } info)
            return;
        foreach (var button in m_Buttons)
            button.Deactivate();
        m_Buttons[ToInt(info.State)].Activate();
        // Only a step in progress can be waiting, so the flag is cleared before the early return
        // for the other states.
        info.IsWait = false;
        if (info.State != eGuideState.progress)
            return;
        // Of the steps in progress only the scene's current one can be played; the others are
        // marked as waiting and get another caption.
        if (info.ID == GuideScene.Instance?.CurrentGuildInfo.GuideId)
            m_ProgressText.Text = "tr_Mission_2".FindDescription();
        else
        {
            info.IsWait = true;
            m_ProgressText.Text = "Guide_class_2".FindDescription();
        }
    }

    /// <summary>The counter; a step of an exception type reads only done or not done.</summary>
    public string FindCount()
    {
        if (m_Info is not { } info)
            return "";
        // Count and CompleteValue are left out for these types, and the state alone decides
        // between 0 and 1.
        if (CheckExceptionTypes(info.Data.Type))
            return info.State == eGuideState.progress ? "( 0 / 1 )" : "( 1 / 1 )";
        return string.Format("( {0} / {1} )", info.Count, info.Data.CompleteValue);
    }

    public static int ToInt(eGuideState state) => (int)state;

    public static bool CheckExceptionTypes(int type) => GuideScene.Instance?.ExceptionTypes.Contains(type) ?? false;

    public void OnClickIng()
    {
        if (m_Info is not { } info)
            return;
        // The same button serves both cases: a waiting step only gets a notice, the current one
        // opens its link popup.
        if (info.IsWait)
            Notice.DisplayTableText("ui_guide_cannot_progress");
        else
            GuidePopupLink.Show(info.Data);
    }

    public void OnClickCompleteWait()
    {
        if (m_Info is { } info)
            GuideScene.Instance?.RequestReward(info);
    }
}
