using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Decks;

/// <summary>The player's decks. Every account has the same ones, and none is ever added or removed.</summary>
static class Formations
{
    static readonly DeckType[] Types =
    [
        DeckType.Normal,
        DeckType.Normal,
        DeckType.Normal,
        DeckType.Battle,
        DeckType.Defence,
        DeckType.Abyss,
        DeckType.Raid,
        DeckType.Raid,
    ];

    /// <summary>Puts the squad into the first deck and the defence deck, and leaves the others empty.</summary>
    public static void CreateDecks(this Player player, IEnumerable<OwnedCharacter> squad)
    {
        var decks = player.Account.Decks = [.. Types.Select(type => new Deck(player.Account.NextUid(), type))];
        ulong[] places = [.. squad.Select(member => member.Uid).Concat(new ulong[Deck.Size]).Take(Deck.Size)];
        player.Arrange(decks[0], places, places[0]);
        player.Arrange(decks.First(deck => deck.Type == DeckType.Defence), places, places[0]);
    }

    /// <summary>
    /// A leader who is not in the deck gives way to its first member. A heroine out on a mission joins only the abyss
    /// deck, whose formation alone shows her as free; one who stood in the deck already stays (an older save's team
    /// may hold her), and sits its battles out until she is back.
    /// </summary>
    public static void Arrange(this Player player, Deck deck, ulong[] places, ulong leaderUid)
    {
        var before = deck.Places;
        deck.Places = places;
        var members = player.MembersOf(deck);
        Refusal.Unless(
            deck.Type == DeckType.Abyss
                || !members.Exists(member => player.IsOut(member.Uid) && !before.Contains(member.Uid)),
            ErrorKey.OutOnMission
        );
        var rows = members.ConvertAll(member => member.RowIn(player.Tables));
        Refusal.Unless(
            rows.TrueForAll(Roster.CanFight) && rows.DistinctBy(row => row.VersionCharIndex).Count() == rows.Count,
            ErrorKey.InvalidDeck
        );
        deck.LeaderUid = (members.Find(member => member.Uid == leaderUid) ?? members.FirstOrDefault())?.Uid ?? 0;
    }

    public static List<OwnedCharacter> MembersOf(this Player player, Deck deck) =>
        [.. deck.Places.Where(uid => uid != 0).Select(player.Account.Characters.Owned)];

    /// <summary>
    /// A deck for the story and the side modes that the player's level has opened and that has a member who is not out
    /// on a mission.
    /// </summary>
    public static Deck FightingDeck(this Player player, ulong uid)
    {
        var deck = player.Account.Decks.Owned(uid);
        Refusal.Unless(deck.Type is DeckType.Normal or DeckType.Battle && deck.LeaderUid != 0, ErrorKey.InvalidDeck);
        Refusal.Unless(
            player.Account.Level >= player.Tables.Setting($"team_slot_{player.Account.Decks.IndexOf(deck)}"),
            ErrorKey.Locked
        );
        player.FightersOf(deck);
        return deck;
    }

    /// <summary>
    /// The members who fight for the deck: a heroine out on a mission stays behind, but in the abyss. Refused when she
    /// leaves nobody.
    /// </summary>
    public static List<OwnedCharacter> FightersOf(this Player player, Deck deck)
    {
        var fighters = player.AtHomeIn(deck);
        Refusal.Unless(fighters.Count > 0 || deck.Places.All(uid => uid == 0), ErrorKey.OutOnMission);
        return fighters;
    }

    /// <summary>The deck's members who are there to fight for it: a heroine out on a mission stays behind, but in the abyss.</summary>
    public static List<OwnedCharacter> AtHomeIn(this Player player, Deck deck)
    {
        var members = player.MembersOf(deck);
        return deck.Type == DeckType.Abyss ? members : members.FindAll(member => !player.IsOut(member.Uid));
    }

    /// <summary>The deck's leader, or its first fighter while the leader stays behind.</summary>
    public static ulong LeaderAmong(this Deck deck, List<OwnedCharacter> fighters) =>
        fighters.Exists(member => member.Uid == deck.LeaderUid) ? deck.LeaderUid : fighters.FirstOrDefault()?.Uid ?? 0;

    /// <summary>The power of the deck's members who are there to fight for it, in the arena's set for its defence.</summary>
    public static int PowerOf(this Player player, Deck deck) =>
        player.AtHomeIn(deck).Sum(member => player.SheetOf(member, arena: deck.Type == DeckType.Defence).CombatPower);

    public static List<BattleDeckT> DeckSegments(this Player player) =>
        player.Account.Decks.ConvertAll(deck => new BattleDeckT
        {
            DeckUID = deck.Uid,
            DeckType = deck.Type,
            DeckLeaderUID = deck.LeaderUid,
            DeckPower = player.PowerOf(deck),
            CharId1 = deck.Places[0],
            CharId2 = deck.Places[1],
            CharId3 = deck.Places[2],
            CharId4 = deck.Places[3],
            CharId5 = deck.Places[4],
        });
}
