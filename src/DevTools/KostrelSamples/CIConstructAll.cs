/*
 * Reads the sample database back and puts a copy of TheObject at each chosen record's position.
 * OnAwake opens the database with the bool index that CITestObject defines, and OnStart then picks
 * object ids by TheAction, loads each record and counts it in Placed. The index holds only records
 * above the ground, so ShowAll can place more than ShowIndex.
 */
using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._03ConditionalIndex;

/// <summary>Which stored positions <see cref="CIConstructAll"/> places.</summary>
public enum DisplayAction
{
    ShowAll = 0,
    ShowLeft = 1,
    ShowRight = 2,
    ShowIndex = 3,
}

/// <summary>Places a copy of its template at stored positions, chosen by the conditional index.</summary>
public sealed class CIConstructAll : MonoBase
{
    public SceneObject TheObject = null!;
    public DisplayAction TheAction;

    KostrelDatabase m_Database = null!;

    public int Placed { get; private set; }

    /// <summary>Every test object of the database, placed or not.</summary>
    public int Stored { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Database = SampleDatabases.Open(SampleDatabases.Simple, (CITestObject.cIndexName, typeof(bool)));
    }

    protected override void OnStart()
    {
        base.OnStart();
        Stored = m_Database.AllByClass("Test").Count();
        var indexed = m_Database.All<bool>(CITestObject.cIndexName);
        // A true entry lies at X below 0 and a false one at X of 0 or more, so ShowLeft and
        // ShowRight together make up ShowIndex.
        var oids = TheAction switch
        {
            DisplayAction.ShowAll => m_Database.AllByClass("Test"),
            DisplayAction.ShowLeft => indexed.Where(entry => entry.Value).Select(entry => entry.OID),
            DisplayAction.ShowRight => indexed.Where(entry => !entry.Value).Select(entry => entry.OID),
            DisplayAction.ShowIndex => indexed.Select(entry => entry.OID),
            _ => throw new ArgumentOutOfRangeException(nameof(TheAction)),
        };
        foreach (int oid in oids.ToList())
        {
            var record = new CITestObject(m_Database);
            // Building the descriptor fills the record from the store, so it must come before
            // Position is read.
            _ = new KostrelDescriptor(oid, record, aAutoCreate: false);
            TheObject.Copy(Object).Position = record.Position;
            Placed++;
        }
    }
}
