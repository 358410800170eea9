namespace Quillane.Engine.Widgets;

/// <summary>
/// A row or a column, on a sprite if it names one. Spare room goes to the children that fill; a shortage is taken from
/// those that can shrink.
/// </summary>
public class StackLayout : Sprite
{
    public bool Vertical
    {
        get;
        set => Change(ref field, value);
    }
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the run of children sits when room is left over, and where each sits across the run.</summary>
    public Anchor Align
    {
        get;
        set => Change(ref field, value);
    } = Widgets.Anchor.Center;

    protected override bool PlacesInactiveChildren => false;

    int RunAxis => Vertical ? 1 : 0;

    protected override Extent MeasureContent(int axis)
    {
        if (axis != RunAxis)
            return base.MeasureContent(axis);
        var extent = new Extent(Gaps());
        for (int i = 0; i < ChildCount; i++)
            if (ChildAt(i).IsInFlow)
                extent += ChildAt(i).ExtentOn(axis);
        return extent;
    }

    protected override void ArrangeContent(int axis, float start, float length)
    {
        if (axis != RunAxis)
        {
            for (int i = 0; i < ChildCount; i++)
                if (ChildAt(i).IsInFlow)
                    ChildAt(i).FitInto(axis, start, length, Align);
            return;
        }

        float room = length - Gaps();
        var squeeze =
            Total(Squeeze.None, 0) <= room ? Squeeze.None
            : Total(Squeeze.Flexible, 0) <= room ? Squeeze.Flexible
            : Squeeze.All;
        float level = LevelFor(squeeze, room);
        float used = Total(squeeze, level) + Gaps();
        float position = start + (length - used) * Align.Fraction[axis] + (Vertical ? used : 0);
        for (int i = 0; i < ChildCount; i++)
        {
            var child = ChildAt(i);
            if (!child.IsInFlow)
                continue;
            float share = Share(child, squeeze, level);
            child.FitInto(axis, Vertical ? position - share : position, share, Align);
            position += Vertical ? -share - Gap : share + Gap;
        }
    }

    enum Squeeze
    {
        None,
        Flexible,
        All,
    }

    float Gaps()
    {
        int count = 0;
        for (int i = 0; i < ChildCount; i++)
            count += ChildAt(i).IsInFlow ? 1 : 0;
        return Math.Max(0, count - 1) * Gap;
    }

    /// <summary>Room is poured in like water: the level is the length of every child that is not held at one of its limits.</summary>
    float LevelFor(Squeeze squeeze, float room)
    {
        float low = 0,
            high = 16384;
        if (Total(squeeze, high) <= room)
            return high;
        while (high - low > 1f / 16)
        {
            float middle = (low + high) / 2;
            (low, high) = Total(squeeze, middle) <= room ? (middle, high) : (low, middle);
        }
        return low;
    }

    float Total(Squeeze squeeze, float level)
    {
        float total = 0;
        for (int i = 0; i < ChildCount; i++)
            if (ChildAt(i).IsInFlow)
                total += Share(ChildAt(i), squeeze, level);
        return total;
    }

    float Share(Widget child, Squeeze squeeze, float level)
    {
        var (least, natural, flexible) = child.ExtentOn(RunAxis);
        var (low, high) = (squeeze, flexible) switch
        {
            (Squeeze.None, true) => (natural, child.MaxSize[RunAxis]),
            (Squeeze.Flexible, true) or (Squeeze.All, false) => (least, natural),
            (Squeeze.All, true) => (least, least),
            _ => (natural, natural),
        };
        return MathF.Max(low, MathF.Min(high, level * child.Weight));
    }
}
