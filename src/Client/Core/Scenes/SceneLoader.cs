using System.Runtime.CompilerServices;
using Quillane.Client.UI;

namespace Quillane.Client.Core;

/// <summary>Moves the player between full screens, and remembers the way back.</summary>
public static partial class SceneLoader
{
    public const string LobbySceneName = "Main";

    /// <summary>The pre-load step of each screen that has one, by scene name.</summary>
    public static readonly Dictionary<string, ISceneData> SceneParams = [];
    public static readonly Stack<LevelLoadedInfo> LevelLoadedInfos = new();

    public static string CurrentLevelName = null!;
    public static string PrevLevelName = null!;
    public static LevelLoadedInfo? LastLevelLoadedInfo;

    /// <summary>Chooses the loading screen for the next load only.</summary>
    public static Func<string, LoadingData?>? FindLoadingScreen;
    public static Action<string>? LoadSceneAction;

    /// <summary>What the screen on show keeps for Back to it, asked of it as it is left.</summary>
    static Action? s_Keeping;

    static SceneLoader() =>
        Runtime.Defaults(() =>
        {
            SceneParams.Clear();
            LevelLoadedInfos.Clear();
            CurrentLevelName = PrevLevelName = "";
            (LastLevelLoadedInfo, FindLoadingScreen, LoadSceneAction, s_Keeping) = (null, null, null, null);
        });

    /// <summary>
    /// Lets the screen on show keep what it shows for Back to it, on its own step of the way back: as it is left for
    /// another screen, <paramref name="keep"/> tells what it shows then, such as its tab; on the way back
    /// <paramref name="giveBack"/> runs with that before the screen is loaded again, to give back a hand-over that a
    /// screen opened from it let go of, and the screen, as it starts again, is handed what it kept.
    /// </summary>
    /// <returns>What the screen kept when Back brings the player to it again; null when it was opened afresh.</returns>
    public static T? KeepOnTheWayBack<T>(string sceneName, Func<T> keep, Action<T>? giveBack = null)
        where T : class
    {
        s_Keeping = null;
        if (LastLevelLoadedInfo is not { } step || step.CurrentLevelName != sceneName)
            return null;
        var kept = step.Kept as T;
        step.Kept = null;
        step.Returning = null;
        s_Keeping = () =>
        {
            var shown = keep();
            step.Kept = shown;
            step.Returning = giveBack is null ? null : () => giveBack(shown);
        };
        return kept;
    }

    /// <summary>Goes to a screen without its pre-load step.</summary>
    public static void LoadLevel(string levelName) => MoveForward(MakeLevelLoadedInfo(levelName));

    /// <summary>Runs the screen's pre-load step, even for a null item, and goes there if the step agrees.</summary>
    public static void LoadLevel(string levelName, IDataItem? dataItem)
    {
        var info = MakeLevelLoadedInfo(levelName, dataItem);
        info.IsAwaitingStep = true;
        MoveForward(info);
    }

    public static void LoadPrevLevel(bool clearLoadedInfos = false)
    {
        var hadPrevious = LevelLoadedInfos.Count > 0;
        if (hadPrevious)
        {
            PopPrevLevel();
            LastLevelLoadedInfo!.Returning?.Invoke();
            LastLevelLoadedInfo.Move();
        }

        if (clearLoadedInfos)
        {
            PopPrevLevel();
            ClearLoadedLevelInfos();
        }
        else if (!hadPrevious)
            LoadLevel(LobbySceneName);
    }

    /// <summary>Adds a step to the way back; with <paramref name="useBehaviour"/> it runs the screen's pre-load step.</summary>
    public static void PushPrevLevel(string prevLevelName, string levelName, bool useBehaviour = false) =>
        LevelLoadedInfos.Push(
            useBehaviour
                ? MakeLevelLoadedInfo(prevLevelName, levelName, null)
                : MakeLevelLoadedInfo(prevLevelName, currentName: levelName)
        );

    public static void PopPrevLevel()
    {
        if (LevelLoadedInfos.TryPop(out var info))
            LastLevelLoadedInfo = info;
    }

    public static void ClearLoadedLevelInfos() => LevelLoadedInfos.Clear();

    public static void LoadLevelAdditive(string levelName, MonoBase monoBase, Action? onLoadComplete) =>
        monoBase.StartRoutine(LoadLevelAsync(levelName, LoadMode.Additive, onLoadComplete));

    public static IEnumerator LoadLevelAsync(string levelName, LoadMode loadMode, Action? onLoadComplete = null)
    {
        if (SceneDirector.Load(levelName, loadMode) is not { } load)
        {
            Debug.LogErrorFormat("LoadLevelAsync is null [{0}]", levelName);
            yield break;
        }

        // The scene is built in one piece, so there is no progress to wait for. Holding its activation could only
        // leave it waiting for ever once the owner of this routine has gone.
        while (!load.IsDone)
            yield return Wait.EndOfFrame;
        onLoadComplete?.Invoke();
        Debug.LogFormat("Load Complete: {0}", levelName);
    }

    public static LoadingData? FindRandomLoadingScreen(string levelName) => PickLoadingScreen(levelName, _ => true);

    static void MoveForward(LevelLoadedInfo info)
    {
        if (!IsAvailable(info.CurrentLevelName))
            return;

        // An entry whose pre-load step failed names a screen that the player never saw.
        if (LastLevelLoadedInfo is { IsAwaitingStep: false } last && last.CurrentLevelName != info.CurrentLevelName)
            LevelLoadedInfos.Push(last);
        LastLevelLoadedInfo = info;
        info.Move();
    }

    static LevelLoadedInfo MakeLevelLoadedInfo(string levelName) =>
        MakeLevelLoadedInfo(CurrentLevelName, currentName: levelName);

    static LevelLoadedInfo MakeLevelLoadedInfo(string levelName, IDataItem? dataItem) =>
        MakeLevelLoadedInfo(CurrentLevelName, levelName, dataItem);

    static LevelLoadedInfo MakeLevelLoadedInfo(string prevName, string currentName) =>
        new(prevName, currentName) { LevelLoadedAction = LoadLevel };

    static LevelLoadedInfo MakeLevelLoadedInfo(string prevName, string currentName, IDataItem? dataItem)
    {
        var info = new LevelLoadedInfo(prevName, currentName);
        info.LevelLoadedAction = (prev, current) =>
        {
            if (SceneParams.TryGetValue(current, out var step))
            {
                step.DataItem = dataItem;
                step.Behaviour(Proceed);
            }
            else
            {
                Debug.LogWarningFormat("not found SceneMappingData [{0}]", current);
                Proceed();
            }

            void Proceed()
            {
                info.IsAwaitingStep = false;
                LoadLevel(prev, current);
            }
        };
        return info;
    }

    /// <summary>The last step of every load; it leaves the way back alone.</summary>
    [OverloadResolutionPriority(-1)]
    public static void LoadLevel(string prevName, string currentName)
    {
        if (!IsAvailable(currentName))
            return;
        if (s_Keeping is { } keep)
        {
            s_Keeping = null;
            keep();
        }
        TouchStamper.ForceDisappear();
        var loadingData = (FindLoadingScreen ?? FindRandomLoadingScreen)(currentName);
        (PrevLevelName, CurrentLevelName) = (prevName, currentName);
        LoadLevel(loadingData);
        FindLoadingScreen = null;
    }

    public static void LoadLevel(LoadingData? loadingData)
    {
        if (loadingData is not null)
            LoadingScene.LoadingDataId = loadingData.ID;
        if (loadingData.NeedPuzzleLoadingScreen())
            FragmentScreenCover.TakeScreen(loadingData);
        SceneDirector.Load(loadingData is null ? CurrentLevelName : TipLoadingScene.SceneName);
        LoadSceneAction?.Invoke(CurrentLevelName);
    }

    /// <summary>Whether the screen exists in this build; when it does not, the player is told so.</summary>
    public static bool IsAvailable(string levelName)
    {
        if (SceneCatalogue.Contains(levelName))
            return true;
        FindLoadingScreen = null;
        Notice.DisplayUnavailable(levelName);
        return false;
    }

    static LoadingData? PickLoadingScreen(string levelName, Predicate<LoadingData> fits)
    {
        var rows = DataStorage.FindAll<LoadingData>(row =>
            row.CurrentScene == CurrentLevelName && row.NextScene == levelName && fits(row)
        );
        return rows.Empty() ? null : rows[Rng.Range(0, rows.Length)];
    }

    /// <summary>One step of the way back: a screen, and how to load it again.</summary>
    public sealed class LevelLoadedInfo(string prevLevelName, string currentLevelName)
    {
        public string PrevLevelName = prevLevelName;
        public string CurrentLevelName = currentLevelName;
        public Action<string, string>? LevelLoadedAction;

        /// <summary>
        /// Set as the screen is left: run before it is loaded again on the way back, so that it finds what it was
        /// showing even when a screen opened from it has let go of that.
        /// </summary>
        internal Action? Returning;

        /// <summary>What the screen showed as it was left, handed to it as it starts again on the way back.</summary>
        internal object? Kept;

        internal bool IsAwaitingStep { get; set; }

        public void Move() => LevelLoadedAction?.Invoke(PrevLevelName, CurrentLevelName);
    }
}
