/*
 * Works scroll views and what is built on them, with a window of 300 by 300 in the scrolling
 * tests, so that positions can be worked out by hand. View puts content into such a window and
 * shows it, and List does so with a recycling list whose callback records in _filled which index a
 * row was given. Showing reads that record back for the rows in sight. Clicks, stops and page
 * changes go to Trace, whose order the tests compare; the text list test stands apart and uses
 * just a label.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class ScrollingTests : WidgetTest
{
    /// <summary>
    /// The index last given to each row object. Rows are reused, so an entry is overwritten when
    /// its row takes another index.
    /// </summary>
    readonly Dictionary<SceneObject, int> _filled = [];

    [Fact]
    public void A_drag_on_a_row_scrolls_without_clicking_and_springs_back_from_the_end()
    {
        SceneObject[] rows = [.. Enumerable.Range(0, 5).Select(i => Button($"row{i}").Object)];
        var view = View(Make(new StackLayout { Vertical = true }, rows));
        view.Stopped.Add(() => Trace.Add("stopped"));
        // Row 3 spans 300 to 400, below the window, so this press leaves no trace. The same press
        // after the scrolling does, which shows that the row has come into reach.
        Press(rows[3]);
        Press(rows[1], drag: new(0, 500));
        Host.Run(2);
        Press(rows[3]);

        // Five rows of 100 less the window of 300 leave 200 to scroll; the drag of 500 went past
        // that and came back.
        Assert.Equal(200, view.Position.Y, 0.5);
        Assert.Equal("stopped row3", TakeTrace());
    }

    [Fact]
    public void A_position_and_offset_that_cancel_scroll_and_any_other_pair_goes_to_the_top()
    {
        var view = View(Box(100, 900));
        (view.Object.LocalPosition, view.ClipOffset) = (new(0, 154, 0), new(0, -154));
        Host.Step();
        Assert.Equal(154, view.Position.Y);

        // 154 - 312 is -158 and not 0, so the pair no longer cancels and both are set to zero.
        view.ClipOffset = new(0, -312);
        Host.Step();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (view.Position, view.ClipOffset));
    }

    /// <summary>
    /// Three rows of 100 fill the window. A vertical list has its highest index at the top, so 0 to
    /// 99 shows 97 98 99 at amount 0 and 0 1 2 at amount 1; a horizontal one has the highest at the
    /// far end. A minimum above the maximum is an empty range.
    /// </summary>
    [Theory]
    [InlineData(false, -99, 0, 0, "-2 -1 0")]
    [InlineData(false, -99, 0, 1, "-99 -98 -97")]
    [InlineData(false, 0, 99, 1, "0 1 2")]
    [InlineData(false, 0, 99, 0, "97 98 99")]
    [InlineData(true, 0, 99, 1, "97 98 99")]
    [InlineData(false, -1, 0, 1, "-1 0")]
    [InlineData(false, 0, 0, 0, "0")]
    [InlineData(false, 1, 0, 0, "")]
    public void A_recycling_list_shows_the_rows_of_its_range_that_are_in_the_window(
        bool horizontal,
        int min,
        int max,
        float amount,
        string expected
    )
    {
        var list = List(horizontal);
        (list.MinIndex, list.MaxIndex) = (min, max);
        list.ScrollView!.Amount = amount;
        Host.Step();
        Assert.Equal(expected, Showing(list));
    }

    [Fact]
    public void A_list_that_shrinks_under_the_window_comes_back_and_one_that_grows_shows_its_new_rows()
    {
        var list = List(horizontal: false);
        list.SetCount(50);
        list.ScrollView!.Amount = 1;
        Host.Step();
        list.SetCount(1);
        Host.Step();
        Assert.Equal("0", Showing(list));

        // The range is now -9 to 0, and the window stands at its top, where the highest indexes
        // are.
        list.MinIndex = -9;
        Host.Step();
        Assert.Equal("-2 -1 0", Showing(list));
    }

    [Fact]
    public void A_flick_turns_an_endless_pager_one_page_and_round_past_its_first()
    {
        SceneObject[] pages = [Box(300, 300), Box(300, 300), Box(300, 300)];
        var list = Make(new RecyclingList { ItemSize = 300, Endless = true }, pages);
        var centerer = list.Object.Add(new ChildCenterer { Centered = page => Trace.Add($"page{page.SiblingIndex}") });
        var view = View(list, horizontal: true);
        Host.Run(1);
        // Subscribed after the first page has settled, so that "there" can come from the flick
        // alone.
        centerer.Finished.Add(() => Trace.Add("there"));
        // Dragging to the right asks for the page before page 0, which in an endless list of three
        // is page 2. A drag of 100, a third of the page, is enough.
        Press(view.Object.Parent!, drag: new(100, 0));
        Host.Run(2);

        Assert.Equal("page0 page2 there", TakeTrace());
        Assert.Equal(360, Widget.Of(pages[2]).ScreenRect.Center.X, 0.5);
    }

    [Fact]
    public void A_text_list_drops_its_oldest_paragraph_and_shows_the_newest_lines()
    {
        var label = Make(new Label { Wraps = true, Size = new(300, 70) });
        var list = label.Object.Add(new TextList { Label = label, ParagraphHistory = 3 });
        Show(label);
        foreach (var text in "one two three four".Split(' '))
            list.Add(text);
        // A history of 3 drops "one", and a label 70 high has room for two of the three lines that
        // remain.
        Assert.Equal((3, "three\nfour"), (list.TotalLines, label.Text));
    }

    ScrollView View(Widget content, bool horizontal = false)
    {
        var view = Make(
            new ScrollView
            {
                Horizontal = horizontal,
                WidthRule = Sizing.Fill,
                HeightRule = Sizing.Fill,
            },
            content
        );
        // Plain boxes have no hit area, so the view needs one for the pointer to land on.
        view.Object.Add<HitArea>();
        Show(Make(new Widget { Size = new(300) }, view));
        return view;
    }

    RecyclingList List(bool horizontal)
    {
        var list = Make(
            new RecyclingList { OnInitializeItem = (row, _, index) => _filled[row] = index },
            [.. Enumerable.Range(0, 5).Select(_ => Box(100, 100).Object)]
        );
        View(list, horizontal);
        return list;
    }

    string Showing(RecyclingList list)
    {
        // Shrinking the window by 1 leaves out a row that merely touches its edge, such as the
        // fourth, which starts just where the window ends.
        var window = ((Insets)1).Shrink(list.ScrollView!.ScreenRect);
        return string.Join(
            " ",
            list.Rows.Where(row => row.Active && Widget.Of(row).ScreenRect.Overlaps(window))
                .Select(row => _filled[row])
                .Order()
        );
    }
}
