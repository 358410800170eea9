using Quillane.Client.Core;
using Quillane.DevTools;

namespace Assets.Kostrel.Examples._05ArrayCollections;

/// <summary>Stores three gamers with their foods, each under a new id.</summary>
public sealed class CreateGamers : MonoBase
{
    public string FileRoot = SampleDatabases.Gamers;

    protected override void OnStart()
    {
        base.OnStart();
        var database = SampleDatabases.Open(FileRoot);
        (string Name, Vector3 Position, (string, int)[] Foods)[] gamers =
        [
            ("Rezozi", new(0, 0, 1), [("Apple", 3)]),
            ("Lisa", new(0, 0, 2), [("Grape", 80), ("Apple", 2), ("Banana", 1), ("Pear", 2), ("Pineapple", 1)]),
            ("Linda", new(1, 1, 0), [("Orange", 1), ("Banana", 3)]),
        ];
        foreach (var (name, position, foods) in gamers)
            new Gamer(database)
            {
                Name = name,
                Position = position,
                GamerFoods =
                [
                    .. foods.Select(food => new Food { InventoryName = food.Item1, InventoryCount = food.Item2 }),
                ],
            }.DBSave();
        database.CommitToFileSystem();
    }
}
