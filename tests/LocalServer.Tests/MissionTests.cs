/*
 * Plays mission progress against the local server through a signed-in caller: battles or direct
 * event counts raise the counters, claims collect rewards, and each check reads the mission list
 * again. A mission goes from Running to Claimable to Claimed, and a claim must carry the uid from
 * the current list, not the table id. The tests share the caller set in the constructor and a
 * stage taken from the settings table. The last test also moves the clock, after which the dailies
 * come back under new uids.
 */
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Tests;

public class MissionTests : ServerTest
{
    const int WinDaily = 10102,
        EnergyDaily = 10103,
        DrawDaily = 10104,
        AllDailies = 10101,
        TenWins = 20001;

    static readonly StageData First = Rows.Get<StageData>(Rows.Setting("init_openstage"));

    readonly Caller caller = null!;

    public MissionTests() => caller = SignedIn();

    List<MissionSegmentT> List() => caller.Ask<ListupMissionResponseT>(new ListupMissionRequestT()).Missions;

    /// <summary>
    /// Asks the server anew on each call, so a result held from before a win or claim keeps its old
    /// state. Single throws if the id is missing or listed twice.
    /// </summary>
    MissionSegmentT Mission(int id) => List().Single(mission => mission.MissionID == id);

    /// <summary>
    /// The request carries signed 64-bit values, so each uid is cast with its bits unchanged.
    /// </summary>
    MissionRewardResponseT Claim(params ulong[] uids) =>
        caller.Ask<MissionRewardResponseT>(
            new MissionRewardRequestT { MissionUID = [.. uids.Select(uid => (long)uid)] }
        );

    /// <summary>
    /// The battle has to begin before its reward is asked for, with the same stage in both
    /// requests.
    /// </summary>
    BattleRewardResponseT Win()
    {
        var deck = caller.Account.BattleDecks[0].DeckUID;
        caller.Tell(new BeginBattleRequestT { StageId = First.ID, BattleDeckUID = deck });
        return caller.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = First.ID, BattlePoint = 3 });
    }

    [Fact]
    public void A_win_makes_its_daily_claimable_and_the_reply_names_it_once()
    {
        var before = Mission(WinDaily);
        Assert.Equal((MissionTracker.Running, 0), (before.MissionState, before.ClearCount));
        Assert.True(before.MissionUID >= 1UL << 32, "uids need all 64 bits");

        Assert.Equal(WinDaily, Win().CompleteMissionID);
        Assert.Equal((MissionTracker.Claimable, 1), (Mission(WinDaily).MissionState, Mission(WinDaily).ClearCount));
        Assert.Equal(1, caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitMissionRewards);

        // A second win counts on toward the achievement only, and names nothing new.
        Assert.Equal(0, Win().CompleteMissionID);
        Assert.Equal((1, 2), (Mission(WinDaily).ClearCount, Mission(TenWins).ClearCount));
        // Energy counts by the amount spent, not by battle, so two wins add the stage's cost
        // twice.
        Assert.Equal(First.APCost * 2, Mission(EnergyDaily).ClearCount);
    }

    [Fact]
    public void A_claim_pays_the_reward_and_experience_once_and_refuses_what_is_not_due()
    {
        Win();
        var mission = Mission(WinDaily);
        var row = Rows.Get<MissionDailyData>(WinDaily);
        // Read after the win but before the claim, so the sums below hold only what the claim
        // adds.
        var account = caller.Account.UserInfo;

        var paid = Claim(mission.MissionUID);

        Assert.Equal(account.Softcoin + (uint)row.RewardValue + LevelGold(paid), paid.Softcoin);
        // Experience is compared only when the level stayed the same, as a level-up breaks the
        // plain sum.
        Assert.True(paid.UserLevel > account.Level || paid.UserExp == account.Exp + row.RewardUserExp);
        Assert.Equal(MissionTracker.Claimed, Mission(WinDaily).MissionState);

        caller.Refused(ErrorKey.AlreadyReceived, new MissionRewardRequestT { MissionUID = [(long)mission.MissionUID] });
        caller.Refused(
            ErrorKey.NotEarned,
            new MissionRewardRequestT { MissionUID = [(long)Mission(TenWins).MissionUID] }
        );
        caller.Refused(
            ErrorKey.NotAvailable,
            new MissionRewardRequestT { MissionUID = [(long)mission.MissionUID + 999] }
        );
        // The low 32 bits of a real uid name no mission.
        caller.Refused(
            ErrorKey.NotAvailable,
            new MissionRewardRequestT { MissionUID = [(long)(uint)Mission(DrawDaily).MissionUID] }
        );
    }

    /// <summary>
    /// A claim can raise the level, and those gifts add to the same Softcoin balance. Without a
    /// level-up gift the sum is 0.
    /// </summary>
    static uint LevelGold(MissionRewardResponseT reply) =>
        (uint)reply.RewardLevelup.Where(gift => gift.RewardId == 1001).Sum(gift => gift.RewardCount);

    [Fact]
    public void The_mission_of_all_dailies_opens_when_every_other_is_claimed_and_the_day_renews_them()
    {
        var others = Rows.All<MissionDailyData>(row => row.ID != AllDailies);
        // A daily added to the table without raising this row's CompleteNum fails here.
        Assert.Equal(others.Length, Rows.Get<MissionDailyData>(AllDailies).CompleteNum);
        Arrange(
            caller,
            player =>
            {
                // With no amount given this counts one win, which also reaches the ten-win
                // achievement checked at the end.
                player.Count(MissionEvent.Wins);
                player.Count(MissionEvent.EnergySpent, 30);
                player.Count(MissionEvent.DailyDraws, 3);
            }
        );
        Assert.Equal(0, Claim(Mission(WinDaily).MissionUID).CompleteMissionID);
        Assert.Equal(0, Claim(Mission(EnergyDaily).MissionUID).CompleteMissionID);
        Assert.Equal(MissionTracker.Running, Mission(AllDailies).MissionState);
        // Only the third claim completes the set, so the first two replies name 0 and this one
        // names the mission.
        Assert.Equal(AllDailies, Claim(Mission(DrawDaily).MissionUID).CompleteMissionID);
        var all = Mission(AllDailies);
        Claim(all.MissionUID);

        // Moves to the next midnight at the same offset: 15:00 on the 4th becomes 00:00 on the
        // 5th.
        Clock.Now = new DateTimeOffset(Clock.Now.Date.AddDays(1), Clock.Now.Offset);
        var renewed = Mission(AllDailies);
        Assert.Equal((MissionTracker.Running, 0), (renewed.MissionState, renewed.ClearCount));
        Assert.NotEqual(all.MissionUID, renewed.MissionUID);
        Assert.Equal(MissionTracker.Running, Mission(WinDaily).MissionState);
        // The old uid was claimed, yet after the renewal it is refused as NotAvailable, not
        // AlreadyReceived.
        caller.Refused(ErrorKey.NotAvailable, new MissionRewardRequestT { MissionUID = [(long)all.MissionUID] });
        // Achievements keep their count.
        Assert.Equal(1, Mission(TenWins).ClearCount);
    }
}
