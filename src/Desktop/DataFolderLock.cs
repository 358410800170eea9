namespace Quillane.Desktop;

/// <summary>Keeps a second game off a data folder that one is using: its settings and downloads have one writer.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <exception cref="IOException">Another game holds the folder, or it cannot be written.</exception>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new(
                new(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            );
        }
        catch (IOException cause)
        {
            throw new IOException(
                $"Vantorel is already running with its saved data in {folder}. Close it first, then start it again.",
                cause
            );
        }
    }

    public void Dispose() => _file.Dispose();
}
