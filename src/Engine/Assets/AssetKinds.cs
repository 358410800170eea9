using Quillane.Engine.Audio;
using Quillane.Engine.Models;
using Quillane.Engine.Rendering;
using Quillane.Engine.Skeletal;

namespace Quillane.Engine.Assets;

/// <summary>Which decoder reads which file extension. A file of any other extension is a <see cref="DataAsset"/>.</summary>
public static class AssetKinds
{
    static readonly Dictionary<string, Func<AssetFile, object>> s_decoders = new()
    {
        [".atlas"] = file => SpriteAtlas.Read(file.Bytes),
        [".jpg"] = file => Texture.Decode(file.Bytes),
        [".manifest"] = file => BundleManifest.Read(file.Bytes),
        [".model"] = file => new Model(ModelFile.Read(file.Bytes)),
        [".png"] = file => Texture.Decode(file.Bytes),
        [".skeleton"] = file => SkeletonData.Read(file.Bytes),
        [".wav"] = file => Sound.Decode(file.Bytes),
    };

    /// <summary>Adds a kind of the game's own. A decoder gives an <see cref="Asset"/> or a template object.</summary>
    public static void Register(string extension, Func<AssetFile, object> decode) => s_decoders[extension] = decode;

    internal static object Decode(string extension, AssetFile file)
    {
        var decoded = s_decoders.TryGetValue(extension, out var decode) ? decode(file) : new DataAsset(file.Bytes);
        if (decoded is Asset asset)
            asset.Name = file.Name;
        return decoded;
    }
}
