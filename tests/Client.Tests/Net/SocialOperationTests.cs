/*
 * Checks friend, bulletin board and platform account operations against canned replies. What
 * differs between them is how a reply counts: an error code inside an accepted reply fails a post
 * but not a deletion. The account tests ignore the outcome and inspect only the request that was
 * sent and the log.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Services;

namespace Quillane.Client.Tests.Net;

public class SocialOperationTests : NetworkerTest
{
    static List<FriendSegmentT> Players(params ulong[] ids) =>
        [.. ids.Select(id => new FriendSegmentT { FriendID = id })];

    /// <summary>
    /// Accepting player 1 removes both entries of 1 and leaves 2 and 3. The reply to accepting
    /// everyone names 1 and 2; these are taken out only when its HasWaitingList is true, which
    /// leaves 3, and otherwise the list stays 2, 3.
    /// </summary>
    [Theory]
    [InlineData(true, new ulong[] { 3 })]
    [InlineData(false, new ulong[] { 2, 3 })]
    public void Answered_requests_leave_the_standby_list(bool stillWaiting, ulong[] expected)
    {
        Succeed(new FriendStandbyListupResponseT { StandbyFriends = Players(1, 2, 1, 3) }, Net.ListupStandbyFriend);

        Succeed(new FriendAcceptResponseT(), done => Net.AcceptFriend(1, done));
        Succeed(
            new FriendAcceptEveryoneResponseT { Friends = Players(1, 2), HasWaitingList = stillWaiting },
            Net.AcceptEveryoneFriend
        );

        Assert.Equal(expected, Data.Find(DataKeys.StandbyFriends).Select(player => player.FriendId));
    }

    /// <summary>
    /// The HTTP status is 200, but the error code in the body turns the result into a failure.
    /// </summary>
    [Fact]
    public void A_refused_post_keeps_the_stored_page()
    {
        var page = new BulletinCharacterListupResponseT { BulletinCharacters = [new() { Contents = "First!" }] };
        Succeed(page, done => Net.ListupBulletinCharacterQuery(1, 1, false, 0, done));

        var (ok, response) = Call(
            Accepted(new BulletinCharacterWriteResponseT { ErrorCode = 2 }),
            done => Net.WriteBulletinCharacterQuery(1, 1, "Hello", done)
        );

        Assert.Equal((false, "unknown_error"), (ok, response.Text));
        Assert.Equal("First!", Data.Find(DataKeys.BulletinCharacters).Single().Contents);
    }

    /// <summary>
    /// Here the callback reports success despite the error code, so a caller has to look at the
    /// value it receives.
    /// </summary>
    [Fact]
    public void A_refused_deletion_still_succeeds_with_its_code() =>
        Assert.Equal(
            2,
            Succeed<int>(
                new BulletinCharacterDeleteResponseT { ErrorCode = 2 },
                done => Net.DeleteBulletinCharacterQuery(1, done)
            )
        );

    /// <summary>
    /// Game Center is sent as Google when signing in but as Gamecenter when binding a guest; the
    /// other platforms listed use one name for both.
    /// </summary>
    [Theory]
    [InlineData(eSocialPlatform.GameCenter, SnsType.Google, SnsType.Gamecenter)]
    [InlineData(eSocialPlatform.Facebook, SnsType.Facebook, SnsType.Facebook)]
    [InlineData(eSocialPlatform.Guest, SnsType.Guest, SnsType.Guest)]
    public void Signing_in_and_binding_name_the_platform_differently(
        eSocialPlatform platform,
        SnsType login,
        SnsType binding
    )
    {
        Call(Refusal(400, "no"), done => Net.LoginSnsLink01(platform, "access-token", "1.0.0", done));
        var sent = Sent<LoginSnsLinkRequest01T>();
        Assert.Equal(
            (login, "access-token", "1.0.0", DeviceIdentity.UniqueId),
            (sent.SnsType, sent.Token, sent.Version, sent.DeviceId)
        );

        Call(Refusal(400, "no"), done => Net.GuestToSns(false, platform, "access-token", "device", done));
        Assert.Equal(binding, Sent<LoginGuestToSnsRequestT>().SnsType);
        Assert.DoesNotContain(Logged, line => line.Text.Contains("access-token"));
    }
}
