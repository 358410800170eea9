using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._04ListCollections;

/// <summary>One entry of a player's inventory.</summary>
public sealed class Inventory
{
    public string InventoryName = "";
    public int InventoryCount;
}

/// <summary>A player with a position and a list of inventory entries.</summary>
public sealed class Player(KostrelDatabase database) : IKostrelClass
{
    public string Name = "";
    public Vector3 Position;
    public List<Inventory> Inventories = [];

    public KostrelDatabase? Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Player";

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Name, value => Name = value);
        descriptor.Structure(() => Position, value => Position = value);
        if (descriptor.isLoading)
            Inventories = [];
        descriptor.Collection<Inventory>(
            (each, _, element, add) =>
            {
                var (name, count) = (element?.InventoryName ?? "", element?.InventoryCount ?? 0);
                each.Structure(() => name, value => name = value);
                each.Structure(() => count, value => count = value);
                if (each.isLoading)
                    add(new() { InventoryName = name, InventoryCount = count });
            },
            Inventories,
            Inventories.Add
        );
    }

    public void DBSave() => _ = new KostrelDescriptor(this);
}
