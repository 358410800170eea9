/*
 * Plays the abyss on the local server as a signed-in Veteran account: list the stages, begin a
 * battle on a floor, end it, claim its reward. The constructor finds the account's abyss deck and
 * picks a squad of heroines, and Begin and End build the requests around those two. The server
 * keeps the run between requests, so order matters: a floor's win must be ended and claimed before
 * the tests step to the next floor. FirstFloor turns a difficulty in the list's answer into the id
 * of the floor where that level starts.
 */
namespace Quillane.LocalServer.Tests;

public class AbyssTests : ServerTest
{
    readonly Caller caller;
    readonly ulong abyssDeck;
    readonly ulong[] squad;

    public AbyssTests()
    {
        caller = SignedIn(PreparedAccount.Veteran);
        abyssDeck = caller.Account.BattleDecks.Single(deck => deck.DeckType == DeckType.Abyss).DeckUID;
        // The squad is picked inside the callback but kept in a local first, because a lambda may
        // not assign a readonly field, even in a constructor.
        ulong[] uids = [];
        Arrange(
            caller,
            player => uids = [.. player.Account.Characters.Where(c => c.Grade >= 4).Take(3).Select(c => c.Uid)]
        );
        squad = uids;
    }

    ListupAbyssStageResponseT List() =>
        caller.Ask<ListupAbyssStageResponseT>(new ListupAbyssStageRequestT { StageMode = 5 });

    /// <summary>
    /// The first member leads, so at least one must be given. Places left over are sent as 0:
    /// Begin(floor, weak) sends weak in CharId1 and 0 in the other two.
    /// </summary>
    BeginAbyssBattleRequestT Begin(int stageId, params ulong[] members) =>
        new()
        {
            BattleStageID = stageId,
            BattleDeckUID = abyssDeck,
            StageDeck = new()
            {
                DeckUID = abyssDeck,
                DeckType = DeckType.Abyss,
                DeckLeaderUID = members[0],
                CharId1 = members.ElementAtOrDefault(0),
                CharId2 = members.ElementAtOrDefault(1),
                CharId3 = members.ElementAtOrDefault(2),
            },
        };

    /// <summary>
    /// Reports the same strength for the whole squad, whoever fought. UseHP carries what is left,
    /// not what was spent: 40 sent here comes back as HpRemain 40. A result of 1 is a win and 0 a
    /// loss.
    /// </summary>
    EndAbyssBattleRequestT End(int stageId, int result, int hpLeft) =>
        new()
        {
            StageID = stageId,
            BattleResult = result,
            Players =
            [
                .. squad.Select(uid => new BattleUseHpT
                {
                    CharUID = uid,
                    UseHP = hpLeft,
                    UseCP = 1,
                }),
            ],
        };

    /// <summary>
    /// The list names one stage group for each level, and the floor is looked up within that group
    /// alone, because other groups hold a floor number 1 of the same difficulty too.
    /// </summary>
    int FirstFloor(ListupAbyssStageResponseT list, int difficulty) =>
        Rows.All<AbyssStageData>(row =>
                row.StageGroup == list.StageGroups.Single(group => group.StageLevel == difficulty).StageGroup
            )
            .Single(row => row.Number == 1)
            .ID;

    [Fact]
    public void A_run_carries_the_heroines_wounds_from_a_loss_into_the_next_battle_and_a_win_opens_the_next_floor()
    {
        var list = List();
        Assert.Equal([1, 2, 3], list.StageGroups.Select(group => group.StageLevel));
        Assert.Equal((0, 0), (list.StageLevel, list.StageID));
        int floor = FirstFloor(list, 1);
        var next = Rows.Get<AbyssStageData>(floor).NextStageID;
        caller.Refused(ErrorKey.Locked, Begin(next, squad));
        // The second level waits for the first.
        caller.Refused(ErrorKey.Locked, Begin(FirstFloor(list, 2), squad));

        var begun = caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
        Assert.Equal(squad.Length, begun.Players.Count);
        Assert.NotEmpty(begun.Enemies);
        Assert.All(begun.SkillTurns, turn => Assert.Equal(-1, turn.TurnCount));

        var ended = caller.Ask<EndAbyssBattleResponseT>(End(floor, 0, 40));
        Assert.All(ended.Players, state => Assert.Equal(40, state.HpRemain));
        // The loss closed the battle: its end cannot come twice.
        caller.Refused(ErrorKey.NoBattle, End(floor, 0, 10));
        var again = List();
        Assert.Equal((1, floor), (again.StageLevel, again.StageID));
        Assert.Equal(40, again.Players.Single(state => state.CharUID == squad[0]).HpRemain);

        // The new battle starts from the 40 that the loss left, so neither the loss nor the
        // listing in between healed anyone.
        var second = caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
        Assert.All(second.Players, state => Assert.Equal(40, state.HpRemain));
        // A win, unlike the loss above, may be ended twice before its reward is claimed: the
        // second end is answered, not refused with NoBattle.
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 1, 30));
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 1, 30));
        var won = caller.AskAt<BattleRewardResponseT>(
            "api/abyssbattle/reward",
            new BattleRewardRequestT { StageId = floor, BattlePoint = 3 }
        );
        Assert.True(won.IsFirstCleared);
        // Asked again, the win is not paid twice, and a late end changes nothing.
        Assert.Equal(
            won.GoldReward,
            caller
                .AskAt<BattleRewardResponseT>(
                    "api/abyssbattle/reward",
                    new BattleRewardRequestT { StageId = floor, BattlePoint = 3 }
                )
                .GoldReward
        );
        // This end reports 5 left, after the reward was paid. The list must still show the 30 of
        // the win.
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 1, 5));
        Assert.Equal(30, List().Players.Single(state => state.CharUID == squad[0]).HpRemain);
        Assert.Contains(floor, List().ClearAbyssStages);
        // Within the run a cleared floor is locked again, while the next floor, refused at the
        // start, is now open.
        caller.Refused(ErrorKey.Locked, Begin(floor, squad));
        caller.Ask<BeginAbyssBattleResponseT>(Begin(next, squad));
    }

    /// <summary>
    /// The floor's popup shows the contents of its first-clear box, and its first clear pays one of them: the pieces of
    /// the colour and count drawn, never the box's own item.
    /// </summary>
    [Fact]
    public void A_floors_first_clear_pays_a_draw_of_the_box_that_its_popup_shows()
    {
        // The level's second floor, reached only by clearing the first, which the loop below does.
        int floor = Rows.Get<AbyssStageData>(FirstFloor(List(), 1)).NextStageID;
        var box = Rows.All<AbyssStageData>(row => row.ID == floor).Single().FirstCompensation.Single();
        // Item and count stay paired, so that the draw must match one row of the box in both.
        // Single also demands that a row holds one item and one count.
        var contents = Rows.All<ItemDropboxData>(row => row.GroupIndex == box)
            .Select(row => (row.ItemID.Single(), row.RewardCount.Single()))
            .ToList();
        Assert.NotEmpty(contents);
        // Returns a copy, so that the counts taken before the reward do not change when the reward
        // is paid.
        Dictionary<int, int> Pieces()
        {
            Dictionary<int, int> held = [];
            Arrange(caller, player => held = new(player.Account.StigmaMaterials));
            return held;
        }
        for (var at = FirstFloor(List(), 1); ; at = Rows.Get<AbyssStageData>(at).NextStageID)
        {
            caller.Ask<BeginAbyssBattleResponseT>(Begin(at, squad));
            caller.Ask<EndAbyssBattleResponseT>(End(at, 1, 100));
            // Counted after the battle ends and just before the claim, so that the difference is
            // the reward's alone.
            var before = Pieces();
            var won = caller.AskAt<BattleRewardResponseT>(
                "api/abyssbattle/reward",
                new BattleRewardRequestT { StageId = at, BattlePoint = 3 }
            );
            if (at != floor)
                continue;
            var drawn = Assert.Single(won.RewardBattle);
            Assert.Contains((drawn.RewardId, drawn.RewardCount), contents);
            var after = Pieces();
            Assert.Equal(
                before.GetValueOrDefault(drawn.RewardId) + drawn.RewardCount,
                after.GetValueOrDefault(drawn.RewardId)
            );
            // The total must rise by the draw and no more. With 2 and 5 pieces held and 3 of the
            // first drawn, the counts become 5 and 5 and the total goes from 7 to 10; another
            // colour paid as well would push it higher.
            Assert.Equal(before.Values.Sum() + drawn.RewardCount, after.Values.Sum());
            break;
        }
    }

    /// <summary>
    /// A reply lost on its way is asked for again: the second answer names the level's reward too. Its random stigma
    /// pieces are named as the one colour that arrived.
    /// </summary>
    [Fact]
    public void A_repeated_reward_request_of_a_levels_last_floor_shows_the_levels_reward_again()
    {
        int floor = FirstFloor(List(), 1);
        // Claims whatever floor holds at the time of the call, since the local function shares the
        // variable that the loop below moves on.
        BattleRewardResponseT Won() =>
            caller.AskAt<BattleRewardResponseT>(
                "api/abyssbattle/reward",
                new BattleRewardRequestT { StageId = floor, BattlePoint = 3 }
            );
        // Clears and claims each floor that has one after it, and stops with the level's last
        // floor chosen but not yet fought.
        while (Rows.Get<AbyssStageData>(floor).NextStageID > 0)
        {
            caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
            caller.Ask<EndAbyssBattleResponseT>(End(floor, 1, 100));
            Won();
            floor = Rows.Get<AbyssStageData>(floor).NextStageID;
        }
        caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 1, 100));

        var won = Won();
        var again = Won();

        // The floor's own first-clear entries are counted, so that a longer reward list proves
        // that the level's reward was added.
        var stageDrops = Rows.Get<AbyssStageData>(floor).FirstCompensation.Length;
        Assert.True(won.RewardBattle.Count > stageDrops, "the level's reward comes with its last floor");
        Assert.Equal(
            won.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount)),
            again.RewardBattle.Select(reward => (reward.RewardId, reward.RewardCount))
        );
        Assert.DoesNotContain(won.RewardBattle, reward => reward.RewardId == 5000);
        Assert.Contains(
            won.RewardBattle,
            reward =>
                reward.RewardCount == 3
                && Rows.Get<ItemData>(reward.RewardId).ItemDirectionType == (int)eMailDirectionType.StigmataPiece
        );
    }

    [Fact]
    public void A_heroine_without_strength_or_below_the_grade_or_of_another_draw_is_refused()
    {
        var list = List();
        int floor = FirstFloor(list, 1);
        caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
        // A loss with 0 left takes the squad's strength, and the next battle is refused for it.
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 0, 0));
        caller.Refused("server_error_abyss_no_strength", Begin(floor, squad));

        ulong weak = 0;
        Arrange(
            caller,
            player =>
            {
                // She comes from outside the squad, so her strength is untouched and only the
                // lowered grade can refuse her.
                var heroine = player.Account.Characters.First(c => c.Grade >= 4 && !squad.Contains(c.Uid));
                (heroine.Grade, weak) = (2, heroine.Uid);
            }
        );
        caller.Refused(ErrorKey.GradeTooLow, Begin(floor, weak));

        // The first floor of the same difficulty in the group that was not listed. The squad still
        // has no strength, yet the refusal names the listing, so that check comes before the one
        // on strength.
        var other = Rows.All<AbyssStageData>(row =>
                row.Difficulty == 1 && row.StageGroup != list.StageGroups[0].StageGroup && row.Number == 1
            )
            .Single();
        caller.Refused("server_error_need_listup_abyss", Begin(other.ID, squad));
    }

    [Fact]
    public void A_reset_ends_the_run_in_play_for_gems_and_heals_everyone()
    {
        caller.Refused("server_error_no_abyss_run", new AbyssBattleResetRequestT());
        var list = List();
        int floor = FirstFloor(list, 1);
        caller.Ask<BeginAbyssBattleResponseT>(Begin(floor, squad));
        caller.Ask<EndAbyssBattleResponseT>(End(floor, 0, 0));
        int gems = 0;
        // Read after the battle, so that the reset's cost is the only thing between this balance
        // and the one in the reply.
        Arrange(caller, player => gems = player.Balance(Currency.Gems));

        var reset = caller.Ask<AbyssBattleResetResponseT>(new AbyssBattleResetRequestT());

        Assert.Equal((ulong)(gems - list.ResetCost), reset.RemainHardCoin);
        Assert.True(reset.ResetCost > list.ResetCost);
        var after = List();
        Assert.Equal((0, 0), (after.StageLevel, after.StageID));
        Assert.True(after.Players.Single(state => state.CharUID == squad[0]).HpRemain > 0);
        // The reset closed the run, so a second one has nothing to end and is refused just as the
        // one before any battle was.
        caller.Refused("server_error_no_abyss_run", new AbyssBattleResetRequestT());
    }
}
