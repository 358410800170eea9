using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.Tables;

namespace Quillane.Client.Tests;

/// <summary>
/// The built tables, read once for the whole process rather than at every start of the game or of a server: a table's
/// rows are never changed once read, so every test's game and every server that a test starts share them. A test
/// that replaces a table replaces it in its own game's store only (<see cref="GameTest.SetRows{T}"/>).
/// </summary>
static class BuiltTables
{
    static readonly IDataContainer[] s_Tables =
    [
        .. TableCatalogue.All.Select(table =>
            table.ReadBson(
                File.ReadAllBytes(
                    Path.Combine(
                        ContentFolder.Root,
                        TableCatalogue.CompleteFolder,
                        TableCatalogue.Editions[0],
                        table.Name + TableFiles.BsonSuffix
                    )
                )
            )
        ),
    ];

    /// <summary>A store of every table for a local server, which any number of its threads may read.</summary>
    public static TableStore ForServer { get; } = Fill(new());

    /// <summary>Registers every table in a store, in place of any of the same name.</summary>
    public static TableStore Fill(TableStore store)
    {
        foreach (var table in s_Tables)
            store.Register(table);
        return store;
    }
}
