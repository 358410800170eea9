using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The scene "PrologueBattle": the guided first battle of a new player, on a fixed stage with a fixed party. Its option
/// buttons only remind the player to follow the guide, and its skip button leads on to the story after the battle.
/// </summary>
public partial class PrologueBattleScene : BattleScene
{
    public new const string SceneName = "PrologueBattle";

    /// <summary>The stage of the prologue battle.</summary>
    public int StageID = 1;

    public override void LoadBattleStage()
    {
        // The stage is found among the prologue's own.
        Stages.BattleFormationScene.SceneType = eBattleFormationSceneType.PrologueMode;
        InGameController.StageId = StageID;
        if (StageExtensions.FindStageData(StageID) is not { } stage)
        {
            Debug.LogErrorFormat("{0} Stage Id is invalid. [{1}]", Stages.BattleFormationScene.SceneType, StageID);
            return;
        }
        LoadBattleStage(stage.StageRound, stage.Environment);
        CurrentStageData = stage;
    }

    public override void OnClickAutoPlay() => RefuseOption();

    public override void OnClickAutoCamera() => RefuseOption();

    public override void OnClickPause() => RefuseOption();

    public override void OnClickChatting() => RefuseOption();

    public override void OnClickZoom() => RefuseOption();

    public override void OnClickBattleSpeed() => RefuseOption();

    public void OnClickSkipButton()
    {
        Debug.Log("OnClickSkipButton");
        if (!HoldOn)
            SceneLoader.LoadLevel(PrologueFinishScene.FinishSceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsManager.LogEvent(SceneName);
    }

    static void RefuseOption() => Notice.DisplayTableText("tutorial_error_1");
}
