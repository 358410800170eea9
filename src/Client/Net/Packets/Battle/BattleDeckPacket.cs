using Google.FlatBuffers;
using protocols;

namespace Quillane.Client.Net;

/// <summary>One saved deck of up to five characters. Its positions count from 0, the wire's from 1.</summary>
public sealed class BattleDeckPacket
{
    public DeckType DeckType = DeckType.Normal;
    public ulong deckId;
    public int deckPower;
    public ulong leaderId;
    public ulong CharId0;
    public ulong CharId1;
    public ulong CharId2;
    public ulong CharId3;
    public ulong CharId4;

    public BattleDeckPacket() { }

    public BattleDeckPacket(protocols.BattleDeck deck) => Accept(deck);

    /// <summary>The five character uids in position order, 0 for an empty position.</summary>
    public ulong[] CharIds => [CharId0, CharId1, CharId2, CharId3, CharId4];

    public void Accept(protocols.BattleDeck deck)
    {
        DeckType = deck.DeckType;
        deckId = deck.DeckUID;
        deckPower = deck.DeckPower;
        leaderId = deck.DeckLeaderUID;
        CharId0 = deck.CharId1;
        CharId1 = deck.CharId2;
        CharId2 = deck.CharId3;
        CharId3 = deck.CharId4;
        CharId4 = deck.CharId5;
    }

    /// <summary>The character's table row when she is in this deck, else 0.</summary>
    public int MatchCase(CharacterPacket character) => CharIds.Contains(character.CharId) ? character.DatasetId : 0;

    /// <summary>Writes the deck as an inline struct at the builder's head.</summary>
    public Offset<protocols.BattleDeck> Write(FlatBufferBuilder builder) =>
        protocols.BattleDeck.CreateBattleDeck(
            builder,
            CharId1: CharId0,
            CharId2: CharId1,
            CharId3: CharId2,
            CharId4: CharId3,
            CharId5: CharId4,
            DeckType: DeckType,
            DeckLeaderUID: leaderId,
            DeckPower: deckPower,
            DeckUID: deckId
        );
}
