namespace Quillane.Client.Core;

/// <summary>A pre-load step that lets the load go on at once; a screen that must ask the server first derives from it.</summary>
public class SceneData : ISceneData
{
    public Action<Action> Behaviour => PreLoad;
    public IDataItem? DataItem { protected get; set; }

    /// <summary>The shortcut through which the screen is being opened, if any.</summary>
    protected ShortcutData? Shortcut => DataItem is ShortcutData { ID: not 0 } row ? row : null;

    protected virtual void PreLoad(Action proceed) => proceed();
}
