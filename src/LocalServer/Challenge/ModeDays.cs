using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Events;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Challenge;

/// <summary>
/// The day of a day mode: the row of today's weekday, its group drawn by <c>Percentage</c> at the first request of the
/// day, and the plays that the row allows.
/// </summary>
static class ModeDays
{
    /// <summary>Null when the tables give the mode no row for today.</summary>
    public static ModeDay? DayOf(this Player player, int mode)
    {
        var days = player.Account.SideModes.Days;
        if (days.TryGetValue(mode, out var day) && day.Day == player.Today)
            return day;
        var week = (int)player.Now.DayOfWeek;
        var drawn = mode == EventRules.StageMode ? player.DrawEventDay(week) : player.DrawBonusDay(mode, week);
        if (drawn is not var (rowId, group, plays))
            return null;
        return days[mode] = new()
        {
            Day = player.Today,
            RowId = rowId,
            StageGroup = group,
            PlaysLeft = plays,
        };
    }

    /// <summary>Refuses a request that names another day than the one the list showed.</summary>
    public static ModeDay ListedDay(this Player player, int mode)
    {
        var days = player.Account.SideModes.Days;
        Refusal.Unless(days.TryGetValue(mode, out var day) && day.Day == player.Today, SideModeErrors.NeedListup);
        return day!;
    }

    /// <summary>The weekday of the day that was listed, which a battle's request names.</summary>
    public static int WeekOf(this Player player, ModeDay day) => (int)day.Day.DayOfWeek;

    static (int, int, int)? DrawBonusDay(this Player player, int mode, int week) =>
        player.Tables.All<ModeDayData>(row => row.ModeType == mode && row.Week == week).FirstOrDefault() is { } row
            ? (row.ID, player.DrawGroup(row.StageGroup, row.Percentage), row.PlayNum)
            : null;

    static (int, int, int)? DrawEventDay(this Player player, int week) =>
        player.Tables.All<EventModeDayData>(row => row.Week == week).FirstOrDefault() is { } row
            ? (row.ID, player.DrawGroup(row.StageGroup, row.Percentage), row.PlayNum)
            : null;

    /// <summary>A group by its weight; a row without weights keeps its first group.</summary>
    static int DrawGroup(this Player player, int[] groups, int[] weights)
    {
        var choices = groups
            .Select((group, index) => (Group: group, Weight: weights.ElementAtOrDefault(index)))
            .ToList();
        if (choices.Count == 0)
            return 0;
        if (choices.Sum(choice => choice.Weight) <= 0)
            return choices[0].Group;
        var roll = player.Random.Next(choices.Sum(choice => choice.Weight));
        return choices.First(choice => (roll -= choice.Weight) < 0).Group;
    }

    /// <summary>The gems of the next reset of the day, or null once the mode's rows are used up.</summary>
    public static int? ResetPrice(this Player player, int mode, int resetsSoFar)
    {
        var row = player
            .Tables.All<ResetCountData>(row => row.BattleMode == mode && row.ResetCount == resetsSoFar + 1)
            .FirstOrDefault();
        if (row is null)
            return null;
        return player.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday
            ? row.WeekendResetCost
            : row.WeekdayResetCost;
    }

    public static int ResetLimit(this Player player, int mode) =>
        player.Tables.All<ResetCountData>(row => row.BattleMode == mode).Length;
}
