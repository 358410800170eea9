namespace Quillane.Engine.Storage;

/// <summary>Replaces a file so that a crash leaves either the old bytes or the new ones.</summary>
public static class AtomicFile
{
    /// <param name="flush">Whether the bytes must be on the disk before the file is replaced. Without, a power cut
    /// may leave the new name on empty bytes.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool flush = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: flush);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
