/*
 * Answers the client's view of the running growth events and its claims of their rewards. Both
 * routes start from RunningEvents, so an event that has ended is neither listed nor claimable. A
 * claim checks the stored progress, marks the reward as taken there and then sends the goods by
 * mail. Task rewards and the set reward are marked apart, so the set can be claimed before its
 * tasks are.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Growth;

/// <summary>The running growth events with their tasks, and the claim of a task's or a whole set's reward by mail.</summary>
static class GrowthRoutes
{
    /// <summary>
    /// Keeps the event the client asked for if it still runs, else falls back to the running event
    /// with the lowest ID, or 0 when none runs.
    /// </summary>
    [Route(Api.GrowthEventEnter)]
    public static GrowthEventEnterResponseT Enter(Player player, GrowthEventEnterRequestT request)
    {
        var running = player.RunningEvents().ToList();
        return new()
        {
            GrowthEvents = running.ConvertAll(player.Segment),
            DefaultEventUid = running.Exists(growth => (ulong)growth.ID == request.EventUID)
                ? request.EventUID
                : (ulong)(running.FirstOrDefault()?.ID ?? 0),
        };
    }

    /// <summary>A reward type of 1 claims the set, any other the task named.</summary>
    [Route(Api.GrowthEventReward)]
    public static GrowthEventRewardReceiveResponseT Claim(Player player, GrowthEventRewardReceiveRequestT request)
    {
        var growth =
            player.RunningEvents().FirstOrDefault(running => (ulong)running.ID == request.EventUID)
            ?? throw new Refusal(ErrorKey.NotAvailable);
        var progress = player.ProgressOf(growth);
        var tasks = player.TasksOf(growth);
        int rewardId;
        if (request.RewardType == GrowthEvents.SetReward)
        {
            // Asked before whether it is earned, so that a repeated claim is told it was received
            // already.
            Refusal.Unless(!progress.SetClaimed, ErrorKey.AlreadyReceived);
            Refusal.Unless(tasks.TrueForAll(progress.IsDone), ErrorKey.NotEarned);
            progress.SetClaimed = true;
            rewardId = player.Tables.Get<GrowthSetData>(growth.GrowthSetID).SetCompleteRewardID;
        }
        else
        {
            // Searched only among this event's tasks, so a task that belongs to another event is
            // refused even if it is done.
            var task = tasks.Find(task => task.ID == request.GrowthID) ?? throw new Refusal(ErrorKey.BadRequest);
            Refusal.Unless(!progress.Claimed.Contains(task.ID), ErrorKey.AlreadyReceived);
            Refusal.Unless(progress.IsDone(task), ErrorKey.NotEarned);
            progress.Claimed.Add(task.ID);
            rewardId = task.RewardID;
        }
        if (player.Tables.Find<GrowthRewardData>(rewardId) is { } reward)
        {
            // Each of the goods goes in a mail of its own, and the count in the response is read
            // after they are sent.
            foreach (var goods in Goods.Of(reward.RewardItemIDs, reward.RewardCounts))
                player.SendMail("mail_growth_reward", goods);
        }
        return new()
        {
            EventUID = request.EventUID,
            RewardType = request.RewardType == GrowthEvents.SetReward ? GrowthEvents.SetReward : request.RewardType,
            RewardID = rewardId,
            GrowthID = request.RewardType == GrowthEvents.SetReward ? 0 : request.GrowthID,
            MailCount = player.Account.Mail.Count,
        };
    }

    static GrowthEventT Segment(this Player player, GrowthEventData growth)
    {
        var progress = player.ProgressOf(growth);
        var tasks = player.TasksOf(growth);
        // Includes tasks already claimed, as IsDone looks at the count alone; claiming a task does
        // not lower the rate.
        var done = tasks.Count(progress.IsDone);
        // The rate is rounded down by integer division: 2 of 3 tasks give 200 / 3 = 66, and 100
        // appears only when all are done. A set without tasks gives 0 instead of dividing by zero.
        return new()
        {
            EventUID = (ulong)growth.ID,
            CharVersionID = growth.CharVersionID,
            GrowthSetID = growth.GrowthSetID,
            ImgUrl = HostedFiles.UrlOf(player.Visit.World, growth.Picture),
            StartDate = growth.StartDate,
            EndDate = growth.EndDate,
            SetAchieveRate = tasks.Count == 0 ? 0 : done * 100 / tasks.Count,
            SetAchieveState =
                progress.SetClaimed ? GrowthAchieveState.GrowthRewarded
                : done == tasks.Count ? GrowthAchieveState.GrowthComplete
                : GrowthAchieveState.GrowthProceeding,
            Growthlist =
            [
                .. tasks.Select(task => new GrowthStateT
                {
                    GrowthID = task.ID,
                    CurrentValue = progress.CountOf(task),
                    AchieveState = progress.StateOf(task),
                }),
            ],
        };
    }
}
