using System.Diagnostics.CodeAnalysis;
using Quillane.Client.Core;

namespace AssetBundles;

/// <summary>
/// Reads assets out of the loaded bundles. Only the forms with a callback fetch a bundle. A path that no bundle
/// holds may still name a template made in code or a built-in resource.
/// </summary>
public static class AssetLoader
{
    static AssetBundleManager Manager => AssetBundleManager.Instance;

    public static object? Load(string? resourcesPath) => Load<object>(resourcesPath);

    public static T? Load<T>(string? resourcesPath)
        where T : class
    {
        if (!Begin(resourcesPath))
            return null;
        var asset = Find<T>(resourcesPath);
        if (asset is null && !IsAwaitingBundle(resourcesPath))
            Debug.LogErrorFormat("Missing asset: no {0} at \"{1}\".", typeof(T).Name, resourcesPath);
        return asset;
    }

    /// <summary>For an asset that may well be absent; it logs nothing.</summary>
    public static T? Find<T>(string? resourcesPath)
        where T : class =>
        resourcesPath.IsNullOrEmpty()
            ? null
            : BundleOf(resourcesPath)?.Find<T>(AssetBundleUtility.FindAssetName(resourcesPath))
                ?? FindBuiltIn<T>(resourcesPath);

    public static AssetRequest<T>? LoadAsync<T>(string? resourcesPath)
        where T : class =>
        Begin(resourcesPath) && !IsAwaitingBundle(resourcesPath) ? new(() => Load<T>(resourcesPath)) : null;

    /// <summary>Every asset of that type in the path's bundle.</summary>
    public static T[]? LoadAll<T>(string? resourcesPath)
        where T : class
    {
        if (IsEmpty(resourcesPath))
            return null;
        var bundleName = AssetBundleUtility.MakeAssetBundleName(resourcesPath);
        Debug.LogFormat("Start Load {0}", bundleName);
        Debug.Log(Defines.UseAssetBundles ? "Load By AssetBundleManager" : "Load By Resources");
        if (!Defines.UseAssetBundles)
            return BuiltInResources.LoadAll<T>(resourcesPath);
        var bundle = BundleOf(resourcesPath);
        if (bundle is null)
            Debug.LogFormat("{0} is Not Load", bundleName);
        return bundle?.LoadAll<T>();
    }

    public static AssetRequest<T[]>? LoadAllAsync<T>(string? resourcesPath)
        where T : class
    {
        if (Defines.UseAssetBundles)
            return LoadAll<T>(resourcesPath) is { } assets ? new(() => assets) : null;
        Debug.Log("The built-in resources cannot load a whole folder asynchronously.");
        return null;
    }

    /// <summary>Fetches the bundle when it is not loaded; otherwise the callback runs inside this call.</summary>
    public static void Load<T>(string? resourcesPath, Action<T?> callback, bool downloadDependencies)
        where T : class
    {
        if (IsEmpty(resourcesPath) || !Manager.IsListed(AssetBundleUtility.MakeAssetBundleName(resourcesPath)))
            callback(Load<T>(resourcesPath));
        else
            LoadScene(resourcesPath, loaded => callback(loaded ? Load<T>(resourcesPath) : null), downloadDependencies);
    }

    /// <summary>Makes sure that the path's bundle is loaded, and tells whether it is.</summary>
    public static void LoadScene(string? resourcesPath, Action<bool> callback, bool downloadDependencies)
    {
        if (IsEmpty(resourcesPath))
            callback(false);
        else
            Manager.GetLoadedAssetBundle(
                AssetBundleUtility.MakeAssetBundleName(resourcesPath),
                bundle => callback(bundle is not null),
                downloadDependencies
            );
    }

    /// <summary>Brings in what a scene needs; the caller loads the scene itself once the answer is true.</summary>
    public static void LoadSceneAsync(Action<bool> bundleDownload, string sceneName, LoadMode mode)
    {
        var name = MakeSceneName(sceneName);
        var madeInCode = SceneCatalogue.Contains(sceneName) && !Manager.IsListed(name.ToLowerInvariant());
        if (!Defines.UseAssetBundles || madeInCode || Manager.IsAlreadyLoaded(name))
        {
            bundleDownload(true);
            return;
        }
        Debug.LogFormat("{0} is Not Load", name);
        LoadScene(name, bundleDownload, downloadDependencies: true);
    }

    public static void LoadScene(string sceneName, LoadMode mode)
    {
        if (Manager.GetLoadedAssetBundle(sceneName) is null)
            Debug.LogFormat("{0} is Not Load", sceneName);
        else
            SceneDirector.Load(sceneName, mode);
    }

    public static string MakeSceneName(string sceneName) => "environment-" + sceneName;

    static T? FindBuiltIn<T>(string path)
        where T : class =>
        (typeof(T).IsAssignableFrom(typeof(SceneObject)) ? Templates.Find(path) as T : null)
        ?? BuiltInResources.Find<T>(path);

    static AssetBundle? BundleOf(string path) =>
        Defines.UseAssetBundles ? Manager.GetLoadedAssetBundle(AssetBundleUtility.MakeAssetBundleName(path)) : null;

    /// <summary>True, with a warning, when the server offers the path's bundle and it has not been loaded.</summary>
    static bool IsAwaitingBundle(string path)
    {
        var bundleName = AssetBundleUtility.MakeAssetBundleName(path);
        if (!Defines.UseAssetBundles || !Manager.IsListed(bundleName) || BundleOf(path) is not null)
            return false;
        Debug.LogWarningFormat("{0} is Not Load", bundleName);
        return true;
    }

    static bool Begin([NotNullWhen(true)] string? path)
    {
        if (IsEmpty(path))
            return false;
        Debug.LogFormat(
            "Start Load {0}-{1}",
            AssetBundleUtility.MakeAssetBundleName(path),
            AssetBundleUtility.FindAssetName(path)
        );
        if (!Defines.UseAssetBundles)
            Debug.Log("Load By Resources");
        return true;
    }

    static bool IsEmpty([NotNullWhen(false)] string? path)
    {
        if (path.IsValidText())
            return false;
        Debug.Log("resourcesPath is empty");
        return true;
    }
}
