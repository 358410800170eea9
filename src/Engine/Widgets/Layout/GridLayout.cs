namespace Quillane.Engine.Widgets;

/// <summary>Lays its active children out in equal cells, left to right and then downwards.</summary>
public class GridLayout : Widget
{
    /// <summary>The cells in a line; 0 puts them all in one.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>An axis left at 0 takes the size of the largest child, or a share of the width for children that fill.</summary>
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the block of cells sits when room is left over.</summary>
    public Anchor Align
    {
        get;
        set => Change(ref field, value);
    } = Widgets.Anchor.Center;

    /// <summary>Centres a last line that is not full, instead of starting it at the left.</summary>
    public bool CentersLastLine
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The objects that have a cell, in order.</summary>
    public List<SceneObject> Items =>
        [.. Object.Children.Where(child => child.Active && child.Get<Widget>() is not { IsInFlow: false })];

    protected override bool PlacesInactiveChildren => false;

    protected override Extent MeasureContent(int axis)
    {
        var (cell, cells) = (Cell(axis), Cells(axis));
        return new Extent(cell.Least * cells, cell.Natural * cells, axis == 0 && cell.Flexible)
            + Math.Max(0, cells - 1) * Gap[axis];
    }

    protected override void ArrangeContent(int axis, float start, float length)
    {
        var (count, columns, cells, extent) = (Count(), Cells(0), Cells(axis), Cell(axis));
        if (count == 0)
            return;
        float even = (length + Gap[axis]) / cells - Gap[axis];
        float cell = MathF.Max(extent.Least, axis == 0 && extent.Flexible ? even : MathF.Min(even, extent.Natural));
        float pitch = cell + Gap[axis];
        start += (length - (pitch * cells - Gap[axis])) * Align.Fraction[axis];

        for (int i = 0, index = 0; i < ChildCount; i++)
        {
            if (!ChildAt(i).IsInFlow)
                continue;
            var (line, column) = Math.DivRem(index++, columns);
            float indent = CentersLastLine ? Math.Max(0, (line + 1) * columns - count) / 2f : 0;
            float place = axis == 0 ? column + indent : cells - 1 - line;
            ChildAt(i).FitInto(axis, start + place * pitch, cell, Widgets.Anchor.Center);
        }
    }

    Extent Cell(int axis) => CellSize[axis] > 0 ? new(CellSize[axis]) : base.MeasureContent(axis);

    int Cells(int axis) =>
        axis == 0 ? (Columns > 0 ? Columns : Count())
        : Columns > 0 ? (Count() + Columns - 1) / Columns
        : Math.Min(1, Count());

    int Count()
    {
        int count = 0;
        for (int i = 0; i < ChildCount; i++)
            count += ChildAt(i).IsInFlow ? 1 : 0;
        return count;
    }
}
