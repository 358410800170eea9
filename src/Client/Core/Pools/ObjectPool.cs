namespace Quillane.Client.Core;

/// <summary>Keeps the instances that it has made, by resource path, and hands them out again.</summary>
public abstract class ObjectPool(string name, SceneObject objectHolder)
{
    readonly Dictionary<string, List<PooledObject>> m_InstanceContainer = [];
    readonly SceneObject m_ObjectHolder = SceneObject.Create(name, objectHolder);

    /// <summary>Whether a reset or a release also forgets templates.</summary>
    public bool ResetWithCache = true;

    readonly ResourceCacheStorage m_CacheStorage = new();

    public ResourceCacheStorage CacheStorage => m_CacheStorage;

    /// <summary>An active instance, or null when the path has no template.</summary>
    public SceneObject? Acquire(string path) => HandOut(path, CacheStorage.Load(path));

    public SceneObject? Acquire(string path, SceneObject? loadedObject)
    {
        CacheStorage.Caching(path, loadedObject);
        return HandOut(path, loadedObject);
    }

    /// <summary>Makes resting instances ahead of their use.</summary>
    public abstract void Prepare(string path);

    public void Restore(SceneObject? madeInstance)
    {
        foreach (var item in AllItems().Where(item => item.Object == madeInstance))
            RestoreItem(item);
    }

    public void Restore(string path)
    {
        if (m_InstanceContainer.TryGetValue(path, out var items) && items.NotEmpty())
            items.ForEach(RestoreItem);
        else
            Debug.LogWarningFormat("Not found stored object. [{0}]", path);
    }

    public void RestoreAll() => AllItems().ForEach(RestoreItem);

    /// <summary>Destroys the path's oldest instance, and with its last one forgets the path.</summary>
    public void Release(string name)
    {
        if (m_InstanceContainer.GetValueOrDefault(name) is [var oldest, _, ..] items)
        {
            oldest.Object.Destroy();
            items.RemoveAt(0);
        }
        else
            ReleaseAll(name);
    }

    public void ReleaseAll(string name)
    {
        if (m_InstanceContainer.Remove(name, out var items))
            items.ForEach(item => item.Object.Destroy());
        if (ResetWithCache)
            CacheStorage.Unload(name);
    }

    public void Reset()
    {
        if (ResetWithCache)
            CacheStorage.Reset();
        AllItems().ForEach(item => item.Object.Destroy());
        m_InstanceContainer.Clear();
    }

    /// <summary>Which of a path's instances can be handed out, if any.</summary>
    protected abstract PooledObject? Choose(List<PooledObject> items);

    /// <summary>The path's instances, less those that were destroyed with a caller's scene.</summary>
    protected List<PooledObject> ItemsOf(string path)
    {
        if (!m_InstanceContainer.TryGetValue(path, out var items))
            m_InstanceContainer[path] = items = [];
        items.RemoveAll(item => item.Object.IsDestroyed);
        return items;
    }

    protected PooledObject? MakePooledObject(string path, SceneObject? loadedObject)
    {
        if (!loadedObject.Exists())
            return null;
        var item = new PooledObject(loadedObject.Copy(m_ObjectHolder)) { Pooling = false };
        ItemsOf(path).Add(item);
        return item;
    }

    protected void RestoreItem(PooledObject? item)
    {
        if (item is null || item.Object.IsDestroyed)
            return;
        item.Pooling = true;
        item.Object.SetParent(m_ObjectHolder, keepWorldPose: true);
    }

    SceneObject? HandOut(string path, SceneObject? template)
    {
        var item = Choose(ItemsOf(path)) ?? MakePooledObject(path, template);
        item?.Pooling = false;
        return item?.Object;
    }

    List<PooledObject> AllItems() => [.. m_InstanceContainer.Values.SelectMany(items => items)];

    /// <summary>An instance, and whether it rests in the pool.</summary>
    protected sealed class PooledObject(SceneObject instance)
    {
        bool m_Pooling;

        public SceneObject Object => instance;

        public bool Pooling
        {
            get => m_Pooling;
            set
            {
                m_Pooling = value;
                instance.ApplyActive(!value);
            }
        }
    }
}
