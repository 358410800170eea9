namespace Quillane.Tables;

/// <summary>How the client holds a table.</summary>
public enum TableStorage
{
    /// <summary>In the object database; a row is read once and kept.</summary>
    Cached,

    /// <summary>In the object database; every look-up reads the row anew.</summary>
    Uncached,

    /// <summary>Whole in memory, from one BSON or JSON file.</summary>
    List,
}

/// <summary>Does something with a table that needs its record class as a type argument.</summary>
public interface ITableVisitor
{
    void Visit<T>(TableStorage storage)
        where T : TableRow, new();
}

/// <summary>One table of the <see cref="TableCatalogue"/>.</summary>
public abstract class TableEntry(Type rowType, TableStorage storage)
{
    public string Name => rowType.Name;
    public TableSchema Schema => TableSchema.Of(rowType);
    public TableStorage Storage => storage;

    public abstract TableRow NewRow();

    public abstract void Accept(ITableVisitor visitor);

    public abstract IDataContainer ReadBson(byte[] bytes);
}

sealed class TableEntry<T>(TableStorage storage) : TableEntry(typeof(T), storage)
    where T : TableRow, new()
{
    public override TableRow NewRow() => new T();

    public override void Accept(ITableVisitor visitor) => visitor.Visit<T>(Storage);

    public override IDataContainer ReadBson(byte[] bytes)
    {
        try
        {
            var table = new BsonDataContainer<T>(Name, bytes);
            table.Init(Name, bytes);
            return table;
        }
        catch (Exception error)
        {
            throw new TableException(Name, error);
        }
    }
}
