/*
 * Signs in to a local server, equips each heroine of the normal team, starts a battle and compares
 * the stats the server sends with those the client works out. The order matters: equipment is
 * mounted on the server before the battle begins, and the heroines are read anew afterwards, so
 * both sides start from the same equipment.
 */
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Characters;

/// <summary>The client and the local server work out a character's stats with the same formulas, and so agree.</summary>
public sealed class ServerStatsTests : GameTest
{
    [Fact]
    public void The_battle_brings_the_stats_and_the_power_that_the_client_shows()
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Veteran);
        var deck = Networker
            .Data.Find(DataKeys.UserBattleDecks)
            .First(each => each.DeckType == protocols.DeckType.Normal);
        foreach (var uid in deck.CharIds.Where(uid => uid != 0))
        {
            var heroine = new CharacterInformation(uid);
            var shown = heroine.EquipmentInfos;
            // Equipment kinds count from 1 and the array from 0, hence the shift. Writing into the
            // heroine's own array makes the choice visible in TotalEquipmentInfos below.
            for (int kind = 1; kind <= CharacterInformation.EquipmentSlotCount; kind++)
                shown[kind - 1] = heroine.AutoFindEquipmnetInformation((eEquipmentKindType)kind);
            // An empty slot is sent as id 0, and the position in the array decides which argument
            // an item becomes.
            var ids = Array.ConvertAll(heroine.TotalEquipmentInfos, item => item?.UniqueId ?? 0);
            Ask(done =>
                Networker.Do.MountEquipment(
                    uid,
                    ids[0],
                    ids[1],
                    ids[2],
                    ids[3],
                    ids[4],
                    ids[5],
                    ids[6],
                    ids[7],
                    (ok, _, response) => done(ok, response)
                )
            );
        }

        uint? seed = null;
        Networker.Do.BeginBattle(10101, deck.deckId, 0, 0, 0, false, (_, value, _) => seed = value);
        // The seed stays null until the answer arrives, so it serves as the sign that the battle
        // data has been stored.
        Assert.True(Host.RunUntil(() => seed is not null));

        var party = Networker.Data.Find(DataKeys.BattlePlayers).Where(member => member.CharId != 0).ToArray();
        Assert.NotEmpty(party);
        foreach (var member in party)
        {
            var heroine = new CharacterInformation(member.CharId);
            Assert.True(heroine.UseEquipment);
            var client = heroine.Sheet.BattleStats;
            var fromServer = new BattleStats(
                member.Hp,
                member.Ap,
                member.Dp,
                member.CostumeCrushHp,
                member.CostumeCrushAp,
                member.CostumeCrushDp,
                member.DebuffResist,
                member.VantorelResist,
                member.CriticalPercentage,
                member.CriticalMagnification
            );
            // All ten stats are compared as one value, so a difference in a single formula fails
            // the test.
            Assert.Equal(client, fromServer);
            // A copy made from the heroine must be weaker than the one read by her id, so the two
            // ways of building her are not interchangeable.
            Assert.True(heroine.CombatPower > new CharacterInformation(heroine).CombatPower);
        }
    }
}
