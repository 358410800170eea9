namespace Quillane.Database;

/// <summary>A database table: an open database and the cache of the rows read from it.</summary>
public interface IDatabaseContainer
{
    /// <summary>The table's database; none once it has been closed.</summary>
    Kostrel? Database { get; }

    void PushDataItem(IDataItem data);

    /// <summary>Looks in the cache only.</summary>
    IDataItem? Find(int id);

    /// <summary>Looks in the cache only.</summary>
    IDataItem? Find(string alias);

    /// <summary>Empties the cache.</summary>
    void Clear();

    /// <summary>Closes the database for good, and keeps the cache.</summary>
    void ClearDatabase();
}
