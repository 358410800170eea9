namespace Quillane.Engine.Assets;

/// <summary>Where the content builder's output lies: beside a published program, or above one built in a checkout.</summary>
public static class ContentFolder
{
    public static string Root { get; set; } = Search();

    /// <summary>What ships inside the game.</summary>
    public static string BuiltIn => Path.Combine(Root, "builtin");

    /// <summary>What a content server offers for download.</summary>
    public static string Hosted => Path.Combine(Root, "hosted");

    static string Search()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string[] places =
            [
                Path.Combine(folder.FullName, "content"),
                Path.Combine(folder.FullName, "artifacts", "content"),
            ];
            if (places.FirstOrDefault(place => Directory.Exists(Path.Combine(place, "hosted"))) is { } found)
                return found;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
