/*
 * Plays a thrown unit through animation and physics together, from the blow to the return to its
 * place. The constructor builds two facing sides and a floor under one field object and spawns
 * them; Exchange then puts one unit on each side and links the victim to its attacker. Throw sets
 * the force and starts the heavy damage motion, but the outcome appears only as the host is
 * stepped, so each test steps or runs it before reading the animator or the position.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Physics;

namespace Quillane.Client.Tests.Battle;

/// <summary>A unit with its real figure and body, thrown by a hit that carries a force, on a floor.</summary>
public sealed class KnockBackTests : GameTest
{
    const int Heroine = 10011;
    const int Shardling = 90011;

    readonly PlayerGroup m_Allies;
    readonly PlayerGroup m_Enemies;

    public KnockBackTests()
    {
        var field = new SceneObject("Field");
        m_Allies = TestRound.Side(Team.Ally, facing: true, distance: -2.6f);
        m_Enemies = TestRound.Side(Team.Enemy, facing: true, distance: 2.6f);
        m_Allies.Object.SetParent(field);
        m_Enemies.Object.SetParent(field);
        // The box is 40 high and centred at -20, so its top lies at height 0, where the units
        // stand.
        var ground = new SceneObject("Ground") { LocalPosition = new(0, -20, 0) };
        ground.Add(new BoxCollider { Size = new(60, 40, 60) });
        ground.SetParent(field);
        field.Spawn();
        Host.Step();
    }

    Player Unit(PlayerGroup side, string path, int id)
    {
        var unit = TestRound.Figure(Host, side, path, id);
        side.Offense = side.GroupId == Team.Ally;
        return unit;
    }

    (Player Attacker, Player Victim) Exchange()
    {
        var attacker = Unit(m_Allies, "figures/corvanthea", Heroine);
        var victim = Unit(m_Enemies, "figures/shardling", Shardling);
        victim.CombatService.Attacker = attacker;
        // Time passes before a test reads the victim's position or throws it, so the measurements
        // start from a unit already standing on the field.
        Host.Run(0.5f);
        return (attacker, victim);
    }

    static void Throw(Player victim, float force, float angle)
    {
        new ForceMotion { Force = force, Angle = angle }.Play(victim);
        victim.PlayDamageMotion(DamageMotionType.StrongType);
    }

    [Fact]
    public void A_forced_hit_throws_the_unit_away_from_its_attacker_and_it_lands_and_runs_home()
    {
        var (_, victim) = Exchange();
        var home = victim.Place!.Point;
        float highest = 0,
            farthest = 0;

        Throw(victim, 3500, 45);
        Host.Step(2);
        Assert.True(victim.Animator!.CurrentState.IsName("thrown"));
        Assert.Equal(0, victim.Animator.GetFloat("PhysicsForce"));
        // The condition also takes the measurements: at each check it records the highest and
        // farthest point before asking whether the unit is idle again. The enemy side stands at
        // +2.6, so a growing Z leads away from the attacker. Without an idle state within the
        // limit of 10 the assertion fails.
        Assert.True(
            Host.RunUntil(
                () =>
                {
                    highest = Math.Max(highest, victim.Object.Position.Y);
                    farthest = Math.Max(farthest, victim.Object.Position.Z - home.Z);
                    return victim.Animator.CurrentState.IsTag(BattleAnimatorGraph.IdleTag);
                },
                10
            )
        );

        Assert.True(highest > 0.3f, $"rose {highest}");
        Assert.True(farthest > 0.5f, $"went back {farthest}");
        Assert.False(victim.Animator.GetBool("ForceAction"));
        // Height is dropped from both points, so only the distance along the floor counts.
        Assert.InRange(Vector3.Distance(victim.Object.Position with { Y = 0 }, home with { Y = 0 }), 0, 0.05f);
        TakeErrors();
    }

    [Fact]
    public void A_hit_without_a_force_only_staggers_and_a_force_without_an_attacker_pushes_nothing()
    {
        var (_, victim) = Exchange();
        victim.PlayDamageMotion(DamageMotionType.LightType);
        Host.Step(2);
        Assert.True(victim.Animator!.CurrentState.IsName("damage1"));

        Host.Run(1.5f);
        // Without an attacker the same force of 3500 still plays the thrown state, but the height
        // stays within 0.05 of where it was.
        victim.CombatService.Attacker = null;
        var before = victim.Object.Position;
        Throw(victim, 3500, 45);
        Host.Step(3);

        Assert.True(victim.Animator.CurrentState.IsName("thrown"));
        Assert.Equal(0, victim.Animator.GetFloat("PhysicsForce"));
        Assert.InRange(victim.Object.Position.Y - before.Y, -0.05f, 0.05f);
        TakeErrors();
    }

    [Fact]
    public void A_dead_units_body_answers_nothing()
    {
        var (_, victim) = Exchange();
        victim.Hp = 0;
        // A throw that has landed ends with this flag false, as the first test shows. Here it is
        // raised by hand on a dead unit and must still be up after three steps.
        victim.Animator!.SetBool("ForceAction", true);
        victim.Animator.Play("damage0");
        Host.Step(3);

        Assert.True(victim.Animator.GetBool("ForceAction"));
        TakeErrors();
    }
}
