/*
 * Finds the growth events that run today and keeps the player's progress in them. CountGrowth adds
 * to the stored counts when a task is reported; CountOf, IsDone and StateOf then judge those
 * counts against the task's row, so a task's state is worked out and not stored. ProgressOf ties
 * an event to the account's record by the event's ID.
 */
using System.Globalization;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Growth;

/// <summary>The growth events that run today, what their tasks have counted and what may be claimed.</summary>
static class GrowthEvents
{
    /// <summary>The reward type of a whole set's reward.</summary>
    public const int SetReward = 1;

    /// <summary>
    /// Both dates are inclusive, so an event that starts and ends today runs. Callers that take the
    /// first event get the lowest ID.
    /// </summary>
    public static IEnumerable<GrowthEventData> RunningEvents(this Player player) =>
        player
            .Tables.All<GrowthEventData>()
            .Where(growth => Day(growth.StartDate) <= player.Today && player.Today <= Day(growth.EndDate))
            .OrderBy(growth => growth.ID);

    /// <summary>
    /// Stores a new progress for an event not met before, so that what callers change in it stays
    /// in the account.
    /// </summary>
    public static GrowthProgress ProgressOf(this Player player, GrowthEventData growth)
    {
        var events = player.Account.Growth.Events;
        if (!events.TryGetValue(growth.ID, out var progress))
            events[growth.ID] = progress = new();
        return progress;
    }

    public static List<GrowthData> TasksOf(this Player player, GrowthEventData growth) =>
        [.. player.Tables.Get<GrowthSetData>(growth.GrowthSetID).GroupIDs.Select(player.Tables.Get<GrowthData>)];

    /// <summary>
    /// Capped on reading as well: a stored 10 reads as 7 if the row asks for only 7.
    /// </summary>
    public static int CountOf(this GrowthProgress progress, GrowthData task) =>
        Math.Min(progress.Counts.GetValueOrDefault(task.ID), task.CompleteValue);

    public static bool IsDone(this GrowthProgress progress, GrowthData task) =>
        progress.CountOf(task) >= task.CompleteValue;

    public static GrowthAchieveState StateOf(this GrowthProgress progress, GrowthData task) =>
        progress.Claimed.Contains(task.ID) ? GrowthAchieveState.GrowthRewarded
        : progress.IsDone(task) ? GrowthAchieveState.GrowthComplete
        : GrowthAchieveState.GrowthProceeding;

    /// <summary>The tasks and the set reward that wait to be claimed.</summary>
    public static int ClaimableIn(this Player player, GrowthEventData growth)
    {
        var progress = player.ProgressOf(growth);
        var tasks = player.TasksOf(growth);
        var waiting = tasks.Count(task => progress.StateOf(task) == GrowthAchieveState.GrowthComplete);
        // IsDone ignores claims, so with three tasks done, one of them claimed and the set
        // unclaimed, the result is 2 + 1 = 3.
        return waiting + (!progress.SetClaimed && tasks.TrueForAll(progress.IsDone) ? 1 : 0);
    }

    public static void CountGrowth(this Player player, GuideTask task, int amount, int subject)
    {
        foreach (var growth in player.RunningEvents())
        {
            var progress = player.ProgressOf(growth);
            foreach (var row in player.TasksOf(growth))
            {
                if (row.GrowthType != (int)task || (row.CompleteID != 0 && row.CompleteID != subject))
                    continue;
                // Summed as long so that a large amount cannot overflow before the cap: 8 and 5
                // more toward 10 store 10.
                progress.Counts[row.ID] = (int)
                    Math.Min((long)progress.Counts.GetValueOrDefault(row.ID) + amount, row.CompleteValue);
            }
        }
    }

    static DateOnly Day(string date) => DateOnly.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
