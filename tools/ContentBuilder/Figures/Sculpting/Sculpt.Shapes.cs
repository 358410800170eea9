using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>A horizontal ellipse of a lathed shape. Its paint, when given, holds from here to the next painted ring.</summary>
readonly record struct Ring(float Y, float X, float Z, float Forward = 0, Paint? Paint = null)
{
    public Ring(float y, float radius, Paint? paint = null)
        : this(y, radius, radius, 0, paint) { }

    /// <summary>The point at an angle from the front (0) towards the right (90).</summary>
    public Vector3 At(float degrees) =>
        new(X * MathF.Sin(degrees * Maths.ToRadians), Y, Forward + Z * MathF.Cos(degrees * Maths.ToRadians));

    public Ring Grown(float by, Paint? paint = null) => new(Y, X + by, Z + by, Forward, paint);

    /// <summary>The ring at a height of a profile that is listed from the bottom up.</summary>
    public static Ring Within(Ring[] profile, float y)
    {
        int upper = Math.Max(1, Array.FindIndex(profile, ring => ring.Y >= y || ring == profile[^1]));
        var (a, b) = (profile[upper - 1], profile[upper]);
        float t = Maths.InverseLerp(a.Y, b.Y, y);
        return new(y, float.Lerp(a.X, b.X, t), float.Lerp(a.Z, b.Z, t), float.Lerp(a.Forward, b.Forward, t));
    }
}

sealed partial class Sculpt
{
    /// <summary><paramref name="count"/> + 1 evenly spaced values, both ends included.</summary>
    public static IEnumerable<float> Steps(float from, float to, int count) =>
        Enumerable.Range(0, count + 1).Select(i => float.Lerp(from, to, (float)i / count));

    /// <summary>A value at <paramref name="t"/> (0 to 1) of evenly spaced ones.</summary>
    public static float Along(float[] values, float t)
    {
        float place = t * (values.Length - 1);
        int index = Math.Min((int)place, Math.Max(0, values.Length - 2));
        return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }

    /// <summary>A smooth curve through the points, as <paramref name="segments"/> + 1 points.</summary>
    public static Vector3[] Spline(int segments, params Vector3[] points) =>
        [
            .. Steps(0, points.Length - 1, segments)
                .Select(place =>
                {
                    int i = Math.Min((int)place, points.Length - 2);
                    float t = place - i;
                    var (b, c) = (points[i], points[i + 1]);
                    var a = i > 0 ? points[i - 1] : 2 * b - c;
                    var d = i + 2 < points.Length ? points[i + 2] : 2 * c - b;
                    return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
                }),
        ];

    public void Lathe(int sides, Paint paint, params IEnumerable<Ring> profile)
    {
        var rings = profile.ToArray();
        var paints = rings.Select(ring => paint = ring.Paint ?? paint).ToArray();
        Grid(rings.Select(ring => Steps(0, 360, sides).Select(ring.At)), (row, _) => paints[row]);
    }

    /// <summary>
    /// Draws an ellipse along a path. <paramref name="widths"/> are its half widths from start to end; its half
    /// thickness, <paramref name="flat"/> times that, lies towards <paramref name="face"/>.
    /// </summary>
    public void Sweep(
        Vector3[] path,
        float[] widths,
        int sides,
        float flat,
        Func<Vector3, Vector3> face,
        Func<int, int, Paint> paint
    ) =>
        Grid(
            path.Select(
                (point, i) =>
                {
                    var tangent = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized;
                    var turn = Quaternion.Looking(tangent, face(point));
                    float width = Along(widths, (float)i / (path.Length - 1));
                    return Steps(0, MathF.Tau, sides)
                        .Select(angle =>
                            point + turn.Rotate(new(MathF.Cos(angle) * width, MathF.Sin(angle) * width * flat, 0))
                        );
                }
            ),
            paint
        );

    public void Sweep(
        Vector3[] path,
        float[] widths,
        Paint paint,
        int sides = 6,
        float flat = 1,
        Vector3? face = null
    ) => Sweep(path, widths, sides, flat, _ => face ?? Vector3.UnitX, (_, _) => paint);

    /// <summary>A closed cylinder or cone between two points.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Paint paint, int sides = 6, float? endRadius = null)
    {
        var cap = (to - from).Normalized * radius * 0.2f;
        float end = endRadius ?? radius;
        Sweep([from - cap, from, to, to + cap], [0, radius, end, 0], paint, sides);
    }

    public void Ball(Vector3 centre, Vector3 radii, Paint paint, int sides = 8) =>
        Grid(
            Steps(-90, 90, Math.Max(3, sides * 2 / 3))
                .Select(latitude =>
                {
                    var (sin, cos) = MathF.SinCos(latitude * Maths.ToRadians);
                    return Steps(0, 360, sides).Select(angle => centre + new Ring(sin, cos).At(angle) * radii);
                }),
            (_, _) => paint
        );

    public void Ball(Vector3 centre, float radius, Paint paint, int sides = 8) =>
        Ball(centre, new Vector3(radius), paint, sides);

    /// <summary>A faceted spindle that is widest at <paramref name="belly"/> of its length.</summary>
    public void Shard(
        Vector3 from,
        Vector3 to,
        float radius,
        Paint paint,
        float flat = 1,
        Vector3? face = null,
        float belly = 0.3f,
        int sides = 4
    ) => Cut(() => Sweep([from, Vector3.Lerp(from, to, belly), to], [0, radius, 0], paint, sides, flat, face));

    /// <summary>A box; <paramref name="taper"/> scales its top.</summary>
    public void Box(Vector3 centre, Vector3 size, Paint paint, float taper = 1)
    {
        (float Y, float Scale)[] levels = [(-1, 0), (-1, 1), (1, taper), (1, 0)];
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];
        Cut(() =>
            Grid(
                levels.Select(level =>
                    corners.Select(c => centre + new Vector3(c.X * level.Scale, level.Y, c.Y * level.Scale) * size / 2)
                ),
                (_, _) => paint
            )
        );
    }

    /// <summary>A ring of round wire about the y axis.</summary>
    public void Hoop(Ring ring, float wire, Paint paint, int segments = 16, float from = 0, float to = 360) =>
        Grid(
            Steps(from, to, segments)
                .Select(angle =>
                    Steps(0, MathF.Tau, 4)
                        .Select(turn =>
                            ring.Grown(wire * MathF.Cos(turn)).At(angle) + Vector3.Up * wire * MathF.Sin(turn)
                        )
                ),
            (_, _) => paint
        );

    /// <summary>A bevelled plate in the x-y plane, from its outline's x and y in turn.</summary>
    public void Plate(float[] outline, float thickness, Paint face, Paint? rim = null, float bevel = 0.2f)
    {
        var corners = outline.Chunk(2).Select(pair => new Vector3(pair[0], pair[1], 0)).ToArray();
        var centre = Centre(corners);
        (float Scale, float Z)[] levels = [(0, -1.4f), (1 - bevel, -1), (1, 0), (1 - bevel, 1), (0, 1.4f)];
        Cut(() =>
            Grid(
                levels.Select(level =>
                    corners
                        .Append(corners[0])
                        .Select(c => Vector3.Lerp(centre, c, level.Scale) + Vector3.UnitZ * level.Z * thickness / 2)
                ),
                (row, _) => row is 1 or 2 ? rim ?? face : face
            )
        );
    }

    /// <summary>A lumpy, faceted ball; the same centre always gives the same lumps.</summary>
    public void Rock(Vector3 centre, Vector3 radii, Paint paint, int sides = 6)
    {
        (float Y, float Radius)[] levels = [(-1, 0), (-0.68f, 0.72f), (0.02f, 1.05f), (0.7f, 0.74f), (1, 0)];
        Cut(() =>
            Grid(
                levels.Select(
                    (level, row) =>
                        Enumerable
                            .Range(0, sides + 1)
                            .Select(i =>
                            {
                                float lump = 0.88f + 0.24f * Scatter.Of(centre + new Vector3(row, i % sides, 0));
                                return centre
                                    + new Ring(level.Y, level.Radius * lump).At((i % sides + row * 0.3f) * 360 / sides)
                                        * radii;
                            })
                ),
                (_, _) => paint
            )
        );
    }
}
