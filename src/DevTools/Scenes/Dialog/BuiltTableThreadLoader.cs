using Quillane.DevTools;

namespace QuillaneGames.DataSet;

/// <summary>Loads every table that the client reads from the built content, on a worker thread.</summary>
public sealed class BuiltTableThreadLoader : DataThreadLoader
{
    // The worker joins a table's name to this path as it stands, so the folder ends in a separator.
    public override string FindDBDataPath(string dbFileName) =>
        BuiltTables.Folder + Path.DirectorySeparatorChar + dbFileName;

    protected override void InitDataStorage()
    {
        BuiltTables.OpenClientTables(this);
        StorageCreated = true;
    }
}
