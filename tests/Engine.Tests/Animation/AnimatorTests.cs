/*
 * Checks the animator by filling a graph with states, spawning a figure that plays it and letting
 * time pass, either through the host in frames of 0.125 seconds or by calling Step with a chosen
 * length. Clip events reach the figure's Receiver and state changes reach Recorder behaviours, and
 * both write to the Receiver's one list, so a test can compare the calls in the order they came.
 * Motion is read back as the height of the child "arm", which rests at 0.
 */
using Quillane.Engine.Animation;

namespace Quillane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    readonly AnimatorGraph _graph = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clip events find these methods by name, and the parameter decides what is handed over: an
    /// int receives the event's Int, a ClipEvent the event itself.
    /// </summary>
    sealed class Receiver : Script
    {
        public List<string> Calls = [];

        public void Count(int value) => Calls.Add($"int {value}");

        public void Whole(ClipEvent e) => Calls.Add($"{e.Text} {e.Float}");

        public void Fail() => throw new InvalidOperationException();

        public void Hide() => Object.Active = false;
    }

    [ClipEventPrefix("Probe")]
    sealed class Probe : Script
    {
        public List<string> Calls = [];

        public void ProbeCount(int value) => Calls.Add($"probe {value}");
    }

    sealed class Recorder : StateBehaviour
    {
        /// <summary>
        /// Counted per instance, which shows whether two states or two animators share a behaviour:
        /// a shared one would reach 2 where the tests expect 1.
        /// </summary>
        int _entries;

        public override void OnStateEnter(Animator animator, StateInfo state) =>
            CallsOf(animator).Add($"enter {state.Name} {++_entries}");

        public override void OnStateExit(Animator animator, StateInfo state) =>
            CallsOf(animator).Add($"exit {state.Name}");
    }

    /// <summary>
    /// Sets the trigger from within the entry, so a single step gets to "next" only if entering
    /// comes before the testing of transitions.
    /// </summary>
    sealed class Starter : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo state) => animator.SetTrigger("Go");
    }

    static List<string> CallsOf(Animator animator) => animator.Object.Get<Receiver>()!.Calls;

    /// <summary>
    /// Builds a one-second clip with a key at each end; equal heights hold the arm still, which
    /// makes the expected blend a plain product.
    /// </summary>
    static MotionClip Lift(float from, float to) =>
        new MotionClip("lift", 1).Move("arm", (0, new(0, from, 0)), (1, new(0, to, 0)));

    static float Height(Animator animator) => animator.Object.FindInTree("arm")!.LocalPosition.Y;

    Animator Spawn()
    {
        var root = new SceneObject("figure", new SceneObject("arm"));
        root.Add<Receiver>();
        root.Add(new Animator { Graph = _graph });
        // Hands back the animator of the copy, so the tests run on copied components and not on
        // the ones assembled above.
        return root.Copy().Get<Animator>()!;
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_consumes_it()
    {
        _graph.State("wind up").With<Recorder>().Then("idle");
        // "Type" is never set and reads as 0, so the transition to "wrong" fails on its second
        // condition. It must leave "Go" set all the same, or the transition to "hit" after it
        // would find nothing.
        _graph
            .State("idle", tag: "rest")
            .To("wrong", When.Trigger("Go"), When.Is("Type", 1))
            .To("hit", When.Trigger("Go"));
        _graph.State("hit").With<Recorder>().Then("idle", at: 0.5f);
        _graph.State("wrong");
        var animator = Spawn();

        animator.SetTrigger("Go");
        _host.Run(3);

        Assert.Equal(["enter wind up 1", "exit wind up", "enter hit 1", "exit hit"], CallsOf(animator));
        Assert.True(animator.CurrentState.IsTag("rest"));
        // A state without a clip still counts time, and "idle" goes on past its first full length
        // because nothing leads out of it.
        Assert.True(animator.CurrentState.NormalizedTime > 1);
    }

    [Fact]
    public void A_state_is_entered_before_its_transitions_are_tested()
    {
        _graph.State("start").With<Starter>().To("next", When.Trigger("Go"));
        _graph.State("next");
        var animator = Spawn();

        animator.Step(0.01f);

        Assert.True(animator.CurrentState.IsName("next"));
    }

    [Fact]
    public void An_any_state_transition_restarts_its_target_only_on_a_trigger()
    {
        _graph.State("idle").With<Recorder>();
        _graph.State("dead").With<Recorder>().To("idle", When.False("Dead"));
        _graph.State("hurt").With<Recorder>();
        // "Dead" stays true for eight frames but "dead" is entered once, since a bool does not
        // restart the state it leads to. The second "Hurt" does restart "hurt". When "Dead" turns
        // false, "dead" could also go to "idle", but no second entry to "idle" is expected: the
        // any-state transition wins.
        _graph.FromAny("dead", When.True("Dead")).FromAny("hurt", When.Trigger("Hurt"));
        var animator = Spawn();

        animator.SetBool("Dead", true);
        _host.Run(1);
        animator.SetBool("Dead", false);
        for (int i = 0; i < 2; i++)
        {
            animator.SetTrigger("Hurt");
            _host.Run(1);
        }

        Assert.Equal(
            ["enter idle 1", "enter dead 1", "enter hurt 1", "enter hurt 2"],
            CallsOf(animator).Where(call => call.StartsWith("enter"))
        );
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Every_event_fires_once_a_play_even_in_one_long_step(bool loops, int plays)
    {
        // The events are listed out of order and must fire by time, and the exception from "Fail"
        // at 0.5 must not keep "last" from firing at 0.9.
        var clip = new MotionClip("clip", 1, loops).With(
            new ClipEvent(0.9f, "Whole", Float: 2, Text: "last"),
            new ClipEvent(0, "Count", Int: 7),
            new ClipEvent(0.5f, "Fail")
        );
        _graph.State("only", clip);
        var animator = Spawn();

        // With a loop, 2.95 seconds cover two whole plays and a third up to 0.95, just past the
        // event at 0.9, hence three rounds; without one the clip ends after its first.
        animator.Step(2.95f);

        Assert.Equal(
            Enumerable.Repeat<string[]>(["int 7", "last 2"], plays).SelectMany(calls => calls),
            CallsOf(animator)
        );
    }

    [Fact]
    public void A_prefixed_component_takes_its_objects_events_in_place_of_the_others()
    {
        _graph.State(
            "only",
            new MotionClip("clip", 1).With(new ClipEvent(0.2f, "Count", Int: 3), new ClipEvent(0.4f, "Whole"))
        );
        var animator = Spawn();
        // The prefix turns "Count" into ProbeCount. The Receiver on the same object has a Count of
        // its own, which must stay uncalled.
        var probe = animator.Object.Add<Probe>();
        var errors = new List<string>();
        void Note(LogLine line)
        {
            // Other parts of the engine may log meanwhile, perhaps from other threads, so only
            // errors about clip events are kept, and under a lock.
            if (line.Level == LogLevel.Error && line.Text.Contains("clip event"))
                lock (errors)
                    errors.Add(line.Text);
        }
        Log.Written += Note;
        try
        {
            animator.Step(0.5f);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(["probe 3"], probe.Calls);
        Assert.Empty(CallsOf(animator));
        // The prefixed receiver has no method for the second event, and nobody else may take it.
        Assert.Equal(["Nothing on figure receives the clip event \"Whole\"."], errors);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_pose_shown_and_unmoved_objects_go_back_to_rest()
    {
        _graph.State("up", Lift(4, 4));
        _graph.State("empty");
        var animator = Spawn();
        _host.Step();

        animator.CrossFade("empty", 0.5f);
        _host.Step();
        // One frame is 0.125 of the 0.5 seconds, a quarter of the fade: 4 × 0.75 + 0 × 0.25 = 3.
        Assert.Equal(3, Height(animator), 4);

        _host.Run(1);
        Assert.Equal(0, Height(animator));
    }

    [Fact]
    public void A_copy_of_a_running_animator_has_its_own_objects_parameters_and_behaviours()
    {
        _graph.State("idle").To("lift", When.Trigger("Go"));
        _graph.State("lift", Lift(0, 2)).With<Recorder>();
        var first = Spawn();
        first.SetFloat("Speed", 3);
        _host.Step();
        var second = first.Object.Copy().Get<Animator>()!;

        second.SetTrigger("Go");
        second.SetFloat("Speed", 5);
        _host.Run(2);
        // The trigger and the speed set on the copy must not reach the first animator, which stays
        // in "idle" with its arm at 0 while the copy's clip ends at 2.
        Assert.Equal((0, 2), (Height(first), Height(second)));
        Assert.Equal((3f, 5f, false), (first.GetFloat("Speed"), second.GetFloat("Speed"), first.GetBool("Go")));

        first.Play("lift");
        _host.Step();
        // The copy has entered "lift" already, so a Recorder common to both would write 2 here.
        Assert.Equal(["enter lift 1"], CallsOf(first));
    }

    [Fact]
    public void Each_parameter_keeps_its_own_value_however_many_are_set_and_an_unset_one_is_zero()
    {
        var animator = Spawn();
        string[] names = ["a", "b", "c", "d", "e", "f", "g", "h", "i"];
        for (int i = 0; i < names.Length; i++)
            animator.SetInteger(names[i], i + 1);
        // Builds a second string object with the same text, so the value is replaced only if names
        // are compared by content and not by reference.
        animator.SetInteger(new string(['e']), 50);
        // Resetting a trigger clears the value under that name even when it was set as an integer,
        // so "a" goes from 1 to 0.
        animator.ResetTrigger("a");

        Assert.Equal([0, 2, 3, 4, 50, 6, 7, 8, 9], names.Select(animator.GetInteger));
        Assert.Equal(0, animator.GetInteger("j"));
    }

    [Fact]
    public void Deactivation_from_an_event_ends_the_clip_and_resets_the_animator()
    {
        _graph.State("idle").To("vanish", When.True("Go"));
        // Both events are due at the same time. "Hide" comes first and switches the object off,
        // after which "Count" must not be delivered.
        _graph.State("vanish", Lift(1, 1).With(new ClipEvent(0.5f, "Hide"), new ClipEvent(0.5f, "Count")));
        var animator = Spawn();

        animator.SetBool("Go", true);
        _host.Run(1);
        animator.Object.Active = true;
        // Had "Go" survived the deactivation, this second would lead into "vanish" again and lift
        // the arm to 1.
        _host.Run(1);

        Assert.Empty(CallsOf(animator));
        Assert.Equal(("idle", 0), (animator.CurrentState.Name, Height(animator)));
    }

    [Fact]
    public void Playing_and_changing_state_allocates_nothing()
    {
        // "Speed" is unset and so below 1, which lets the two states hand over to each other
        // without end.
        _graph.State("a", Lift(0, 1)).Then("b", 1, When.Below("Speed", 1));
        _graph.State("b", new MotionClip("b", 1).Turn("arm", (0, Quaternion.Identity))).Then("a");
        var animator = Spawn();
        // The first rounds may allocate, so they are played before measuring; the 100 steps below
        // then cover 10 seconds and several changes of state.
        _host.Run(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            animator.Step(0.1f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
