namespace Quillane.Client.Modes;

/// <summary>Tells the player, after a reply, that it completed a mission or a step of the guide.</summary>
public static class CompletePopupManager
{
    /// <summary>Shows the notice a moment later when the last reply completed something, and clears what it showed.</summary>
    public static void DoComplete()
    {
        var data = Networker.Data;
        var mission = data.HasEntry(DataKeys.MissionCompleteId) ? data.Find(DataKeys.MissionCompleteId) : 0;
        var guide = data.HasEntry(DataKeys.GuideCompleteId) ? data.Find(DataKeys.GuideCompleteId) : 0;
        if (!mission.IsAssigned() && !guide.IsAssigned())
            return;
        data.Store(DataKeys.MissionCompleteId, 0);
        data.Store(DataKeys.GuideCompleteId, 0);
        MonoManager.Instance.Action(
            0.1f,
            () => Notice.DisplayMessage((mission.IsAssigned() ? "ui_mission_complete" : "ui_guide_complete").FindDescription())
        );
    }
}
