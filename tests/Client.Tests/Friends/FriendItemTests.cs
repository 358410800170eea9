/*
 * Tests one friend row outside its screen, then the limit on the length of the friends list. The
 * row is built alone and placed in the active scene, and is fed packets whose times are set
 * relative to the game clock. Expected texts therefore follow from the offsets and from the
 * settings that each test stores first.
 */
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Friends;

/// <summary>A row of the friends screen, and the limits of its lists.</summary>
public sealed class FriendItemTests : GameTest
{
    readonly FriendItem m_Row;

    public FriendItemTests()
    {
        Open(FirstScreen);
        m_Row = Quillane.Client.Theme.Kit.Build<FriendItem>();
        // In a scene, so that it steps every frame.
        m_Row.Object.MoveToScene(SceneDirector.Active);
        SetSetting("friend_send_coin_delay_time", 4);
    }

    /// <summary>
    /// Gives Unix seconds; a negative span gives a moment in the future.
    /// </summary>
    static long SecondsAgo(TimeSpan ago) => new DateTimeOffset(Clock.UtcNow - ago, TimeSpan.Zero).ToUnixTimeSeconds();

    string TextOf(string name) => m_Row.Object.FindInTree(name)!.GetInChildren<Label>(includeInactive: true)!.Text;

    static PlayerFriendPacket Friend(long lastLogin, long sentCoins)
    {
        var reply = new FriendListupResponseT
        {
            Friends =
            [
                new()
                {
                    FriendID = 7,
                    FriendName = "Bot Wren",
                    LastLoginTime = lastLogin,
                    SentCoinTime = sentCoins,
                },
            ],
        };
        // The packet is a view over FlatBuffers bytes, so the reply is packed and read back to get
        // one.
        var bytes = new Google.FlatBuffers.ByteBuffer(Wire.Pack(reply));
        return new(FriendListupResponse.GetRootAsFriendListupResponse(bytes).Friends(0)!.Value);
    }

    [Theory]
    [InlineData(90, "ui_friend_2", 1)]
    [InlineData(30 * 60, "ui_friend_1", 1)]
    [InlineData(-30, "ui_friend_3", 0)]
    [InlineData(5, "ui_friend_3", 5)]
    public void The_last_login_reads_in_the_first_whole_unit(int minutesAgo, string key, int amount)
    {
        // Units are cut, not rounded: 90 minutes read as 1 of the larger unit, and a login 30
        // minutes ahead reads as 0 rather than as a negative amount.
        m_Row.UpdateInformation(eFriendTapType.Suggests, Friend(SecondsAgo(TimeSpan.FromMinutes(minutesAgo)), 0));
        Assert.Equal(string.Format(key.FindDescription(), amount), TextOf("LastLogin"));
    }

    [Fact]
    public void Coins_sent_an_hour_ago_wait_under_three_hours_and_then_the_button_comes_back_by_itself()
    {
        m_Row.UpdateInformation(eFriendTapType.Friends, Friend(0, SecondsAgo(TimeSpan.FromHours(1))));
        var button = m_Row.Object.FindInTree("SendCoinButton")!.Get<Button>()!;
        Assert.False(button.IsEnabled);
        // Four hours less the one gone leaves just under three; the seconds depend on the moment
        // and are not compared.
        Assert.StartsWith("02:59:", TextOf("SentCoinCountTime"));

        // Moves the clock to four hours after the sending; the row must notice while stepping, as
        // UpdateInformation is not called again.
        Clock.CalendarOffset += TimeSpan.FromHours(3);
        Host.Run(2);
        Assert.True(button.IsEnabled);
        Assert.False(m_Row.Object.FindInTree("SentCoinCountTime")!.Active);
    }

    [Fact]
    public void A_cooldown_of_a_day_or_more_shows_only_its_hours()
    {
        SetSetting("friend_send_coin_delay_time", 48);
        // 48 less 23 leaves just under 25 hours, which is a day and 00:59; the day is not shown.
        m_Row.UpdateInformation(eFriendTapType.Friends, Friend(0, SecondsAgo(TimeSpan.FromHours(23))));
        Assert.StartsWith("00:59:", TextOf("SentCoinCountTime"));
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(5, 34)]
    [InlineData(40, 50)]
    public void The_friend_limit_grows_with_the_level_up_to_its_most(int level, int capacity)
    {
        // One place is added per level above the first: level 5 gives 30 + 4 = 34, and level 40
        // would give 69 but stops at 50.
        SetSetting("init_friend_count", 30);
        SetSetting("max_friend_count", 50);
        Networker.Data.Store(DataKeys.UserLevel, level);
        Assert.Equal(capacity, FriendManagementScene.CalculateMaxItemCount(eFriendTapType.Friends));
    }
}
