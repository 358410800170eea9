/*
 * Works out which tutorial the player is on and opens its popup events as scenes load and unload.
 * FindCurrentTutorialID turns the cleared ids and the user level into CurrentTutorialID and
 * m_Data; the two scene delegates then match the scene's name against that row and start a routine
 * that shows TutorialPopupScene. A successful RequestClearID replaces the cleared ids with the
 * server's list and searches again, which moves the player on. Until a search has found a row,
 * m_Data is null and scene changes are ignored, so InitData has to come first. Touch holds silence
 * the cameras for a moment while popups change over.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>
/// Knows which tutorial the player is on, starts its events as scenes load and popups close, and reports what is cleared.
/// </summary>
public sealed partial class TutorialManager : Script
{
    /// <summary>
    /// This and the next key are both the PrefsStore entry and the case that DirectTutorial
    /// switches on; a changed string makes the help show again on devices that have seen it.
    /// </summary>
    public const string KeyLoveButtonDialog = "KeyLoveButtonDialog";
    public const string KeyLoveButtonHome = "KeyLoveButtonHome";

    /// <summary>
    /// Given to a player with nothing cleared. Clearing it also makes the love mode's help
    /// available again.
    /// </summary>
    public int FirstID = 103;

    /// <summary>Seconds during which touches are ignored before an event shows.</summary>
    public float TouchHoldTime = 1.0f;

    /// <summary>
    /// Seconds that LoadTutorialDelay waits for a scene in DelayLoadScenes; other scenes wait only
    /// for the end of the frame.
    /// </summary>
    public float DelayLoadTime = 0.2f;
    public string DefaultSpinePath = "spines/spine_jorra_basic/jorra_basic_normal";

    /// <summary>Scenes that need a moment to settle before the popup opens over them.</summary>
    public List<string> DelayLoadScenes = ["BattleFormation"];

    public bool IsPreloadSpine = true;

    readonly List<int> m_BattleFreeIDs = [101];
    /// <summary>
    /// The order counts: FindCurrentTutorialID reads the last entry, and for one country sorts the
    /// list in place.
    /// </summary>
    readonly List<int> m_ClearIDs = [];

    /// <summary>The masks of the cameras that a touch hold has silenced, kept until the last hold ends.</summary>
    readonly Dictionary<EventCamera, int> m_HeldMasks = [];
    int m_TouchHolds;

    /// <summary>
    /// Can still hold a row while CurrentTutorialID is 0, for example when the user level is too
    /// low, so test the id and not this field to learn whether a tutorial runs.
    /// </summary>
    TutorialFlowData? m_Data;
    /// <summary>
    /// The last event that a scene change started. It stops the same event from starting twice in a
    /// row; DirectTutorial and DirectTutorialEvent leave it alone.
    /// </summary>
    int m_CurrentEventID;
    string m_CurrentSceneName = "";

    /// <summary>The tutorial sent by the parameterless clear request, a message target of the data.</summary>
    public int m_RequestClearID;

    public static TutorialManager? Instance { get; private set; }

    static TutorialManager() => Runtime.Defaults(() => Instance = null);

    int m_CurrentTutorialID;
    bool m_SkipTutorial;

    /// <summary>The tutorial in progress; 0 when none is.</summary>
    public int CurrentTutorialID
    {
        get => m_CurrentTutorialID;
        set => m_CurrentTutorialID = value;
    }

    public bool SkipTutorial
    {
        get => m_SkipTutorial;
        set => m_SkipTutorial = value;
    }
    public SceneObject? SpineCache { get; set; }

    /// <summary>Whether <see cref="InitData"/> has run since the game started.</summary>
    public bool Initialized { get; private set; }

    /// <summary>True while a touch hold keeps the screens from taking input.</summary>
    public bool HoldsTouches => m_TouchHolds > 0;

    public IReadOnlyList<int> ClearIDs => m_ClearIDs;

    public bool IsTutorial() => !SkipTutorial && CurrentTutorialID > 0;

    /// <summary>The running tutorial's id when its battle is sent as a tutorial battle, else 0.</summary>
    public static int BattleFreeID() =>
        Instance is { SkipTutorial: false } manager && manager.m_BattleFreeIDs.Contains(manager.CurrentTutorialID)
            ? manager.CurrentTutorialID
            : 0;

    public bool IsClearID(int clearID) => m_ClearIDs.Contains(clearID);

    /// <summary>Runs once the lobby's data has arrived.</summary>
    public void InitData()
    {
        m_ClearIDs.Clear();
        if (Networker.Data.HasEntry(DataKeys.TutorialIds))
            m_ClearIDs.AddRange(Networker.Data.Find(DataKeys.TutorialIds));
        // Needs the cleared ids filled just above, since an empty list means the first tutorial.
        FindCurrentTutorialID();
        PreloadSpine();
        // Every build is a device here, so the server decides, and a player never skips.
        SkipTutorial = Defines.ServerInfomations.QAIsSkipTutorial;
        Debug.LogFormat("tutorial skip: {0}", SkipTutorial);
        Initialized = true;
    }

    /// <summary>
    /// Searches again with the ids already held, for instance after a level gain, because the level
    /// condition is tested only in that search.
    /// </summary>
    public void UpdateTutorialID() => FindCurrentTutorialID();

    /// <summary>
    /// Leaves m_Data and the cleared ids in place. The id of 0 is what stops scene events, and
    /// UpdateTutorialID can find the tutorial again from what is kept.
    /// </summary>
    public void ResetData() => (CurrentTutorialID, m_CurrentEventID, m_CurrentSceneName) = (0, 0, "");

    public void LoadSceneDelegate(string sceneName)
    {
        if (m_Data is { } data)
            SceneDelegate(sceneName, data.LoadScenes, data.LoadEventIDs);
    }

    public void UnLoadSceneDelegate(string sceneName)
    {
        if (m_Data is { } data)
            SceneDelegate(sceneName, data.UnloadScenes, data.UnloadEventIDs);
    }

    public void RequestClearID(int clearID) =>
        Networker.Do.TutorialClearQuery(
            clearID,
            (ok, clearedIDs, response) =>
            {
                if (!ok)
                {
                    Debug.LogError("tutorial clear is failure.");
                    if (response is not null)
                        Replies.ShowFailure(response);
                    return;
                }
                Replies.Try(
                    "tutorial clear exception. [{0}]",
                    () =>
                    {
                        // The event's number is the id less 100, so clearing 103 is logged as 3.
                        // An id with no row skips this event but still goes on to CRLogEvent.
                        if (DataStorage.Find<TutorialFlowData>(clearID) is { ID: > 0 } row)
                            AnalyticsManager.LogEvent(
                                string.Format(AnalyticsManager.EventTutorial, clearID - 100),
                                new() { [AnalyticsManager.KeyDescription] = row.Description }
                            );
                        CRLogEvent(clearID);
                        // The server's list replaces the local one whole, and must do so before
                        // the search below, which picks the next tutorial from it.
                        m_ClearIDs.Clear();
                        m_ClearIDs.AddRange(clearedIDs);
                        FindCurrentTutorialID();
                        if (clearID == FirstID)
                            ResetDirectTutorial();
                    }
                );
            }
        );

    /// <summary>The love mode's help, once per key.</summary>
    public void DirectTutorial(string key)
    {
        if (PrefsStore.GetInt(key, 0) != 0)
            return;
        // Marked as seen before the key is matched, so a key with no event is used up as well.
        PrefsStore.SetInt(key, 1);
        var eventID = key switch
        {
            KeyLoveButtonDialog => 20000,
            KeyLoveButtonHome => 20001,
            _ => 0,
        };
        if (eventID > 0)
            StartRoutine(LoadTutorial(eventID));
    }

    public void DirectTutorialEvent(int eventID) => StartRoutine(LoadTutorial(eventID));

    public void ResetDirectTutorial()
    {
        PrefsStore.DeleteKey(KeyLoveButtonDialog);
        PrefsStore.DeleteKey(KeyLoveButtonHome);
    }

    public void Action(Action action, float delay) => StartRoutine(After(delay, action));

    // The message targets that the tutorial data calls by name.

    public void Hide() => TutorialPopupScene.Hide();

    public void RequestClearID() => RequestClearID(m_RequestClearID);

    /// <summary>
    /// TutorialLock reads this flag in its InitData, so a cover that is already up stays until that
    /// runs again.
    /// </summary>
    public void StageOpen() => Defines.OpenAllStage = true;

    public void ShowWebviewPage() => Defines.ShowWebviewPage = true;

    public void NoticeBattleUI() => Notice.DisplayTableText("tutorial_error_1");

    protected override void OnWake()
    {
        Instance = this;
        SceneBase.LevelLoaded += LoadSceneDelegate;
    }

    protected override void OnFirstFrame() => AdditiveScene.UnLoadSceneAction = UnLoadSceneDelegate;

    protected override void OnDestroyed()
    {
        SceneBase.LevelLoaded -= LoadSceneDelegate;
        // Delegates are equal when target and method match, so a handler that another object has
        // since set is left in place.
        if (AdditiveScene.UnLoadSceneAction == UnLoadSceneDelegate)
            AdditiveScene.UnLoadSceneAction = null;
        // The cameras may outlive this object, so their masks come back now and not when the
        // pending holds end.
        ReleaseTouches();
        Instance = null;
    }

    static void CRLogEvent(int clearID)
    {
        // 107 is reported to the plugins here and then also gets its analytics name from the
        // switch below.
        if (clearID == 107)
        {
            var plugins = PluginManager.GetInstance;
            plugins.AdjustEvent(ServiceKeys.TutorialCompleteEventToken);
            plugins.AppsFlyerEvent("event_tutorial_complete", "107");
            plugins.OrvantiEvent("event_tutorial_complete", "", "");
        }
        var name = clearID switch
        {
            104 => AnalyticsManager.CR09BattleDeck,
            105 => AnalyticsManager.CR10Battle1,
            107 => AnalyticsManager.CR11TutorialAttract,
            108 => AnalyticsManager.CR12TutorialVantorel,
            109 => AnalyticsManager.CR13TutorialBonus,
            110 => AnalyticsManager.CR14TutorialStrategy,
            113 => AnalyticsManager.CR15TutorialStigmata,
            114 => AnalyticsManager.CR16TutorialCarnival,
            115 => AnalyticsManager.CR17TutorialDispatch,
            116 => AnalyticsManager.CR18TutorialAbyss,
            117 => AnalyticsManager.CR19TutorialRaid,
            _ => null,
        };
        if (name is not null)
            AnalyticsManager.LogEvent(name);
    }

    static IEnumerator After(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <summary>
    /// Starts from 0 and keeps an id only if it has a row and the user level, taken as 1 when
    /// absent, meets the row's condition.
    /// </summary>
    void FindCurrentTutorialID()
    {
        var level = Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 1;
        CurrentTutorialID = 0;
        if (m_ClearIDs.Count == 0)
            CurrentTutorialID = FirstID;
        else
        {
            var last = m_ClearIDs[^1];
            // With cleared ids 103, 105, 104, "jp" sorts them and takes 105 + 1 = 106, while "tw"
            // takes the NextID in the row of 104, the last as received. Any other code leaves 0.
            switch (Defines.CountryCode)
            {
                case "jp":
                    m_ClearIDs.Sort();
                    CurrentTutorialID = m_ClearIDs[^1] + 1;
                    break;
                case "tw":
                    CurrentTutorialID = DataStorage.Find<TutorialFlowData>(last) is { ID: > 0 } row ? row.NextID : 0;
                    break;
            }
        }
        Debug.LogFormat("tutorial current ID : {0}", CurrentTutorialID);
        if (CurrentTutorialID <= 0)
            return;

        m_Data = DataStorage.Find<TutorialFlowData>(CurrentTutorialID) is { ID: > 0 } found ? found : null;
        if (m_Data is null)
        {
            Debug.Log("not found tutorial id or finished");
            CurrentTutorialID = 0;
        }
        else if (level < m_Data.ConditionLevel)
        {
            Debug.LogFormat("not yet user level : {0}, needLevel : {1}", level, m_Data.ConditionLevel);
            CurrentTutorialID = 0;
        }
    }

    void SceneDelegate(string sceneName, string[] scenes, int[] eventIDs)
    {
        if (SkipTutorial)
            return;
        // Scenes and events are paired by position, and only the first match of a name counts.
        // With scenes A and B but a single event id, A at 0 starts it, while B at 1 is past the
        // end and starts nothing.
        if (CurrentTutorialID > 0 && Array.IndexOf(scenes, sceneName) is var at and >= 0 && at < eventIDs.Length)
        {
            var eventID = eventIDs[at];
            if (eventID == m_CurrentEventID)
                Debug.Log("same tutorial id");
            else
            {
                // Hides the old popup at once; the routine started next shows the new one only
                // after its wait, so the hide can't close it.
                InitLoad();
                StartRoutine(DelayLoadScenes.Contains(sceneName) ? LoadTutorialDelay(eventID) : LoadTutorial(eventID));
                m_CurrentEventID = eventID;
            }
        }
        m_CurrentSceneName = sceneName;
        Debug.LogFormat("-------------------- {0}", m_CurrentSceneName);
    }

    /// <summary>Makes the screen below ready for an event: no back key, and no touch for a moment.</summary>
    void InitLoad()
    {
        foreach (var scene in SceneDirector.Scenes)
        foreach (var root in scene.Roots)
        foreach (var binding in root.GetAllInChildren<BackKeyBinding>())
            binding.Enabled = false;

        // These three tutorials take touches straight away, without the hold.
        if (CurrentTutorialID is not (105 or 106 or 107))
            HoldTouches();

        if (TutorialPopupScene.Instance is not null)
            TutorialPopupScene.Hide();
    }

    /// <summary>
    /// Silences every camera's input for the hold time. Each camera's own mask is kept once, however many holds
    /// overlap, and comes back when the last of them ends.
    /// </summary>
    void HoldTouches()
    {
        // A camera already in m_HeldMasks is passed over, since its mask now reads 0 and saving
        // that would lose the real one.
        foreach (var camera in Camera.All)
            if (camera.Get<EventCamera>() is { } events && !m_HeldMasks.ContainsKey(events))
            {
                m_HeldMasks[events] = events.EventMask;
                events.EventMask = 0;
            }
        // Counts holds, not cameras. With a hold time of 1 second, holds begun at 0 and 0.4 leave
        // one at 1.0 and none at 1.4, when the masks return.
        m_TouchHolds++;
        StartRoutine(After(TouchHoldTime, EndTouchHold));
    }

    void EndTouchHold()
    {
        // A hold that ends after ReleaseTouches has zeroed the count takes it to -1; the release
        // then finds no masks and sets it back to 0.
        if (--m_TouchHolds <= 0)
            ReleaseTouches();
    }

    void ReleaseTouches()
    {
        foreach (var (events, mask) in m_HeldMasks)
            if (!events.IsDestroyed)
                events.EventMask = mask;
        m_HeldMasks.Clear();
        m_TouchHolds = 0;
    }

    IEnumerator LoadTutorial(int eventID)
    {
        yield return Wait.EndOfFrame;
        TutorialPopupScene.Show(eventID);
    }

    IEnumerator LoadTutorialDelay(int eventID)
    {
        yield return Wait.Seconds(DelayLoadTime);
        TutorialPopupScene.Show(eventID);
    }

    void PreloadSpine()
    {
        // Fills the cache that TutorialEventDialog copies its figure from. If the dialog comes
        // before the load is done, it loads the same path itself and sets the cache.
        if (IsPreloadSpine && SpineCache is null)
            Resources.Load<object>(DefaultSpinePath, loaded => SpineCache = loaded as SceneObject, true);
    }
}
