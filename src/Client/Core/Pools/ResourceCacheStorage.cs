/*
 * Loads templates on demand, at once or through a callback, and keeps one for each path. Both ways
 * end in Caching, which stores only objects that exist.
 */
namespace Quillane.Client.Core;

/// <summary>Keeps loaded templates by resource path. It only refers to them and destroys none.</summary>
public sealed class ResourceCacheStorage
{
    readonly Dictionary<string, SceneObject> m_ItemContainer = [];

    public bool HasCache(string path) => m_ItemContainer.ContainsKey(path);

    public SceneObject? Load(string path)
    {
        if (!HasCache(path))
            Caching(path, Resources.Load<SceneObject>(path));
        // Null after a failed load, since nothing was stored; the next call therefore tries the
        // load again.
        return m_ItemContainer.GetValueOrDefault(path);
    }

    public void LoadAsync(string path)
    {
        // The path is entered only when the load finishes, so a second call before then starts
        // another load, and the later result replaces the earlier.
        if (!HasCache(path))
            Resources.Load<SceneObject>(path, loaded => Caching(path, loaded));
    }

    public void LoadAsync(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            LoadAsync(path);
    }

    public void Caching(string path, SceneObject? loadedObject)
    {
        if (loadedObject.Exists())
            m_ItemContainer[path] = loadedObject;
        else
            Debug.LogWarningFormat("Not found pool resource for load. [{0}]", path);
    }

    public void Unload(string path)
    {
        if (!m_ItemContainer.Remove(path))
            Debug.LogWarningFormat("Not found pooled object for delete. [{0}]", path);
    }

    public void Reset() => m_ItemContainer.Clear();
}
