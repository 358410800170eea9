namespace Assets.Kostrel.Kernel;

/// <summary>The objects that a database has saved for the first time, by class name and object id.</summary>
public sealed class KostrelIdentityMap
{
    readonly Dictionary<string, Dictionary<int, object>> _Objects = [];

    public bool Exists(string aClassName, int aOID) =>
        _Objects.GetValueOrDefault(aClassName)?.ContainsKey(aOID) ?? false;

    public T? Get<T>(string aClassName, int aOID) => Exists(aClassName, aOID) ? (T)_Objects[aClassName][aOID] : default;

    public void Register<T>(string aClassName, T aObject)
        where T : IKostrelClass
    {
        if (!_Objects.TryGetValue(aClassName, out var objects))
            _Objects[aClassName] = objects = [];
        if (!objects.TryAdd(aObject.OID, aObject))
            throw new InvalidOperationException(
                "Object has already been registered.  RemoveAllFromIdentityMap it first if this is a replacement."
            );
    }

    public bool RemoveFromIdentityMap(string aClassName, int aOID) =>
        _Objects.GetValueOrDefault(aClassName)?.Remove(aOID) ?? false;

    public void RemoveAllFromIdentityMap(int aOID)
    {
        foreach (var objects in _Objects.Values)
            objects.Remove(aOID);
    }

    public void Clear() => _Objects.Clear();
}
