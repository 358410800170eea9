namespace Quillane.Client.Core;

/// <summary>The layers, loading screens and managers that every screen stands on.</summary>
public sealed class CoreArea : GameArea
{
    public override void Register()
    {
        GameLayers.Define();
        WidgetSounds.Volume = () => Defines.UseSoundFX ? Defines.SoundFXValue : 0;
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
}
