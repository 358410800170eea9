using Quillane.DevTools;

namespace QuillaneGames.DataSet;

/// <summary>Loads every table that the client reads from the built content, on the calling thread.</summary>
public sealed class BuiltTableLoader : DataSimpleLoader
{
    public override string FindDBDataPath(string dbFileName) => BuiltTables.PathOf(dbFileName);

    protected override void InitDataStorage()
    {
        BuiltTables.OpenClientTables(this);
        StorageCreated = true;
    }
}
