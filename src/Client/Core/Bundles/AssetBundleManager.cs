using System.Text.Json;
using Quillane.Client.Core;
using Quillane.Engine.Storage;
using Quillane.Engine.Web;

namespace AssetBundles;

/// <summary>Reads the content server's manifest, resolves bundle names to the chosen variant and holds the loaded bundles.</summary>
public sealed partial class AssetBundleManager : Script
{
    const string VoiceBundleName = "voice";
    const string SceneBundleMark = "environment-";
    const string SkeletonBundleMark = "spine_";
    const string BundleSizeInfoFileName = "BundleSizeInfos.json";
    const string ManifestAssetName = "assetbundlemanifest";

    static readonly OrderedDictionary<string, AssetBundle> m_AssetBundles = [];
    static eVariantType m_VariantType;
    static Action? m_FailedDownload;

    AssetBundle? m_BundleManifest;
    BundleSizeInfo[]? m_BundleSizeInfos;
    string m_DownloadURL = "";

    public static AssetBundleManager Instance => Placed<AssetBundleManager>.Instance!;

    /// <summary>The most disk space that the bundle cache may take, in GiB.</summary>
    public static int CacheSize { get; set; }

    static AssetBundleManager() =>
        Runtime.Defaults(() =>
        {
            m_AssetBundles.Clear();
            m_VariantType = default;
            m_FailedDownload = null;
            CacheSize = 4;
        });

    /// <summary>Runs when the manifest, the size file or a needed bundle cannot be fetched.</summary>
    public static Action? onFailedDownload
    {
        set => m_FailedDownload = value;
    }

    /// <summary>
    /// Forgets the handler if it is still the one that was set: a screen that goes must not stay alive, with all that
    /// it shows, through the handler it left here.
    /// </summary>
    public static void ForgetFailedDownload(Action? handler)
    {
        if (handler is not null && m_FailedDownload == handler)
            m_FailedDownload = null;
    }

    public static eVariantType VariantType
    {
        get => m_VariantType;
        set
        {
            m_VariantType = TeenVersionVariantType(value);
            PrefsStore.SetInt("UseIllustHighResolution", (int)value);
        }
    }

    public static bool VariantIsHD => VariantType is eVariantType.hd or eVariantType.thd;

    /// <summary>The name of the current variant.</summary>
    public static string Variants => VariantType.ToString();

    public BundleManifest? AssetManifest { get; private set; }
    public bool IsDoneInitialize { get; private set; }

    public string DownloadURL
    {
        set => m_DownloadURL = value;
    }

    /// <summary>True until the first full download has been made.</summary>
    public bool FirstDownload
    {
        get => StoredSettings.GetInt("FirstDownload") == 0;
        set => StoredSettings.SetInt("FirstDownload", value ? 0 : 1);
    }

    public bool DownloadedVoiceFiles
    {
        get => StoredSettings.GetInt("DownloadedVoiceFiles") != 0;
        set => StoredSettings.SetInt("DownloadedVoiceFiles", value.ToInt());
    }

    public static eVariantType TeenVersionVariantType(eVariantType targetType) =>
        (Defines.IsTeenVersionClient, targetType) switch
        {
            (true, eVariantType.hd) => eVariantType.thd,
            (true, eVariantType.sd) => eVariantType.tsd,
            (false, eVariantType.thd) => eVariantType.hd,
            (false, eVariantType.tsd) => eVariantType.sd,
            _ => targetType,
        };

    /// <summary>Fetches the manifest anew, and the size file once.</summary>
    public IEnumerator Initialize()
    {
        Debug.LogFormat("Start : Initialize {0}", Clock.Frame);
        IsDoneInitialize = !Defines.UseAssetBundles;
        if (Defines.UseAssetBundles)
        {
            CheckReloadManifest();
            yield return MakeBundleManifest();
            yield return MakeBundleSizeInfos();
            IsDoneInitialize = AssetManifest is not null && m_BundleSizeInfos is not null;
        }
        Debug.LogFormat("End : Initialize {0}", Clock.Frame);
    }

    /// <summary>Opens every bundle of the current variant straight from a content folder, for runs that skip the download.</summary>
    public void MountFolder(string folder)
    {
        m_BundleManifest = AssetBundle.Open(Path.Combine(folder, AssetBundleUtility.GetPlatformName()));
        AssetManifest = m_BundleManifest.Load<BundleManifest>(ManifestAssetName);
        foreach (var name in AssetManifest?.Names.Select(RemapVariantName).Distinct() ?? [])
            InsertAssetBundle(name, AssetBundle.Open(Path.Combine(folder, name)));
    }

    /// <summary>The manifest's bundle of voices, which is offered apart; "voice" while no manifest names one.</summary>
    public string VoiceBundle =>
        AssetManifest?.Names.FirstOrDefault(name => name.Contains(VoiceBundleName)) ?? VoiceBundleName;

    public bool IsVariantsBundle(string bundleName) => AssetManifest?.NamesWithVariants.Contains(bundleName) ?? false;

    /// <summary>The same bundle in the current variant. A teen edition falls back on the normal variant inside its name.</summary>
    public string RemapVariantName(string assetBundleName)
    {
        if (!IsVariantsBundle(assetBundleName))
            return assetBundleName;
        return AssetManifest!
            .NamesWithVariants.Where(name => BaseOf(name) == BaseOf(assetBundleName))
            .Select(name => (Name: name, Position: Variants.IndexOf(VariantOf(name)!, StringComparison.Ordinal)))
            .Where(candidate => candidate.Position >= 0)
            .OrderBy(candidate => candidate.Position)
            .Select(candidate => candidate.Name)
            .FirstOrDefault(assetBundleName);
    }

    /// <summary>The current variant's manifest name for a base name or any variant's name.</summary>
    public string FindAssetBundleName(string bundleName) =>
        FindListed(bundleName) is { } listed ? RemapVariantName(listed) : bundleName;

    /// <summary>Whether the content server offers the bundle in some variant.</summary>
    public bool IsListed(string bundleName) => FindListed(bundleName) is not null;

    public bool IsAlreadyLoaded(string assetBundleName) => m_AssetBundles.ContainsKey(assetBundleName);

    public AssetBundle? GetLoadedAssetBundle(string assetBundleName) =>
        m_AssetBundles.GetValueOrDefault(FindAssetBundleName(assetBundleName));

    public void InsertAssetBundle(string bundleName, AssetBundle bundle)
    {
        Unload(bundleName);
        m_AssetBundles.Add(bundleName, bundle);
    }

    public void UnloadAssetBundle(string assetBundleName) => Unload(RemapVariantName(assetBundleName));

    public string[] AssetBundleHashs() =>
        [
            "ASSETBUNDLES INFO\n",
            .. m_AssetBundles.Keys.Select(name => $"- {name} -\n{HashOf(name)}"),
            "-------ASSETBUNDLES INFO-------",
        ];

    public int AssetBundleCount() =>
        AssetManifest is null ? 0 : AssetManifest.Names.Length - (DownloadedVoiceFiles ? 0 : 1);

    protected override void OnDestroyed()
    {
        foreach (var bundle in m_AssetBundles.Values.Append(m_BundleManifest))
            bundle?.Unload();
        m_AssetBundles.Clear();
        (m_VariantType, m_FailedDownload) = (eVariantType.hd, null);
    }

    void CheckReloadManifest()
    {
        if (AssetManifest is not null)
        {
            m_BundleManifest?.Unload();
            (m_BundleManifest, AssetManifest) = (null, null);
            return;
        }

        BundleCache.MaximumSize = (long)CacheSize << 30;
        Debug.LogFormat("maximumAvailableDiskSpace : {0}", BundleCache.MaximumSize);
        var server = Defines.ServerInfomations;
        m_DownloadURL =
            $"{server.CDNUri}/{server.CDNPath}/{Defines.PlayPlatform}/{server.Version}/{Defines.PlayServiceZone}/assetbundles";
        Debug.LogFormat("MakeDownloadUrl -> {0}", m_DownloadURL);
    }

    IEnumerator MakeBundleManifest()
    {
        var request = BundleRequest.Send(FreshUrlOf(AssetBundleUtility.GetPlatformName()));
        yield return request;
        if (request is { Error: null, Status: 200 })
        {
            m_BundleManifest = request.Bundle;
            AssetManifest = m_BundleManifest?.Find<BundleManifest>(ManifestAssetName);
        }
        if (AssetManifest is null)
            m_FailedDownload?.Invoke();
    }

    IEnumerator MakeBundleSizeInfos()
    {
        if (m_BundleSizeInfos is not null)
            yield break;
        var request = WebRequest.Get(FreshUrlOf(BundleSizeInfoFileName));
        yield return request;
        m_BundleSizeInfos = request.Error is null ? ParseSizes(request.Text) : null;
        if (m_BundleSizeInfos is null)
            m_FailedDownload?.Invoke();
    }

    static BundleSizeInfo[]? ParseSizes(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<BundleSizeInfo[]>(text);
        }
        catch (JsonException error)
        {
            Debug.LogWarningFormat("{0} is unreadable: {1}", BundleSizeInfoFileName, error.Message);
            return null;
        }
    }

    static bool Unload(string key)
    {
        if (!m_AssetBundles.Remove(key, out var bundle))
            return false;
        bundle.Unload();
        return true;
    }

    static string BaseOf(string name) => name.Split('.')[0];

    static string? VariantOf(string name) => name.Split('.').ElementAtOrDefault(1);

    string? FindListed(string bundleName) =>
        AssetManifest?.Names.FirstOrDefault(name => BaseOf(name) == BaseOf(bundleName));

    bool IsDeclinedVoice(string name) => name.Contains(VoiceBundleName) && !DownloadedVoiceFiles;

    string HashOf(string name) => AssetManifest?.HashOf(name) ?? "";

    string UrlOf(string name) => $"{m_DownloadURL}/{name}";

    /// <summary>With a random query, so that no proxy answers from its cache.</summary>
    string FreshUrlOf(string name) => $"{UrlOf(name)}?{Rng.Range(0, 99999)}";

    bool IsCached(string name) => BundleCache.Contains(UrlOf(name), HashOf(name));
}
