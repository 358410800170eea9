/*
 * Checks how a heroine's model is read from cached packets and how her card shows it. The
 * constructor stores four heroines, five decks and a leader before each test, so the expected
 * indices and labels follow from that data. Tests read CharacterInformation directly or hand it to
 * Card, which builds a card without opening a screen.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Characters;

public sealed class CharacterModelTests : GameTest
{
    static CharacterPacket Owned(ulong uid, bool locked = false, bool dispatched = false) =>
        new()
        {
            CharId = uid,
            DatasetId = 10011,
            Grade = 3,
            Level = 20,
            Lock = locked,
            Dispatch = dispatched,
        };

    static BattleDeckPacket Deck(DeckType type, ulong id, ulong member) =>
        new()
        {
            DeckType = type,
            deckId = id,
            CharId2 = member,
        };

    public CharacterModelTests()
    {
        Networker.Data.Store(
            DataKeys.Characters,
            [Owned(1), Owned(2, locked: true), Owned(3, dispatched: true), Owned(4)]
        );
        Networker.Data.Store(DataKeys.Equipments, []);
        Networker.Data.Store(DataKeys.Stigmas, []);
        // Order matters here, because a deck's place in this list is the index that the model
        // reports and the card's team number comes from it.
        Networker.Data.Store(
            DataKeys.UserBattleDecks,
            [
                Deck((DeckType)4, 10, 1),
                Deck(DeckType.Normal, 11, 2),
                Deck(DeckType.Normal, 12, 1),
                Deck(DeckType.Battle, 13, 4),
                Deck(DeckType.Normal, 14, 2),
            ]
        );
        // Heroine 2 is the leader and is also locked, which the crown test needs.
        Networker.Data.Store(DataKeys.UserRepresentId, 2ul);
    }

    static CharacterCard Card(CharacterInformation character)
    {
        var card = Client.Theme.Kit.Build<CharacterCard>();
        card.UpdateCharacterInformation(character);
        return card;
    }

    /// <summary>
    /// A missing label and an inactive one both give an empty string.
    /// </summary>
    static string UseLabel(CharacterCard card) =>
        card.Object.FindInTree("UseLabel") is { Active: true } label ? label.GetInChildren<Label>()!.Text : "";

    [Fact]
    public void The_first_deck_of_a_known_type_holds_her()
    {
        var (first, second) = (new CharacterInformation(1ul), new CharacterInformation(2ul));

        // Heroine 1 is also in the deck at index 0, but its type 4 is passed over, so she gets
        // index 2 and deck 12.
        Assert.Equal((2, 12ul, true), (first.BattleDeckIndex, first.BattleDeck?.deckId, first.Use));
        // Heroine 2 is in decks 11 and 14, and the earlier one wins.
        Assert.Equal((1, 11ul), (second.BattleDeckIndex, second.BattleDeck?.deckId));
        Assert.Equal((-1, false), (new CharacterInformation(3ul).BattleDeckIndex, new CharacterInformation(3ul).Use));
        // An id that is not in the cache gives an empty model with id 0 instead of throwing.
        Assert.Equal(
            (0ul, -1, false),
            (
                new CharacterInformation(99ul).UniqueId,
                new CharacterInformation(99ul).BattleDeckIndex,
                new CharacterInformation(99ul).Use
            )
        );
    }

    [Fact]
    public void A_preview_has_the_rows_of_its_grade_and_level_and_a_copy_those_of_its_row()
    {
        var preview = new CharacterInformation(10011, characterGrade: 5, characterLevel: 30);
        var copy = new CharacterInformation(preview);

        Assert.Equal(
            (0ul, 5, 30, false, -1),
            (preview.UniqueId, preview.Grade, preview.Level, preview.Use, preview.BattleDeckIndex)
        );
        Assert.True(preview.MaxLevel > 0);
        // The copy takes grade and level from the preview's data row, not the 5 and 30 it was
        // asked for, hence its lower attack.
        Assert.Equal((preview.CharacterData!.Grade, preview.CharacterData.Level), (copy.Grade, copy.Level));
        Assert.True(preview.Attack > copy.Attack);
    }

    [Fact]
    public void A_dispatch_keeps_her_out_of_every_formation_but_the_abyss()
    {
        var dispatched = new CharacterInformation(3ul);
        Assert.True(dispatched.Dispatch);
        // Dispatch is worked out at each read from this static scene type, so the same object
        // changes its answer. The type is set back below because other tests share it.
        BattleFormationScene.SceneType = eBattleFormationSceneType.AbyssMode;
        Assert.False(dispatched.Dispatch);
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
    }

    [Fact]
    public void The_card_names_the_deck_that_uses_her_or_her_dispatch()
    {
        // The third deck of the list, a normal one; a battle deck names nothing.
        Assert.Equal("Team 3", UseLabel(Card(new CharacterInformation(1ul))));
        Assert.Equal("", UseLabel(Card(new CharacterInformation(4ul))));
        Assert.Equal("On dispatch", UseLabel(Card(new CharacterInformation(3ul))));
    }

    [Fact]
    public void The_leaders_crown_takes_the_place_of_the_lock()
    {
        var leader = Card(new CharacterInformation(2ul));

        Assert.Equal((true, true), (leader.IsLeader, leader.IsLock));
        // The model still reports the lock; only its icon gives way to the crown.
        Assert.False(leader.Object.FindInTree("Lock")!.Active);
    }

    [Fact]
    public void A_material_card_has_no_stats_to_show_and_a_disabled_card_opens_nothing()
    {
        var material = Card(new CharacterInformation(80011, 1, 1));
        material.OnLongPress();
        Settle();
        Assert.Contains("A material card has no stats to show.", Texts);

        var quiet = Card(new CharacterInformation(1ul));
        quiet.StatPopupType = eCharacterStatPopupType.Disable;
        quiet.OnLongPress();
        // Without this wait the check below could pass before a popup had time to open.
        Settle();
        Assert.DoesNotContain(CharacterShortInfoPopupScene.DetailSceneName, OpenScenes);
    }
}
