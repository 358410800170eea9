using Quillane.Client.Core;

namespace AssetBundles;

// Fetching bundles: singly, in batches, on demand, and for a change of variant.
public sealed partial class AssetBundleManager
{
    int LoadingBundleCount;

    /// <summary>The outcome of the last single download without a callback.</summary>
    public bool IsSuccessDownload { get; private set; }

    /// <summary>True once a batch, or a single download with a callback, has ended well.</summary>
    public bool FinishDownloadProcess { get; private set; }

    /// <summary>The request in flight, for progress bars.</summary>
    public BundleRequest? DownloadWebRequest { get; private set; }

    /// <summary>How many bundles of the present batch have arrived.</summary>
    public int NowLoadingBundleCount() => LoadingBundleCount;

    /// <summary>A failure runs the failure action.</summary>
    public IEnumerator DownloadBundle(string assetBundleName)
    {
        IsSuccessDownload = false;
        var name = FindAssetBundleName(assetBundleName);
        yield return Fetch(name);
        if (!IsAlreadyLoaded(name))
            m_FailedDownload?.Invoke();
        IsSuccessDownload = IsAlreadyLoaded(name);
    }

    /// <summary>A failure goes to the callback alone.</summary>
    public IEnumerator DownloadBundle(string assetBundleName, Action<bool>? callback)
    {
        FinishDownloadProcess = false;
        var name = FindAssetBundleName(assetBundleName);
        var wasLoaded = IsAlreadyLoaded(name);
        yield return Fetch(name);
        FinishDownloadProcess = IsAlreadyLoaded(name);
        if (FinishDownloadProcess && !wasLoaded)
            Debug.LogFormat("m_AssetBundles.Add({0}) {1} / {2}", name, UrlOf(name), HashOf(name));
        callback?.Invoke(FinishDownloadProcess);
    }

    /// <summary>Stops at the first failure.</summary>
    public IEnumerator DownloadBundles(string[] assetBundleName)
    {
        LoadingBundleCount = 0;
        FinishDownloadProcess = false;
        foreach (var name in assetBundleName)
        {
            if (IsDeclinedVoice(name))
                Debug.LogFormat("DownloadBundles skip {0}", name);
            else if (name.Contains(SceneBundleMark))
                Debug.LogFormat("DownloadBundles skip : {0}", name);
            else
            {
                yield return DownloadBundle(name);
                if (!IsSuccessDownload)
                    yield break;
                LoadingBundleCount++;
            }
        }
        FinishDownloadProcess = true;
    }

    /// <summary>Answers at once for a loaded bundle, and otherwise after fetching it; null when that fails.</summary>
    public void GetLoadedAssetBundle(string assetBundleName, Action<AssetBundle?> callback, bool downloadDependencies)
    {
        var name = FindAssetBundleName(assetBundleName);
        if (m_AssetBundles.TryGetValue(name, out var bundle))
            callback(bundle);
        else
            StartRoutine(LoadAssetBundle(name, callback, downloadDependencies));
    }

    public IEnumerator LoadAssetBundle(string assetBundleName, Action<AssetBundle?> callback, bool downloadDependencies)
    {
        yield return Fetch(assetBundleName);
        if (!IsAlreadyLoaded(assetBundleName))
            Debug.LogFormat("Failed CheckAssetbundlesDownloaded : {0}", assetBundleName);
        else if (downloadDependencies)
            yield return LoadDependencies(assetBundleName);
        callback(m_AssetBundles.GetValueOrDefault(assetBundleName));
    }

    public IEnumerator LoadDependencies(string assetBundleName)
    {
        foreach (var dependency in AssetManifest?.AllDependencies(assetBundleName) ?? [])
        {
            if (IsDeclinedVoice(dependency))
                Debug.LogFormat("LoadDependencies skip : {0}", dependency);
            else
                yield return DownloadBundle(dependency);
        }
    }

    public IEnumerator ChangeVariantAssetBundle(eVariantType targetType, Action<bool>? callback)
    {
        var variant = TeenVersionVariantType(targetType);
        // The set already in use needs nothing, and the last download's result says nothing of it.
        var success = true;
        if (VariantType != variant)
        {
            VariantAssetBundleUnload();
            VariantType = variant;
            yield return VariantAssetBundleLoad();
            success = IsSuccessDownload;
        }

        // Models of the old variant must not be handed out again.
        ObjectPoolSpine.Instance.Clear();
        ObjectPoolHouse.Spines.CacheStorage.Reset();
        Templates.Release();
        callback?.Invoke(success);
    }

    public void VariantAssetBundleUnload()
    {
        foreach (var key in VariantKeys())
            if (Unload(key))
                Debug.LogFormat("Unload ---- VariantAssetBundle / {0}", key);
    }

    public IEnumerator VariantAssetBundleLoad()
    {
        foreach (var key in VariantKeys().Where(key => !IsAlreadyLoaded(key)))
        {
            yield return DownloadBundle(key);
            if (!IsSuccessDownload)
                yield break;
            Debug.LogFormat("Load ---- VariantAssetBundle / {0}", key);
        }
    }

    /// <summary>Blocks while it asks the server; 0 when the length is not known.</summary>
    public int ContentLength(string url)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var reply = client.Send(new(HttpMethod.Head, url));
            return reply.Content.Headers.ContentLength is <= int.MaxValue and { } length ? (int)length : 0;
        }
        catch (Exception error)
        {
            Debug.LogFormat("ContentLength : {0}", error.StackTrace);
            return 0;
        }
    }

    IEnumerable<string> VariantKeys() => AssetManifest?.NamesWithVariants.Select(RemapVariantName) ?? [];

    /// <summary>Brings a bundle into the registry, from the cache or the server, unless it is there or the request fails.</summary>
    IEnumerator Fetch(string name)
    {
        if (IsAlreadyLoaded(name))
            yield break;
        BundleCache.MarkUsed(UrlOf(name), HashOf(name));
        var request = DownloadWebRequest = BundleRequest.Send(UrlOf(name), HashOf(name));
        yield return request;
        if (DownloadWebRequest == request)
            DownloadWebRequest = null;

        // When two requests for one bundle overlap, the first copy is already in use and must stay open.
        if (IsAlreadyLoaded(name))
            request.Bundle?.Unload();
        else if (request.Bundle is { } bundle)
            InsertAssetBundle(name, bundle);
    }
}
