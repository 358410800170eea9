using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Story;

namespace Quillane.LocalServer.Friends;

/// <summary>Borrowing a character for one battle, after which she rests for a while.</summary>
static class Helpers
{
    /// <summary>The player's friends, in the order they became friends.</summary>
    public static IEnumerable<SimulatedPlayer> Friends(this Player player)
    {
        var everyone = player.Everyone().ToDictionary(other => other.UserId);
        return player.FriendBook().Friends.Select(id => everyone.GetValueOrDefault(id)).OfType<SimulatedPlayer>();
    }

    /// <summary>Null when the request names no friend.</summary>
    public static PlayerInfoT? BorrowFriend(this Player player, ulong userId, ulong characterUid)
    {
        if (userId == 0 && characterUid == 0)
            return null;
        var friend = player.Friends().FirstOrDefault(friend => friend.UserId == userId);
        Refusal.Unless(friend is not null && friend.Representative.Uid == characterUid, ErrorKey.NoSuchFriend);
        var helper = player.Borrow(friend.Representative, player.LastBorrowed(friend));
        player.Account.FriendsBorrowedAt[userId] = player.Now;
        return helper;
    }

    public static PlayerInfoT BorrowStageHelper(this Player player, IStageData stage, StageRecord record)
    {
        var row = player.Tables.FindCharacter(stage.NpcCharacter) ?? throw new Refusal(ErrorKey.NoSuchFriend);
        var helper = player.Borrow(SimulatedPlayer.Character(row), record.HelperBorrowedAt);
        record.HelperBorrowedAt = player.Now;
        return helper;
    }

    public static DateTimeOffset? LastBorrowed(this Player player, SimulatedPlayer friend) =>
        player.Account.FriendsBorrowedAt.TryGetValue(friend.UserId, out var moment) ? moment : null;

    static PlayerInfoT Borrow(this Player player, OwnedCharacter helper, DateTimeOffset? lastBorrowed)
    {
        // In whole seconds, as the client counts, so that a helper whom it offers is never refused.
        var restedSeconds = player.Clock.Stamp(player.Now) - player.Clock.Stamp(lastBorrowed);
        Refusal.Unless(
            restedSeconds >= TimeSpan.SecondsPerHour * player.Tables.Setting("friend_npc_delay_time"),
            ErrorKey.FriendResting
        );
        return Battlefield.Combatant(helper, helper.BareSheet(player.Tables), isLeader: false);
    }
}
