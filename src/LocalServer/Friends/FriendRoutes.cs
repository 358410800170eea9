/*
 * Handles friendship with simulated players, whose ids move between the lists of the player's
 * FriendBook. A request from another sits in Waiting until it is accepted into Friends or
 * rejected, while the player's own request is put in Asked with its time. Accepting needs room
 * under FriendCapacity. Coins go only to friends, and CoinsSentAt holds the last sending to each,
 * from which IsCooling tells whether the next is due. The private helpers turn ids into the
 * segments that replies carry.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Friends;

/// <summary>Friends, requests both ways and the coins that friends send each other; the formation borrows from friends.</summary>
static class FriendRoutes
{
    [Route(Api.ListupFriend)]
    public static FriendListupResponseT List(Player player, FriendListupRequestT request) =>
        new() { Friends = player.FriendSegments(), HasWaitingList = player.HasWaiting() };

    [Route(Api.ListupStandbyFriend)]
    public static FriendStandbyListupResponseT ListWaiting(Player player, FriendStandbyListupRequestT request) =>
        new() { StandbyFriends = player.WaitingSegments() };

    /// <summary>Drawn anew each time from the players who are neither friends nor asking nor asked.</summary>
    [Route(Api.ListupSuggestFriend)]
    public static FriendSuggestListupResponseT Suggest(Player player, FriendSuggestListupRequestT request)
    {
        // Shuffle works in place, so the strangers are first copied to an array. If there are
        // fewer than the setting asks for, all of them are suggested.
        var strangers = player.Strangers().ToArray();
        player.Random.Shuffle(strangers);
        return new()
        {
            SuggestedFriends =
            [
                .. strangers.Take(player.Tables.Setting("friend_suggest_count")).Select(player.Suggestion),
            ],
            HasWaitingList = player.HasWaiting(),
        };
    }

    /// <summary>By the exact nickname.</summary>
    [Route(Api.FindFriend)]
    public static FriendFindResponseT Find(Player player, FriendFindRequestT request) =>
        new()
        {
            FoundFriend = player.Suggestion(
                player.Everyone().FirstOrDefault(other => other.Name == request.FriendName)
                    ?? throw new Refusal(ErrorKey.NoSuchPlayer)
            ),
        };

    /// <summary>
    /// The other player accepts later, once the player has room for one more friend. Asking one who is asking the
    /// player accepts at once, as the accept does: only while there is room.
    /// </summary>
    [Route(Api.PalupFriend)]
    public static FriendPalupResponseT Ask(Player player, FriendPalupRequestT request)
    {
        var book = player.FriendBook();
        var other = player.Someone(request.FriendID) ?? throw new Refusal(ErrorKey.NoSuchPlayer);
        Refusal.Unless(!book.Friends.Contains(other.UserId), ErrorKey.AlreadyFriends);
        // An id waiting here moves straight to Friends. Otherwise TryAdd keeps the time of the
        // first request, so asking again does not restart the wait.
        if (book.Waiting.Contains(other.UserId))
        {
            // Checked before either list changes, so that with a full friend list the other's
            // request stays in Waiting.
            Refusal.Unless(book.Friends.Count < player.FriendCapacity(), ErrorKey.MaxFriends);
            book.Waiting.Remove(other.UserId);
            book.Friends.Add(other.UserId);
        }
        else
            book.Asked.TryAdd(other.UserId, player.Now);
        return new();
    }

    [Route(Api.AcceptFriend)]
    public static FriendAcceptResponseT Accept(Player player, FriendAcceptRequestT request)
    {
        var book = player.FriendBook();
        // Only one who has asked can be accepted; an id that is not waiting is refused before room
        // is considered.
        Refusal.Unless(book.Waiting.Contains(request.FriendID), ErrorKey.NoSuchFriend);
        Refusal.Unless(book.Friends.Count < player.FriendCapacity(), ErrorKey.MaxFriends);
        book.Waiting.Remove(request.FriendID);
        book.Friends.Add(request.FriendID);
        return new()
        {
            AcceptedFriend = player.Segment(player.Someone(request.FriendID)!),
            HasWaitingList = player.HasWaiting(),
        };
    }

    /// <summary>Accepts in the order they asked until the list is full; the rest keep waiting.</summary>
    [Route(Api.AcceptEveryoneFriend)]
    public static FriendAcceptEveryoneResponseT AcceptEveryone(Player player, FriendAcceptEveryoneRequestT request)
    {
        var book = player.FriendBook();
        // Each turn moves the oldest request, so the loop ends when the requests or the places run
        // out. With room for 30, 28 friends and 5 waiting, two are accepted and three stay.
        while (book.Waiting.Count > 0 && book.Friends.Count < player.FriendCapacity())
        {
            book.Friends.Add(book.Waiting[0]);
            book.Waiting.RemoveAt(0);
        }
        return new() { Friends = player.FriendSegments(), HasWaitingList = player.HasWaiting() };
    }

    [Route(Api.RejectFriend)]
    public static FriendRejectResponseT Reject(Player player, FriendRejectRequestT request)
    {
        // Remove returns false for an id that is not in the list, so this one call both checks the
        // request and drops it.
        Refusal.Unless(player.FriendBook().Waiting.Remove(request.FriendID), ErrorKey.NoSuchFriend);
        return new() { HasWaitingList = player.HasWaiting() };
    }

    [Route(Api.DeleteFriend)]
    public static FriendDeleteResponseT Delete(Player player, FriendDeleteRequestT request)
    {
        // Only the id in Friends goes; the time in CoinsSentAt is left, so the cooldown still
        // holds if the two become friends again.
        Refusal.Unless(player.FriendBook().Friends.Remove(request.FriendID), ErrorKey.NoSuchFriend);
        return new() { Friends = player.FriendSegments(), HasWaitingList = player.HasWaiting() };
    }

    [Route(Api.SendCoinFriend)]
    public static FriendSendCoinResponseT SendCoin(Player player, FriendSendCoinRequestT request)
    {
        // Searching the friends rather than all players refuses coins to a stranger, even one
        // whose id exists.
        var friend = player.Friends().FirstOrDefault(friend => friend.UserId == request.FriendID);
        Refusal.Unless(friend is not null, ErrorKey.NoSuchFriend);
        Refusal.Unless(!player.IsCooling(friend!), ErrorKey.CoinCooling);
        player.SendCoins(friend!);
        return new() { SentFriend = player.Segment(friend!) };
    }

    /// <summary>To every friend whose cooldown is over; the others are left out.</summary>
    [Route(Api.SendCoinEverybodyFriend)]
    public static FriendSendCoinEverybodyResponseT SendCoinEverybody(
        Player player,
        FriendSendCoinEverybodyRequestT request
    )
    {
        // ToList settles who is due before the first sending, since SendCoins writes the times
        // that the filter reads.
        foreach (var friend in player.Friends().Where(friend => !player.IsCooling(friend)).ToList())
            player.SendCoins(friend);
        return new() { Friends = player.FriendSegments(), HasWaitingList = player.HasWaiting() };
    }

    static List<FriendSegmentT> FriendSegments(this Player player) => [.. player.Friends().Select(player.Segment)];

    /// <summary>
    /// An id for which Someone finds no player gives null, which OfType drops from the list.
    /// </summary>
    static List<FriendSegmentT> WaitingSegments(this Player player) =>
        [.. player.FriendBook().Waiting.Select(player.Someone).OfType<SimulatedPlayer>().Select(player.Segment)];

    static bool HasWaiting(this Player player) => player.FriendBook().Waiting.Count > 0;

    /// <summary>
    /// A friend never sent coins has no entry and is not cooling. The comparison is strict: with a
    /// delay of 20 hours, coins sent at 08:00 can be sent again from 04:00 exactly.
    /// </summary>
    static bool IsCooling(this Player player, SimulatedPlayer friend) =>
        player.FriendBook().CoinsSentAt.TryGetValue(friend.UserId, out var sent)
        && player.Now - sent < TimeSpan.FromHours(player.Tables.Setting("friend_send_coin_delay_time"));

    /// <summary>Sending earns the sender friend points too.</summary>
    static void SendCoins(this Player player, SimulatedPlayer friend)
    {
        // Overwrites the earlier time, which starts the cooldown anew. Points and mission count
        // are given per friend, so sending to four friends pays the setting four times.
        player.FriendBook().CoinsSentAt[friend.UserId] = player.Now;
        player.Earn(Currency.FriendPoints, player.Tables.Setting("friend_coin_points"));
        player.Count(MissionEvent.FriendCoins);
    }
}
