/*
 * Registers the arena screen and its four popups as layouts under their scene names, and stores
 * the screen's parameters under the same name, where the scene loader keeps them.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>The arena's screen, its pages' popups and its pre-load step.</summary>
public sealed class ArenaArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<PVPModeScene>(PVPModeScene.SceneName);
        SceneLoader.SceneParams[PVPModeScene.SceneName] = PVPModeScene.Info;
        Layouts.Register<PVPPopupCharge>(PVPPopupCharge.SceneName);
        Layouts.Register<PVPPopupVantorel>(PVPPopupVantorel.SceneName);
        Layouts.Register<PVPPopupReward>(PVPPopupReward.SceneName);
        Layouts.Register<PVPPopupShop>(PVPPopupShop.SceneName);
    }
}
