/*
 * Checks the rules of a battle on the controller: scoring, who acts and when, how the limiter
 * joins, how a side falls, and what is sent and restored at the end. Most tests put units into the
 * two groups of a round, collect them, set picks or sides, then call the field and read the flags
 * on the units. Others make a controller or heroine of their own. Scene type, stage, arena data,
 * settings and the server address are static state, so a test sets what it needs before the call
 * under test.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Battle;

/// <summary>A battle controller with one field, built in a scene from the real tables, without figures.</summary>
public sealed class BattleFieldTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;

    readonly TestRound m_Round;

    public BattleFieldTests() => m_Round = TestRound.Build(Host);

    /// <summary>
    /// A win with nobody lost gives 3 stars, with or without a limiter. Of five heroines, one lost
    /// beside a limiter or two lost without one give 2; four lost with a limiter or three without
    /// give 1. A battle that is not cleared gives 0 even with the whole party alive.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, true, 3)]
    [InlineData(3, 3, true, true, 3)]
    [InlineData(5, 4, true, true, 2)]
    [InlineData(5, 3, false, true, 2)]
    [InlineData(5, 1, true, true, 1)]
    [InlineData(5, 2, false, true, 1)]
    [InlineData(3, 3, false, false, 0)]
    public void The_clear_score_counts_lost_heroines_and_the_limiter_only_when_there_is_one(
        int party,
        int living,
        bool hasLimiter,
        bool isClear,
        int stars
    )
    {
        // The stored list is as long as the full party, while the units put on the field below
        // show who still lives: with 5 and 4, only index 4 falls.
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [.. Enumerable.Range(0, party).Select(_ => new BattlePlayerPacket())]
        );
        for (int i = 0; i < party; i++)
        {
            var heroine = m_Round.Put<Zedazar>(m_Round.Allies, i, Heroine);
            if (i >= living)
                heroine.Hp = 0;
        }
        if (hasLimiter)
            Revive(m_Round.Put<Limiter>(m_Round.Allies, 5, 0));
        m_Round.Allies.CollectPlayers();
        m_Round.Controller.IsClear = isClear;

        Assert.Equal(stars, m_Round.Controller.TakeClearScore());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_battle_keeps_the_screen_awake_and_lets_it_sleep_afterwards_only_when_the_player_allows(
        bool useScreenSave,
        bool awakeAfter
    )
    {
        // Cleared first, so that the true read after the step can only come from the new battle.
        App.KeepsScreenAwake = false;
        var battle = SceneObject.Create("Battle").Add<InGameController>();
        Host.Step();
        Assert.True(App.KeepsScreenAwake);

        // Changed while the battle already runs, so the setting has to be read when the controller
        // is destroyed. The expected flag is its opposite.
        Defines.UseScreenSave = useScreenSave;
        battle.Object.DestroyNow();

        Assert.Equal(awakeAfter, App.KeepsScreenAwake);
    }

    [Theory]
    [InlineData(Team.Enemy)]
    [InlineData(Team.Ally)]
    public void A_unit_that_finds_nobody_to_strike_is_counted_and_the_turn_can_pass(int team)
    {
        bool ally = team == Team.Ally;
        var (own, other) = ally ? (m_Round.Allies, m_Round.Enemies) : (m_Round.Enemies, m_Round.Allies);
        Player unit = ally ? m_Round.Put<Zedazar>(own, 2, Heroine) : m_Round.Put<Dovu>(own, 2, Shardling);
        // A living unit of the other side that no skill can target: the side is not beaten, yet offers no target.
        Revive(m_Round.Put<BattlePlayer>(other, 2, 0));
        m_Round.Collect();
        // The enemy side offers its first able unit; an ally acts once she is queued.
        if (ally)
            unit.Pick = true;

        m_Round.Act(own, ally ? m_Round.Field.RunnablePicker : m_Round.Field.BattlePicker);

        // With no target the unit still counts as having acted and holds no turn. Were it left
        // uncounted, its side would keep a turn remaining and the battle could not pass on.
        Assert.True(unit.BeCounted);
        Assert.False(unit.Turn);
        Assert.False(own.RemainAnyoneTurn);
        TakeErrors();
    }

    [Fact]
    public void A_limiter_whose_skill_finds_no_target_starts_no_exchange_and_leaves_the_battle()
    {
        m_Round.Put<Zedazar>(m_Round.Allies, 2, Heroine);
        var limiter = m_Round.Put<Limiter>(m_Round.Enemies, 5, 0);
        Revive(limiter);
        m_Round.Collect();
        // The skill is replaced after collecting, and its search for targets returns null. The
        // check on JoinInTheBattle below makes sure that the limiter was in before it is seen to
        // leave.
        limiter.SkillCabinet!.CurrentSkill = new NoTargetSkill();
        limiter.Pick = true;
        Assert.True(limiter.JoinInTheBattle);

        m_Round.Act(m_Round.Enemies, m_Round.Field.BattlePicker);

        Assert.True(limiter.BeCounted);
        Assert.False(limiter.JoinInTheBattle);
        Assert.False(limiter.Turn);
        Assert.NotSame(limiter, BattleExecutor.Attacker);
        TakeErrors();
    }

    /// <summary>
    /// Stage 10106 is won when the leader falls, though another enemy lives. The same stage with
    /// the leader standing, or stage 10101 with the leader down, goes on.
    /// </summary>
    [Theory]
    [InlineData(10106, true, true)]
    [InlineData(10106, false, false)]
    [InlineData(10101, true, false)]
    public void On_the_last_wave_of_a_boss_stage_the_leaders_fall_wins_it_and_fells_the_rest(
        int stageId,
        bool leaderDown,
        bool won
    )
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        InGameController.StageId = stageId;
        var leader = m_Round.Put<Dovu>(m_Round.Enemies, 1, Shardling);
        var other = m_Round.Put<Dovu>(m_Round.Enemies, 2, Shardling);
        leader.IsLeader = true;
        m_Round.Collect();
        (m_Round.Field.Offense, m_Round.Field.Defense) = (m_Round.Allies, m_Round.Enemies);
        if (leaderDown)
            leader.Hp = 0;

        // The order matters: this call decides the outcome and also fells the survivors, so the
        // other enemy's death is read after it. It judges the group set as Defense above.
        Assert.Equal(won, m_Round.Field.IsDefenseGroupDead());
        Assert.Equal(won, other.IsDead);
    }

    /// <summary>
    /// The rows stand on either side of each threshold. Step1Vantorel fails at 999 and joins at
    /// 1000, Step2Vantorel joins at 1000 and Step3Vantorel at 2000; the Burst rules join at 1000,
    /// 2000 and 3000 and also mark a coordinated attack. NextOpponentTurn stays out even at 3000
    /// unless the user has used Vantorel.
    /// </summary>
    [Theory]
    [InlineData(eDefenceLimiterType.None, 3000, false, false, false)]
    [InlineData(eDefenceLimiterType.Step1Vantorel, 999, false, false, false)]
    [InlineData(eDefenceLimiterType.Step1Vantorel, 1000, false, true, false)]
    [InlineData(eDefenceLimiterType.Step2Vantorel, 1000, false, true, false)]
    [InlineData(eDefenceLimiterType.Step3Vantorel, 1999, false, false, false)]
    [InlineData(eDefenceLimiterType.Step3Vantorel, 2000, false, true, false)]
    [InlineData(eDefenceLimiterType.NextOpponentTurn, 3000, false, false, false)]
    [InlineData(eDefenceLimiterType.NextOpponentTurn, 1000, true, true, false)]
    [InlineData(eDefenceLimiterType.Step1Burst, 1000, false, true, true)]
    [InlineData(eDefenceLimiterType.Step2Burst, 1999, false, false, false)]
    [InlineData(eDefenceLimiterType.Step2Burst, 2000, false, true, true)]
    [InlineData(eDefenceLimiterType.Step3Burst, 3000, false, true, true)]
    public void The_enemy_limiter_joins_by_its_rule_and_the_energy_it_holds(
        eDefenceLimiterType rule,
        int energy,
        bool userUsedVantorel,
        bool joins,
        bool coordinated
    )
    {
        var limiter = m_Round.Put<Limiter>(m_Round.Enemies, 5, 0);
        Revive(limiter);
        m_Round.Collect();
        limiter.MaxVantorelEnergy = 3000;
        limiter.VantorelEnergy = energy;
        limiter.DefenceType = rule;
        m_Round.Field.UsedVantorel = userUsedVantorel;
        (m_Round.Field.Offense, m_Round.Field.Defense) = (m_Round.Enemies, m_Round.Allies);

        m_Round.Field.PickupLimiter();

        Assert.Equal((joins, coordinated), (limiter.Pick, limiter.Attribute.IsCoordinatedAttack));
        // The user's Vantorel answers once: the next step finds it spent.
        limiter.Pick = false;
        m_Round.Field.PickupLimiter();
        // Being picked does not spend the energy, so a limiter with 1000 under Step1Vantorel is
        // picked again once Pick is cleared, while NextOpponentTurn is not.
        Assert.Equal(joins && rule != eDefenceLimiterType.NextOpponentTurn, limiter.Pick);
    }

    [Fact]
    public void Heroines_act_in_the_order_their_cards_were_tapped()
    {
        var first = m_Round.Put<Zedazar>(m_Round.Allies, 1, Heroine);
        var second = m_Round.Put<Zedazar>(m_Round.Allies, 3, Heroine);
        m_Round.Put<Dovu>(m_Round.Enemies, 2, Shardling);
        m_Round.Collect();

        // The heroine at place 3 is picked before the one at place 1, so acting by place would
        // give the opposite order.
        second.Pick = true;
        first.Pick = true;
        m_Round.Act(m_Round.Allies, m_Round.Field.RunnablePicker);
        Assert.Same(second, BattleExecutor.Attacker);
        Assert.True(second.Turn);
        // Her turn has to end before the next call, so that the picker can move on to the other
        // heroine.
        second.StopTurn();
        m_Round.Act(m_Round.Allies, m_Round.Field.RunnablePicker);
        Assert.Same(first, BattleExecutor.Attacker);

        Assert.Equal(
            [second.CurrentSkill!.Id, first.CurrentSkill!.Id],
            m_Round.Controller.BattleInformation.TurnCountInfos.Select(info => info.SkillId)
        );
        Assert.Equal(2, m_Round.Controller.BattleInformation.RandomInfos.Count(draw => draw.Total == 1000));
        TakeErrors();
    }

    [Fact]
    public void The_arena_result_opens_even_when_the_end_reply_cannot_be_taken_in()
    {
        using var server = new StubServer { Answer = new(200, Wire.Pack(new CarnivalBattleEndResponseT())) };
        Networker.Do.Requester.Address = server.Address;
        BattleFormationScene.SceneType = eBattleFormationSceneType.Pvp;
        PVPManager.EnemyBattleInfo = new();
        // A lost battle leads to the defeat screen; the reply itself arrives with status 200, so
        // the failure comes from taking it in, not from the request.
        m_Round.Controller.IsClear = false;

        m_Round.Controller.SendEndBattle();
        // The opponent is forgotten before the reply comes, so that taking it in fails.
        PVPManager.EnemyBattleInfo = null!;
        Host.RunUntil(() => OpenScenes.Contains("BattleDefeatPVP"));

        Assert.Contains("BattleDefeatPVP", OpenScenes);
        Assert.Contains(Logged, line => line.StartsWith("pvp battle refresh exception."));
        TakeErrors();
    }

    [Fact]
    public void Cancel_on_a_failed_arena_end_gives_the_player_back_their_auto_play_setting()
    {
        using var server = new StubServer { Answer = new(500, "broken"u8.ToArray()) };
        Networker.Do.Requester.Address = server.Address;
        AddScreens("Main");
        BattleFormationScene.SceneType = eBattleFormationSceneType.Pvp;
        // The stored 1 is the arena's forced auto play, and IsAutoPlay holds the player's own
        // choice, off. Cancel must write 0 back; the read below defaults to 1, so a missing key
        // would fail too.
        PrefsStore.SetInt(InGameController.AutoPlayKey, 1);
        PVPManager.IsAutoPlay = false;
        PVPManager.EnemyBattleInfo = new();
        m_Round.Controller.IsClear = true;

        m_Round.Controller.SendEndBattle();
        Host.RunUntil(() => Texts.Contains("Cancel"));
        Click("Cancel");

        Assert.Equal(0, PrefsStore.GetInt(InGameController.AutoPlayKey, 1));
        Assert.Equal(["Main"], OpenScenes);
        TakeErrors();
    }

    // A unit without a row has no hit points of its own.
    static void Revive(Player unit)
    {
        // The maximum goes first, so the hit points do not exceed it when they are set.
        unit.MaxHp = 1000;
        unit.Hp = 1000;
    }

    [Fact]
    public void A_change_to_the_ally_side_holds_the_battle_then_renews_the_enemy_side_and_counts_an_ally_turn()
    {
        m_Round.Put<Zedazar>(m_Round.Allies, 2, Heroine);
        var enemy = m_Round.Put<Dovu>(m_Round.Enemies, 2, Shardling);
        m_Round.Collect();
        enemy.BeCounted = true;
        int turns = m_Round.Controller.BattleInformation.OffenseGroupTurnCount;

        // The change comes in two stages. Sides, flags and picker switch at once while the updater
        // is held; only after the wait is the enemy's counted mark cleared and the turn added.
        m_Round.Field.ChangeCombat(true);
        Assert.True(SceneBase.Updater.HoldOn);
        Assert.Equal((true, false), (m_Round.Controller.IsBlueTurn, m_Round.Controller.IsRedTurn));
        Assert.Same(m_Round.Field.RunnablePicker, m_Round.Field.Picker);
        Assert.Same(m_Round.Allies, m_Round.Field.Offense);
        Assert.True(enemy.BeCounted);

        Host.Run(1.5f);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.False(enemy.BeCounted);
        Assert.Equal(turns + 1, m_Round.Controller.BattleInformation.OffenseGroupTurnCount);
        TakeErrors();
    }

    [Fact]
    public void An_arena_battle_plays_itself_and_keeps_the_players_own_setting()
    {
        // The player's 0 must be kept in IsAutoPlay before the key is overwritten with 1 for the
        // arena; in the other order their setting would be lost.
        PrefsStore.SetInt(InGameController.AutoPlayKey, 0);
        var arena = SceneObject.Create("Arena").Add<PVPInGameController>();
        Host.Step();

        arena.StartGame();

        Assert.False(PVPManager.IsAutoPlay);
        Assert.Equal(1, PrefsStore.GetInt(InGameController.AutoPlayKey, 0));
        Assert.True(arena.AutoGameCtrl is { AutoPlay: true });
    }

    [Theory]
    [InlineData(-1, -1f, false)]
    [InlineData(2, 2f, true)]
    public void An_abyss_run_gives_back_the_cool_downs_that_it_carried(int remain, float current, bool onHold)
    {
        var heroine = SceneObject.Create("Heroine").Add<Zedazar>();
        heroine.Id = Heroine;
        var row = Heroine.FindCharacterData()!;
        heroine.BattlePlayerInfo = new BattlePlayerPacket { CharId = 7, Hp = 500 };
        heroine.BattlePlayerInfo.SkillInfos =
        [
            Skill(1, row.BasicAttack, protocols.SkillType.Basic),
            Skill(2, row.Skill1ID, protocols.SkillType.Active),
            null!,
            null!,
            null!,
            null!,
        ];
        Host.Step();
        var active = (ITimeChainSkill)((ZedazarSkillCabinet)heroine.SkillCabinet!).ATypeActive!;
        // The skill is used first, so both rows start from a used skill and the values read at the
        // end must come from restoring: -1 leaves it free, 2 puts it on hold.
        active.Use();
        Networker.Data.Store(
            DataKeys.BattleSkillTurnInfoPackets,
            [
                new SkillTurnInfoPacket
                {
                    // This is the uid given to the second skill above, not its dataset id, and 7
                    // is the heroine's CharId; both must match for the packet to find her skill.
                    SkillId = 2,
                    CharacterId = 7,
                    TurnRemainCount = remain,
                },
            ]
        );

        AbyssInGameController.RestoreSkillTurns([heroine]);

        Assert.Equal(current, active.Current);
        Assert.Equal(onHold, active.OnHold);
    }

    /// <summary>
    /// The object is made without running a constructor or field initialisers, so whatever is not
    /// set here keeps its default of zero, false or null.
    /// </summary>
    static BattleSkillPacket Skill(ulong uid, int id, protocols.SkillType type)
    {
        var packet = (BattleSkillPacket)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(BattleSkillPacket));
        (packet.SkillId, packet.DatasetId, packet.SkillType, packet.Enable) = (uid, id, type, true);
        return packet;
    }

    sealed class NoTargetSkill : CharacterActiveSkill
    {
        /// <summary>
        /// Null, not an empty array, is the answer that the caller has to take as no target.
        /// </summary>
        public override IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense) => null;
    }
}
