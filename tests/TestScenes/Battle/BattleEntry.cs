using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "BattleEntry" begins the first main-story stage with the player's first deck and opens the battle;
/// "CrowdedBattleEntry" does the same for 3-3, whose first round brings five enemies; "TutorialBattleEntry" opens the
/// first stage as a tutorial battle, as a tutorial step does; "StoryBattleEntry" plays the first stage as a story
/// stage, its dialogues in place of the fight.
/// </summary>
sealed class BattleEntry : GameArea
{
    public const int StageId = 10101;
    public const int CrowdedStageId = 10303;

    public override void Register()
    {
        SceneCatalogue.Register(nameof(BattleEntry), () => Entry(StageId));
        SceneCatalogue.Register("CrowdedBattleEntry", () => Entry(CrowdedStageId));
        SceneCatalogue.Register("TutorialBattleEntry", () => Entry(StageId, "TutorialBattle"));
        SceneCatalogue.Register("StoryBattleEntry", () => Entry(StageId, "BattleStory"));
    }

    static SceneObject Entry(int stageId, string scene = "Battle") =>
        new SceneObject("Entry").Add(new Starter(stageId, scene)).Object;

    sealed class Starter(int stageId, string scene) : Script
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
                    switch (scene)
                    {
                        case "TutorialBattle":
                            SceneLoader.LoadToTutorialBattleScene(eLoadingStageType.MainStory);
                            break;
                        case "BattleStory":
                            InGameController.IsStory = true;
                            SceneLoader.LoadToBattleStoryScene(eBattleFormationSceneType.MainStory);
                            break;
                        default:
                            SceneLoader.LoadLevel(scene);
                            break;
                    }
                }
            );
        }
    }
}
