namespace Quillane.Client.Stages;

/// <summary>The formation screen of a raid: two teams against one boss.</summary>
public partial class RaidBattleFormationScene : BattleFormationScene
{
    public const string RaidSceneName = "RaidBattleFormation";

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, StageId) = (eBattleFormationSceneType.Raid, stageId);
        SceneLoader.LoadLevel(RaidSceneName);
    }
}
