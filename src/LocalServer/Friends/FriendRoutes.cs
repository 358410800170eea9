namespace Quillane.LocalServer.Friends;

/// <summary>The friend list, which the formation screen borrows from.</summary>
static class FriendRoutes
{
    [Get("api/friend/listup")]
    public static FriendListupResponseT List(Player player, FriendListupRequestT request) =>
        new()
        {
            Friends =
            [
                .. player
                    .Friends()
                    .Select(friend => new FriendSegmentT
                    {
                        FriendID = friend.UserId,
                        FriendName = friend.Name,
                        FriendCharID = friend.Representative.Uid,
                        DatasetID = friend.Representative.RowId,
                        CharLevel = friend.Representative.Level,
                        CharGrade = friend.Representative.Grade,
                        LastBattleTime = player.Clock.Stamp(player.LastBorrowed(friend)),
                        LastLoginTime = player.Clock.Stamp(player.Now),
                    }),
            ],
        };
}
