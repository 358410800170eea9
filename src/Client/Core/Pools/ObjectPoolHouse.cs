namespace Quillane.Client.Core;

/// <summary>Makes the client's eight pools and offers them for as long as it lives.</summary>
public sealed class ObjectPoolHouse : MonoBase
{
    static ObjectPoolHouse? m_Instance;

    public static bool Valid => m_Instance is not null;

    public static ObjectPool Effects { get; private set; } = null!;
    public static ObjectPool Spines { get; private set; } = null!;
    public static ObjectPool Models { get; private set; } = null!;
    public static ObjectPool Underwares { get; private set; } = null!;
    public static ObjectPool Bodies { get; private set; } = null!;
    public static ObjectPool LobbyModels { get; private set; } = null!;
    public static ObjectPool LobbyUnderwares { get; private set; } = null!;
    public static ObjectPool LobbyBodies { get; private set; } = null!;

    public static void PrepareCache(string path, ResourceCacheStorage storage) => storage.LoadAsync(path);

    public static void PrepareCaches(IEnumerable<string> paths, ResourceCacheStorage storage) =>
        storage.LoadAsync(paths);

    protected override void OnAwake()
    {
        Effects = new ObjectPoolMultiple("effects", Object);
        Spines = new ObjectPoolSingle("spines", Object);
        Models = new ObjectPoolMultiple("models", Object);
        Underwares = new ObjectPoolSingle("underwares", Object);
        Bodies = new ObjectPoolSingle("bodies", Object);
        LobbyModels = new ObjectPoolMultiple("lobby models", Object) { ResetWithCache = false };
        LobbyUnderwares = new ObjectPoolSingle("lobby underwares", Object) { ResetWithCache = false };
        LobbyBodies = new ObjectPoolSingle("lobby bodies", Object) { ResetWithCache = false };
        m_Instance = this;
    }

    protected override void OnCombinedDestroy() => m_Instance = null;
}
