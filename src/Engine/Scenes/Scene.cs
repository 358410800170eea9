namespace Quillane.Engine.Scenes;

/// <summary>A set of object trees that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
