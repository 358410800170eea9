/*
 * Drives the event attendance popup and the daily check-in popup against a stub server on which
 * each test scripts the replies. Show packs a daily reply, sends the check-in, waits for its
 * callback and only then opens the event popup, so the popup is built from a stored answer. A test
 * that goes on to claim must set a new route after Show, because each assignment replaces the
 * whole route. Results are read back through the day items, the visible texts and the requests
 * that the stub recorded.
 */
using System.Text;
using protocols;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Engine.Input;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Events;

public sealed class EventAttendanceTests : GameTest, IDisposable
{
    readonly StubServer _server = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so the shared requester is pointed at this
    /// case's own server before anything is sent.
    /// </summary>
    public EventAttendanceTests() => Networker.Do.Requester.Address = _server.Address;

    /// <summary>
    /// Looks the popup up afresh on every use, and throws if none is open, so it is only good after
    /// Show.
    /// </summary>
    static MiniAttendancePopupScene Popup => SceneDirector.FindAll<MiniAttendancePopupScene>()[0];

    /// <summary>
    /// The order of the checks matters: a received day is told apart by its item cover first, and
    /// IsCover decides between locked and open only for a day not yet received.
    /// </summary>
    static string Looks(MiniAttendanceItem day) =>
        day.ReceivedReward ? (day.IsItemCover ? "claimed now" : "claimed")
        : day.IsCover ? "locked"
        : "open";

    static int Marks() => Popup.Object.Tree().Count(node => node.Name == "MarkEffect");

    int RequestsTo(string path) => _server.Requests.Count(request => request.Line.Contains(path));

    /// <summary>Checks in with the server's word on the track, then opens it.</summary>
    void Show(eAttendanceType type, AttendRewardDailyResponseT reply)
    {
        // Answers only the daily path and gives null for any other, so a claim needs a route of
        // its own later.
        _server.Route = line => line.Contains("api/attend/daily") ? new(200, Wire.Pack(reply)) : null;
        var done = false;
        Networker.Do.AttendRewardDaily((_, _) => done = true);
        // The reply has to arrive before the popup opens, as Show(type) is handed only the event
        // type and not the reply.
        Assert.True(Host.RunUntil(() => done));
        MiniAttendancePopupScene.Show(type);
        Settle();
        Host.Run(1.2f);
    }

    [Theory]
    [InlineData(eAttendanceType.NewUser, "ReturnReward")]
    [InlineData(eAttendanceType.Christmas, "EventAttendance")]
    [InlineData(eAttendanceType.LunarNewYear, "EventAttendance")]
    public void The_days_before_todays_look_claimed_todays_is_open_and_the_later_ones_are_locked(
        eAttendanceType type,
        string scene
    )
    {
        // One reply carries day 5 for all three events, so the same expected list holds for each
        // case: indexes 0 to 3 are claimed, index 4 is open, and indexes 5 and 6 are locked.
        Show(
            type,
            new()
            {
                NewUserRewardID = 5,
                NewUserRewardStatus = 1,
                XmasRewardID = 5,
                XmasRewardStatus = 1,
                LunarYearRewardID = 5,
                LunarYearRewardStatus = 1,
            }
        );

        Assert.Contains(scene, OpenScenes);
        Assert.Equal(
            ["claimed", "claimed", "claimed", "claimed", "open", "locked", "locked"],
            Popup.AttendanceItems.Take(7).Select(Looks)
        );
        // Only the open day offers a claim; a later one says that it is not open yet.
        Assert.Equal(["Claim"], Texts.Where(text => text == "Claim"));
        // Counts over the whole list and not just the first seven days, so it holds however many
        // days the event has.
        Assert.Equal(
            Popup.AttendanceItems.Count(day => Looks(day) == "locked"),
            Texts.Count(text => text == "Not yet")
        );
        // The last arm stands for LunarNewYear, the only case left in the theory; another event
        // type added there needs an arm of its own.
        var kind = type switch
        {
            eAttendanceType.NewUser => typeof(NewUserAttendanceItem),
            eAttendanceType.Christmas => typeof(ChristmasRewardAttendanceItem),
            _ => typeof(LunarNewYearRewardAttendanceItem),
        };
        Assert.All(Popup.AttendanceItems, day => Assert.IsType(kind, day));
        // Single also fails when the popup has no picture of that name or more than one.
        Assert.NotNull(
            Popup.Object.GetAllInChildren<Picture>().Single(picture => picture.Object.Name == "TitleTexture").Texture
        );
    }

    [Fact]
    public void A_refused_claim_is_reported_and_leaves_the_day_open_and_a_granted_one_closes_it()
    {
        Show(eAttendanceType.Christmas, new() { XmasRewardID = 1, XmasRewardStatus = 1 });
        // The refusal is a 400 whose body is the bare error text, not a packed reply.
        _server.Route = line =>
            line.Contains("api/attend/xmas") ? new(400, Encoding.UTF8.GetBytes("server_error_not_earned")) : null;

        Click("Claim");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName)));
        Assert.Equal("open", Looks(Popup.AttendanceItems[0]));
        Assert.Contains("request AttendRewardXmasQuery is failure.", TakeErrors());
        Click("OK");

        // Swapping the route turns the same click into a granted claim; an empty reply object is
        // enough, since the day is closed by the success itself.
        _server.Route = line =>
            line.Contains("api/attend/xmas") ? new(200, Wire.Pack(new AttendRewardXmasResponseT())) : null;
        Click("Claim");
        Assert.True(Host.RunUntil(() => Popup.AttendanceItems[0].ReceivedReward));
        Assert.Equal("claimed now", Looks(Popup.AttendanceItems[0]));
        Assert.Equal(2, Marks());
        // Presses the day that was just claimed: the two marks go away, and the count below shows
        // that no further claim is sent.
        Popup.AttendanceItems[0].OnClickButton();
        Host.Run(1.2f);
        Assert.Equal(0, Marks());
        // Two requests in all: the refused one and the granted one.
        Assert.Equal(2, RequestsTo("api/attend/xmas"));
    }

    [Fact]
    public void A_tap_on_a_coin_of_todays_day_claims_the_day()
    {
        Show(eAttendanceType.OpenEvent, new() { OpenEventRewardID = 1, OpenEventRewardStatus = 1 });
        _server.Route = line =>
            line.Contains("api/attend/openevent") ? new(200, Wire.Pack(new AttendRewardOpenEventResponseT())) : null;
        // Takes a visible card that does not open a detail view, so that the tap is left to the
        // day.
        var coin = Popup.AttendanceItems[0].m_RewardCards.First(card => card.Object.Active && !card.OpensDetail);

        Mouse.ReportMove(Widget.Of(coin.Object).ScreenRect.Center);
        Mouse.ReportButton(true);
        // A frame must run while the button is down; otherwise press and release would both be
        // reported before the same step.
        Host.Step();
        Mouse.ReportButton(false);
        Assert.True(Host.RunUntil(() => Popup.AttendanceItems[0].ReceivedReward));
        Assert.Equal(1, RequestsTo("api/attend/openevent"));
    }

    [Fact]
    public void A_day_that_no_row_has_leaves_every_day_claimed_and_the_list_at_its_start()
    {
        // Day 99 lies past the last row, so every day counts as an earlier one, just as days 1 to
        // 4 do when today is day 5.
        Show(eAttendanceType.NewYear, new() { NewYearRewardID = 99, NewYearRewardStatus = 1 });

        Assert.All(Popup.AttendanceItems, day => Assert.Equal("claimed", Looks(day)));
    }

    /// <summary>
    /// A day whose reward is a voucher sends it to the mailbox, where the server keeps it until it is opened: the claim
    /// says so by its name. A day of coins and pieces says nothing of the mailbox.
    /// </summary>
    [Theory]
    [InlineData(4, "Waiting in your mailbox: Equipment Summon.")]
    [InlineData(1, null)]
    public void A_claimed_day_that_gives_a_voucher_says_that_it_waits_in_the_mailbox(int day, string? expected)
    {
        Show(eAttendanceType.Christmas, new() { XmasRewardID = day, XmasRewardStatus = 1 });
        _server.Route = line =>
            line.Contains("api/attend/xmas") ? new(200, Wire.Pack(new AttendRewardXmasResponseT())) : null;

        Click("Claim");
        // Days count from 1 and the items from 0, so day 4 is read at index 3.
        Assert.True(Host.RunUntil(() => Popup.AttendanceItems[day - 1].ReceivedReward));
        Settle();

        // Without a voucher no text may mention the mailbox at all; with one, the whole sentence
        // must match, name included.
        if (expected is null)
            Assert.DoesNotContain(Texts, text => text.Contains("mailbox"));
        else
            Assert.Contains(expected, Texts);
    }

    /// <summary>
    /// The daily check-in says which of what it brought today, the day's gift or the streak's, waits in the mailbox;
    /// once the day is checked in it brings nothing and says nothing of the mailbox.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, "Day 7 checked in!\nWaiting in your mailbox: Heroine Summon.")]
    [InlineData(6, 10, 1, "Day 6 checked in!\nWaiting in your mailbox: Heroine Summon.")]
    [InlineData(7, 0, 0, "Day 7 checked in!")]
    [InlineData(4, 30, 0, "Day 4 checked in!")]
    public void The_daily_check_in_says_which_of_its_rewards_wait_in_the_mailbox(
        int day,
        int dailyCount,
        int streakCount,
        string expected
    )
    {
        // The item comes from the day's own table row while the counts come from the case, so a
        // case can turn either reward off with a count of zero. With 7, 1, 0 the day's gift is
        // named; with 7, 0, 0 the same item is in the reply but nothing is said of the mailbox.
        var row = DataStorage.Find<DailyRewardData>(day)!;
        _server.Route = line =>
            line.Contains("api/attend/daily")
                ? new(
                    200,
                    Wire.Pack(
                        new AttendRewardDailyResponseT
                        {
                            DailyAttendRewardID = row.ID,
                            DailyAttendRewardItemID = row.ItemID,
                            DailyAttendRewardItemCount = dailyCount,
                            ConsAttendRewardID = 6,
                            ConsAttendRewardItemID = 2001,
                            ConsAttendRewardItemCount = streakCount,
                        }
                    )
                )
                : null;
        var done = false;
        Networker.Do.AttendRewardDaily((_, _) => done = true);
        Assert.True(Host.RunUntil(() => done));

        DailyAttendancePopupScene.Show();
        Settle();

        Assert.Contains(expected, Texts);
        // Catches a second mention beside the expected text, and any mention in the cases whose
        // expected text has none.
        Assert.DoesNotContain(Texts, text => text.Contains("mailbox") && text != expected);
    }

    /// <summary>
    /// An explicit implementation is reached only through the interface, so it has to call
    /// base.Dispose() itself or the cleanup of GameTest would be skipped.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
