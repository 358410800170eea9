using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Theme;

/// <summary>Makes classes with a layout known to the engine as scenes and templates.</summary>
public static class Layouts
{
    /// <summary>Registers a screen or a popup under its scene name.</summary>
    public static void Register<T>(string sceneName)
        where T : Component, ILayout, new() => SceneCatalogue.Register(sceneName, () => Build<T>(sceneName).Object);

    /// <summary>Registers a template under its resource path.</summary>
    public static void RegisterTemplate<T>(string path)
        where T : Component, ILayout, new() => Templates.Register(path, () => Build<T>(path.Split('/')[^1]).Object);
}
