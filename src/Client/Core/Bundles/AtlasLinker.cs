using Quillane.Client.Core;

namespace AssetBundles;

/// <summary>Lets a downloaded texture take the place of the one that a built-in atlas was shipped with.</summary>
public static class AtlasLinker
{
    /// <summary>Links the atlases named in the scene's built-in list, when it has one.</summary>
    public static void LinkAtlas(string sceneName)
    {
        if (!Defines.UseAssetBundles)
        {
            Debug.LogFormat("Return UseAssetBundle : {0}", Defines.UseAssetBundles);
            return;
        }
        foreach (var name in BuiltInResources.Find<DataAsset>($"AtlasInfos/{sceneName}")?.Text.Split('|') ?? [])
            DirectLinkAtlas(name);
    }

    public static void DirectLinkAtlas(string materialName)
    {
        if (
            !Defines.UseAssetBundles
            || BuiltInResources.Find<SpriteAtlas>($"AtlasPrefabs/{materialName}") is not { } atlas
        )
            return;
        if (Resources.Find<Texture>($"AtlasTextures/{materialName}") is not { } texture || texture == atlas.Texture)
            return;
        Debug.LogFormat("DirectLinkAtlas : {0} / {1}", materialName, Defines.CountryCode);
        atlas.Replace(texture, [.. atlas.Sprites]);
    }
}
