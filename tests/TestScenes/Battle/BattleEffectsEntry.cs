using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "BattleEffects" puts a rifle, a healer and a cannon in the first deck and begins the first hard stage with it, so that shots, beams and a heal come early in the battle.
/// </summary>
sealed class BattleEffectsEntry : GameArea
{
    /// <summary>The first hard stage, whose enemies last long enough to strike back.</summary>
    const int StageId = 20101;

    /// <summary>Rosavelle, Ilvessa and Xantelle, by their figures.</summary>
    static readonly int[] s_Party = [10041, 10081, 10121];

    public override void Register() =>
        SceneCatalogue.Register("BattleEffects", () => new SceneObject("Entry").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame()
        {
            var characters = Networker.Data.Find(DataKeys.Characters);
            var party = s_Party
                .Select(resource =>
                    characters.First(c => c.DatasetId.FindCharacterData() is { } row && row.BaseResource == resource)
                )
                .ToArray();
            var deck = Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.leaderId != 0);
            deck.leaderId = party[0].CharId;
            (deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4) = (
                party[0].CharId,
                party[1].CharId,
                party[2].CharId,
                0,
                0
            );
            Networker.Do.BattleDeckSave(
                Networker.Do.CreateDeckVector([deck]),
                (ok, _) =>
                {
                    if (ok)
                        Begin(deck.deckId);
                }
            );
        }

        static void Begin(ulong deckId) =>
            Networker.Do.BeginBattle(
                StageId,
                deckId,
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
