/*
 * Draws how much of a guide group is done and passes a click on its reward to
 * GuideScene.RequestGroupReward. Display stores the group and reads GuideScene.GroupStates;
 * OnClickReward checks both again, so Display must have run with data before a click can claim.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The group's gauge of steps done, and its reward, which may be claimed once the server reports it.</summary>
public sealed partial class GuideMileage : Script
{
    ProgressBar m_Gauge = null!;
    RewardCard m_Card = null!;
    SceneObject m_CardBlind = null!;
    GuideGroupData? m_Data;

    protected override void OnFirstFrame() => (m_Card.EnabledPopupInfo, m_Card.Collider) = (false, false);

    public void Display(int current, GuideGroupData? data)
    {
        m_Data = data;
        m_CardBlind.Activate();
        if (data is null)
            return;
        m_Gauge.Value = ToFloat(current) / data.GuideIDs.Length;
        m_Card.UpdateInformation(data.RewardID, data.RewardValue);
        if (GuideScene.Instance?.GroupStates.TryGetValue(data.ID, out var state) == true)
        {
            // A group that the server lists counts as full whatever current says; only the
            // complete state uncovers the card.
            m_Gauge.Value = 1;
            if (state == GuideState.complete)
                m_CardBlind.Deactivate();
        }
    }

    /// <summary>
    /// Makes the division in Display fractional: 3 of 5 steps gives 0.6, where int division would
    /// give 0.
    /// </summary>
    public static float ToFloat(int value) => value;

    public void OnClickReward()
    {
        Debug.Log("mileage onclick reward");
        if (m_Data is not { } data || GuideScene.Instance is not { } scene)
            return;
        if (scene.GroupStates.TryGetValue(data.ID, out var state) && state == GuideState.complete)
            scene.RequestGroupReward(data.ID);
    }
}
