/*
 * Checks the rules in which the prologue, arena and abyss waves differ from one another: scripted
 * targets and defeats, who acts first, how stored packets become units, and what is written back
 * afterwards. Build makes a round around the wanted field type and has to be called first, since
 * Heroine_ places its units in that round. Units are collected into their group before the field
 * is asked to act on them. The abyss tests exchange data with the field through the shared data
 * store.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Net;
using Quillane.Client.Story;

namespace Quillane.Client.Tests.Battle;

/// <summary>The arena's, the abyss's and the prologue's waves, each in a one-wave battle built from the real tables.</summary>
public sealed class ModeFieldTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;
    const int Colossus = 91011;

    TestRound m_Round = null!;

    T Build<T>()
        where T : BattleField, new()
    {
        m_Round = TestRound.Build<T>(Host);
        return (T)m_Round.Field;
    }

    /// <summary>
    /// Counting from zero, place 3 is tried first, then 2, then 4. With 3 and 2 fallen the fifth
    /// heroine is struck; with only the first two alive there is no target, written here as -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, true, true }, 3)]
    [InlineData(new[] { true, true, true, false, true }, 2)]
    [InlineData(new[] { true, true, false, false, true }, 4)]
    [InlineData(new[] { true, true, false, false, false }, -1)]
    [InlineData(new[] { true, true, true }, 2)]
    public void Before_the_friend_comes_the_last_wave_strikes_the_fourth_heroine_else_the_third_or_the_fifth(
        bool[] living,
        int target
    )
    {
        var field = Build<PrologueBattleField>();
        var heroines = living.Select((alive, i) => Heroine_(i, alive)).ToArray();
        field.AllyGroup.CollectPlayers();

        Assert.Same(target < 0 ? null : heroines[target], field.ScriptedTarget());
    }

    [Fact]
    public void The_scripted_defeat_leaves_only_the_fourth_heroine_standing()
    {
        var field = Build<PrologueBattleField>();
        var heroines = Enumerable.Range(0, 5).Select(i => Heroine_(i, true)).ToArray();
        field.AllyGroup.CollectPlayers();

        field.DefeatFourHeroines();

        Assert.Equal([false, false, false, true, false], heroines.Select(heroine => heroine.IsAlive));
    }

    [Fact]
    public void Once_the_final_attack_has_started_the_wave_changes_sides_no_more()
    {
        var field = Build<PrologueBattleField>();
        Heroine_(2, true);
        // This unit is put together by hand instead of through the round, so it needs its id and
        // side before it is paired with a place. After a step and the collecting it counts as the
        // leader.
        var leader = SceneObject.Create("Leader").Add<Dovu>();
        (leader.Id, leader.TeamId) = (Colossus, Team.Enemy);
        field.EnemyGroup.Places[2].MakePair(leader);
        Host.Step();
        field.AllyGroup.CollectPlayers();
        field.EnemyGroup.CollectPlayers();
        Assert.True(leader.IsLeader);
        ProloguePopupScene.Show(10);
        Settle();
        (m_Round.Controller.IsBlueTurn, m_Round.Controller.IsRedTurn) = (false, true);
        (field.Offense, field.Defense, field.Started) = (field.EnemyGroup, field.AllyGroup, true);

        // The first step starts the final attack. Only then is the leader marked as counted, and
        // 90 more steps of field and host must leave the turn with the enemy side.
        field.FixedStep();
        Assert.True(field.PlayCinematic);
        leader.BeCounted = true;
        for (int i = 0; i < 90; i++)
        {
            field.FixedStep();
            Host.Step();
        }

        Assert.Same(field.EnemyGroup, field.Offense);
        Assert.True(m_Round.Controller.IsRedTurn);
        TakeErrors();
    }

    [Fact]
    public void An_arena_wave_lets_the_opponent_act_first()
    {
        var field = Build<PVPBattleField>();

        // The reset alone hands the turn to the red side and makes the enemy group the offense; no
        // unit is needed for that.
        field.ResetCombat();

        Assert.Equal((false, true), (m_Round.Controller.IsBlueTurn, m_Round.Controller.IsRedTurn));
        Assert.Same(field.EnemyGroup, field.Offense);
        Assert.Same(field.BattlePicker, field.Picker);
    }

    [Fact]
    public void An_arena_heroine_takes_the_opponents_packet_of_her_place_among_all_the_places()
    {
        var field = Build<PVPBattleField>();
        // The first place takes no heroine but still uses up an index. The unit on place 1
        // therefore gets packet 1 with 22 health, not packet 0 with 11.
        field.EnemyGroup.Places[0].ActorPlaceType = eActorPlaceType.Limiter;
        PVPManager.EnemyBattlePlayerInfos =
        [
            new BattlePlayerPacket { DatasetId = Shardling, Hp = 11 },
            new BattlePlayerPacket { DatasetId = Shardling, Hp = 22 },
        ];

        field.ApplyEnemiesLayout(new FieldEnemiesLayout(), null);

        var placed = field.EnemyGroup.Places[1].LocatedActor as Actor;
        Assert.Null(field.EnemyGroup.Places[0].LocatedActor);
        Assert.Equal(22, placed?.BattlePlayerInfo?.Hp);
        // The list is static, so it is cleared to keep these opponents out of later tests.
        PVPManager.EnemyBattlePlayerInfos = null;
    }

    [Fact]
    public void An_abyss_enemy_that_fell_before_is_not_made_again_yet_keeps_its_place()
    {
        var field = Build<AbyssBattleField>();
        // The field writes the places into these same entries, so the array is read again at the
        // end. The first enemy has no health left and counts as fallen.
        BattleEnemyPacket[] stored = [new() { Hp = 0 }, new() { Hp = 300 }];
        Networker.Data.Store(DataKeys.BattleStageEnemyPlayers, stored);

        field.ApplyEnemiesLayout(new FieldEnemiesLayout { EnemyIds = [Shardling, Shardling, 0, 0, 0] }, null);

        var places = field.EnemyGroup.Places;
        // Two ids are not zero, so the formation for two applies. Its places in ascending order go
        // to the stored entries in turn, and the fallen one's place stays empty instead of passing
        // to the next.
        var orders = FieldFormations.FindFormationByCount(2).Order().ToArray();
        Assert.Null(places[orders[0]].LocatedActor);
        Assert.NotNull(places[orders[1]].LocatedActor);
        Assert.Equal(orders, stored.Select(entry => entry.PlaceOrder));
    }

    /// <summary>
    /// Both cases end with leader 3 for different reasons: in the first she leads and survives, in
    /// the second leader 2 has fallen and 3 takes over.
    /// </summary>
    [Theory]
    [InlineData(false, 3ul)]
    [InlineData(true, 3ul)]
    public void An_abyss_wave_puts_its_survivors_in_the_highest_slots_and_a_fallen_leader_hands_over(
        bool leaderFalls,
        ulong leaderAfter
    )
    {
        var field = Build<AbyssBattleField>();
        BattlePlayerPacket[] packets =
        [
            .. Enumerable.Range(1, 5).Select(i => new BattlePlayerPacket { CharId = (ulong)i }),
        ];
        Networker.Data.Store(DataKeys.BattlePlayers, packets);
        Networker.Data.Store(
            DataKeys.BattleAbyssBattleDeck,
            new BattleDeckPacket { leaderId = leaderFalls ? 2ul : 3ul }
        );
        Networker.Data.Store(DataKeys.BattleStageEnemyPlayers, Array.Empty<BattleEnemyPacket>());
        for (int i = 0; i < 5; i++)
        {
            // Heroines 0 and 2 survive, which are characters 1 and 3. The deck is filled from the
            // top, so slot 4 holds 3, slot 3 holds 1 and the others hold 0.
            var heroine = Heroine_(i, alive: i is 0 or 2, packets[i]);
            heroine.IsLeader = leaderFalls ? i == 1 : i == 2;
        }
        field.AllyGroup.CollectPlayers();

        field.FinishBattle();

        var deck = Networker.Data.Find(DataKeys.BattleAbyssBattleDeck);
        Assert.Equal((3ul, 1ul, 0ul, 0ul, 0ul), (deck.CharId4, deck.CharId3, deck.CharId2, deck.CharId1, deck.CharId0));
        Assert.Equal(leaderAfter, deck.leaderId);
        Assert.Equal(0, packets[1].Hp);
        TakeErrors();
    }

    Zedazar Heroine_(int order, bool alive, BattlePlayerPacket? packet = null)
    {
        var unit = m_Round.Put<Zedazar>(m_Round.Allies, order, Heroine, name: $"Heroine{order}", record: packet);
        unit.MaxHp = 1000;
        // Health is set after placing, so the flag alone decides who lives, whatever the packet
        // holds.
        unit.Hp = alive ? 1000 : 0;
        return unit;
    }
}
