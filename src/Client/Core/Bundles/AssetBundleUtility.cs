using Quillane.Client.Core;

namespace AssetBundles;

/// <summary>The rules that turn a resource path into a bundle name and an asset name.</summary>
public static class AssetBundleUtility
{
    public static string GetPlatformName() => GetPlatformForAssetBundles(DevicePlatform.IsApple);

    public static string GetPlatformForAssetBundles(bool isApple) => isApple ? "iOS" : "Android";

    /// <summary>The first folder, or the second for skeletal models, which have a bundle each.</summary>
    public static string MakeAssetBundleName(string resourcesPath)
    {
        var path = resourcesPath.ToLowerInvariant();
        var segments = path.Split('/');
        return segments[path.Contains("spines") && segments.Length > 1 ? 1 : 0];
    }

    public static string FindAssetName(string resourcesPath) => resourcesPath.ToLowerInvariant().Split('/')[^1];
}
