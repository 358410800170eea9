using System.Numerics;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Parts are drawn straight from the front; these warps give them a living stance.</summary>
static class Posture
{
    public static readonly Vector2 Neck = new(0, 80);

    const float HeadRadius = 92;

    // Down the body: how far the spine moves aside, and how much the shoulders and hips slope.
    static readonly (float Level, float Shift, float Slope)[] Stance =
    [
        (80, 0, 0.03f),
        (170, -2, 0.06f),
        (320, 5, -0.03f),
        (450, 16, -0.08f),
        (760, 10, -0.04f),
        (1100, 0, 0),
    ];

    /// <summary>Applies the warp that a group names.</summary>
    public static Mark Apply(Mark mark) =>
        mark["warp"] switch
        {
            null => mark,
            "body" => mark with { Warp = ShiftWeight },
            "head" => mark with
            {
                Warp = Head(float.Parse(mark.Variables["look"]), float.Parse(mark.Variables["tilt"])),
            },
            var other => throw new FormatException($"{other} is not a warp"),
        };

    static Vector2 ShiftWeight(Vector2 point)
    {
        var next = Math.Clamp(Stance.Count(key => key.Level < point.Y), 1, Stance.Length - 1);
        var (above, below) = (Stance[next - 1], Stance[next]);
        var t = Ease((point.Y - above.Level) / (below.Level - above.Level));
        return point
            + new Vector2(float.Lerp(above.Shift, below.Shift, t), point.X * float.Lerp(above.Slope, below.Slope, t));
    }

    // The features slide across the face as on a ball. Long hair leaves the tilt behind and hangs straight.
    static Func<Vector2, Vector2> Head(float look, float tilt) =>
        point =>
        {
            var hanging = Ease((point.Y - 70) / 260);
            var across = Math.Max(0, 1 - point.X * point.X / (HeadRadius * HeadRadius));
            var turned = point with { X = point.X + look * across * (1 - hanging) };
            return Vector2.Transform(
                turned,
                Matrix3x2.CreateRotation(float.DegreesToRadians(tilt) * (1 - hanging), Neck)
            );
        };

    static float Ease(float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : t * t * (3 - 2 * t);
}
