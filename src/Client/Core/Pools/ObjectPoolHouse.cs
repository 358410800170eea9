/*
 * Builds the pools when the component awakes, parents their holders to its own object and exposes
 * them through static properties. The properties return null until OnAwake has run, so callers can
 * test Valid first. Battle-side and lobby pools differ in whether a reset or a release also drops
 * the cached templates. The two PrepareCache methods touch no pool: they only start loads into the
 * storage they are given.
 */
namespace Quillane.Client.Core;

/// <summary>Makes the client's eight pools and offers them for as long as it lives.</summary>
public sealed class ObjectPoolHouse : MonoBase
{
    static ObjectPoolHouse? m_Instance;

    public static bool Valid => m_Instance is not null;

    static ObjectPool m_EffectPool = null!;
    static ObjectPool m_SpinePool = null!;
    static ObjectPool m_ModelPool = null!;
    static ObjectPool m_UnderwarePool = null!;
    static ObjectPool m_BodiesPool = null!;
    static ObjectPool m_LobbyModelPool = null!;
    static ObjectPool m_LobbyUnderwarePool = null!;
    static ObjectPool m_LobbyBodiesPool = null!;

    /// <summary>
    /// Hands the runtime a callback that puts the static fields back to null, because statics would
    /// otherwise outlast the objects they refer to. A new static field here needs its place in both
    /// tuples.
    /// </summary>
    static ObjectPoolHouse() =>
        Runtime.Defaults(() =>
            (
                m_Instance,
                m_EffectPool,
                m_SpinePool,
                m_ModelPool,
                m_UnderwarePool,
                m_BodiesPool,
                m_LobbyModelPool,
                m_LobbyUnderwarePool,
                m_LobbyBodiesPool
            ) = (null, null!, null!, null!, null!, null!, null!, null!, null!)
        );

    public static ObjectPool Effects => m_EffectPool;
    public static ObjectPool Spines => m_SpinePool;
    public static ObjectPool Models => m_ModelPool;
    public static ObjectPool Underwares => m_UnderwarePool;
    public static ObjectPool Bodies => m_BodiesPool;
    public static ObjectPool LobbyModels => m_LobbyModelPool;
    public static ObjectPool LobbyUnderwares => m_LobbyUnderwarePool;
    public static ObjectPool LobbyBodies => m_LobbyBodiesPool;

    public static void PrepareCache(string path, ResourceCacheStorage storage) => storage.LoadAsync(path);

    public static void PrepareCaches(IEnumerable<string> paths, ResourceCacheStorage storage) =>
        storage.LoadAsync(paths);

    protected override void OnAwake()
    {
        // Multiple pools can have several instances of one path out at once, while a single pool
        // hands the same instance to each caller.
        m_EffectPool = new ObjectPoolMultiple("effects", Object);
        m_SpinePool = new ObjectPoolSingle("spines", Object);
        m_ModelPool = new ObjectPoolMultiple("models", Object);
        m_UnderwarePool = new ObjectPoolSingle("underwares", Object);
        m_BodiesPool = new ObjectPoolSingle("bodies", Object);
        // The lobby pools keep their templates through Reset and ReleaseAll, so the next Acquire
        // copies a cached template instead of loading it again.
        m_LobbyModelPool = new ObjectPoolMultiple("lobby models", Object) { ResetWithCache = false };
        m_LobbyUnderwarePool = new ObjectPoolSingle("lobby underwares", Object) { ResetWithCache = false };
        m_LobbyBodiesPool = new ObjectPoolSingle("lobby bodies", Object) { ResetWithCache = false };
        // Set last, so that Valid turns true only once the pools exist.
        m_Instance = this;
    }

    protected override void OnCombinedDestroy() => m_Instance = null;
}
