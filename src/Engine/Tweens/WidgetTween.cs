namespace Quillane.Engine.Tweens;

/// <summary>What a <see cref="WidgetTween"/> does when it reaches an end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>An animation that lives on an object: it plays while enabled, in real time, and disables itself at its end.</summary>
public abstract class WidgetTween : Component
{
    float _waited;
    bool _rewound;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Ease { get; set; }

    /// <summary>Replaces <see cref="Ease"/> when set.</summary>
    public Curve? Curve { get; set; }
    public TweenStyle Style { get; set; }

    /// <summary>A number by which code picks some of an object's tweens.</summary>
    public int Group { get; set; }
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Shows the starting value during the delay, as an entrance must.</summary>
    public bool HoldsStart { get; set; }
    public CallbackList Finished { get; } = new();

    /// <summary>Time from 0 (at From) to 1 (at To), before easing.</summary>
    public float Factor { get; set; }
    public bool IsReversed { get; private set; }

    /// <summary>The tween whose <see cref="Finished"/> list is running.</summary>
    public static WidgetTween? Current { get; private set; }

    /// <summary>Finds or adds a tween of this type and sets it going from its start, with an empty finished list.</summary>
    public static T Begin<T>(SceneObject target, float duration, float delay = 0)
        where T : WidgetTween, new()
    {
        var tween = target.Get<T>() ?? target.Add<T>();
        (tween.Duration, tween.Delay, tween.Style) = (duration, delay, TweenStyle.Once);
        (tween.Factor, tween.IsReversed, tween._waited) = (0, false, 0);
        tween.Finished.Clear();
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from where it is; straight after <see cref="ResetToBeginning"/>, from the start of that direction.</summary>
    public void Play(bool forward)
    {
        IsReversed = !forward;
        if (_rewound)
            ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Rewinds to the start of the present direction and shows it, without starting or stopping.</summary>
    public void ResetToBeginning()
    {
        (_waited, _rewound) = (0, true);
        Sample(Factor = IsReversed ? 1 : 0, false);
    }

    public void Restart(bool forward = true)
    {
        _rewound = true;
        Play(forward);
    }

    /// <summary>Jumps to the end of the present direction, stops and runs the finished list.</summary>
    public void Complete()
    {
        Sample(Factor = IsReversed ? 0 : 1, true);
        Enabled = false;
        var outer = Current;
        Current = this;
        Finished.Invoke();
        Current = outer;
    }

    public void Sample(float factor, bool isFinished) =>
        OnUpdate(Curve?.Evaluate(Math.Clamp(factor, 0, 1)) ?? Ease.At(factor), isFinished);

    /// <summary>Shows the eased <paramref name="factor"/>.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnDisabled() => _waited = 0;

    protected override void OnFrame() => Advance(IgnoreTimeScale ? Clock.RealDelta : Clock.Delta);

    /// <summary>Called before drawing, so that a tween started late in a frame shows no frame of its old state.</summary>
    protected override void OnLateFrame()
    {
        if (_waited == 0 && (Delay <= 0 || HoldsStart))
            Sample(Factor, false);
    }

    void Advance(float seconds)
    {
        _rewound = false;
        _waited += seconds;
        if (_waited < Delay)
        {
            if (HoldsStart)
                Sample(Factor, false);
            return;
        }

        float step = Duration > 0 ? MathF.Min(seconds, _waited - Delay) / Duration : 1;
        Factor += IsReversed ? -step : step;
        if (IsReversed ? Factor <= 0 : Factor >= 1)
        {
            if (Style == TweenStyle.Once)
            {
                Complete();
                return;
            }
            float over = (IsReversed ? -Factor : Factor - 1) % 1;
            IsReversed ^= Style == TweenStyle.PingPong;
            Factor = IsReversed ? 1 - over : over;
        }
        Sample(Factor, false);
    }
}
