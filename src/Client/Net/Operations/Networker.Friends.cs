/*
 * Keeps the client's friend lists in step with the server: friends, waiting requests, suggestions
 * and the last player found, plus a flag that tells whether requests wait. Replies that carry the
 * friend list replace the stored one through StoreFriends, and answering a single request removes
 * that player through LeaveStandby. Coin replies instead update packets that are already stored,
 * which Refresh finds by id through StoredFriend. ListupFriend therefore has to fill the list
 * before a coin reply can show up in it.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Friends, friend requests and friendship coins.
public sealed partial class Networker
{
    /// <summary>
    /// Replaces the whole list with new packets. Refresh looks friends up in the new array from
    /// then on, so a screen should not go on using packets from an earlier list.
    /// </summary>
    public void ListupFriend(ReplyCallback? onResponse) =>
        Call(Api.ListupFriend)
            .Failure("listup friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendListupResponse reply) =>
                    StoreFriends(Packets(reply.FriendsLength, reply.Friends), reply.HasWaitingList)
            );

    /// <summary>
    /// Fills the list that AcceptFriend and RejectFriend later shorten. The waiting flag is not
    /// written here.
    /// </summary>
    public void ListupStandbyFriend(ReplyCallback? onResponse) =>
        Call(Api.ListupStandbyFriend)
            .Failure("listup standby friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendStandbyListupResponse reply) =>
                    Store(DataKeys.StandbyFriends, Packets(reply.StandbyFriendsLength, reply.StandbyFriends))
            );

    public void ListupSuggestFriend(ReplyCallback? onResponse) =>
        Call(Api.ListupSuggestFriend)
            .Failure("listup suggest friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendSuggestListupResponse reply) =>
                {
                    var players = Each(
                        reply.SuggestedFriendsLength,
                        reply.SuggestedFriends,
                        player => new SuggestedFriendPacket(player)
                    );
                    // Replaces the earlier suggestions, including the list that PalupFriend has
                    // shortened.
                    Store(DataKeys.SuggestedFriends, players);
                    // This reply also reports on waiting requests, so the flag is renewed although
                    // the standby list itself is not.
                    Store(DataKeys.FriendHasWaiting, reply.HasWaitingList);
                }
            );

    /// <summary>
    /// The result goes under FoundFriend, apart from the suggestions, though it uses the same
    /// packet type. Required demands a found player, so a reply without one does not get as far as
    /// Store.
    /// </summary>
    public void FindFriend(string friendName, ReplyCallback? onResponse) =>
        Call(Api.FindFriend)
            .Body(new FriendFindRequestT { FriendName = friendName })
            .Failure("find friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendFindResponse reply) =>
                    Store(DataKeys.FoundFriend, new SuggestedFriendPacket(reply.FoundFriend.Required()))
            );

    /// <summary>The new friend joins the stored friends only with the next list-up.</summary>
    public void AcceptFriend(ulong friendId, ReplyCallback? onResponse) =>
        Call(Api.AcceptFriend)
            .Body(new FriendAcceptRequestT { FriendID = friendId })
            .Failure("accept friend query failure. [{0} / {1}]")
            .Send(onResponse, (FriendAcceptResponse reply) => LeaveStandby(friendId, reply.HasWaitingList));

    /// <summary>
    /// Sends no ids; which requests were accepted shows in the friend list that comes back.
    /// </summary>
    public void AcceptEveryoneFriend(ReplyCallback? onResponse) =>
        Call(Api.AcceptEveryoneFriend)
            .Failure("accept everyone friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendAcceptEveryoneResponse reply) =>
                {
                    // Must come before the removal below, whose test looks players up in the
                    // friend list stored here. With the old list, the players just accepted would
                    // not be found and would stay in the waiting list.
                    StoreFriends(Packets(reply.FriendsLength, reply.Friends), reply.HasWaitingList);
                    // When requests remain, those that turned into friends are taken out. For
                    // example, with 5, 6 and 7 waiting and 5 and 6 now among the friends, 7 is
                    // left.
                    if (reply.HasWaitingList)
                        RemoveAll(DataKeys.StandbyFriends, player => StoredFriend(player.FriendId) is not null);
                }
            );

    /// <summary>
    /// Locally the same as accepting: the request leaves the waiting list and the stored friends
    /// are not touched.
    /// </summary>
    public void RejectFriend(ulong friendId, ReplyCallback? onResponse) =>
        Call(Api.RejectFriend)
            .Body(new FriendRejectRequestT { FriendID = friendId })
            .Failure("reject friend query failure. [{0} / {1}]")
            .Send(onResponse, (FriendRejectResponse reply) => LeaveStandby(friendId, reply.HasWaitingList));

    /// <summary>
    /// Does not remove the friend by id. The list in the reply replaces the stored one, so the
    /// server's answer decides who is left.
    /// </summary>
    public void DeleteFriend(ulong friendId, ReplyCallback? onResponse) =>
        Call(Api.DeleteFriend)
            .Body(new FriendDeleteRequestT { FriendID = friendId })
            .Failure("delete friend failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendDeleteResponse reply) =>
                    StoreFriends(Packets(reply.FriendsLength, reply.Friends), reply.HasWaitingList)
            );

    /// <summary>Asks a player to become a friend.</summary>
    public void PalupFriend(ulong friendId, ReplyCallback? onResponse) =>
        Call(Api.PalupFriend)
            .Body(new FriendPalupRequestT { FriendID = friendId })
            .Failure("palup friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendPalupResponse reply) =>
                {
                    // Takes the player out of the suggestions once the request is sent. A player
                    // asked through FindFriend may not be listed there, and then nothing is
                    // removed.
                    RemoveAll(DataKeys.SuggestedFriends, player => player.FriendId == friendId);
                    StoreGuide(reply.CompleteGuideID);
                }
            );

    /// <summary>
    /// The reply brings the friend's new state but no purse, so the caller has to run
    /// UserRemainCoinQuery to see the new points.
    /// </summary>
    public void SendCoinFriend(ulong friendId, ReplyCallback? onResponse) =>
        Call(Api.SendCoinFriend)
            .Body(new FriendSendCoinRequestT { FriendID = friendId })
            .Failure("sendcoin friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendSendCoinResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Updates the stored packet of this one friend and leaves the rest of the list
                    // as it is.
                    Refresh(reply.SentFriend.Required());
                }
            );

    public void SendCoinEverybodyFriend(ReplyCallback? onResponse) =>
        Call(Api.SendCoinEverybodyFriend)
            .Failure("sendcoin everybody friend query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (FriendSendCoinEverybodyResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Updates friend by friend and does not replace the list, so a friend missing
                    // from the reply keeps the stored packet.
                    foreach (var friend in Each(reply.FriendsLength, reply.Friends))
                        Refresh(friend);
                    Store(DataKeys.FriendHasWaiting, reply.HasWaitingList);
                }
            );

    /// <summary>
    /// Writes the list and the flag together, because both come from the same reply and should
    /// describe the same moment.
    /// </summary>
    void StoreFriends(PlayerFriendPacket[] friends, bool hasWaiting)
    {
        Store(DataKeys.Friends, friends);
        Store(DataKeys.FriendHasWaiting, hasWaiting);
    }

    /// <summary>A request that was answered leaves the waiting list.</summary>
    void LeaveStandby(ulong friendId, bool hasWaiting)
    {
        RemoveAll(DataKeys.StandbyFriends, player => player.FriendId == friendId);
        // The flag comes from the reply and is not worked out from the list, which may be empty
        // simply because ListupStandbyFriend has not run yet.
        Store(DataKeys.FriendHasWaiting, hasWaiting);
    }

    /// <summary>
    /// Gives the first stored friend with this id, or null when there is none; callers have to
    /// allow for null.
    /// </summary>
    PlayerFriendPacket? StoredFriend(ulong userId) =>
        Array.Find(Stored(DataKeys.Friends), friend => friend.FriendId == userId);

    /// <summary>
    /// A segment for someone who is not in the stored list is dropped, not added.
    /// </summary>
    void Refresh(FriendSegment segment) => StoredFriend(segment.FriendID)?.Accept(segment);
}
