/*
 * Fires clips through a unit's receiver and checks what they leave in the scene: effect copies,
 * sounds, the clock's scale, the camera and the opponents' animator values. Effect objects carry a
 * Marker, so counting markers under a unit or in the whole scene counts the copies that were
 * placed. Link types are read from the firing unit's point of view, which is why several tests
 * repeat a case for an enemy. Clips that last over time are checked by running the host past their
 * duration.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>Effects on link points, the field and the sides; their removal; sound rules, shakes, time and forces.</summary>
public sealed class EffectClipTests : EventsTest
{
    /// <summary>
    /// Player types look on the firing unit and enemy types on its opponent. No unit here has a
    /// calf point, so that row places nothing, and neither does None. A linker name must match as
    /// well as the type: link_weapon exists and link_tail does not.
    /// </summary>
    [Theory]
    [InlineData(eLinkPointType.PlayerHead, "", 1, 0)]
    [InlineData(eLinkPointType.EnemyFront, "", 0, 1)]
    [InlineData(eLinkPointType.PlayerLeftCalf, "", 0, 0)]
    [InlineData(eLinkPointType.None, "", 0, 0)]
    [InlineData(eLinkPointType.PlayerWeapon, "link_weapon", 1, 0)]
    [InlineData(eLinkPointType.PlayerWeapon, "link_tail", 0, 0)]
    public void An_effect_goes_on_the_link_points_of_the_firing_unit_or_of_its_opponent(
        eLinkPointType type,
        string name,
        int onSelf,
        int onOpponent
    )
    {
        var (unit, receiver) = Attacker();
        var foe = Target.Make(Team.Enemy);
        Stand([unit], [foe]);
        Host.Step();
        unit.CombatService.Opponents = [foe];

        receiver.Fire(Template("effect", Effect(type, name)));

        Assert.Equal(onSelf, unit.Object.GetAllInChildren<Marker>().Count);
        Assert.Equal(onOpponent, foe.Object.GetAllInChildren<Marker>().Count);
        // Nothing stays under the event holder, not even in the rows where the effect found no
        // point.
        Assert.Empty(receiver.EventHolder!.Children);
    }

    [Fact]
    public void Every_point_of_the_type_takes_a_copy_and_only_those_without_a_linker_name_count_as_model_parts()
    {
        var (unit, receiver) = Attacker();
        var extra = new SceneObject("link_head");
        extra.SetParent(unit.Object);
        // The added point shares both type and name with the unit's own head point, so the test
        // can tell a search by type from a search by name.
        unit.LinkPoint.LinkPoints =
        [
            .. unit.LinkPoint.LinkPoints,
            new LinkPoint { Type = eLinkPointType.PlayerHead, Point = extra },
        ];
        Host.Step();

        var every = Effect(eLinkPointType.PlayerHead, "");
        every.m_TreatModelParts = true;
        receiver.Fire(Template("every", every));
        var named = Effect(eLinkPointType.PlayerHead, "link_head");
        named.m_TreatModelParts = true;
        receiver.Fire(Template("named", named));

        // The unnamed clip gives each head one child and one part. The named clip stops at the
        // first head that bears the name and adds a child but no part there, despite its flag. So
        // the children come to 2 and 1, and the parts stay at 1 and 1.
        var heads = unit.LinkPoint.FindLinkPoints(eLinkPointType.PlayerHead);
        Assert.Equal([2, 1], heads.Select(head => head.ChildObjects.Count));
        Assert.Equal([1, 1], heads.Select(head => head.PartsObjects.Count));
    }

    /// <summary>
    /// The groups are relative to the one who fires: for an enemy, AllyGroup is Side 1 and
    /// EnemyGroup is Side 0. The facing depends on the firing team alone, so an enemy's effect
    /// looks along -Z on either side and on the field.
    /// </summary>
    [Theory]
    [InlineData(eLinkPointType.BattleCenterField, Team.Ally, "Field", 1)]
    [InlineData(eLinkPointType.BattleCenterField, Team.Enemy, "Field", -1)]
    [InlineData(eLinkPointType.AllyGroup, Team.Enemy, "Side 1", -1)]
    [InlineData(eLinkPointType.EnemyGroup, Team.Enemy, "Side 0", -1)]
    [InlineData(eLinkPointType.EnemyGroup, Team.Ally, "Side 1", 1)]
    public void An_effect_on_the_field_or_a_side_faces_the_other_way_when_an_enemy_fires_it(
        eLinkPointType type,
        int team,
        string parent,
        float facing
    )
    {
        var (unit, receiver) = Attacker(team);
        if (team == Team.Ally)
            Stand([unit], [Target.Make(Team.Enemy)]);
        else
            Stand([Target.Make(Team.Ally)], [unit]);
        Host.Step();

        receiver.Fire(Template("effect", Effect(type, "")));

        // The search covers the whole scene, so it would also find a second copy on the wrong
        // parent.
        var copy = Assert.Single(SceneDirector.FindAll<Marker>()).Object;
        Assert.Equal(parent, copy.Parent!.Name);
        Assert.Equal(facing, copy.Forward.Z, 3);
    }

    [Fact]
    public void Clearing_a_template_takes_one_copy_a_call_and_warns_when_none_is_left()
    {
        var (unit, receiver) = Attacker();
        Host.Step();
        var template = Template("aura", Effect(eLinkPointType.PlayerStandard, ""));
        receiver.Fire(template);
        receiver.Fire(template);

        // Both copies come from the same template, and one call must take only one of them. After
        // the second call no frame runs before the check, so that copy has to be gone at once. The
        // third call finds nothing and writes the template's name to the log.
        EffectEventClip.ClearReferenceCase(template, unit);
        Host.Step();
        Assert.Single(unit.Object.GetAllInChildren<Marker>());
        EffectEventClip.ClearReferenceCase(template, unit);
        Assert.Empty(unit.Object.GetAllInChildren<Marker>());
        EffectEventClip.ClearReferenceCase(template, unit);
        Assert.Contains(Logged, line => line.Contains("not found clear case effect clip: aura"));
    }

    [Fact]
    public void A_grade_condition_shows_the_effect_from_that_grade_on()
    {
        var (unit, receiver) = Attacker();
        Host.Step();
        var template = Template(
            "grand",
            new ConditionalEffectEventClip
            {
                m_LinkType = eLinkPointType.PlayerHead,
                m_EffectObject = Marked("crown"),
                m_GradeCondition = 3,
            }
        );

        // Grade 2 is just below the condition and grade 3 just meets it, so the bound itself
        // counts as enough. The single marker at the end also shows that the first shot was
        // dropped and not kept for later.
        unit.SetGrade(2);
        receiver.Fire(template);
        Assert.Empty(unit.Object.GetAllInChildren<Marker>());
        unit.SetGrade(3);
        receiver.Fire(template);
        Assert.Single(unit.Object.GetAllInChildren<Marker>());
    }

    /// <summary>
    /// The three columns are the ally leader in place 1, the ally in place 2 and a lone enemy who
    /// is no leader. The enemy stands first on its own side, so Place_1 holds for it too. The group
    /// rules go by the unit's team here, not by the point of view of the one who fires. A value
    /// outside the enum plays for everyone.
    /// </summary>
    [Theory]
    [InlineData(eSoundEventClipPlayType.Always, true, true, true)]
    [InlineData(eSoundEventClipPlayType.Leader, true, false, false)]
    [InlineData(eSoundEventClipPlayType.NotLeader, false, true, true)]
    [InlineData(eSoundEventClipPlayType.AllyGroup, true, true, false)]
    [InlineData(eSoundEventClipPlayType.EnemyGroup, false, false, true)]
    [InlineData(eSoundEventClipPlayType.Place_1, true, false, true)]
    [InlineData(eSoundEventClipPlayType.Place_2, false, true, false)]
    [InlineData((eSoundEventClipPlayType)42, true, true, true)]
    public void A_sound_plays_for_the_units_that_its_rule_names(
        eSoundEventClipPlayType rule,
        bool leader,
        bool member,
        bool enemy
    )
    {
        var (first, second, foe) = (Attacker(), Attacker(), Attacker(Team.Enemy));
        Stand([first.Unit, second.Unit], [foe.Unit]);
        first.Unit.IsLeader = true;
        Host.Step();

        bool Plays(CharacterEventController receiver)
        {
            // The clip is never fired; the rule needs only the controller, through which it
            // reaches the unit.
            var sound = new SoundEventClip { m_PlayType = rule };
            sound.Controller = receiver;
            return sound.PossiblePlay();
        }

        Assert.Equal((leader, member, enemy), (Plays(first.Receiver), Plays(second.Receiver), Plays(foe.Receiver)));
    }

    [Fact]
    public void A_sound_plays_on_a_copy_of_its_own_each_time()
    {
        var (_, receiver) = Attacker();
        Host.Step();
        var template = Template("ping", new SoundEventClip());

        // No frame runs between the shots or before the check, so both copies still stand under
        // the holder.
        receiver.Fire(template);
        receiver.Fire(template);

        Assert.Equal(["ping", "ping"], receiver.EventHolder!.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_time_scale_clip_blends_towards_its_scale_in_real_time_and_leaves_it_there()
    {
        var (_, receiver) = Attacker();
        Host.Step();

        // A linear blend from 1 to 0.5 over 2 s would stand at 1 - 0.5 * 1 / 2 = 0.75 after one
        // second. That is the upper bound below, and a blend that runs ahead may be anywhere down
        // to 0.5.
        receiver.Fire(Template("slow", new TimeScaleEventClip { TimeScale = 0.5f, Duration = 2 }));
        // Every fixed step adds a whole frame's real time, so the blend runs ahead of the clock on the wall.
        Host.Run(1);
        Assert.InRange(Clock.Scale, 0.5f, 0.75f);
        Host.Run(3);
        Assert.Equal(0.5f, Clock.Scale, 3);
        Assert.Empty(receiver.EventHolder!.Children);
        // The scale is static and the clip does not put it back, so it is reset here to keep later
        // tests at normal speed.
        Clock.Scale = 1;
    }

    [Fact]
    public void A_shake_holds_the_scene_for_its_time_and_a_second_one_leaves_the_camera_where_it_stood()
    {
        var (_, receiver) = Attacker();
        var camera = new SceneObject("Camera");
        camera.Add(new MainCamera { m_MainCamera = camera.Add<Camera>() });
        camera.Spawn();
        Host.Step();
        var shake = Template("shake", new ShakeEventClip { Duration = 0.5f, Strength = new(0.2f) });

        // The second shake starts while the first still holds the scene. Both last 0.5 s, so after
        // 0.7 s the lock must be released and the camera back at its local zero, where it was
        // made.
        receiver.Fire(shake);
        receiver.Fire(shake);
        Assert.True(SceneBase.Renderer.ControlLock);
        Host.Run(0.7f);
        Assert.False(SceneBase.Renderer.ControlLock);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void A_random_force_throws_every_opponent_alike_within_its_bounds_and_one_above()
    {
        var (unit, receiver) = Attacker();
        var foes = new[] { Target.Make(Team.Enemy), Target.Make(Team.Enemy) };
        Stand([unit], foes);
        Host.Step();
        unit.CombatService.Opponents = foes;
        // Equal minimum and maximum leave only what is added on top of the range, so a power of 10
        // may come out as anything from 10 to 11.
        var force = Template(
            "push",
            new RandomForceEventClip
            {
                PowerMin = 10,
                PowerMax = 10,
                AngleMin = 30,
                AngleMax = 30,
            }
        );

        receiver.Fire(force);

        var (power, angle) = (foes[0].Animator!.GetFloat("PhysicsForce"), foes[0].Animator!.GetFloat("PhysicsAngle"));
        Assert.InRange(power, 10, 11);
        Assert.InRange(angle, 30, 31);
        // The values are compared exactly, so both opponents must share one draw; a draw for each
        // would almost surely differ.
        Assert.Equal(
            (power, angle),
            (foes[1].Animator!.GetFloat("PhysicsForce"), foes[1].Animator!.GetFloat("PhysicsAngle"))
        );
    }

    /// <summary>
    /// Each call makes a new effect object, so no two clips share one.
    /// </summary>
    static EffectEventClip Effect(eLinkPointType type, string name) =>
        new()
        {
            m_LinkType = type,
            m_LinkerName = name,
            m_EffectObject = Marked("spark"),
        };
}
