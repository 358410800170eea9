namespace Quillane.Client.Theme;

public static partial class Kit
{
    /// <summary>The window reaches this far beyond the room it is given, so that glows and corner marks are not cut.</summary>
    const float ScrollBleed = 10;

    /// <summary>A window, with a bar, that scrolls one row, column or grid. It takes the spare room in its direction.</summary>
    public static ScrollView Scroll(Piece content, bool horizontal = false)
    {
        var view = New(
                "Scroll View",
                new ScrollView
                {
                    Horizontal = horizontal,
                    Bleed = ScrollBleed,
                    Softness = horizontal ? new(ScrollBleed, 0) : new(0, ScrollBleed),
                }
            )
            .Holding(content)
            .Blocks();
        view.WidthRule = Sizing.Fill;
        var holder = Group(view).Named("Scroll");
        if (!horizontal)
            holder.Holding(view.Bar = VerticalBar());
        return view;
    }

    public static ScrollView ScrollColumn(params ReadOnlySpan<Piece> children) =>
        Scroll(Column(12, children).Align(Anchor.Top).Fill());

    public static ScrollView ScrollRow(params ReadOnlySpan<Piece> children) =>
        Scroll(Row(12, children), horizontal: true);

    /// <summary>A scrolling list of any length over a screenful of rows. Give it its length with <c>SetCount</c>.</summary>
    /// <param name="itemSize">From one row to the next, the gap included.</param>
    /// <param name="fill">Shows item 0, 1, 2... in a row.</param>
    public static RecyclingList RecyclingRows<TRow>(
        int itemSize,
        Func<TRow> makeRow,
        Action<TRow, int> fill,
        bool horizontal = false
    )
        where TRow : Component
    {
        RecyclingRows(out RecyclingList list, itemSize, makeRow, horizontal);
        list.OnInitializeItem = (row, _, index) => fill(row.Get<TRow>()!, Math.Abs(index));
        (list.MinIndex, list.MaxIndex) = (0, -1);
        return list;
    }

    /// <summary>The same for a list of the field's own class, whose range and row callback the screen sets.</summary>
    /// <param name="rows">0 makes enough for the whole screen.</param>
    public static ScrollView RecyclingRows<TList>(
        out TList list,
        int itemSize,
        Func<Component> makeRow,
        bool horizontal = false,
        int rows = 0
    )
        where TList : RecyclingList, new()
    {
        list = New("List", new TList { ItemSize = itemSize, Gap = 12 });
        for (int i = 0; i < (rows > 0 ? rows : (horizontal ? Screen.Width : Screen.Height) / itemSize + 3); i++)
        {
            var row = makeRow().Object.Root;
            var widget = Widget.Of(row);
            if (!horizontal && widget.HeightRule == Sizing.Content)
                widget.HeightRule = Sizing.Fill;
            row.LocalPosition = horizontal ? new(i * itemSize, 0, 0) : new(0, -i * itemSize, 0);
            list.Holding(row);
        }
        return Scroll(list, horizontal);
    }

    static ScrollBar VerticalBar()
    {
        var thumb = Image("ui_thumb").Width(6).At(0, 0).Named("Thumb");
        var track = Group(thumb).Width(16).FillHeight().Pin(Anchor.Right, -20, 0).Blocks().Named("Scroll Bar");
        return track.Object.Add(new ScrollBar { Vertical = true, Thumb = thumb });
    }
}
