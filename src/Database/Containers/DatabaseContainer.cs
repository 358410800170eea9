namespace Quillane.Database;

/// <inheritdoc cref="IDatabaseContainer"/>
public class DatabaseContainer(Kostrel database, bool isCache = true) : IDatabaseContainer
{
    readonly RowLookup m_Datas = new();

    public Kostrel? Database { get; private set; } = database;

    public void PushDataItem(IDataItem data)
    {
        if (isCache)
            m_Datas.Add(data);
    }

    public IDataItem? Find(int id) => m_Datas.Find(id);

    public IDataItem? Find(string alias) => m_Datas.Find(alias);

    public void Clear() => m_Datas.Clear();

    public void ClearDatabase()
    {
        Database?.DataStream.Dispose();
        Database = null;
    }
}
