using System.Numerics;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>A smooth line through points, held as many short straight pieces so that it can be bent at will.</summary>
sealed record Curve(Vector2[] Points)
{
    const float PieceLength = 4;

    public Vector2 Centre => Points.Aggregate(Vector2.Add) / Points.Length;

    /// <summary>Reads "x,y x,y! x,y", where "!" marks a corner.</summary>
    public static List<(Vector2 At, bool IsCorner)> Knots(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    word.TrimEnd('!').Split(',') is [var x, var y]
                        ? (new Vector2(float.Parse(x), float.Parse(y)), word.EndsWith('!'))
                        : throw new FormatException($"{word} is not a point")
                ),
        ];

    public static Curve Through(List<(Vector2 At, bool IsCorner)> knots, bool closed)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < knots.Count - (closed ? 0 : 1); i++)
        {
            Vector2 from = Knot(i),
                to = Knot(i + 1);
            var length = Vector2.Distance(from, to);
            var leave = from + Heading(i, i + 1) * length * 0.36f;
            var arrive = to + Heading(i + 1, i) * length * 0.36f;
            var pieces = Math.Max(5, (int)(length / PieceLength));
            for (var piece = 0; piece < pieces; piece++)
            {
                float t = (float)piece / pieces,
                    u = 1 - t;
                points.Add(u * u * u * from + 3 * u * u * t * leave + 3 * u * t * t * arrive + t * t * t * to);
            }
        }
        if (!closed)
            points.Add(knots[^1].At);
        return new([.. points]);

        int Wrapped(int index) => (index + knots.Count) % knots.Count;

        Vector2 Knot(int index) => knots[Wrapped(index)].At;

        bool IsEnd(int index) => knots[Wrapped(index)].IsCorner || !closed && (index == 0 || index == knots.Count - 1);

        // The direction in which the line leaves a knot towards a neighbour.
        Vector2 Heading(int index, int towards)
        {
            var chord = Unit(Knot(towards) - Knot(index));
            if (!IsEnd(index))
                return Unit(chord + Unit(Knot(index) - Knot(2 * index - towards)));
            // At a corner it mirrors the far end's direction, which makes the piece an even arc.
            return IsEnd(towards) ? chord : Vector2.Reflect(Heading(towards, index), chord);
        }
    }

    public static Curve Oval(float radiusX, float radiusY) =>
        new([
            .. Enumerable
                .Range(0, 96)
                .Select(i => new Vector2(radiusX * float.CosPi(i / 48f), radiusY * float.SinPi(i / 48f))),
        ]);

    public static Vector2 Unit(Vector2 vector) => vector == default ? default : Vector2.Normalize(vector);

    public Curve Map(Func<Vector2, Vector2> move) => new([.. Points.Select(move)]);

    /// <param name="t">From 0 at the start to 1 at the end.</param>
    public Vector2 At(float t)
    {
        var place = Math.Clamp(t, 0, 1) * (Points.Length - 1);
        var index = Math.Min((int)place, Points.Length - 2);
        return Vector2.Lerp(Points[index], Points[index + 1], place - index);
    }

    public Vector2 HeadingAt(float t) => Unit(At(t + 0.01f) - At(t - 0.01f));

    /// <summary>A line beside a stretch of this one, at a distance that varies along it.</summary>
    public Curve Beside(Func<float, float> distance, float from = 0, float to = 1)
    {
        var pieces = Math.Max(12, (int)(Points.Length * (to - from)));
        return new([
            .. Enumerable
                .Range(0, pieces + 1)
                .Select(piece => float.Lerp(from, to, (float)piece / pieces))
                .Select(t => At(t) + new Vector2(HeadingAt(t).Y, -HeadingAt(t).X) * distance(t)),
        ]);
    }

    /// <summary>The outline between this line and another that runs the same way.</summary>
    public Curve Against(Curve other) => new([.. Points, .. other.Points.Reverse()]);

    /// <summary>The outline of a brush stroke whose width passes smoothly through the given ones.</summary>
    public Curve Stroke(float[] widths, bool roundEnds = true)
    {
        var profile = Through([.. widths.Select((width, i) => (new Vector2(i * 60, width), false))], closed: false);
        var one = Beside(t => Radius(t));
        var other = Beside(t => -Radius(t));
        return roundEnds
            ? new([.. one.Points, .. Cap(1, one.Points[^1]), .. other.Points.Reverse(), .. Cap(0, other.Points[0])])
            : one.Against(other);

        float Radius(float t) => Math.Max(0, profile.At(t).Y / 2);

        IEnumerable<Vector2> Cap(float t, Vector2 start) =>
            Enumerable
                .Range(1, 9)
                .Select(i => Vector2.Transform(start, Matrix3x2.CreateRotation(MathF.PI * i / 10, At(t))));
    }
}
