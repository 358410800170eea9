namespace Quillane.Client.Core;

/// <summary>The step that runs before a screen is loaded with a data item.</summary>
public interface ISceneData
{
    /// <summary>Receives the continuation, and calls it once to let the load go on or never to stop it.</summary>
    Action<Action> Behaviour { get; }

    /// <summary>The row that the caller passed with the load, usually a shortcut.</summary>
    IDataItem? DataItem { set; }
}
