namespace Quillane.Client.Stages;

/// <summary>The formation of a strategy stage: it opens on the support friends and counts the day's plays.</summary>
public sealed class StrategyBattleFormationScene : BonusBattleFormationScene
{
    public const string StrategySceneName = "StrategyBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, SceneName, StageId) = (eBattleFormationSceneType.StrategyMode, StrategySceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }
}
