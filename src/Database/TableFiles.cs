using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Quillane.Database;

/// <summary>Opens and writes the files of one table. A stem is the table's path without extension.</summary>
public static class TableFiles
{
    public const string BsonSuffix = "Bson.bytes";
    public const string JsonSuffix = ".json";

    /// <summary>Opens a database table for reading, straight from its files.</summary>
    public static Kostrel OpenDatabase<T>(string stem)
        where T : TableRow => new(stem, [TableSchema.Of(typeof(T)).Index], aMemory: false, aFileSystem: true);

    /// <summary>Saves rows that belong to no database yet as a database table, replacing any that was there.</summary>
    public static void WriteDatabase(string stem, TableSchema schema, IEnumerable<TableRow> rows)
    {
        var database = new Kostrel(null, [schema.Index], aMemory: true, aFileSystem: false);
        foreach (var row in rows)
            row.CreateDBData(database);
        database.CommitToFileSystem(stem);
    }

    public static byte[] ToBson(TableSchema schema, IEnumerable<TableRow> rows)
    {
        var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            WriteList(writer, schema, rows);
        return bytes.ToArray();
    }

    public static string ToJson(TableSchema schema, IEnumerable<TableRow> rows)
    {
        var text = new StringWriter();
        using (var writer = new JsonTextWriter(text))
            WriteList(writer, schema, rows);
        return text.ToString();
    }

    static void WriteList(JsonWriter writer, TableSchema schema, IEnumerable<TableRow> rows)
    {
        var mapper = new JsonSerializer();
        writer.WriteStartArray();
        foreach (var row in rows)
        {
            writer.WriteStartObject();
            foreach (var column in schema.Columns)
            {
                writer.WritePropertyName(column.Name);
                mapper.Serialize(writer, column.Get(row));
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
