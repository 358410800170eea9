/*
 * Installs a fresh OutsideServices as the current one, and adds the four managers for outside
 * services to the boot object.
 */
namespace Quillane.Client.Services;

/// <summary>The managers that talk to outside services.</summary>
public sealed class ServicesArea : GameArea
{
    public override void Register() => OutsideServices.Current = new();

    public override void AddManagers(SceneObject boot)
    {
        boot.Add<SocialManager>();
        boot.Add<PluginManager>();
        boot.Add<OrvantiPlugin>();
        boot.Add<AnalyticsManager>();
    }
}
