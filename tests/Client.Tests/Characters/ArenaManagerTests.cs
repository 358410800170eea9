/*
 * Checks how PVPManager saves the player's defence deck and how it keeps the ranks of an arena
 * match. Decks are put straight into Networker.Data, and a stub server records what is sent and
 * answers every request with an empty save response. PVPManager is used through static members, so
 * each test sets the state it relies on first.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Characters;

public sealed class ArenaManagerTests : GameTest, IDisposable
{
    readonly StubServer _server = new();

    /// <summary>Runs until every request has been answered and its reply handled.</summary>
    void Quiet() => Assert.True(Host.RunUntil(() => !Background.IsBusy));

    /// <summary>No answer of this test's server may reach the next test.</summary>
    void IDisposable.Dispose()
    {
        // The wait must come first, while the server can still answer; closing it earlier would
        // leave requests pending.
        Quiet();
        _server.Dispose();
        Dispose();
    }

    public ArenaManagerTests()
    {
        Networker.Do = new Networker(_server.Address, _server.Address);
        _server.Answer = new(200, Wire.Pack(new BattleDeckSaveResponseT()));
    }

    /// <summary>
    /// The third member goes to CharId4, leaving CharId2 and CharId3 at 0, so that a deck with a
    /// gap is tested. Members not given are 0 too.
    /// </summary>
    static BattleDeckPacket Deck(DeckType type, ulong id, params ulong[] members) =>
        new()
        {
            DeckType = type,
            deckId = id,
            deckPower = 999,
            leaderId = members.FirstOrDefault(),
            CharId0 = members.ElementAtOrDefault(0),
            CharId1 = members.ElementAtOrDefault(1),
            CharId4 = members.ElementAtOrDefault(2),
        };

    [Fact]
    public void Without_a_defence_deck_nothing_is_saved()
    {
        Networker.Data.Store(DataKeys.UserBattleDecks, [Deck(DeckType.Normal, 1, 5)]);

        PVPManager.UpdateDefenceDeck();
        // Gives a request sent by mistake some frames to show up before the list is checked.
        Host.Step(4);

        Assert.Empty(_server.Requests);
        Assert.Equal(0, PVPManager.FindDefenseCombatPower());
    }

    [Fact]
    public void Only_the_first_defence_deck_is_saved_with_its_members_in_wire_positions()
    {
        // With no heroines owned, the power worked out for the deck is 0, not the stored 999.
        Networker.Data.Store(DataKeys.Characters, []);
        Networker.Data.Store(
            DataKeys.UserBattleDecks,
            [Deck(DeckType.Normal, 1, 5), Deck(DeckType.Defence, 2, 7, 8, 9), Deck(DeckType.Defence, 3, 4)]
        );

        PVPManager.UpdateDefenceDeck();
        Assert.True(Host.RunUntil(() => !_server.Requests.IsEmpty));

        var sent = Wire.Unpack<BattleDeckSaveRequestT>(_server.Requests.Single().Body)!;
        var deck = Assert.Single(sent.Decks);
        // Members that the player does not own count nothing, whatever power the stored deck claimed.
        Assert.Equal((2ul, DeckType.Defence, 0), (deck.DeckUID, deck.DeckType, deck.DeckPower));
        // Stored positions count from 0 and sent ones from 1: 7, 8 and 9 in CharId0, CharId1 and
        // CharId4 go out as CharId1, CharId2 and CharId5, and the gap is kept.
        Assert.Equal(
            new ulong[] { 7, 8, 0, 0, 9 },
            new[] { deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4, deck.CharId5 }
        );
    }

    [Fact]
    public void A_changed_rank_is_the_new_one_whichever_way_it_moved()
    {
        PVPManager.BattleInfo = new(rank: 15, 0, 0, 0, 0, 0, 0);
        PVPManager.MovePVPBattleFormation(new PVPBattleItemInfo { Rank = 40 }, revengeUID: 9);
        PVPManager.ApplyChangeRank(12, 30);
        // Passing the current enemy back in keeps the new rank of 30, while the revenge id of 9
        // gives way to 0.
        PVPManager.MovePVPBattleFormation(PVPManager.EnemyBattleInfo, revengeUID: 0);

        Assert.Equal(
            (12, 30, 0ul),
            (PVPManager.BattleInfo.Rank, PVPManager.EnemyBattleInfo.Rank, PVPManager.RevengeUID)
        );
        Assert.Contains("UserRank: 15 > 12", Logged);
        Assert.Contains(
            PVPManager.FindStageID(),
            DataStorage.All<PVPStageData>(row => row.ID > 0).Select(row => row.ID)
        );
    }
}
