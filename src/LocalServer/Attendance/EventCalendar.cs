/*
 * Defines the event calendars and the rules for offering and claiming their rows. Season tells
 * whether a calendar is on and which run of it counts; RunOf matches that against the progress
 * stored in the account; Offer turns the run into a row and a status. Claim accepts only what
 * Offer would show at that moment, then stores the progress and grants the goods.
 */
using System.Globalization;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Attendance;

/// <summary>One of the six calendars whose days are claimed by hand, at most one a day.</summary>
/// <param name="Season">Null while the event is off. A calendar starts over when this number changes.</param>
sealed record EventCalendar(string Name, Func<TableStore, EventCalendarColumns[]> Rows, Func<Player, int?> Season)
{
    const int NoOffer = -1;
    const int Claimable = 1;
    const int Claimed = 2;
    const int HolidayLength = 14;

    /// <summary>
    /// A season that is always 0 keeps the calendar on and never restarts it: once its rows are
    /// claimed, it offers nothing more.
    /// </summary>
    public static EventCalendar Newcomer { get; } = Of<NewcomerRewardData>(_ => 0);
    public static EventCalendar Opening { get; } = Of<OpenEventRewardData>(_ => 0);
    public static EventCalendar Comeback { get; } =
        Of<ComebackRewardData>(player => player.Account.Attendance.ReturnedOn?.DayNumber);
    public static EventCalendar Christmas { get; } = Holiday<ChristmasRewardData>(year => new(year, 12, 18));
    public static EventCalendar NewYear { get; } = Holiday<NewYearRewardData>(year => new(year, 1, 1));
    /// <summary>
    /// The first day of the first lunar month moves from year to year. The calendar class covers
    /// only the years 1901 to 2100 and throws outside them.
    /// </summary>
    public static EventCalendar LunarNewYear { get; } =
        Holiday<LunarNewYearRewardData>(year =>
            DateOnly.FromDateTime(new ChineseLunisolarCalendar().ToDateTime(year, 1, 1, 0, 0, 0, 0))
        );

    /// <summary>
    /// Static initializers run in textual order, so this must stay below the six properties or it
    /// would collect nulls.
    /// </summary>
    public static EventCalendar[] All { get; } = [Newcomer, Opening, Comeback, Christmas, NewYear, LunarNewYear];

    /// <summary>Today's row and its status. The client takes a status of 0 for claimable, so none is -1.</summary>
    public (int RowId, int Status) Offer(Player player) =>
        RunOf(player) switch
        {
            { } run when run.LastClaim >= player.Today => (Rows(player.Tables)[run.Claimed - 1].ID, Claimed),
            { } run when Rows(player.Tables).ElementAtOrDefault(run.Claimed) is { } row => (row.ID, Claimable),
            _ => (0, NoOffer),
        };

    public bool CanClaim(Player player) => Offer(player).Status == Claimable;

    public List<RewardInfoT> Claim(Player player, int rowId)
    {
        // Checked first so that repeating today's claim is answered with AlreadyReceived; the next
        // check would refuse it as NotEarned.
        Refusal.Unless(Offer(player) != (rowId, Claimed), ErrorKey.AlreadyReceived);
        Refusal.Unless(Offer(player) == (rowId, Claimable), ErrorKey.NotEarned);
        var run = RunOf(player)!;
        // Claimed is a count and so also the index of the next row: after 3 claims, Rows[3] is the
        // fourth.
        var row = Rows(player.Tables)[run.Claimed];
        player.Account.Attendance.Calendars[Name] = new(run.Season, run.Claimed + 1, player.Today);
        // Rolled once and kept, so the reply lists the same goods that were granted.
        var rewards = player.Rolled(Goods.Of(row.ItemID, row.RewardCount));
        player.Grant(rewards);
        return rewards.ToSegments(player.Tables);
    }

    /// <summary>
    /// A missing run or one from another season reads as a fresh run, which is stored only when
    /// Claim writes it.
    /// </summary>
    CalendarRun? RunOf(Player player) =>
        Season(player) is not { } season ? null
        : player.Account.Attendance.Calendars.GetValueOrDefault(Name) is { } run && run.Season == season ? run
        : new(season, Claimed: 0, LastClaim: null);

    /// <summary>
    /// The row type's name is the key of the stored progress, so renaming the type makes its
    /// calendar start over.
    /// </summary>
    static EventCalendar Of<TRow>(Func<Player, int?> season)
        where TRow : EventCalendarColumns, new() => new(typeof(TRow).Name, tables => tables.All<TRow>(), season);

    /// <summary>
    /// The year is the season. Christmas runs from 18 December, difference 0, to 31 December,
    /// difference 13. The start is taken from today's year, so a window reaching past New Year's
    /// Eve would be cut off there.
    /// </summary>
    static EventCalendar Holiday<TRow>(Func<int, DateOnly> firstDay)
        where TRow : EventCalendarColumns, new() =>
        Of<TRow>(player =>
            player.Today.DayNumber - firstDay(player.Today.Year).DayNumber is >= 0 and < HolidayLength
                ? player.Today.Year
                : null
        );
}
