/*
 * Evaluates a piecewise cubic whose segments run from one key's value and outgoing slope to the
 * next key's value and incoming slope. The factories only choose those slopes, and Evaluate does
 * the blending. Keys must come in ascending time order, because nothing here sorts them.
 */
namespace Quillane.Engine;

/// <summary>A value over time through keys with slopes; it stays level before the first key and after the last.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    public IReadOnlyList<Key> Keys => keys;

    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new Key(0, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new([.. points.Select((point, i) => new Key(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        // Gives segment i's slope, or 0 past either end or for points at the same time. Equal
        // slopes at both ends cancel the easing in Evaluate: from (0, 0) to (2, 4), time 0.5 gives
        // 0.625 + 0.375 = 1.
        float Slope(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
                ? 0
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    /// <summary>Eases in and out of every point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Key(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // Passing equal times keeps span above zero, and lets the later of two keys after the
            // first win.
            if (time >= keys[i].Time)
                continue;
            var (a, b) = (keys[i - 1], keys[i]);
            var span = b.Time - a.Time;
            var t = (time - a.Time) / span;
            var rest = 1 - t;
            return a.Value
                + (b.Value - a.Value) * t * t * (3 - 2 * t)
                + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
        }
        return keys[^1].Value;
    }
}
