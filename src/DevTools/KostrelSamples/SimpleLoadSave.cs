using Assets.Kostrel.Kernel;
using Quillane.Client.Core;
using Quillane.DevTools;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.Kostrel.Examples._01SimpleLoadSave;

/// <summary>Keeps its object's position and rotation as record -5: loaded at start, saved and committed as it changes.</summary>
public sealed class SimpleLoadSave : MonoBase, IKostrelClass
{
    const int SampleOID = -5;

    KostrelDatabase? m_Database;
    (Vector3 Position, Quaternion Rotation)? m_Committed;

    public KostrelDatabase? Database => m_Database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Simple";

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Object.Position, value => Object.Position = value);
        descriptor.Structure(() => Object.Rotation, value => Object.Rotation = value);
    }

    public void DBSave() => _ = new KostrelDescriptor(this, SampleOID, 0);

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Database = SampleDatabases.Open(SampleDatabases.Simple);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _ = new KostrelDescriptor(SampleOID, this, aAutoCreate: true);
    }

    /// <summary>
    /// Saves and commits in every frame in which the pose is not the one last committed. A commit writes three files
    /// through to the disk, which the frame rate could not bear every frame.
    /// </summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var pose = (Object.Position, Object.Rotation);
        if (m_Committed == pose)
            return;
        DBSave();
        m_Database!.CommitToFileSystem();
        m_Committed = pose;
    }
}
