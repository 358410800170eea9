using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Tests;

public class GuideTests : ServerTest
{
    readonly Caller caller;

    public GuideTests() => caller = SignedIn(PreparedAccount.Mailbox);

    GuideListupResponseT Guide() => caller.Ask<GuideListupResponseT>(new GuideListupRequestT());

    static GuideData Step(int id) => Rows.Get<GuideData>(id);

    int Gems()
    {
        int gems = 0;
        Arrange(caller, player => gems = player.Balance(Currency.Gems));
        return gems;
    }

    void StandOn(int id, GuideState state = GuideState.progress, int count = 0) =>
        Arrange(
            caller,
            player =>
                (player.Account.Guide.CurrentId, player.Account.Guide.State, player.Account.Guide.Count) = (
                    id,
                    state,
                    count
                )
        );

    [Fact]
    public void The_guide_starts_at_its_first_step_and_the_route_that_does_it_finishes_it()
    {
        var first = Rows.Get<GuideGroupData>(1).GuideIDs[0];
        var start = Guide();
        Assert.Equal(
            (first, GuideState.progress, 0),
            (start.Currentguide.GuideId, start.Currentguide.GuideState, start.Currentguide.CurrentCount)
        );
        Assert.Empty(start.Groups);
        Assert.Equal((int)GuideTaskMail, Step(first).Type);

        var letter = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails[0].MailUID;
        var received = caller.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [letter] });

        Assert.Equal(first, received.CompleteGuideID);
        var done = Guide().Currentguide;
        Assert.Equal(
            (first, GuideState.complete, Step(first).CompleteValue),
            (done.GuideId, done.GuideState, done.CurrentCount)
        );
    }

    [Fact]
    public void A_new_players_count_of_waiting_rewards_reads_the_guide_without_starting_it()
    {
        var stranger = Stranger();
        stranger.Link("a new device");

        Assert.Equal(0, stranger.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitGuideComplete);

        StandOn(Rows.Get<GuideGroupData>(1).GuideIDs[0], GuideState.complete);
        Assert.Equal(1, caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitGuideComplete);
    }

    const int GuideTaskMail = 4;

    [Fact]
    public void Only_the_current_step_counts_and_only_what_it_names()
    {
        // Step 201 sends a team; a letter counts nothing for it.
        StandOn(201);
        Arrange(caller, player => player.Count(MissionEvent.MailReceived));
        Assert.Equal((GuideState.progress, 0), (Guide().Currentguide.GuideState, Guide().Currentguide.CurrentCount));

        // Step 203 wins three battles: a win counts one, and the count stops at the target.
        StandOn(203);
        Arrange(caller, player => player.Count(MissionEvent.Wins));
        Assert.Equal(1, Guide().Currentguide.CurrentCount);
        Arrange(caller, player => player.Count(MissionEvent.Wins, 50));
        Assert.Equal(
            (GuideState.complete, Step(203).CompleteValue),
            (Guide().Currentguide.GuideState, Guide().Currentguide.CurrentCount)
        );
    }

    /// <summary>Moves the guide on from the step before <paramref name="id"/>, as its claim does.</summary>
    GuideInfoT Reach(int id)
    {
        var behind = Rows.All<GuideData>().Single(step => step.NextID == id);
        StandOn(behind.ID, GuideState.complete, behind.CompleteValue);
        return caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = behind.ID }).Currentguide;
    }

    /// <summary>
    /// The day allows only so many of some tasks: five lobby gifts, three dailies to claim, a coin to each friend. A
    /// player who did them earlier that day, before their step came, could do nothing more where its way leads.
    /// </summary>
    [Theory]
    [InlineData(204, (int)MissionEvent.DailyDraws, 5)]
    [InlineData(205, (int)MissionEvent.FriendCoins, 28)]
    [InlineData(207, (int)MissionEvent.DailiesClaimed, 3)]
    public void A_step_of_what_the_day_bounds_counts_what_was_done_of_it_earlier_that_day(int id, int task, int dayMost)
    {
        StandOn(201);
        if (task == (int)MissionEvent.FriendCoins)
            caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());
        else
            Arrange(caller, player => player.Count((MissionEvent)task, dayMost));

        var begun = Reach(id);

        Assert.Equal(
            (id, GuideState.complete, Step(id).CompleteValue),
            (begun.GuideId, begun.GuideState, begun.CurrentCount)
        );

        // What that step took is not counted again by a later step of the same task that day.
        var later = Rows.All<GuideData>(step => step.ID > id && step.Type == task).First();
        var left = dayMost - Step(id).CompleteValue;
        Assert.Equal(Math.Min(left, later.CompleteValue), Reach(later.ID).CurrentCount);
    }

    /// <summary>
    /// A friend takes coins again only a day after the last: a player who thanked every friend in the evening meets the
    /// friends' step the next morning with each of them cooling, and the coins of the evening count for it; once the
    /// friends can be thanked again, they count no more.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(23, 1)]
    [InlineData(24, 0)]
    public void A_step_of_the_friends_counts_the_coins_sent_to_friends_who_are_still_cooling(
        int hoursLater,
        int counted
    )
    {
        StandOn(201);
        Clock.Now = new DateTimeOffset(Clock.Now.Date.AddHours(20), Clock.Now.Offset);
        caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());
        Clock.Now += TimeSpan.FromHours(hoursLater);

        var begun = Reach(205);

        Assert.Equal((205, counted), (begun.GuideId, begun.CurrentCount));
    }

    /// <summary>
    /// The coins kept for the friends' steps are bounded by the friends a player can have; a save that holds more of
    /// them than that (a table that lowered the bound) still sends coins, and keeps none past the bound.
    /// </summary>
    [Fact]
    public void Coins_kept_beyond_the_friends_a_player_can_have_still_let_him_send()
    {
        StandOn(201);
        var most = Rows.Setting("max_friend_count");
        Arrange(caller, player => player.Account.Guide.SpareCoins.AddRange(Enumerable.Repeat(Clock.Now, most + 5)));

        var sent = caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());

        Assert.NotNull(sent);
        Arrange(caller, player => Assert.Equal(most + 5, player.Account.Guide.SpareCoins.Count));
    }

    /// <summary>
    /// A letter comes only when something sends one: the group before the step of the mail sends its reward by letter,
    /// and a player who takes it at once, as its mark asks, would find the mailbox empty when the step comes.
    /// </summary>
    [Fact]
    public void A_step_of_the_mail_counts_the_letter_taken_before_it_came()
    {
        Reach(301);
        var letter = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails[0].MailUID;
        caller.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [letter] });

        var begun = Reach(302);

        Assert.Equal((302, GuideState.complete, 1), (begun.GuideId, begun.GuideState, begun.CurrentCount));
        // The letter is counted once: the next step of the mail waits for another.
        Assert.Equal((GuideState.progress, 0), (Reach(1602).GuideState, Reach(1602).CurrentCount));
    }

    /// <summary>
    /// The reward of finishing every daily mission is claimed on the dailies' own tab, often last of the day: the step
    /// of the dailies counts it as it counts the others.
    /// </summary>
    [Fact]
    public void The_reward_of_every_daily_counts_for_the_step_of_the_dailies()
    {
        StandOn(207, GuideState.progress, 2);
        Arrange(
            caller,
            player =>
            {
                foreach (var (row, record) in player.Missions().Where(m => m.Row.ID == MissionTracker.AllDailiesID))
                    record.Count = row.CompleteNum;
            }
        );
        var all = caller
            .Ask<ListupMissionResponseT>(new ListupMissionRequestT())
            .Missions.Single(mission => mission.MissionID == MissionTracker.AllDailiesID);

        caller.Ask<MissionRewardResponseT>(new MissionRewardRequestT { MissionUID = [(long)all.MissionUID] });

        var step = Guide().Currentguide;
        Assert.Equal((207, GuideState.complete, 3), (step.GuideId, step.GuideState, step.CurrentCount));
    }

    /// <summary>The Academy's three letters, taken on the first step, do the second step on a later day too.</summary>
    [Fact]
    public void Letters_taken_ahead_of_their_step_count_for_it_on_a_later_day()
    {
        var letters = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Take(3).Select(m => m.MailUID);
        Guide();
        caller.Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [.. letters] });
        Clock.Now += TimeSpan.FromDays(1);

        var claimed = caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = 101 }).Currentguide;

        Assert.Equal((102, GuideState.complete, 2), (claimed.GuideId, claimed.GuideState, claimed.CurrentCount));
    }

    [Fact]
    public void What_was_done_on_an_earlier_day_counts_for_no_step_begun_later()
    {
        StandOn(201);
        Arrange(caller, player => player.Count(MissionEvent.DailyDraws, 5));
        Clock.Now += TimeSpan.FromDays(1);

        var begun = Reach(204);

        Assert.Equal((204, GuideState.progress, 0), (begun.GuideId, begun.GuideState, begun.CurrentCount));
    }

    /// <summary>
    /// An older save may stand on a step at a count that its row no longer waits for, as the step asks less now: the
    /// second step of the dailies, begun at one of three with nothing left that day, asks one. A step done as it asked
    /// then stays done, and its count reads as it asks now.
    /// </summary>
    [Theory]
    // The step, and the state and count that an older save keeps there, counted against the step as it asked then.
    [InlineData(503, GuideState.progress, 1)]
    // Done as it asked then: "Claim 3 more daily mission rewards", "Claim 6 daily mission rewards", "Draw a daily gift".
    [InlineData(1609, GuideState.complete, 3)]
    [InlineData(2602, GuideState.complete, 6)]
    [InlineData(3604, GuideState.complete, 1)]
    public void A_step_that_an_older_save_counted_past_what_it_asks_now_is_done(int id, GuideState state, int count)
    {
        StandOn(id, state, count);
        var asks = Step(id).CompleteValue;

        // Its count reads as the step asks, never "( 3 / 60 )" or "( 6 / 3 )" beside its claim.
        var step = Guide().Currentguide;
        Assert.Equal((id, GuideState.complete, asks), (step.GuideId, step.GuideState, step.CurrentCount));
        var claimed = caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = id });
        Assert.Equal(Step(id).NextID, claimed.Currentguide.GuideId);
    }

    /// <summary>
    /// An older save part-way through a step whose row counted another task then, such as "Claim 6 daily mission
    /// rewards" that asks for six wins now, begins the step's own task at 0, never "Win 6 battles ( 5 / 6 )" after five
    /// dailies; a step that always counted its task, or a count kept with its task, stays as it stands.
    /// </summary>
    [Theory]
    // The step, what the save says its count counts (0: an older save, which does not say), its count, and the count read.
    [InlineData(2202, 0, 5, 0)]
    [InlineData(2303, 0, 4, 0)]
    [InlineData(3604, 0, 40, 0)]
    [InlineData(2202, (int)MissionEvent.Wins, 5, 5)]
    [InlineData(2202, (int)MissionEvent.DailiesClaimed, 5, 0)]
    [InlineData(2605, 0, 4, 4)]
    [InlineData(503, 0, 0, 0)]
    public void A_count_that_an_older_save_kept_of_another_task_begins_the_steps_own_task_at_0(
        int id,
        int task,
        int count,
        int reads
    )
    {
        StandOn(id, GuideState.progress, count);
        Arrange(caller, player => player.Account.Guide.Task = task);
        // The lobby's mark of a waiting reward, asked before the guide is, reads the step as the guide does.
        var waiting = caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitGuideComplete;

        var step = Guide().Currentguide;

        Assert.Equal((id, GuideState.progress, reads), (step.GuideId, step.GuideState, step.CurrentCount));
        Assert.Equal(0, waiting);
        Arrange(caller, player => player.Count((MissionEvent)Step(id).Type));
        Assert.Equal(reads + 1, Guide().Currentguide.CurrentCount);
    }

    [Fact]
    public void A_step_pays_its_reward_once_and_the_last_of_a_group_brings_the_group_reward()
    {
        var group = Rows.Get<GuideGroupData>(1);
        var last = group.GuideIDs[^1];
        StandOn(last);
        caller.Refused(ErrorKey.NotEarned, new GuideRewardRequestT { GuideId = last });
        caller.Refused(ErrorKey.NotEarned, new GuideGroupRewardRequestT { GroupId = 1 });
        StandOn(last, GuideState.complete, Step(last).CompleteValue);
        caller.Refused(ErrorKey.NotEarned, new GuideRewardRequestT { GuideId = group.GuideIDs[0] });
        var reward = Rows.Get<GuideRewardData>(Step(last).RewardID);
        int gems = Gems();

        var claimed = caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = last });

        Assert.Equal(gems + reward.Values[Array.IndexOf(reward.RewardIDs, 1002)], Gems());
        Assert.Equal(
            (Step(last).NextID, GuideState.progress),
            (claimed.Currentguide.GuideId, claimed.Currentguide.GuideState)
        );
        Assert.Equal([(1, GuideState.complete)], claimed.Groups.Select(g => (g.GroupId, g.GroupState)));
        caller.Refused(ErrorKey.NotEarned, new GuideRewardRequestT { GuideId = last });

        gems = Gems();
        var grouped = caller.Ask<GuideGroupRewardResponseT>(new GuideGroupRewardRequestT { GroupId = 1 });

        Assert.Equal(gems + group.RewardValue, Gems());
        Assert.Equal([(1, GuideState.receive)], grouped.Groups.Select(g => (g.GroupId, g.GroupState)));
        caller.Refused(ErrorKey.AlreadyReceived, new GuideGroupRewardRequestT { GroupId = 1 });
        caller.Refused(ErrorKey.BadRequest, new GuideGroupRewardRequestT { GroupId = 99 });
    }

    [Fact]
    public void The_last_step_of_the_guide_stays_received()
    {
        var end = Rows.All<GuideData>().Max(step => step.ID);
        StandOn(end, GuideState.complete, Step(end).CompleteValue);

        var claimed = caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = end });

        Assert.Equal((end, GuideState.receive), (claimed.Currentguide.GuideId, claimed.Currentguide.GuideState));
        caller.Refused(ErrorKey.AlreadyReceived, new GuideRewardRequestT { GuideId = end });
    }

    [Fact]
    public void The_guide_steps_rise_in_play_order_with_the_tier_ends_where_the_client_expects_them()
    {
        var steps = Rows.All<GuideData>().OrderBy(step => step.ID).ToList();
        var chain = new List<int>();
        for (var step = steps[0]; step is not null; step = Rows.Find<GuideData>(step.NextID))
            chain.Add(step.ID);
        Assert.Equal(steps.Select(step => step.ID), chain);
        Assert.Equal([6, 12, 18], new[] { 1610, 2605, 3605 }.Select(id => Step(id).GroupID));
        Assert.Equal(3605, steps[^1].ID);
        Assert.All(
            Rows.All<GuideGroupData>(),
            group => Assert.All(group.GuideIDs, id => Assert.Equal(group.ID, Step(id).GroupID))
        );
    }

    /// <summary>
    /// A group lists its steps side by side, each with its own counter: two that read alike look like one step shown
    /// twice, and the second's count of nothing like the first's lost.
    /// </summary>
    [Fact]
    public void No_two_steps_of_a_group_read_alike()
    {
        var alike = Rows.All<GuideData>()
            .GroupBy(step => (step.GroupID, step.Name))
            .Concat(Rows.All<GuideData>().GroupBy(step => (step.GroupID, Name: step.Description)))
            .Where(same => same.Count() > 1)
            .Select(same =>
                $"group {same.Key.GroupID}: {string.Join(", ", same.Select(step => step.ID))} \"{same.Key.Name}\""
            );

        Assert.Empty(alike);
    }

    /// <summary>
    /// A country once bought stays open, and only a bought one counts: were there more steps that open one than
    /// countries for sale, the guide would stop for good at the first step past them.
    /// </summary>
    [Fact]
    public void The_guide_asks_to_open_no_more_countries_than_are_for_sale()
    {
        var opening = Rows.All<GuideData>(step => step.Type == (int)GuideTask.DispatchCountries);
        var forSale = Rows.All<DispatchCountryData>(country => country.PriceType != 0);

        Assert.NotEmpty(opening);
        Assert.True(
            opening.Length <= forSale.Length,
            $"Steps {string.Join(", ", opening.Select(step => step.ID))} open a country, of {forSale.Length} for sale."
        );
    }

    /// <summary>
    /// The first tier is played by a player of the first episode. His squad stands in his team, and the heroines that
    /// the episode brings are too weak together for the first city; no country for sale is within his level. A step
    /// of that tier that asked for either would hold the guide, and every group behind it, for good.
    /// </summary>
    [Fact]
    public void The_first_tier_asks_for_nothing_that_a_player_of_the_first_episode_cannot_do()
    {
        var graduate = SignedIn(PreparedAccount.Graduate);
        (ulong[] Squad, ulong[] Free, int Level) owned = ([], [], 0);
        Arrange(
            graduate,
            player =>
            {
                var decked = player
                    .Account.Decks.Where(deck => deck.Type != DeckType.Abyss)
                    .SelectMany(deck => deck.Places)
                    .ToHashSet();
                var fighters = player
                    .Account.Characters.Where(character => character.RowIn(player.Tables).CanFight())
                    .OrderByDescending(character => player.SheetOf(character).CombatPower)
                    .DistinctBy(character => character.RowIn(player.Tables).VersionCharIndex)
                    .ToList();
                owned = (
                    [.. fighters.Where(character => decked.Contains(character.Uid)).Select(character => character.Uid)],
                    [.. fighters.Where(character => !decked.Contains(character.Uid)).Take(5).Select(c => c.Uid)],
                    player.Account.Level
                );
            }
        );
        const int firstCity = 101;
        graduate.Refused(ErrorKey.InDeck, DispatchTests.Begin(firstCity, owned.Squad));
        Assert.NotEmpty(owned.Free);
        graduate.Refused("server_error_dispatch_power", DispatchTests.Begin(firstCity, owned.Free));
        var cheapest = Rows.All<DispatchCountryData>(country => country.PriceType != 0)
            .Min(country => country.OpenTypeValue);
        Assert.True(cheapest > owned.Level);

        int[] dispatching =
        [
            (int)GuideTask.DispatchBegins,
            (int)GuideTask.DispatchReturns,
            (int)GuideTask.DispatchCountries,
        ];
        var undoable = Rows.All<GuideData>(step => step.GroupID <= 6 && dispatching.Contains(step.Type));
        Assert.True(
            undoable.Length == 0,
            $"Steps {string.Join(", ", undoable.Select(step => step.ID))} wait on a dispatch."
        );
    }

    /// <summary>The lobby opens dispatch at every level, and so does the guide's way there.</summary>
    [Fact]
    public void The_guides_way_to_dispatch_is_never_locked()
    {
        var dispatch = Rows.All<GuideData>(step => step.Type > 100);
        Assert.NotEmpty(dispatch);
        Assert.All(dispatch, step => Assert.Equal(0, step.ShortcutTerms));
    }
}
