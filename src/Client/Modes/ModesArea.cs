/*
 * Registers the scenes of the side modes, missions and events under the names they are opened by.
 * Register ties each name to the class that lays it out and, for some scenes, also stores an Info
 * entry in SceneLoader.SceneParams under the same name.
 */
using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The side modes and the progression that every screen reports to.</summary>
public sealed class ModesArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CompletePopup>(CompletePopup.SceneName);
        Layouts.Register<MissionScene>(MissionScene.SceneName);
        Layouts.Register<MissionPopup>(MissionPopup.SceneName);
        // The name belongs to the missions screen: MissionScene.ListRoutine passes it to
        // UserLevelUpPopupScene.Show, so both must use the same constant.
        Layouts.Register<UserLevelUpPopupScene>(MissionScene.UserLevelUpSceneName);
        Layouts.Register<ChallengeModeScene>(ChallengeModeScene.SceneName);
        // Challenge, bonus stages, strategy and abyss modes have such an entry beside their
        // layout; the popups and the event scenes here register a layout only.
        SceneLoader.SceneParams[ChallengeModeScene.SceneName] = ChallengeModeScene.Info;
        Layouts.Register<BonusStagesScene>(BonusStagesScene.SceneName);
        SceneLoader.SceneParams[BonusStagesScene.SceneName] = BonusStagesScene.Info;
        Layouts.Register<StrategyScene>(StrategyScene.SceneName);
        SceneLoader.SceneParams[StrategyScene.SceneName] = StrategyScene.Info;
        Layouts.Register<StrategyRewardInfoPopupScene>(StrategyRewardInfoPopupScene.SceneName);
        Layouts.Register<AbyssModeScene>(AbyssModeScene.SceneName);
        SceneLoader.SceneParams[AbyssModeScene.SceneName] = AbyssModeScene.Info;
        Layouts.Register<AbyssMapPopupScene>(AbyssMapPopupScene.SceneName);
        Layouts.Register<AbyssResetPopupScene>(AbyssResetPopupScene.SceneName);
        Layouts.Register<AbyssRewardBasicInfoPopupScene>(AbyssRewardBasicInfoPopupScene.SceneName);
        Layouts.Register<AbyssRewardInfoPopupScene>(AbyssRewardInfoPopupScene.SceneName);
        Layouts.Register<EventStagesScene>(EventStagesScene.SceneName);
        // Registered by a literal instead of a SceneName constant, so renaming it means searching
        // for the string wherever the popup is opened.
        Layouts.Register<EventStageInformation>("EventStageInformationPopup");
        Layouts.Register<EventShopScene>(EventShopScene.SceneName);
    }
}
