/*
 * Hooks raid mode into the client. Register ties each scene name to the class that lays it out,
 * and gives the raid mode and discovery scenes their load parameters as well. AddManagers puts the
 * raid network manager on the boot object.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>Raid mode's screen and its pre-load step.</summary>
public sealed class RaidArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<RaidModeScene>(RaidModeScene.SceneName);
        Layouts.Register<RaidPopupCharge>(RaidPopupCharge.SceneName);
        Layouts.Register<RaidPopupBoss>(RaidPopupBoss.SceneName);
        Layouts.Register<RaidPopupReward>(RaidPopupReward.SceneName);
        Layouts.Register<RaidPopupShop>(RaidPopupShop.SceneName);
        Layouts.Register<RaidPopupSort>(RaidPopupSort.SceneName);
        Layouts.Register<RaidPopupRank>(RaidPopupRank.SceneName);
        Layouts.Register<RaidPopupRewards>(RaidPopupRewards.SceneName);
        // Stores the object Info holds at this moment, so assigning Info later would not change
        // the entry.
        SceneLoader.SceneParams[RaidModeScene.SceneName] = RaidModeScene.Info;
        Layouts.Register<RaidOccurScene>(RaidOccurScene.SceneName);
        SceneLoader.SceneParams[RaidOccurScene.SceneName] = RaidOccurScene.Info;
        Layouts.Register<RaidPopupOccur>(RaidPopupOccur.SceneName);
        RaidOccurAnimation.Register();
    }

    public override void AddManagers(SceneObject boot) => boot.Add<RaidNetworkManager>();
}
