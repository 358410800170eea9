using Newtonsoft.Json;

namespace Quillane.Database;

/// <summary>
/// The base of every record class. Its columns are <see cref="ID"/> and then the class's read-write properties in the order
/// of their declaration, and that order is the file format.
/// </summary>
/// <remarks>Rows that come from a table are shared between all readers: never change one.</remarks>
public abstract class TableRow : IDataItem, ICustomKostrelClass
{
    public int ID { get; set; }

    /// <summary>The database that the row was read from; none for a row of a list table.</summary>
    [JsonIgnore]
    public Kostrel? Database { get; private set; }

    [JsonIgnore]
    public int OID { get; set; }

    [JsonIgnore]
    public byte Version { get; set; }

    /// <summary>Reads the record with the given object id into a new row.</summary>
    public static T Load<T>(Kostrel database, int oID)
        where T : TableRow, new()
    {
        var row = new T { Database = database };
        _ = new KostrelDescriptor(oID, row, aAutoCreate: false);
        return row;
    }

    public string ClassName() => GetType().Name;

    public void Definition(KostrelDescriptor descriptor)
    {
        foreach (var column in TableSchema.Of(GetType()).Columns)
            column.Bind(descriptor, this);
        // A load records no index value: that spares a closure for every row read.
        if (descriptor.isLoading)
            return;
        if (this is IDataNamedItem named)
            descriptor.Index(TableSchema.AliasIndex, () => named.Alias);
        else
            descriptor.Index(TableSchema.IdIndex, () => ID);
    }

    public void DBSave() => _ = new KostrelDescriptor(this);

    public void CreateDBData(Kostrel database)
    {
        Database = database;
        DBSave();
    }
}
