/*
 * Opens the raid formation on a simulation boss and checks its help pages and whether its start
 * writes changed raid decks back first. Each test goes through OpenFormation, which signs in,
 * saves one heroine per raid deck and loads the scene. The deck tests then edit only the scene's
 * decks, run Start, and read the client's stored decks to tell whether a save took place.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The raid formation's start: when it saves the two raid decks first.</summary>
public sealed class RaidFormationTests : GameTest
{
    readonly GameServer _server;

    public RaidFormationTests() => _server = Preparing(() => StartServer());

    /// <summary>The server keeps one heroine in each raid deck; the formation opens on the first boss.</summary>
    RaidBattleFormationScene OpenFormation()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        var squad = decks[0].CharIds;
        // These are the same deck objects as in decks, so the ids set through this array go out
        // when decks is saved.
        var raid = decks.Where(deck => deck.DeckType == protocols.DeckType.Raid).ToArray();
        (raid[0].CharId0, raid[0].leaderId, raid[1].CharId0, raid[1].leaderId) = (
            squad[0],
            squad[0],
            squad[1],
            squad[1]
        );
        Ask(done => Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), done));
        List<protocols.RaidSimulationInfo> raids = [];
        Ask(done =>
            Networker.Do.RaidSimulationListupQuery(
                (ok, list, response) =>
                {
                    raids = list;
                    done(ok, response);
                }
            )
        );
        RaidManager.RaidType = eRaidType.Simulation;
        // The first listed boss is taken, so an empty list throws here.
        RaidManager.DovuInfo = new RaidDovuInfo(raids[0]);
        RaidBattleFormationScene.LoadBattleFormationScene(RaidManager.StageID);
        Settle();
        var scene = SceneDirector.Find<RaidBattleFormationScene>()!;
        // The tests index both decks, so the scene is returned only once the two are filled.
        Assert.True(Host.RunUntil(() => scene.DeckManager.BattleDecks.Count == 2));
        return scene;
    }

    ulong StoredFirstRaidDeckSlot(int slot) =>
        Networker.Data.Find(DataKeys.UserBattleDecks).First(deck => deck.DeckType == protocols.DeckType.Raid).CharIds[
            slot
        ];

    /// <summary>
    /// Returns false if the start's callback has not come before RunUntil gives up.
    /// </summary>
    bool Start(RaidBattleFormationScene scene)
    {
        bool started = false;
        scene.BeginRaidDeck(() => started = true);
        return Host.RunUntil(() => started);
    }

    [Theory]
    [InlineData(eRaidType.Simulation, "Raid bosses")]
    [InlineData(eRaidType.DovuCrash, "Shared bosses")]
    public void The_help_button_opens_the_pages_of_the_kind_of_raid(eRaidType type, string title)
    {
        OpenFormation();
        // The formation was opened as a simulation; changing the type afterwards shows that the
        // click reads the current one.
        RaidManager.RaidType = type;

        SceneDirector.Find<BattleFormationRaidList>()!.OnClickHelpButton();

        Assert.True(Host.RunUntil(() => Texts.Contains(title)));
    }

    [Fact]
    public void A_member_gone_from_a_raid_deck_is_saved_before_the_start()
    {
        var scene = OpenFormation();

        // The stored deck still holds squad[0] here, so a zero after the start can only come from
        // a save.
        scene.DeckManager.BattleDecks[0].DeleteAll();

        Assert.True(Start(scene));
        Assert.Equal(0ul, StoredFirstRaidDeckSlot(0));
    }

    [Fact]
    public void A_member_only_added_to_an_empty_place_starts_without_a_save()
    {
        var scene = OpenFormation();
        var second = scene.DeckManager.BattleDecks[1].DeckCards[0].CharacterInfo!;

        scene.DeckManager.BattleDecks[0].Insert(second);

        Assert.True(Start(scene));
        // The scene's first deck now has two heroines, yet the stored second slot is still 0:
        // nothing was written.
        Assert.Equal(0ul, StoredFirstRaidDeckSlot(1));
    }
}
