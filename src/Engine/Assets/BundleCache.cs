using System.Text;
using Quillane.Engine.Storage;

namespace Quillane.Engine.Assets;

/// <summary>
/// Downloaded bundles on disk, by address and content hash. The address's port and query do not count, since the
/// local server takes another port at each start. A file is trusted only while its bytes match the hash.
/// </summary>
public static class BundleCache
{
    /// <summary>In bytes. Beyond it, the bundles that were used longest ago are dropped.</summary>
    public static long MaximumSize { get; set; } = 4L << 30;

    static string Folder => Path.Combine(App.DataFolder, "BundleCache");

    public static bool Contains(string address, string hash)
    {
        using var stream = OpenVerified(PathOf(address), hash);
        return stream is not null;
    }

    public static void MarkUsed(string address, string hash)
    {
        if (Contains(address, hash))
            TryTo(() => File.SetLastWriteTimeUtc(PathOf(address), DateTime.UtcNow));
    }

    /// <summary>False when some file could not be deleted.</summary>
    public static bool Clear() => !Directory.Exists(Folder) || TryTo(() => Directory.Delete(Folder, recursive: true));

    // One file an address, so that a bundle's new version takes the place of the old one.
    internal static string PathOf(string address)
    {
        var key = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Host + uri.AbsolutePath : address;
        return Path.Combine(Folder, BundleFormat.Hash(Encoding.UTF8.GetBytes(key)));
    }

    internal static Stream? OpenVerified(string path, string hash)
    {
        Stream? stream = null;
        if (File.Exists(path) && TryTo(() => stream = AssetBundle.OpenShared(path)) && Matches(stream!, hash))
            return stream;
        stream?.Dispose();
        return null;
    }

    /// <summary>
    /// One store at a time: loads store their bundles side by side, one bundle may come twice at once, and each store
    /// writes a temporary file beside its bundle and trims the folder.
    /// </summary>
    static readonly Lock Storing = new();

    /// <summary>A full or read-only disk is no failure: the bundle is then fetched again next time.</summary>
    internal static void Store(string path, byte[] bundle) =>
        TryTo(() =>
        {
            using var only = Storing.EnterScope();
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bundle);
            long size = 0;
            foreach (var file in folder.GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
                if ((size += file.Length) > MaximumSize && file.FullName != Path.GetFullPath(path))
                    file.Delete();
        });

    static bool Matches(Stream stream, string hash)
    {
        var actual = "";
        return TryTo(() => actual = BundleFormat.Hash(stream)) && actual == hash;
    }

    static bool TryTo(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle cache: {exception.Message}");
            return false;
        }
    }
}
