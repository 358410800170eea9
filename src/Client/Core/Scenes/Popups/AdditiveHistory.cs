namespace Quillane.Client.Core;

/// <summary>One entry of the popup stack; it lifts its popup above those below and puts them in the background.</summary>
public class AdditiveHistory
{
    public Action? OnEnableCamera;
    public Action? OnDisableCamera;
    public Action? OnEnableBackKeyBinding;
    public Action? OnDisableBackKeyBinding;

    /// <summary>True leaves the popup below in view, without its back key; false hides it.</summary>
    public bool CanOverlay;
    public bool IsScene;
    public bool IsComponent;
    public bool IsChangeCameraDepth = true;
    public bool IsChangePanelDepth = true;

    public string HistoryName { get; set; } = "";
    public IAdditiveObject? ObjectInstance { get; set; }

    public virtual void EnableCamera() => OnEnableCamera?.Invoke();

    public virtual void DisableCamera() => OnDisableCamera?.Invoke();

    public virtual void EnableBackKeyBinding() => OnEnableBackKeyBinding?.Invoke();

    public virtual void DisableBackKeyBinding() => OnDisableBackKeyBinding?.Invoke();

    public virtual void DestroyInstance()
    {
        if (ObjectInstance is null)
            return;
        Debug.Log("Destroy instance....");
        ObjectInstance.DestroyObject();
    }

    /// <summary>Runs before the entry is on the stack.</summary>
    public virtual void Up(ISceneHistory sceneHistory)
    {
        if (sceneHistory.Top() is { ObjectInstance: not null } below)
        {
            if (CanOverlay)
                below.DisableBackKeyBinding();
            else
                below.DisableCamera();
        }

        var level = sceneHistory.Count + 1;
        if (IsChangeCameraDepth)
            ObjectInstance?.IncreaseCameraOrder(level);
        if (IsChangePanelDepth)
            ObjectInstance?.IncreaseDepthOrder(level);
    }

    /// <summary>Runs after the entry has left the stack.</summary>
    public virtual void Down(ISceneHistory sceneHistory)
    {
        if (sceneHistory.Top() is { ObjectInstance: not null } below)
        {
            if (CanOverlay)
                below.EnableBackKeyBinding();
            else
                below.EnableCamera();
        }

        var level = sceneHistory.Count + 1;
        if (IsChangePanelDepth)
            ObjectInstance?.DecreaseDepthOrder(level);
        if (IsChangeCameraDepth)
            ObjectInstance?.DecreaseCameraOrder(level);
    }
}
