/*
 * Opens the mission popup over the current screen and fills it from a MissionPopupInfo. Show
 * stores the info in the static PopupData, OnStart calls Display to read it, and OnClickButtonOK
 * later runs the action it carries.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>A mission's reward, claimed on OK, or its description with the way to its screen.</summary>
public sealed partial class MissionPopup : AdditiveScene
{
    public const string SceneName = "MissionPopup";

    public static MissionPopupInfo PopupData { get; private set; } = null!;

    static MissionPopup() => Runtime.Defaults(() => PopupData = new());

    public override string AdditiveName => SceneName;

    /// <summary>Takes the mission's state now, since the row may change it before the popup starts.</summary>
    public static void Show(MissionPopupInfo info)
    {
        // Without a mission the state becomes Last, which matches none of the states Display tests
        // for.
        info.State = info.Data?.State ?? eMissionState.Last;
        Show(SceneName);
        PopupData = info;
    }

    public void OnClickButtonOK()
    {
        // Taken before hiding, then run 0.1 seconds later through MonoManager, so the wait does
        // not depend on this popup, which Hide has deactivated.
        var action = PopupData.Action;
        Hide();
        if (action is not null)
            MonoManager.Instance.Action(0.1f, action);
    }

    public void OnClickButtonCancel() => Hide();

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
    }

    /// <summary>The view, the buttons and the reward object of <see cref="PopupData"/>.</summary>
    public void Display()
    {
        var info = PopupData;
        // Selects the view and also its title and text labels, so the three arrays must stay in
        // step.
        var index = (int)info.Type;
        m_Types.Deactivates();
        m_Types.ElementAtOrDefault(index).Activate();
        if (info.Data is { } mission)
        {
            var (title, text) = (m_Title[index], m_Info[index]);
            title.Text = mission.MissionName;
            text.Text = mission.ShortcutDescription;
            if (info.Type == eMissionPopupType.MoveMission)
            {
                text.Text = "";
                // Replaces whatever action the caller gave: in this view OK leads to the missions
                // screen.
                info.Action = MissionManager.LoadLevel;
            }
            if (info.Type == eMissionPopupType.Item)
                for (int i = 0; i < Defines.MaxMissionReward && i < m_RewardCards.Length; i++)
                    m_RewardCards[i]
                        .UpdateInformation(
                            mission.ItemIDs.ElementAtOrDefault(i),
                            mission.ItemsCount.ElementAtOrDefault(i)
                        );
            // After the cards are filled, which would put the effect out again.
            if (info.State == eMissionState.CompleteWait)
            {
                title.Text = "ui_mission_missioncomplete".FindDescription();
                text.Text = mission.MissionName.FindDescription();
                foreach (var card in m_RewardCards)
                    card.ShowRecevieEffect();
            }
        }
        var buttons = (int)info.ButtonType;
        m_ButtonTypes.Deactivates();
        m_ButtonTypes.ElementAtOrDefault(buttons).Activate();
        // Both button rows carry a back key binding. Enabling just the visible row's makes the
        // back key act as OK on Single and as Cancel on Multi.
        for (int i = 0; i < m_KeyBinding.Length; i++)
            m_KeyBinding[i].Enabled = i == buttons;
        m_RewardObject.ApplyActive(info.IsReward);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }
}
