using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._04ListCollections;

/// <summary>Stores three players with their inventories, each under a new id.</summary>
public sealed class CreatePlayers : MonoBase
{
    public string FileRoot = SampleDatabases.Players;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        (string Name, Vector3 Position, (string, int)[] Items)[] players =
        [
            ("Joe", new(0, 0, 1), [("Apple", 3)]),
            ("Mary", new(0, 0, 2), [("Grape", 80), ("Apple", 2), ("Banana", 1), ("Pear", 2), ("Pineapple", 1)]),
            ("Larry", new(1, 1, 0), [("Orange", 1), ("Banana", 3)]),
        ];
        foreach (var (name, position, items) in players)
            new Player(database)
            {
                Name = name,
                Position = position,
                Inventories =
                [
                    .. items.Select(item => new Inventory { InventoryName = item.Item1, InventoryCount = item.Item2 }),
                ],
            }.DBSave();
        database.CommitToFileSystem();
    }
}
