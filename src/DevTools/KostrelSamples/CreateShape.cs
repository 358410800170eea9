using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._06DictionaryCollections;

/// <summary>Stores a chair and a table with their parts.</summary>
public sealed class CreateShape : MonoBase
{
    public string FileRoot = SampleDatabases.Shapes;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        var table = Make(database, "Table", (1, 4, "Leg"), (2, 4, "Metal Bracket"), (3, 1, "Top"));
        var chair = Make(
            database,
            "Chair",
            (1, 4, "Legs"),
            (2, 1, "Back"),
            (3, 2, "Arms"),
            (4, 1, "Wooden Base"),
            (5, 1, "Coushin")
        );
        chair.DBSave();
        table.DBSave();
        database.CommitToFileSystem();
    }

    static Shape Make(
        Assets.Kostrel.Kernel.Kostrel database,
        string name,
        params (int Key, int Count, string Name)[] parts
    ) =>
        new(database)
        {
            Name = name,
            Parts = parts.ToDictionary(part => part.Key, part => new Part { Name = part.Name, Count = part.Count }),
        };
}
