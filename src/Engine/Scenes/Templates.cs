namespace Quillane.Engine.Scenes;

/// <summary>Object trees that are loaded by resource path and then copied. Paths ignore case.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<SceneObject>> s_builders = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, SceneObject> s_built = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<Func<string, SceneObject?>> s_families = [];

    public static IEnumerable<string> Paths => s_builders.Keys;

    public static void Register(string path, Func<SceneObject> build) => s_builders[path] = build;

    /// <summary>For templates that are named by data: the function builds one, or gives null for a path not its own.</summary>
    public static void RegisterFamily(Func<string, SceneObject?> build) => s_families.Add(build);

    /// <summary>The shared, detached template, or null. Copy it; do not change it.</summary>
    public static SceneObject? Find(string path)
    {
        if (s_built.TryGetValue(path, out var template) && template.Exists())
            return template;
        return Build(path) is { } built ? s_built[path] = built : null;
    }

    /// <summary>A new detached tree straight from its builder, or null.</summary>
    public static SceneObject? Build(string path) =>
        s_builders.TryGetValue(path, out var build)
            ? build()
            : s_families.Select(family => family(path)).FirstOrDefault(built => built is not null);

    /// <summary>
    /// Plans the copies of the built templates and of the loaded scenes' objects, and compiles the copiers of their
    /// components on a pool thread: a screen that copies many of them in its first frames calls it while it loads.
    /// </summary>
    public static void PrepareCopies() =>
        TreeCopier.Prepare(s_built.Values.Where(template => template.Exists()).Concat(SceneDirector.Roots));

    /// <summary>Lets go of the built templates, and so of the assets that they hold.</summary>
    public static void Release() => s_built.Clear();

    internal static void Reset()
    {
        Release();
        s_builders.Clear();
        s_families.Clear();
    }
}
