/*
 * Builds the reply shapes in which arena decks and their heroines are sent. Segment turns one
 * owned heroine into a reply entry, and both OwnDefenceDeck and Ranker.Deck go through it, so the
 * player's heroines and the simulated players' are described alike. LineUp needs no owned
 * heroines: it spreads bare uids over five fixed fields and leaves 0 where the list runs out.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Arena;

/// <summary>How the arena's decks and members go into replies.</summary>
static class ArenaSegments
{
    public static CarnivalCharacterSegmentT Segment(OwnedCharacter member) =>
        new()
        {
            CharUID = member.Uid,
            DatasetID = member.RowId,
            Grade = member.Grade,
            Level = member.Level,
            LimitBreak = member.LimitBreaks,
            AttractRate = member.AttractPoints,
        };

    /// <summary>The player's own defence deck, as the defence history shows it first; its empty places keep theirs.</summary>
    public static CarnivalBattleDeckT OwnDefenceDeck(this Player player)
    {
        // First throws when the account has no defence deck, so one must exist before this is
        // called.
        var deck = player.Account.Decks.First(deck => deck.Type == DeckType.Defence);
        // Only the rank is taken from the standing; the points are read from the arena state
        // below, where a RankPoint that is still null shows as 0.
        var (rank, _) = player.Standing();
        return new()
        {
            DeckUID = deck.Uid,
            Ranking = rank,
            RankingPoint = player.Account.Arena.RankPoint ?? 0,
            UserUID = player.Account.Id,
            UserName = player.Account.Name,
            UserLevel = player.Account.Level,
            DeckType = (int)DeckType.Defence,
            DeckPower = player.DefencePower(),
            DeckLeaderUID = deck.LeaderUid,
            CarnivalPlayers =
            [
                .. deck.Places.Select(uid =>
                    uid == 0 ? new CarnivalCharacterSegmentT() : Segment(player.Account.Characters.Owned(uid))
                ),
            ],
        };
    }

    /// <summary>A deck as the battle's line-up reads it: its places from the first.</summary>
    public static BattleDeckT LineUp(
        ulong deckUid,
        DeckType type,
        IReadOnlyList<ulong> places,
        ulong leader,
        int power
    ) =>
        new()
        {
            DeckUID = deckUid,
            DeckType = type,
            DeckLeaderUID = leader,
            DeckPower = power,
            CharId1 = places.ElementAtOrDefault(0),
            CharId2 = places.ElementAtOrDefault(1),
            CharId3 = places.ElementAtOrDefault(2),
            CharId4 = places.ElementAtOrDefault(3),
            CharId5 = places.ElementAtOrDefault(4),
        };
}
