namespace Quillane.Client.Core;

/// <summary>The base of the client's scenes, popups and managers: four hooks and two delayed actions.</summary>
public abstract class MonoBase : Script
{
    // Each flag turns true only after its hook has returned.
    public bool Awaken { get; private set; }
    public bool Started { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>Waits in game time. The action is lost when this is destroyed or deactivated first.</summary>
    public virtual void DelayAction(float delay, Action? action) => StartRoutine(After(Wait.Seconds(delay), action));

    public virtual void RealTimeDelayAction(float delay, Action? action) =>
        StartRoutine(After(Wait.RealSeconds(delay), action));

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnCombinedDestroy() { }

    /// <summary>Each fixed step, so never while the time scale is 0.</summary>
    protected virtual void OnUpdate() { }

    protected sealed override void OnWake()
    {
        OnAwake();
        Awaken = true;
    }

    protected sealed override void OnFirstFrame()
    {
        OnStart();
        Started = true;
    }

    protected sealed override void OnFixedStep() => OnUpdate();

    protected sealed override void OnDestroyed()
    {
        OnCombinedDestroy();
        Destroyed = true;
    }

    static IEnumerator After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
