namespace Quillane.Client.Core;

/// <summary>The texts for the server's error keys.</summary>
public sealed class ServerStringManager : BuiltInStringTable<StringServerData>
{
    public static ServerStringManager Instance => Placed<ServerStringManager>.Instance!;

    /// <summary>Empty when no row has the id.</summary>
    public string FindDescription(int id) => Rows.Find(row => row.ID == id)?.Description ?? "";
}
