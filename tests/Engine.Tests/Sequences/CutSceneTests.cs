/*
 * Checks the order in which a cut scene calls its events, each of which writes its name to the
 * trace. The constructor builds and starts the same scene for each test. One test then steps
 * frames across a pause, the other sets the time directly.
 */
using Quillane.Engine.Sequences;

namespace Quillane.Engine.Tests.Sequences;

public class CutSceneTests : WorldTest
{
    readonly CutScene _scene;

    public CutSceneTests()
    {
        _scene = SceneObject.Create("cut-scene").Add<CutScene>();
        // Added latest first, so the traced order must come from the start times.
        _scene.At(1, null, new Traced("b", Trace), duration: 1).At(0, null, new Traced("a", Trace));
        _scene.Finished += _ => Trace.Add("finished");
        Host.FrameSeconds = 0.25f;
        _scene.Rate = 2;
        _scene.Play();
    }

    [Fact]
    public void Events_fire_once_in_order_across_a_pause()
    {
        Host.Step();
        _scene.Pause();
        Host.Step(10);
        Assert.Equal("a", TakeTrace());
        _scene.Play();
        Host.Step(10);
        Assert.Equal("b b@0 b@0.5 b@1 finished", TakeTrace());
    }

    [Fact]
    public void Seeking_back_undoes_and_stopping_does_not_finish()
    {
        _scene.Time = 1.5f;
        // This lies before b's start at 1 but after a's at 0, so b is undone here and a only by
        // the stop.
        _scene.Time = 0.5f;
        _scene.Stop();
        Host.Step(10);
        Assert.Equal("a b b@0.5 ~b ~a", TakeTrace());
    }

    sealed class Traced(string name, List<string> trace) : CutSceneEvent
    {
        public override void Fire() => trace.Add(name);

        public override void Process(float runningTime) => trace.Add($"{name}@{runningTime}");

        public override void Undo() => trace.Add($"~{name}");
    }
}
