/*
 * Drives the client's own code against a running local server to check that both sides agree on a
 * party's battle stats and power. The client signs in as a prepared veteran and mounts equipment
 * through its own requests, while limit breaks and stigmas are set directly on the server. The
 * client must enter the main screen again after that, before its figures are read. Beginning a
 * battle then brings the server's stats, which are compared member by member with the client's.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine;
using Quillane.Engine.Assets;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The test assigns the static Networker.Do and fills DataStorage.Store, which outlive it; xUnit
/// runs the tests of one collection one after another, so others in it do not meet these changes
/// midway.
/// </summary>
[Collection(ClientCollection.Name)]
public class SharedStatsTests : ServerTest
{
    [Fact]
    public void Party_enters_battle_with_the_stats_and_power_that_the_client_shows()
    {
        using var host = new HeadlessHost();
        TableCatalogue.LoadAll(ContentFolder.Root, DataStorage.Store);
        var account = Server.Prepare(PreparedAccount.Veteran);
        var client = Networker.Do = new Networker($"{Server.Address}/", "");
        // Starts a client operation and runs the host until its callback has set the outcome. A
        // refusal sets it too, so it ends the wait and fails the assertion with the response's
        // text.
        void Succeed<T>(Action<ReplyCallback<T>> operation)
        {
            (bool Ok, string Text)? outcome = null;
            operation((ok, _, response) => outcome = (ok, response.Text));
            host.RunUntil(() => outcome is not null);
            Assert.True(outcome!.Value.Ok, outcome.Value.Text);
        }
        // Adapts operations whose callback carries no value: ok stands in as the value, which
        // Succeed ignores.
        void Done(Action<ReplyCallback> operation) =>
            Succeed<bool>(done => operation((ok, response) => done(ok, ok, response)));

        Done(done => client.LoginSnsLink01(eSocialPlatform.Guest, account.GuestToken, "1.0.0", done));
        Done(client.EnterMain01);
        var deck = client.Repository.Find(DataKeys.UserBattleDecks)[0];
        var party = deck.CharIds.Where(uid => uid != 0).ToArray();

        // Each member wears a different set, the leader two stigmas as well and one member has broken her limit twice,
        // so that every source of a stat counts.
        var taken = new HashSet<ulong>();
        foreach (var (place, uid) in party.Index())
        {
            var job = new CharacterInformation(uid).CharacterData!.Job;
            // Picks one untaken item of each kind that suits the member's job, a row with job 0
            // suiting all. Skipping by place goes deeper for later members: place 2 passes over
            // two remaining candidates and takes the third. Too few candidates give 0.
            ulong[] set =
            [
                .. Inventories.ForEquipment.Select(kind =>
                    client
                        .Repository.Find(DataKeys.Equipments)
                        .Select(item => (item.EquipId, Row: Rows.Get<EquipmentData>(item.DatasetId)))
                        .Where(item =>
                            item.Row.Kind == (int)kind
                            && (item.Row.Job == 0 || item.Row.Job == job)
                            && !EquipmentStats.IsArenaExclusive(item.Row)
                            && !taken.Contains(item.EquipId)
                        )
                        .Skip(place)
                        .Select(item => item.EquipId)
                        .FirstOrDefault()
                ),
            ];
            taken.UnionWith(set);
            Succeed<EquipmentPacket[]>(done =>
                client.MountEquipment(uid, set[0], set[1], set[2], set[3], 0, 0, 0, 0, done)
            );
        }
        Arrange(
            new Caller(Server.Address) { Token = client.Requester.UserToken },
            player =>
            {
                player.Account.Characters.Owned(party[1]).LimitBreaks = 2;
                foreach (var (slot, stigma) in player.Account.Stigmas.Take(2).Index())
                    (stigma.WearerUid, stigma.Slot) = (deck.leaderId, StigmaSockets.SlotNumbers[slot]);
            }
        );
        // The arrangement changed the account on the server only, so the client has to load it
        // again.
        Done(client.EnterMain01);
        // ToArray fixes the powers before the battle begins; a lazy query would compute them only
        // at the last assertion.
        var powers = party.Select(uid => new CharacterInformation(uid).CombatPower).ToArray();

        Succeed<uint>(done => client.BeginBattle(Rows.Setting("init_openstage"), deck.deckId, 0, 0, 0, false, done));

        var shown = party.Select(uid => new CharacterInformation(uid).Sheet.BattleStats);
        var sent = client
            .Repository.Find(DataKeys.BattlePlayers)
            .Select(member => new BattleStats(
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
            ));
        var leader = new CharacterInformation(deck.leaderId).Sheet;

        Assert.Equal(shown, sent);
        Assert.All(party, uid => Assert.NotEmpty(new CharacterInformation(uid).Sheet.Equipment));
        // Guards the comparison above: if equipment and stigmas added nothing to the leader, equal
        // stats would prove nothing about them.
        Assert.NotEqual((leader with { Equipment = [], StigmaOptions = [] }).BattleStats, leader.BattleStats);
        Assert.Equal(powers.Sum(), client.Repository.Find(DataKeys.UserBattleDecks)[0].deckPower);
    }
}
