using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>Offers the battle scene, the round scenes that stage rows name, and the battle templates of the cast.</summary>
public sealed class BattleDisplayArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<BattleScene>(BattleScene.SceneName);
        Layouts.Register<BattlePause>(BattlePause.SceneName);
        Layouts.Register<BattlePauseConfirm>(BattlePauseConfirm.SceneName);
        Layouts.Register<BattlePauseOption>(BattlePauseOption.SceneName);
        SceneLoader.SceneParams[BattleScene.SceneName] = new SceneData();
        Layouts.Register<TutorialBattleScene>(TutorialBattleScene.SceneName);
        RoundScenes.Register();
        Templates.RegisterFamily(BattleFigures.Build);
    }
}
