namespace Assets.Kostrel.Kernel;

/// <summary>One open table of the object database: its records, indexes and foreign-key lists.</summary>
/// <remarks>It has no locks, and stays usable until its owner closes <see cref="DataStream"/>.</remarks>
public partial class Kostrel
{
    const string RecordExtension = ".db";
    const int ShortestIndexName = 3;

    readonly string? _FileRoot;
    readonly KostrelReference _Reference;
    readonly KostrelIndexManager _IndexManager = new();

    /// <param name="aFileRoot">The path of the table's files without extension; missing files are created empty.</param>
    /// <param name="aIndexes">The value type of each index, by name.</param>
    /// <param name="aMemory">Works on a copy in memory, which is the only way to save records.</param>
    /// <param name="aFileSystem">Takes the records from the record file.</param>
    public Kostrel(string? aFileRoot, IEnumerable<KeyValuePair<string, Type>> aIndexes, bool aMemory, bool aFileSystem)
    {
        string? root = string.IsNullOrEmpty(aFileRoot) ? null : aFileRoot;
        if (!aMemory && !aFileSystem)
            throw new ArgumentException("A database needs memory, the file system or both.");
        if (aFileSystem && root is null)
            throw new ArgumentException("A database on the file system needs a file root.");
        if (root is not null)
            KostrelFiles.FinishReplacing(root);

        _FileRoot = aFileSystem ? root : null;
        DataStream =
            !aFileSystem ? new MemoryStream()
            : aMemory ? KostrelFiles.ReadWhole(root + RecordExtension)
            // Read whole at opening, as the walk of the records nearly does anyway: a look-up then copies its record
            // without a call to the system, and the file is not held, so a file cut or replaced while the table is
            // open changes nothing.
            : KostrelFiles.ReadOnly(root + RecordExtension);
        try
        {
            _Reference = new(new BufferedStream(DataStream), new());
            foreach (var (name, type) in aIndexes)
            {
                if (name.Length < ShortestIndexName)
                    throw new ArgumentException(
                        $"'{name}' is not a valid index name.  Index names must be 3 characters or more."
                    );
                _IndexManager.Add(root is null ? null : $"{root}.{name}", name, type);
            }
            if (root is not null)
                ReadForeignKeys(root);
        }
        catch
        {
            DataStream.Dispose();
            throw;
        }
    }

    public Stream DataStream { get; }
    public KostrelIdentityMap IdentityMap { get; } = new();

    public virtual bool Contains(int aOID) => _Reference.Contains(aOID);

    public virtual int GetNewOID() => _Reference.GetNewOID();

    public virtual KostrelClassHeader? GetHeader(int aOID) =>
        Contains(aOID) ? KostrelClassHeader.Read(Prepare(aOID, aSave: false)) : null;

    /// <summary>A private copy of a record to load from, or an empty stream to build one in.</summary>
    public virtual MemoryStream Prepare(int aOID, bool aSave)
    {
        if (aSave)
            return new();
        var item = _Reference.GetItemForLoad(aOID);
        DataStream.Position = item.Offset;
        return new(KostrelTypeIO.Read(item.Size, DataStream));
    }

    /// <summary>Places a built record in the data stream; does nothing after a load.</summary>
    public virtual void Finish(
        int aOID,
        bool aSave,
        MemoryStream aMemory,
        string aClassName,
        KostrelDescriptor aDescriptor
    )
    {
        if (!aSave)
            return;
        // Checked first, or the record would be given a place that it never reaches.
        if (!DataStream.CanWrite)
            throw new NotSupportedException("Stream does not support writing.");
        int size = (int)aMemory.Length;
        aMemory.Position = 0;
        KostrelTypeIO.WriteInt(aMemory, size);
        KostrelTypeIO.StreamCopy(aMemory, 0, DataStream, _Reference.GetItemForSave(aOID, size).Offset, size);
    }

    public virtual void SaveToIndex(int aOID, string aIndexIdentifier, object aData) =>
        _IndexManager.Save(aIndexIdentifier, aOID, aData);

    public virtual void DeleteFromIndex(int aOID, string aIndexIdentifier) =>
        _IndexManager.DeleteFromIndex(aIndexIdentifier, aOID);

    public virtual bool Delete(int aOID)
    {
        _IndexManager.DeleteFromAllIndexes(aOID);
        DeleteFromForeignKeys(aOID);
        IdentityMap.RemoveAllFromIdentityMap(aOID);
        _Reference.DeleteReference(aOID);
        return true;
    }

    public virtual IEnumerable<(T Value, int OID)> All<T>(string aIndexIdentifier)
        where T : notnull => _IndexManager.All<T>(aIndexIdentifier);

    public virtual IEnumerable<(T Value, List<int> OIDs)> AllList<T>(string aIndexIdentifier)
        where T : notnull => _IndexManager.AllList<T>(aIndexIdentifier);

    /// <summary>The first object that holds the value in the index.</summary>
    public virtual int? First<T>(string aIndexIdentifier, T aValue)
        where T : notnull => _IndexManager.First(aIndexIdentifier, aValue);

    public virtual SortedDictionary<string, List<int>> AllByClass()
    {
        var classes = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (int oid in _Reference.OIDS())
            KostrelFree.AddUnique(classes, GetHeader(oid)!.ClassName, oid);
        return classes;
    }

    public virtual IEnumerable<int> AllByClass(string aClassName) =>
        _Reference.OIDS().Where(oid => GetHeader(oid)!.ClassName == aClassName);

    /// <summary>Writes the live records, the lists and the indexes. If it is cut short, the old or the new set remains.</summary>
    public virtual void CommitToFileSystem(string? aFileRoot = null)
    {
        DataStream.Flush();
        string root =
            (string.IsNullOrEmpty(aFileRoot) ? _FileRoot : aFileRoot)
            ?? throw new InvalidOperationException(
                "FILE ROOT is a required parameter if aFileSystem is FALSE on startup."
            );
        KostrelFiles.Replace(
            root,
            stagingRoot =>
            {
                KostrelFiles.Write(stagingRoot + RecordExtension, WriteRecords);
                KostrelFiles.Write(stagingRoot + ForeignKeyExtension, WriteForeignKeys);
                _IndexManager.WriteToFile(stagingRoot);
            }
        );
    }

    /// <summary>Whether this copy holds the record, whatever <see cref="Contains"/> answers in a subclass.</summary>
    protected bool HoldsRecord(int aOID) => _Reference.Contains(aOID);

    /// <summary>The ids of the records that this copy holds, in the order in which they came.</summary>
    protected IEnumerable<int> HeldOIDs() => _Reference.OIDS();

    /// <summary>The header of a record that this copy holds; null for one that it does not.</summary>
    protected KostrelClassHeader? HeldHeader(int aOID)
    {
        if (!_Reference.Contains(aOID))
            return null;
        var item = _Reference.GetItemForLoad(aOID);
        DataStream.Position = item.Offset;
        return KostrelClassHeader.Read(new MemoryStream(KostrelTypeIO.Read(item.Size, DataStream)));
    }

    /// <summary>Places a whole record, its size and header included, under the id, as a save would.</summary>
    protected void PlaceRecord(int aOID, byte[] aRecord)
    {
        if (!DataStream.CanWrite)
            throw new NotSupportedException("Stream does not support writing.");
        var item = _Reference.GetItemForSave(aOID, aRecord.Length);
        KostrelTypeIO.StreamCopy(new MemoryStream(aRecord), 0, DataStream, item.Offset, aRecord.Length);
    }

    /// <summary>Takes the index values of a failed save back when it left no record for them to name.</summary>
    internal void UnindexIfUnplaced(int oid)
    {
        if (!_Reference.Contains(oid))
            _IndexManager.DeleteFromAllIndexes(oid);
    }

    void WriteRecords(Stream file)
    {
        foreach (var item in _Reference.Objects())
        {
            DataStream.Position = item.Offset;
            file.Write(KostrelTypeIO.Read(item.Size, DataStream));
        }
    }
}
