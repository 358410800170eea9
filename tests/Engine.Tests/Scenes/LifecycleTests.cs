/*
 * Checks when scenes load, objects wake and die, and scripts get their hooks. Scenes are
 * registered as factories and loaded by name, and the tests then step the host to let the queued
 * work happen. Tracer scripts write their hooks into the shared Trace, and TakeTrace returns the
 * entries joined by spaces and empties it, so a later check sees only newer entries. Counter and
 * Thrower serve the tests of fixed steps, idle frames and failing hooks.
 */
using Quillane.Engine.Input;

namespace Quillane.Engine.Tests.Scenes;

public class LifecycleTests : WorldTest
{
    [Fact]
    public void A_scene_enters_in_a_later_frame_and_wakes_whole_before_any_first_frame()
    {
        // The list puts "a" before "b", but "b" has the lower step order. Waking follows the list,
        // while first frames follow the order, which is why the expected trace turns round at its
        // end.
        SceneCatalogue.Register("S", () => [Traced("a"), Traced("b", order: -1)]);
        SceneDirector.Loaded += (scene, mode) => Trace.Add($"{scene}:{mode}");

        SceneDirector.Load("S");
        // Load only queues the scene: nothing has woken until the host steps.
        Assert.Equal("", TakeTrace());
        Host.Step();

        Assert.Equal("a.wake a.on b.wake b.on S:Single b.first a.first", TakeTrace());
    }

    [Fact]
    public void An_additive_load_says_so_keeps_the_active_scene_and_what_a_loaded_handler_asks_waits_a_frame()
    {
        SceneCatalogue.Register("Base", () => new SceneObject("base"));
        SceneCatalogue.Register("Over", () => new SceneObject("over"));
        SceneDirector.Loaded += (scene, mode) =>
        {
            Trace.Add($"{scene}:{mode}");
            // The handler runs in the middle of a step, and its request must not be served within
            // that same step, so "over" is still absent after the first one.
            if (scene.Name == "Base")
                SceneDirector.Load("Over", LoadMode.Additive);
        };

        SceneDirector.Load("Base");
        Host.Step();
        Assert.Equal(("Base:Single", false), (TakeTrace(), SceneDirector.FindObject("over").Exists()));
        Host.Step();
        // An additive scene joins the list but does not become active, so "Base" remains the
        // active scene.
        Assert.Equal(("Over:Additive", "Base"), (TakeTrace(), SceneDirector.Active.Name));
        Assert.Equal(["Base", "Over"], SceneDirector.Scenes.Select(scene => scene.Name));
    }

    [Fact]
    public void A_single_load_replaces_all_but_kept_objects_and_waits_while_held()
    {
        var (kept, lost) = (Traced("kept").Spawn(), Traced("lost").Spawn());
        kept.KeepAcrossScenes();
        SceneCatalogue.Register("Next", () => new SceneObject());
        var load = SceneDirector.Load("Next")!;
        // Holding activation keeps the old scene alive: through three steps progress stays at 0.9
        // and "lost" still exists.
        load.AllowActivation = false;

        Host.Step(3);
        Assert.True(lost.Exists());
        Assert.Equal(0.9f, load.Progress);

        load.AllowActivation = true;
        Host.Step();
        Assert.Equal(
            (true, true, false, "Next"),
            (load.IsDone, kept.Exists(), lost.Exists(), SceneDirector.Active.Name)
        );
    }

    [Fact]
    public void A_whole_change_of_scene_builds_templates_afresh_and_an_additive_one_keeps_them()
    {
        // Counts how often the factory runs. The name "built2" at the end proves that it ran once
        // before the single load and once after it.
        var builds = 0;
        Templates.Register("Test/template", () => new SceneObject($"built{++builds}"));
        SceneCatalogue.Register("S", () => new SceneObject("s"));
        var first = Templates.Find("Test/template");
        Assert.Same(first, Templates.Find("Test/template"));

        SceneDirector.Load("S", LoadMode.Additive);
        Host.Step();
        Assert.Same(first, Templates.Find("Test/template"));

        SceneDirector.Load("S");
        Host.Step();
        Assert.Equal("built2", Templates.Find("Test/template")!.Name);
    }

    [Fact]
    public void Unloading_and_loading_one_name_in_a_frame_leaves_one_fresh_copy()
    {
        SceneCatalogue.Register("Popup", () => new SceneObject("Root"));
        SceneDirector.Load("Popup", LoadMode.Additive);
        Host.Step();
        var first = SceneDirector.FindObject("Root");

        // Both requests fall in one frame and are served in the order asked, so the old copy goes
        // and the new one stays.
        SceneDirector.Unload("Popup");
        SceneDirector.Load("Popup", LoadMode.Additive);
        Host.Step();

        Assert.False(first.Exists());
        Assert.Single(SceneDirector.Scenes, scene => scene.Name == "Popup");
    }

    [Fact]
    public void Activation_runs_inside_the_call_and_destruction_after_the_step()
    {
        var child = Traced("c");
        // Under an inactive parent the child does not wake on spawning; its wake and enable hooks
        // wait for the parent's activation.
        var parent = new SceneObject("p", child) { Active = false }.Spawn();
        Assert.Equal("", TakeTrace());

        parent.Active = true;
        // No step lies between setting Active and this check, so the hooks must have run inside
        // the setter.
        Assert.Equal("c.wake c.on", TakeTrace());

        var component = child.Get<Tracer>();
        parent.Destroy(delay: 1);
        // After 0.9 of the 1 second the component still exists; the further 0.2 brings the total
        // to 1.1 and passes the delay.
        Host.Run(0.9f);
        Assert.True(component.Exists());
        Host.Run(0.2f);
        Assert.Equal("c.first c.off c.destroyed", TakeTrace());
        Assert.False(component.Exists());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    public void Fixed_steps_follow_game_time(float scale, int steps)
    {
        var counter = SceneObject.Create("counter").Add<Counter>();
        // At scale 1 a second holds 50 fixed steps, one every 0.02 seconds of game time, so scale
        // 2 gives 100 and scale 0 none.
        Clock.Scale = scale;
        Host.Run(1);
        Assert.Equal(steps, counter.Steps);
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 10f)]
    public void Fixed_steps_see_each_click_once_at_any_frame_rate(float frameSeconds)
    {
        var counter = SceneObject.Create("counter").Add<Counter>();
        // At 1/240 many frames hold no fixed step, and a click could be lost; at 1/10 a frame
        // holds about five, and a click could be counted again.
        Host.FrameSeconds = frameSeconds;
        // Two whole clicks are reported before any frame runs, so they have to be queued rather
        // than merged into the last state.
        foreach (var held in new[] { true, false, true, false })
            Mouse.ReportButton(held);
        Host.Run(1);
        Assert.Equal((2, 2), (counter.Presses, counter.Releases));
    }

    [Fact]
    public void A_hook_that_throws_ends_only_itself()
    {
        SceneObject.Create("thrower").Add<Thrower>();
        Traced("a").Spawn();
        Host.Step();
        Assert.Contains("first frame failed", TakeError());
        // The trace shows that another object still got its first frame in the step in which the
        // thrower failed.
        Assert.Contains("a.first", Trace);
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        var counter = SceneObject.Create("counter").Add<Counter>();
        counter.StartRoutine(Idle());
        // The first steps get one-time work such as first frames and the start of the routine out
        // of the way, so the measurement covers only settled frames.
        Host.Step(5);

        // The count is for this thread alone, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator Idle()
        {
            while (true)
                yield return null;
        }
    }

    /// <summary>
    /// Returns an object that is not yet in the world; the caller spawns it or hands it to a scene
    /// or a parent.
    /// </summary>
    SceneObject Traced(string name, int order = 0) => new SceneObject(name).Add(new Tracer(Trace, order)).Object;

    sealed class Tracer(List<string> trace, int order) : Script
    {
        /// <summary>
        /// Lower values step earlier: -1 comes before the default 0.
        /// </summary>
        protected override int StepOrder => order;

        protected override void OnWake() => trace.Add($"{Object}.wake");

        protected override void OnEnabled() => trace.Add($"{Object}.on");

        protected override void OnFirstFrame() => trace.Add($"{Object}.first");

        protected override void OnDisabled() => trace.Add($"{Object}.off");

        protected override void OnDestroyed() => trace.Add($"{Object}.destroyed");
    }

    sealed class Counter : Script
    {
        public int Steps,
            Presses,
            Releases;

        protected override void OnFixedStep()
        {
            // Input is read inside the fixed step, so a press seen by two fixed steps would be
            // counted twice.
            Steps++;
            Presses += Mouse.WasPressed ? 1 : 0;
            Releases += Mouse.WasReleased ? 1 : 0;
        }
    }

    sealed class Thrower : Script
    {
        protected override void OnFirstFrame() => throw new InvalidOperationException("first frame failed");
    }
}
