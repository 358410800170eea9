namespace Assets.Kostrel.Kernel;

/// <summary>The values of one column with the objects that hold them, kept whole in memory.</summary>
public abstract class KostrelIndex(string aIndexIdentifier)
{
    const int EntryHeaderSize = 8;

    /// <summary>Loads the index file, creating it when it is missing. Without a file name the index starts empty.</summary>
    public static KostrelIndex Open(string? aFilename, string aIndexIdentifier, Type aType)
    {
        if (!KostrelTypeIO.IsSupported(aType))
            throw new ArgumentException($"{aType.FullName} is not supported as an indexable item.");
        var index = (KostrelIndex)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(aType), aIndexIdentifier)!;
        if (aFilename is null)
            return index;

        using var file = KostrelFiles.ReadWhole(aFilename);
        while (file.Position < file.Length)
        {
            long start = file.Position;
            int oid = KostrelTypeIO.ReadInt(file);
            int size = KostrelTypeIO.ReadInt(file);
            if (size <= 0 || size > file.Length - start - EntryHeaderSize)
                throw new InvalidDataException($"The {aIndexIdentifier} entry at offset {start} claims {size} bytes.");
            index.AddEntry(oid, new MemoryStream(KostrelTypeIO.Read(size, file)));
        }
        return index;
    }

    public abstract void Save(int aOID, object aValue);

    public abstract void Delete(int aOID);

    /// <summary>Whether the value has a list; it keeps one after its last object has left.</summary>
    public bool Contains<T>(T value)
        where T : notnull => Of<T>()._SearchValues.ContainsKey(value);

    /// <summary>The first object that <see cref="All{T}"/> would give for the value, without the walk.</summary>
    public int? First<T>(T value)
        where T : notnull => Of<T>()._SearchValues.GetValueOrDefault(value) is [int oid, ..] ? oid : null;

    /// <summary>Every pair, the values in the order of their first appearance.</summary>
    public IEnumerable<(T Value, int OID)> All<T>()
        where T : notnull => AllList<T>().SelectMany(entry => entry.OIDs, (entry, oid) => (entry.Value, oid));

    public IEnumerable<(T Value, List<int> OIDs)> AllList<T>()
        where T : notnull => Of<T>()._SearchValues.Select(entry => (entry.Key, entry.Value));

    public void WriteToFile(string aFileRoot) => KostrelFiles.Write($"{aFileRoot}.{aIndexIdentifier}", WriteEntries);

    private protected abstract void AddEntry(int oid, MemoryStream encodedValue);

    private protected abstract void WriteEntries(Stream file);

    Typed<T> Of<T>()
        where T : notnull =>
        this as Typed<T> ?? throw new ArgumentException("Get All called with wrong type for index");

    sealed class Typed<T>(string name) : KostrelIndex(name)
        where T : notnull
    {
        public readonly OrderedDictionary<T, List<int>> _SearchValues = [];
        readonly OrderedDictionary<int, KostrelIndexItem> _IndexValues = [];
        readonly KostrelTypeIO.Codec<T> _Codec = KostrelTypeIO.CodecFor<T>();

        public override void Save(int aOID, object aValue)
        {
            var value = (T)aValue;
            var encoded = new MemoryStream();
            _Codec.Write(encoded, value);
            if (_IndexValues.TryGetValue(aOID, out var old))
                Unlist(old);
            List(_IndexValues[aOID] = new(aOID, (int)encoded.Length, value));
        }

        public override void Delete(int aOID)
        {
            if (_IndexValues.Remove(aOID, out var item))
                Unlist(item);
        }

        private protected override void AddEntry(int oid, MemoryStream encodedValue)
        {
            var item = new KostrelIndexItem(oid, (int)encodedValue.Length, _Codec.Read(encodedValue));
            _IndexValues.Add(oid, item);
            List(item);
        }

        private protected override void WriteEntries(Stream file)
        {
            foreach (var item in _IndexValues.Values)
                KostrelTypeIO.Structure.Write(file, item.OID, item.Size, item.Data);
        }

        void List(KostrelIndexItem item) => KostrelFree.AddUnique(_SearchValues, item.Data, item.OID);

        void Unlist(KostrelIndexItem item) => _SearchValues[item.Data].Remove(item.OID);

        readonly record struct KostrelIndexItem(int OID, int Size, T Data);
    }
}
