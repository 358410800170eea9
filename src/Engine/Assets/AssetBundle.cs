namespace Quillane.Engine.Assets;

/// <summary>An open bundle. Only its index is held in memory; an asset's bytes are read when it is loaded.</summary>
public sealed class AssetBundle : AssetStore
{
    readonly Stream _stream;

    /// <exception cref="InvalidDataException">The stream does not hold a whole bundle.</exception>
    public AssetBundle(string name, Stream stream)
    {
        Name = name;
        _stream = stream;
        try
        {
            foreach (var entry in BundleFormat.ReadIndex(stream))
                Add(entry.File, () => Read(entry));
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>The file may be replaced or deleted while the bundle is open.</summary>
    public static AssetBundle Open(string path) => new(Path.GetFileName(path), OpenShared(path));

    /// <summary>Closes the bundle. Assets that are still in use stay alive, and go with their last user.</summary>
    public void Unload()
    {
        Clear();
        _stream.Dispose();
        ReleaseUnused();
    }

    internal static FileStream OpenShared(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    byte[] Read(BundleFormat.Entry entry)
    {
        var bytes = new byte[entry.Length];
        _stream.Position = entry.Offset;
        _stream.ReadExactly(bytes);
        return bytes;
    }
}
