/*
 * Checks the easing curves, tweens added as components and tweens started from code. Progress is
 * read from the target's X and completion from the trace, while the host runs for longer than the
 * tweens need. A component tween is shown to play at time scale zero, where a chain stands still.
 */
using Quillane.Engine.Tweens;

namespace Quillane.Engine.Tests.Tweens;

public sealed class TweenTests : WorldTest
{
    readonly SceneObject _target;

    public TweenTests() => _target = SceneObject.Create("Target");

    float X => _target.LocalPosition.X;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            // A thousandth of the way may change the value by 0.05 at most, so a jump shows, while
            // overshooting 0 or 1 is allowed.
            for (int i = 0; i < 1000; i++)
                Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.05, 0.05);
        }
        // InQuad squares its input, so 0.5 gives 0.25. Two flashes end back at 0, although the
        // default count ends at 1.
        Assert.Equal((0.25f, 0.75f, 0), (Ease.InQuad.At(0.5f), Ease.OutFlash.At(0.5f), Ease.Flash.At(1, flashes: 2)));
    }

    [Fact]
    public void A_widget_tween_waits_plays_in_real_time_finishes_once_and_goes_back()
    {
        Clock.Scale = 0;
        var tween = _target.Add(new PositionTween { To = new(100, 0, 0), Delay = 0.5f });
        tween.Finished.Add(() => Trace.Add("done"));
        Host.Run(1);
        // Half of the second went to the delay, so the tween is about halfway; the tolerance of 4
        // allows for the length of a frame.
        Assert.Equal(50, X, 4.0);
        Host.Run(2);
        Assert.Equal((100, false, "done"), (X, tween.Enabled, TakeTrace()));

        tween.ResetToBeginning();
        tween.PlayReverse();
        Assert.Equal(100, X);
        Host.Run(2);
        Assert.Equal((0, "done"), (X, TakeTrace()));
    }

    [Fact]
    public void A_finish_handler_can_replace_itself_and_play_the_tween_again()
    {
        var tween = _target.Add(new PositionTween { To = new(100, 0, 0), Duration = 0.2f });
        tween.Finished.Set(() =>
        {
            // Replaced before the tween plays again, so that the second finish traces "back"
            // instead of running this handler once more.
            tween.Finished.Set(() => Trace.Add("back"));
            tween.PlayReverse();
        });
        Host.Run(1);
        Assert.Equal((0, "back"), (X, TakeTrace()));
    }

    [Fact]
    public void A_code_tween_completes_unless_it_is_killed_or_loses_its_target()
    {
        var doomed = SceneObject.Create("Doomed");
        Tween.LocalMove(_target, new(5, 0, 0), 0).OnComplete(() => Trace.Add("instant"));
        Tween.Scale(doomed, Vector3.Zero, 1).OnComplete(() => Trace.Add("doomed"));
        var killed = Tween.After(1, () => Trace.Add("killed"));
        // Even a tween of zero duration completes in a later frame and not in the call that makes
        // it, which leaves time to attach OnComplete.
        Assert.Equal("", TakeTrace());
        Host.Step();
        killed.Kill();
        doomed.Destroy();
        Host.Run(2);
        Assert.Equal((5, "instant"), (X, TakeTrace()));
    }

    [Fact]
    public void A_chain_starts_each_link_from_where_the_last_ended_and_stops_with_game_time()
    {
        Tween
            .Chain()
            .Append(Tween.LocalMove(_target, new(10, 0, 0), 0.3f))
            .AppendCallback(() => Trace.Add($"at{X}"))
            .AppendInterval(0.1f)
            .Append(Tween.Shake(_target, 0.3f, Vector3.One))
            .OnComplete(() => Trace.Add($"end{X}"));
        // The links last 0.7 seconds together, so a second of real time would finish them if the
        // scale were ignored. The shake ends where it began, at 10.
        Clock.Scale = 0;
        Host.Run(1);
        Assert.Equal(0, X);
        Clock.Scale = 1;
        Host.Run(1);
        Assert.Equal("at10 end10", TakeTrace());
    }
}
