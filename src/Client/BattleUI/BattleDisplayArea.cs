/*
 * Ties scene names and template paths to the code that builds them, so that loaders can ask for
 * them by string. Scenes that take an entry in the level stack also store their Info object under
 * the same name.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.BattleUI;

/// <summary>Offers the battle scenes, the story scene, the round scenes that stage rows name, and the battle templates of the cast.</summary>
public sealed class BattleDisplayArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<BattleScene>(BattleScene.SceneName);
        Layouts.Register<BattlePause>(BattlePause.SceneName);
        Layouts.Register<BattlePauseConfirm>(BattlePauseConfirm.SceneName);
        Layouts.Register<BattlePauseOption>(BattlePauseOption.SceneName);
        SceneLoader.SceneParams[BattleScene.SceneName] = BattleScene.Info;
        Layouts.Register<TutorialBattleScene>(TutorialBattleScene.SceneName);
        Layouts.Register<BattleStoryScene>(BattleStoryScene.SceneName);
        SceneLoader.SceneParams[BattleStoryScene.SceneName] = BattleStoryScene.Info;
        // Only the method is handed over here; the path must be the one by which the banner is
        // requested.
        Templates.Register(PVPPlayerDisplay.RoundTemplatePath, PVPPlayerDisplay.BuildRound);
        Layouts.Register<PVPBattleScene>(PVPBattleScene.SceneName);
        // PVPBattleScene hides the base Info with its own, so the arena's entry is separate from
        // that of the plain battle.
        SceneLoader.SceneParams[PVPBattleScene.SceneName] = PVPBattleScene.Info;
        Templates.Register(PVPUserScreen.ArrowPath, PVPBattleArrow.Build);
        Layouts.Register<RaidBattleScene>(RaidBattleScene.SceneName);
        SceneLoader.SceneParams[RaidBattleScene.SceneName] = RaidBattleScene.Info;
        RoundScenes.Register();
        Templates.RegisterFamily(BattleFigures.Build);
    }
}
