/*
 * Serves the assets in the content root's built-in folder through one shared store. The first
 * lookup creates it and indexes the folder's files; later lookups reuse that index until the
 * runtime resets, which drops the store so that the next lookup lists the folder again.
 */
namespace Quillane.Engine.Assets;

/// <summary>The assets that ship inside the game, by resource path.</summary>
public static class BuiltInResources
{
    static FolderStore? s_store;

    static BuiltInResources() => Runtime.Resetting += () => s_store = null;

    internal static AssetStore Store => s_store ??= new(ContentFolder.BuiltIn) { Name = "the built-in resources" };

    public static bool Contains(string path) => Store.Contains(path);

    /// <inheritdoc cref="AssetStore.Load"/>
    public static T? Load<T>(string path)
        where T : class => Store.Load<T>(path);

    /// <inheritdoc cref="AssetStore.Find"/>
    public static T? Find<T>(string path)
        where T : class => Store.Find<T>(path);

    /// <inheritdoc cref="AssetStore.LoadAll"/>
    public static T[] LoadAll<T>(string folder)
        where T : class => Store.LoadAll<T>(folder);

    sealed class FolderStore : AssetStore
    {
        public FolderStore(string folder)
        {
            // A missing folder leaves the store empty instead of throwing.
            if (!Directory.Exists(folder))
                return;
            // Only paths are gathered here; a file's bytes are read when its delegate runs.
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                Add(Path.GetRelativePath(folder, file).Replace('\\', '/'), () => File.ReadAllBytes(file));
        }
    }
}
