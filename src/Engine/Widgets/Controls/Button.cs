using Quillane.Engine.Physics;
using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>Runs its click list when its object is clicked, and answers hover and press. The object needs a <see cref="HitArea"/>.</summary>
public class Button : Component, IPointerListener
{
    const float EaseRate = 24;

    ButtonState _state;

    public CallbackList Clicked { get; } = new();

    /// <summary>The built-in sound of a click, if any.</summary>
    public string? Sound { get; set; }

    /// <summary>The widget that shows the state; by default the one on this object.</summary>
    public Widget? Target { get; set; }

    /// <summary>How far the target shrinks under a press, as a share of its size.</summary>
    public float Give { get; set; } = 0.05f;

    /// <summary>The first label under the button.</summary>
    public Label? Label => GetInChildren<Label>(includeInactive: true);

    /// <summary>The button whose click list is running.</summary>
    public static Button? Current { get; private set; }

    /// <summary>In the disabled state it looks grey and refuses clicks. Switching only its collider off leaves the look alone.</summary>
    public ButtonState State
    {
        get => _state;
        set => SetState(value, immediate: false);
    }

    /// <summary>Switches the look and the collider together.</summary>
    public bool IsEnabled
    {
        get => Enabled && _state != ButtonState.Disabled && Get<Collider>() is not { Enabled: false };
        set
        {
            Get<Collider>()?.Enabled = value;
            if (value == (_state == ButtonState.Disabled))
                SetState(value ? ButtonState.Normal : ButtonState.Disabled, immediate: true);
        }
    }

    protected bool IsInitialised { get; private set; }

    public virtual void SetState(ButtonState state, bool immediate)
    {
        Initialise();
        if ((state == ButtonState.Disabled) != (_state == ButtonState.Disabled))
            Target?.Grey = state == ButtonState.Disabled;
        _state = state;
        if (immediate || !IsLive)
            Approach(1);
    }

    public virtual void OnHover(bool isOver)
    {
        if (_state != ButtonState.Disabled)
            State = isOver ? ButtonState.Hover : ButtonState.Normal;
    }

    public virtual void OnPress(bool isPressed)
    {
        if (_state != ButtonState.Disabled)
            State =
                isPressed ? ButtonState.Pressed
                : WidgetInput.Hovered == Object ? ButtonState.Hover
                : ButtonState.Normal;
    }

    public virtual void OnDragStart() => OnHover(false);

    public virtual void OnClick()
    {
        if (_state == ButtonState.Disabled)
            return;
        WidgetSounds.Play(Sound);
        var outer = Current;
        Current = this;
        Clicked.Invoke();
        Current = outer;
    }

    /// <summary>Once, before the first change of state.</summary>
    protected virtual void OnInit() => Target ??= Get<Widget>();

    protected void Initialise()
    {
        if (IsInitialised)
            return;
        IsInitialised = true;
        OnInit();
    }

    protected override void OnWake() => Initialise();

    protected override void OnDisabled()
    {
        if (_state != ButtonState.Disabled)
            _state = ButtonState.Normal;
        Approach(1);
    }

    protected override void OnFrame() => Approach(1 - MathF.Exp(-EaseRate * Clock.RealDelta));

    void Approach(float share)
    {
        if (Target is null)
            return;
        var (swell, brightness) = _state switch
        {
            ButtonState.Hover => (1, 1.14f),
            ButtonState.Pressed => (1 - Give, 0.85f),
            ButtonState.Disabled => (1, 0.7f),
            _ => (1f, 1f),
        };
        Target.Swell = Towards(Target.Swell, swell, share);
        Target.Brightness = Towards(Target.Brightness, brightness, share);
    }

    static float Towards(float from, float to, float share) =>
        MathF.Abs(to - from) < 0.002f ? to : float.Lerp(from, to, share);
}
