using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Guide;

/// <summary>
/// Counts what the routes report toward the guide's current step and the running growth events. The missions' own
/// counter reports here too, so a route calls one of the two, never both.
/// </summary>
static class TaskCounter
{
    /// <param name="subject">What the task was done to, such as a city; a row's <c>CompleteID</c> of 0 takes any.</param>
    public static void CountGuide(this Player player, GuideTask task, int amount = 1, int subject = 0)
    {
        if (amount <= 0)
            return;
        player.CountGrowth(task, amount, subject);
        if (player.CurrentGuide() is not var (row, record))
            return;
        var takes =
            row.Type == (int)task
            && record.State == GuideState.progress
            && (row.CompleteID == 0 || row.CompleteID == subject);
        if (Rationed.Contains(task))
        {
            var left = takes ? Math.Max(0, record.Count + (long)amount - row.CompleteValue) : amount;
            player.KeepSpare(task, left);
        }
        if (row.Type != (int)task || record.State == GuideState.receive)
            return;
        if (row.CompleteID != 0 && row.CompleteID != subject)
            return;
        var done = (long)amount + (record.State == GuideState.progress ? record.Count : row.CompleteValue);
        if (!Rationed.Contains(task))
            record.Ahead = (int)Math.Min(record.Ahead + Math.Max(done - row.CompleteValue, 0), int.MaxValue);
        if (record.State != GuideState.progress)
            return;
        record.Count = (int)Math.Min(done, row.CompleteValue);
        if (record.Count < row.CompleteValue)
            return;
        record.State = GuideState.complete;
        if (player.CompletedGuide == 0)
            player.CompletedGuide = row.ID;
    }

    /// <summary>
    /// The tasks that a player cannot do at will: what he did of them before their step came counts for it when it
    /// begins, as the step could otherwise not be done where its way leads. Letters come only when something sends one,
    /// such as the group before the step; the day allows only so many of the lobby's gifts and the dailies to claim, so
    /// only what was done that day counts; a friend takes coins again only once his cooldown is over, so a coin counts
    /// while its friend cools.
    /// </summary>
    static readonly GuideTask[] Rationed =
    [
        GuideTask.MailReceived,
        GuideTask.DailyDraws,
        GuideTask.DailiesClaimed,
        GuideTask.FriendCoins,
    ];

    static readonly GuideTask[] RationedByTheDay = [GuideTask.DailyDraws, GuideTask.DailiesClaimed];

    static void KeepSpare(this Player player, GuideTask task, long amount)
    {
        var record = player.Account.Guide;
        var most = player.Tables.Setting("max_friend_count");
        // An older save kept the day's coins as a count, from which those of the day go on as sent now.
        if (record.Spare.Remove((int)GuideTask.FriendCoins, out var coins) && record.SpareDay == player.Today)
            record.SpareCoins.AddRange(Enumerable.Repeat(player.Now, Math.Clamp(coins, 0, most)));
        if (record.SpareDay != player.Today)
        {
            foreach (var daily in RationedByTheDay)
                record.Spare.Remove((int)daily);
            record.SpareDay = player.Today;
        }
        var cooldown = TimeSpan.FromHours(player.Tables.Setting("friend_send_coin_delay_time"));
        record.SpareCoins.RemoveAll(sent => player.Now - sent >= cooldown);
        if (amount <= 0)
            return;
        if (task == GuideTask.FriendCoins)
            record.SpareCoins.AddRange(
                Enumerable.Repeat(player.Now, (int)Math.Clamp(amount, 0, Math.Max(0, most - record.SpareCoins.Count)))
            );
        else
            record.Spare[(int)task] = (int)Math.Min(record.Spare.GetValueOrDefault((int)task) + amount, int.MaxValue);
    }

    static int TakeSpare(this Player player, GuideTask task, int most)
    {
        player.KeepSpare(task, 0);
        var record = player.Account.Guide;
        if (task == GuideTask.FriendCoins)
        {
            var coins = Math.Clamp(most, 0, record.SpareCoins.Count);
            // The oldest first, as they stop counting first.
            record.SpareCoins.RemoveRange(0, coins);
            return coins;
        }
        var taken = Math.Min(record.Spare.GetValueOrDefault((int)task), most);
        if (taken > 0)
            record.Spare[(int)task] -= taken;
        return taken;
    }

    /// <summary>
    /// The rewards that wait: the current step's and those of the groups behind the player. Reads only: a guide not
    /// started yet would start with its first step in progress, which waits for nothing.
    /// </summary>
    public static int WaitingGuideRewards(this Player player)
    {
        var record = player.Account.Guide;
        var current =
            player.Tables.Find<GuideData>(record.CurrentId) is { } row
            && record.ReadAgainst(row).State == GuideState.complete;
        return (current ? 1 : 0) + record.Groups.Values.Count(state => state == GuideState.complete);
    }

    /// <summary>
    /// Makes <paramref name="next"/> the current step, begun with what was done ahead of it when it counts the same
    /// task as <paramref name="row"/>, the step behind it, and with what is spare of a task that a player cannot do at
    /// will. A rationed task keeps its spare there, so its <see cref="GuideRecord.Ahead"/> is only an older save's.
    /// </summary>
    public static void Begin(this Player player, GuideData row, GuideData next)
    {
        var record = player.Account.Guide;
        var carried =
            next.Type == row.Type && (next.CompleteID == 0 || next.CompleteID == row.CompleteID)
                ? (int)Math.Min(record.Ahead, next.CompleteValue)
                : 0;
        if (Rationed.Contains((GuideTask)next.Type))
            carried += player.TakeSpare((GuideTask)next.Type, next.CompleteValue - carried);
        (record.CurrentId, record.Count, record.Ahead, record.Task) = (next.ID, carried, 0, next.Type);
        record.State = carried < next.CompleteValue ? GuideState.progress : GuideState.complete;
    }

    /// <summary>Whether the guide has not begun yet or stands on a step of its first group. Reads only.</summary>
    public static bool StandsAtGuideStart(this Player player)
    {
        var current = player.Account.Guide.CurrentId;
        var first = player.Tables.All<GuideGroupData>().OrderBy(group => group.ID).FirstOrDefault();
        return current == 0 || first is not null && player.Tables.Find<GuideData>(current)?.GroupID == first.ID;
    }

    /// <summary>
    /// The count, what was done ahead and the state of the current step as its row asks now, the record unchanged: a
    /// count that an older save counted of another task, as the row asked another then, is 0 while the step is under
    /// way; a count past what the row asks, as it asks less, is done; a step done as its row asked then stays done,
    /// counted as its row asks now.
    /// </summary>
    static (int Count, int Ahead, GuideState State) ReadAgainst(this GuideRecord record, GuideData row)
    {
        var ofItsTask = record.Task == 0 ? !FormerTasks.Steps.Contains(row.ID) : record.Task == row.Type;
        var (count, ahead) = ofItsTask
            ? (record.Count, record.Ahead)
            : (record.State == GuideState.progress ? 0 : record.Count, 0);
        return record.State == GuideState.complete || record.State == GuideState.progress && count >= row.CompleteValue
            ? (row.CompleteValue, ahead, GuideState.complete)
            : (count, ahead, record.State);
    }

    /// <summary>
    /// The current step with its row, starting the guide at its first step; null once the table is empty. A step whose
    /// count an older save counted of another task, as its row asked another then, begins its own task at 0; one that
    /// an older save counted past what its row asks now, as the row asks less, is done; one done as its row asked then
    /// stays done, counted as its row asks now.
    /// </summary>
    public static (GuideData Row, GuideRecord Record)? CurrentGuide(this Player player)
    {
        var record = player.Account.Guide;
        if (player.Tables.Find<GuideData>(record.CurrentId) is { } row)
        {
            (record.Count, record.Ahead, record.State) = record.ReadAgainst(row);
            record.Task = row.Type;
            return (row, record);
        }
        var first = player.Tables.All<GuideGroupData>().OrderBy(group => group.ID).FirstOrDefault();
        if (first is null || player.Tables.Find<GuideData>(first.GuideIDs[0]) is not { } start)
            return null;
        (record.CurrentId, record.State, record.Count, record.Task) = (start.ID, GuideState.progress, 0, start.Type);
        return (start, record);
    }
}
