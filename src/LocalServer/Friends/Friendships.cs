/*
 * Keeps the player's friend book and builds the simulated players and the segments that describe
 * them. Reading the book through FriendBook also moves it on: the first read seeds it from the
 * rows, and each read settles requests that have waited long enough. Code that took the book
 * straight from the account would miss both. The players are built anew from their rows, and the
 * book refers to them by user id.
 */
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Friends;

/// <summary>Who is whose friend. The others are simulated players, whose standing toward a new account their rows give.</summary>
static class Friendships
{
    /// <summary>
    /// Values of a row's Standing. A row with any other value goes into neither list and so begins
    /// as a stranger.
    /// </summary>
    const int Friend = 0,
        Asking = 1;

    /// <summary>The friend book, seeded on first use and with the requests that have been accepted meanwhile.</summary>
    public static FriendBook FriendBook(this Player player)
    {
        var book = player.Account.FriendBook;
        if (!book.IsSeeded)
        {
            book.IsSeeded = true;
            foreach (var row in player.Tables.All<SimulatedPlayerData>())
            {
                if (row.Standing == Friend)
                    book.Friends.Add(SimulatedPlayer.IdOf(row));
                else if (row.Standing == Asking)
                    book.Waiting.Add(SimulatedPlayer.IdOf(row));
            }
        }
        var after = TimeSpan.FromHours(player.Tables.Setting("friend_accept_hours"));
        // ToList takes a copy, as the loop removes entries from the collection it filters. A
        // request is due from the exact moment the hours are up.
        foreach (var (id, asked) in book.Asked.Where(ask => player.Now - ask.Value >= after).ToList())
        {
            book.Asked.Remove(id);
            // Checked anew for each request: with one place left and two requests due, one becomes
            // a friend and the other is dropped, as both leave Asked.
            if (!book.Friends.Contains(id) && book.Friends.Count < player.FriendCapacity())
                book.Friends.Add(id);
        }
        return book;
    }

    /// <summary>The number of friends a player may have: one more for each level above the first, up to the most.</summary>
    public static int FriendCapacity(this Player player) =>
        Math.Min(
            player.Tables.Setting("max_friend_count"),
            player.Tables.Setting("init_friend_count") + Math.Max(0, player.Account.Level - 1)
        );

    /// <summary>
    /// Lazy: each enumeration builds new objects, so changes made to them are not kept. The account
    /// must own a character, as the representative is levelled from the best one.
    /// </summary>
    public static IEnumerable<SimulatedPlayer> Everyone(this Player player) =>
        player.Tables.All<SimulatedPlayerData>().Select(row => SimulatedPlayer.From(row, player));

    public static SimulatedPlayer? Someone(this Player player, ulong userId) =>
        player.Everyone().FirstOrDefault(other => other.UserId == userId);

    /// <summary>Neither a friend nor asking nor asked.</summary>
    public static IEnumerable<SimulatedPlayer> Strangers(this Player player)
    {
        var book = player.FriendBook();
        return player
            .Everyone()
            .Where(other =>
                !book.Friends.Contains(other.UserId)
                && !book.Waiting.Contains(other.UserId)
                && !book.Asked.ContainsKey(other.UserId)
            );
    }

    /// <summary>
    /// Counted back from now, so it moves with the clock: a row of 30 minutes reads as half an hour
    /// ago whenever it is asked.
    /// </summary>
    public static DateTimeOffset LastLogin(this Player player, SimulatedPlayer other) =>
        player.Now - TimeSpan.FromMinutes(other.LoginMinutes);

    public static FriendSegmentT Segment(this Player player, SimulatedPlayer other) =>
        new()
        {
            FriendID = other.UserId,
            FriendName = other.Name,
            FriendCharID = other.Representative.Uid,
            DatasetID = other.Representative.RowId,
            CharLevel = other.Representative.Level,
            CharGrade = other.Representative.Grade,
            LastBattleTime = player.Clock.Stamp(player.LastBorrowed(other)),
            SentCoinTime = player.Clock.Stamp(
                player.FriendBook().CoinsSentAt.TryGetValue(other.UserId, out var sent) ? sent : null
            ),
            LastLoginTime = player.Clock.Stamp(player.LastLogin(other)),
        };

    public static SuggestedFriendSegmentT Suggestion(this Player player, SimulatedPlayer other) =>
        new()
        {
            FriendID = other.UserId,
            FriendName = other.Name,
            FriendCharID = other.Representative.Uid,
            DatasetID = other.Representative.RowId,
            CharLevel = other.Representative.Level,
            CharGrade = other.Representative.Grade,
            LastLoginTime = player.Clock.Stamp(player.LastLogin(other)),
        };
}
