namespace Quillane.Engine.Widgets;

/// <summary>Delivers the pointer and the back key to widgets, in real time, and tells anybody else who wants to know.</summary>
public static class WidgetInput
{
    public const float LongPressSeconds = 0.5f;
    const float DragThreshold = 10;
    const float ClickThreshold = 24;

    static bool s_isDown,
        s_mayClick,
        s_heldLong;
    static float s_pressTime;
    static ScrollView? s_scroller;
    static SceneObject? s_selected;

    /// <summary>Every press (true) and release (false), with the object under it if there is one.</summary>
    public static event Action<SceneObject?, bool>? Pressed;
    public static event Action<SceneObject?>? Clicked;
    public static event Action<SceneObject?>? DragStarted;
    public static event Action<SceneObject?, Vector2>? Dragged;
    public static event Action<SceneObject?>? DragEnded;
    public static event Action<SceneObject?, float>? WheelTurned;

    /// <summary>While set, no widget hears the pointer or the keys, and a press under way ends without a click.</summary>
    public static bool IgnoreAllEvents { get; set; }

    /// <summary>While set, the back key does nothing.</summary>
    public static bool IgnoreKeys { get; set; }

    /// <summary>The pointer, in screen units.</summary>
    public static Vector2 Position { get; private set; }
    public static Vector2 Delta { get; private set; }

    /// <summary>The movement since the press.</summary>
    public static Vector2 TotalDelta { get; private set; }
    public static bool IsDragging { get; private set; }
    public static SceneObject? Hovered { get; private set; }
    public static SceneObject? PressedObject { get; private set; }

    /// <summary>The camera through which the pointer last reached something, or else the main one.</summary>
    public static EventCamera? CurrentCamera
    {
        get => field.OrNull() ?? EventCamera.Main;
        private set;
    }

    public static SceneObject? Selected
    {
        get => s_selected.OrNull();
        set
        {
            if (value == s_selected)
                return;
            var previous = s_selected;
            s_selected = value;
            Tell(previous, static listener => listener.OnSelect(false));
            Tell(value, static listener => listener.OnSelect(true));
        }
    }

    /// <summary>The press under way will not end in a click.</summary>
    public static void CancelClick() => s_mayClick = false;

    /// <summary>Ends the press under way as if the pointer had been lifted, without a click.</summary>
    public static void CancelTouch()
    {
        s_mayClick = false;
        if (s_isDown)
            Release();
    }

    /// <summary>Presses, releases and clicks an object, as a key that is bound to it does.</summary>
    public static void Tap(SceneObject target)
    {
        Tell(target, static listener => listener.OnPress(true));
        Tell(target, static listener => listener.OnPress(false));
        Tell(target, static listener => listener.OnClick());
    }

    internal static void Step()
    {
        ForgetDestroyed();
        (Position, Delta) = (Mouse.Position, Mouse.Delta);
        if (IgnoreAllEvents)
        {
            CancelTouch();
            Hover(null);
            return;
        }

        var (target, camera) = EventCamera.Pick(Position);
        if (!s_isDown)
        {
            CurrentCamera = camera;
            Hover(target);
        }
        if (Mouse.WasPressed)
            Press(target);
        else if (s_isDown)
            Hold();
        if (s_isDown && !Mouse.IsHeld)
            Release(target);

        if (Mouse.Wheel != 0)
            Wheel(target, Mouse.Wheel);
        if (Keys.WasPressed(Key.Escape) && !IgnoreKeys && !s_isDown)
            BackKeyBinding.FireTopmost();
    }

    /// <summary>
    /// An object that was hovered, pressed or selected when its screen went would otherwise keep that whole screen,
    /// with its pictures, alive until the next touch.
    /// </summary>
    static void ForgetDestroyed()
    {
        if (s_selected is { IsDestroyed: true })
            s_selected = null;
        if (Hovered is { IsDestroyed: true })
            Hovered = null;
        if (PressedObject is { IsDestroyed: true })
            PressedObject = null;
        if (s_scroller is { IsDestroyed: true })
            s_scroller = null;
    }

    internal static void Reset()
    {
        (Pressed, Clicked, DragStarted, Dragged, DragEnded, WheelTurned) = (null, null, null, null, null, null);
        (Hovered, PressedObject, s_selected, s_scroller, CurrentCamera) = (null, null, null, null, null);
        IgnoreAllEvents = IgnoreKeys = IsDragging = s_isDown = false;
    }

    static void Hover(SceneObject? target)
    {
        if (target == Hovered)
            return;
        var previous = Hovered;
        Hovered = target;
        Tell(previous, static listener => listener.OnHover(false));
        Tell(target, static listener => listener.OnHover(true));
    }

    static void Press(SceneObject? target)
    {
        (s_isDown, s_mayClick, s_heldLong, s_pressTime) = (true, true, false, Clock.RealTime);
        (PressedObject, TotalDelta, s_scroller) = (target, default, null);
        Selected = target;
        ScrollView.Around(target)?.Grab();
        Raise(Pressed, target, true);
        Tell(target, static listener => listener.OnPress(true));
    }

    static void Hold()
    {
        var target = PressedObject;
        TotalDelta += Delta;
        if (!IsDragging && TotalDelta.Length() > DragThreshold)
        {
            (IsDragging, Delta) = (true, TotalDelta);
            s_scroller = TakesDrags(target) ? null : ScrollView.Around(target, TotalDelta);
            Log.Raise(DragStarted, target);
            Tell(target, static listener => listener.OnDragStart());
            s_scroller?.BeginDrag();
        }

        if (IsDragging)
        {
            s_mayClick &= s_scroller is null && TotalDelta.Length() <= ClickThreshold;
            s_scroller.OrNull()?.Drag(Delta);
            if (Delta == Vector2.Zero)
                return;
            Raise(Dragged, target, Delta);
            Tell(target, static listener => listener.OnDrag(Delta));
        }
        else if (!s_heldLong && Clock.RealTime - s_pressTime >= LongPressSeconds)
        {
            s_heldLong = true;
            Tell(target, static listener => listener.OnLongPress());
        }
    }

    static void Release(SceneObject? under = null)
    {
        var (target, wasDragging) = (PressedObject, IsDragging);
        s_isDown = false;
        if (wasDragging)
        {
            s_scroller.OrNull()?.EndDrag();
            Log.Raise(DragEnded, target);
            Tell(target, static listener => listener.OnDragEnd());
            if (target is not null && under != target)
                Drop(under, target);
        }
        Raise(Pressed, target, false);
        Tell(target, static listener => listener.OnPress(false));
        (PressedObject, IsDragging) = (null, false);

        // What was pressed may have been covered or switched off while it was held.
        if (!s_mayClick || (under != target && EventCamera.Pick(Position - TotalDelta).Target != target))
            return;
        Log.Raise(Clicked, target);
        Tell(target, static listener => listener.OnClick());
    }

    static void Drop(SceneObject? under, SceneObject dragged) => Tell(under, listener => listener.OnDrop(dragged));

    static void Wheel(SceneObject? target, float notches)
    {
        Raise(WheelTurned, target, notches);
        Tell(target, listener => listener.OnWheel(notches));
        (ScrollView.Around(target, Vector2.UnitY) ?? ScrollView.Around(target))?.Wheel(notches);
    }

    static bool TakesDrags(SceneObject? target) =>
        target.Exists()
        && target.Components.Any(static part => part is IPointerListener { TakesDrags: true } && part.IsLive);

    static void Tell(SceneObject? target, Action<IPointerListener> message)
    {
        if (!target.Exists() || !target.ActiveInTree)
            return;
        // A click that closes its popup must still reach the object's other listeners, such as its sound.
        foreach (var part in target.Components.ToArray())
            if (part is IPointerListener listener && part.Enabled)
                Log.Guard(message, listener);
    }

    static void Raise<T>(Action<SceneObject?, T>? listeners, SceneObject? target, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static call => call.listener(call.target, call.value), (listener, target, value));
    }
}
