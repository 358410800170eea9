namespace Quillane.Client.Core;

/// <summary>A pool that reuses a resting instance before it makes another.</summary>
public sealed class ObjectPoolMultiple(string name, SceneObject objectHolder) : ObjectPool(name, objectHolder)
{
    public int PrepareAmount = 1;

    public override void Prepare(string path)
    {
        var template = CacheStorage.Load(path);
        for (var i = 0; i < PrepareAmount; i++)
            RestoreItem(MakePooledObject(path, template));
    }

    protected override PooledObject? Choose(List<PooledObject> items) => items.Find(item => item.Pooling);
}
