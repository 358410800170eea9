using System.Runtime.CompilerServices;

namespace Quillane.Database;

/// <summary>A table whose rows by id a store may search without a call through <see cref="IDataContainer"/>.</summary>
interface IRowsById
{
    RowLookup Rows { get; }
}

/// <summary>Rows by id and by alias. Of two rows with one key, the one added first is found.</summary>
/// <remarks>
/// Ids are kept in one array of id and row side by side, probed from a place that the id's bits scatter, so that a
/// look-up in a large table touches one place of memory before the row, where a dictionary touches two.
/// Readers may share it once it is filled.
/// </remarks>
sealed class RowLookup
{
    const int SmallestCapacity = 16;

    readonly Dictionary<string, IDataItem> m_ByAlias = [];
    Place[] m_ById = [];
    int m_Shift = 32;
    int m_Count;

    public void Add(IDataItem row)
    {
        // Three quarters full at most, so that a probe seldom walks far.
        if (m_Count + 1 > m_ById.Length / 4 * 3)
            Grow();
        if (Insert(m_ById, m_Shift, row))
            m_Count++;
        if (row is IDataNamedItem { Alias: { } alias })
            m_ByAlias.TryAdd(alias, row);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IDataItem? Find(int id)
    {
        var places = m_ById;
        if (places.Length == 0)
            return null;
        int mask = places.Length - 1;
        for (int i = Start(id, m_Shift); ; i = (i + 1) & mask)
        {
            ref readonly var place = ref places[i];
            if (place.Row is null || place.Id == id)
                return place.Row;
        }
    }

    public IDataItem? Find(string alias) => m_ByAlias.TryGetValue(alias, out var row) ? row : null;

    public void Clear()
    {
        Array.Clear(m_ById);
        m_Count = 0;
        m_ByAlias.Clear();
    }

    void Grow()
    {
        var old = m_ById;
        m_ById = new Place[Math.Max(SmallestCapacity, old.Length * 2)];
        m_Shift = 32 - int.Log2(m_ById.Length);
        foreach (var place in old)
            if (place.Row is { } row)
                Insert(m_ById, m_Shift, row);
    }

    static bool Insert(Place[] places, int shift, IDataItem row)
    {
        int mask = places.Length - 1;
        for (int i = Start(row.ID, shift); ; i = (i + 1) & mask)
        {
            ref var place = ref places[i];
            if (place.Row is null)
            {
                place = new(row.ID, row);
                return true;
            }
            if (place.Id == row.ID)
                return false;
        }
    }

    /// <summary>The top bits of the id times the golden ratio: ids that step by any constant spread evenly.</summary>
    static int Start(int id, int shift) => (int)((uint)id * 2654435769u >> shift);

    readonly record struct Place(int Id, IDataItem? Row);
}
