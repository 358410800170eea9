using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>"BattleEntry" begins the first main-story stage with the player's first deck and opens the battle.</summary>
sealed class BattleEntry : GameArea
{
    public const int StageId = 10101;

    public override void Register() =>
        SceneCatalogue.Register(nameof(BattleEntry), () => new SceneObject("Entry").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame()
        {
            var deck = Networker.Data.FindOrEmpty(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            Networker.Do.BeginBattle(
                StageId,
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
                    BattleFormationScene.StageId = InGameController.StageId = StageId;
                    InGameController.RandomSeed = seed;
                    SceneLoader.LoadLevel("Battle");
                }
            );
        }
    }
}
