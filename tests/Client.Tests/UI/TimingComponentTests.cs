/*
 * Tests components that start other things after a delay: tween sequences, loops, delayed
 * activation and shakes. Components are added to a shared holder before it is spawned, so their
 * clocks start together at that call. The host then runs for set times, chosen to fall between the
 * expected events so that a small frame error does not matter.
 */
using Quillane.Engine.Tweens;

namespace Quillane.Client.Tests.UI;

public sealed class TimingComponentTests : GameTest
{
    readonly SceneObject _holder = new("Holder");

    [Fact]
    public void A_sequence_plays_its_tweens_in_turn_and_again_after_a_reset()
    {
        List<string> ended = [];
        var sequence = _holder.Add(
            new TweenSequence { tweeners = [Noted("move", new PositionTween()), Noted("scale", new ScaleTween())] }
        );
        sequence.Finished.Add(() => ended.Add("all"));
        _holder.Spawn();

        // Both tweens keep their default length. At 1.5 seconds only the first has ended, and by
        // 2.5 the second and the whole sequence have too.
        Host.Run(1.5f);
        Assert.Equal(["move"], ended);
        Host.Run(1);
        sequence.Reset();
        Host.Run(2.5f);
        Assert.Equal(["move", "scale", "all", "move", "scale", "all"], ended);

        WidgetTween Noted(string name, WidgetTween tween)
        {
            tween.Finished.Add(() => ended.Add(name));
            return _holder.Add(tween);
        }
    }

    [Fact]
    public void A_loop_starts_over_when_its_longest_tween_ends()
    {
        var cycles = 0;
        _holder.Add(new PositionTween { Duration = 0.5f }).Finished.Add(() => cycles++);
        // This is the longest tween, 1 + 1 = 2 seconds. With the added delay of 1 a cycle lasts 3,
        // so the short tween ends near 0.5, 3.5 and 6.5, three times within 7 seconds.
        _holder.Add(new ScaleTween { Delay = 1, Duration = 1 });
        _holder.Add(new InfiniteUITweener { m_AddDelay = 1 });
        _holder.Spawn();

        Host.Run(7);

        Assert.Equal(3, cycles);
    }

    [Fact]
    public void Each_child_appears_its_delay_after_the_one_before()
    {
        for (var i = 0; i < 3; i++)
            new SceneObject { Active = false }.SetParent(_holder);
        _holder.Add(new ObjectsActivator { DelayTimes = [0, 0.5f, 0.5f] });
        _holder.Spawn();

        // The delays add up to 0, 0.5 and 1 second, and the samples fall at 0.4, 0.8 and 1.2. The
        // calls run from left to right, and each moves time on.
        Assert.Equal([1, 2, 3], [ShownAfter(0.4f), ShownAfter(0.4f), ShownAfter(0.4f)]);

        int ShownAfter(float seconds)
        {
            Host.Run(seconds);
            return _holder.Children.Count(child => child.Active);
        }
    }

    [Fact]
    public void A_shake_sequence_plays_once_at_its_delay()
    {
        var shake = _holder.Add(new ObjectShakeAction { Enabled = false });
        var controller = _holder.Add(
            new ShakeObjectActionController { ShakeObjectActionStructs = [new() { DelayTime = 1, Duration = 0.5f }] }
        );
        _holder.Spawn();

        // Nothing may start before the delay of 1 second; the next window reaches 1.3 and must see
        // the holder move.
        Assert.False(Host.RunUntil(() => shake.Enabled, 0.9f));
        Assert.True(Host.RunUntil(() => _holder.LocalPosition != Vector3.Zero, 0.4f));
        Host.Run(0.6f);
        // Turning the controller off and on after the shake has ended must not play it again.
        controller.Enabled = false;
        controller.Enabled = true;
        Assert.False(Host.RunUntil(() => shake.Enabled, 2));
    }
}
