namespace Quillane.Engine.Widgets;

/// <summary>A progress bar that the pointer sets. Its thumb travels inside the widget on the same object.</summary>
public class Slider : ProgressBar, IPointerListener
{
    /// <summary>A free child of this object.</summary>
    public Widget? Thumb { get; set; }

    /// <summary>A vertical slider runs from 0 at the top to 1 at the bottom.</summary>
    public bool Vertical { get; set; }

    /// <summary>When the pointer lets go.</summary>
    public Tweens.CallbackList Released { get; } = new();

    bool IPointerListener.TakesDrags => true;

    protected int Axis => Vertical ? 1 : 0;
    protected Widget Track => Widget.Of(Object);

    /// <summary>The signed distance that the thumb covers from 0 to 1.</summary>
    float Travel => (Track.Size[Axis] - (Thumb?.Size[Axis] ?? 0)) * (Vertical ? -1 : 1);

    void IPointerListener.OnPress(bool isPressed)
    {
        if (isPressed)
            FollowPointer();
        else
            Released.Invoke();
    }

    void IPointerListener.OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnLateFrame()
    {
        var position = Track.Rect.Center;
        position[Axis] += (Value - 0.5f) * Travel;
        Thumb?.Object.LocalPosition = position.WithZ(0);
    }

    void FollowPointer()
    {
        if (Travel != 0)
            Value = (Track.FromScreen(WidgetInput.Position) - Track.Rect.Center)[Axis] / Travel + 0.5f;
    }
}
