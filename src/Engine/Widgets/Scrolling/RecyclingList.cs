namespace Quillane.Engine.Widgets;

/// <summary>
/// Inside a scroll view, shows any number of rows with the few children that it has, by moving each one that leaves the
/// window to the other end. A row's index is its position in items: 0, -1, -2... downwards, 0, 1, 2... upwards or rightwards.
/// </summary>
public class RecyclingList : Widget
{
    [NotCopied]
    readonly List<SceneObject> _rows = [];

    /// <summary>The rows that were switched off for lying outside the index range.</summary>
    readonly List<SceneObject> _parked = [];

    int? _minIndex,
        _maxIndex;

    [NotCopied]
    bool _rangeChanged,
        _isPlaced;

    /// <summary>The distance from one row to the next.</summary>
    public int ItemSize
    {
        get;
        set => Change(ref field, value);
    } = 100;

    /// <summary>What a row that fills leaves free of its <see cref="ItemSize"/>.</summary>
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The lowest index that has a row. Until a range is set, it is the one that the children cover.</summary>
    public int MinIndex
    {
        get => _minIndex ?? (Horizontal || _maxIndex is not null ? 0 : Math.Min(0, 1 - Object.Children.Count));
        set => _rangeChanged |= Change(ref _minIndex, value);
    }

    /// <summary>The highest index that has a row; below <see cref="MinIndex"/> the list is empty.</summary>
    public int MaxIndex
    {
        get => _maxIndex ?? (Horizontal && _minIndex is null ? Math.Max(0, Object.Children.Count - 1) : 0);
        set => _rangeChanged |= Change(ref _maxIndex, value);
    }

    /// <summary>Goes round without ends, ignoring the range.</summary>
    public bool Endless
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Leaves children that are inactive out of the rows.</summary>
    public bool HideInactive { get; set; }

    /// <summary>Fills a row: its object, its place in <see cref="Rows"/> and its index. Never called outside the range.</summary>
    public Action<SceneObject, int, int>? OnInitializeItem { get; set; }

    public ScrollView? ScrollView => Object.Parent?.GetInParents<ScrollView>();
    public bool Horizontal => ScrollView is { Horizontal: true };

    /// <summary>The children that serve as rows.</summary>
    public List<SceneObject> Rows
    {
        get
        {
            if (_rows.Count == 0)
                CollectRows();
            return _rows;
        }
    }

    /// <summary>Sets the range to so many rows from 0 downwards or rightwards, and fills those that show. The view stays where it is if it can.</summary>
    public void SetCount(int count)
    {
        (MinIndex, MaxIndex) = Horizontal ? (0, count - 1) : (1 - count, 0);
        ScrollView?.RestrictWithinBounds();
        RefillRows();
    }

    /// <summary>Takes the children as rows in the order in which they lie, and starts them again from index 0.</summary>
    public virtual void SortBasedOnScrollMovement()
    {
        CollectRows();
        var sorted = _rows.OrderBy(row => Horizontal ? row.LocalPosition.X : -row.LocalPosition.Y).ToList();
        _rows.Clear();
        _rows.AddRange(sorted);
        ResetChildPositions();
    }

    /// <summary>Moves the rows to where the window is. This also happens by itself on every frame.</summary>
    public void WrapContent() => Wrap(refillAll: false);

    /// <summary>Fills every row again where it is.</summary>
    public void RefillRows() => Wrap(refillAll: true);

    public int IndexOf(SceneObject row) => (int)MathF.Round(row.LocalPosition[Horizontal ? 0 : 1] / ItemSize);

    protected void CollectRows()
    {
        _rows.Clear();
        for (int i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i] is var child && (!HideInactive || child.Active || _parked.Contains(child)))
                _rows.Add(child);
    }

    protected virtual void ResetChildPositions()
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            Place(_rows[i], Horizontal ? i : -i);
            UpdateItem(_rows[i], i);
        }
    }

    /// <summary>Shows and fills a row for the index that its position gives, or switches it off outside the range.</summary>
    protected virtual void UpdateItem(SceneObject row, int place)
    {
        _isPlaced = true;
        int index = IndexOf(row);
        bool exists = HasRow(index);
        if (!exists && !_parked.Contains(row))
        {
            _parked.Add(row);
            row.Active = false;
        }
        if (!exists)
            return;
        if (_parked.Remove(row) || OnInitializeItem is not null)
            row.Active = true;
        OnInitializeItem?.Invoke(row, place, index);
    }

    protected override Extent MeasureContent(int axis)
    {
        if (axis != (Horizontal ? 0 : 1))
        {
            var across = default(Extent);
            for (int i = 0; i < ChildCount; i++)
                across = across.Over(ChildAt(i).ExtentOn(axis));
            return across;
        }

        var (first, count) = Endless ? (0, 1) : (MinIndex, Math.Max(0, MaxIndex - MinIndex + 1));
        float length = MathF.Max(1, count * (float)ItemSize - Gap);
        // The origin stays at the middle of row 0, wherever that is in the range.
        var pivot = new Vector2(0.5f);
        pivot[axis] = ((ItemSize - Gap) / 2 - first * (float)ItemSize) / length;
        PivotFraction = pivot;
        return new(length);
    }

    protected override void ArrangeContent(int axis, float start, float length)
    {
        for (int i = 0; i < ChildCount; i++)
            ChildAt(i).SizeWithin(axis, axis == (Horizontal ? 0 : 1) ? ItemSize - Gap : length);
    }

    protected override bool ArrangesAllChildren => true;

    protected override void OnFirstFrame()
    {
        if (!_isPlaced)
            SortBasedOnScrollMovement();
    }

    protected override void OnLateFrame()
    {
        if (_rows.Count != Object.Children.Count && !HideInactive)
            SortBasedOnScrollMovement();
        WrapContent();
    }

    /// <summary>After the view has moved.</summary>
    protected override int StepOrder => 1;

    bool HasRow(int index) => Endless || (index >= MinIndex && index <= MaxIndex);

    void Place(SceneObject row, int index) =>
        row.LocalPosition = (Horizontal ? Vector3.UnitX : Vector3.UnitY) * index * ItemSize;

    void Wrap(bool refillAll)
    {
        int count = Rows.Count;
        if (ScrollView is not { } view || count == 0)
            return;
        if (_rangeChanged)
            LayoutNow();

        // The rows cover a run of indices around the middle of the window, kept inside the range.
        int axis = Horizontal ? 0 : 1;
        float middle = (view.VisibleRect.Center[axis] - Object.LocalPosition[axis]) / ItemSize;
        int low = (int)MathF.Round(middle - (count - 1) / 2f);
        if (!Endless)
            low = Horizontal
                ? Math.Max(MinIndex, Math.Min(low, MaxIndex - count + 1))
                : Math.Min(MaxIndex - count + 1, Math.Max(low, MinIndex));

        Span<bool> taken = stackalloc bool[count];
        Span<bool> stays = stackalloc bool[count];
        for (int i = 0; i < count; i++)
            if (IndexOf(_rows[i]) - low is >= 0 and var place && place < count && !taken[place])
                stays[i] = taken[place] = true;

        refillAll |= !_isPlaced;
        bool rangeChanged = _rangeChanged;
        _rangeChanged = false;
        for (int i = 0; i < count; i++)
        {
            var row = _rows[i];
            if (!stays[i])
            {
                // An endless list keeps its order: a row only ever moves by whole rounds.
                int at = ((IndexOf(row) - low) % count + count) % count;
                if (taken[at] || !Endless)
                    at = Horizontal ? taken.IndexOf(false) : taken.LastIndexOf(false);
                taken[at] = true;
                Place(row, low + at);
            }
            if (!stays[i] || refillAll || (rangeChanged && HasRow(IndexOf(row)) == _parked.Contains(row)))
                UpdateItem(row, i);
        }
    }
}
