using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._05ArrayCollections;

/// <summary>One food that a gamer carries.</summary>
public sealed class Food
{
    public string InventoryName = "";
    public int InventoryCount;

    public override string ToString() => $"{InventoryCount} {InventoryName}";
}

/// <summary>A gamer with a position and an array of foods.</summary>
public sealed class Gamer(KostrelDatabase database) : IKostrelClass
{
    public const string cGamerObjectName = "Gamer";

    public string Name = "";
    public Vector3 Position;
    public Food[] GamerFoods = [];

    public KostrelDatabase? Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => cGamerObjectName;

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Name, value => Name = value);
        descriptor.Structure(() => Position, value => Position = value);
        if (descriptor.isLoading)
            GamerFoods = [];
        descriptor.Array<Food>(
            (each, _, element, add) =>
            {
                var (name, count) = (element?.InventoryName ?? "", element?.InventoryCount ?? 0);
                each.Structure(() => name, value => name = value);
                each.Structure(() => count, value => count = value);
                if (each.isLoading)
                    add(new() { InventoryName = name, InventoryCount = count });
            },
            GamerFoods,
            food => GamerFoods = [.. GamerFoods, food]
        );
    }

    public void DBSave() => _ = new KostrelDescriptor(this);
}
