/*
 * Describes one stored position to the database: saving builds a descriptor on the object, and
 * Definition gives it the data and the index value.
 */
using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._03ConditionalIndex;

/// <summary>A position, indexed by its side only while it lies above the ground.</summary>
public sealed class CITestObject(KostrelDatabase database) : IKostrelClass
{
    public const string cIndexName = "cileft";

    public Vector3 Position { get; set; }
    public KostrelDatabase? Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Test";

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Position, value => Position = value);
        // With Y 1, X -2 is indexed as true and X 3 as false; at Y 0 or below the null leaves the
        // object out of the index.
        descriptor.Index<bool>(cIndexName, Position.Y > 0 ? () => Position.X < 0 : null);
    }

    public void DBSave() => _ = new KostrelDescriptor(this);
}
