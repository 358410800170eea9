/*
 * Checks the load-test dummy: which behaviour it takes next, when one is passed instead of sent,
 * and what its tracer records. Most tests use a dummy that sends nothing: they put replies into
 * its repository with Cache, replace table rows, and read a behaviour's Condition or take one step
 * with Take. Tests that do send start a local server through Dummy and must sign in first, then
 * run the host until the traces arrive. Reading Condition also fills a behaviour's private fields,
 * which Field reads afterwards.
 */
using System.Reflection;
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;
using QuillaneGames.Network;
using static QuillaneGames.Network.DummyBehaviourCreator;

namespace Quillane.Client.Tests.DevTools;

public sealed class LoadTestTests : GameTest
{
    /// <summary>
    /// Null until a test asks for a sending dummy; further dummies of that test then share the
    /// server.
    /// </summary>
    GameServer? _server;

    /// <summary>
    /// The opponent is static state. Clearing it makes the arena behaviours report "has opponent:
    /// &lt;False&gt;" whatever ran before.
    /// </summary>
    public LoadTestTests() => PVPManager.EnemyBattleInfo = null!;

    /// <summary>A dummy on the local server, which answers sign-ins by user id, or on none when it need not send.</summary>
    DummyBehaviourCreator Dummy(bool sends = false)
    {
        // The game's server address is pointed at the local server before the dummy is created.
        // Later calls skip this, so two dummies talk to one server.
        if (sends && _server is null)
        {
            _server = StartServer(cheats: true);
            var address = new Uri(_server.Address);
            var info = Defines.ServerInfomations;
            (info.GameServerUri, info.GameServerPort) = ($"http://{address.Host}", address.Port);
        }
        // A sending dummy needs the id of an account the server has prepared; the others never
        // sign in, so a fixed 7 will do.
        var id = sends ? (uint)_server!.Prepare(PreparedAccount.Veteran).UserId : 7u;
        return new DummyBehaviourCreator(id);
    }

    /// <summary>
    /// Puts a value where a server reply would have stored it, so conditions can be tested without
    /// a network.
    /// </summary>
    static void Cache<T>(DummyBehaviourCreator dummy, DataKey<T> key, T value) =>
        dummy.NetworkActor.Repository.Store(key, value);

    static T Field<T>(object behaviour, string name)
    {
        // Reflection does not return a base class's private fields from the derived type, so each
        // type up the chain is asked in turn; a misspelt name ends in the exception instead of a
        // null.
        for (var type = behaviour.GetType(); type is not null; type = type.BaseType)
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) is { } field)
                return (T)field.GetValue(behaviour)!;
        throw new MissingFieldException(name);
    }

    static List<string> Reasons(DummyBehaviourCreator dummy, string uri) => dummy.DummyBehaviourPassingReasons[uri];

    /// <summary>Takes one step with the behaviour of that URI, then returns the URI of the next one.</summary>
    static string Take(DummyBehaviourCreator dummy, string uri)
    {
        // Setting the current behaviour bypasses the dummy's own choice. DummyAction then sends or
        // passes it and moves on, so the URI returned is that of the following behaviour.
        dummy.CurrentDummy = dummy.DummyBehaviourMap[uri];
        dummy.DummyAction();
        return dummy.CurrentDummy.Uri;
    }

    static CharacterPacket Heroine(ulong uid, int hp = 100) =>
        new()
        {
            CharId = uid,
            DatasetId = 0,
            HpRemain = hp,
        };

    [Fact]
    public void New_dummy_starts_with_the_sign_in_and_counts_every_other_behaviour_in_construction_order()
    {
        var dummy = Dummy();

        Assert.Equal("api/signin01", dummy.CurrentDummy.Uri);
        Assert.Equal(124, dummy.DummyBehaviourHittingHistory.Count);
        // The first and last keys pin down the order in which the behaviours were constructed, and
        // the sign-in is not among them.
        Assert.Equal("api/abyssbattle/reset", dummy.DummyBehaviourHittingHistory.Keys.First());
        Assert.Equal("api/pvp/end", dummy.DummyBehaviourHittingHistory.Keys.Last());
        Assert.DoesNotContain(dummy.DummyBehaviourHittingHistory.Keys, uri => uri.Contains("signin"));
        Assert.All(dummy.DummyBehaviourHittingHistory.Values, count => Assert.Equal(0, count));
        // The sendable list is the unconditional behaviours followed by the conditional ones;
        // cascading ones are reached only through a chain.
        Assert.Equal(
            dummy
                .DummyBehaviourTypeGroup[eBehaviourType.NoneBlockType]
                .Concat(dummy.DummyBehaviourTypeGroup[eBehaviourType.NeedConditionType]),
            dummy.DummySendableBehaviours
        );
    }

    /// <summary>
    /// A behaviour writes its method and path apart from the operation that it sends, whose verb and path the game and
    /// its server both take from one declaration: where the two part, the declaration has moved off what the servers
    /// speak. The behaviours listed here keep texts of their own, unlike what their operation sends.
    /// </summary>
    [Fact]
    public void Every_behaviour_names_the_verb_and_path_that_its_operation_is_declared_with()
    {
        string[] ownTexts =
        [
            "api/pvp/begin",
            "api/pvp/end",
            "api/carnival/topup",
            "api/carnivalstore/purchase",
            "api/stigma/extend",
            "api/battle/deck",
        ];
        var declared = Endpoint.All.Values.Select(endpoint => $"{endpoint.Verb} {endpoint.Route}").ToHashSet();

        // Behaviours with texts of their own are left out by URI; those remaining must match a
        // declaration.
        var behaviours = Dummy().DummyBehaviourMap.Values.Where(behaviour => !ownTexts.Contains(behaviour.Uri));

        // The mismatches are collected and compared with an empty list, so a failure names them
        // all at once. The URI goes through Endpoint to get the same route form as the declared
        // ones.
        Assert.Equal(
            [],
            behaviours
                .Select(behaviour => $"{behaviour.Method.ToUpperInvariant()} {new Endpoint("", behaviour.Uri).Route}")
                .Where(line => !declared.Contains(line))
        );
    }

    [Fact]
    public void Every_sendable_behaviour_is_taken_once_a_cycle_and_two_dummies_choose_alike()
    {
        // The skill's level-up raises the level of its row in the game's table: that of this test, not the one shared.
        CopyRows<SkillData>();
        // Remembered to prove at the end that the level-ups changed the copied rows and not these
        // shared ones.
        int[] levels = [.. BuiltTables.ForServer.All<SkillData>().Select(row => row.Level)];
        var (first, second) = (Dummy(sends: true), Dummy(sends: true));
        List<string> firstTaken = [];
        List<string> secondTaken = [];
        // One step for the sign-in, then two for each sendable behaviour: chained behaviours take
        // steps as well, and a full cycle must still fit.
        var steps = 1 + 2 * first.DummySendableBehaviours.Count;
        for (var step = 0; step < steps; step++)
        {
            firstTaken.Add(first.CurrentDummy.Uri);
            first.DummyAction();
            secondTaken.Add(second.CurrentDummy.Uri);
            second.DummyAction();
            // Gives the replies a frame to arrive, so both dummies go on choosing while earlier
            // answers come in.
            Host.Step();
        }
        Host.Step();
        // Requests the server refuses log errors, which this test does not judge.
        TakeErrors();

        Assert.Equal(firstTaken, secondTaken);
        // Drops the sign-in and the chained steps, leaving just what the dummy chose by itself.
        var chosen = firstTaken
            .Skip(1)
            .Where(uri => first.DummyBehaviourMap[uri].BehaviourType != eBehaviourType.CascadingType)
            .ToList();
        var cycle = first.DummySendableBehaviours.Count;
        // Sorted, the first cycle equals the sendable list, so nothing is repeated or left out in
        // it.
        Assert.Equal(first.DummySendableBehaviours.Select(b => b.Uri).Order(), chosen.Take(cycle).Order());
        // Unsorted it must differ: the cycle is mixed and does not follow construction order.
        Assert.NotEqual(first.DummySendableBehaviours.Select(b => b.Uri), chosen.Take(cycle));
        var signIn = first.Tracer.ResponseTraces[0];
        Assert.Equal((first.DummyUserId, 200, ""), (signIn.UserId, signIn.Status, signIn.Description));
        Assert.EndsWith("/api/signin01", signIn.Uri);
        Assert.Equal(levels, BuiltTables.ForServer.All<SkillData>().Select(row => row.Level));
    }

    [Fact]
    public void Chain_is_walked_to_its_end_after_a_passed_begin_and_a_late_begin_reply_serves_the_next_reward()
    {
        var dummy = Dummy(sends: true);
        dummy.DummyAction();
        // The sign-in reply has to be in first: it brings the decks that the begin behaviour looks
        // for below.
        Assert.True(Host.RunUntil(() => dummy.Tracer.ResponseTraces.Count == 1));

        // The begin is passed for want of stages, yet the chain still goes on to reward and end,
        // which are passed in turn because no document exists.
        Assert.Equal("api/battle/reward", Take(dummy, "api/battle/begin"));
        Assert.Equal("api/battle/end", Take(dummy, "api/battle/reward"));
        var afterEnd = Take(dummy, "api/battle/end");
        Assert.Equal("has stages: <False>, has decks: <True>", Reasons(dummy, "api/battle/begin")[^1]);
        Assert.Equal("has cascade document: <False>", Reasons(dummy, "api/battle/reward")[^1]);
        Assert.Equal("has cascade document: <False>", Reasons(dummy, "api/battle/end")[^1]);
        // After the end of a chain the dummy chooses freely again and must not land inside another
        // one.
        Assert.NotEqual(eBehaviourType.CascadingType, dummy.DummyBehaviourMap[afterEnd].BehaviourType);

        // The begin reply arrives after its chain was passed; an arena begin, which stores none, leads into it.
        dummy.CascadeDocument = new BattleCascadeDocument { StageId = 10107 };
        // Replaces the document set just before; the descriptions below name stage 10103, so the
        // latest one counts.
        dummy.CascadeDocument = new BattleCascadeDocument { StageId = 10103 };
        Assert.Equal("api/battle/reward", Take(dummy, "api/pvp/begin"));
        Assert.Equal("api/battle/end", Take(dummy, "api/battle/reward"));
        Take(dummy, "api/battle/end");
        // The end uses the document up, so the next chain cannot send it again.
        Assert.Null(dummy.CascadeDocument);
        // The sign-in, the reward and the end: the passed behaviours leave no response trace.
        Assert.True(Host.RunUntil(() => dummy.Tracer.ResponseTraces.Count == 3));
        TakeErrors();

        Assert.Equal(
            ["stage id: <10103>, battle point: <1>", "stage id: <10103>"],
            dummy.Tracer.ResponseTraces.Skip(1).Select(record => record.Description)
        );
        Assert.Equal("has decks: <True>, has opponent: <False>", Reasons(dummy, "api/pvp/begin")[^1]);
    }

    [Fact]
    public void Probability_gates_hold_until_the_clones_own_flag_is_set()
    {
        var dummy = Dummy();
        var gate = dummy.DummyBehaviourMap["api/friend/accept_everyone"];

        // The switch on the dummy does not reach behaviours already created, so the gate lets all
        // 200 draws through.
        dummy.UseProbability = true;
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(gate.Probability));

        // With its own flag set the gate draws in earnest: 2000 * 0.11 gives 220 expected hits
        // with a spread of about 14, so the range below lies some seven spreads away on either
        // side.
        gate.UseProbability = true;
        // 11 draws in 100 hold.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => gate.Probability), 120, 330);
    }

    [Fact]
    public void Value_that_no_reply_has_stored_passes_the_behaviour_and_the_dummy_moves_on()
    {
        var dummy = Dummy();

        var next = Take(dummy, "api/stigma/extend");

        Assert.NotEqual("api/stigma/extend", next);
        Assert.Equal(1, dummy.DummyBehaviourPassingHistory["api/stigma/extend"]);
        // A passed behaviour counts as a try even though nothing was sent.
        Assert.Equal(1, dummy.Tracer.TryCount);
    }

    [Fact]
    public void Arena_begin_without_a_chosen_opponent_is_passed()
    {
        var dummy = Dummy();
        // With a deck present, the missing opponent is the one reason left for passing.
        Cache(dummy, DataKeys.UserBattleDecks, [new BattleDeckPacket { deckId = 5, CharId0 = 9 }]);

        Assert.Equal("api/battle/reward", Take(dummy, "api/pvp/begin"));

        Assert.Equal(["has decks: <True>, has opponent: <False>"], Reasons(dummy, "api/pvp/begin"));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0)]
    [InlineData(new[] { 9 }, null)]
    public void Next_stage_is_the_first_along_the_chain_that_the_server_has_not_listed(int[] listed, int? target)
    {
        // The stages form the chain 1, 2, 3, 4, closed by a next id of 0. With 1 to 3 listed the
        // answer is 4; with the whole chain listed it is the closing 0; with just the unknown
        // stage 9 there is nothing to follow and the answer is null.
        SetRows<StageData>([Stage(1, 2, 7), Stage(2, 3, 7), Stage(3, 4, 7), Stage(4, 0, 7)]);

        Assert.Equal(target, NextUnlistedStage<StageData>([.. listed.Select(id => new StagePacket(id))]));
    }

    [Theory]
    [InlineData(new[] { 3, 3, 3, 3 }, new[] { 1, 1, 1, 1 }, true)]
    [InlineData(new[] { 3, 3, 3, 2 }, new[] { 1, 1, 1, 1 }, false)]
    [InlineData(new[] { 3, 3, 3, 3 }, new[] { 1, 1, 1, 0 }, false)]
    public void Episode_reward_waits_for_three_stars_on_every_stage(int[] best, int[] wins, bool holds)
    {
        // Stage 5 belongs to episode 8, so its stars must not affect episode 7.
        SetRows<StageData>([Stage(1, 2, 7), Stage(2, 3, 7), Stage(3, 4, 7), Stage(4, 0, 7), Stage(5, 0, 8)]);
        StagePacket[] stages =
        [
            .. best.Select((points, i) => new StagePacket(i + 1) { MaxPoint = points, WinCount = wins[i] }),
            new StagePacket(5) { MaxPoint = 3, WinCount = 1 },
        ];

        // A stage needs both 3 points and a win: one stage with 2 points, or one with 3 points but
        // no win, holds the reward back.
        Assert.Equal(holds, AllStarsOf<StageData>(7, stages));
    }

    [Fact]
    public void Deck_refill_puts_the_first_heroines_in_every_deck_and_only_those_with_hp_in_the_abyss()
    {
        // Heroine 12 has no HP left, which matters in the abyss deck and nowhere else.
        CharacterPacket[] heroines = [Heroine(11), Heroine(12, hp: 0), Heroine(13)];
        BattleDeckPacket[] decks =
        [
            new()
            {
                DeckType = DeckType.Normal,
                leaderId = 4,
                CharId4 = 99,
            },
            new() { DeckType = DeckType.Abyss, deckId = 8 },
        ];

        BattleDeckSaveBehaviour.Refill(heroines, decks);

        // The old entry 99 in the last place is overwritten with 0: a refill replaces the whole
        // line-up and clears the places it cannot fill.
        Assert.Equal([11ul, 12, 13, 0, 0], decks[0].CharIds);
        Assert.Equal([11ul, 13, 0, 0, 0], decks[1].CharIds);
        // Leader and deck id are left as they were; the refill touches only the characters.
        Assert.Equal((4ul, 8ul), (decks[0].leaderId, decks[1].deckId));
    }

    [Fact]
    public void Abyss_begin_takes_the_first_uncleared_stage_when_an_abyss_deck_is_ready()
    {
        SetRows<AbyssStageData>([new() { ID = 501 }, new() { ID = 502 }, new() { ID = 503 }]);
        var dummy = Dummy();
        var begin = dummy.DummyBehaviourMap["api/abyssbattle/begin"];
        var info = default(AbyssStagePacket);
        info.ClearAbyssStageIds = [501];
        Cache(dummy, DataKeys.AbyssStageInfo, info);
        Cache(
            dummy,
            DataKeys.UserBattleDecks,
            [
                new BattleDeckPacket
                {
                    // This deck has a heroine but no leader; the next has a leader who also stands
                    // in it, in the third place.
                    DeckType = DeckType.Abyss,
                    deckId = 1,
                    CharId0 = 5,
                },
                new BattleDeckPacket
                {
                    DeckType = DeckType.Abyss,
                    deckId = 2,
                    leaderId = 6,
                    CharId2 = 6,
                },
            ]
        );

        // Reading Condition is also what picks the stage, so it has to come before the field is
        // read. With 501 cleared the pick is 502, not 503.
        Assert.True(begin.Condition);
        Assert.Equal(502, Field<int>(begin, "m_TargetStageId"));

        info.ClearAbyssStageIds = [501, 502, 503];
        // The packet is a struct, so changing the local variable does not alter what was cached;
        // it must be stored again.
        Cache(dummy, DataKeys.AbyssStageInfo, info);
        Assert.False(begin.Condition);
    }

    [Fact]
    public void Bonus_sweep_draws_a_stage_of_the_days_bonus_group_and_is_passed_without_one()
    {
        // The day's row opens group 30, so 3001 and 3002 can be drawn while 4001 of group 40
        // cannot.
        SetRows<ModeDayData>([new() { ID = 5, StageGroup = [30] }]);
        SetRows<BonusStageData>([
            new() { ID = 3001, StageGroup = 30 },
            new() { ID = 3002, StageGroup = 30 },
            new() { ID = 4001, StageGroup = 40 },
        ]);
        var dummy = Dummy();
        var sweep = dummy.DummyBehaviourMap["api/bonusbattle/sweep"];
        Cache(dummy, DataKeys.Stages, [new StagePacket(10101)]);
        Cache(dummy, DataKeys.UserBattleDecks, [new BattleDeckPacket { deckId = 1 }]);
        Cache(dummy, DataKeys.UserSweepTicket, 0);

        // Stages, deck and ticket value are all there; the missing bonus info alone makes the
        // condition fail.
        Assert.False(sweep.Condition);

        var info = default(BonusStagePacket);
        (info.ModeDayDataSetId, info.StageGroupId) = (5, 30);
        Cache(dummy, DataKeys.BonusStageInfo, info);
        // Each read of Condition draws anew, and the stage is read right after it. A failed
        // condition would give -1, which lies outside the allowed set.
        var drawn = Enumerable.Range(0, 40).Select(_ => sweep.Condition ? Field<int>(sweep, "m_TargetStageId") : -1);
        Assert.Subset(new HashSet<int> { 3001, 3002 }, drawn.ToHashSet());
    }

    [Theory]
    [InlineData(4, new[] { 101 })]
    [InlineData(7, new[] { 101, 102, 103 })]
    [InlineData(12, new[] { 101, 102, 103, 104, 105 })]
    public void Fusion_group_widens_with_the_kinds_of_piece_held_at_ten(int kinds, int[] groups)
    {
        var dummy = Dummy();
        var compose = (ComposeStigmaBehaviour)dummy.DummyBehaviourMap["api/stigma/compose"];
        // The extra kind has 9 pieces, one short of ten, and must not widen the groups.
        Cache(
            dummy,
            DataKeys.StigmaMaterials,
            [.. Enumerable.Range(1, kinds).Select(id => Pieces(id, 10)), Pieces(99, 9)]
        );

        Assert.True(compose.Condition);
        // 300 draws give each permitted group ample chance to appear, since the check below wants
        // exactly the expected groups and not merely a subset.
        var choices = Enumerable.Range(0, 300).Select(_ => compose.FusionChoice()).ToList();

        Assert.Equal(groups, choices.Select(choice => choice.Group).Distinct().Order());
        Assert.All(choices, choice => Assert.InRange(choice.Color, 1, 5));
    }

    [Fact]
    public void Fusion_with_three_kinds_at_ten_is_passed_with_their_count()
    {
        var dummy = Dummy();
        // Twelve pieces count as ten or more, but the rule asks for more than 3 such kinds, so 3
        // are not enough.
        Cache(dummy, DataKeys.StigmaMaterials, [.. Enumerable.Range(1, 3).Select(id => Pieces(id, 12))]);

        Take(dummy, "api/stigma/compose");

        Assert.Equal(["counted number of 10 pieces [countedPieces > 3]: <3>"], Reasons(dummy, "api/stigma/compose"));
    }

    [Theory]
    [InlineData(10, 12, new ulong[0], 101)]
    [InlineData(10, 12, new ulong[] { 101, 102 }, 103)]
    [InlineData(10, 12, new ulong[] { 101, 102, 103 }, 0)]
    [InlineData(15, 21, new ulong[] { 101, 102, 103 }, 201)]
    [InlineData(60, 0, new ulong[0], 0)]
    public void Stigma_mount_takes_the_first_open_slot_that_no_stigma_occupies(
        int userLevel,
        int loveLevel,
        ulong[] occupied,
        int slot
    )
    {
        // Heroine 40 fills slots 101 to 103 in turn: free 101 comes first, 103 follows when 101
        // and 102 are taken, and 0 means none is open. Levels 15 and 21 open 201 as well, while
        // user level 60 with love level 0 opens nothing.
        var dummy = Dummy();
        var mount = (MountStigmaBehaviour)dummy.DummyBehaviourMap["api/stigma/mount"];
        var heroine = Heroine(40);
        Cache(
            dummy,
            DataKeys.Stigmas,
            [
                .. occupied.Select(number => new StigmaPacket
                {
                    StigmaUId = number,
                    PlayerUId = 40,
                    SlotNumber = (int)number,
                }),
                new StigmaPacket
                {
                    StigmaUId = 900,
                    PlayerUId = 41,
                    SlotNumber = 101,
                },
            ]
        );

        // The stigma in slot 101 of heroine 41 is in the cache too and must not block the same
        // slot of heroine 40.
        Assert.Equal(slot, mount.FindSlotNumber(heroine, userLevel, loveLevel));
    }

    [Fact]
    public void Attribute_level_up_without_any_points_to_give_is_passed()
    {
        // A maximum of 0 leaves no points to give, and the lookup reports it in the log just like
        // a missing entry.
        SetSetting("max_vantorel_points", 0);
        var dummy = Dummy();
        var levelUp = (LevelupVantorelAttributeBehaviour)dummy.DummyBehaviourMap["api/vantorelattribute/levelup"];
        Cache(dummy, DataKeys.UserLevel, 50);
        Cache(dummy, DataKeys.VantorelAttributes, [new VantorelAttributePacket(1, 0)]);

        Assert.Equal((0, 0), (levelUp.UserLimiterAttributePoint(), levelUp.RemainLimiterAttributePoint()));
        Take(dummy, "api/vantorelattribute/levelup");

        Assert.Equal(["Remain Limiter Attribute Point = 0"], Reasons(dummy, "api/vantorelattribute/levelup"));
        Assert.Contains("CheckMinMaxPoint(50) -> Faild Find DataSet  max_vantorel_points", Logged);
    }

    [Fact]
    public void Attributes_below_their_last_level_and_limiters_not_owned_are_the_candidates()
    {
        // At user level 50, attribute 1 stands at its last level 5 and attribute 3 opens at 90;
        // attribute 2 at level 4 of 5 is left.
        SetRows<VantorelAttributeData>([
            new()
            {
                ID = 1,
                MaxLevel = 5,
                OpenLevel = 1,
                VantorelType = 1,
            },
            new()
            {
                ID = 2,
                MaxLevel = 5,
                OpenLevel = 1,
                VantorelType = 1,
            },
            new()
            {
                ID = 3,
                MaxLevel = 5,
                OpenLevel = 90,
                VantorelType = 1,
            },
        ]);
        // Limiter 71 is already owned, 72 costs 10 hard coins where the user has 5, and 73 is
        // covered by the 100 soft coins.
        SetRows<LimiterData>([
            new()
            {
                ID = 71,
                NeedLevel = 1,
                BuyType = (int)eLimiterBuyType.SoftCoin,
                BuyValue = 10,
            },
            new()
            {
                ID = 72,
                NeedLevel = 1,
                BuyType = (int)eLimiterBuyType.HardCoin,
                BuyValue = 10,
            },
            new()
            {
                ID = 73,
                NeedLevel = 1,
                BuyType = (int)eLimiterBuyType.SoftCoin,
                BuyValue = 10,
            },
        ]);
        var dummy = Dummy();
        Cache(dummy, DataKeys.UserLevel, 50);
        Cache(dummy, DataKeys.UserSoftCoin, 100u);
        Cache(dummy, DataKeys.UserHardCoin, 5ul);
        Cache(
            dummy,
            DataKeys.VantorelAttributes,
            [new VantorelAttributePacket(1, 5), new VantorelAttributePacket(2, 4), new VantorelAttributePacket(3, 0)]
        );
        Cache(dummy, DataKeys.Limiters, [Limiter(1, 71), Limiter(2, 99)]);

        var levelUp = (LevelupVantorelAttributeBehaviour)dummy.DummyBehaviourMap["api/vantorelattribute/levelup"];
        var purchase = (PurchaseLimiterBehaviour)dummy.DummyBehaviourMap["api/limiter/purchase"];

        Assert.Equal([2], levelUp.PossibleLevelupAttributeIds());
        Assert.Equal(73, purchase.FindLimiterDatasetId());
    }

    [Fact]
    public void Refused_upgrade_is_recorded_under_its_target()
    {
        var dummy = Dummy(sends: true);
        // The upgrade is really sent, so the dummy signs in first; the sign-in takes trace 0 and
        // the upgrade trace 1.
        dummy.DummyAction();
        Assert.True(Host.RunUntil(() => dummy.Tracer.ResponseTraces.Count == 1));
        SetRows<CharacterData>([
            new()
            {
                ID = 300,
                Grade = 2,
                ArousalGrade = 0,
                ColorType = 1,
            },
        ]);
        SetRows<CharacterGradeValueData>([
            new()
            {
                ID = 1,
                Kind = 1,
                Grade = 2,
                Arousal = 0,
                UpGradeChar = 1,
            },
        ]);
        // The characters are put into the dummy's cache by hand. They satisfy its own condition,
        // so the request goes out and it is the server that refuses it.
        Cache(
            dummy,
            DataKeys.Characters,
            [
                new CharacterPacket
                {
                    CharId = 61,
                    DatasetId = 300,
                    Grade = 2,
                },
                new CharacterPacket
                {
                    CharId = 62,
                    DatasetId = 300,
                    Grade = 2,
                },
            ]
        );
        Cache(dummy, DataKeys.Stigmas, [new StigmaPacket { StigmaUId = 1 }]);

        Take(dummy, "api/character/upgrade");
        Assert.True(Host.RunUntil(() => dummy.Tracer.ResponseTraces.Count == 2));
        TakeErrors();

        var record = dummy.Tracer.ResponseTraces[1];
        Assert.False(record.Succeed);
        // The target is kept with a refused request too, so a failure in the trace can be tied to
        // its character.
        Assert.Equal("change arousal character ID: <61>", record.Description);
    }

    [Theory]
    [InlineData(3, 59, true, "drawGroup:<3>, drawCount:<59>")]
    [InlineData(3, 60, false, "drawGroup:<3>, drawCount:<60>")]
    [InlineData(0, 10, false, "drawGroup:<0>, drawCount:<10>")]
    public void Daily_draw_runs_until_its_sixtieth_draw_of_a_group(int group, int count, bool holds, string reason)
    {
        var dummy = Dummy();
        var draw = dummy.DummyBehaviourMap["api/item/dailydraw"];
        Cache(dummy, DataKeys.UserItemDayGroup, group);
        Cache(dummy, DataKeys.UserItemDayCumulative, count);

        // The condition writes its text in either case, so the field is filled even where it
        // holds. The bound is exclusive: 59 draws pass and 60 do not, and group 0 fails whatever
        // the count.
        Assert.Equal(holds, draw.Condition);
        Assert.Equal(reason, Field<string>(draw, "m_Insufficient"));
    }

    [Theory]
    [InlineData(1023, "1023B")]
    [InlineData(1024, "1KB")]
    [InlineData(1536, "1.5KB")]
    [InlineData(5_000_000_000_000, "4656.61GB")]
    public void Body_size_reads_in_the_largest_unit_with_at_most_two_decimals(double bytes, string text)
    {
        // Units step by 1024: 1536 / 1024 = 1.5, and 5,000,000,000,000 / 1024^3 is about 4656.61.
        // GB is the largest unit, so the number just goes on growing.
        var record = new ResponseTrace { BodySize = bytes };

        // Read twice because forming the text must not shrink the stored size.
        Assert.Equal((text, text), (record.SizeString, record.SizeString));
        Assert.Equal(bytes, record.BodySize);
    }

    [Fact]
    public void Trace_counts_passes_and_keeps_the_first_of_equal_extremes_with_their_address()
    {
        var dummy = new DummyBehaviourCreator();
        // Seven of the ten tries get a response below, six good and one 404, so 10 - 7 = 3 count
        // as passed.
        dummy.Tracer.TryCount = 10;
        int[] statuses = [200, 201, 200, 404, 200, 200, 200];
        for (var i = 0; i < statuses.Length; i++)
            dummy.Trace(
                new ResponseTrace
                {
                    Uri = $"http://host/api/{i}",
                    Status = statuses[i],
                    ResponseTime = i is 1 or 2 ? 30 : 0,
                    BodySize = i == 5 ? 700 : 10,
                    Time = new DateTime(2024, 3, 5, 14, 5, 9, 45),
                }
            );

        var text = dummy.TraceText;

        var trace = dummy.Tracer;
        Assert.Equal((6, 1, 3), (trace.SuccessCount, trace.FailureCount, trace.PassingCount));
        // Responses 1 and 2 both took 30, and the earlier one keeps the place; the same goes for
        // the fastest, where several took 0.
        Assert.Equal(("http://host/api/1", 30L), (trace.BestSlowerUri, trace.BestSlowerTime));
        Assert.Equal(("http://host/api/0", 0L), (trace.BestFasterUri, trace.BestFasterTime));
        Assert.Equal(("http://host/api/5", 700.0), (trace.LargestBodyUri, trace.LargestBodySize));
        Assert.Contains("\"Time\": \"2024/03/05/ 02:05:09.045 PM\"", text);
        // A second reading must give the same text, so the counts may not add up from one reading
        // to the next.
        Assert.Equal(text, dummy.TraceText);
    }

    /// <summary>
    /// Builds a packet from a real FlatBuffers struct. The builder fills its buffer from the back
    /// and counts offsets from the end, so the start of the struct is the buffer length minus the
    /// offset.
    /// </summary>
    static StigmaMaterialPacket Pieces(int datasetId, int count)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(16);
        var offset = StigmaMaterialSegment.CreateStigmaMaterialSegment(builder, count, datasetId);
        return new(new StigmaMaterialSegment().__assign(builder.DataBuffer.Length - offset.Value, builder.DataBuffer));
    }

    /// <summary>
    /// Reads its struct back the same way as Pieces; the buffer is taken after the struct is
    /// written, because the builder may have replaced it by growing.
    /// </summary>
    static LimiterPacket Limiter(ulong uid, int datasetId)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(16);
        var offset = LimiterSegment.CreateLimiterSegment(builder, uid, datasetId);
        return new(new LimiterSegment().__assign(builder.DataBuffer.Length - offset.Value, builder.DataBuffer));
    }

    /// <summary>
    /// A next id of 0 closes the chain.
    /// </summary>
    static StageData Stage(int id, int next, int episode) =>
        new()
        {
            ID = id,
            NextStageID = next,
            EpisodeID = episode,
        };
}
