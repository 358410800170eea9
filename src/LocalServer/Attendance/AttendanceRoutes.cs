/*
 * Handles the daily check-in and the claims on the event calendars. CheckIn first counts the day
 * through MarkToday, then picks a row from each of the two daily tracks by the updated counts, and
 * finally asks each EventCalendar what it offers. The claim routes only pass the requested row to
 * their calendar, which decides and grants. Day counts, streak and calendar progress all live in
 * the account's AttendanceRecord.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Attendance;

/// <summary>The daily check-in and the event calendars. The two daily tracks start over when they run out.</summary>
static class AttendanceRoutes
{
    /// <summary>Only the day's first check-in grants anything; later ones report counts of 0.</summary>
    [Route(Api.AttendRewardDaily)]
    public static AttendRewardDailyResponseT CheckIn(Player player, AttendRewardDailyRequestT request)
    {
        var record = player.Account.Attendance;
        // Must run before the rows are picked and the calendars asked: it raises Days and Streak
        // to at least 1, which Cycle needs, and may set ReturnedOn, which opens the comeback
        // calendar.
        var isFirstToday = player.MarkToday();
        // An empty table yields a blank row here, so the reply can still be built.
        var daily = Cycle(player.Tables.All<DailyRewardData>(), record.Days) ?? new();
        var streak = Cycle(player.Tables.All<ContinuityRewardData>(), record.Streak) ?? new();
        if (isFirstToday)
            player.Grant(Goods.Of([daily.ItemID, streak.ItemID], [daily.RewardCount, streak.RewardCount]));

        // The row and item ids are filled in on later check-ins too; only the counts tell whether
        // something was granted now.
        var reply = new AttendRewardDailyResponseT
        {
            DailyAttendRewardID = daily.ID,
            DailyAttendRewardItemID = daily.ItemID,
            DailyAttendRewardItemCount = isFirstToday ? daily.RewardCount : 0,
            ConsAttendRewardID = streak.ID,
            ConsAttendRewardItemID = streak.ItemID,
            ConsAttendRewardItemCount = isFirstToday ? streak.RewardCount : 0,
        };
        (reply.NewUserRewardID, reply.NewUserRewardStatus) = EventCalendar.Newcomer.Offer(player);
        (reply.OpenEventRewardID, reply.OpenEventRewardStatus) = EventCalendar.Opening.Offer(player);
        (reply.ComebackRewardID, reply.ComebackRewardStatus) = EventCalendar.Comeback.Offer(player);
        (reply.XmasRewardID, reply.XmasRewardStatus) = EventCalendar.Christmas.Offer(player);
        (reply.NewYearRewardID, reply.NewYearRewardStatus) = EventCalendar.NewYear.Offer(player);
        (reply.LunarYearRewardID, reply.LunarYearRewardStatus) = EventCalendar.LunarNewYear.Offer(player);
        return reply;
    }

    /// <summary>
    /// The row id must be the one that the calendar offers at this moment, as CheckIn reported it;
    /// the claim is refused for any other. The routes below follow the same rule.
    /// </summary>
    [Route(Api.AttendRewardNewUserQuery)]
    public static AttendRewardNewUserResponseT ClaimNewcomer(Player player, AttendRewardNewUserRequestT request) =>
        new() { Rewards = EventCalendar.Newcomer.Claim(player, request.NewUserRewardID) };

    [Route(Api.AttendRewardOpenEventQuery)]
    public static AttendRewardOpenEventResponseT ClaimOpening(Player player, AttendRewardOpenEventRequestT request) =>
        new() { Rewards = EventCalendar.Opening.Claim(player, request.OpenEventRewardID) };

    [Route(Api.AttendRewardComebackQuery)]
    public static AttendRewardComebackResponseT ClaimComeback(Player player, AttendRewardComebackRequestT request) =>
        new() { Rewards = EventCalendar.Comeback.Claim(player, request.ComebackRewardID) };

    [Route(Api.AttendRewardXmasQuery)]
    public static AttendRewardXmasResponseT ClaimChristmas(Player player, AttendRewardXmasRequestT request) =>
        new() { Rewards = EventCalendar.Christmas.Claim(player, request.XmasRewardID) };

    [Route(Api.AttendRewardNewYearQuery)]
    public static AttendRewardNewYearResponseT ClaimNewYear(Player player, AttendRewardNewYearRequestT request) =>
        new() { Rewards = EventCalendar.NewYear.Claim(player, request.NewYearRewardID) };

    [Route(Api.AttendRewardLunarNewYearQuery)]
    public static AttendRewardLunarYearResponseT ClaimLunarNewYear(
        Player player,
        AttendRewardLunarYearRequestT request
    ) => new() { Rewards = EventCalendar.LunarNewYear.Claim(player, request.LunarYearRewardID) };

    /// <summary>False when today is already counted, which includes a clock that was set back.</summary>
    static bool MarkToday(this Player player)
    {
        var record = player.Account.Attendance;
        // Null on the very first visit, when LastDay is null. Comparisons with null are false, so
        // that visit passes both checks below and starts the streak at 1.
        var daysSince = player.Today.DayNumber - record.LastDay?.DayNumber;
        if (daysSince <= 0)
            return false;
        // ReturnedOn is also the season of the comeback calendar, so a new return starts that
        // calendar from its first row.
        if (daysSince >= player.Tables.Setting("comeback_days"))
            record.ReturnedOn = player.Today;
        // A streak of 4 last counted on Monday becomes 5 on Tuesday; if the next visit is on
        // Thursday, daysSince is 3 and it falls back to 1.
        record.Streak = daysSince == 1 ? record.Streak + 1 : 1;
        record.Days++;
        // Moved only after daysSince has been used; from here on, further calls today return
        // false.
        record.LastDay = player.Today;
        return true;
    }

    /// <summary>
    /// Days count from 1: with 7 rows, day 7 takes index 6 and day 8 is back at index 0. A day of 0
    /// would give index -1 and throw.
    /// </summary>
    static T? Cycle<T>(T[] rows, int day)
        where T : class => rows is [] ? null : rows[(day - 1) % rows.Length];
}
