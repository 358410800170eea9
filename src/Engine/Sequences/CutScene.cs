namespace Quillane.Engine.Sequences;

/// <summary>A timeline of events, each acting on its track's object, played in game time.</summary>
public sealed class CutScene : Component
{
    readonly List<CutSceneEvent> _events = [];
    float _time;

    /// <summary>Counts stops and seeks, so that an update notices when an event has taken over the playback.</summary>
    int _jumps;

    public event Action<CutScene>? Started;

    /// <summary>After each update, with the running time.</summary>
    public event Action<CutScene, float>? Updated;

    /// <summary>When playback reaches the end; <see cref="Stop"/> does not raise it.</summary>
    public event Action<CutScene>? Finished;

    /// <summary>In seconds; adding an event that ends later lengthens it.</summary>
    public float Duration { get; set; }

    public float Rate { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnFirstFrame { get; set; }
    public bool IsPlaying { get; private set; }
    public IReadOnlyList<CutSceneEvent> Events => _events;

    /// <summary>Setting it seeks: events passed over fire, and events moved back over are undone.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _jumps++;
            _time = Maths.Clamp(value, 0, Duration);
            TakeBack(after: _time, static taken => taken.Undo());
            if (_time > 0)
                Apply();
        }
    }

    /// <summary>Puts an event on the track of an object. Events of the same time fire in the order added.</summary>
    public CutScene At(float time, SceneObject? affected, CutSceneEvent added, float? duration = null)
    {
        (added.FireTime, added.AffectedObject, added.Duration) = (time, affected, duration ?? added.Duration);
        _events.Insert(_events.FindLastIndex(earlier => earlier.FireTime <= time) + 1, added);
        Duration = MathF.Max(Duration, time + MathF.Max(added.Duration, 0));
        return this;
    }

    public CutScene At(float time, Action call) => At(time, null, new CallEvent(call));

    /// <summary>Goes on from where it was paused, or starts again once it has finished.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        if (_time >= Duration && Duration > 0)
            Time = 0;
        IsPlaying = true;
        if (_time == 0)
            Log.Raise(Started, this);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops the events that have fired and rewinds.</summary>
    public void Stop()
    {
        (IsPlaying, _time) = (false, 0);
        _jumps++;
        TakeBack(after: 0, static taken => taken.Stop());
    }

    protected override void OnFirstFrame()
    {
        if (PlayOnFirstFrame)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        _time = Maths.Clamp(_time + Clock.Delta * Rate, 0, Duration);
        if (!Apply())
            return;
        Updated?.Invoke(this, _time);
        if (_time < Duration || !IsPlaying)
            return;
        if (Loop)
            Time = 0;
        else
        {
            IsPlaying = false;
            Log.Raise(Finished, this);
        }
    }

    /// <summary>Fires and processes what is due; false when one of the events stopped or moved the playback.</summary>
    bool Apply()
    {
        var jumps = _jumps;
        for (var i = 0; i < _events.Count && _events[i].FireTime <= _time && jumps == _jumps; i++)
        {
            var due = _events[i];
            if (!due.HasFired)
            {
                due.HasFired = true;
                Log.Guard(static due => due.Fire(), due);
            }
            if (due.HasEnded || due.Duration < 0)
                continue;
            due.HasEnded = _time >= due.FireTime + due.Duration;
            Log.Guard(
                static step => step.due.Process(step.time),
                (due, time: due.HasEnded ? due.Duration : _time - due.FireTime)
            );
        }
        return jumps == _jumps;
    }

    void TakeBack(float after, Action<CutSceneEvent> how)
    {
        for (var i = _events.Count - 1; i >= 0; i--)
        {
            var taken = _events[i];
            taken.HasEnded &= taken.FireTime + taken.Duration < after;
            if (!taken.HasFired || (after > 0 && taken.FireTime <= after))
                continue;
            taken.HasFired = false;
            Log.Guard(how, taken);
        }
    }
}
