namespace Quillane.Client.DevTools;

/// <summary>
/// Where the developer scenes' own table loaders read: the built content's folder of the edition, which holds every
/// table in every form, so that a scene opened by itself needs no download.
/// </summary>
public static class BuiltTables
{
    public static string PathOf(string fileName) =>
        Path.Combine(ContentFolder.Root, TableCatalogue.CompleteFolder, Defines.CountryCode, fileName);

    /// <summary>Has the loader open the table in the form that the content ships it in.</summary>
    public static void Open<T>(ITableVisitor loader)
        where T : TableRow => TableCatalogue.All.First(table => table.Name == typeof(T).Name).Accept(loader);
}
