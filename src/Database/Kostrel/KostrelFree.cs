namespace Assets.Kostrel.Kernel;

/// <summary>The blocks of the data stream that moved or deleted records have left behind.</summary>
public sealed class KostrelFree
{
    readonly SortedList<int, List<int>> _FreeLocations = [];

    public void Add(int aSize, int aOffset) => AddUnique(_FreeLocations, aSize, aOffset);

    /// <summary>
    /// Takes a block out of the list and gives its offset, or -1 when no block has exactly this size.
    /// The block taken is the oldest of the largest size, and its remainder is not given back.
    /// </summary>
    public int FindAvailable(int aBytes)
    {
        if (!_FreeLocations.ContainsKey(aBytes))
            return -1;
        int largest = _FreeLocations.Count - 1;
        var offsets = _FreeLocations.GetValueAtIndex(largest);
        int offset = offsets[0];
        offsets.RemoveAt(0);
        if (offsets.Count == 0)
            _FreeLocations.RemoveAt(largest);
        return offset;
    }

    internal static void AddUnique<TKey, TValue>(IDictionary<TKey, List<TValue>> aSortedList, TKey aKey, TValue aValue)
    {
        if (!aSortedList.TryGetValue(aKey, out var values))
            aSortedList[aKey] = values = [];
        values.Add(aValue);
    }
}
