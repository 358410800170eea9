namespace Assets.Kostrel.Kernel;

/// <summary>Opens the files of a database, and replaces them as a set.</summary>
/// <remarks>
/// Several renames are not one atomic step, so a commit writes the whole set under a staging root, creates a marker and
/// only then renames. Without the marker the old set stands; with it, the next opening finishes the renames.
/// </remarks>
static class KostrelFiles
{
    const string StagingSuffix = "~new";
    const string MarkerSuffix = "~ready";

    /// <summary>Runs before each operation that changes a file, so that a test can cut a commit short there.</summary>
    [ThreadStatic]
    internal static Action? BeforeChange;

    /// <summary>Opens a file for reading; a missing one is created empty.</summary>
    public static FileStream Open(string path, int bufferSize = 4096) =>
        new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize);

    public static MemoryStream ReadWhole(string path)
    {
        using var file = Open(path);
        var copy = new MemoryStream(checked((int)file.Length));
        file.CopyTo(copy);
        copy.Position = 0;
        return copy;
    }

    /// <summary>The bytes of a file, created empty when missing, in a stream that cannot be written.</summary>
    public static MemoryStream ReadOnly(string path)
    {
        using var file = Open(path, bufferSize: 0);
        var bytes = new byte[checked((int)file.Length)];
        int read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return new MemoryStream(bytes, 0, read, writable: false);
    }

    public static void Write(string path, Action<Stream> writeContent)
    {
        BeforeChange?.Invoke();
        using var file = File.Create(path);
        BeforeChange?.Invoke();
        writeContent(file);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Replaces the files of a root by those that <paramref name="writeSet"/> writes under the root it is given.</summary>
    public static void Replace(string root, Action<string> writeSet)
    {
        FinishReplacing(root);
        foreach (string abandoned in StagedFiles(root))
            Delete(abandoned);
        writeSet(root + StagingSuffix);
        Write(root + MarkerSuffix, _ => { });
        FinishReplacing(root);
    }

    /// <summary>Completes a commit that had written all its files.</summary>
    public static void FinishReplacing(string root)
    {
        if (!File.Exists(root + MarkerSuffix))
            return;
        int stemLength = Path.GetFileName(root + StagingSuffix).Length;
        foreach (string staged in StagedFiles(root))
        {
            BeforeChange?.Invoke();
            File.Move(staged, root + Path.GetFileName(staged)[stemLength..], overwrite: true);
        }
        Delete(root + MarkerSuffix);
    }

    static void Delete(string path)
    {
        BeforeChange?.Invoke();
        File.Delete(path);
    }

    static string[] StagedFiles(string root)
    {
        string stem = Path.GetFullPath(root + StagingSuffix);
        return Directory.GetFiles(Path.GetDirectoryName(stem)!, Path.GetFileName(stem) + ".*");
    }
}
