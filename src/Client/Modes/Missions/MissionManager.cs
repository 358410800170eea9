/*
 * Sends the mission list and reward requests and passes their outcome to the screens.
 * RequestMissionList copies the received records into MissionSegments, from which
 * MissionScene.InitData builds what it shows. LoadLevel makes the same request only as a condition
 * for opening the screen and leaves MissionSegments alone. Follow-up work after a success runs
 * inside Replies.Try, while a refusal ends the callback early.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>Lists the player's missions and claims their rewards.</summary>
public static class MissionManager
{
    /// <summary>Missions below this id are daily ones, the others achievements.</summary>
    public const int AchieveID = 20000;

    /// <summary>
    /// Replaced as a whole by each successful RequestMissionList; after a refusal the earlier
    /// records stay.
    /// </summary>
    public static readonly List<MissionSegment> MissionSegments = [];

    /// <summary>
    /// Field initialisers run before this body, so the list already exists when its Clear is handed
    /// over.
    /// </summary>
    static MissionManager() => Runtime.Defaults(MissionSegments.Clear);

    /// <summary>What the server's state number means on screen.</summary>
    public static eMissionState ConvertMissionState(int serverState) =>
        serverState switch
        {
            2 => eMissionState.CompleteWait,
            3 => eMissionState.Complete,
            _ => eMissionState.OnGoing,
        };

    /// <summary>
    /// The boundary itself is an achievement: 19999 gives Daily, 20000 gives Achieve.
    /// </summary>
    public static eMissionType TypeOf(int missionId) =>
        missionId < AchieveID ? eMissionType.Daily : eMissionType.Achieve;

    /// <summary>Opens the missions screen once they are listed.</summary>
    public static void LoadLevel()
    {
        SimpleLoading.Show();
        Networker.Do.ListupMission(
            (ok, response) =>
            {
                // Hidden before the result is checked, so a refusal does not leave the loading
                // display up.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "request missionList is failure.");
                    return;
                }
                Replies.Try(
                    "request missionList exception. [{0}]",
                    () => SceneLoader.LoadLevel(MissionScene.SceneName)
                );
            }
        );
    }

    /// <summary>
    /// The action runs only after a success, once MissionSegments holds the new records, so it may
    /// read them at once. A refusal is only logged and the caller is not called back.
    /// </summary>
    public static void RequestMissionList(Action? action)
    {
        SimpleLoading.Show();
        Networker.Do.ListupMission(
            (ok, _) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("request missionList is failure.");
                    return;
                }
                Replies.Try(
                    "request missionList exception. [{0}]",
                    () =>
                    {
                        // Refills the same list instance, as the field is readonly; without the
                        // Clear, each reload would add the missions a second time.
                        MissionSegments.Clear();
                        MissionSegments.AddRange(Networker.Data.FindOrEmpty(DataKeys.Missions));
                        action?.Invoke();
                    }
                );
            }
        );
    }

    /// <param name="failed">Runs after a refusal has been shown, so that the caller can undo what it showed ahead.</param>
    public static void RequestMissionReward(long[] uids, Action? action, Action? failed = null) =>
        Networker.Do.MissionReward(
            uids,
            (ok, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "request missionreward is failure.");
                    failed?.Invoke();
                    return;
                }
                Replies.Try(
                    "request missionreward exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                        // Comes last, so the caller's action finds the menu and the completion
                        // popups already handled.
                        action?.Invoke();
                    }
                );
            }
        );
}
