using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._02SampleIndex;

/// <summary>Places a copy of its template at each stored position: all of them, or those on one side by the index.</summary>
public sealed class ConstructAll : MonoBase
{
    public SceneObject TheObject = null!;
    public bool Filter;
    public bool ConstructLeftOnly;

    KostrelDatabase m_Database = null!;

    public int Placed { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Database = SampleDatabases.Open(SampleDatabases.Simple, (TestObject.cIndexName, typeof(bool)));
    }

    protected override void OnStart()
    {
        base.OnStart();
        var oids = Filter
            ? m_Database
                .All<bool>(TestObject.cIndexName)
                .Where(entry => entry.Value == ConstructLeftOnly)
                .Select(entry => entry.OID)
            : m_Database.AllByClass("Test");
        foreach (int oid in oids.ToList())
        {
            var record = new TestObject(m_Database);
            _ = new KostrelDescriptor(oid, record, aAutoCreate: false);
            TheObject.Copy(Object).Position = record.Position;
            Placed++;
        }
    }
}
