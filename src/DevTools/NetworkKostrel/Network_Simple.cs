/*
 * Keeps the pose of one scene object in the remote object database. OnStart disables the button,
 * locates the server, opens the database and asks for one fixed OID; the answer arrives in Loaded,
 * or an error in Failed. Loading and saving each work by constructing a KostrelDescriptor for this
 * object, and Definition gives it a getter and a setter per value. Progress and errors share one
 * label, so a newer message replaces the older.
 */
using System.Globalization;
using Assets.Kostrel.Kernel;
using Assets.NetworkKostrel.Kernel;
using Quillane.Client.Core;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Quillane.DevTools;

/// <summary>
/// Loads its object's position and rotation from the remote database at start, and saves them with its button: the
/// record -76 of the local server's object database.
/// </summary>
public sealed class Network_Simple : MonoBase, IKostrelClass
{
    public const string SceneName = "NetworkSimple";
    const int SampleOID = -76;

    public Button m_SaveButton = null!;
    public Label m_Text = null!;

    /// <summary>Shows the pose, so that a loaded one can be told from the scene's own.</summary>
    public Label? m_PoseText;

    NKostrel? m_Database;

    public KostrelDatabase? Database => m_Database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Network";

    public void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => Object.Position, value => Object.Position = value);
        descriptor.Structure(() => Object.Rotation, value => Object.Rotation = value);
    }

    public void DBSave() => Save();

    protected override void OnStart()
    {
        base.OnStart();
        m_SaveButton.Clicked.Add(Save);
        m_SaveButton.IsEnabled = false;
        Show("Loading");
        StartRoutine(
            DeveloperServers.Locate(() =>
            {
                // The path is appended without a separator, so GameAddress has to end in a slash.
                // The field is set before the lookup starts, because Save does nothing while it is
                // null.
                m_Database = new NKostrel(this, DeveloperServers.GameAddress + "kostrel/");
                m_Database.ServerFindOID(SampleOID, Loaded, Failed);
            })
        );
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_PoseText is { } pose)
            pose.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"Position {Object.Position.X:0.00}, {Object.Position.Y:0.00}, {Object.Position.Z:0.00}   Turned {Object.LocalEulerAngles.Y:0}°, {Object.LocalEulerAngles.X:0}°"
            );
    }

    void Loaded(List<int> found)
    {
        // Enabled before the list is checked, so an empty answer shows the error but still allows
        // a save. A failed lookup goes straight to Failed and leaves the button off.
        m_SaveButton.IsEnabled = true;
        if (found is not [int first, ..])
        {
            Failed(new NKostrelGeneralException("OID not found."));
            return;
        }
        Show("Ready");
        _ = new KostrelDescriptor(first, this, aAutoCreate: false);
    }

    void Save()
    {
        // DBSave can arrive here without the button, even before the server is located.
        if (m_Database is null)
            return;
        Show("Working");
        OID = SampleOID;
        try
        {
            _ = new KostrelDescriptor(this, SampleOID, 0, () => Show("Saved"), Failed);
        }
        catch (NKostrelGeneralException exception)
        {
            Failed(exception);
        }
    }

    void Failed(Exception exception) => Show(exception.Message);

    void Show(string text) => m_Text.Text = text;
}
