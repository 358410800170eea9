using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>Shows the guide step or mission that a reply finished on the side. Safe to call after any reply.</summary>
public static class CompletePopupManager
{
    /// <summary>Guide ids above this one are not steps of the guide.</summary>
    const int LastGuideID = 2000;

    static string m_Message = null!;
    static eCompletePopupType m_Type;
    static Action? s_ShowGuide;
    static Action? s_ShowMission;

    static CompletePopupManager() =>
        Runtime.Defaults(() =>
        {
            m_Message = "";
            m_Type = eCompletePopupType.Guide;
            s_ShowGuide = null;
            s_ShowMission = null;
        });

    public static string Message => m_Message;
    public static int Type => (int)m_Type;

    public static int CompleteGuideID
    {
        get =>
            Networker.Data.HasEntry(DataKeys.GuideCompleteId)
            && Networker.Data.Find(DataKeys.GuideCompleteId) is var id and <= LastGuideID
                ? id
                : 0;
        private set => Networker.Data.Store(DataKeys.GuideCompleteId, value);
    }

    public static int CompleteMissionID
    {
        get =>
            Networker.Data.HasEntry(DataKeys.MissionCompleteId) ? Networker.Data.Find(DataKeys.MissionCompleteId) : 0;
        private set => Networker.Data.Store(DataKeys.MissionCompleteId, value);
    }

    public static void DoComplete()
    {
        if (Defines.UseGuide && CompleteGuideID.IsAssigned())
        {
            m_Type = eCompletePopupType.Guide;
            if (DataStorage.Find<GuideData>(CompleteGuideID) is not { } guide)
                return;
            // Guide names are display text already.
            m_Message = guide.Name;
            MonoManager.Instance.Action(0.1f, s_ShowGuide ??= ShowComplete);
        }
        else if (CompleteMissionID > 0)
        {
            var id = CompleteMissionID;
            var mission = new MissionInfo(
                id > MissionManager.AchieveID ? eMissionType.Achieve : eMissionType.Daily,
                0,
                id,
                eMissionState.CompleteWait,
                0
            );
            m_Type = eCompletePopupType.Mission;
            m_Message = mission.MissionName.FindDescription();
            MonoManager.Instance.Action(0.1f, s_ShowMission ??= ShowComplete);
        }
    }

    /// <summary>
    /// Shows the banner of what is still to be announced: a reply that two handlers both announce, as a sweep's is,
    /// asks twice, and its step is shown by the first.
    /// </summary>
    public static void ShowComplete()
    {
        if (CompleteGuideID == 0 && CompleteMissionID == 0)
            return;
        CompletePopup.Show();
        CompleteMissionID = 0;
        CompleteGuideID = 0;
    }
}
