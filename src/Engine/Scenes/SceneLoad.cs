namespace Quillane.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>A scene load or unload that has been asked for. It happens at the start of a later frame.</summary>
public sealed class SceneLoad : IPending
{
    internal SceneLoad(string name, LoadMode? mode) => (Name, Mode) = (name, mode);

    public string Name { get; }

    /// <summary>While false the scene does not enter, and progress stays at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    /// <summary>The scene that it loaded, once the scene has entered; null before, and for an unload.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Null for an unload.</summary>
    internal LoadMode? Mode { get; }

    /// <summary>For an unload: the scene that had the name when it was asked for.</summary>
    internal Scene? Target { get; init; }
}
