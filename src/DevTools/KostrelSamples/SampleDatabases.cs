using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Quillane.DevTools;

/// <summary>Where the object database's samples keep their files: a folder of the data folder.</summary>
public static class SampleDatabases
{
    /// <summary>The database of the first three samples.</summary>
    public const string Simple = "TutorialDB/Simple";
    public const string Players = "TutorialDB/Players";
    public const string Gamers = "TutorialDB/Gamers";
    public const string Shapes = "TutorialDB/Shapes";

    /// <summary>The file root of a database under the data folder, with its folder made.</summary>
    public static string Root(string path)
    {
        var root = Path.Combine(App.DataFolder, Path.Combine(path.Split('/')));
        Directory.CreateDirectory(Path.GetDirectoryName(root)!);
        return root;
    }

    /// <summary>Opens the files in memory, creating what is missing.</summary>
    public static KostrelDatabase Open(string path, params (string Name, Type Type)[] indexes) =>
        new(
            Root(path),
            indexes.Select(index => KeyValuePair.Create(index.Name, index.Type)),
            aMemory: true,
            aFileSystem: true
        );
}
