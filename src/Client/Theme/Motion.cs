namespace Quillane.Client.Theme;

/// <summary>The modifiers that give a piece a widget tween. It plays when the piece first shows, and again when code replays it.</summary>
public static class Motion
{
    extension<T>(T piece)
        where T : Component
    {
        /// <summary>Attaches any tween, with what to do when it has finished.</summary>
        public T Animate(WidgetTween tween, Action? finished = null)
        {
            tween.Finished.Add(finished);
            return piece.With(tween);
        }

        /// <summary>The tween attached last waits until code plays it.</summary>
        public T Paused() => piece.Do(_ => piece.Object.GetAll<WidgetTween>()[^1].Enabled = false);

        public T FadeIn(float seconds = 0.25f, float delay = 0, Action? finished = null) =>
            piece.Entrance(new AlphaTween { From = 0, Ease = Ease.OutQuad }, seconds, delay, finished);

        public T FadeOut(float seconds = 0.25f, float delay = 0, Action? finished = null) =>
            piece.Animate(
                new AlphaTween
                {
                    To = 0,
                    Duration = seconds,
                    Delay = delay,
                },
                finished
            );

        /// <summary>Grows into place with a slight overshoot; from above 1 it is stamped down instead.</summary>
        public T PopIn(float seconds = 0.24f, float delay = 0, Action? finished = null, float from = 0.88f) =>
            piece.Entrance(
                new ScaleTween
                {
                    From = piece.Object.LocalScale * from,
                    To = piece.Object.LocalScale,
                    Ease = Ease.OutBack,
                },
                seconds,
                delay,
                finished
            );

        /// <summary>Comes in from so far to the right and above.</summary>
        public T SlideIn(float x, float y, float seconds = 0.3f, float delay = 0, Action? finished = null)
        {
            var rest = Widget.Of(piece.Object).Offset;
            return piece.Entrance(
                new OffsetTween
                {
                    From = rest + new Vector2(x, y),
                    To = rest,
                    Ease = Ease.OutCubic,
                },
                seconds,
                delay,
                finished
            );
        }

        public T Pulse(float seconds = 0.6f, float scale = 1.12f) =>
            piece.Swing(
                new ScaleTween { From = piece.Object.LocalScale, To = piece.Object.LocalScale * scale },
                seconds
            );

        public T Blink(float seconds = 0.7f) => piece.Swing(new AlphaTween { To = 0.3f }, seconds);

        /// <summary>Drifts to and fro by so much.</summary>
        public T Bob(float x = 0, float y = 10, float seconds = 0.7f)
        {
            var rest = Widget.Of(piece.Object).Offset;
            return piece.Swing(new OffsetTween { From = rest, To = rest + new Vector2(x, y) }, seconds);
        }

        /// <summary>Turns clockwise, once in so many seconds.</summary>
        public T Spin(float seconds) =>
            piece.Animate(
                new RotationTween
                {
                    To = new(0, 0, -360),
                    Duration = seconds,
                    Style = TweenStyle.Loop,
                }
            );

        T Entrance(WidgetTween tween, float seconds, float delay, Action? finished)
        {
            (tween.Duration, tween.Delay, tween.HoldsStart) = (seconds, delay, true);
            return piece.Animate(tween, finished);
        }

        T Swing(WidgetTween tween, float seconds)
        {
            (tween.Duration, tween.Ease, tween.Style) = (seconds, Ease.InOutSine, TweenStyle.PingPong);
            return piece.Animate(tween);
        }
    }

    /// <summary>Counts a label up, or down, between two numbers.</summary>
    public static Tween CountUp(this Label label, long from, long to, string format = "{0:N0}", float seconds = 0.6f)
    {
        Tween.KillAll(label);
        Show(0);
        return Tween.Value(0, 1, seconds, Show, label).InRealTime();

        void Show(float share) =>
            label.Text = string.Format(format, from + (long)Math.Round((to - from) * (double)share));
    }
}
