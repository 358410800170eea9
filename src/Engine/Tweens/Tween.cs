namespace Quillane.Engine.Tweens;

/// <summary>
/// A change over time that code starts and forgets. It takes its first step on the next frame, runs on game time, and dies
/// without completing when its target is destroyed.
/// </summary>
public abstract partial class Tween
{
    static readonly List<Tween> s_running = [];

    readonly object? _target;
    Action? _started,
        _updated,
        _completed;
    float _elapsed,
        _delay;
    bool _realTime,
        _begun,
        _nested;

    static Tween()
    {
        Runtime.FrameBegun += StepAll;
        Runtime.Resetting += s_running.Clear;
    }

    protected Tween(object? target)
    {
        _target = target;
        s_running.Add(this);
    }

    /// <summary>How long it plays once its delay is over, in seconds.</summary>
    public abstract float Duration { get; }
    public bool IsPlaying { get; private set; } = true;
    public bool Paused { get; set; }

    protected Ease Shape { get; set; } = Ease.OutQuad;
    int _flashCount = 1;

    internal float TotalDuration => _delay + Duration;

    bool TargetIsGone =>
        _target switch
        {
            SceneObject sceneObject => !sceneObject.Exists(),
            Component component => !component.Exists(),
            _ => false,
        };

    public Tween Eased(Ease ease, int flashes = 1)
    {
        (Shape, _flashCount) = (ease, flashes);
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    public Tween InRealTime(bool value = true)
    {
        _realTime = value;
        return this;
    }

    public Tween OnStart(Action? action)
    {
        _started = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        _updated = action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _completed = action;
        return this;
    }

    /// <summary>Stops where it is, or with <paramref name="complete"/> jumps to the end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Seek(TotalDuration);
        IsPlaying = false;
    }

    /// <summary>Kills every tween of an object or component.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
            if (s_running[i]._target == target)
                s_running[i].Kill(complete);
    }

    public static bool IsTweening(object target) =>
        s_running.Exists(tween => tween.IsPlaying && tween._target == target);

    static void StepAll()
    {
        // Tweens that a callback starts wait for the next frame.
        for (int i = 0, count = s_running.Count; i < count && i < s_running.Count; i++)
        {
            var tween = s_running[i];
            if (tween._nested || tween.Paused)
                continue;
            try
            {
                tween.Seek(tween._elapsed + (tween._realTime ? Clock.RealDelta : Clock.Delta));
            }
            catch (Exception error)
            {
                tween.IsPlaying = false;
                Log.Exception(error);
            }
        }
        s_running.RemoveAll(static tween => tween._nested || !tween.IsPlaying);
    }

    /// <summary>Hands the tween's clock to a chain.</summary>
    internal void Nest() => _nested = true;

    internal void Seek(float time)
    {
        if (TargetIsGone)
            IsPlaying = false;
        _elapsed = time;
        if (!IsPlaying || time < _delay)
            return;
        if (!_begun)
        {
            _begun = true;
            _started?.Invoke();
            Begin();
        }

        bool done = time >= TotalDuration || Duration <= 0;
        Apply(Shape.At(done ? 1 : (time - _delay) / Duration, _flashCount));
        _updated?.Invoke();

        if (done && IsPlaying)
        {
            IsPlaying = false;
            _completed?.Invoke();
        }
    }

    /// <summary>Reads the starting value, once the delay is over.</summary>
    protected virtual void Begin() { }

    protected abstract void Apply(float progress);
}
