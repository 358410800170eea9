using protocols;
using Quillane.Client.Characters;

namespace Quillane.Client.ArenaRaid;

/// <summary>Another player's arena deck, as the opponent list, the defence history and the ranking show it.</summary>
public class PVPBattleItemInfo
{
    /// <summary>The uid of their defence deck.</summary>
    public ulong UID;
    public ulong UserUID;
    public int Level;
    public string OpponentName = "";
    public int Rank;

    /// <summary>The deck's members in the order that the server sent them.</summary>
    public List<CharacterInformation> CharacterInformations = [];
    public int BattlePower;
    public ulong LeaderUID;

    /// <summary>What the record was made from, for the values shown straight from it.</summary>
    public CarnivalBattleDeck? Deck;

    public PVPBattleItemInfo() { }

    public PVPBattleItemInfo(CarnivalBattleDeck deck, List<CharacterInformation> characterInformations)
    {
        (UID, UserUID, Level, OpponentName) = (deck.DeckUID, deck.UserUID, deck.UserLevel, deck.UserName ?? "");
        (Rank, BattlePower, LeaderUID) = (deck.Ranking, deck.DeckPower, deck.DeckLeaderUID);
        (CharacterInformations, Deck) = (characterInformations, deck);
    }

    /// <summary>Each member of the deck, in its order.</summary>
    public static List<CharacterInformation> MembersOf(CarnivalBattleDeck deck) =>
        [
            .. Enumerable
                .Range(0, deck.CarnivalPlayersLength)
                .Select(i => deck.CarnivalPlayers(i))
                .OfType<CarnivalCharacterSegment>()
                .Select(member => new CharacterInformation(member)),
        ];
}
