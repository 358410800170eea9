namespace Quillane.Client.Core;

// The illustrations of a battle dialogue, kept for as long as lines remain that show them.
public sealed partial class ObjectPoolSpine
{
    /// <summary>How many illustrations are loaded ahead, and how many the dialogue screen keeps on hand.</summary>
    public int MaxCachingSpine = 5;

    readonly List<string> m_Collected = [];
    readonly Dictionary<string, SceneObject> m_SpineCache = [];
    readonly Dictionary<string, int> m_SpineRefCount = [];
    readonly List<string> m_AlreadyRemove = [];

    public void CachingDialog(int dialogID)
    {
        ResetCaching();
        m_Collected.Clear();
        m_SpineRefCount.Clear();
        m_AlreadyRemove.Clear();
        Collected(FindLine(dialogID));
        LoadAsync(m_Collected.Take(MaxCachingSpine));
    }

    /// <summary>Counts the illustrations of the chain from this line on.</summary>
    public void Collected(IDialogueData? line)
    {
        for (; line is { ID: not 0 }; line = FindLine(line.NextId))
        {
            Debug.LogFormat("collect spine ref count - id: {0}", line.ID);
            var path = line.IllustResource;
            if (path.IsNullOrEmpty())
                continue;
            if (!m_Collected.Contains(path))
                m_Collected.Add(path);
            if (m_SpineRefCount.TryAdd(path, 1))
                Debug.LogFormat("collect spine ref count {0}", path);
            else
                Debug.LogFormat("collect spine ref count {0},{1}", path, ++m_SpineRefCount[path]);
        }
    }

    public void LoadAsync(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            LoadAsync(path);
    }

    public void LoadAsync(string path) => EnsureCached(path, null);

    public void Caching(string path, SceneObject? loadedObject)
    {
        if (loadedObject.Exists())
            m_SpineCache[path] = loadedObject;
        else
            Debug.LogWarningFormat("Not found pool resource for load. [{0}]", path);
    }

    /// <summary>Gives a new instance, which belongs to the caller, named after the end of the path.</summary>
    public void AcquireDialog(string path, Action<SceneObject?> callback) =>
        EnsureCached(
            path,
            () =>
            {
                var instance = m_SpineCache.GetValueOrDefault(path).OrNull()?.Copy();
                instance?.Name = path.Split('/')[^1];
                callback(instance);
            }
        );

    public void ResetCaching() => m_SpineCache.Clear();

    /// <summary>One line that uses the illustration has been shown.</summary>
    public void RefCount(string key)
    {
        if (m_SpineRefCount.ContainsKey(key))
            Debug.LogFormat("ref discounted: {0}/{1}", key, --m_SpineRefCount[key]);
    }

    /// <summary>Evicts the illustrations that no line needs any more, and names them.</summary>
    public string[] RefVerify()
    {
        string[] spent = [.. m_SpineRefCount.Where(entry => entry.Value <= 0).Select(entry => entry.Key)];
        foreach (var key in spent)
        {
            RefRemove(key);
            m_SpineRefCount.Remove(key);
        }
        return spent;
    }

    /// <summary>The first cached illustration with the fewest uses left; empty when there is none.</summary>
    public string FindKeyByRefCount(string exclude)
    {
        string[] candidates = [.. m_SpineCache.Keys.Where(key => key != exclude && m_SpineRefCount.ContainsKey(key))];
        Debug.LogFormat("dic spines count: {0} - exclude: {1}", candidates.Length, exclude);
        var best = candidates.FirstOrDefault("");
        foreach (var key in candidates.Where(key => m_SpineRefCount[key] < m_SpineRefCount[best]))
        {
            best = key;
            Debug.LogFormat("{0} - {1}", key, m_SpineRefCount[key]);
        }
        return best;
    }

    public void RefRemove(string? key)
    {
        if (key.IsNullOrEmpty() || !m_SpineCache.Remove(key))
            return;
        Debug.LogFormat("ref remove key: {0}", key);
        m_AlreadyRemove.Add(key);
    }

    public bool IsAlreadyRemove(string? key) => key.IsNullOrEmpty() || m_AlreadyRemove.Contains(key);

    static IDialogueData? FindLine(int id) => DialogueExtensions.FindDialogData(id, eDialogType.BattleDialogue);

    void EnsureCached(string path, Action? then)
    {
        if (m_SpineCache.ContainsKey(path))
        {
            then?.Invoke();
            return;
        }
        Resources.Load<SceneObject>(
            path,
            loaded =>
            {
                Caching(path, loaded);
                then?.Invoke();
            }
        );
    }
}
