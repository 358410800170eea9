/*
 * Gives each database test its own folder, its own log list and short ways to make databases and
 * rows. A database opened here reads what has been committed under the shared root, so opening a
 * second one shows what a commit really stored. The row classes below serve as the smallest tables
 * with and without an alias.
 */
namespace Quillane.Database.Tests;

/// <summary>A temporary folder for one table's files, and the lines that the database logs.</summary>
public abstract class DatabaseTest : IDisposable
{
    /// <summary>
    /// The log is static, so each new test points it at its own list. This holds only while tests
    /// do not run in parallel.
    /// </summary>
    protected DatabaseTest() => DatabaseLog.Info = DatabaseLog.Warning = Logged.Add;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quillane-database-").FullName;
    protected string Root => Path.Combine(Folder, "Table");
    protected List<string> Logged { get; } = [];

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    protected static byte[] Hex(string bytes) => Convert.FromHexString(bytes.Replace(" ", ""));

    protected static Kostrel InMemory() => new(null, [new("IndexID", typeof(int))], aMemory: true, aFileSystem: false);

    protected Kostrel Open(bool writable = true) =>
        new(Root, [new("IndexID", typeof(int))], writable, aFileSystem: true);

    protected static Note Save(Kostrel database, int id, string text = "")
    {
        var note = new Note { ID = id, Text = text };
        note.CreateDBData(database);
        return note;
    }
}

public sealed class Note : TableRow
{
    public string Text { get; set; } = "";
}

public sealed class Phrase : TableRow, IDataNamedItem
{
    public string Alias { get; set; } = "";
}

/// <summary>A stored object whose definition the test supplies.</summary>
sealed class Scripted(Kostrel database, Action<KostrelDescriptor> definition) : IKostrelClass
{
    public Kostrel Database => database;
    public int OID { get; set; }
    public byte Version { get; set; }

    public string ClassName() => "Scripted";

    public void Definition(KostrelDescriptor descriptor) => definition(descriptor);

    /// <summary>
    /// The descriptor's constructor does the saving, so the object itself is not needed afterwards.
    /// </summary>
    public void DBSave() => _ = new KostrelDescriptor(this);
}
