/*
 * Tests skill cameras at two levels. SkillCameraTests calls animator state behaviours and
 * SlowEventController methods directly, on units whose only skill records the screens asked of it.
 * SlowCameraSequenceTests lets a slow camera play through on a round with a battle display, and
 * checks that clock speed, scene hold and field of view come back afterwards. Those are shared
 * across the battle, so each test compares them during the slow moment or after it. The camera's
 * type is kept on the unit, where one state behaviour writes it and the camera resets it.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Engine.Animation;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>The state behaviours that ask for cinematic screens and slow cameras, and the slow camera's own events.</summary>
public sealed class SkillCameraTests : GameTest
{
    /// <summary>
    /// The first flag expects the request on entering and the second on leaving. For StateUpdate
    /// both are false: the update call asks for nothing even when it is the chosen entry point.
    /// </summary>
    [Theory]
    [InlineData(eEntryPointType.StateEnter, true, false)]
    [InlineData(eEntryPointType.StateExit, false, true)]
    [InlineData(eEntryPointType.StateUpdate, false, false)]
    public void A_cinematic_state_asks_the_current_skill_at_its_entry_point_only(
        eEntryPointType entry,
        bool onEnter,
        bool onExit
    )
    {
        var unit = Unit(Team.Ally);
        var state = new PlayCinematicSkillState { EntryPointType = entry, m_CinematicSceneName = "Swoop" };

        state.OnStateEnter(unit.Animator!, default);
        Assert.Equal(onEnter ? ["Swoop"] : [], unit.Skill.Requests);
        state.OnStateUpdate(unit.Animator!, default);
        state.OnStateExit(unit.Animator!, default);
        // The whole list is compared again, so a state that asked on entering must not ask a
        // second time on leaving.
        Assert.Equal(onEnter || onExit ? ["Swoop"] : [], unit.Skill.Requests);
    }

    [Fact]
    public void A_unit_under_attack_stops_its_attackers_screen_and_an_attacker_marks_its_opponents_slow_camera()
    {
        var attacker = Unit(Team.Ally);
        var victim = Unit(Team.Enemy);
        // The two links are set separately because each behaviour follows a different one: the
        // stop goes from the victim to its Attacker, the slow camera mark from the attacker to its
        // Opponents.
        victim.CombatService.Attacker = attacker;
        attacker.CombatService.Opponents = [victim];

        new StopAttackerCinematicSkillState().OnStateEnter(victim.Animator!, default);
        new PlaySlowCameraState { m_SlowCameraType = 3 }.OnStateEnter(attacker.Animator!, default);

        Assert.Equal(1, attacker.Skill.Stops);
        Assert.Equal(0, victim.Skill.Stops);
        Assert.Equal(3, victim.SlowCameraType);
    }

    [Fact]
    public void A_normal_attack_without_the_zoom_of_the_battle_display_asks_for_no_screen()
    {
        var unit = Unit(Team.Ally);
        // The blow is critical, so the missing battle display is the only thing here that keeps
        // the screen from being asked for.
        unit.MakeCritical();
        var state = new PlayCinematicNormalSkillState { m_FirstTypeCinematicSceneName = "Swoop" };

        state.OnStateEnter(unit.Animator!, default);

        Assert.Empty(unit.Skill.Requests);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_critical_normal_attack_shows_the_camera_now_and_then_but_never_with_the_view_zoomed(
        int zoomSteps,
        bool shown
    )
    {
        // CameraZoom belongs to the battle display, so the display has to be spawned and stepped
        // before it can be zoomed.
        var screen = Quillane.Client.Theme.Kit.Build<UserScreen>().Get<UserScreen>()!;
        screen.Object.Spawn();
        Host.Step();
        for (int i = 0; i < zoomSteps; i++)
            screen.CameraZoom!.ChangeCameraZoom();
        var unit = Unit(Team.Ally);
        unit.MakeCritical();
        var state = new PlayCinematicNormalSkillState { m_FirstTypeCinematicSceneName = "Swoop" };

        // The shipped critical ratio lets about three in ten critical blows through.
        for (int i = 0; i < 100; i++)
            state.OnStateEnter(unit.Animator!, default);

        // Playing the state must leave the zoom step where the test put it.
        Assert.Equal(zoomSteps, screen.CameraZoom!.CurrentZoomStep);
        if (shown)
            Assert.InRange(unit.Skill.Requests.Count, 10, 60);
        else
            Assert.Empty(unit.Skill.Requests);
        Assert.All(unit.Skill.Requests, name => Assert.Equal("Swoop", name));
    }

    [Fact]
    public void The_slow_camera_gives_the_speed_back_only_while_the_battle_speed_is_the_one_it_saved()
    {
        var camera = SlowCamera(Unit(Team.Enemy));
        Clock.Scale = 1;

        camera.SaveTimeScale();
        camera.TimeScale(0.2f);
        camera.LoadTimeScale();

        // Without a battle display there is no speed step to go back to, and the saved value is forgotten.
        Assert.Equal(0.2f, Clock.Scale);
        // Switching the camera off must not bring the speed back either, since LoadTimeScale has
        // already dropped the saved value.
        camera.Object.Active = false;
        Assert.Equal(0.2f, Clock.Scale);
    }

    [Fact]
    public void Hiding_the_slow_camera_sets_the_sequence_back_before_it_goes_off_and_one_camera_is_on_at_a_time()
    {
        var unit = Unit(Team.Enemy);
        var first = SlowCamera(unit);
        first.SetupSlowCameraType(4);
        Assert.Equal(4, unit.SlowCameraType);

        // Bringing in a second camera switches the first one off, although it belongs to another
        // unit.
        var second = SlowCamera(Unit(Team.Enemy));
        Assert.False(first.Object.Active);
        Assert.True(second.Object.Active);

        second.HideSlowCamera();
        Assert.False(second.Object.Active);
        // The first camera is switched on again so that hiding it is tested from the active state;
        // its unit's type must then move from 4 to LastAttack.
        first.Object.Active = true;
        first.HideSlowCamera();
        Assert.Equal((int)eSlowCameraType.LastAttack, unit.SlowCameraType);
    }

    [Fact]
    public void The_slow_camera_holds_the_scene_and_lets_it_go()
    {
        var camera = SlowCamera(Unit(Team.Enemy));

        camera.SceneHoldOn();
        Assert.True(SceneBase.Updater.HoldOn);
        camera.SceneHoldOff();
        Assert.False(SceneBase.Updater.HoldOn);
    }

    CameraHeroine Unit(int team)
    {
        var unit = SceneObject.Create("Heroine").Add<CameraHeroine>();
        unit.Id = 10011;
        unit.TeamId = team;
        Host.Step();
        // After its first frame, which builds the cabinet from the unit's rows.
        unit.Use(new RecordingSkill());
        return unit;
    }

    /// <summary>
    /// The camera is spawned under its owner's object, which ties it to that unit: setting the
    /// camera's type shows up on the owner. The step lets it start before a test calls it.
    /// </summary>
    SlowEventController SlowCamera(Zedazar owner)
    {
        var camera = new SceneObject("SlowCamera");
        var controller = camera.Add<SlowEventController>();
        camera.Spawn(owner.Object);
        Host.Step();
        return controller;
    }

    /// <summary>A heroine with one skill that records what is asked of it.</summary>
    sealed class CameraHeroine : Zedazar
    {
        public RecordingSkill Skill { get; private set; } = null!;

        /// <summary>
        /// Replaces what the first frame built, so it must run after that frame. The state
        /// behaviours are given only an Animator, and the AnimationEventController added to its
        /// object leads them back to this unit.
        /// </summary>
        public void Use(RecordingSkill skill)
        {
            Skill = skill;
            var cabinet = new LimiterSkillCabinet();
            cabinet.AddVantorelSkill(1, skill);
            cabinet.Init(this);
            m_SkillCabinet = cabinet;
            m_Animator = Object.Add<Animator>();
            m_Animator.Object.Add(new AnimationEventController { Character = this });
            m_Hp = m_MaxHp = 1000;
        }

        /// <summary>
        /// Sets the result of the critical roll directly, so the tests do not depend on chance for
        /// it.
        /// </summary>
        public void MakeCritical() => m_IsCriticalCase = true;
    }

    sealed class RecordingSkill() : LimiterSkill(1)
    {
        public List<string> Requests { get; } = [];
        public int Stops { get; private set; }

        /// <summary>
        /// Records the name in place of showing a screen, so a test can check both how often and
        /// for what scene it was asked.
        /// </summary>
        public override void PlayCinematicScreen(string SceneName) => Requests.Add(SceneName);

        public override void StopCinematicScreen() => Stops++;
    }
}

/// <summary>The slow camera of a battle's last blow, played by its own animator on a field with a battle display.</summary>
public sealed class SlowCameraSequenceTests : GameTest
{
    readonly Camera m_FieldCamera;
    readonly PlayerGroup m_Enemies;

    /// <summary>
    /// The battle display comes first, because the round's normal clock speed is read from it. The
    /// field camera's 48 degrees are the value the slow moment must narrow and then restore.
    /// </summary>
    public SlowCameraSequenceTests()
    {
        Quillane.Client.Theme.Kit.Build<UserScreen>().Object.Spawn();
        m_FieldCamera = new SceneObject("FieldCamera").Add(new Camera { FieldOfView = 48 });
        m_Enemies = TestRound.Build(Host, m_FieldCamera).Enemies;
        Clock.Scale = UserScreen.Instance!.CurrentBattleSpeedStepValue;
    }

    TestHeroine Fallen()
    {
        var unit = Enemy();
        unit.Hp = 0;
        return unit;
    }

    /// <summary>
    /// The unit is paired with the first place and stepped before CollectPlayers runs again, so
    /// that the enemy group counts it among its units.
    /// </summary>
    TestHeroine Enemy()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        unit.Id = 90011;
        unit.Object.Spawn();
        m_Enemies.Places[0].MakePair(unit);
        Host.Step();
        m_Enemies.CollectPlayers();
        return unit;
    }

    /// <summary>
    /// The ways a slow moment can end: by its own sequence, by another camera becoming active, or
    /// by its object being switched off midway.
    /// </summary>
    public enum Ending
    {
        PlaysOut,
        AnotherCameraTakesOver,
        SwitchedOff,
    }

    [Theory]
    [InlineData(Ending.PlaysOut)]
    [InlineData(Ending.AnotherCameraTakesOver)]
    [InlineData(Ending.SwitchedOff)]
    public void The_last_blow_slows_and_holds_the_battle_and_however_it_ends_gives_both_back(Ending ending)
    {
        var unit = Fallen();
        float speed = Clock.Scale;

        Assert.True(unit.DisplaySlowLastAttack());
        // 0.3 seconds is inside the slow moment, so the slowed clock, the hold and the narrowed
        // view can all be seen at once.
        Host.Run(0.3f);

        var camera = unit.SlowCamera!;
        Assert.True(camera.Object.Active);
        Assert.True(unit.DisplayedSlowCamera);
        Assert.Equal(SlowCameraGraph.SlowScale, Clock.Scale);
        Assert.True(SceneBase.Updater.HoldOn);
        Assert.InRange(m_FieldCamera.FieldOfView, 30, 47);

        switch (ending)
        {
            case Ending.PlaysOut:
                Host.Run(2);
                break;
            case Ending.AnotherCameraTakesOver:
                // Only one slow camera is active at a time, so activating this one cuts the first
                // short before its sequence reaches its end.
                SlowCamera.Create(UserScreen.Instance!.Object, TestHeroine.Make()).Object.Active = true;
                Host.Step();
                break;
            case Ending.SwitchedOff:
                camera.Object.Active = false;
                Host.Step();
                break;
        }

        // The same checks follow all three endings, so the clean-up may not rely on the sequence
        // having played to its last step.
        Assert.False(camera.Object.Active);
        Assert.Equal(speed, Clock.Scale);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.Equal(48, m_FieldCamera.FieldOfView, 0.01f);
        Assert.Equal((int)eSlowCameraType.LastAttack, unit.SlowCameraType);
    }

    [Fact]
    public void A_victim_that_a_skill_marked_and_that_falls_last_shows_the_skills_slow_moment_once()
    {
        var attacker = TestHeroine.Make();
        attacker.Id = 10011;
        attacker.Object.Spawn();
        Host.Step();
        var unit = Enemy();
        unit.CombatService.Attacker = attacker;
        // The mark is set while the victim still stands, and only then do its hit points go to
        // zero, as with a skill whose hit turns out to be the last.
        new PlaySlowCameraState { m_SlowCameraType = SlowCameraGraph.SkillMoment }.OnStateEnter(
            Animated(attacker, unit),
            default
        );
        unit.Hp = 0;

        Assert.True(unit.DisplaySlowCamera());
        Host.Run(0.3f);
        Assert.Equal("slow", unit.SlowCamera!.Get<Animator>()!.CurrentState.Name);
        Assert.True(SceneBase.Updater.HoldOn);
        Host.Run(2);

        Assert.False(unit.SlowCamera.Object.Active);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.Equal(0, unit.SlowCameraType);
        // The type was set back to 0 when the sequence ended, and asking again must be refused, so
        // the moment plays once per mark.
        Assert.False(unit.DisplaySlowCamera());
    }

    /// <summary>The attacker's animator, whose unit faces the victim.</summary>
    static Animator Animated(TestHeroine attacker, Zedazar victim)
    {
        attacker.CombatService.Opponents = [victim];
        var animator = attacker.Animator!;
        if (animator.Object.Get<AnimationEventController>() is null)
            animator.Object.Add(new AnimationEventController { Character = attacker });
        return animator;
    }

    [Fact]
    public void The_last_blow_slows_the_battle_once_and_later_hits_on_the_fallen_do_not_slow_it_again()
    {
        var unit = Fallen();
        float speed = Clock.Scale;
        // Goes through Damaged instead of calling the camera, so it also covers the path by which
        // a hit on a unit at zero hit points starts the slow moment.
        unit.Damaged(new CustomeDamage(unit, 80, 0));
        Host.Run(0.3f);
        Assert.True(unit.SlowCamera!.Object.Active);
        Host.Run(2);
        Assert.False(unit.SlowCamera.Object.Active);

        // The rest of a many-hit attack still lands on her once the slow moment is over.
        unit.Damaged(new CustomeDamage(unit, 80, 0));
        Host.Run(0.3f);

        Assert.False(unit.SlowCamera.Object.Active);
        Assert.Equal(speed, Clock.Scale);
        Assert.False(SceneBase.Updater.HoldOn);
    }

    [Fact]
    public void A_speed_step_chosen_during_the_slow_moment_is_the_one_kept()
    {
        var unit = Fallen();
        unit.DisplaySlowLastAttack();
        Host.Run(0.3f);

        // The step is raised while the clock is slowed, and ChangeBattleSpeed applies it at once.
        // When the camera ends it must leave this new speed alone and not write back the one it
        // saved at the start.
        Defines.BattleSpeedStep++;
        UserScreen.Instance!.ChangeBattleSpeed();
        float faster = Clock.Scale;
        Host.Run(2);

        Assert.Equal(UserScreen.BattleSpeed(1), faster);
        Assert.Equal(faster, Clock.Scale);
        Assert.False(SceneBase.Updater.HoldOn);
        Assert.False(unit.SlowCamera!.Object.Active);
    }
}
