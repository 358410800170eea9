using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Results of earlier builds, by the hash of what they were made from. Builds may share it while they run.</summary>
sealed class ResultCache(string folder)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(14);

    readonly ConcurrentDictionary<string, Lazy<byte[]>> _results = new();
    int _made;

    public int Made => _made;

    public byte[] Get(string key, Func<byte[]> make) => _results.GetOrAdd(key, _ => new(() => Fetch(key, make))).Value;

    public void ForgetOldResults()
    {
        if (!Directory.Exists(folder))
            return;
        // The folder may be one that the developer named, so only files named like results are touched.
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.result"))
            if (file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > Lifetime)
                file.Delete();
    }

    byte[] Fetch(string key, Func<byte[]> make)
    {
        var path = Path.Combine(folder, key + ".result");
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: >= SHA256.HashSizeInBytes } stored)
        {
            var body = stored[SHA256.HashSizeInBytes..];
            if (stored.AsSpan().StartsWith(SHA256.HashData(body)))
                return body;
        }

        var bytes = make();
        Interlocked.Increment(ref _made);
        OutputFolder.Replace(path, [.. SHA256.HashData(bytes), .. bytes]);
        return bytes;
    }
}
