/*
 * Runs enumerators as cooperative routines, with the started ones kept in one static list. Start
 * runs a body at once up to its first pause. After that StepAll, called for one resume point at a
 * time, advances each routine whose pause belongs to that point and has lasted long enough.
 * Advance runs on to the next pause, and Pause records what to wait for. Stopping only sets
 * IsDone; the end-of-frame pass drops finished routines from the list.
 */
namespace Quillane.Engine.Time;

/// <summary>
/// A resumable method that belongs to a script. It may yield null, a <see cref="Wait"/>, an <see cref="IPending"/>
/// (another routine, a request, a scene load) or an enumerator, which then runs as part of it.
/// </summary>
public sealed class Routine : IPending
{
    static readonly List<Routine> s_running = [];
    static int s_pass;

    /// <summary>
    /// The top enumerator is the one running; those below wait for it to end.
    /// </summary>
    readonly Stack<IEnumerator> _calls = new();
    ResumePoint _point;
    int _yieldedInFrame;
    int _yieldedInPass;
    double _gameDeadline;
    double _realDeadline;
    object? _awaited;

    Routine(Script owner, IEnumerator body, string? name)
    {
        (Owner, Body, Name) = (owner, body, name);
        _calls.Push(body);
    }

    /// <summary>True once it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Script Owner { get; }
    internal IEnumerator Body { get; }
    internal string? Name { get; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Script owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.Object.ActiveInTree)
        {
            Log.Warning($"A routine of {owner} was not started because its object is inactive.");
            routine.Stop();
            return routine;
        }
        s_running.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static void StopWhere<T>(Script owner, T key, Func<Routine, T, bool> matches)
    {
        foreach (var routine in s_running)
            if (routine.Owner == owner && matches(routine, key))
                routine.Stop();
    }

    internal static void StepAll(ResumePoint point)
    {
        s_pass++;
        // Goes by index because a resumed routine may start others, which are appended during the
        // loop. The stamps set in Pause keep those from resuming again in this pass.
        for (var i = 0; i < s_running.Count; i++)
            if (s_running[i] is { IsDone: false } routine && routine._point == point && routine.HasWaitedEnough())
                routine.Advance();
        if (point == ResumePoint.EndOfFrame)
            s_running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => s_running.Clear();

    bool HasWaitedEnough() =>
        _point == ResumePoint.Frame
            ? Clock.Frame > _yieldedInFrame
                && Clock.PreciseTime >= _gameDeadline
                && Clock.PreciseRealTime >= _realDeadline
            : s_pass > _yieldedInPass;

    void Advance()
    {
        try
        {
            // The pause stays as it was and is checked again at the next pass of its point.
            if (_awaited is IPending { IsDone: false } || (_awaited is Wait { Condition: { } holds } && !holds()))
                return;
            // A nested enumerator starts, and its caller later goes on, without a pause in
            // between. An exception in either ends the whole routine.
            while (!IsDone && _calls.TryPeek(out var call))
            {
                if (!call.MoveNext())
                    _calls.Pop();
                else if (call.Current is IEnumerator inner)
                    _calls.Push(inner);
                else
                {
                    Pause(call.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Stop();
    }

    void Pause(object? yielded)
    {
        // Summed frame lengths fall a hair short of a round number of seconds.
        const double Slack = 1e-5;
        var wait = yielded as Wait;
        (_awaited, _point) = (yielded, wait?.Point ?? ResumePoint.Frame);
        (_yieldedInFrame, _yieldedInPass) = (Clock.Frame, s_pass);
        // One second from 2 gives 2.99999. When no time is asked for, both deadlines are already
        // past and the frame stamp alone holds the routine back.
        _gameDeadline = Clock.PreciseTime + (wait?.GameSeconds ?? 0) - Slack;
        _realDeadline = Clock.PreciseRealTime + (wait?.RealTimeSeconds ?? 0) - Slack;
    }
}
