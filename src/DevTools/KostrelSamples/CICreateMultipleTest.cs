/*
 * Fills the simple sample database with random test objects when the scene starts: OnAwake opens
 * it with the index that CITestObject writes to, and OnStart saves the objects and commits.
 */
using Assets.Kostrel.Examples._02SampleIndex;
using Quillane.Client.Core;
using Quillane.DevTools;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._03ConditionalIndex;

/// <summary>Stores forty positions drawn at random, indexed only above the ground, and commits them.</summary>
public sealed class CICreateMultipleTest : MonoBase
{
    KostrelDatabase m_Database = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Database = SampleDatabases.Open(SampleDatabases.Simple, (CITestObject.cIndexName, typeof(bool)));
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < CreateMultipleTest.Count; i++)
            new CITestObject(m_Database) { Position = CreateMultipleTest.RandomPosition() }.DBSave();
        // One commit after the loop covers all the saves.
        m_Database.CommitToFileSystem();
    }
}
