namespace AssetBundles;

/// <summary>One entry of the bundle-size file; the size is in bytes.</summary>
public sealed record BundleSizeInfo(string BundleName, long BundleSize);
