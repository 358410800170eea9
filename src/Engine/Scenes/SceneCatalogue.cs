namespace Quillane.Engine.Scenes;

/// <summary>The scenes that can be loaded by name, each with the function that builds its detached roots.</summary>
public static class SceneCatalogue
{
    static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> s_builders = [];
    static readonly List<Func<string, Func<IEnumerable<SceneObject>>?>> s_families = [];

    /// <summary>Told the name of a scene that was asked for and does not exist. Without a listener that is an error.</summary>
    public static event Action<string>? Missing;

    public static IEnumerable<string> Names => s_builders.Keys;

    public static void Register(string name, Func<SceneObject> build) => Register(name, () => [build()]);

    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => s_builders[name] = build;

    /// <summary>For scenes that are named by data: the function gives a builder, or null for a name not its own.</summary>
    public static void RegisterFamily(Func<string, Func<IEnumerable<SceneObject>>?> find) => s_families.Add(find);

    public static bool Contains(string name) => Find(name) is not null;

    internal static Func<IEnumerable<SceneObject>>? Find(string name) =>
        s_builders.GetValueOrDefault(name)
        ?? s_families.Select(find => find(name)).FirstOrDefault(build => build is not null);

    internal static void ReportMissing(string name)
    {
        if (Missing is null)
            Log.Error($"There is no scene named \"{name}\".");
        Log.Raise(Missing, name);
    }

    internal static void Reset()
    {
        s_builders.Clear();
        s_families.Clear();
        Missing = null;
    }
}
