namespace Assets.Kostrel.Kernel;

/// <summary>The indexes of one database, by name.</summary>
public sealed class KostrelIndexManager
{
    readonly Dictionary<string, KostrelIndex> _Indices = [];

    /// <summary>Loads an index from the file at the full path, or starts it empty when there is no path.</summary>
    public void Add(string? aFileRoot, string aIndexIdentifier, Type aType) =>
        _Indices.Add(aIndexIdentifier, KostrelIndex.Open(aFileRoot, aIndexIdentifier, aType));

    public IEnumerable<(T Value, int OID)> All<T>(string aIndexIdentifier)
        where T : notnull => Named(aIndexIdentifier).All<T>();

    public IEnumerable<(T Value, List<int> OIDs)> AllList<T>(string aIndexIdentifier)
        where T : notnull => Named(aIndexIdentifier).AllList<T>();

    public bool Contains<T>(string aIndexIdentifier, T aValue)
        where T : notnull => Named(aIndexIdentifier).Contains(aValue);

    public int? First<T>(string aIndexIdentifier, T aValue)
        where T : notnull => Named(aIndexIdentifier).First(aValue);

    public void Save(string aIndexIdentifier, int aOID, object aData) => Named(aIndexIdentifier).Save(aOID, aData);

    public void DeleteFromIndex(string aIndexIdentifier, int aOID) => Named(aIndexIdentifier).Delete(aOID);

    public void DeleteFromAllIndexes(int aOID)
    {
        foreach (var index in _Indices.Values)
            index.Delete(aOID);
    }

    public void WriteToFile(string aFileRoot)
    {
        foreach (var index in _Indices.Values)
            index.WriteToFile(aFileRoot);
    }

    KostrelIndex Named(string name) =>
        _Indices.GetValueOrDefault(name) ?? throw new ArgumentException($"{name} is not a known or loaded index name");
}
