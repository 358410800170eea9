/*
 * Drives the bonus and strategy modes (3 and 4) through their list, begin, reward, sweep and reset
 * requests, and checks plays, locks, prices and the day's rewards. A test lists a mode first,
 * because the reply gives the week that a begin request must carry and the day row that says what
 * is paid; it then begins a battle and claims its reward. Tests move the shared Clock to change
 * the day and use Arrange to read or set the saved account. The last test checks the play counts
 * that the hub shows.
 */
namespace Quillane.LocalServer.Tests;

public class SideModeTests : ServerTest
{
    readonly Caller caller;
    /// <summary>
    /// The account's first deck, sent with each begin and sweep request.
    /// </summary>
    readonly ulong deck;

    public SideModeTests()
    {
        caller = SignedIn(PreparedAccount.Veteran);
        deck = caller.Account.BattleDecks[0].DeckUID;
    }

    /// <summary>
    /// More than a read: after the clock passes into a new day, listing again is what gives the new
    /// day's group, week and plays.
    /// </summary>
    ListupBonusStageResponseT List(int mode) =>
        caller.Ask<ListupBonusStageResponseT>(new ListupBonusStageRequestT { StageMode = mode });

    /// <summary>
    /// The week must be the StageWeek of the current list; one that is off by 1 is refused even for
    /// a stage of the right group.
    /// </summary>
    BeginBonusBattleRequestT Begin(int stageId, int week) =>
        new()
        {
            BattleStageID = stageId,
            BattleDeckUID = deck,
            BattleWeek = week,
        };

    /// <summary>
    /// Takes one play and claims with three points. The week comes from an earlier List, and the
    /// stage must already be open.
    /// </summary>
    void Win(int stageId, int week)
    {
        caller.Ask<BeginBonusBattleResponseT>(Begin(stageId, week));
        caller.AskAt<BattleRewardResponseT>(
            "api/bonusbattle/reward",
            new BattleRewardRequestT { StageId = stageId, BattlePoint = 3 }
        );
    }

    /// <summary>
    /// The item id of random stigma pieces. Rewards may promise it, but replies and holdings show
    /// the colour that was rolled, so tests treat it apart from other items.
    /// </summary>
    const int MixedPieces = 5000;

    int Gems()
    {
        int gems = 0;
        Arrange(caller, player => gems = player.Balance(Currency.Gems));
        return gems;
    }

    [Theory]
    [InlineData(3, 50101, "bonus_guide_gold")]
    [InlineData(4, 50301, "strategy_guide_1")]
    public void Today_names_its_row_and_group_and_a_battle_takes_a_play(int mode, int first, string guide)
    {
        var list = List(mode);

        var day = Rows.Get<ModeDayData>(list.ModeDayID);
        // A stage id holds its group in front of its last two digits: 50101 / 100 is 501 and 50301
        // / 100 is 503. The expected Monday also fixes the day on which the test clock starts.
        Assert.Equal((mode, (int)DayOfWeek.Monday, first / 100), (day.ModeType, day.Week, list.StageGroup));
        // GuideDialogue runs parallel to StageGroup, so the group's position picks its guide.
        Assert.Equal(guide, day.GuideDialogue[Array.IndexOf(day.StageGroup, list.StageGroup)]);
        Assert.Equal((day.PlayNum, day.PlayNum), (list.RemainMax, list.RemainPlay));

        var begun = caller.Ask<BeginBonusBattleResponseT>(Begin(first, list.StageWeek));

        Assert.Equal(day.PlayNum - 1, begun.RemainPlay);
        // The play is gone before any reward is claimed, and listing again on the same day does
        // not give it back.
        Assert.Equal(day.PlayNum - 1, List(mode).RemainPlay);
        var won = caller.AskAt<BattleRewardResponseT>(
            "api/bonusbattle/reward",
            new BattleRewardRequestT { StageId = first, BattlePoint = 3 }
        );
        Assert.True(won.IsFirstCleared);
        Assert.Contains(first, List(mode).ClearBonusStages);
    }

    /// <summary>The reward popup of these modes has no "again" button, so a later win has only its own draw.</summary>
    [Theory]
    [InlineData(3, 50101)]
    [InlineData(4, 50301)]
    public void A_later_win_has_no_second_draw(int mode, int stage)
    {
        // One listing serves both wins, since they fall on the same day. The second win is the
        // later one, as the first has cleared the stage.
        var week = List(mode).StageWeek;
        Win(stage, week);
        Win(stage, week);
        // RequestCount is the only difference from the plain claim below, so it alone causes the
        // refusal.
        var claim = new BattleRewardRequestT
        {
            StageId = stage,
            BattlePoint = 3,
            RequestCount = 1,
        };

        caller.RefusedAt("api/bonusbattle/reward", ErrorKey.NoSecondDraw, claim);
        // The win itself is still answered, as it was paid.
        var repeated = caller.AskAt<BattleRewardResponseT>(
            "api/bonusbattle/reward",
            new BattleRewardRequestT { StageId = stage, BattlePoint = 3 }
        );
        // No battle was begun since the second win, so this reply is for that win, which was not
        // the first clear.
        Assert.False(repeated.IsFirstCleared);
    }

    /// <summary>
    /// The strategy screen shows the day's rewards, and a puzzle pays them: each win and each sweep brings one of each
    /// beside the stage's gold and its draw, named in the reply, and a reward request asked for again names them again
    /// without paying them twice.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_strategy_win_and_its_sweep_pay_the_days_rewards_that_the_screen_shows(int daysAfterMonday)
    {
        // The clock starts on a Monday, so 0, 1 and 6 give Monday, Tuesday and Sunday. It moves
        // before the listing so that the list is drawn for that day.
        Clock.Now += TimeSpan.FromDays(daysAfterMonday);
        Arrange(
            caller,
            player =>
            {
                // Tickets and energy are topped up so that running short of them does not stop the
                // battle or the sweep.
                player.Account.Balances[Currency.SweepTickets] = 5;
                player.Account.Balances[Currency.Energy] = 500;
            }
        );
        var list = List(4);
        // The first stage of the group is used because later strategy stages stay locked until the
        // one before is won.
        var stage = Rows.All<BonusStageData>(row => row.StageGroup == list.StageGroup && row.Number == 1).Single();
        // Item 1001 is left out because Held counts only characters and stigma materials.
        var promised = Rows.Get<ModeDayData>(list.ModeDayID).ItemReward.Where(item => item != 1001).ToList();
        // Assert.All passes on an empty list, so without this check a day with no rewards would
        // prove nothing.
        Assert.NotEmpty(promised);
        Assert.All(promised, item => Assert.NotEqual(2001, item));
        // Returns counts in the order of promised, so two results can be zipped by position.
        // Random pieces are counted as the sum over all materials, because their colour is not
        // known beforehand.
        long[] Held()
        {
            long[] held = [];
            Arrange(
                caller,
                player =>
                    held = [
                        .. promised.Select(item =>
                            item == MixedPieces
                                ? player.Account.StigmaMaterials.Values.Sum()
                                : (long)player.Account.Characters.Count(character => character.RowId == item)
                                    + player.Account.StigmaMaterials.GetValueOrDefault(item)
                        ),
                    ]
            );
            return held;
        }
        // Random pieces are named as the colour that they arrive as.
        void AssertNames(IEnumerable<RewardInfoT> rewards)
        {
            // Each promised item needs a reward with a count of at least 1. For random pieces, a
            // reward whose item row is of the stigma piece type will do.
            Assert.All(
                promised,
                item =>
                    Assert.Contains(
                        rewards,
                        reward =>
                            reward.RewardCount >= 1
                            && (
                                item == MixedPieces
                                    ? Rows.Get<ItemData>(reward.RewardId).ItemDirectionType
                                        == (int)eMailDirectionType.StigmataPiece
                                    : reward.RewardId == item
                            )
                    )
            );
            Assert.DoesNotContain(rewards, reward => reward.RewardId == MixedPieces);
        }

        var before = Held();
        caller.Ask<BeginBonusBattleResponseT>(Begin(stage.ID, list.StageWeek));
        var claim = new BattleRewardRequestT { StageId = stage.ID, BattlePoint = 3 };
        var won = caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim);
        AssertNames(won.RewardBattle);
        var afterWin = Held();
        // Asks for growth, not for exactly one more, because the stage's own draw may add to the
        // same item.
        Assert.All(
            afterWin.Zip(before),
            pair => Assert.True(pair.First > pair.Second, $"{pair.First} after {pair.Second}")
        );

        // The same claim goes out again with no new battle: the names must return while the
        // holdings stay equal.
        AssertNames(caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim).RewardBattle);
        Assert.Equal(afterWin, Held());

        // The sweep is measured against afterWin, so it must pay each item by itself and cannot
        // pass on what the win brought.
        var swept = caller.Ask<BonusBattleSweepResponseT>(
            new BonusBattleSweepRequestT { BattleStageID = stage.ID, BattleDeckUID = deck }
        );
        AssertNames(swept.Rewards);
        Assert.All(
            Held().Zip(afterWin),
            pair => Assert.True(pair.First > pair.Second, $"{pair.First} after {pair.Second}")
        );
    }

    /// <summary>
    /// A strategy battle begun before midnight is paid what its screen showed as it began, once, whatever the list
    /// showed after midnight: another group, or the same group with the new day's piece.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strategy_win_begun_before_midnight_pays_the_rewards_shown_as_it_began(bool sameGroupAfterMidnight)
    {
        // The next midnight in the clock's own offset. The battle begins at 23:50 and is claimed
        // at 00:10 the next day.
        var midnight = new DateTimeOffset(Clock.Now.Date.AddDays(1), Clock.Now.Offset);
        Clock.Now = midnight - TimeSpan.FromMinutes(10);
        var list = List(4);
        var stage = Rows.All<BonusStageData>(row => row.StageGroup == list.StageGroup && row.Number == 1).Single();
        var promised = Rows.Get<ModeDayData>(list.ModeDayID).ItemReward.Where(item => item != 1001).ToList();
        caller.Ask<BeginBonusBattleResponseT>(Begin(stage.ID, list.StageWeek));

        Clock.Now = midnight + TimeSpan.FromMinutes(10);
        // Listing after midnight puts the new day in the account before the claim, so a reward
        // worked out from the current list would pay the wrong items.
        var next = List(4);
        // Puts the old group back under the new day. The battle's group then matches the list, so
        // comparing groups alone would not reveal that the day has changed.
        if (sameGroupAfterMidnight)
            Arrange(caller, player => player.Account.SideModes.Days[4].StageGroup = list.StageGroup);
        // Keeps only what the new day adds: if the old day gives A and B and the new one B and C,
        // this leaves C.
        var notPromised = Rows.Get<ModeDayData>(next.ModeDayID)
            .ItemReward.Except(promised)
            .Where(item => item != 1001)
            .ToList();
        // Without an item that only the new day gives, the two days' rewards could not be told
        // apart.
        Assert.NotEmpty(notPromised);
        var all = promised.Concat(notPromised).ToList();
        // Counts by item id over old and new items together; an item that the account lacks counts
        // as 0.
        Dictionary<int, long> Held()
        {
            var held = new Dictionary<int, long>();
            Arrange(
                caller,
                player =>
                {
                    foreach (var item in all)
                        held[item] =
                            player.Account.Characters.Count(character => character.RowId == item)
                            + player.Account.StigmaMaterials.GetValueOrDefault(item);
                }
            );
            return held;
        }

        var before = Held();
        var claim = new BattleRewardRequestT { StageId = stage.ID, BattlePoint = 3 };
        var won = caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim);
        // Claimed again before the holdings are read, so the exact +1 below also proves that the
        // repeat paid nothing.
        var again = caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim);

        var after = Held();
        Assert.All(promised, item => Assert.Equal(before[item] + 1, after[item]));
        Assert.All(notPromised, item => Assert.Equal(before[item], after[item]));
        foreach (var reply in new[] { won, again })
        {
            Assert.All(promised, item => Assert.Contains(reply.RewardBattle, reward => reward.RewardId == item));
            Assert.All(
                notPromised,
                item => Assert.DoesNotContain(reply.RewardBattle, reward => reward.RewardId == item)
            );
        }
    }

    /// <summary>A battle begun on an older save keeps nothing of its promise, and is paid the day last listed.</summary>
    [Fact]
    public void A_strategy_battle_of_an_older_save_is_paid_the_day_last_listed()
    {
        var list = List(4);
        var stage = Rows.All<BonusStageData>(row => row.StageGroup == list.StageGroup && row.Number == 1).Single();
        var promised = Rows.Get<ModeDayData>(list.ModeDayID).ItemReward.Where(item => item != 1001).ToList();
        caller.Ask<BeginBonusBattleResponseT>(Begin(stage.ID, list.StageWeek));
        // Has to follow the begin request, which creates the battle that this edits. No list is
        // asked for afterwards, so the day last listed is still the one that promised was read
        // from.
        Arrange(caller, player => player.Account.Battle!.Promised = null);

        var won = caller.AskAt<BattleRewardResponseT>(
            "api/bonusbattle/reward",
            new BattleRewardRequestT { StageId = stage.ID, BattlePoint = 3 }
        );

        Assert.All(promised, item => Assert.Contains(won.RewardBattle, reward => reward.RewardId == item));
    }

    /// <summary>
    /// A battle saved with random stigma pieces in its promise, as one begun before they were rolled as it began, is
    /// paid them as one colour, and its reply, asked for again too, names that colour and count.
    /// </summary>
    [Fact]
    public void A_strategy_battle_saved_with_random_pieces_promised_names_the_colour_that_it_pays()
    {
        var list = List(4);
        var stage = Rows.All<BonusStageData>(row => row.StageGroup == list.StageGroup && row.Number == 1).Single();
        caller.Ask<BeginBonusBattleResponseT>(Begin(stage.ID, list.StageWeek));
        // Copies the dictionary, so that before keeps its counts when the account's own materials
        // grow.
        Dictionary<int, int> Pieces()
        {
            Dictionary<int, int> pieces = [];
            Arrange(caller, player => pieces = new(player.Account.StigmaMaterials));
            return pieces;
        }
        // Replaces the whole promise of the running battle, so the 7 pieces are all that it holds
        // when the claim arrives.
        Arrange(caller, player => player.Account.Battle!.Promised = [new(MixedPieces, 7)]);
        var before = Pieces();

        var claim = new BattleRewardRequestT { StageId = stage.ID, BattlePoint = 3 };
        var won = caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim);
        var again = caller.AskAt<BattleRewardResponseT>("api/bonusbattle/reward", claim);

        // Keeps only the colours whose count changed; one that was not held before is counted from
        // 0. Going from 3 to 10, for example, gives 7.
        var grown = Pieces()
            .Select(pair => (Item: pair.Key, Count: pair.Value - before.GetValueOrDefault(pair.Key)))
            .Where(pair => pair.Count != 0)
            .ToArray();
        // One entry means one colour, so a split such as 4 and 3 fails. The count of 7 also rules
        // out a second payment, which would make 14 or add another colour.
        var (item, count) = Assert.Single(grown);
        Assert.Equal(7, count);
        Assert.DoesNotContain(won.RewardBattle, reward => reward.RewardId == MixedPieces);
        Assert.Contains(won.RewardBattle, reward => reward.RewardId == item && reward.RewardCount == count);
        // The pairs are compared in order, so the repeated reply must list the same rewards in the
        // same sequence.
        Assert.Equal(
            won.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount)),
            again.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount))
        );
    }

    [Fact]
    public void A_stage_that_is_locked_of_another_day_or_without_plays_is_refused()
    {
        var list = List(3);
        // The fourth gold vault waits for Hard 1-6, which a veteran has not won.
        caller.Refused(ErrorKey.Locked, Begin(50104, list.StageWeek));
        // Growth is Tuesday's group.
        caller.Refused("server_error_need_listup_stage", Begin(50201, list.StageWeek));
        // The stage is right and only the week is wrong, yet the answer is the same as for another
        // day's group.
        caller.Refused("server_error_need_listup_stage", Begin(50101, list.StageWeek + 1));
        // With stage and week both valid, the missing plays are the only reason left for the
        // refusal.
        Arrange(caller, player => player.Account.SideModes.Days[3].PlaysLeft = 0);
        caller.Refused("server_error_lack_challenge_count", Begin(50101, list.StageWeek));

        // A strategy stage opens only after the one before it is won.
        var strategy = List(4);
        caller.Refused(ErrorKey.Locked, Begin(50302, strategy.StageWeek));
        Win(50301, strategy.StageWeek);
        // Begun but not won, so the next stage must still be locked: opening depends on the win.
        caller.Ask<BeginBonusBattleResponseT>(Begin(50302, strategy.StageWeek));
        caller.Refused(ErrorKey.Locked, Begin(50303, strategy.StageWeek));
    }

    [Fact]
    public void Plays_are_bought_back_once_spent_at_each_rows_price_and_a_new_day_draws_the_next_group()
    {
        var list = List(3);
        // A reset is refused while plays remain, which is why each later reset first sets
        // PlaysLeft to 0.
        caller.Refused("server_error_plays_left", new ResetBonusBattleRequestT { StageMode = 3 });
        // Sorted by ResetCount so that prices[0] is the cost of the first reset, prices[1] of the
        // second, and so on.
        var prices = Rows.All<ResetCountData>(row => row.BattleMode == 3).OrderBy(row => row.ResetCount).ToList();
        Assert.Equal((prices[0].WeekdayResetCost, prices.Count), (list.ResetCost, list.ResetMax));

        for (int reset = 0; reset < prices.Count; reset++)
        {
            // The reset before this one refilled the plays, so they are emptied again on each
            // pass.
            Arrange(caller, player => player.Account.SideModes.Days[3].PlaysLeft = 0);
            // Read before the request, so the reply's remaining gems can be checked against this
            // row's price alone.
            int gems = Gems();
            var reply = caller.Ask<ResetBonusBattleResponseT>(new ResetBonusBattleRequestT { StageMode = 3 });
            Assert.Equal(gems - prices[reset].WeekdayResetCost, reply.RemainRuby);
            Assert.Equal(reset + 1, reply.ResetCount);
            Assert.Equal(list.RemainMax, List(3).RemainPlay);
        }
        // Plays are at 0 here too, so the refusal can only come from having used up every priced
        // reset.
        Arrange(caller, player => player.Account.SideModes.Days[3].PlaysLeft = 0);
        caller.Refused("server_error_no_more_resets", new ResetBonusBattleRequestT { StageMode = 3 });

        Clock.Now += TimeSpan.FromDays(1);
        var tuesday = List(3);
        // Monday's 501 gives way to 502, with full plays and the reset count back at 0.
        Assert.Equal((502, tuesday.RemainMax, 0), (tuesday.StageGroup, tuesday.RemainPlay, tuesday.ResetCount));
        // A battle of yesterday's list is refused.
        caller.Refused("server_error_need_listup_stage", Begin(50101, list.StageWeek));
    }

    [Fact]
    public void The_hub_counts_the_plays_of_the_bonus_strategy_and_abyss_entries()
    {
        // Neither mode is listed first in this test, so the hub must give its counts without that
        // step.
        var remains = caller.Ask<EnterChallengeModeResponseT>(new EnterChallengeModeRequestT()).Remains;

        var bonus = remains.Single(entry => entry.Mode == BattleMode.BonusMode);
        Assert.Equal((3, 3), (bonus.Remains, bonus.MaxRemains));
        Assert.Equal(2, remains.Single(entry => entry.Mode == BattleMode.StrategyMode).Remains);
        var abyss = remains.Single(entry => entry.Mode == BattleMode.AbyssMode);
        Assert.Equal((12, 12), (abyss.Remains, abyss.MaxRemains));
    }
}
