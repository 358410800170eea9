/*
 * Plays an animator graph one frame at a time. Request only stores a state; Step enters it, or the
 * first state at the start, then adds the frame's time, fires due clip events, updates the
 * behaviours, takes at most one transition and has PoseBinding write the pose. Events and
 * behaviours may end this playback, so Ended is asked again after them before the step goes on.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Animation;

/// <summary>One animator's run through its graph: the current state, its behaviours and the cross-fade.</summary>
internal sealed class Playback
{
    enum Moment
    {
        Enter,
        Update,
        Exit,
    }

    readonly Animator _owner;
    readonly AnimatorGraph _graph;
    readonly StateBehaviour[][] _behaviours;
    /// <summary>
    /// Made in the first Step, so the rest pose is the one the objects have then, and RestorePose
    /// does nothing before it.
    /// </summary>
    PoseBinding? _pose;
    (AnimatorState State, float Fade, float NormalizedTime)? _request;
    bool _entered;
    float _fadeLength;
    float _fadeElapsed;

    // The next event to fire, counted through all plays of a looping clip.
    int _nextEvent;

    public Playback(Animator owner, AnimatorGraph graph)
    {
        graph.Validate();
        _owner = owner;
        _graph = graph;
        _behaviours = [.. _graph.States.Select(state => state.Behaviours.Select(create => create()).ToArray())];
        Current = new(_graph.States[0], 0);
    }

    public StateInfo Current { get; private set; }
    /// <summary>
    /// A fade of length 0 counts as finished, which avoids 0 / 0; 0.05 s into a 0.2 s fade the
    /// weight is 0.25.
    /// </summary>
    public float FadeWeight => _fadeElapsed >= _fadeLength ? 1 : _fadeElapsed / _fadeLength;

    // An event or a behaviour may deactivate the object or swap the graph, which ends this playback mid-step.
    bool Ended => !_owner.IsRunning(this);

    public void Request(AnimatorState state, float fade, float normalizedTime) =>
        _request = (state, fade, normalizedTime);

    public void RestorePose() => _pose?.Restore();

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step(float seconds)
    {
        _pose ??= new(_owner.Object, _graph);
        if (_request is var (state, fade, normalizedTime))
        {
            // Cleared before Enter, so that a request made by a behaviour during it is kept for
            // the next step.
            _request = null;
            Enter(state, fade, normalizedTime);
        }
        else if (!_entered)
        {
            Enter(_graph.States[0], 0, 0);
        }

        // Speed scales the clip's time only; the fade below runs in unscaled seconds.
        Current = Current with { Elapsed = Current.Elapsed + seconds * Current.State!.Speed };
        _fadeElapsed += seconds;
        FireEvents();
        Notify(Moment.Update);

        if (!Ended && _request == null && FindTransition() is { } transition)
            Take(transition);
        if (!Ended)
            _pose.Apply(Current, FadeWeight);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Transition? FindTransition()
    {
        foreach (var transition in _graph.AnyStateTransitions)
        {
            // A condition that stays true would otherwise re-enter the current state in every
            // frame. A trigger is reset when taken, so it may restart the state.
            if ((transition.NeedsTrigger || !Current.IsName(transition.Target)) && IsOpen(transition))
                return transition;
        }
        foreach (var transition in Current.State!.Transitions)
        {
            if (IsOpen(transition))
                return transition;
        }
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsOpen(Transition transition)
    {
        // NormalizedTime does not wrap, so an exit time of 1 stays open in later plays: 3 s into a
        // 2 s clip it is 1.5.
        if (Current.NormalizedTime < transition.ExitTime)
            return false;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(_owner.Parameter(condition.Parameter)))
                return false;
        }
        return true;
    }

    void Take(Transition transition)
    {
        // Reset before Enter, so that a trigger set again by a behaviour notified there survives.
        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                _owner.ResetTrigger(condition.Parameter);
        }
        var target = _graph.Find(transition.Target)!;
        Enter(target, target.Fade, 0);
    }

    void Enter(AnimatorState state, float fade, float normalizedTime)
    {
        // Current must still be the old state here, as Notify picks the behaviours by it.
        if (_entered)
            Notify(Moment.Exit);
        _fadeLength = _entered ? fade : 0;
        _fadeElapsed = 0;
        _entered = true;
        if (_fadeLength > 0)
            _pose!.Freeze();

        Current = new(state, normalizedTime * (state.Clip?.Length ?? 1));
        _nextEvent = 0;
        // Skips events before the starting point but not one exactly on it: starting at 1 s with
        // events at 0.2 and 1, the count stops at 1 and the second still fires.
        while (TimeOfNextEvent() < Current.Elapsed)
            _nextEvent++;
        Notify(Moment.Enter);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float TimeOfNextEvent()
    {
        if (Current.Clip is not { Events.Length: > 0 } clip)
            return float.PositiveInfinity;
        // With three events in a looping 2 s clip, count 4 gives play 1, index 1: 2 s plus that
        // event's time. Infinity after the last event of a clip that does not loop ends the
        // callers' loops.
        var (play, index) = Math.DivRem(_nextEvent, clip.Events.Length);
        return play > 0 && !clip.Loops ? float.PositiveInfinity : play * clip.Length + clip.Events[index].Time;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FireEvents()
    {
        while (!Ended && TimeOfNextEvent() <= Current.Elapsed)
        {
            var events = Current.Clip!.Events;
            ClipEventDispatcher.Send(_owner.Object, events[_nextEvent++ % events.Length]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Notify(Moment moment)
    {
        foreach (var behaviour in _behaviours[Current.State!.Index])
        {
            // Once a behaviour ends the playback, the ones after it are not told.
            if (Ended)
                return;
            try
            {
                if (moment == Moment.Enter)
                    behaviour.OnStateEnter(_owner, Current);
                else if (moment == Moment.Update)
                    behaviour.OnStateUpdate(_owner, Current);
                else
                    behaviour.OnStateExit(_owner, Current);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
