using System.Runtime.CompilerServices;

namespace Quillane.Client.Battle;

/// <summary>Keeps the plates of units that stand close from covering each other.</summary>
public static class PlateSpacing
{
    /// <summary>Screen units left between two stacked plates.</summary>
    public const float Gap = 2;

    /// <summary>
    /// Places plates given by their anchor (the point over the unit, y up), footprint and a tie-breaking order. The
    /// lowest plate keeps its anchor; a higher one that would overlap a placed plate rises just above it, as often as
    /// needed. Plates never move sideways or down. The result is in the order of the input.
    /// </summary>
    public static Vector2[] Spread(IReadOnlyList<(Vector2 Anchor, Vector2 Size, int Order)> plates)
    {
        var given = plates.ToArray();
        var result = new Vector2[given.Length];
        Spread(given, result);
        return result;
    }

    /// <summary>The same, into a buffer of the plates' length: it runs every frame, so it allocates nothing.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Spread(ReadOnlySpan<(Vector2 Anchor, Vector2 Size, int Order)> plates, Span<Vector2> result)
    {
        Span<int> order = plates.Length <= 64 ? stackalloc int[plates.Length] : new int[plates.Length];
        // Lowest first, by a stable insertion sort: there are only ever a few plates.
        for (int i = 0; i < plates.Length; i++)
        {
            int at = i;
            for (; at > 0 && Before(plates[i], plates[order[at - 1]]); at--)
                order[at] = order[at - 1];
            order[at] = i;
        }
        for (int placed = 0; placed < order.Length; placed++)
        {
            int i = order[placed];
            var position = plates[i].Anchor;
            var size = plates[i].Size;
            for (int pass = 0; pass <= placed; pass++)
            {
                int blocker = -1;
                for (int k = 0; k < placed && blocker < 0; k++)
                    if (Overlap(position, size, result[order[k]], plates[order[k]].Size))
                        blocker = order[k];
                if (blocker < 0)
                    break;
                position.Y = result[blocker].Y + (size.Y + plates[blocker].Size.Y) / 2 + Gap;
            }
            result[i] = position;
        }
    }

    /// <summary>
    /// A box that must stay clear of boxes already placed, given by their centre and footprint. One that it touches
    /// only at a corner lets it step aside, by no more than a third of its width; otherwise it rises just above it,
    /// over its own column, as often as needed. It never moves down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector2 Clear(Vector2 anchor, Vector2 size, ReadOnlySpan<(Vector2 Center, Vector2 Size)> taken)
    {
        var position = anchor;
        for (int pass = 0; pass <= 2 * taken.Length; pass++)
        {
            int blocker = FirstOverlap(position, size, taken);
            if (blocker < 0)
                break;
            var (center, other) = taken[blocker];
            float width = (size.X + other.X) / 2 + Gap;
            var aside = position with { X = center.X < position.X ? center.X + width : center.X - width };
            if (MathF.Abs(aside.X - anchor.X) <= size.X / 3 && FirstOverlap(aside, size, taken) < 0)
                return aside;
            position = new Vector2(anchor.X, center.Y + (size.Y + other.Y) / 2 + Gap);
        }
        return position;
    }

    static int FirstOverlap(Vector2 position, Vector2 size, ReadOnlySpan<(Vector2 Center, Vector2 Size)> taken)
    {
        for (int k = 0; k < taken.Length; k++)
            if (Overlap(position, size, taken[k].Center, taken[k].Size))
                return k;
        return -1;
    }

    static bool Before((Vector2 Anchor, Vector2 Size, int Order) a, (Vector2 Anchor, Vector2 Size, int Order) b) =>
        a.Anchor.Y.CompareTo(b.Anchor.Y) is var y && y != 0 ? y < 0
        : a.Anchor.X.CompareTo(b.Anchor.X) is var x && x != 0 ? x < 0
        : a.Order < b.Order;

    /// <summary>
    /// The anchor moved the least that keeps the plate inside the bounds: in from the left and right edges, and down
    /// from the top. A plate wider than the bounds is centred in them.
    /// </summary>
    public static Vector2 Inside(Vector2 anchor, Vector2 size, Rect bounds)
    {
        float left = bounds.X + size.X / 2;
        float right = bounds.MaxX - size.X / 2;
        float x = left > right ? bounds.Center.X : Math.Clamp(anchor.X, left, right);
        float y = Math.Min(anchor.Y, bounds.MaxY - size.Y / 2);
        return new Vector2(x, y);
    }

    /// <summary>
    /// The anchor moved sideways, just clear of a control that stands at one side of the screen, when the plate would
    /// lie under it: away from the screen's edge that the control stands at.
    /// </summary>
    public static Vector2 Beside(Vector2 anchor, Vector2 size, Rect obstacle, Rect bounds)
    {
        if (!Overlap(anchor, size, obstacle.Center, obstacle.Size))
            return anchor;
        return obstacle.Center.X < bounds.Center.X
            ? anchor with
            {
                X = obstacle.MaxX + size.X / 2 + Gap,
            }
            : anchor with
            {
                X = obstacle.X - size.X / 2 - Gap,
            };
    }

    static bool Overlap(Vector2 a, Vector2 sizeA, Vector2 b, Vector2 sizeB) =>
        MathF.Abs(a.X - b.X) < (sizeA.X + sizeB.X) / 2 && MathF.Abs(a.Y - b.Y) < (sizeA.Y + sizeB.Y) / 2;
}
