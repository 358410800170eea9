namespace Quillane.Engine.Widgets;

/// <summary>
/// A clipping panel that scrolls by moving its own object one way and its clip offset the other. At the start both are
/// zero, so it sits centred in a holder of its own, which is what a layout places.
/// </summary>
public partial class ScrollView : Panel
{
    const float SmallestWindow = 120;

    [NotCopied]
    Rect _range;

    public ScrollView() => Clips = true;

    public bool Horizontal
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Springs back when it is left beyond an end.</summary>
    public bool StaysInBounds { get; set; } = true;

    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Changed.Remove(FollowBar);
            (field = value)?.Changed.Add(FollowBar);
        }
    }

    /// <summary>How far the content has moved: y grows towards the bottom of a list, x shrinks towards its right end.</summary>
    public Vector2 Position
    {
        get => Object.LocalPosition.XY;
        set => (Object.LocalPosition, ClipOffset) = (value.WithZ(Object.LocalPosition.Z), -value);
    }

    /// <summary>0 at the top or left end, 1 at the other.</summary>
    public float Amount
    {
        get
        {
            float length = _range.Size[Axis];
            float travelled = Horizontal ? _range.MaxX - Position.X : Position.Y - _range.Y;
            return length > 0 ? Math.Clamp(travelled / length, 0, 1) : 0;
        }
        set
        {
            Stop();
            UpdateBounds();
            Along = Horizontal ? _range.MaxX - value * _range.Width : _range.Y + value * _range.Height;
            UpdateBar();
        }
    }

    /// <summary>Whether the content is longer than the window.</summary>
    public bool CanScroll => _range.Size[Axis] > 0.5f;

    int Axis => Horizontal ? 0 : 1;

    float Along
    {
        get => Position[Axis];
        set => Position = Horizontal ? new(value, 0) : new(0, value);
    }

    protected override bool PlacesInactiveChildren => false;

    public void ResetPosition() => Amount = 0;

    /// <summary>Measures the content now. This also happens by itself on every frame.</summary>
    public void UpdateBounds()
    {
        LayoutNow();
        MeasureRange();
    }

    /// <summary>Jumps back inside the content's ends.</summary>
    public void RestrictWithinBounds()
    {
        UpdateBounds();
        Along = Clamped(Along);
    }

    /// <summary>The view that a drag or the wheel on an object moves; with a direction, the nearest that runs that way.</summary>
    internal static ScrollView? Around(SceneObject? target, Vector2? direction = null)
    {
        for (var node = target.OrNull(); node is not null; node = node.Parent)
        {
            var redirect = node.Get<DragToScroll>();
            if (redirect is { Enabled: false })
                return null;
            if (
                (redirect?.View ?? node.Get<ScrollView>()) is { IsLive: true } view
                && (direction is not { } way || view.Horizontal == MathF.Abs(way.X) > MathF.Abs(way.Y))
            )
                return view;
        }
        return null;
    }

    /// <summary>The position along the axis at which an object is in the middle of the window.</summary>
    /// <summary>The place along the axis at which the target, somewhere inside the content, sits in the middle of the window.</summary>
    public float Centring(SceneObject target)
    {
        var point = target.Get<Widget>()?.Rect.Center ?? default;
        for (var node = target; node is not null && node != Object; node = node.Parent)
            point = point * node.LocalScale.XY + node.LocalPosition.XY;
        return (Rect.Center - point)[Axis];
    }

    protected override Extent MeasureContent(int axis)
    {
        var content = base.MeasureContent(axis);
        return axis == Axis ? new(SmallestWindow, MathF.Max(SmallestWindow, content.Natural), true) : content;
    }

    protected override void ArrangeContent(int axis, float start, float length)
    {
        for (int i = 0; i < ChildCount; i++)
        {
            var child = ChildAt(i);
            if (!child.IsInFlow)
                continue;
            float room = axis == Axis ? MathF.Max(length, child.ExtentOn(axis).Natural) : length;
            child.FitInto(
                axis,
                axis == 1 ? start + length - room : start,
                room,
                Horizontal ? Widgets.Anchor.Left : Widgets.Anchor.Top
            );
        }
    }

    protected override void OnLateFrame()
    {
        // A position and an offset that do not cancel would carry the window out of its place in the layout.
        if ((Position + ClipOffset).LengthSquared() > 1)
            ResetPosition();
        MeasureRange();
        Move(Clock.RealDelta);
        UpdateBar();
    }

    float Clamped(float along) => Math.Clamp(along, _range.Min[Axis], MathF.Max(_range.Min[Axis], _range.Max[Axis]));

    void MeasureRange()
    {
        if (Centerer is { } centerer)
        {
            var (low, high) = centerer.Range();
            _range = Rect.FromCorners(new(low), new(high));
            return;
        }

        var window = InnerRect;
        Rect? content = null;
        AddContent(Object, default, ref content);
        var bounds = content ?? window;
        // Content that is shorter than the window rests where layout has put it.
        float left = MathF.Max(0, window.X - bounds.X),
            right = MathF.Min(0, window.MaxX - bounds.MaxX);
        float top = MathF.Min(0, window.MaxY - bounds.MaxY),
            bottom = MathF.Max(0, window.Y - bounds.Y);
        _range = Rect.FromCorners(new(right, top), new(left, bottom));
    }

    /// <summary>A widget's rectangle stands for all that is laid out in it, so only what code has placed is looked into.</summary>
    void AddContent(SceneObject parent, Vector2 origin, ref Rect? content)
    {
        bool laidOut = parent != Object && parent.Get<Widget>() is not null;
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            var widget = child.Get<Widget>();
            if (!child.Active || (laidOut && widget is { IsFree: false }))
                continue;
            var at = origin + child.LocalPosition.XY - (widget?.Offset ?? default);
            if (widget is not null && !widget.Rect.IsEmpty)
            {
                var rect = Rect.FromCorners(widget.Rect.Min + at, widget.Rect.Max + at);
                content = content?.Union(rect) ?? rect;
            }
            if (widget is not RecyclingList)
                AddContent(child, at, ref content);
        }
    }

    void UpdateBar()
    {
        if (Bar is null)
            return;
        float window = Rect.Size[Axis];
        Bar.BarSize = CanScroll ? window / (window + _range.Size[Axis]) : 1;
        Bar.Set(Amount, notify: false);
    }

    void FollowBar() => Amount = Bar!.Value;
}
