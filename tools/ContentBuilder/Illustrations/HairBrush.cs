using System.Numerics;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Paints locks of hair so that they merge at their roots and part at their tips.</summary>
/// <param name="tipLevel">The height at which the hair has wholly taken the colour of its tips.</param>
sealed class HairBrush(Brush brush, SKColor root, SKColor tip, float tipLevel)
{
    /// <param name="Spine">Null for a mass that is given by its outline alone.</param>
    /// <param name="Depth">0 in the light; 1 and 2 ever deeper in the shadow.</param>
    public sealed record Lock(Curve Outline, Curve? Spine, Func<float, float> Radius, int Depth);

    const float CrownLevel = -70;

    SKColor Line => root.Mix(tip, 0.4f).Line.Mix(root.Shade, 0.08f);

    /// <param name="fullest">Where along the lock it begins to taper; near 1 for a blunt cut.</param>
    public static Lock Grow(Curve spine, float width, float fullest, int depth)
    {
        return new(spine.Beside(Radius).Against(spine.Beside(t => -Radius(t))), spine, Radius, depth);

        float Radius(float t) =>
            width
            / 2
            * (
                t < fullest
                    ? 0.3f + 0.7f * float.SinPi(Math.Min(1, t / Math.Min(fullest, 0.55f)) / 2)
                    : 1 - MathF.Pow((t - fullest) / (1 - fullest), 1.9f)
            );
    }

    public void Paint(IReadOnlyList<Lock> locks)
    {
        foreach (var hair in locks)
            brush.Outline(hair.Outline, Line, 2 * Brush.LineWidth - 0.6f);
        foreach (var hair in locks)
        {
            if (hair.Spine is { } spine)
                Paint(hair, spine);
            else
                brush.Fill(hair.Outline, Colour(hair.Depth));
        }
    }

    /// <summary>The ring of light on glossy hair: a soft band, and streaks that point at the crown.</summary>
    public void Gloss(Curve ring, Vector2 crown, float height)
    {
        var light = root.Mix(tip, 0.5f).Sheen;
        brush.Fill(ring.Stroke([2, height * 1.3f, height * 1.3f, 2]), light.Faded(0.42f), SKBlendMode.SrcATop, blur: 5);
        brush.Fill(
            ring.Map(p => Vector2.Lerp(p, crown, 0.36f)).Stroke([2, height, 2]),
            root.Shade.Faded(0.4f),
            SKBlendMode.SrcATop,
            blur: 7
        );
        var streaks = ring.Points.Length * 2 / 3;
        for (var i = 0; i <= streaks; i++)
        {
            var t = (float)i / streaks;
            var size = (0.35f + 0.65f * float.SinPi(t)) * (0.3f + Scatter.At(i) * 0.8f);
            if (Scatter.At(i + 40) < 0.16f)
                continue;
            var along = Curve.Unit(ring.At(t) - crown) * height * size * 0.7f;
            var streak = new Curve([ring.At(t) - along * 0.8f, ring.At(t) + along * 1.2f]).Stroke([0, 3 + 3 * size, 0]);
            brush.Fill(streak, light.Mix(light.Light, 0.7f).Faded(0.85f), SKBlendMode.SrcATop);
        }
    }

    void Paint(Lock hair, Curve spine)
    {
        var (radius, depth) = (hair.Radius, hair.Depth);
        var side = spine.At(0.6f).X < 0 ? -1 : 1;
        var under = spine.Beside(t => radius(t) + 5 * Swell(t, 0.2f), 0.2f);
        brush.Fill(
            under.Against(spine.Beside(t => -radius(t) - 2.5f * Swell(t, 0.2f), 0.2f)),
            Colour(depth + 1, 1),
            SKBlendMode.SrcATop
        );
        brush.Fill(hair.Outline, Colour(depth));
        brush.Fill(
            spine
                .Beside(t => -side * radius(t), 0.3f)
                .Against(spine.Beside(t => -side * radius(t) * (1 - 1.1f * (t - 0.3f)), 0.3f)),
            Colour(depth + 1, 0.8f)
        );
        if (depth == 0)
            brush.Fill(
                spine.Beside(t => side * radius(t) * 0.4f, 0.42f, 0.86f).Stroke([0, radius(0.6f) * 0.42f, 0]),
                root.Mix(tip, 0.4f).Sheen.Faded(0.36f)
            );
        brush.Fill(spine.Beside(t => -side * radius(t) * 0.15f, 0.4f, 0.92f).Stroke([0, 0.9f, 0]), Line.Faded(0.4f));
        brush.Fill(spine.Beside(radius, 0.16f).Stroke([0, 1, 1.6f, 0.9f]), Line);
        brush.Fill(spine.Beside(t => -radius(t), 0.3f).Stroke([0, 0.9f, 1.5f, 0.9f]), Line);

        static float Swell(float t, float from) => float.SinPi((t - from) / (1 - from) * 0.85f);
    }

    SKShader Colour(int depth, float opacity = 1)
    {
        return Brush.Ramp(new(0, CrownLevel), new(0, tipLevel), Tone(root), Tone(root.Mix(tip, 0.25f)), Tone(tip));

        SKColor Tone(SKColor colour) =>
            Enumerable.Range(0, depth).Aggregate(colour, (tone, _) => tone.Shade).Faded(opacity);
    }
}
