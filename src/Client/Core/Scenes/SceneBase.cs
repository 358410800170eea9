using AssetBundles;
using Quillane.Client.Battle;
using Quillane.Client.UI;

namespace Quillane.Client.Core;

/// <summary>The base of every full screen. The one that woke last is the current screen and owns the open popups.</summary>
public abstract partial class SceneBase : MonoBase, ISceneUpdater, ISceneRenderer, ISceneHistory
{
    const float InputBlockSeconds = 0.5f;

    public static bool PassedIntro;

    static SceneBase? m_Current;

    readonly List<IControlLocker> m_ControlLocks = [];
    readonly List<Action?> m_Tasks = [];

    static SceneBase() =>
        Runtime.Defaults(() => (m_Current, LevelLoaded, PassedIntro, IsInputBlocked) = (null, null, false, false));

    /// <summary>True for the half second after a load in which the widgets take no input.</summary>
    public static bool IsInputBlocked { get; private set; }

    /// <summary>Told the name of every scene that has finished loading, popups included. Tutorials start from here.</summary>
    public static event Action<string>? LevelLoaded;

    // These three are null only before the first screen has woken and after the game has quit.
    public static ISceneUpdater Updater => m_Current!;
    public static ISceneHistory HistoryKeeper => m_Current!;
    public static ISceneRenderer Renderer => m_Current!;

    /// <summary>Whether the toast is loaded along with this screen.</summary>
    public virtual bool UseNotice => true;
    public virtual bool HoldOn { get; set; }
    public virtual bool ControlLock => m_ControlLocks.Count > 0;
    public bool GlobalFog { get; set; }

    public virtual void PushControlLocker(IControlLocker container)
    {
        container.Lock = true;
        m_ControlLocks.Add(container);
    }

    public virtual bool PopControlLocker(IControlLocker container)
    {
        if (m_ControlLocks.Find(locker => locker.Name == container.Name) is not { } found)
            return false;
        found.Lock = false;
        return m_ControlLocks.Remove(found);
    }

    public virtual void ScheduleTask(Action? action) => m_Tasks.Add(action);

    public virtual void ScheduleTask(float delayTime, Action? action) => DelayAction(delayTime, action);

    public virtual void UpdateSoftCoin(uint softCoin) { }

    public virtual void UpdateHardCoin(uint hardCoin) { }

    public virtual void LoadScene(string name) => SceneLoader.LoadLevel(name);

    public virtual void LoadBattle(int stageId)
    {
        InGameController.StageId = stageId;
        LoadScene("Battle");
    }

    public virtual void LoadAdditiveScene(string name) => SceneLoader.LoadLevelAdditive(name, this, null);

    public void OnClickHelpButton(SceneObject? textHolder) => HelpPopupScene.DisplayHeldText(textHolder);

    /// <summary>Runs as the screen is destroyed.</summary>
    protected virtual void CleanUp() { }

    protected virtual void OnPostLevelWasLoaded(string name)
    {
        Debug.LogFormat("Loaded Level: {0}", name);
        AtlasLinker.LinkAtlas(name);
    }

    protected virtual void OnPostAdditiveLevelWasLoaded(string name) =>
        Debug.LogFormat("Additive Loaded Level: {0}", name);

    protected virtual void OnPostLevelWasUnloaded() { }

    protected override void OnAwake()
    {
        m_Current = this;
        SceneDirector.Loaded += OnFinishedLevelLoad;
        SceneDirector.Unloaded += OnFinishedLevelUnload;
        if (UseNotice)
            LoadAdditiveScene(Notice.SceneName);
    }

    protected override void OnStart()
    {
        if (FragmentScreenCover.HasTakenScreen)
            FragmentScreenCover.Show();
    }

    protected override void OnUpdate()
    {
        if (m_Tasks.Count > 0)
        {
            // What a task schedules belongs to the next step, and a task that fails must not run again.
            Action?[] due = [.. m_Tasks];
            m_Tasks.Clear();
            foreach (var task in due)
                Log.Guard(task);
        }
        m_ControlLocks.RemoveAll(static locker => !locker.Lock);
    }

    protected override void OnCombinedDestroy()
    {
        SceneDirector.Loaded -= OnFinishedLevelLoad;
        SceneDirector.Unloaded -= OnFinishedLevelUnload;
        CleanUp();
        AdditiveHistory.Clear();
    }

    protected override void OnAppQuit() => m_Current = null;

    void OnFinishedLevelLoad(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Additive)
            OnPostAdditiveLevelWasLoaded(scene.Name);
        else
        {
            OnPostLevelWasLoaded(scene.Name);
            AdditiveScene.ClearAlreadyGotDestoryMessage();
        }
        Log.Raise(LevelLoaded, scene.Name);
        BlockInputBriefly();
    }

    void OnFinishedLevelUnload(Scene scene) => OnPostLevelWasUnloaded();

    /// <summary>Keeps the tap that opened a scene, or a second one, from landing on it.</summary>
    static void BlockInputBriefly()
    {
        if (WidgetInput.IgnoreAllEvents)
            return;
        WidgetInput.IgnoreAllEvents = WidgetInput.IgnoreKeys = IsInputBlocked = true;
        MonoManager.Instance.RealTimeAction(
            InputBlockSeconds,
            static () =>
            {
                WidgetInput.IgnoreAllEvents = WidgetInput.IgnoreKeys = IsInputBlocked = false;
                // Only the widgets lose the second finger; a pinch still reads both.
                foreach (var camera in Camera.All)
                    camera.Get<EventCamera>()?.AllowMultiTouch = false;
            }
        );
    }
}
