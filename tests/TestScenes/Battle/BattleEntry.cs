using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "BattleEntry" begins the first main-story stage with the player's first deck and opens the battle;
/// "CrowdedBattleEntry" does the same for 3-3, whose first round brings five enemies; "TutorialBattleEntry" opens the
/// first stage as a tutorial battle, as a tutorial step does.
/// </summary>
sealed class BattleEntry : GameArea
{
    public const int StageId = 10101;
    public const int CrowdedStageId = 10303;

    public override void Register()
    {
        SceneCatalogue.Register(nameof(BattleEntry), () => Entry(StageId));
        SceneCatalogue.Register("CrowdedBattleEntry", () => Entry(CrowdedStageId));
        SceneCatalogue.Register("TutorialBattleEntry", () => Entry(StageId, tutorial: true));
    }

    static SceneObject Entry(int stageId, bool tutorial = false) =>
        new SceneObject("Entry").Add(new Starter(stageId, tutorial)).Object;

    sealed class Starter(int stageId, bool tutorial) : Script
    {
        protected override void OnFirstFrame()
        {
            var deck = Networker.Data.FindOrEmpty(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            Networker.Do.BeginBattle(
                stageId,
                deck.deckId,
                0,
                0,
                0,
                false,
                (ok, seed, _) =>
                {
                    if (!ok)
                        return;
                    BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
                    BattleFormationScene.StageId = InGameController.StageId = stageId;
                    InGameController.RandomSeed = seed;
                    if (tutorial)
                        SceneLoader.LoadToTutorialBattleScene(eLoadingStageType.MainStory);
                    else
                        SceneLoader.LoadLevel("Battle");
                }
            );
        }
    }
}
