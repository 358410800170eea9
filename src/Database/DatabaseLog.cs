namespace Quillane.Database;

/// <summary>Where the database's messages go; the client points it at the engine's log.</summary>
public static class DatabaseLog
{
    public static Action<string> Info { get; set; } = Console.WriteLine;
    public static Action<string> Warning { get; set; } = Console.Error.WriteLine;
}
