using Quillane.Client.UI;

namespace Quillane.Client.Core;

/// <summary>The base of every popup: a scene that is loaded over the current screen and joins its history on its first frame.</summary>
public abstract class AdditiveScene : MonoBase, IAdditiveObject
{
    /// <summary>How far a popup moves up for each level of the stack, out of the sight of the cameras below.</summary>
    public const float PositionMovement = 1000;

    public static Action<string>? LoadSceneAction;
    public static Action<string>? UnLoadSceneAction;

    /// <summary>Popups that were hidden while they were still loading.</summary>
    static readonly HashSet<string> AlreadyGotDestoryMessage = [];

    /// <summary>Found by itself when the layout leaves it unset.</summary>
    protected BackKeyBinding? m_CloseSceneKeyBinding;

    List<Panel> m_UiRootPanels = [];
    List<Camera> m_SceneCameras = [];

    static AdditiveScene() =>
        Runtime.Defaults(() =>
        {
            AlreadyGotDestoryMessage.Clear();
            LoadSceneAction = UnLoadSceneAction = null;
        });

    public Panel? UiRootPanel => m_UiRootPanels.FirstOrDefault();
    public Camera? SceneCamera => m_SceneCameras.FirstOrDefault();

    /// <summary>The name under which its scene was loaded.</summary>
    public virtual string AdditiveName => Object.Scene?.Name ?? "";

    public virtual AdditiveHistory AdditiveHistory =>
        new()
        {
            HistoryName = AdditiveName,
            ObjectInstance = this,
            OnEnableCamera = EnableCamera,
            OnDisableCamera = DisableCamera,
            OnEnableBackKeyBinding = EnableBackKeyBinding,
            OnDisableBackKeyBinding = DisableBackKeyBinding,
            CanOverlay = CanOverlay,
            IsScene = true,
        };

    /// <summary>True leaves a popup below this one in view.</summary>
    protected virtual bool CanOverlay => false;

    // Counted from the camera that takes input on top, so that a new popup always draws above what is in view.
    static int MainCameraDepth => EventCamera.Main?.Camera.Depth.ToInt() ?? 0;

    /// <summary>Opens a popup in a later frame. A name that no scene has yet ends in a toast.</summary>
    public static void Show(string additiveName)
    {
        try
        {
            if (SceneBase.HistoryKeeper?.Has(additiveName) == true)
                throw new InvalidOperationException(
                    $"{additiveName}: loading the same scene more than once is not allowed."
                );

            // A popup that is on its way is not loaded twice; this only takes back a hide.
            AlreadyGotDestoryMessage.Remove(additiveName);
            if (IsLoading(additiveName) || SceneDirector.Load(additiveName, LoadMode.Additive) is not null)
                LoadSceneAction?.Invoke(additiveName);
        }
        catch (Exception error)
        {
            Debug.LogError(error);
            Debug.LogError(error.Message);
        }
    }

    /// <summary>Closes a popup, and every popup above it first.</summary>
    public static void Hide(string additiveName)
    {
        try
        {
            HistoricalDestroy(additiveName);
            UnLoadSceneAction?.Invoke(additiveName);
        }
        catch (Exception error)
        {
            Debug.LogError(error);
        }
    }

    public static void HistoricalDestroy(string additiveName)
    {
        var keeper = SceneBase.HistoryKeeper;
        if (keeper?.Has(additiveName) != true)
        {
            if (IsLoading(additiveName))
                AlreadyGotDestoryMessage.Add(additiveName);
            Debug.LogWarningFormat(
                "Not found additive history on keeper: {0} / {1}",
                additiveName,
                AlreadyGotDestoryMessage.Count
            );
            return;
        }

        bool wasTop;
        do
        {
            wasTop = keeper.IsTop(additiveName);
            keeper.Pop()?.DestroyInstance();
        } while (!wasTop && !keeper.Empty);
    }

    /// <summary>Forgets the hides of popups that went with the last screen.</summary>
    public static void ClearAlreadyGotDestoryMessage() =>
        AlreadyGotDestoryMessage.RemoveWhere(name => !IsLoading(name));

    /// <summary>The popup of that name while it is in the current screen's history.</summary>
    public static T? FindOpen<T>(string additiveName)
        where T : AdditiveScene => SceneBase.HistoryKeeper?.Find(additiveName)?.ObjectInstance as T;

    public void OnClickHelpButton(SceneObject? textHolder) => HelpPopupScene.DisplayHeldText(textHolder);

    public virtual void UpdateHardCoin(uint hardCoin) { }

    public virtual void UpdateSoftCoin(uint softCoin) { }

    public virtual void IncreaseDepthOrder(int amount) => Lift(amount);

    public virtual void DecreaseDepthOrder(int amount) => Lift(-amount);

    public virtual void IncreaseCameraOrder(int amount) => RaiseCameras(amount + MainCameraDepth);

    public virtual void DecreaseCameraOrder(int amount) => RaiseCameras(-(amount + MainCameraDepth));

    public virtual void EnableCamera()
    {
        SceneCamera.Activate();
        EnableBackKeyBinding();
    }

    public virtual void DisableCamera()
    {
        DisableBackKeyBinding();
        SceneCamera.Deactivate();
    }

    public virtual void EnableBackKeyBinding() => m_CloseSceneKeyBinding.Enable();

    public virtual void DisableBackKeyBinding() => m_CloseSceneKeyBinding.Disable();

    public virtual void DestroyObject()
    {
        UiRootPanel.Deactivate();
        SceneDirector.Unload(Object.Scene?.Name ?? AdditiveName);
    }

    /// <summary>Runs first on the popup's first frame.</summary>
    protected virtual void OnInit() { }

    protected override void OnStart()
    {
        OnInit();
        var root = Object.Scene?.Roots.FirstOrDefault(root => root.Get<WidgetRoot>() is not null);
        m_UiRootPanels = root?.GetAllInChildren<Panel>(includeInactive: true) ?? [];
        m_SceneCameras = root?.GetAllInChildren<Camera>(includeInactive: true) ?? [];
        m_CloseSceneKeyBinding ??= root?.GetInChildren<BackKeyBinding>();

        if (AlreadyGotDestoryMessage.Remove(AdditiveName))
        {
            SceneCamera.Deactivate();
            DestroyObject();
        }
        else
            SceneBase.HistoryKeeper?.Push(AdditiveHistory);
    }

    protected override void OnCombinedDestroy() => Resources.UnloadUnusedAssets();

    /// <summary>True from the request for a popup until its first frame.</summary>
    static bool IsLoading(string additiveName) =>
        SceneDirector.IsPending(additiveName)
        || (
            SceneDirector.FindScene(additiveName) is { } scene
            && !SceneDirector.IsLeaving(scene)
            && scene.Roots.Any(root => root.GetInChildren<AdditiveScene>() is { Started: false })
        );

    void Lift(int levels)
    {
        m_UiRootPanels.ForEach(panel => panel.Depth += levels);
        UiRootPanel?.Object.Position += Vector3.UnitY * (levels * PositionMovement);
    }

    void RaiseCameras(int amount) => m_SceneCameras.ForEach(camera => camera.Depth += amount);
}
