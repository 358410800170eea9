/*
 * Runs real figures and animators frame by frame to check faces, torn costumes, invaders and the
 * behaviours attached to animator states. Figure builds a unit and spawns it, and Run puts one
 * behaviour on an animator of its own, linked to a unit if one is given. Time passes only through
 * Host: Step advances frames and Run advances seconds, so a result is read after enough of either.
 * Changes that a unit picks up while starting, such as its id or an altered data row, have to be
 * made before it spawns.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Engine.Animation;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>Faces, invaders and the small state behaviours, on real figures and animators.</summary>
public sealed class ActorStateTests : GameTest
{
    const int Heroine = 10011;

    /// <summary>
    /// The id and team are set before Spawn, because the unit reads its data when it starts. The
    /// step afterwards gives it the frame in which that start happens.
    /// </summary>
    Player Figure(string path, int id, int team = Team.Ally)
    {
        var unit = BattleFigures.Build(path)!.Get<Player>()!;
        unit.Id = id;
        unit.TeamId = team;
        unit.Object.Spawn();
        Host.Step();
        return unit;
    }

    // A one-state graph that runs the behaviour, on its own animator with a unit's event receiver.
    static (Animator Animator, StateBehaviour Behaviour) Run(StateBehaviour behaviour, SkillCharacter? unit = null)
    {
        var holder = new SceneObject("Animated");
        var animator = holder.Add<Animator>();
        holder.Add(new AnimationEventController { Character = unit });
        var graph = new AnimatorGraph();
        // The state has no motion, and the factory hands back the very instance passed in, so the
        // caller's settings are the ones that run.
        graph.State("only", null!).With(() => behaviour);
        holder.Spawn();
        // The graph comes last, so the event receiver and its unit are in place before the state
        // is entered.
        animator.Graph = graph;
        return (animator, behaviour);
    }

    /// <summary>
    /// The second emotion has no time limit and must also cancel the first one's timer, or the face
    /// would fall back after half a second. Last has no face of its own and rests at once despite
    /// its 0.2 seconds; at rest the face renderer is switched off. A timed face left alone returns
    /// to rest, here checked after 0.8 seconds.
    /// </summary>
    [Fact]
    public void A_timed_face_is_replaced_for_good_and_an_unknown_emotion_rests_without_a_timer()
    {
        var face = Figure("figures/corvanthea", Heroine).EmotionExpresser!;
        // A blink puts CloseEyes into CurrentEmotion, so the delay is set to 0 to keep blinks out
        // of the Idle checks.
        face.BlinkDelayMax = 0;

        face.ExpressEmotion(EmotionType.HappyTypeA, 0.5f);
        face.ExpressEmotion(EmotionType.AngryTypeB);
        Host.Run(1);
        Assert.Equal(EmotionType.AngryTypeB, face.CurrentEmotion);

        face.ExpressEmotion(EmotionType.Last, 0.2f);
        Assert.Equal(EmotionType.Idle, face.CurrentEmotion);
        Assert.False(face.Get<Renderer>()!.Enabled);

        face.ExpressEmotion(EmotionType.HitTypeA, 0.5f);
        Host.Run(0.8f);
        Assert.Equal(EmotionType.Idle, face.CurrentEmotion);
    }

    /// <summary>
    /// The blink comes at a random moment, so the loop watches up to 360 frames and stops at the
    /// first one. An expressed emotion then has to survive 12 seconds. The tint goes to the
    /// instantiated material; on the shared source it would colour other faces using it too.
    /// </summary>
    [Fact]
    public void The_face_blinks_only_at_rest_and_takes_the_tint_on_its_own_copy()
    {
        var face = Figure("figures/corvanthea", Heroine).EmotionExpresser!;
        var shared = face.EmotionGroups[0].Source!;
        bool blinked = false;
        for (int frame = 0; frame < 30 * 12 && !blinked; frame++)
        {
            Host.Step();
            blinked = face.CurrentEmotion == EmotionType.CloseEyes;
        }
        Assert.True(blinked);

        face.ExpressEmotion(EmotionType.HappyTypeB);
        Host.Run(12);
        Assert.Equal(EmotionType.HappyTypeB, face.CurrentEmotion);

        face.ChangeTint(Color.Red);
        Assert.Equal(Color.Red, face.EmotionGroups[0].Instantiated!.Color);
        Assert.NotEqual(Color.Red, shared.Color);
    }

    /// <summary>
    /// HappyTypeC is set beforehand, so finding it at the end means the state did not act. That is
    /// the case for StateUpdate, whose moment does not come within three frames. With the default
    /// flag on, the state rests the face and ignores the emotion it was given.
    /// </summary>
    [Theory]
    [InlineData(eEntryPointType.StateEnter, false, EmotionType.AngryTypeA)]
    [InlineData(eEntryPointType.StateEnter, true, EmotionType.Idle)]
    [InlineData(eEntryPointType.StateUpdate, false, EmotionType.HappyTypeC)]
    public void An_emotion_state_shows_its_emotion_at_its_moment(
        eEntryPointType entry,
        bool resting,
        EmotionType expected
    )
    {
        var unit = Figure("figures/corvanthea", Heroine);
        unit.EmotionExpresser!.BlinkDelayMax = 0;
        unit.EmotionExpresser.ExpressEmotion(EmotionType.HappyTypeC);
        Run(
            new EmotionState
            {
                EntryPointType = entry,
                m_EmotionType = EmotionType.AngryTypeA,
                m_DefaultEmotion = resting,
            },
            unit
        );
        Host.Step(3);

        Assert.Equal(expected, unit.EmotionExpresser.CurrentEmotion);
    }

    /// <summary>
    /// The shard is never spawned, so it shows the value before the start. The boss gets its kind
    /// from its id during its first frame. The blink lasts 0.1 seconds and is read after 0.3, when
    /// no renderer may keep a leftover tint.
    /// </summary>
    [Fact]
    public void An_invader_is_normal_until_it_starts_and_its_blink_ends_white()
    {
        var shard = BattleFigures.Build("figures/shardling")!.Get<Dovu>()!;
        Assert.Equal(eDovuType.Normal, shard.DovuType);
        var boss = BattleFigures.Build("figures/colossus")!.Get<Dovu>()!;
        boss.Id = 91011;
        boss.Object.Spawn();
        Host.Step();
        Assert.Equal(eDovuType.Boss, boss.DovuType);

        boss.StartRoutine(boss.ApplyHitBlink(0.1f));
        Host.Run(0.3f);
        Assert.All(
            boss.Object.GetAllInChildren<Renderer>(),
            renderer => Assert.Equal(Color.White, renderer.Material.Color)
        );
    }

    /// <summary>
    /// The ragged flag is set within the call, but the camera waits as long as HoldOn is true, even
    /// for half a second. The last lines clear the flag by hand and call again: it stays false, so
    /// a boss turns ragged once.
    /// </summary>
    [Fact]
    public void A_boss_turns_ragged_at_once_and_its_crash_camera_waits_for_the_battle_to_go_on()
    {
        var boss = (Dovu)Figure("figures/colossus", 91011, Team.Enemy);
        SceneBase.Updater!.HoldOn = true;

        boss.MakeOnRag();
        Assert.True(boss.InRagged);
        Host.Run(0.5f);
        Assert.False(boss.DisplayedSlowCamera);

        SceneBase.Updater.HoldOn = false;
        Host.Step(2);
        Assert.True(boss.DisplayedSlowCamera);
        boss.InRagged = false;
        boss.MakeOnRag();
        Assert.False(boss.InRagged);
    }

    [Fact]
    public void A_torn_costume_fires_its_break_puts_on_the_worn_one_and_counts_as_ragged()
    {
        var heroine = (Zedazar)Figure("figures/corvanthea", Heroine);
        var root = heroine.Get<Figures.Figure>()!.RootBone;
        // Looks the part up anew on each call, because the break puts another object in its place
        // and a kept reference would still be the old costume.
        SceneObject Part(ePartsType kind) => heroine.Parts.Infos.First(info => info.PartsType == kind).PartsObject!;
        Assert.Equal("corvanthea_cloth1", Part(ePartsType.Body).Name);
        // The weapon and the costume are parts of her own, carried by her skeleton.
        foreach (var kind in (ePartsType[])[ePartsType.Body, ePartsType.Weapon, ePartsType.Hair])
            Assert.All(
                Part(kind).GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true),
                renderer => Assert.Same(root, renderer.RootBone)
            );

        heroine.MakeOnRag();
        Host.Step(2);

        Assert.True(heroine.InRagged);
        var worn = Part(ePartsType.Body);
        Assert.Equal("corvanthea_worn", worn.Name);
        // A null bone would mean that the worn costume was not bound to her skeleton and would not
        // follow her movement.
        Assert.All(
            worn.GetAllInChildren<SkinnedMeshRenderer>(),
            renderer => Assert.DoesNotContain(null, renderer.Bones)
        );
        Assert.DoesNotContain(heroine.Animator!.Object.Tree(), o => o.Name == "corvanthea_cloth1");
        // The break effect is searched for in all scenes, since it need not hang under the
        // heroine.
        Assert.Contains(
            SceneDirector.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree()),
            o => o.Name == "costume_break_plates"
        );
    }

    [Fact]
    public void A_heroine_that_leaves_stops_her_cinematic_and_gives_her_cloth_and_worn_costume_back_to_the_pools()
    {
        var heroine = (Zedazar)Figure("figures/corvanthea", Heroine);
        var drama = new PlayingDrama();
        heroine.DramaticScreen = drama;
        heroine.MakeOnRag();
        Host.Step(2);
        // Both objects are fetched while she is still alive, because the pools no longer hold them
        // once she is gone. The test then needs the references to see that the objects themselves
        // were destroyed.
        var cloth = ObjectPoolHouse.Bodies.Acquire("figures/corvanthea_cloth1")!;
        var worn = ObjectPoolHouse.Underwares.Acquire("figures/corvanthea_worn")!;

        heroine.Object.Destroy();
        Host.Step(2);

        Assert.True(cloth.IsDestroyed);
        Assert.True(worn.IsDestroyed);
        Assert.False(ObjectPoolHouse.Bodies.CacheStorage.HasCache("figures/corvanthea_cloth1"));
        Assert.False(ObjectPoolHouse.Underwares.CacheStorage.HasCache("figures/corvanthea_worn"));
        Assert.True(drama.Stopped);
    }

    /// <summary>
    /// Notes that it was stopped and does nothing else. PlayDrama never calls onComplete, so a test
    /// must not wait for it.
    /// </summary>
    sealed class PlayingDrama : IDramaticScreen
    {
        public bool Stopped;
        public string Name => "drama";

        public void PlayDrama(SkillCharacter character, Action? onComplete) { }

        public void StopDrama() => Stopped = true;

        public void PauseDrama() { }

        public void ResumeDrama() { }
    }

    [Fact]
    public void Dressing_a_heroine_again_replaces_her_add_on_effects_rather_than_doubling_them()
    {
        ChangeRow<CharacterData>(Heroine, row => row.AddOnParts = "Test/addon");
        // The factory builds a new add-on with its own halo on each call, so a second dressing
        // that failed to remove the first would leave two halos on the head.
        Templates.Register(
            "Test/addon",
            () =>
                new SceneObject("addon")
                    .Add(
                        new EffectEventClip
                        {
                            m_LinkType = eLinkPointType.PlayerHead,
                            m_EffectObject = new SceneObject("halo"),
                        }
                    )
                    .Object
        );
        var heroine = (PartsPlayer)Figure("figures/corvanthea", Heroine);
        var head = heroine.LinkPoint.FindLinkPoint(eLinkPointType.PlayerHead)!.Point!;
        Assert.Single(head.Children, child => child.Name == "halo");

        heroine.ApplyAddOn();
        Host.Step(2);

        Assert.Single(head.Children, child => child.Name == "halo");
    }

    /// <summary>
    /// Equal limits take the chance out of the draw, so the wait is always 2 plays. In this state
    /// without a motion that point falls between 1.9 and 2.2 seconds.
    /// </summary>
    [Fact]
    public void The_random_wait_sets_its_trigger_only_past_the_drawn_number_of_plays()
    {
        var (animator, _) = Run(
            new WaitForRandomDelayState
            {
                MinTime = 2,
                MaxTime = 2,
                TriggerParameter = "Go",
            }
        );
        Host.Run(1.9f);
        Assert.False(animator.GetBool("Go"));
        Host.Run(0.3f);
        Assert.True(animator.GetBool("Go"));
    }

    /// <summary>
    /// The trigger starts in the state opposite to the expected change: set when the behaviour
    /// should clear it, off when it should set it. With StateUpdate it stays off, as that moment
    /// does not come within three frames.
    /// </summary>
    [Theory]
    [InlineData(eEntryPointType.StateEnter, false, 1)]
    [InlineData(eEntryPointType.StateEnter, true, 0)]
    [InlineData(eEntryPointType.StateUpdate, false, 0)]
    public void A_trigger_applier_sets_or_clears_at_its_moment(eEntryPointType entry, bool reset, int expected)
    {
        var holder = new SceneObject("Animated");
        var animator = holder.Add<Animator>();
        holder.Spawn();
        animator.SetTrigger("Go");
        if (!reset)
            animator.ResetTrigger("Go");
        var graph = new AnimatorGraph();
        graph
            .State("only", null!)
            .With(() =>
                new StateTriggerApplier
                {
                    EntryPointType = entry,
                    ParamName = "Go",
                    m_TriggerReset = reset,
                }
            );
        // Run is not used here, because the trigger has to be prepared before the graph is put on
        // and the state entered.
        animator.Graph = graph;
        Host.Step(3);

        Assert.Equal(expected == 1, animator.GetBool("Go"));
    }

    /// <summary>
    /// The clock must return to normal speed while the step the player chose stays at 1. Resetting
    /// the step too would lose that choice.
    /// </summary>
    [Fact]
    public void Resetting_the_battle_speed_keeps_the_chosen_step()
    {
        var screen = Quillane.Client.Theme.Kit.Build<UserScreen>().Get<UserScreen>()!;
        screen.Object.Spawn();
        Host.Step();
        Defines.BattleSpeedStep = 1;
        screen.ChangeBattleSpeed();
        Assert.NotEqual(1, Clock.Scale);

        Run(new ResetBattleSpeedState());
        Host.Step(2);

        Assert.Equal(1, Clock.Scale);
        Assert.Equal(1, Defines.BattleSpeedStep);
    }

    /// <summary>
    /// After 0.1 seconds the unit is still inside its 0.2 second wait. At 0.7 seconds the wait and
    /// the 0.3 second step are both over, and it stands 0.7 behind its start, measured against the
    /// way it faces.
    /// </summary>
    [Fact]
    public void A_back_step_goes_straight_back_by_its_distance_after_its_wait()
    {
        var unit = Figure("figures/corvanthea", Heroine);
        var start = unit.Object.Position;
        Run(
            new BackStepActionState
            {
                m_StartDuration = 0.2f,
                m_StepDistance = 0.7f,
                m_StepDuration = 0.3f,
            },
            unit
        );
        Host.Run(0.1f);
        Assert.Equal(start, unit.Object.Position);
        Host.Run(0.6f);

        Assert.InRange(Vector3.Distance(unit.Object.Position, start - unit.Object.Forward * 0.7f), 0, 0.01f);
    }
}
