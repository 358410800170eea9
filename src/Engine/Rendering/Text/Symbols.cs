/*
 * Builds outlines for a fixed set of characters from computed points, in em units with y up. Find
 * picks the shape, the helpers yield its contours, Turn and Hole alter them, and Outline sets the
 * result beside the pen and measures it. Solid contours run clockwise and holes the other way, so
 * the non-zero winding rule leaves the holes empty. Nothing is cached here; Font keeps what it
 * gets.
 */
namespace Quillane.Engine.Rendering;

/// <summary>Stars, arrows and marks that the typeface lacks, drawn to the height of its capitals.</summary>
static class Symbols
{
    /// <summary>
    /// The height above the baseline at which a symbol is centred. The box of Missing, 0.72 tall,
    /// so runs from 0 to 0.72.
    /// </summary>
    const float Middle = 0.36f;
    const float Bearing = 0.06f;

    /// <summary>
    /// Font asks here before its typefaces, so a character listed here takes this shape even where
    /// a typeface has its own; null sends Font on to them.
    /// </summary>
    public static GlyphOutline? Find(int codePoint) =>
        codePoint switch
        {
            '★' => Outline(Star(0.47f)),
            '☆' => Outline(Star(0.47f), Hole(Star(0.31f))),
            '▶' or '►' => Outline(Triangle()),
            '▲' => Outline(Turn(Triangle(), 90)),
            '◀' or '◄' => Outline(Turn(Triangle(), 180)),
            '▼' => Outline(Turn(Triangle(), 270)),
            '→' => Outline(Arrow()),
            '↑' => Outline(Turn(Arrow(), 90)),
            '←' => Outline(Turn(Arrow(), 180)),
            '↓' => Outline(Turn(Arrow(), 270)),
            '●' => Outline(Polygon(32, 0.34f)),
            '○' => Outline(Polygon(32, 0.34f), Hole(Polygon(32, 0.26f))),
            '◆' => Outline(Polygon(4, 0.4f)),
            '◇' => Outline(Polygon(4, 0.4f), Hole(Polygon(4, 0.29f))),
            '■' => Outline(Turn(Polygon(4, 0.44f), 45)),
            '□' => Outline(Turn(Polygon(4, 0.44f), 45), Hole(Turn(Polygon(4, 0.33f), 45))),
            '♥' or '❤' => Outline(Heart()),
            '✓' or '✔' => Outline(Tick()),
            _ => null,
        };

    /// <summary>
    /// What stands for a letter that no typeface draws: an empty box as tall as a capital, which reads as a letter that
    /// cannot be shown, where a question mark would read as one that was written.
    /// </summary>
    public static GlyphOutline Missing => Outline(Box(0.42f, 0.72f), Hole(Box(0.3f, 0.6f)));

    /// <summary>
    /// The first contour must be the outer one, as it alone sets the ink and the advance. For
    /// Missing it is 0.42 wide: the ink runs from 0.06 to 0.48 and the advance is 0.54. One shift
    /// moves all contours, which keeps holes in place.
    /// </summary>
    static GlyphOutline Outline(params Vector2[][] contours)
    {
        var (min, max) = (contours[0].Aggregate(Vector2.Min), contours[0].Aggregate(Vector2.Max));
        var shift = new Vector2(Bearing - min.X, Middle - (min.Y + max.Y) / 2);
        return new(
            max.X - min.X + 2 * Bearing,
            Rect.FromCorners(min + shift, max + shift),
            () => [.. contours.Select(contour => Array.ConvertAll(contour, point => point + shift))]
        );
    }

    /// <summary>
    /// The angles stop one step short of a full turn: a contour is closed from its last point to
    /// its first, so none is repeated.
    /// </summary>
    static Vector2[] Around(int count, Func<int, float, Vector2> point) =>
        [.. Enumerable.Range(0, count).Select(i => point(i, MathF.Tau * i / count))];

    static Vector2 Clockwise(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>
    /// The first corner is at the top, so four sides make a diamond, and a square needs a turn by
    /// 45 degrees.
    /// </summary>
    static Vector2[] Polygon(int sides, float radius) => Around(sides, (_, angle) => Clockwise(angle) * radius);

    static Vector2[] Star(float radius) =>
        Around(10, (i, angle) => Clockwise(angle) * radius * (i % 2 == 0 ? 1 : 0.48f));

    static Vector2[] Heart() =>
        Around(
            48,
            (_, t) =>
                new Vector2(
                    16 * MathF.Pow(MathF.Sin(t), 3),
                    13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)
                ) * 0.025f
        );

    static Vector2[] Box(float width, float height) =>
        [
            new(-width / 2, -height / 2),
            new(-width / 2, height / 2),
            new(width / 2, height / 2),
            new(width / 2, -height / 2),
        ];

    static Vector2[] Triangle() => [new(0, 0.35f), new(0.6f, 0), new(0, -0.35f)];

    static Vector2[] Arrow() =>
        [
            new(0, 0.055f),
            new(0.42f, 0.055f),
            new(0.42f, 0.24f),
            new(0.74f, 0),
            new(0.42f, -0.24f),
            new(0.42f, -0.055f),
            new(0, -0.055f),
        ];

    static Vector2[] Tick() =>
        [new(0, 0.28f), new(0.1f, 0.38f), new(0.27f, 0.21f), new(0.66f, 0.62f), new(0.76f, 0.52f), new(0.27f, 0)];

    /// <summary>
    /// Reversing the points cancels the winding of the contour around it: 1 - 1 = 0, which counts
    /// as outside.
    /// </summary>
    static Vector2[] Hole(Vector2[] contour) => [.. Enumerable.Reverse(contour)];

    /// <summary>
    /// Turns counterclockwise, so 90 degrees makes a shape that points right point up. The order of
    /// the points still runs the same way round.
    /// </summary>
    static Vector2[] Turn(Vector2[] contour, float degrees) =>
        Array.ConvertAll(
            contour,
            point => Vector2.Transform(point, Matrix3x2.CreateRotation(degrees * Maths.ToRadians))
        );
}
