/*
 * Checks WidgetRoot.SortByDepth against the library's span sort, which must leave the same items
 * in the same order.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public class DrawOrderTests
{
    /// <summary>Depths of items in tree order: the panel's and the widget's own.</summary>
    public static TheoryData<(int Panel, int Depth)[]> Trees =>
        new()
        {
            new[] { (0, 0), (0, 0), (0, 0) },
            new[] { (0, 0), (0, 5), (0, 0), (0, 5), (0, 0), (0, -2), (0, 0) },
            new[] { (int.MinValue, 0), (3, 0), (int.MinValue, 1), (3, -1), (int.MinValue, 0), (1, 0) },
            new[] { (0, int.MaxValue), (0, 0), (0, int.MinValue), (1, int.MinValue), (0, -1) },
            Enumerable.Range(0, 40).Select(i => (i % 3, (i * 7) % 5 - 2)).ToArray(),
            Enumerable.Range(0, 40).Select(i => (0, (i * 11) % 13)).ToArray(),
            Enumerable.Range(0, 300).Select(i => (i % 4, (i * 37) % 17 - 8)).ToArray(),
            Enumerable.Range(0, 300).Select(i => (0, i % 150 == 7 ? 1 : 0)).ToArray(),
        };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Items_are_drawn_by_depth_and_in_tree_order_within_one(IEnumerable<(int Panel, int Depth)> tree)
    {
        // Select passes the place in the list as the second argument, so every TreeOrder is
        // different and comparing those numbers alone settles whether the two orders agree.
        var items = tree.Select(
                (depth, order) =>
                    new WidgetItem
                    {
                        PanelDepth = depth.Panel,
                        Depth = depth.Depth,
                        TreeOrder = order,
                    }
            )
            .ToArray();
        // The copy is taken first because SortByDepth reorders the array it is given.
        var sorted = items.ToArray();
        // Span sorting is not stable, so equal depths come out in tree order only if the items'
        // own comparison goes on to TreeOrder.
        sorted.AsSpan().Sort();

        WidgetRoot.SortByDepth(items);

        Assert.Equal(sorted.Select(item => item.TreeOrder), items.Select(item => item.TreeOrder));
    }
}
