namespace Quillane.Client.Stages;

/// <summary>The formation screen of an arena battle.</summary>
public partial class PvpBattleFormationScene : BattleFormationScene
{
    public const string PvpSceneName = "PvpBattleFormation";

    /// <summary>The arena stage that the battle is fought on.</summary>
    public static int PvpStageId;

    public static new void LoadBattleFormationScene(int stageId)
    {
        (SceneType, PvpStageId) = (eBattleFormationSceneType.Pvp, stageId);
        SceneLoader.LoadLevel(PvpSceneName);
    }
}
