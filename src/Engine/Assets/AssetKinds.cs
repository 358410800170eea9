using Quillane.Engine.Audio;
using Quillane.Engine.Models;
using Quillane.Engine.Skeletal;

namespace Quillane.Engine.Assets;

/// <summary>Which decoder reads which file extension. A file of any other extension is a <see cref="DataAsset"/>.</summary>
public static class AssetKinds
{
    static readonly Dictionary<string, Func<AssetFile, object>> s_decoders = new(StringComparer.OrdinalIgnoreCase)
    {
        [".atlas"] = file => SpriteAtlas.Read(file.Bytes),
        [".jpg"] = file => Texture.Decode(file.Bytes),
        [".manifest"] = file => BundleManifest.Read(file.Bytes),
        [".model"] = file => new Model(ModelFile.Read(file.Bytes)),
        [".png"] = file => Texture.Decode(file.Bytes),
        [".skeleton"] = file => SkeletonData.Read(file.Bytes),
        [".wav"] = file => Sound.Decode(file.Bytes),
    };

    static readonly HashSet<string> s_engineKinds = new(s_decoders.Keys, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Adds a kind of the game's own, or replaces the game's earlier decoder of it. A decoder gives an
    /// <see cref="Asset"/> or a template object. The engine's own kinds stay as they are: the table is one per
    /// process, and a replaced one would misread that kind everywhere.
    /// </summary>
    /// <exception cref="InvalidOperationException">The extension is one of the engine's own kinds.</exception>
    public static void Register(string extension, Func<AssetFile, object> decode)
    {
        if (s_engineKinds.Contains(extension))
            throw new InvalidOperationException(
                $"The engine already reads \"{extension}\" files; give the kind another extension."
            );
        s_decoders[extension] = decode;
    }

    internal static object Decode(string extension, AssetFile file)
    {
        var decoded = s_decoders.TryGetValue(extension, out var decode) ? decode(file) : new DataAsset(file.Bytes);
        if (decoded is Asset asset)
            asset.Name = file.Name;
        return decoded;
    }
}
