/*
 * Builds single units and whole sides from the real tables and checks hit points, look-ups, turn
 * keeping, picking and targeting. Unit creates a player, gives it its id, team and optional server
 * record, and steps the host once so that it starts up from them. Side pairs units with numbered
 * places and collects them into a PlayerGroup. Tests then change a unit's flags or hit points and
 * ask the side or a picker what follows.
 */
using Quillane.Client.Battle;
using Quillane.Client.Net;
using Quillane.Engine.Animation;

namespace Quillane.Client.Tests.Battle;

/// <summary>Units and sides built in a scene from the real tables.</summary>
public sealed class BattleSideTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;

    [Fact]
    public void Hit_points_stay_between_zero_and_the_maximum_in_force()
    {
        var unit = Unit<Zedazar>(Heroine, Team.Ally);
        int max = unit.MaxHp;
        Assert.True(max > 0);
        Assert.Equal(max, unit.BaseMaxHp);

        unit.Hp = -5;
        Assert.Equal((0, false, true), (unit.Hp, unit.IsAlive, unit.IsDead));
        unit.Hp = max + 100;
        Assert.Equal(max, unit.Hp);

        // Lowering the maximum leaves the current value alone; the limit is applied when Hp is
        // next set. Assigning Hp to itself runs the setter and brings it down to 10.
        unit.MaxHp = 10;
        Assert.Equal(max, unit.Hp);
        unit.Hp = unit.Hp;
        Assert.Equal(10, unit.Hp);
    }

    [Fact]
    public void The_battle_record_of_the_server_overrides_the_row()
    {
        var row = Heroine.FindCharacterData()!;
        var unit = Unit<Zedazar>(
            Heroine,
            Team.Ally,
            new BattlePlayerPacket
            {
                Hp = 777,
                Ap = 55,
                Dp = 44,
                CriticalPercentage = 200,
                CriticalMagnification = 1500,
                Grade = 4,
            }
        );
        // Makes sure the row does not happen to hold 777 itself, which would let the next check
        // pass without the record.
        Assert.NotEqual(777, row.HP);
        // The record's Hp sets both the current and the maximum hit points.
        Assert.Equal((777, 777, 55, 44, 4), (unit.Hp, unit.MaxHp, unit.Ap, unit.Dp, unit.Grade));
        // The record gives both critical values in thousandths: 200 becomes 0.2 and 1500 becomes
        // 1.5.
        Assert.Equal(0.2f, unit.CriticalProbability);
        Assert.Equal(1.5f, unit.BaseCriticalRate, 5);
    }

    [Fact]
    public void A_unit_without_a_row_keeps_its_own_hit_points()
    {
        var unit = SceneObject.Create("Plain").Add<Zedazar>();
        unit.Hp = 0;
        // Written straight into the private field, because the Hp setter clamps what it is given.
        // On the next step the unit has to take this value as its maximum as well.
        typeof(Actor)
            .GetField("m_Hp", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(unit, 500);
        Host.Step();
        Assert.Equal((500, 500, 500), (unit.Hp, unit.MaxHp, unit.BaseMaxHp));
        TakeErrors();
    }

    [Fact]
    public void Movements_are_found_by_their_exact_names()
    {
        var unit = Unit<Zedazar>(Heroine, Team.Ally);
        Assert.Equal(14, unit.ActionList.Length);
        // The look-up is case-sensitive: "rush" is found, "Rush" is not.
        Assert.IsType<Rush>(unit.FindAction("rush"));
        Assert.Null(unit.FindAction("Rush"));
        Assert.All(unit.ActionList, action => Assert.Same(unit, action.Actor));
    }

    [Fact]
    public void Link_points_are_found_by_type_and_exact_name()
    {
        var (left, right) = (new SceneObject("L"), new SceneObject("R"));
        var links = new ObjectLinkPoint
        {
            LinkPoints =
            [
                new() { Type = eLinkPointType.PlayerWeapon, Point = left },
                new() { Type = eLinkPointType.PlayerWeapon, Point = right },
            ],
        };
        Assert.Same(right, links.FindLinkPoint(eLinkPointType.PlayerWeapon, "R")!.Point);
        // An empty name matches by type alone and gives the first link of that type, here the left
        // one.
        Assert.Same(left, links.FindLinkPoint(eLinkPointType.PlayerWeapon, "")!.Point);
        Assert.Null(links.FindLinkPoint(eLinkPointType.PlayerWeapon, "r"));
        Assert.Equal(2, links.FindLinkPoints(eLinkPointType.PlayerWeapon).Length);

        var part = new SceneObject("Part");
        var loose = new SceneObject("Loose");
        // An object accepted as a model part is hidden and shown with the links; the loose one
        // keeps its own state.
        links.LinkPoints[0].Accept(part, treatModelParts: true);
        links.LinkPoints[0].Accept(loose);
        links.Disappear();
        Assert.Equal((false, true), (part.Active, loose.Active));
        links.Appear();
        Assert.True(part.Active);
    }

    [Fact]
    public void An_empty_side_is_defeated_and_free()
    {
        var side = Side(Team.Enemy);
        // With no units, whatever asks for anyone is false and whatever asks for all is true. A
        // side without units therefore counts as defeated, yet never holds up the turn.
        Assert.Equal(
            (false, true, true, true, false, true, true, 0),
            (
                side.AnyoneAlive,
                side.EveryoneDie,
                side.AllOfAbsolutelyDead,
                side.BeingAllFree,
                side.RemainAnyoneTurn,
                side.BePastAllTurn,
                side.BePastAllPlayout,
                side.StillAlive
            )
        );
        Assert.Null(side.Leader);
        Assert.Null(side.Limiter);
        Assert.Empty(side.Players);
    }

    [Fact]
    public void A_unit_keeps_its_side_busy_while_it_acts_or_moves_out_of_an_idle_state()
    {
        var side = Side(Team.Ally, Unit<Zedazar>(Heroine, Team.Ally));
        var unit = (Zedazar)side.Players[0];
        var animator = unit.Object.GetOrAdd<Animator>();
        var clip = new MotionClip("still", 1, loops: true);
        var graph = new AnimatorGraph();
        // The tag marks a state as idle. The attack state has none, so being in it is enough to
        // make the unit busy.
        graph.State("idle", clip, tag: "idle");
        graph.State("attack0", clip);
        animator.Graph = graph;
        unit.Animator = animator;
        // A step of zero time makes the animator enter its state without playing any of it. It is
        // repeated after each Play, because the side judges the state the animator is in.
        animator.Step(0);

        Assert.True(side.BeingAllFree);
        animator.Play("attack0");
        animator.Step(0);
        Assert.False(side.BeingAllFree);
        animator.Play("idle");
        animator.Step(0);
        // Back in idle, the turn flag alone must keep the side busy.
        unit.Turn = true;
        Assert.False(side.BeingAllFree);
        unit.Turn = false;
        Assert.True(side.BeingAllFree);

        Assert.True(side.RemainAnyoneTurn);
        // BeCounted marks a unit whose turn is used up; ClearTurn takes the mark off again for the
        // whole side.
        unit.BeCounted = true;
        Assert.False(side.RemainAnyoneTurn);
        side.ClearTurn();
        Assert.True(side.RemainAnyoneTurn);
    }

    [Fact]
    public void Picked_heroines_act_in_the_order_they_were_picked_and_only_once()
    {
        var (a, b) = (Unit<Zedazar>(Heroine, Team.Ally), Unit<Zedazar>(Heroine, Team.Ally));
        var side = Side(Team.Ally, a, b);
        var picker = new RunnablePlayerPicker();
        // The picks reach the picker through the units and not as an argument, so it is reset
        // before the first pick and once more at the end.
        picker.Reset();

        b.Pick = true;
        a.Pick = true;
        // Picking her again adds no second entry, which the null at the third Pickup confirms.
        a.Pick = true;
        Assert.Same(b, picker.Pickup(side));
        // Once her turn is counted, taking the pick back and giving it again must not queue her
        // anew, so a comes next.
        b.BeCounted = true;
        b.Pick = false;
        b.Pick = true;
        Assert.Same(a, picker.Pickup(side));
        Assert.Null(picker.Pickup(side));

        var enemies = Side(Team.Enemy, Unit<Dovu>(Shardling, Team.Enemy), Unit<Dovu>(Shardling, Team.Enemy));
        var first = (Player)enemies.Players[0];
        // This picker needs no picks: it takes the first unit in place order whose turn is not yet
        // counted.
        Assert.Same(first, new BattlePlayerPicker().Pickup(enemies));
        first.BeCounted = true;
        Assert.Same(enemies.Players[1], new BattlePlayerPicker().Pickup(enemies));
        picker.Reset();
    }

    [Fact]
    public void A_dead_or_marked_unit_changes_the_random_targets()
    {
        var units = Enumerable.Range(0, 4).Select(_ => Unit<Dovu>(Shardling, Team.Enemy)).ToArray<Player>();
        var side = Side(Team.Enemy, units);
        side.ApplyIndicator(units[2]);
        Assert.Same(units[2], side.IndicatedTarget);
        // Repeated because the choice is random. Among four units, chance alone would hardly name
        // the marked one 20 times running.
        for (int i = 0; i < 20; i++)
            Assert.Same(units[2], side.MakeRandomTargets(1, false)![0]);

        units[2].Hp = 0;
        Assert.DoesNotContain(units[2], side.MakeRandomTargets(2, false)!);
        // The death of the marked unit also ends the mark, so targets are drawn from the living
        // again.
        Assert.Null(side.IndicatedTarget);
        // Asking for more targets than there are living units gives each of the three once, in the
        // order of their places.
        Assert.Equal(units.Where(unit => unit.IsAlive), side.MakeRandomTargets(5, false)!);
    }

    T Unit<T>(int id, int team, BattlePlayerPacket? packet = null)
        where T : Player, new()
    {
        var unit = SceneObject.Create($"Unit{id}").Add<T>();
        // Id, team and record are set before the step, since the unit starts up during it and
        // reads them then. Values set later would miss that start.
        unit.Id = id;
        unit.TeamId = team;
        unit.BattlePlayerInfo = packet;
        Host.Step();
        return unit;
    }

    static PlayerGroup Side(int team, params Player[] units)
    {
        var places = units
            .Select(
                (unit, i) =>
                {
                    // Each unit gets a place whose order is its position in the argument list, so
                    // the tests can rely on Players[0] being the first unit passed.
                    var place = SceneObject.Create($"Place{team}{i}").Add<ActorPlace>();
                    place.PlaceOrder = i;
                    place.MakePair(unit);
                    return place;
                }
            )
            .ToArray();
        // The group is given its id and places before its object is spawned, and CollectPlayers
        // comes last because it fills Players from the paired places. With no units, both arrays
        // are simply empty.
        var side = new SceneObject($"Side{team}").Add(new PlayerGroup { m_GroupId = team, m_Places = places });
        side.Object.Spawn();
        side.CollectPlayers();
        return side;
    }
}
