using Quillane.Client.Core;

namespace QuillaneGames.DataSet;

/// <summary>Reads the tables that ship inside the client. They never join <see cref="DataStorage"/>.</summary>
public static class IncludeTables
{
    /// <summary>The edition's table of the record class; empty, with an error in the log, when it is not built in.</summary>
    public static DataContainer<T> Load<T>()
        where T : TableRow
    {
        string name = typeof(T).Name + "Bson";
        var asset = BuiltInResources.Load<DataAsset>($"{TableCatalogue.BuiltInFolder}/{Defines.CountryCode}/{name}");
        var bytes = asset?.Bytes ?? [];
        var table = new BsonDataContainer<T>(name, bytes);
        table.Init(name, bytes);
        return table;
    }
}
