/*
 * Checks the rules by which a battle deck fills, empties and orders its five slots and keeps its
 * leader. Each test builds a deck from a record of character ids through the Deck helper, changes
 * it, and compares SlotIds, where 0 is an empty slot, together with the leader and the number of
 * change reports.
 */
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using static Quillane.Client.Theme.Kit;
using DeckType = protocols.DeckType;

namespace Quillane.Client.Tests.Stages;

public sealed class DeckRuleTests : StageTest
{
    [Fact]
    public void A_slot_shows_only_a_character_that_is_still_owned_and_in_the_abyss_still_standing()
    {
        // Nobody owns id 99, so its slot stays empty in both decks; Jorra, with no health left,
        // drops out of the abyss deck alone.
        Networker.Data.Store(DataKeys.Characters, [Heroine(Corvanthea, 10011), Heroine(Jorra, 10021, hp: 0)]);
        var record = new BattleDeckPacket
        {
            CharId0 = 99,
            CharId1 = Corvanthea,
            CharId2 = Jorra,
        };

        var normal = Deck(record);
        var abyss = Deck(record, DeckType.Abyss);

        Assert.Equal([0ul, Corvanthea, Jorra, 0ul, 0ul], normal.SlotIds);
        Assert.Equal([0ul, Corvanthea, 0ul, 0ul, 0ul], abyss.SlotIds);
    }

    [Fact]
    public void The_first_remaining_heroine_leads_when_the_leader_leaves_and_the_last_to_leave_keeps_the_leader_id()
    {
        var deck = Deck(
            new()
            {
                CharId0 = Corvanthea,
                CharId1 = Jorra,
                CharId2 = Brisolde,
            },
            leader: Jorra
        );
        // The counter is attached after the deck is built, so only the changes made by the test
        // count.
        var changes = 0;
        deck.OnUpdateDeckInformation = () => changes++;

        deck.Delete(Jorra);
        Assert.Equal(Corvanthea, deck.LeaderId);
        Assert.True(deck.DeckCards[0].IsLeader);

        // Corvanthea's leaving passes the lead to Brisolde, the last one. When she leaves too,
        // LeaderId keeps her id though no leader stands in the deck, so ExistLeader is the one to
        // ask.
        deck.Delete(Corvanthea);
        deck.Delete(Brisolde);
        Assert.False(deck.ExistLeader());
        Assert.Equal(Brisolde, deck.LeaderId);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_full_deck_without_a_selected_slot_takes_nobody_but_still_reports_the_change()
    {
        var deck = Deck(
            new()
            {
                CharId0 = Corvanthea,
                CharId1 = Jorra,
                CharId2 = Brisolde,
                CharId3 = Rosavelle,
                CharId4 = CorvantheaAwake,
            }
        );
        var changes = 0;
        deck.OnUpdateDeckInformation = () => changes++;

        deck.Insert(new CharacterInformation(Jorra));

        Assert.Equal([Corvanthea, Jorra, Brisolde, Rosavelle, CorvantheaAwake], deck.SlotIds);
        // The callback runs although no slot changed, so a listener cannot take a report as proof
        // of a new line-up.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_selected_slot_receives_the_newcomer_and_an_empty_deck_takes_its_first_as_leader()
    {
        var deck = Deck(new() { CharId0 = Corvanthea, CharId1 = Jorra });
        // The newcomer replaces Jorra in the selected slot even though three slots are empty, and
        // the selection is used up by it.
        deck.DeckCards[1].IsSelected = true;
        deck.Insert(new CharacterInformation(Brisolde));
        Assert.Equal([Corvanthea, Brisolde, 0ul, 0ul, 0ul], deck.SlotIds);
        Assert.Null(deck.FindSelectedCard());

        var empty = Deck(new());
        empty.Insert(new CharacterInformation(Rosavelle));
        Assert.Equal(Rosavelle, empty.LeaderId);
    }

    [Fact]
    public void Inserting_all_fills_only_the_empty_slots()
    {
        var deck = Deck(new() { CharId1 = Corvanthea, CharId3 = Jorra });

        // Brisolde, Rosavelle and CorvantheaAwake go in order to the empty slots 0, 2 and 4. The
        // last two on the list already stand in slots 1 and 3 and are not placed twice.
        deck.InsertAll([
            .. new[] { Brisolde, Rosavelle, CorvantheaAwake, Corvanthea, Jorra }.Select(uid => new CharacterInformation(
                uid
            )),
        ]);

        Assert.Equal([Brisolde, Corvanthea, Rosavelle, Jorra, CorvantheaAwake], deck.SlotIds);
    }

    [Fact]
    public void Compaction_moves_the_filled_slots_to_the_front_with_their_leader()
    {
        var deck = Deck(
            new()
            {
                CharId1 = Corvanthea,
                CharId3 = Jorra,
                CharId4 = Brisolde,
            },
            leader: Jorra
        );

        // Slots 1, 3 and 4 move to 0, 1 and 2 in their old order, and the leader's mark travels
        // with Jorra from slot 3 to slot 1.
        deck.SortCardPosition();

        Assert.Equal([Corvanthea, Jorra, Brisolde, 0ul, 0ul], deck.SlotIds);
        Assert.Equal([false, true, false, false, false], deck.DeckCards.Select(card => card.IsLeader));
        Assert.Equal(Jorra, deck.LeaderId);
    }

    [Fact]
    public void Only_a_deck_with_a_lock_cover_is_ever_locked()
    {
        var deck = Deck(new());
        deck.DeckBlock = true;
        Assert.True(deck.DeckBlock);

        // The lock was set just before, yet it reads as off once the cover is gone.
        deck.m_DeckOpenCover = null;
        Assert.False(deck.DeckBlock);
    }

    /// <summary>
    /// The deck type is set before the cards, because it decides who may fill a slot. A leader of 0
    /// means the record's first id, taken from the record and not from the slot as filled.
    /// </summary>
    static BattleDeck Deck(BattleDeckPacket record, DeckType type = DeckType.Normal, ulong leader = 0)
    {
        var deck = Build<BattleDeck>();
        deck.DeckType = type;
        deck.UpdateCards(record);
        deck.LeaderId = leader == 0 ? record.CharId0 : leader;
        return deck;
    }
}
