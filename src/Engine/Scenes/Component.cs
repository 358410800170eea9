namespace Quillane.Engine.Scenes;

/// <summary>A part of a scene object. The engine calls its hooks; one that throws is logged and ends only itself.</summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;
    bool _destroying;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>A disabled component still wakes, but gets no other step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, awake and on an active object.</summary>
    public bool IsLive { get; private set; }

    public bool HasWoken { get; private set; }

    /// <summary>Lower values get their first frame and every step earlier. It must not change.</summary>
    protected virtual int StepOrder => 0;

    internal int Order => StepOrder;

    /// <summary>What the widget tree makes of the component, worked out the first time that it looks: a type's never changes.</summary>
    internal byte WidgetRole { get; set; }
    internal bool HasBegun { get; set; }
    internal Hook Listed { get; set; }

    /// <summary>A component stands for its object wherever one is wanted, which keeps layouts short.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Object;

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>()
        where T : class => Object.GetInParents<T>();

    public sealed override void DestroyNow()
    {
        Finish();
        IsDestroyed = true;
        Object.Forget(this);
    }

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    /// <summary>When it has joined its object, awake or not, and again on each copy once the copy's fields are set.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Once, when its object is first active in a scene.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, before its first step and after everything that was created with it has woken.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame, after routines and before <see cref="OnLateFrame"/>.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    /// <summary>When its object, or one above it, gets another parent.</summary>
    protected virtual void OnReparented() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>When it is destroyed or its object is deactivated, whether or not it is enabled.</summary>
    private protected virtual void OnSuspended() { }

    internal void NotifyAttached() => OnAttached();

    internal void NotifyReparented() => Log.Guard(static self => self.OnReparented(), this);

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    internal void NotifyQuit() => OnAppQuit();

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FirstFrame:
                    OnFirstFrame();
                    break;
                case Hook.FixedStep:
                    OnFixedStep();
                    break;
                case Hook.Frame:
                    OnFrame();
                    break;
                case Hook.Animate:
                    OnAnimate();
                    break;
                case Hook.LateFrame:
                    OnLateFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Brings the component in line with its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (Object is null || _destroying)
            return;
        if (Object.ActiveInTree && !HasWoken)
        {
            HasWoken = true;
            Log.Guard(static self => self.OnWake(), this);
        }
        SetLive(_enabled && HasWoken && Object.ActiveInTree && !_destroying);
        if (HasWoken && !Object.ActiveInTree)
            OnSuspended();
    }

    internal void Finish()
    {
        if (_destroying)
            return;
        _destroying = true;
        SetLive(false);
        if (!HasWoken)
            return;
        Log.Guard(static self => self.OnDestroyed(), this);
        OnSuspended();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        if (live)
        {
            Scheduler.Add(this);
            Log.Guard(static self => self.OnEnabled(), this);
        }
        else
            Log.Guard(static self => self.OnDisabled(), this);
    }
}
