using System.Runtime.CompilerServices;
using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.Theme;

namespace Quillane.Client;

/// <summary>The game's entry point: a host starts the engine, calls <see cref="Start"/> and then ticks.</summary>
public static class GameClient
{
    static readonly Type[] m_AreaTypes =
    [
        .. Subclasses
            .Of(typeof(GameArea))
            // The core comes first, so that every other area's managers can use its own as they wake.
            .OrderBy(type => type != typeof(CoreArea))
            .ThenBy(type => type.FullName, StringComparer.Ordinal),
    ];

    /// <summary>
    /// Finds the game's areas and opens its table store, which needs neither the engine nor a window, so that a host
    /// can call it on another thread while its window opens. Otherwise the start does it itself.
    /// </summary>
    public static void LoadAhead()
    {
        RuntimeHelpers.RunClassConstructor(typeof(GameClient).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(DataStorage).TypeHandle);
    }

    /// <summary>
    /// Starts the game on the engine that the host has started. It needs no window, so a host may call it on another
    /// thread while its window opens, and tick once both are done.
    /// </summary>
    public static void Start(GameOptions options)
    {
        // Every screen is drawn from the theme's sprites: their picture is decoded on another thread meanwhile.
        var decodes = options.Drawn || Graphics.Device is not null;
        if (decodes)
            SpriteAtlas.Locate(Kit.SolidSprite)?.Atlas.Texture.DecodeAhead();
        CustomAssets.Current = options.WaitForServerAddress is { } wait
            ? new()
            {
                CountryCode = options.Edition,
                FindServerInformationUrl = () => wait().TrimEnd('/'),
                UseDevelopmentBuild = options.Developer,
            }
            : new()
            {
                CountryCode = options.Edition,
                ServerInformationUrl = options.ServerAddress.TrimEnd('/'),
                UseDevelopmentBuild = options.Developer,
            };
        CustomAssets.Current.ApplyDefines();
        // The intro's logo is in its first frame: it is decoded while the areas register.
        if (decodes && options.FirstScene == IntroScene.SceneName)
            BuiltInResources.Find<Texture>($"{IntroScene.PathLogo}{Defines.CountryCode}")?.DecodeAhead();

        var boot = new SceneObject("Boot");
        foreach (
            var area in m_AreaTypes.Select(type => (GameArea)Activator.CreateInstance(type)!).Concat(options.Areas)
        )
        {
            area.Register();
            area.AddManagers(boot);
        }
        boot.KeepAcrossScenes();

        if (options.UsesLocalContent)
            UseLocalContent();
        if (options.FirstScene is { } scene)
            SceneDirector.Load(scene);
    }

    /// <summary>Does what the download would have done, from the content that was built along with the game.</summary>
    public static void UseLocalContent()
    {
        TableCatalogue.LoadAll(ContentFolder.Root, DataStorage.Store);
        AssetBundleManager.Instance.MountFolder(Path.Combine(ContentFolder.Hosted, "assetbundles"));
    }
}
