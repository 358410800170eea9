/*
 * Checks the small parts that drive a turn: motions that write animator parameters, the cursor
 * over a unit's opponents, the animator states that attack or end a turn, and the delayed start of
 * auto play. The tests take their units from Unit, which makes a bare heroine with a one-clip
 * animator instead of a full figure. Animator states are called directly, and the host is advanced
 * only where a result is due in a later frame.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Animation;

namespace Quillane.Client.Tests.Battle;

/// <summary>The motions, the combat cursor, the stop of a turn and the side change.</summary>
public sealed class TurnMachineryTests : GameTest
{
    [Fact]
    public void Motions_set_their_parameters_on_the_unit_they_are_played_on()
    {
        var (a, b) = (Unit(), Unit());
        new MotionRush().Play(a);
        Assert.Equal(5.0f, a.Animator!.GetFloat("Speed"));

        var stun = new StunMotion();
        stun.Play(a);
        // Stopping on b must not touch a: the motion keeps no memory of the unit it was played on,
        // so a stays stunned.
        stun.Stop(b);
        Assert.Equal((true, false), (a.Animator.GetBool("Stun"), b.Animator!.GetBool("Stun")));

        new MotionAttack().Play(b);
        Assert.Equal(0.0f, b.Animator.GetFloat("Speed"));

        var force = new ForceMotion { Force = 3, Angle = 45 };
        force.Play(b);
        Assert.Equal((3f, 45f), (b.Animator.GetFloat("PhysicsForce"), b.Animator.GetFloat("PhysicsAngle")));
    }

    /// <summary>
    /// The count left is opponents minus moves minus one: 3 - 0 - 1 = 2 at the start, and 3 - 2 - 1
    /// = 0 on the last one, where NextOpponent is null.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, true)]
    [InlineData(3, 2, 0, false)]
    [InlineData(1, 0, 0, false)]
    public void The_combat_cursor_counts_the_opponents_after_the_current_one(
        int count,
        int moves,
        int remain,
        bool hasNext
    )
    {
        var service = new CombatService
        {
            Opponents = [.. Enumerable.Range(0, count).Select(_ => (ISkillCharacter)Unit())],
        };
        for (int i = 0; i < moves; i++)
            service.ApplyNextOpponentOrder();
        Assert.Equal(remain, service.RemainTargetCount);
        Assert.Equal(hasNext, service.NextOpponent is not null);
        Assert.Same(service.Opponents![moves], service.Opponent);

        // Assigning the list again, even the same one, returns the cursor to the first opponent.
        service.Opponents = service.Opponents;
        Assert.Same(service.Opponents[0], service.Opponent);
    }

    [Fact]
    public void A_turn_stops_in_a_later_frame_after_its_state_is_left()
    {
        var unit = Unit();
        unit.Turn = true;
        var stop = new StopTurnActionState();
        // The state is handed only an animator, so it reaches the unit through the controller on
        // the animator's object.
        unit.Animator!.Object.GetOrAdd<AnimationEventController>().Character = unit;

        stop.OnStateExit(unit.Animator, default);
        Assert.True(unit.Turn);
        Host.Step(2);
        Assert.Equal((false, true), (unit.Turn, unit.BeCounted));
    }

    [Fact]
    public void An_attack_state_set_to_each_frame_never_acts_and_one_on_entry_acts_on_every_opponent()
    {
        var attacker = Unit();
        var skill = new CountingSkill();
        attacker.SkillCabinet!.CurrentSkill = skill;
        attacker.CombatService.Opponents = [Unit(), Unit(), Unit()];
        attacker.Animator!.Object.GetOrAdd<AnimationEventController>().Character = attacker;

        new AttackActionState { m_EntryPointType = eEntryPointType.StateUpdate }.OnStateEnter(
            attacker.Animator,
            default
        );
        Assert.Equal(0, skill.Actions);
        // The default entry point acts on entering, once for each of the three opponents. The
        // counter is never reset, so a total of 3 also shows that the first state added nothing.
        new AttackActionState().OnStateEnter(attacker.Animator, default);
        Assert.Equal(3, skill.Actions);
    }

    [Fact]
    public void A_second_start_before_the_delay_has_passed_starts_no_second_delay()
    {
        var auto = SceneObject.Create("Auto").Add<AutoGameController>();
        Host.Step();
        auto.StartBattle();
        auto.StartBattle();
        Assert.False(auto.StartBattled);
        // Both starts fall in the same frame, and 1.5 seconds is long enough for the delay to
        // pass.
        Host.Run(1.5f);
        Assert.True(auto.StartBattled);
        auto.FinishedBattle();
        Assert.False(auto.StartBattled);
    }

    Zedazar Unit()
    {
        var unit = SceneObject.Create("Unit").Add<Zedazar>();
        unit.Id = 10011;
        var animator = unit.Object.Add<Animator>();
        animator.Graph = AnimatorGraph.Of(new MotionClip("idle", 1, loops: true));
        unit.Animator = animator;
        // The first frame runs only after id and animator are set; errors logged by then are taken
        // away so that they do not mix with the test's own.
        Host.Step();
        TakeErrors();
        return unit;
    }

    sealed class CountingSkill : CharacterActiveSkill
    {
        public int Actions { get; private set; }

        public override void Action(ICharacter victim) => Actions++;
    }
}
