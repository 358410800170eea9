using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Where the developer scenes' own table loaders read: the built content's folder of the edition, which holds every
/// table in every form, so that a scene opened by itself needs no download.
/// </summary>
public static class BuiltTables
{
    public static string Folder => Path.Combine(ContentFolder.Root, TableCatalogue.CompleteFolder, Defines.CountryCode);

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Empties the store and has the loader open every table that the client reads, built-in ones included.</summary>
    public static void OpenClientTables(ITableVisitor loader)
    {
        DataStorage.Store.RemoveAllTables();
        foreach (var table in TableCatalogue.Downloaded.Concat(TableCatalogue.BuiltIn))
            table.Accept(loader);
    }

    /// <summary>Has the loader open the table in the form that the content ships it in.</summary>
    public static void Open<T>(ITableVisitor loader)
        where T : TableRow => TableCatalogue.All.First(table => table.Name == typeof(T).Name).Accept(loader);
}
