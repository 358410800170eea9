using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._02SampleIndex;

/// <summary>A position, indexed by whether it lies left of the middle.</summary>
public sealed class TestObject(KostrelDatabase database) : IKostrelClass
{
    public const string cIndexName = "left";

    public Vector3 Position { get; set; }
    public KostrelDatabase? Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Test";

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Position, value => Position = value);
        descriptor.Index(cIndexName, () => Position.X < 0);
    }

    public void DBSave() => _ = new KostrelDescriptor(this);
}
