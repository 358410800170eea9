namespace Quillane.Engine.Assets;

/// <summary>Files that are decoded when first asked for and then shared. Names ignore case and have no extension.</summary>
public abstract class AssetStore
{
    static readonly List<object> s_recentlyUsed = [];

    /// <summary>
    /// Unordered: the game's first frame waits for the built-in store, and a sorted one would have the runtime compile
    /// its generic code then; <see cref="LoadAll"/> sorts what it gives.
    /// </summary>
    readonly Dictionary<string, Entry> _entries = new(StringComparer.OrdinalIgnoreCase);

    static AssetStore() => Runtime.Resetting += ReleaseUnused;

    public string Name { get; init; } = "";

    /// <summary>Lets go of every asset that nothing else refers to; it is decoded again when next asked for.</summary>
    public static void ReleaseUnused() => s_recentlyUsed.Clear();

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The asset, or null and an error in the log.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        var asset = Find<T>(name);
        if (asset is null)
            Log.Error($"Missing asset: no {typeof(T).Name} \"{name}\" in {Name}.");
        return asset;
    }

    /// <summary>For an asset that may well be absent.</summary>
    public T? Find<T>(string name)
        where T : class => _entries.TryGetValue(name, out var entry) ? Decoded(entry) as T : null;

    /// <summary>The assets of a type in a folder and below, ordered by name.</summary>
    public T[] LoadAll<T>(string folder = "")
        where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var names = new List<string>();
        foreach (var name in _entries.Keys)
            if (name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                names.Add(name);
        names.Sort(StringComparer.OrdinalIgnoreCase);
        var assets = new List<T>(names.Count);
        foreach (var name in names)
            if (Decoded(_entries[name]) is T asset)
                assets.Add(asset);
        return [.. assets];
    }

    protected void Add(string file, Func<byte[]> read) => _entries[Path.ChangeExtension(file, null)] = new(file, read);

    protected void Clear() => _entries.Clear();

    object? Decoded(Entry entry)
    {
        if (entry.Asset.Target is { } kept && (kept is not SceneObject template || template.Exists()))
            return kept;
        try
        {
            var file = new AssetFile(Path.GetFileNameWithoutExtension(entry.File), entry.Read(), this);
            var asset = AssetKinds.Decode(Path.GetExtension(entry.File), file);
            s_recentlyUsed.Add(asset);
            return entry.Asset.Target = asset;
        }
        catch (Exception exception)
        {
            Log.Error($"Unreadable asset \"{entry.File}\" in {Name}: {exception}");
            return null;
        }
    }

    sealed record Entry(string File, Func<byte[]> Read)
    {
        public WeakReference Asset { get; } = new(null);
    }
}
