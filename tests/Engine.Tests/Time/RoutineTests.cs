/*
 * Checks when routines resume and what ends them. Steps builds a routine that traces its name
 * before and after a single wait, so the trace shows which waits have ended and in what order. The
 * tests start such routines on a script and let the host move time on.
 */
namespace Quillane.Engine.Tests.Time;

public class RoutineTests : WorldTest
{
    readonly Runner _runner;

    public RoutineTests() => _runner = SceneObject.Create("runner").Add<Runner>();

    [Fact]
    public void The_first_stretch_runs_in_the_starting_call_and_a_zero_wait_takes_a_frame()
    {
        // Outer waits for the inner routine itself, and resumes in the same frame in which inner
        // ends.
        _runner.StartRoutine(Steps("outer", Steps("inner", Wait.Seconds(0))));
        Assert.Equal("outer> inner>", TakeTrace());
        Host.Step();
        Assert.Equal("<inner <outer", TakeTrace());
    }

    [Fact]
    public void Only_real_time_and_frames_pass_at_time_scale_zero()
    {
        Clock.Scale = 0;
        _runner.StartRoutine(Steps("game", Wait.Seconds(0.5f)));
        _runner.StartRoutine(Steps("fixed", Wait.FixedStep));
        _runner.StartRoutine(Steps("real", Wait.RealSeconds(0.5f)));
        _runner.StartRoutine(Steps("end", Wait.EndOfFrame));
        Trace.Clear();

        Host.Run(1);
        Assert.Equal("<end <real", TakeTrace());
        // At double speed 0.3 seconds make 0.6 of game time, enough for the wait of 0.5; at normal
        // speed they would fall short.
        Clock.Scale = 2;
        Host.Run(0.3f);
        Assert.Equal("<fixed <game", TakeTrace());
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    public void A_routine_dies_with_its_object_but_not_with_its_switch(string what, bool finishes)
    {
        _runner.StartRoutine(Steps("r", Wait.Seconds(0.2f)), "r");
        _runner.Enabled = what != "disable";
        _runner.Object.Active = what != "deactivate";
        // Activating the object again must not revive the routine, which ended when the object
        // became inactive.
        _runner.Object.Active = true;
        if (what == "destroy")
            _runner.Destroy();
        if (what == "stop")
            _runner.StopRoutine("r");

        Host.Run(1);
        Assert.Equal(finishes, Trace.Contains("<r"));
    }

    IEnumerator Steps(string name, object wait)
    {
        Trace.Add($"{name}>");
        yield return wait;
        Trace.Add($"<{name}");
    }

    sealed class Runner : Script;
}
