using Newtonsoft.Json.Bson;

namespace Quillane.Database;

/// <summary>A list table read from one BSON document whose root is the array of rows.</summary>
public class BsonDataContainer<T> : DataContainer<T>
    where T : class, IDataItem
{
    public BsonDataContainer() { }

    /// <summary>An empty table, like the one without arguments: the caller reads the rows with <see cref="Init"/>.</summary>
    public BsonDataContainer(string name, byte[] bytes) { }

    /// <summary>Reads the rows; the table takes the name without any "Bson" in it.</summary>
    public void Init(string name, byte[] bytes)
    {
        Name = name.Replace("Bson", "");
        BsonLengths.Verify(bytes);
        using var reader = new BsonDataReader(new MemoryStream(bytes)) { ReadRootValueAsArray = true };
        ReadRows(reader);
    }
}
