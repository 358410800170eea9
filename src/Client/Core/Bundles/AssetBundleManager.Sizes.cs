using Quillane.Client.Core;

namespace AssetBundles;

// What is still to be downloaded, and how many megabytes that is.
public sealed partial class AssetBundleManager
{
    const long Megabyte = 1024 * 1024;

    public bool IsDoneCheckAssetBundles { get; private set; }

    /// <summary>The manifest names that the last check did not find in the cache.</summary>
    public string[] NeedDownladBundles { get; private set; } = [];

    /// <summary>Loads what the cache holds and lists what it lacks. Skeleton bundles stay in the cache until they are used.</summary>
    public IEnumerator CheckAssetbundlesDownloaded()
    {
        IsDoneCheckAssetBundles = false;
        List<string> needed = [];
        foreach (var name in NamesOfCurrentVariant())
        {
            var isSceneBundle = name.Contains(SceneBundleMark);
            if (!isSceneBundle && IsAlreadyLoaded(name))
                continue;
            if (isSceneBundle || IsDeclinedVoice(name))
                Debug.LogFormat("CheckAssetbundlesDownloaded skip : {0}", name);
            else if (!IsCached(name))
                needed.Add(name);
            else if (!name.Contains(SkeletonBundleMark))
            {
                yield return Fetch(name);
                if (IsAlreadyLoaded(name))
                    continue;
                m_FailedDownload?.Invoke();
                Debug.LogFormat("Failed CheckAssetbundlesDownloaded : {0}", name);
                yield break;
            }
        }
        NeedDownladBundles = [.. needed];
        IsDoneCheckAssetBundles = true;
    }

    /// <summary>The first download leaves the variant bundles out, because its prompt shows their sizes apart.</summary>
    public double TotalDownloadCapacity() =>
        RoundedMegabytes(
            NamesOfCurrentVariant()
                .Where(name => !(FirstDownload && IsVariantsBundle(name)))
                .Where(name => !IsAlreadyLoaded(name) && !IsDeclinedVoice(name) && !name.Contains(SceneBundleMark))
                .Where(name => !IsCached(name))
                .Sum(SizeOf)
        );

    /// <summary>Whole megabytes, rounded down.</summary>
    public double CapacityToDownload(string bundleName) =>
        AssetManifest is null || IsCached(FindAssetBundleName(bundleName)) ? 0 : SizeOf(bundleName) / Megabyte;

    public double CapacityVariantToDownload(eVariantType variantType) =>
        RoundedMegabytes(
            m_BundleSizeInfos?.Where(info => info.BundleName.Contains($".{variantType}")).Sum(info => info.BundleSize)
                ?? 0
        );

    static double RoundedMegabytes(long bytes) => Math.Round((double)bytes / Megabyte);

    IEnumerable<string> NamesOfCurrentVariant() =>
        AssetManifest?.Names.Where(name => (VariantOf(name) ?? Variants) == Variants) ?? [];

    long SizeOf(string name) => m_BundleSizeInfos?.FirstOrDefault(info => info.BundleName == name)?.BundleSize ?? 0;
}
