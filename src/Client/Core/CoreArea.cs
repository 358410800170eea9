using AssetBundles;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Core;

/// <summary>The layers, loading screens and managers that every screen stands on.</summary>
public sealed class CoreArea : GameArea
{
    public override void Register()
    {
        GameLayers.Define();
        WidgetSounds.Volume = () => Defines.UseSoundFX ? Defines.SoundFXValue : 0;
        Kit.TextLookup = FindLayoutText;
        Kit.TextureLookup = Resources.Load<Texture>;
        Layouts.Register<TipLoadingScene>(TipLoadingScene.SceneName);
        Layouts.Register<PuzzleLoadingScene>(PuzzleLoadingScene.SceneName);
        Layouts.Register<SimpleLoading>(SimpleLoading.SceneName);
    }

    public override void AddManagers(SceneObject boot)
    {
        boot.Add<MonoManager>();
        boot.Add<SystemTableManager>();
        boot.Add<ServerStringManager>();
        boot.Add<AssetBundleManager>();
        boot.Add<BGMPlayer>();
        boot.Add<ObjectPoolHouse>();
        boot.Add<ObjectPoolSpine>();
        boot.Add<FragmentScreenCover>();
    }

    /// <summary>
    /// A layout may name a built-in text too, so that it reads well before the download. Until the downloaded texts
    /// are loaded only the built-in ones are asked, rather than tables that are not there yet.
    /// </summary>
    static string FindLayoutText(string alias) => alias.FindDescriptionOrSystem();
}
