namespace Quillane.Client.Core;

/// <summary>A pool with one instance for each path, which it hands out whether or not it is in use.</summary>
public sealed class ObjectPoolSingle(string name, SceneObject objectHolder) : ObjectPool(name, objectHolder)
{
    public override void Prepare(string path)
    {
        var template = CacheStorage.Load(path);
        if (ItemsOf(path).Empty())
            RestoreItem(MakePooledObject(path, template));
    }

    protected override PooledObject? Choose(List<PooledObject> items) => items.FirstOrDefault();
}
