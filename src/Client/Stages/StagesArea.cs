/*
 * Registers the layouts of the story maps, stage popups and formation screens under their scene
 * names, and gives the main world map its scene parameters. A scene has to be opened under the
 * same name that its layout is registered with.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Stages;

/// <summary>The story maps, their stage popups and the formation screens.</summary>
public sealed class StagesArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<MainWorldMapScene>(MainWorldMapScene.SceneName);
        SceneLoader.SceneParams[MainWorldMapScene.SceneName] = MainWorldMapScene.Info;
        Layouts.Register<MainStageInformation>("MainStageInformationPopup");
        // The literal must equal the private PopupName in StoryInformation, which its Show assigns
        // to SceneName and opens; change the two together.
        Layouts.Register<StoryInformation>("StoryInformationPopup");
        Layouts.Register<EpisodeRewardPopupScene>(EpisodeRewardPopupScene.SceneName);
        Layouts.Register<BattleFormationScene>(BattleFormationScene.PlainSceneName);
        Layouts.Register<MainBattleFormationScene>(MainBattleFormationScene.MainSceneName);
        Layouts.Register<BehindBattleFormationScene>(BehindBattleFormationScene.BehindSceneName);
        Layouts.Register<BonusBattleFormationScene>(BonusBattleFormationScene.BonusSceneName);
        Layouts.Register<EventBattleFormationScene>(EventBattleFormationScene.EventSceneName);
        Layouts.Register<PvpBattleFormationScene>(PvpBattleFormationScene.PvpSceneName);
        Layouts.Register<StrategyBattleFormationScene>(StrategyBattleFormationScene.StrategySceneName);
        Layouts.Register<AbyssBattleFormationScene>(AbyssBattleFormationScene.AbyssSceneName);
        Layouts.Register<RaidBattleFormationScene>(RaidBattleFormationScene.RaidSceneName);
    }
}
