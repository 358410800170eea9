using Quillane.Client.Core;
using Quillane.DevTools;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._02SampleIndex;

/// <summary>Stores forty positions drawn at random, each under a new id, and commits them.</summary>
public sealed class CreateMultipleTest : MonoBase
{
    public const int Count = 40;

    KostrelDatabase m_Database = null!;

    /// <summary>A position drawn uniformly from the samples' box: x from -5 to 5, y from -1.25 to 1.25, z from -1.25 to 8.</summary>
    public static Vector3 RandomPosition() => new(Rng.Range(-5f, 5f), Rng.Range(-1.25f, 1.25f), Rng.Range(-1.25f, 8f));

    protected override void OnAwake()
    {
        base.OnAwake();
        // The viewer reads "left" and builds test objects, so those are what is stored.
        m_Database = SampleDatabases.Open(SampleDatabases.Simple, (TestObject.cIndexName, typeof(bool)));
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < Count; i++)
            new TestObject(m_Database) { Position = RandomPosition() }.DBSave();
        m_Database.CommitToFileSystem();
    }
}
