/*
 * Carries the scroll position along the view's one axis by drag, momentum or spring. Pointer and
 * wheel input change the shared _velocity, _spring and Along as they arrive; Move, run by
 * OnLateFrame right after the range is measured, then advances the spring, or else the momentum,
 * unless a drag is on. Starting a spring clears the momentum, and beginning a drag clears both.
 */
using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

public partial class ScrollView
{
    const float DefaultSpring = 13;
    const float WheelStep = 120;
    const float RestingSpeed = 8;

    /// <summary>A press on a view that moves faster than this only stops it.</summary>
    const float CatchSpeed = 240;

    [NotCopied]
    float _velocity;

    [NotCopied]
    (float Target, float Strength, Action? Finished)? _spring;

    [NotCopied]
    bool _wasMoving;

    /// <summary>How quickly momentum dies away.</summary>
    public float Dampening { get; set; } = 9;

    public CallbackList DragStarted { get; } = new();
    public CallbackList DragFinished { get; } = new();

    /// <summary>When it has come to rest after a drag, the wheel or a spring.</summary>
    public CallbackList Stopped { get; } = new();

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || _velocity != 0 || _spring is not null;

    /// <summary>
    /// Reads as null once the centerer is not live, so that its callers fall back to free
    /// scrolling.
    /// </summary>
    internal ChildCenterer? Centerer
    {
        get => field is { IsLive: true } ? field : null;
        set;
    }

    /// <summary>Ends any momentum or spring.</summary>
    public void Stop() => (_velocity, _spring) = (0, null);

    /// <summary>Eases towards a place along the axis, kept within the content's ends; a larger strength arrives sooner.</summary>
    public void SpringTo(float along, float strength, Action? finished = null)
    {
        UpdateBounds();
        SpringAlong(Clamped(along), strength, finished);
    }

    /// <summary>
    /// Takes the target unclamped, unlike SpringTo. A spring that is still running is replaced
    /// without its Finished being called.
    /// </summary>
    internal void SpringAlong(float target, float strength, Action? finished) =>
        (_velocity, _spring) = (0, (target, strength, finished));

    internal void Grab()
    {
        if (MathF.Abs(_velocity) > CatchSpeed)
            WidgetInput.CancelClick();
        _velocity = 0;
    }

    internal void BeginDrag()
    {
        Stop();
        IsDragging = true;
        DragStarted.Invoke();
    }

    internal void Drag(Vector2 screenDelta)
    {
        // Subtracting the converted origin leaves a pure distance in the view's own units. Beyond
        // an end only 40% of it counts: 10 units of drag move 4.
        float delta = (FromScreen(screenDelta) - FromScreen(default))[Axis];
        if (StaysInBounds && Clamped(Along) != Along)
            delta *= 0.4f;
        Along += delta;
        // Averages the old and the new speed to smooth jitter: from rest, frames at 1000 give 500,
        // then 750.
        if (Clock.RealDelta > 0)
            _velocity = float.Lerp(_velocity, delta / Clock.RealDelta, 0.5f);
    }

    internal void EndDrag()
    {
        IsDragging = false;
        DragFinished.Invoke();
        // Momentum v that decays at rate f travels v / f in all: 720 at the default friction of
        // 3.6 has 200 units left to go.
        Centerer?.Settle(Along, _velocity / Friction);
    }

    internal void Wheel(float notches)
    {
        // Notches add to the target of a running spring, so two quick ones of -1 on a vertical
        // view aim 240 further, not 120.
        if (Centerer is { } centerer)
            centerer.Step(notches > 0 ? -1 : 1);
        else
            SpringAlong(Clamped((_spring?.Target ?? Along) + notches * WheelStep * (Horizontal ? 1 : -1)), 18, null);
    }

    protected override void OnDisabled()
    {
        (IsDragging, _velocity) = (false, 0);
        // At a size of 1 the bar hides its track.
        Bar?.BarSize = 1;
    }

    float Friction => Dampening * 0.4f;

    void Move(float seconds)
    {
        if (!IsDragging)
        {
            if (_spring is { } spring)
                Glide(spring.Target, spring.Strength, spring.Finished, seconds);
            else
                Coast(seconds);
        }

        bool stopped = _wasMoving && !IsMoving;
        _wasMoving = IsMoving;
        if (stopped)
            Stopped.Invoke();
    }

    void Glide(float target, float strength, Action? finished, float seconds)
    {
        // The exponential share makes the path independent of frame rate: strength 13 covers about
        // 19% of the remaining way in 16 ms.
        Along = float.Lerp(Along, target, 1 - MathF.Exp(-strength * seconds));
        if (MathF.Abs(target - Along) > 0.5f)
            return;
        (Along, _spring) = (target, null);
        // Runs after the spring is cleared, so the callback can start another one.
        Log.Guard(finished);
    }

    void Coast(float seconds)
    {
        bool outside = StaysInBounds && MathF.Abs(Clamped(Along) - Along) > 0.01f;
        if (_velocity != 0)
            Along += _velocity * seconds * (outside ? 0.3f : 1);
        _velocity *= MathF.Exp(-(outside ? 60 : Friction) * seconds);
        // Beyond an end momentum is braked harder and given up sooner, so that the pull back can
        // begin.
        if (MathF.Abs(_velocity) > (outside ? CatchSpeed : RestingSpeed))
            return;
        _velocity = 0;
        if (outside)
            Glide(Clamped(Along), DefaultSpring, null, seconds);
    }
}
