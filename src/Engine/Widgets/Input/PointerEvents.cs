/*
 * Passes the calls that WidgetInput makes on an enabled listener to public callback lists,
 * splitting hover and press by their flag into two lists each. The handlers get no arguments.
 */
using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>Turns what the pointer does to an object into lists of handlers. A handled long press cancels the click.</summary>
public sealed class PointerEvents : Component, IPointerListener
{
    public CallbackList Entered { get; } = new();
    public CallbackList Left { get; } = new();
    public CallbackList Pressed { get; } = new();
    public CallbackList Released { get; } = new();
    public CallbackList Clicked { get; } = new();
    public CallbackList LongPressed { get; } = new();
    public CallbackList DragStarted { get; } = new();

    /// <summary>The movement is in <see cref="WidgetInput.Delta"/>.</summary>
    public CallbackList Dragged { get; } = new();
    public CallbackList DragEnded { get; } = new();

    void IPointerListener.OnHover(bool isOver) => (isOver ? Entered : Left).Invoke();

    void IPointerListener.OnPress(bool isPressed) => (isPressed ? Pressed : Released).Invoke();

    void IPointerListener.OnClick() => Clicked.Invoke();

    void IPointerListener.OnLongPress()
    {
        // With no handler the click still follows. Cancelling comes first, so it holds whatever
        // the handlers do.
        if (LongPressed.Count > 0)
            WidgetInput.CancelClick();
        LongPressed.Invoke();
    }

    void IPointerListener.OnDragStart() => DragStarted.Invoke();

    /// <summary>
    /// The first call of a drag finds the whole movement since the press in WidgetInput.Delta,
    /// later ones that of their frame.
    /// </summary>
    void IPointerListener.OnDrag(Vector2 delta) => Dragged.Invoke();

    void IPointerListener.OnDragEnd() => DragEnded.Invoke();
}
