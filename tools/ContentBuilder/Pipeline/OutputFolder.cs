/*
 * Deletes the files that have no entry, then compares and writes the rest in parallel, replacing
 * each through a temporary file.
 */
namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Brings a folder in line with a set of files, touching only those that differ.</summary>
static class OutputFolder
{
    /// <summary>
    /// The keys are relative to the folder and use forward slashes, so found paths are converted
    /// before the lookup.
    /// </summary>
    public static void Synchronise(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            if (!files.ContainsKey(Path.GetRelativePath(folder, path).Replace('\\', '/')))
                File.Delete(path);

        Parallel.ForEach(
            files,
            file =>
            {
                var path = Path.Combine(folder, file.Key);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Value))
                    Replace(path, file.Value);
            }
        );
    }

    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // It lies beside the target, so the move is a rename within one folder and a broken write
        // leaves the old file whole.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
