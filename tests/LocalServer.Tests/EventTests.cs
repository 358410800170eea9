/*
 * Plays the event as a signed-in veteran account: stage order, coins and points, repeated reward
 * requests, the rank reward and the event shop. Most tests list the stages first, because a battle
 * must be begun with the week that the list reports, then win through Win and compare balances
 * read by Coins. The rank reward test moves the shared Clock forward to pass from the playing days
 * into reward time and on to the next period, so its steps depend on their order.
 */
namespace Quillane.LocalServer.Tests;

public class EventTests : ServerTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the constructor gives every test
    /// its own sign-in and deck.
    /// </summary>
    readonly Caller caller;
    readonly ulong deck;

    public EventTests()
    {
        caller = SignedIn(PreparedAccount.Veteran);
        deck = caller.Account.BattleDecks[0].DeckUID;
    }

    ListupEventStageResponseT List() =>
        caller.Ask<ListupEventStageResponseT>(new ListupEventStageRequestT { StageMode = 8 });

    /// <summary>
    /// Begins the battle and then claims its reward, in that order, for the same stage. The reply
    /// to the begin request is dropped, as a refusal is tested separately.
    /// </summary>
    BattleRewardResponseT Win(int stageId, int week)
    {
        caller.Ask<BeginEventBattleResponseT>(
            new BeginEventBattleRequestT
            {
                BattleStageID = stageId,
                BattleDeckUID = deck,
                BattleWeek = week,
            }
        );
        return caller.AskAt<BattleRewardResponseT>(
            "api/eventstage/reward",
            new BattleRewardRequestT { StageId = stageId, BattlePoint = 3 }
        );
    }

    /// <summary>
    /// Arrange is used here only to read: the callback copies the server-side balance into a local
    /// and changes nothing.
    /// </summary>
    int Coins()
    {
        int coins = 0;
        Arrange(caller, player => coins = player.Balance(Currency.EventCoins));
        return coins;
    }

    [Fact]
    public void The_event_runs_its_days_stages_in_order_and_wins_pay_coins_and_points()
    {
        var running = caller.Ask<EventEnterResponseT>(new EventEnterRequestT()).EventMode.Single();
        Assert.True(running.RemainSecond > 0);
        var list = List();
        Assert.Equal((701, 5, 5), (list.StageGroup, list.RemainMax, list.RemainPlay));
        // Stage 70102 is closed until 70101 has been won; the same stage is won further down,
        // after that condition is met.
        caller.Refused(
            ErrorKey.Locked,
            new BeginEventBattleRequestT
            {
                BattleStageID = 70102,
                BattleDeckUID = deck,
                BattleWeek = list.StageWeek,
            }
        );
        int coins = Coins();

        var first = Win(70101, list.StageWeek);
        Assert.True(first.IsFirstCleared);
        // A first clear pays 30 coins and a replay of the same stage 20, so two wins of 70101 add
        // 50 in all.
        Assert.Equal(coins + 30, Coins());
        Win(70101, list.StageWeek);
        Assert.Equal(coins + 30 + 20, Coins());
        Win(70102, list.StageWeek);
        // Three wins out of five plays leave two, so the replay used up a play and the refused
        // begin did not.
        Assert.Equal(2, List().RemainPlay);
        // Although 70101 was won twice, it is listed once.
        Assert.Equal([70101, 70102], List().ClearEventStages);

        var shop = caller.Ask<EventShopEnterResponseT>(new EventShopEnterRequestT());
        Assert.Equal(Coins(), shop.RemainPoint);
        var ranking = caller.Ask<EventRankingListupResponseT>(new EventRankingListupRequestT());
        Assert.True(ranking.Myranking.RankPoint > 0);
        Assert.Contains(ranking.Rankings, user => user.UserName.StartsWith("Bot "));
        // Ranks must run 1, 2, 3 and so on in list order, with no gaps or shared places.
        Assert.Equal(Enumerable.Range(1, ranking.Rankings.Count), ranking.Rankings.Select(user => user.Rank));
    }

    /// <summary>A reply lost on its way is asked for again: the second answer names the coins that the win paid.</summary>
    [Fact]
    public void A_repeated_reward_request_of_a_replayed_stage_shows_its_event_coins_again_and_pays_them_once()
    {
        var list = List();
        // This win uses up the first clear, so that the next one is a replay with the smaller
        // payment.
        Win(70101, list.StageWeek);
        int coins = Coins();
        var won = Win(70101, list.StageWeek);
        // No battle is begun before this request, which is what makes it a repeat of the last
        // reward and not a new win.
        var again = caller.AskAt<BattleRewardResponseT>(
            "api/eventstage/reward",
            new BattleRewardRequestT { StageId = 70101, BattlePoint = 3 }
        );

        Assert.Contains(won.RewardBattle, reward => (reward.RewardId, reward.RewardCount) == (1009, 20));
        Assert.Equal(
            won.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount)),
            again.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount))
        );
        // Had the repeat paid too, the balance would be 40 above the earlier count instead of 20.
        Assert.Equal(coins + 20, Coins());
    }

    [Fact]
    public void The_rank_reward_comes_once_by_mail_and_only_in_reward_time()
    {
        var list = List();
        Win(70101, list.StageWeek);
        var state = caller.Ask<EventRankingRewardListupResponseT>(new EventRankingRewardListupRequestT());
        // RewardReceived has three values in this test: 2 outside reward time, 0 when the reward
        // can be claimed and 1 once it has been.
        Assert.Equal((2, false), (state.RewardReceived, state.IsRewardTime));
        caller.Refused(ErrorKey.NotEarned, new EventRankingRewardReceiveRequestT());

        // Six days on, the playing days are over and reward time has begun, with at most one day
        // (86400 seconds) of it left.
        Clock.Now += TimeSpan.FromDays(6);
        state = caller.Ask<EventRankingRewardListupResponseT>(new EventRankingRewardListupRequestT());
        Assert.Equal((0, true), (state.RewardReceived, state.IsRewardTime));
        Assert.InRange(state.RemainTime, 1, 86400);
        int mail = 0;
        Arrange(caller, player => mail = player.Account.Mail.Count);
        // The rank is read before claiming, so the reward row and the reply can both be checked
        // against it.
        var rank = caller.Ask<EventRankingListupResponseT>(new EventRankingListupRequestT()).Myranking.Rank;

        var reward = caller.Ask<EventRankingRewardReceiveResponseT>(new EventRankingRewardReceiveRequestT());

        var row = Rows.Get<EventRankRewardData>(reward.RewardID);
        Assert.InRange(rank, row.Rankfrom, row.RankTo);
        Assert.Equal(rank, reward.RewardRanking);
        // One mail arrives for each entry of the row's ItemID: a row with two entries would raise
        // the count by two.
        Assert.Equal(mail + row.ItemID.Length, reward.MailCount);
        caller.Refused(ErrorKey.AlreadyReceived, new EventRankingRewardReceiveRequestT());
        Assert.Equal(
            1,
            caller.Ask<EventRankingRewardListupResponseT>(new EventRankingRewardListupRequestT()).RewardReceived
        );

        // The next period starts its ranking afresh.
        Clock.Now += TimeSpan.FromDays(1);
        // With at most a day of reward time left above, one more day is enough to leave it, and
        // the state returns from 1 to 2.
        Assert.Equal(
            2,
            caller.Ask<EventRankingRewardListupResponseT>(new EventRankingRewardListupRequestT()).RewardReceived
        );
    }

    [Fact]
    public void An_event_good_is_bought_with_event_coins()
    {
        var good = Rows.Get<StoreData>(31902);
        // Setting the balance to exactly the price shows that an equal amount is enough, and
        // leaves zero so that the second purchase must fail.
        Arrange(caller, player => player.Account.Balances[Currency.EventCoins] = good.Price);
        caller.Ask<BuyProductIapResponseT>(new BuyProductIapRequestT { StoreItemId = good.ID, StoreItemCount = 1 });
        Assert.Equal(0, Coins());
        caller.Refused(
            ErrorKey.LackEventCoins,
            new BuyProductIapRequestT { StoreItemId = good.ID, StoreItemCount = 1 }
        );
    }
}
