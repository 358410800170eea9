/*
 * Shows the three kinds of cut-in through their static entry points and watches them load, play,
 * close and let go of what they hold. A skill's names and start callback, or a boss's names, are
 * handed over before Show. The host then runs long enough for the cut-in to close, which
 * AdditiveIllustScene.Displaying reports. A skill cut-in stays loaded for reuse, while a damage
 * cut-in is unloaded after its close. The tests also cover memory and textures held, the clock
 * scale, and missing or disabled illustrations.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Story;
using Quillane.Engine.Animation;
using Quillane.Engine.Rendering;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Tests.Battle;

/// <summary>The skill, damage and boss cut-ins, loaded from the shipped illustrations over an empty screen.</summary>
public sealed class CutInTests : GameTest
{
    const string SkillScene = "corvanthea_basic_skill";

    /// <summary>
    /// The bundle name is the scene name without its kind and with a prefix. In the third row
    /// "_skill" is dropped in both places, not just at the end.
    /// </summary>
    [Theory]
    [InlineData("corvanthea_basic_skill", "spine_corvanthea_basic")]
    [InlineData("colossus_basic_normal", "spine_colossus_basic")]
    [InlineData("a_skill_b_skill", "spine_a_b")]
    public void A_cut_in_is_drawn_from_the_bundle_that_its_name_gives(string scene, string bundle)
    {
        Assert.Equal(bundle, CutInResources.SpineName(scene));
    }

    [Fact]
    public void A_skill_cut_in_starts_its_skill_once_and_the_next_use_shows_it_again_without_loading()
    {
        // One list for each use, so that a second show that ran the first callback again would be
        // noticed.
        var first = new List<int>();
        var second = new List<int>();
        // The first name has no text, so the cut-in has to fall back on the second.
        common_skill.SkillName(["skill_name_missing", "HORIZON"]);
        common_skill.SkillAction(first.Add);
        common_skill.Show(SkillScene, null);
        Settle();
        Assert.True(AdditiveIllustScene.Displaying);
        Assert.Contains("HORIZON", Texts);

        Host.Run(2.5f);
        Assert.Equal([IllustrationMotions.SkillAttackType], first);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain("HORIZON", Texts);
        // An unchanged count after the second show means that the loaded scene was used again.
        int loads = SceneDirector.Scenes.Count;

        common_skill.SkillAction(second.Add);
        common_skill.Show(SkillScene, null);
        Host.Step(2);
        Assert.Equal(loads, SceneDirector.Scenes.Count);
        Assert.True(AdditiveIllustScene.Displaying);
        Host.Run(2.5f);
        Assert.Equal([IllustrationMotions.SkillAttackType], first);
        Assert.Equal([IllustrationMotions.SkillAttackType], second);
        Assert.False(AdditiveIllustScene.Displaying);
    }

    /// <summary>
    /// A skill's start holds the skill and through it the whole battle: the cut-in that ran it must not keep it once the
    /// battle has gone, whether the cut-in had closed or was still open.
    /// </summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.2f)]
    public void A_skill_cut_in_holds_its_skill_no_longer_than_its_battle(float shownFor)
    {
        // After 2.5 seconds the cut-in has closed by itself; after 0.2 it is still open when the
        // first screen replaces the battle.
        var battle = ShowSkillHolding();
        Settle();
        Host.Run(shownFor);
        Open(FirstScreen);

        // The second collection frees objects that were kept for their finalizers during the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(battle.IsAlive);
    }

    /// <summary>
    /// The battle may hand the next skill to a cut-in of its own, which loads in the next frame, in the very frame whose
    /// end closes the cut-in before: that close lets go of its own skill only, and the next one still starts.
    /// </summary>
    [Fact]
    public void A_skill_cut_in_that_closes_while_the_next_one_loads_leaves_the_next_skill_to_start()
    {
        common_skill.Show(SkillScene, null);
        Settle();
        Host.Run(2.5f);
        common_skill.Show(SkillScene, null);
        // Counts the frames that a reused cut-in stays open. The next show is stepped one frame
        // less, which leaves it on the frame before its close.
        int shownFor = 0;
        for (; AdditiveIllustScene.Displaying; shownFor++)
            Host.Step();

        var started = new List<int>();
        common_skill.SkillAction(_ => { });
        common_skill.Show(SkillScene, null);
        Host.Step(shownFor - 1);
        Assert.True(AdditiveIllustScene.Displaying);
        void NextSkill()
        {
            // Unsubscribes itself first, so the next skill is handed over once and not again in
            // each later step.
            Runtime.FixedStepped -= NextSkill;
            common_skill.SkillAction(started.Add);
            common_skill.Show("gadda_basic_skill", null);
        }
        Runtime.FixedStepped += NextSkill;
        // In this single step the next skill is handed over and the open cut-in reaches its close.
        // If the close cleared whatever callback it found, the next skill would never start.
        Host.Step();
        Settle();
        Host.Run(2.5f);

        Assert.Equal([IllustrationMotions.SkillAttackType], started);
    }

    /// <summary>
    /// The object is made in a method of its own that is not inlined, so no local of the calling
    /// test can keep it alive. After the return just the callback handed to the cut-in refers to
    /// it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference ShowSkillHolding()
    {
        var battle = new object();
        common_skill.SkillAction(_ => GC.KeepAlive(battle));
        common_skill.Show(SkillScene, null);
        return new(battle);
    }

    [Fact]
    public void A_closed_skill_cut_in_lets_the_display_drop_its_illustration_and_shows_it_again_when_next_used()
    {
        var device = new ReleasingDevice();
        Graphics.Device = device;
        try
        {
            common_skill.Show(SkillScene, null);
            Settle();
            var illustration = SceneDirector
                .FindScene(SkillScene)!
                .Roots.SelectMany(root => root.GetAllInChildren<SkeletonRenderer>(includeInactive: true))
                .Select(renderer => renderer.Data.Atlas.Texture)
                .ToList();
            Assert.NotEmpty(illustration);
            // Nothing may be released while the cut-in is still showing.
            Assert.Empty(device.Released);

            Host.Run(2.5f);
            Assert.False(AdditiveIllustScene.Displaying);
            Assert.Equal(illustration, device.Released);

            common_skill.Show(SkillScene, null);
            Host.Step(2);
            Assert.True(AdditiveIllustScene.Displaying);
            // Released textures must be usable again: the recorded frame has to contain a draw
            // call with one of them, in either the solid or the translucent list.
            var list = Graphics.Record();
            Assert.Contains(
                [.. list.SolidCalls, .. list.TranslucentCalls],
                (DrawCall call) => illustration.Contains(call.Texture)
            );
        }
        finally
        {
            // The device is static and would outlast this test, so it is taken away even when an
            // assertion fails.
            Graphics.Device = null;
        }
    }

    [Fact]
    public void A_closed_damage_cut_in_lets_the_display_drop_its_illustration()
    {
        var device = new ReleasingDevice();
        Graphics.Device = device;
        try
        {
            common_damage.Show("corvanthea_basic_damage", null);
            Settle();
            var illustration = SceneDirector
                .FindScene("corvanthea_basic_damage")!
                .Roots.SelectMany(root => root.GetAllInChildren<SkeletonRenderer>(includeInactive: true))
                .Select(renderer => renderer.Data.Atlas.Texture)
                .Distinct()
                .ToList();
            Assert.NotEmpty(illustration);
            Assert.Empty(device.Released);

            Host.Run(1.5f);
            Assert.False(AdditiveIllustScene.Displaying);
            Assert.Equal(illustration, device.Released);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// Draws nothing and notes each released texture in order, so a test can compare the list with
    /// the textures of an illustration.
    /// </summary>
    internal sealed class ReleasingDevice : IGraphicsDevice
    {
        public List<Texture> Released { get; } = [];

        public void Draw(DrawList list, RenderTexture? screen) { }

        public void Release(Texture texture) => Released.Add(texture);

        public Color32[] ReadPixels(RenderTexture texture) => new Color32[texture.Width * texture.Height];
    }

    [Fact]
    public void A_skill_cut_in_without_its_illustration_still_starts_its_skill_once_and_holds_nothing()
    {
        var started = new List<int>();
        common_skill.SkillAction(started.Add);
        common_skill.Show("nobody_basic_skill", null);
        // No scene ever opens, yet the skill must start, or the battle would wait for a strike
        // that does not come.
        Host.Run(3f);

        Assert.Equal([IllustrationMotions.SkillAttackType], started);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain("nobody_basic_skill", OpenScenes);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void Every_illustrated_skill_strikes_with_the_attack_that_its_cut_in_reports()
    {
        var illustrated = DataStorage.All<SkillData>(row => row.Spineillust.Length > 0).ToArray();

        // Assert.All passes on an empty set, so the shipped data must first be shown to have
        // illustrated skills.
        Assert.NotEmpty(illustrated);
        Assert.All(illustrated, row => Assert.Equal(IllustrationMotions.SkillAttackType, row.SkillType));
    }

    [Fact]
    public void With_illustrations_off_the_damage_and_boss_cut_ins_close_at_once_and_load_nothing()
    {
        // With the switch off each callback must still run once, because the caller waits for it
        // to go on.
        Defines.UseSkillIllustScreen = false;
        int closed = 0;

        common_damage.Show("corvanthea_basic_damage", () => closed++);
        common_normal.Show("colossus_basic_normal", () => closed++);
        Settle();

        Assert.Equal(2, closed);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void A_damage_cut_in_stops_game_time_and_gives_back_the_time_scale_in_force_when_it_appeared()
    {
        // Not the usual 1, so a cut-in that simply reset the clock to normal speed would fail. The
        // host's time runs on while the scale is 0, which is what lets the cut-in end.
        Clock.Scale = 1.5f;
        int closed = 0;

        common_damage.Show("corvanthea_basic_damage", () => closed++);
        Settle();
        Host.Run(0.2f);
        Assert.Equal(0f, Clock.Scale);
        Assert.Equal(0, closed);

        Host.Run(1f);
        Assert.Equal(1, closed);
        Assert.Equal(1.5f, Clock.Scale);
        Assert.False(AdditiveIllustScene.Displaying);
        Settle();
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_speed_press_during_a_damage_cut_in_waits_for_its_close_and_the_speed_then_matches_its_label(int step)
    {
        var screen = Quillane.Client.Theme.Kit.Build<UserScreen>();
        screen.Object.Spawn();
        Host.Step();
        screen.PanelObject.Active = true;
        Defines.BattleSpeedStep = step;
        screen.ChangeBattleSpeed();
        common_damage.Show("corvanthea_basic_damage", null);
        Settle();
        Host.Run(0.2f);

        // From step 0 the press leads to step 1 and the label "x2"; from step 1 it goes past the
        // last step and comes round to "x1".
        Defines.BattleSpeedStep++;
        screen.ChangeBattleSpeed();
        string label = step == 0 ? "x2" : "x1";
        Assert.Contains(label, Texts);
        Assert.Equal(0f, Clock.Scale);

        Host.Run(1f);
        Assert.False(AdditiveIllustScene.Displaying);
        // The speed expected is that of the other step, 1 - 0 = 1 or 1 - 1 = 0. The cut-in must
        // not bring back the scale from before the press.
        Assert.Equal(UserScreen.BattleSpeed(1 - step), Clock.Scale);
        Assert.Contains(label, Texts);
    }

    [Fact]
    public void A_slow_stretch_in_the_damage_clip_keeps_the_cut_in_open_for_its_length_at_its_speed()
    {
        var begin = new SceneObject("BeginSlowEvent");
        begin.Add(new SpineSpeedEventClip { m_AnimationSpeed = 0.5f });
        var clip = new MotionClip("damage", 2).With(
            new ClipEvent(0.5f, "FireSpineEvent", Object: begin),
            new ClipEvent(1.5f, "FireSpineEvent", Object: new SceneObject("EndSlowEvent")),
            new ClipEvent(1.8f, "FireSpineEvent", Object: new SceneObject("Sparkle"))
        );

        // The stretch runs from the begin event at 0.5 to the end event at 1.5, at the speed 0.5
        // carried by the begin object; the later event has no part in it. A clip without such
        // events gives an empty stretch at normal speed.
        Assert.Equal((0.5f, 1.5f, 0.5f), common_damage.SlowStretch(clip));
        Assert.Equal((0f, 0f, 1f), common_damage.SlowStretch(new MotionClip("damage", 1)));
    }

    [Fact]
    public void A_boss_cut_in_with_one_name_fills_only_the_name()
    {
        // The names are handed over before Show. This one is a text key, and the display shows its
        // text; with no second name the nickname must be empty and not keep a placeholder.
        common_normal.BossNames(["dovu_colossus_name"]);
        common_normal.Show("colossus_basic_normal", null);
        Settle();

        var shown = SceneDirector.Find<common_normal>()!;
        Assert.Equal("Obsidian Colossus", shown.NameText.Text);
        Assert.Equal("", shown.NickNameText.Text);
        Host.Run(2f);
        Assert.False(AdditiveIllustScene.Displaying);
    }
}
