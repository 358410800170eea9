namespace Quillane.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/> on the objects under its own. The state changes at once when a transition is
/// taken, at most once a frame; only the pose is cross-faded. Deactivating the object resets state and parameters.
/// </summary>
public sealed class Animator : Component
{
    readonly AnimatorParameters _parameters = new();
    AnimatorGraph? _graph;

    [NotCopied]
    Playback? _playback;

    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            Stop();
            _graph = value;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Whether it ignores the time scale, and so goes on while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The state being played; before the first frame, the default state.</summary>
    public StateInfo CurrentState => Running?.Current ?? default;

    /// <summary>How much of the pose comes from the current state: it rises from 0 to 1 during a cross-fade.</summary>
    public float FadeWeight => Running?.FadeWeight ?? 1;

    Playback? Running => _playback ??= _graph is { States.Count: > 0 } ? new(this, _graph) : null;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    /// <summary>Sets a trigger. It stays set until a transition consumes it.</summary>
    public void SetTrigger(string name) => _parameters[name] = 1;

    public void ResetTrigger(string name) => _parameters[name] = 0;

    public float GetFloat(string name) => (float)Parameter(name);

    public int GetInteger(string name) => (int)Parameter(name);

    public bool GetBool(string name) => Parameter(name) != 0;

    /// <summary>Jumps to a state at the animator's next step, restarting it when it is the current one.</summary>
    public void Play(string state, float normalizedTime = 0) => CrossFade(state, 0, normalizedTime);

    /// <summary>Like <see cref="Play"/>, blending over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0)
    {
        if (_graph?.Find(state) is { } target)
            Running!.Request(target, seconds, normalizedTime);
        else
            Log.Warning($"The animator of {Object.Name} has no state \"{state}\".");
    }

    /// <summary>Plays <paramref name="seconds"/> now. Every frame does this; call it to pose a figure at once.</summary>
    public void Step(float seconds) => Running?.Step(seconds);

    internal double Parameter(string name) => _parameters[name];

    internal bool IsRunning(Playback candidate) => _playback == candidate;

    protected override void OnAnimate() => Step((UsesRealTime ? Clock.RealDelta : Clock.Delta) * Speed);

    protected override void OnDisabled()
    {
        if (Object.ActiveInTree)
            return;
        Stop();
        _parameters.Clear();
    }

    void Stop()
    {
        _playback?.RestorePose();
        _playback = null;
    }
}
