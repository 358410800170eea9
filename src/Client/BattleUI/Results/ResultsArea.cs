/*
 * Ties the scene name of each result popup and battle-end screen to the class that builds it.
 * RewardBoxPopupScene is entered under two names, because its Layout reads the name of its object
 * to pick a colour and its Show takes the name to open. A screen's name must be entered here under
 * the same constant that its Show uses, or the name has no class bound to it by this area.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.BattleUI;

/// <summary>The screens that follow a battle: victory, defeat, rewards, repeat series and sweeps.</summary>
public sealed class ResultsArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<RewardBoxPopupScene>(RewardBoxPopupScene.StorySceneName);
        Layouts.Register<RewardBoxPopupScene>(RewardBoxPopupScene.EventSceneName);
        Layouts.Register<AcquisitionPopupScene>(AcquisitionPopupScene.SceneName);
        Layouts.Register<LevelUpPopupScene>(LevelUpPopupScene.SceneName);
        Layouts.Register<BattleClearScene>(BattleClearScene.SceneName);
        Layouts.Register<BattleDefeatScene>(BattleDefeatScene.SceneName);
        Layouts.Register<BattleDefeatPVPScene>(BattleDefeatPVPScene.SceneName);
        Layouts.Register<BattleClearPVPScene>(BattleClearPVPScene.SceneName);
        Layouts.Register<BattleClearRaidScene>(BattleClearRaidScene.SceneName);
        Layouts.Register<RepeatBattleOptionPopupScene>(RepeatBattleOptionPopupScene.SceneName);
        Layouts.Register<RepeatBattleFinishPopupScene>(RepeatBattleFinishPopupScene.SceneName);
        Layouts.Register<RepeatBattleResultInfoPopupScene>(RepeatBattleResultInfoPopupScene.SceneName);
        Layouts.Register<TicketClearPopupScene>(TicketClearPopupScene.SceneName);
    }
}
