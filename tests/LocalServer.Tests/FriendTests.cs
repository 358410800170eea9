/*
 * Drives the friend requests of a signed-in caller and compares the replies, and the account's
 * balance, with the table rows and settings, so the expected counts and delays follow those
 * tables. The list helpers ask the server anew at each call, while a list kept in a variable stays
 * as it was when asked; the tests use the two to tell before from after. Delays pass by moving
 * Clock.Now, so the order of requests and clock steps matters.
 */
using System.Text.RegularExpressions;

namespace Quillane.LocalServer.Tests;

public class FriendTests : ServerTest
{
    readonly Caller caller;

    /// <summary>
    /// xUnit builds a new instance for each test, so the friends one test accepts or deletes are
    /// not carried over through this field.
    /// </summary>
    public FriendTests() => caller = SignedIn();

    List<FriendSegmentT> Friends() => caller.Ask<FriendListupResponseT>(new FriendListupRequestT()).Friends;

    List<FriendSegmentT> Waiting() =>
        caller.Ask<FriendStandbyListupResponseT>(new FriendStandbyListupRequestT()).StandbyFriends;

    List<SuggestedFriendSegmentT> Suggested() =>
        caller.Ask<FriendSuggestListupResponseT>(new FriendSuggestListupRequestT()).SuggestedFriends;

    [Fact]
    public void A_new_account_has_the_bots_of_its_rows_as_friends_and_requests_each_with_its_own_login()
    {
        // Standing sorts the rows: 0 is a friend, 1 a waiting request, 2 a suggestion. The names
        // are compared as sequences, so the replies must also keep the order of the rows.
        var rows = Rows.All<SimulatedPlayerData>();
        Assert.Equal(
            rows.Where(row => row.Standing == 0).Select(row => row.Name),
            Friends().Select(friend => friend.FriendName)
        );
        Assert.Equal(
            rows.Where(row => row.Standing == 1).Select(row => row.Name),
            Waiting().Select(friend => friend.FriendName)
        );
        Assert.True(caller.Ask<FriendListupResponseT>(new FriendListupRequestT()).HasWaitingList);
        Assert.True(Friends().Select(friend => friend.LastLoginTime).Distinct().Count() > 1);

        var suggested = Suggested();
        Assert.Equal(Rows.Setting("friend_suggest_count"), suggested.Count);
        Assert.All(suggested, other => Assert.Contains(rows, row => row.Name == other.FriendName && row.Standing == 2));
    }

    [Fact]
    public void Accepting_everyone_stops_at_the_limit_and_the_rest_keep_waiting()
    {
        // The smaller of the two settings is the limit. With a limit of 20, 15 friends and 8
        // waiting, room is 5: one is accepted alone, four by accepting everyone, and 8 - 5 = 3
        // keep waiting.
        var capacity = Math.Min(Rows.Setting("max_friend_count"), Rows.Setting("init_friend_count"));
        var room = capacity - Friends().Count;
        var waiting = Waiting();
        Assert.True(waiting.Count > room, "the rows must ask more than there is room for");

        caller.Ask<FriendAcceptResponseT>(new FriendAcceptRequestT { FriendID = waiting[0].FriendID });
        var all = caller.Ask<FriendAcceptEveryoneResponseT>(new FriendAcceptEveryoneRequestT());

        Assert.Equal(capacity, all.Friends.Count);
        Assert.True(all.HasWaitingList);
        Assert.Equal(waiting.Count - room, Waiting().Count);
        caller.Refused(ErrorKey.MaxFriends, new FriendAcceptRequestT { FriendID = Waiting()[0].FriendID });
        // Asking one who asks is accepting, and finds the list as full.
        caller.Refused(ErrorKey.MaxFriends, new FriendPalupRequestT { FriendID = Waiting()[0].FriendID });
        caller.Ask<FriendRejectResponseT>(new FriendRejectRequestT { FriendID = Waiting()[0].FriendID });
        // This one was accepted at the start, so it no longer waits and cannot be rejected.
        caller.Refused(ErrorKey.NoSuchFriend, new FriendRejectRequestT { FriendID = waiting[0].FriendID });
    }

    [Fact]
    public void Coins_wait_out_their_delay_per_friend_and_earn_friend_points()
    {
        var (first, second) = (Friends()[0], Friends()[1]);
        var points = caller.Account.UserInfo.Casualcoin;

        var sent = caller.Ask<FriendSendCoinResponseT>(new FriendSendCoinRequestT { FriendID = first.FriendID });
        Assert.NotEqual(0, sent.SentFriend.SentCoinTime);
        caller.Refused(ErrorKey.CoinCooling, new FriendSendCoinRequestT { FriendID = first.FriendID });

        // Sending to everyone leaves out the one still cooling down.
        caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());
        var each = (ulong)Rows.Setting("friend_coin_points");
        // One payment per friend in all: the first was paid by the single send, the others by the
        // send to everyone. With 10 friends at 5 points that is 5 + 45 = 50; paying the first
        // again would give 55.
        Assert.Equal(points + each * (ulong)Friends().Count, caller.Account.UserInfo.Casualcoin);
        // Asked again because second was read before any coins were sent.
        Assert.NotEqual(0, Friends()[1].SentCoinTime);

        Clock.Now += TimeSpan.FromHours(Rows.Setting("friend_send_coin_delay_time"));
        caller.Ask<FriendSendCoinResponseT>(new FriendSendCoinRequestT { FriendID = second.FriendID });
        caller.Refused(ErrorKey.NoSuchFriend, new FriendSendCoinRequestT { FriendID = 12345 });
    }

    [Fact]
    public void A_request_is_accepted_later_a_find_is_exact_and_a_deleted_friend_is_gone()
    {
        var stranger = Suggested()[0];
        caller.Ask<FriendPalupResponseT>(new FriendPalupRequestT { FriendID = stranger.FriendID });
        // Between the request and its acceptance the stranger is in neither list.
        Assert.DoesNotContain(Suggested(), other => other.FriendID == stranger.FriendID);
        Assert.DoesNotContain(Friends(), friend => friend.FriendID == stranger.FriendID);
        caller.Refused(ErrorKey.AlreadyFriends, new FriendPalupRequestT { FriendID = Friends()[0].FriendID });

        Clock.Now += TimeSpan.FromHours(Rows.Setting("friend_accept_hours"));
        Assert.Contains(Friends(), friend => friend.FriendID == stranger.FriendID);

        Assert.Equal(
            stranger.FriendID,
            caller
                .Ask<FriendFindResponseT>(new FriendFindRequestT { FriendName = stranger.FriendName })
                .FoundFriend.FriendID
        );
        // The same name in capitals finds nobody, which shows that case counts; the name needs a
        // lower-case letter for this to test anything.
        caller.Refused(
            ErrorKey.NoSuchPlayer,
            new FriendFindRequestT { FriendName = stranger.FriendName.ToUpperInvariant() }
        );

        var deleted = caller.Ask<FriendDeleteResponseT>(new FriendDeleteRequestT { FriendID = stranger.FriendID });
        Assert.DoesNotContain(deleted.Friends, friend => friend.FriendID == stranger.FriendID);
    }

    /// <summary>
    /// Sending coins is the one way that the server earns friendship points, and every text that tells a player how
    /// they are earned says so: the points' own description, and any text that names them beside a word of earning.
    /// </summary>
    [Fact]
    public void Every_text_that_tells_how_friendship_points_are_earned_names_the_coins_that_earn_them()
    {
        var points = caller.Account.UserInfo.Casualcoin;
        caller.Ask<FriendSendCoinResponseT>(new FriendSendCoinRequestT { FriendID = Friends()[0].FriendID });
        Assert.Equal(points + (ulong)Rows.Setting("friend_coin_points"), caller.Account.UserInfo.Casualcoin);

        var item = Rows.Get<ItemData>(FriendPointsItem);
        var name = Rows.Get<StringData>(item.IDName).Description;
        StringColumns[] texts =
        [
            .. Rows.All<StringData>(),
            .. Rows.All<StringServerData>(),
            .. Rows.All<SystemStringData>(),
            .. Rows.All<StringAttractData>(),
        ];
        // A text is picked by its alias, or by holding the item's name and an earning word
        // anywhere, in any case.
        var telling = texts
            .Where(text =>
                text.Alias == item.ItemDescription
                || (
                    text.Description.Contains(name, StringComparison.OrdinalIgnoreCase)
                    && Earning.Any(word => text.Description.Contains(word, StringComparison.OrdinalIgnoreCase))
                )
            )
            .ToArray();

        // The picked texts must include at least these three, so the check below cannot pass on an
        // empty list.
        Assert.Superset(
            new HashSet<string> { item.ItemDescription, "ui_summons_friend_info", "Uo_Gacha_10" },
            telling.Select(text => text.Alias).ToHashSet()
        );
        // Accepts "send coins", "sends coins" and "sending coins", but not "sent coins" or "send 5
        // coins".
        Assert.All(
            telling,
            text => Assert.Matches(new Regex(@"\bsend(s|ing)? coins\b", RegexOptions.IgnoreCase), text.Description)
        );
    }

    const int FriendPointsItem = 1006;

    /// <summary>
    /// Matched as parts of words, so "earn" also finds "earned"; the space after "get" keeps out
    /// "together".
    /// </summary>
    static readonly string[] Earning = ["earn", "gain", "get ", "collect", "given"];
}
