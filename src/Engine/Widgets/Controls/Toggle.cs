using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>A two-state control. In a group, switching one on switches the others off first.</summary>
public class Toggle : Component, IPointerListener
{
    /// <summary>The group of the toggles that share a parent.</summary>
    public const int Siblings = -1;

    bool _value;

    /// <summary>0 for none. Numbers count within one tree.</summary>
    public int Group { get; set; }

    /// <summary>Lets a click switch off the one toggle of a group that is on.</summary>
    public bool CanBeNone { get; set; }

    /// <summary>Runs <see cref="Changed"/> on the first frame, for the value that it has then.</summary>
    public bool NotifiesAtStart { get; set; }

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public CallbackList Changed { get; } = new();

    /// <summary>The toggle whose <see cref="Changed"/> list is running.</summary>
    public static Toggle? Current { get; private set; }

    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>The toggle of this one's group that is on.</summary>
    public Toggle? ActiveInGroup => GroupMembers().Find(toggle => toggle._value);

    public virtual void Set(bool state, bool notify = true)
    {
        bool changed = _value != state;
        if (changed && state)
            foreach (var other in GroupMembers())
                if (other != this)
                    other.Set(false, notify);
        _value = state;
        ShowMarks();
        if (changed && notify)
            Notify();
    }

    public virtual void OnClick()
    {
        if (Get<Button>() is not { State: ButtonState.Disabled } && (!_value || Group == 0 || CanBeNone))
            Set(!_value);
    }

    protected override void OnWake() => ShowMarks();

    protected override void OnFirstFrame()
    {
        if (NotifiesAtStart)
            Notify();
    }

    void ShowMarks()
    {
        OnMark?.Active = _value;
        OffMark?.Active = !_value;
    }

    void Notify()
    {
        var outer = Current;
        Current = this;
        Changed.Invoke();
        Current = outer;
    }

    List<Toggle> GroupMembers()
    {
        if (Group == 0 || Object is null)
            return [this];
        var candidates =
            Group == Siblings
                ? ((IEnumerable<SceneObject>?)Object.Parent?.Children ?? [Object])
                    .Select(sibling => sibling.Get<Toggle>())
                    .OfType<Toggle>()
                : Object.Root.GetAllInChildren<Toggle>(includeInactive: true);
        return [.. candidates.Where(toggle => toggle.Group == Group)];
    }
}
