/*
 * Calls a unit's event receiver by hand, as its attack animation would, and checks what each event
 * does to the unit, its opponents and the log. The constructor adds three skill rows that differ
 * only in id and target set, and the hit tests choose one through WithSkill. Each test steps the
 * host once before its first call on the receiver, and sets any opponents after that step. Results
 * are read straight after the call, except for the jump, which needs the host to run on until it
 * lands.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Animation;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>The events of a unit's attack animation: hits on the skill's opponents, movements, faces and scale.</summary>
public sealed class CharacterEventTests : EventsTest
{
    const int Single = 9_900_001;
    const int Every = 9_900_002;
    const int Neither = 9_900_003;

    public CharacterEventTests()
    {
        Skill(Single, targetSet: 2);
        Skill(Every, targetSet: 1);
        Skill(Neither, targetSet: 0);
    }

    /// <summary>
    /// Target set 2 strikes the current opponent alone, here the second of three, target set 1
    /// strikes all and target set 0 none. The last row shows that the skill type comes before the
    /// row: the same target set 2 strikes all three once the type is SupportSkill.
    /// </summary>
    [Theory]
    [InlineData(Single, eSkillType.NormalSkill, new[] { 0, 1, 0 })]
    [InlineData(Every, eSkillType.ActiveSkill, new[] { 1, 1, 1 })]
    [InlineData(Neither, eSkillType.NormalSkill, new[] { 0, 0, 0 })]
    [InlineData(Single, eSkillType.SupportSkill, new[] { 1, 1, 1 })]
    public void A_hit_event_strikes_the_current_opponent_or_every_one_as_the_skill_row_says(
        int skill,
        eSkillType type,
        int[] hits
    )
    {
        var (attacker, receiver) = Attacker();
        var foes = new[] { Target.Make(Team.Enemy), Target.Make(Team.Enemy), Target.Make(Team.Enemy) };
        Stand([attacker], foes);
        Host.Step();
        attacker.WithSkill(skill, type);
        attacker.CombatService.Opponents = foes;
        attacker.CombatService.MakeBattleCombo();
        var clip = Template("spark", new MarkClip());

        receiver.MakeHit(new ClipEvent(0, "MakeHit", Int: 2, Float: 1.5f, Text: "attack0", Object: clip));

        Assert.Equal(hits, foes.Select(foe => foe.Hits.Count));
        Assert.All(
            foes.SelectMany(foe => foe.Hits),
            hit =>
                Assert.Equal(
                    (attacker, DamageMotionType.StrongType, 1.5f),
                    (hit.Attacker as Target, hit.Block.DamageMotion, hit.Block.DamageRate)
                )
        );
        // The event's clip runs once per event, not once per victim: the count is 1 with three
        // hits and also with none.
        Assert.Equal(1, clip.Get<MarkClip>()!.Invoked);
        Assert.Contains(
            Logged,
            line => line.StartsWith("attack0 [damage ratio: 1.5 / damage motion: StrongType / damage event: spark")
        );
        // Each victim has a damage block of its own.
        var blocks = foes.SelectMany(foe => foe.Hits).Select(hit => hit.Block).ToArray();
        Assert.Equal(blocks.Length, blocks.Distinct().Count());
    }

    [Fact]
    public void A_missing_victim_is_warned_of_and_the_others_are_still_hit_and_a_unit_that_is_no_heroine_hits_nobody()
    {
        var (attacker, receiver) = Attacker();
        var (first, last) = (Target.Make(Team.Enemy), Target.Make(Team.Enemy));
        Stand([attacker], [first, last]);
        Host.Step();
        attacker.WithSkill(Every);
        // The gap stands in the middle, so the hit on the last opponent proves that the loop goes
        // on after the warning.
        attacker.CombatService.Opponents = [first, null!, last];

        receiver.MakeHit(new ClipEvent(0, "MakeHit", Float: 1));
        Assert.Equal((1, 1), (first.Hits.Count, last.Hits.Count));
        Assert.Single(Logged, line => line.Contains("damage defender is null."));

        var stranger = SceneObject.Create("Stranger").Add<Player>();
        receiver.Character = stranger;
        // The attacker's opponents are still set, so unchanged counts show that the receiver goes
        // by its Character at the time of the event. The errors taken afterwards are not checked.
        receiver.MakeHit(new ClipEvent(0, "MakeHit", Float: 1, Object: Template("spark", new MarkClip())));
        Assert.Equal((1, 1), (first.Hits.Count, last.Hits.Count));
        TakeErrors();
    }

    [Fact]
    public void The_next_enemy_event_moves_the_target_on_until_the_last_opponent()
    {
        var (attacker, receiver) = Attacker();
        var foes = new[] { Target.Make(Team.Enemy), Target.Make(Team.Enemy) };
        Stand([attacker], foes);
        Host.Step();
        attacker.CombatService.Opponents = foes;

        receiver.MakeNextEnemy();
        Assert.Same(foes[1], attacker.CombatService.Opponent);
        receiver.MakeNextEnemy();
        Assert.Same(foes[1], attacker.CombatService.Opponent);
    }

    [Fact]
    public void The_rush_speeds_share_one_remembered_speed()
    {
        var (attacker, receiver) = Attacker();
        Host.Step();
        var rush = (Transport)attacker.FindAction("rush")!;
        var back = (Transport)attacker.FindAction("backrush")!;
        (rush.Speed, back.Speed) = (5, 7);

        // Each update remembers the speed it replaces: 5 gives way to 8, then 8 to 10, so the
        // reset brings back 8 and not the first 5.
        receiver.UpdateRushSpeed(8);
        receiver.UpdateRushSpeed(10);
        receiver.ResetRushSpeed();
        Assert.Equal(8, rush.Speed);

        // The back rush's old speed, 7, overwrites the remembered 8, and the reset writes it to
        // the forward rush. The two speeds start out different so that this shows.
        receiver.UpdateBackRushSpeed(3);
        receiver.ResetRushSpeed();
        Assert.Equal(7, rush.Speed);
    }

    [Fact]
    public void A_teleport_without_a_look_stays_so_and_a_jump_ends_in_the_attack()
    {
        var (attacker, receiver) = Attacker();
        var foe = Target.Make(Team.Enemy);
        Stand([attacker], [foe]);
        foe.Place!.ArriveDistance(1);
        foe.ReadyForBattle = true;
        Host.Step();
        attacker.CombatService.Opponents = [foe];

        // The plain teleport comes second to prove that it does not turn the look back on.
        receiver.NotLookEnemyAndTeleportAction();
        receiver.TeleportAction();
        Assert.False(((Teleport)attacker.FindAction("teleport")!).IsLookEnemy);
        Assert.False(attacker.Animator!.GetBool("Attack"));

        // The jump lasts 0.3 s and the run 0.5 s, so it has landed by the checks. Its end is the
        // field's centre, which Stand puts at z 4.
        receiver.JumpFieldAction(0.3f);
        Assert.True(receiver.OnHold);
        Host.Run(0.5f);
        Assert.False(receiver.OnHold);
        Assert.Equal(new Vector3(0, 0, 4), attacker.Object.Position);
        Assert.True(attacker.Animator.GetBool("Attack"));
        Assert.Contains("On Jump Done.", Logged);
    }

    [Fact]
    public void The_model_scale_hides_what_hangs_on_the_link_points_and_a_face_takes_its_name_in_any_case()
    {
        var (attacker, receiver) = Attacker();
        var part = new SceneObject("Part");
        attacker.LinkPoint.LinkPoints[0].Accept(part, treatModelParts: true);
        Host.Step();

        // The scale is set on the model, while the link points hang on the unit's own object
        // beside it. Scaling cannot reach the part, so it has to be switched off and on.
        receiver.MakeModelScale(0);
        Assert.Equal((Vector3.Zero, false), (attacker.Animator!.Object.LocalScale, part.Active));
        receiver.MakeModelScale(1);
        Assert.Equal((Vector3.One, true), (attacker.Animator.Object.LocalScale, part.Active));

        receiver.ExpressEmotion("faintTypea");
        Assert.Equal(EmotionType.FaintTypeA, attacker.EmotionExpresser!.CurrentEmotion);
    }

    /// <summary>Counts its runs on the template.</summary>
    sealed class MarkClip : AnimationEventClip
    {
        public int Invoked;

        /// <summary>
        /// Being runnable keeps the clip on the template, where the tests can read its count;
        /// otherwise a copy would do the counting.
        /// </summary>
        public override bool Runnable => true;

        public override void Invoke() => Invoked++;
    }
}
