namespace Assets.Kostrel.Kernel;

/// <summary>Where one record lies in the data stream.</summary>
public readonly record struct KostrelReferenceItem(int Offset, int Size);

/// <summary>The place of every record in the data stream, in the order in which the records were found or added.</summary>
public sealed class KostrelReference
{
    readonly OrderedDictionary<int, KostrelReferenceItem> _DBReference = [];
    readonly KostrelFree _FreeDictionary;
    int _FileSize;
    int _CurrentOID;

    /// <summary>Walks the record sizes from the start of the stream, and refuses one that leads outside it.</summary>
    public KostrelReference(Stream aDataStream, KostrelFree aFree)
    {
        _FreeDictionary = aFree;
        _FileSize = checked((int)aDataStream.Length);
        for (int offset = 0; offset < _FileSize; )
        {
            aDataStream.Position = offset;
            int size = KostrelTypeIO.ReadInt(aDataStream);
            int oid = KostrelTypeIO.ReadInt(aDataStream);
            if (size < KostrelClassHeader.MinimumSize || size > _FileSize - offset)
                throw new InvalidDataException($"The record at offset {offset} claims a size of {size} bytes.");
            if (!_DBReference.TryAdd(oid, new(offset, size)))
                DatabaseLog.Info($"{oid} was a duplicate and is ignored.");
            _CurrentOID = Math.Max(_CurrentOID, oid);
            offset += size;
        }
    }

    public bool Contains(int aOID) => _DBReference.ContainsKey(aOID);

    public bool Exists(int aOID) => Contains(aOID);

    public IEnumerable<KostrelReferenceItem> Objects() => _DBReference.Values;

    public IEnumerable<int> OIDS() => _DBReference.Keys;

    public int GetNewOID() => ++_CurrentOID;

    public KostrelReferenceItem GetItemForLoad(int aOID) =>
        _DBReference.TryGetValue(aOID, out var item)
            ? item
            : throw new ArgumentException($"OID: {aOID} does not exist.");

    /// <summary>Chooses the place of a record: its old one when the size is unchanged, else a free block or the end.</summary>
    public KostrelReferenceItem GetItemForSave(int aOID, int aBytes)
    {
        if (aOID == 0)
            throw new ArgumentException("Internal Error: OID has not been assigned an ID.");
        if (_DBReference.TryGetValue(aOID, out var old))
        {
            if (old.Size == aBytes)
                return old;
            _FreeDictionary.Add(old.Size, old.Offset);
        }

        int offset = _FreeDictionary.FindAvailable(aBytes);
        if (offset == -1)
        {
            offset = _FileSize;
            _FileSize += aBytes;
        }
        // An id that the caller chose must never be handed out again, or the new object would replace this one.
        _CurrentOID = Math.Max(_CurrentOID, aOID);
        return _DBReference[aOID] = new(offset, aBytes);
    }

    public void DeleteReference(int aOID)
    {
        var item = _DBReference[aOID];
        _FreeDictionary.Add(item.Size, item.Offset);
        _DBReference.Remove(aOID);
    }
}
