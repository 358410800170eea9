/*
 * Fills the arena opponent's static info from the player's own characters, in the PrepareSamples
 * step that the base class runs before it sets up the formation screen.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes.Stages;

/// <summary>The arena panel, with the player's first three heroines as the simulated opponent.</summary>
public sealed class ArenaPanelSample : FormationPanelSamples
{
    public const string SampleName = "ArenaPanelSample";

    protected override eBattleFormationSceneType Mode => eBattleFormationSceneType.Pvp;
    protected override eBattleFormationListState Panel => eBattleFormationListState.Pvp;

    protected override void PrepareSamples()
    {
        var members = OwnCharacters.Take(3).Select(packet => new CharacterInformation(packet)).ToList();
        // The second heroine leads the opponent. With fewer than two characters there is no second
        // one, and the leader id becomes 0.
        PVPManager.EnemyBattleInfo = new()
        {
            OpponentName = "Vell (simulated)",
            BattlePower = 4200,
            CharacterInformations = members,
            LeaderUID = members.ElementAtOrDefault(1)?.UniqueId ?? 0,
        };
    }
}
