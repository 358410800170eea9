namespace Quillane.LocalServer.Tests;

public class RaidTests : ServerTest
{
    readonly Caller caller;

    public RaidTests() => caller = SignedIn(PreparedAccount.Veteran);

    List<RaidSimulationInfoT> List() =>
        caller.Ask<RaidSimulationListupResponseT>(new RaidSimulationListupRequestT()).Raids;

    RaidSimulationInfoT Boss(int raidId) => List().Single(raid => raid.RaidID == raidId);

    static RaidMainData Raid(int raidId) => Rows.Get<RaidMainData>(raidId);

    int Balance(Currency currency)
    {
        int balance = 0;
        Arrange(caller, player => balance = player.Balance(currency));
        return balance;
    }

    [Fact]
    public void The_first_boss_is_open_and_the_others_wait_to_be_bought_at_their_level()
    {
        var raids = List();

        Assert.Equal(
            Rows.All<RaidMainData>(row => row.Mode == 0).Select(row => row.ID).Order(),
            raids.Select(raid => raid.RaidID)
        );
        Assert.Equal([0, 1, 1], raids.Select(raid => raid.Locked));
        var first = raids[0];
        Assert.Equal(
            (1, first.DovuHpFull, Raid(1).ChallengeCount),
            (first.DovuLevel, first.DovuHpRemain, first.PlayerRemains)
        );
        Assert.Equal(101, first.DovuBossID);

        caller.Refused("server_error_low_level", new RaidSimulationUnlockRequestT { RaidID = 3 });
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = Raid(2).OpenPrice - 1);
        caller.Refused(ErrorKey.LackGold, new RaidSimulationUnlockRequestT { RaidID = 2 });
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = Raid(2).OpenPrice + 5);

        var unlocked = caller.Ask<RaidSimulationUnlockResponseT>(new RaidSimulationUnlockRequestT { RaidID = 2 });

        Assert.Equal(5u, unlocked.RemainGold);
        Assert.Equal(0, unlocked.Raids.Single(raid => raid.RaidID == 2).Locked);
        caller.Refused(ErrorKey.AlreadyReceived, new RaidSimulationUnlockRequestT { RaidID = 2 });
        caller.Refused(ErrorKey.BadRequest, new RaidSimulationUnlockRequestT { RaidID = 99 });
    }

    [Fact]
    public void A_reset_waits_for_the_plays_to_run_out_and_costs_more_each_time_that_day()
    {
        List();
        caller.Refused("server_error_plays_left", new RaidSimulationResetRequestT { RaidID = 1 });
        caller.Refused(ErrorKey.Locked, new RaidSimulationResetRequestT { RaidID = 2 });
        var costs = Rows.All<RaidResetCostData>().OrderBy(row => row.ResetCount).Select(row => row.ResetCost).ToList();
        Arrange(caller, player => player.Account.Raid.Solo[1].PlaysLeft = 0);
        int gems = Balance(Currency.Gems);
        Assert.Equal(costs[0], Boss(1).PlayerResetRuby);

        var reset = caller.Ask<RaidSimulationResetResponseT>(new RaidSimulationResetRequestT { RaidID = 1 });

        var boss = reset.Raids.Single(raid => raid.RaidID == 1);
        Assert.Equal((ulong)(gems - costs[0]), reset.RemainRuby);
        Assert.Equal(
            (Raid(1).ChallengeCount, 1, costs[1]),
            (boss.PlayerRemains, boss.PlayerResetRemains, boss.PlayerResetRuby)
        );

        Arrange(
            caller,
            player =>
                (player.Account.Raid.Solo[1].PlaysLeft, player.Account.Balances[Currency.Gems]) = (0, costs[1] - 1)
        );
        caller.Refused(ErrorKey.LackGems, new RaidSimulationResetRequestT { RaidID = 1 });

        // A new day brings the plays back and the price down.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal((Raid(1).ChallengeCount, costs[0]), (Boss(1).PlayerRemains, Boss(1).PlayerResetRuby));
    }

    [Fact]
    public void A_beaten_level_pays_its_reward_once_and_brings_the_next_and_the_last_reports_no_plays()
    {
        List();
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });
        Arrange(caller, player => player.Account.Raid.Solo[1].HpRemain = 0);
        int points = Balance(Currency.RaidCoins);
        var level = Rows.Get<RaidDovuData>(101);

        var reward = caller.Ask<RaidSimulationRewardResponseT>(new RaidSimulationRewardRequestT { RaidID = 1 });

        Assert.Equal((level.RewardItemID1, level.Value1), (reward.Rewards[0].ItemID, reward.Rewards[0].ItemCount));
        Assert.Equal(points + level.Value1, Balance(Currency.RaidCoins));
        var next = Boss(1);
        Assert.Equal((2, 102, next.DovuHpFull), (next.DovuLevel, next.DovuBossID, next.DovuHpRemain));
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });

        Arrange(caller, player => (player.Account.Raid.Solo[1].Level, player.Account.Raid.Solo[1].HpRemain) = (50, 0));
        caller.Ask<RaidSimulationRewardResponseT>(new RaidSimulationRewardRequestT { RaidID = 1 });
        var last = Boss(1);
        Assert.Equal((50, 0), (last.DovuLevel, last.DovuHpRemain));
        Assert.True(last.PlayerRemains < 0);
        caller.Refused(ErrorKey.NotEarned, new RaidSimulationRewardRequestT { RaidID = 1 });
        caller.Refused("server_error_plays_left", new RaidSimulationResetRequestT { RaidID = 1 });
    }
}
