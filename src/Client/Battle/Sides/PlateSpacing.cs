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
        var result = new Vector2[plates.Count];
        var order = Enumerable
            .Range(0, plates.Count)
            .OrderBy(i => plates[i].Anchor.Y)
            .ThenBy(i => plates[i].Anchor.X)
            .ThenBy(i => plates[i].Order)
            .ToArray();
        var placed = new List<int>();
        foreach (int i in order)
        {
            var position = plates[i].Anchor;
            var size = plates[i].Size;
            for (int pass = 0; pass <= placed.Count; pass++)
            {
                int blocker = placed.FindIndex(j => Overlap(position, size, result[j], plates[j].Size));
                if (blocker < 0)
                    break;
                int j = placed[blocker];
                position.Y = result[j].Y + (size.Y + plates[j].Size.Y) / 2 + Gap;
            }
            result[i] = position;
            placed.Add(i);
        }
        return result;
    }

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

    static bool Overlap(Vector2 a, Vector2 sizeA, Vector2 b, Vector2 sizeB) =>
        MathF.Abs(a.X - b.X) < (sizeA.X + sizeB.X) / 2 && MathF.Abs(a.Y - b.Y) < (sizeA.Y + sizeB.Y) / 2;
}
