using AssetBundles;

namespace Quillane.Client.Core;

/// <summary>Loads templates, pictures, sounds and models by resource path, wherever the build keeps them.</summary>
public static class Resources
{
    static readonly string[] ResourceVariants =
    [
        "spines",
        "charactercards",
        "prologue",
        "challengemode",
        "dialogcutin",
        "tutorial",
        "episodecharacterimage",
        "loading_texture",
    ];
    static readonly string[] CountryVariants = ["tutorial", "loading_texture", "textures"];

    public static object? Load(string? path) => Load<object>(path);

    /// <summary>Never fetches a bundle. An empty path gives null; a path that names nothing also logs an error.</summary>
    public static T? Load<T>(string? path)
        where T : class => AssetLoader.Load<T>(Locate(path));

    /// <summary>For an asset that may well be absent; it logs nothing.</summary>
    public static T? Find<T>(string? path)
        where T : class => AssetLoader.Find<T>(Locate(path));

    /// <summary>Fetches the bundle when needed, so the callback may run inside this call or frames later.</summary>
    public static void Load<T>(string? path, Action<T?> callback, bool downloadDependencies = true)
        where T : class
    {
        if (Defines.UseAssetBundles)
            AssetLoader.Load(path, callback, downloadDependencies);
        else
            callback(Load<T>(path));
    }

    public static AssetRequest<T>? LoadAsync<T>(string? path)
        where T : class => AssetLoader.LoadAsync<T>(Locate(path));

    public static T[]? LoadAll<T>(string? path)
        where T : class => AssetLoader.LoadAll<T>(path);

    public static AssetRequest<T[]>? LoadAllAsync<T>(string? path)
        where T : class => AssetLoader.LoadAllAsync<T>(path);

    public static T? GetBuiltinResource<T>(string path)
        where T : class => BuiltInResources.Load<T>(path);

    public static List<T> FindObjectsOfTypeAll<T>()
        where T : class => SceneDirector.FindAll<T>(includeInactive: true);

    public static void UnloadUnusedAssets() => AssetStore.ReleaseUnused();

    /// <summary>Where a build without bundles keeps the path's asset for the current variant and edition.</summary>
    public static string MakeVariantsPath(string path)
    {
        var lower = path.ToLowerInvariant();
        var suffix = "-" + AssetBundleManager.Variants.ToUpperInvariant();
        return MakeCountryPath(
            lower.Split('/') switch
            {
                ["spines", { Length: > 0 } model, ..] => lower.Replace(model, model + suffix),
                [var folder, _, ..] when ResourceVariants.Contains(folder) => lower.Insert(folder.Length, suffix),
                _ => lower,
            }
        );
    }

    public static string MakeCountryPath(string path) =>
        path.Split('/') is [var folder, _, ..] && CountryVariants.Contains(folder.Split('-')[0])
            ? $"{Defines.CountryCode}/{path}"
            : path;

    public static string MakeVariantsName(string name) =>
        ResourceVariants.Aggregate(
            name,
            (named, folder) => named.Replace(folder, $"{folder}.{AssetBundleManager.Variants}")
        );

    static string? Locate(string? path) => Defines.UseAssetBundles || path is null ? path : MakeVariantsPath(path);
}
