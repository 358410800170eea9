namespace Assets.Kostrel.Kernel;

/// <summary>The values of one column with the objects that hold them, kept whole in memory.</summary>
public sealed class KostrelIndex
{
    const int EntryHeaderSize = 8;

    readonly string _IndexIdentifier;
    readonly Type _Type;
    readonly OrderedDictionary<int, KostrelIndexItem> _IndexValues = [];
    readonly OrderedDictionary<object, List<int>> _SearchValues = [];

    /// <summary>Loads the index file, creating it when it is missing. Without a file name the index starts empty.</summary>
    public KostrelIndex(string? aFilename, string aIndexIdentifier, Type aType)
    {
        _IndexIdentifier = aIndexIdentifier;
        _Type = aType;
        if (!KostrelTypeIO.IsSupported(aType))
            throw new ArgumentException($"{aType.FullName} is not supported as an indexable item.");
        if (aFilename is null)
            return;

        using var file = KostrelFiles.ReadWhole(aFilename);
        var read = KostrelTypeIO.Loaders[aType];
        while (file.Position < file.Length)
        {
            long start = file.Position;
            int oid = KostrelTypeIO.ReadInt(file);
            int size = KostrelTypeIO.ReadInt(file);
            if (size <= 0 || size > file.Length - start - EntryHeaderSize)
                throw new InvalidDataException($"The {aIndexIdentifier} entry at offset {start} claims {size} bytes.");
            object value = read(new MemoryStream(KostrelTypeIO.Read(size, file)));
            _IndexValues.Add(oid, new(oid, size, value));
            KostrelFree.AddUnique(_SearchValues, value, oid);
        }
    }

    public void Save(int aOID, object aValue)
    {
        var encoded = new MemoryStream();
        KostrelTypeIO.Savers[_Type](encoded, aValue);
        if (_IndexValues.TryGetValue(aOID, out var old))
            _SearchValues[old.Data].Remove(aOID);
        _IndexValues[aOID] = new(aOID, (int)encoded.Length, aValue);
        KostrelFree.AddUnique(_SearchValues, aValue, aOID);
    }

    public void Delete(int aOID)
    {
        if (_IndexValues.Remove(aOID, out var item))
            _SearchValues[item.Data].Remove(aOID);
    }

    /// <summary>Whether the value has a list; it keeps one after its last object has left.</summary>
    public bool Contains<T>(T value)
        where T : notnull => Values<T>().ContainsKey(value);

    /// <summary>The first object that <see cref="All{T}"/> would give for the value, without the walk.</summary>
    public int? First<T>(T value)
        where T : notnull => Values<T>().TryGetValue(value, out var oids) && oids.Count > 0 ? oids[0] : null;

    /// <summary>Every pair, the values in the order of their first appearance.</summary>
    public IEnumerable<(T Value, int OID)> All<T>() =>
        AllList<T>().SelectMany(entry => entry.OIDs, (entry, oid) => (entry.Value, oid));

    public IEnumerable<(T Value, List<int> OIDs)> AllList<T>() =>
        Values<T>().Select(entry => ((T)entry.Key, entry.Value));

    public void WriteToFile(string aFileRoot) =>
        KostrelFiles.Write(
            $"{aFileRoot}.{_IndexIdentifier}",
            file =>
            {
                var write = KostrelTypeIO.Savers[_Type];
                foreach (var item in _IndexValues.Values)
                {
                    KostrelTypeIO.WriteInt(file, item.OID);
                    KostrelTypeIO.WriteInt(file, item.Size);
                    write(file, item.Data);
                }
            }
        );

    OrderedDictionary<object, List<int>> Values<T>() =>
        typeof(T) == _Type ? _SearchValues : throw new ArgumentException("Get All called with wrong type for index");

    readonly record struct KostrelIndexItem(int OID, int Size, object Data);
}
