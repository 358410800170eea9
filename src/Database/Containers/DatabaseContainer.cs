namespace Quillane.Database;

/// <inheritdoc cref="IDatabaseContainer"/>
public class DatabaseContainer(Kostrel database, bool isCache = true) : IDatabaseContainer
{
    readonly RowLookup m_Datas = new();
    readonly bool m_IsCache = isCache;

    public Kostrel? Database { get; private set; } = database;

    /// <summary>The cache, for a store to search without a call through the interface; none when rows are not kept.</summary>
    internal RowLookup? Rows => m_IsCache && GetType() == typeof(DatabaseContainer) ? m_Datas : null;

    public void PushDataItem(IDataItem data)
    {
        if (m_IsCache)
            m_Datas.Add(data);
    }

    public IDataItem? Find(int id) => m_IsCache ? m_Datas.Find(id) : null;

    public IDataItem? Find(string alias) => m_IsCache ? m_Datas.Find(alias) : null;

    public void Clear() => m_Datas.Clear();

    public void ClearDatabase()
    {
        Database?.DataStream.Dispose();
        Database = null;
    }
}
