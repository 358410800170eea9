namespace Quillane.Engine.Widgets;

// Layout settles all widths and then all heights, so that text can wrap. For each axis (0 is x, 1 is y) it measures from
// the leaves up and arranges from the top down, and it skips every branch in which nothing has changed.
public partial class Widget
{
    static readonly List<Widget> s_tops = [];

    [NotCopied]
    readonly List<(Widget Widget, bool Active)> _children = [];

    [NotCopied]
    readonly Extent[] _extents = new Extent[2];

    [NotCopied]
    bool _dirty = true;

    /// <summary>Where layout last put it, so that a position set by code stays until the layout really changes.</summary>
    [NotCopied]
    Vector2 _slot = new(float.NaN);

    [NotCopied]
    Widget? _parent;

    [NotCopied]
    Vector2 _leastForContent = Vector2.Zero;

    Vector2 _size;
    Anchor _placedBy = Widgets.Anchor.Center;

    /// <summary>Setting it fixes it; otherwise it is as of the last layout.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            WidthRule = Sizing.Fixed;
            Change(ref _size.X, MathF.Max(0, value));
        }
    }

    /// <inheritdoc cref="Width"/>
    public float Height
    {
        get => Size.Y;
        set
        {
            HeightRule = Sizing.Fixed;
            Change(ref _size.Y, MathF.Max(0, value));
        }
    }

    public Vector2 Size
    {
        get
        {
            if (_dirty && SizeIsAlwaysCurrent)
                LayoutNow();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public Sizing WidthRule
    {
        get;
        set => Change(ref field, value);
    }
    public Sizing HeightRule
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>Width over height; when above 0 the height follows the width.</summary>
    public float Aspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Weight
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The room kept clear around its children.</summary>
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where it sits in the room that its parent gives it; null leaves that to the parent.</summary>
    public Anchor? Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Anchored to its parent's outer edges, outside any row or column, and no part of the parent's size.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Placed by code alone, and no part of its parent's size.</summary>
    public bool IsFree
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Holds its place in the layout while its object is inactive.</summary>
    public bool KeepsSpace
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A shift from where layout puts it; y runs up.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            Object?.LocalPosition += (value - field).WithZ(0);
            field = value;
        }
    }

    /// <summary>The point of the rectangle at which its object sits, and about which it scales and turns.</summary>
    public Anchor Pivot
    {
        get;
        set => (field, PivotFraction) = (value, value.Fraction);
    } = Widgets.Anchor.Center;

    protected Vector2 PivotFraction
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>True for a widget whose size is worked out whenever it is read.</summary>
    protected virtual bool SizeIsAlwaysCurrent => false;

    protected Rect InnerRect => Padding.Shrink(Rect);

    /// <summary>The side that content leans to unless told otherwise: the left in a row, else the side that the widget is anchored to.</summary>
    protected float Leaning =>
        _parent is StackLayout { Vertical: false } && Anchor is null && !Floats ? 0 : _placedBy.Fraction.X;

    protected int ChildCount => _children.Count;

    /// <summary>Whether it counts towards its parent's size and takes a place in a row, column or grid.</summary>
    internal bool IsInFlow => !Floats && !IsFree && (Object.Active || KeepsSpace);

    /// <summary>By how much its content is wider and taller than the room it has.</summary>
    [field: NotCopied]
    internal Vector2 Overflow { get; private set; }

    /// <summary>Brings the layout of the whole tree up to date now, instead of before the next drawing.</summary>
    public void LayoutNow()
    {
        var top = Object;
        while (top?.Parent?.Get<Widget>() is not null)
            top = top.Parent;
        if (top is not null)
            Layout(top, this);
    }

    /// <summary>Lays out at once and puts every child back in its place, even one that code has moved.</summary>
    public void Reposition()
    {
        foreach (var (child, _) in _children)
            child._slot = new(float.NaN);
        Invalidate();
        LayoutNow();
    }

    internal static void Layout(SceneObject top, Widget? asker = null)
    {
        // The way down to the widget that asks may lead through inactive objects, which are otherwise passed over.
        asker?.Object.MarkLayoutStale();
        for (var step = asker?.Object; step is not null && step != top; step = step.Parent)
            if (!step.Active)
                step.Get<Widget>()?._dirty = true;
        s_tops.Clear();
        Survey(top, null);
        foreach (var widget in s_tops)
            for (int axis = 0; axis < 2 && widget._dirty; axis++)
                widget.Arrange(axis, widget.Measure(axis).Natural);
    }

    protected void Invalidate()
    {
        Object?.MarkLayoutStale();
        for (var widget = this; widget is not null; widget = widget._parent)
            widget._dirty = true;
    }

    /// <summary>Sets a field on which the layout depends.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    protected Widget ChildAt(int index) => _children[index].Widget;

    protected internal Extent ExtentOn(int axis) => _extents[axis];

    /// <summary>What its content asks for, without padding. The children have been measured, and for heights the widths are final.</summary>
    protected virtual Extent MeasureContent(int axis)
    {
        var extent = default(Extent);
        foreach (var (child, _) in _children)
            if (child.IsInFlow)
                extent = extent.Over(child._extents[axis]);
        return extent;
    }

    /// <summary>Sizes and places the children that are in the flow, between two coordinates of its own space.</summary>
    protected virtual void ArrangeContent(int axis, float start, float length)
    {
        foreach (var (child, _) in _children)
            if (child.IsInFlow)
                child.FitInto(axis, start, length, Widgets.Anchor.Center, yields: true);
    }

    /// <summary>Whether an inactive child is placed as well as sized, so that it is in its place when it appears.</summary>
    protected virtual bool PlacesInactiveChildren => true;

    /// <summary>Whether <see cref="ArrangeContent"/> also sees to the children that are out of the flow.</summary>
    protected virtual bool ArrangesAllChildren => false;

    /// <summary>Takes what it needs of a stretch of its parent, and sits in that stretch by its anchor.</summary>
    /// <param name="yields">A place at the parent's origin is no reason to undo a position that code has given it.</param>
    protected internal void FitInto(int axis, float start, float length, Anchor fallback, bool yields = false)
    {
        SizeWithin(axis, length);
        _placedBy = Anchor ?? fallback;
        float slack = length - _size[axis];
        float slot = start + slack * _placedBy.Fraction[axis] + _size[axis] * PivotFraction[axis];
        bool first = float.IsNaN(_slot[axis]);
        if (slot == _slot[axis])
            return;
        _slot[axis] = slot;
        if (first && yields && MathF.Abs(slot) < 0.01f)
            return;
        var position = Object.LocalPosition;
        position[axis] = slot + Offset[axis];
        Object.LocalPosition = position;
    }

    protected internal void SizeWithin(int axis, float room)
    {
        var extent = _extents[axis];
        float wanted = MathF.Min(extent.Flexible ? MaxSize[axis] : extent.Natural, room);
        // A widget that covers its parent matches it, whatever its own content asks for.
        Arrange(axis, Floats && extent.Flexible ? wanted : MathF.Max(wanted, extent.Least));
    }

    /// <summary>
    /// Finds the tops and links each widget to the widgets of its children. It goes only where something may have
    /// changed: a branch that is not marked stale is as it was at the last layout, links and sizes alike.
    /// </summary>
    static void Survey(SceneObject node, Widget? parent)
    {
        // While the children are as they were, only a child that is marked, or that a layout of its own has taken as
        // a top, can have a link to mend.
        bool relink = node.ChildrenChanged;
        (node.LayoutStale, node.ChildrenChanged) = (false, false);
        bool staysStale = false;
        var widget = node.FirstWidget;
        if (widget is not null && parent is null)
        {
            widget._parent = null;
            s_tops.Add(widget);
        }

        int found = 0;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childWidget = child.FirstWidget;
            bool looks = child.LayoutStale || childWidget is { _dirty: true };
            if (childWidget is not null && widget is not null && (relink || looks || childWidget._parent != widget))
                widget.Note(found, childWidget);
            if (childWidget is not null)
                found++;
            if (!looks)
                continue;
            // A branch that is passed over while switched off stays marked, and is looked at once it is switched on
            // again, or once something in it changes, which marks the way down to it again: the way is not kept
            // marked meanwhile, which had layout go down it in every frame.
            if (child.Active || childWidget is { _dirty: true })
            {
                Survey(child, widget);
                staysStale |= child.LayoutStale;
            }
        }

        if (widget is not null && widget._children.Count > found)
        {
            widget._children.RemoveRange(found, widget._children.Count - found);
            widget.Invalidate();
        }
        if (staysStale)
            node.LayoutStale = true;
    }

    void Note(int index, Widget child)
    {
        var entry = (child, child.Object.Active);
        if (index < _children.Count && _children[index] == entry && child._parent == this && !(child._dirty && !_dirty))
            return;
        if (index < _children.Count)
            _children[index] = entry;
        else
            _children.Add(entry);
        if (child._parent != this)
            (child._parent, child._slot) = (this, new(float.NaN));
        Invalidate();
    }

    Extent Measure(int axis)
    {
        if (!_dirty)
            return _extents[axis];
        foreach (var (child, _) in _children)
            child.Measure(axis);

        var content = MeasureContent(axis) + Padding.Total[axis];
        _leastForContent[axis] = content.Least;
        var rule = axis == 0 ? WidthRule : HeightRule;
        if (rule == Sizing.Fixed)
            return _extents[axis] = new(_size[axis]);
        if (axis == 1 && Aspect > 0)
            return _extents[axis] = new(MathF.Round(_size.X / Aspect));

        float min = MinSize[axis],
            max = MathF.Max(min, MaxSize[axis]);
        bool flexible = rule == Sizing.Fill || (rule == Sizing.Content && content.Flexible);
        return _extents[axis] = new(
            Math.Clamp(content.Least, min, max),
            Math.Clamp(content.Natural, min, max),
            flexible
        );
    }

    void Arrange(int axis, float length)
    {
        if (_size[axis] != length)
            (_size[axis], _dirty) = (length, true);
        if (!_dirty)
            return;

        var (outer, inner) = (Rect, InnerRect);
        ArrangeContent(axis, inner.Min[axis], inner.Size[axis]);
        foreach (var (child, _) in _children)
        {
            if (child.IsInFlow || ArrangesAllChildren)
                continue;
            if (child.IsFree)
                child.Arrange(axis, child._extents[axis].Natural);
            else if (child.Floats)
                child.FitInto(axis, outer.Min[axis], outer.Size[axis], Widgets.Anchor.Center, yields: true);
            else if (PlacesInactiveChildren)
                child.FitInto(axis, inner.Min[axis], inner.Size[axis], Widgets.Anchor.Center, yields: true);
            else
                child.SizeWithin(axis, inner.Size[axis]);
        }

        if (axis == 1)
            (_dirty, Overflow) = (false, Vector2.Max(_leastForContent - _size, Vector2.Zero));
    }
}
