using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._06DictionaryCollections;

/// <summary>One kind of part of a shape.</summary>
public sealed class Part
{
    public string Name = "";
    public int Count;

    public override string ToString() => $"{Count} {Name}";
}

/// <summary>A shape with its parts by number.</summary>
public sealed class Shape(KostrelDatabase database) : IKostrelClass
{
    public const string cShapeObjectName = "Shape";

    public string Name = "";
    public Dictionary<int, Part> Parts = [];

    public KostrelDatabase? Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => cShapeObjectName;

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Name, value => Name = value);
        if (descriptor.isLoading)
            Parts = [];
        descriptor.Collection<KeyValuePair<int, Part>>(
            (each, _, element, add) =>
            {
                var (key, name, count) = (element.Key, element.Value?.Name ?? "", element.Value?.Count ?? 0);
                each.Structure(() => key, value => key = value);
                each.Structure(() => name, value => name = value);
                each.Structure(() => count, value => count = value);
                if (each.isLoading)
                    add(new(key, new() { Name = name, Count = count }));
            },
            Parts,
            part => Parts.Add(part.Key, part.Value)
        );
    }

    public void DBSave() => _ = new KostrelDescriptor(this);
}
