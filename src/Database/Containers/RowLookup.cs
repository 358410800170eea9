namespace Quillane.Database;

/// <summary>Rows by id and by alias. Of two rows with one key, the one added first is found.</summary>
sealed class RowLookup
{
    readonly Dictionary<int, IDataItem> m_ById = [];
    readonly Dictionary<string, IDataItem> m_ByAlias = [];

    public void Add(IDataItem row)
    {
        m_ById.TryAdd(row.ID, row);
        if (row is IDataNamedItem { Alias: { } alias })
            m_ByAlias.TryAdd(alias, row);
    }

    public IDataItem? Find(int id) => m_ById.TryGetValue(id, out var row) ? row : null;

    public IDataItem? Find(string alias) => m_ByAlias.TryGetValue(alias, out var row) ? row : null;

    public void Clear()
    {
        m_ById.Clear();
        m_ByAlias.Clear();
    }
}
