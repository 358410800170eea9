/*
 * Holds a stamp file open during a build and compares the digest saved in it with one of the
 * present paths, sizes and dates. Clear empties the stamp, so that a build that stops halfway is
 * not taken for current, and Save records the finished state. Clear has to come before Save, which
 * would otherwise append to the digest that IsCurrent has just read.
 */
namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Keeps two builds out of one output folder, and tells from file dates alone that nothing has changed.</summary>
sealed class BuildStamp : IDisposable
{
    readonly FileStream _file;
    readonly string _output;
    readonly string _inputs;

    BuildStamp(FileStream file, BuildFolders folders)
    {
        _file = file;
        _output = folders.Output;
        // Described once, at the start, so a source edited during the build makes the saved stamp
        // fail to match on the next run.
        _inputs = Describe(folders.Sources, "*") + Describe(AppContext.BaseDirectory, "Quillane.*.dll");
    }

    public bool IsCurrent
    {
        get
        {
            var saved = new byte[_file.Length];
            _file.Position = 0;
            _file.ReadExactly(saved);
            return saved.SequenceEqual(Current());
        }
    }

    public static BuildStamp Acquire(BuildFolders folders)
    {
        Directory.CreateDirectory(folders.Output);
        var deadline = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                // File.Open shares the file with nobody, so a second build gets an IOException and
                // retries for up to ten minutes. The stamp lies beside the output folder, not in
                // it, and so is not part of its own digest.
                return new(File.Open(folders.Output + ".stamp", FileMode.OpenOrCreate), folders);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(200);
            }
        }
    }

    public void Clear() => _file.SetLength(0);

    public void Save() => _file.Write(Current());

    public void Dispose() => _file.Dispose();

    byte[] Current() => Convert.FromHexString(Digest.Of(_inputs, Describe(_output, "*")));

    static string Describe(string folder, string pattern) =>
        string.Concat(
            new DirectoryInfo(folder)
                .EnumerateFiles(pattern, SearchOption.AllDirectories)
                .Select(entry => $"{entry.FullName} {entry.Length} {entry.LastWriteTimeUtc.Ticks}\n")
                .Order(StringComparer.Ordinal)
        );
}
