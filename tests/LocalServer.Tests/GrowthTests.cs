/*
 * Tests the growth events through a signed-in caller: what the server lists, how its tasks count,
 * and what a claim pays. Progress is put on the account with Arrange, then read back through a
 * fresh request, so an assertion sees what a client would be told. Rewards arrive as letters, so
 * the claims are checked by the growth of the mailbox. The expected rewards and tasks come from
 * the table rows.
 */
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Tests;

public class GrowthTests : ServerTest
{
    readonly Caller caller;

    public GrowthTests() => caller = SignedIn(PreparedAccount.Lobby);

    /// <summary>
    /// A known uid comes back as the default event, as 2 does, while an unknown one such as 77
    /// falls back to event 1.
    /// </summary>
    GrowthEventEnterResponseT Enter(ulong uid = 0) =>
        caller.Ask<GrowthEventEnterResponseT>(new GrowthEventEnterRequestT { EventUID = uid });

    GrowthEventT Event(ulong uid) => Enter().GrowthEvents.Single(growth => growth.EventUID == uid);

    GrowthStateT Task(ulong uid, int id) => Event(uid).Growthlist.Single(task => task.GrowthID == id);

    /// <summary>
    /// Arrange hands over the player but returns no value here, so the count leaves the lambda
    /// through the captured local.
    /// </summary>
    int Letters()
    {
        int letters = 0;
        Arrange(caller, player => letters = player.Account.Mail.Count);
        return letters;
    }

    /// <summary>
    /// Type 2 claims the single task named by growthId; type 1 claims the reward of the whole set
    /// and is sent with a growthId of 0.
    /// </summary>
    static GrowthEventRewardReceiveRequestT Claim(ulong uid, int growthId, int type = 2) =>
        new()
        {
            EventUID = uid,
            GrowthID = growthId,
            RewardType = type,
        };

    [Fact]
    public void The_running_events_count_their_tasks_and_show_in_the_banners()
    {
        var running = Enter(2);
        Assert.Equal([1UL, 2UL], running.GrowthEvents.Select(growth => growth.EventUID));
        Assert.Equal(2UL, running.DefaultEventUid);
        Assert.Equal(1UL, Enter(77).DefaultEventUid);
        var set = Rows.Get<GrowthSetData>(1);
        Assert.Equal(set.GroupIDs, Event(1).Growthlist.Select(task => task.GrowthID));

        var before = Task(1, 101).CurrentValue;
        Arrange(caller, player => player.Count(MissionEvent.Wins));
        // The prepared account may already hold wins, so the expected count starts from what was
        // read and stops at the task's target of 3.
        Assert.Equal(Math.Min(before + 1, 3), Task(1, 101).CurrentValue);
        Arrange(caller, player => player.Count(MissionEvent.Wins, 100));
        Assert.Equal((3, GrowthAchieveState.GrowthComplete), (Task(1, 101).CurrentValue, Task(1, 101).AchieveState));
        Assert.Equal(20, Event(1).SetAchieveRate);

        var banners = caller.Ask<MainBannerInfoResponseT>(new MainBannerInfoRequestT()).BannerList;
        Assert.Equal(
            [1UL, 2UL],
            banners.Where(banner => banner.BannerType == BannerType.LinkToGrowthEvent).Select(b => b.GrowthEventUid)
        );

        // Task 101 is complete and unclaimed here, so the refusal below comes from the date alone.
        Clock.Now = new DateTimeOffset(2028, 1, 1, 12, 0, 0, Clock.Now.Offset);
        Assert.Empty(Enter().GrowthEvents);
        Assert.DoesNotContain(
            caller.Ask<MainBannerInfoResponseT>(new MainBannerInfoRequestT()).BannerList,
            banner => banner.BannerType == BannerType.LinkToGrowthEvent
        );
        caller.Refused(ErrorKey.NotAvailable, Claim(1, 101));
    }

    [Fact]
    public void A_task_and_the_set_pay_their_rewards_once_by_mail()
    {
        var tasks = Rows.Get<GrowthSetData>(1).GroupIDs;
        caller.Refused(ErrorKey.NotEarned, Claim(1, 102));
        caller.Refused(ErrorKey.BadRequest, Claim(1, 201));
        Arrange(caller, player => player.Count(MissionEvent.Wins, 3));
        var reward = Rows.Get<GrowthRewardData>(Rows.Get<GrowthData>(101).RewardID);
        int letters = Letters();

        var claimed = caller.Ask<GrowthEventRewardReceiveResponseT>(Claim(1, 101, reward.RewardType));

        Assert.Equal((1UL, 101, reward.ID), (claimed.EventUID, claimed.GrowthID, claimed.RewardID));
        // Each reward item comes in its own letter, so the mailbox grows by the length of
        // RewardItemIDs.
        Assert.Equal(letters + reward.RewardItemIDs.Length, Letters());
        Assert.Equal(Letters(), claimed.MailCount);
        Assert.Equal(GrowthAchieveState.GrowthRewarded, Task(1, 101).AchieveState);
        caller.Refused(ErrorKey.AlreadyReceived, Claim(1, 101));

        caller.Refused(ErrorKey.NotEarned, Claim(1, 0, 1));
        Arrange(
            caller,
            player =>
            {
                // Writes the counts directly, past any event. Task 101 is already rewarded and
                // still counts towards the set's rate of 100.
                foreach (var task in tasks)
                    player.Account.Growth.Events[1].Counts[task] = 1000;
            }
        );
        Assert.Equal((100, GrowthAchieveState.GrowthComplete), (Event(1).SetAchieveRate, Event(1).SetAchieveState));
        // Read again because the first claim added letters.
        letters = Letters();

        var set = caller.Ask<GrowthEventRewardReceiveResponseT>(Claim(1, 0, 1));

        Assert.Equal((1, Rows.Get<GrowthSetData>(1).SetCompleteRewardID), (set.RewardType, set.RewardID));
        Assert.Equal(letters + Rows.Get<GrowthRewardData>(set.RewardID).RewardItemIDs.Length, Letters());
        Assert.Equal(GrowthAchieveState.GrowthRewarded, Event(1).SetAchieveState);
        caller.Refused(ErrorKey.AlreadyReceived, Claim(1, 0, 1));
    }
}
