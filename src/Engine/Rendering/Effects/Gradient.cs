namespace Quillane.Engine.Rendering;

/// <summary>A colour that changes along a way from 0 to 1, through stops given in order.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    public static Gradient FadeOut { get; } = Fade(0, 0.35f);
    public static Gradient FadeInOut { get; } = Fade(0.2f, 0.6f);

    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    /// <summary>White that is clear at both ends and solid between two points.</summary>
    public static Gradient Fade(float solidFrom, float solidUntil)
    {
        var clear = Color.White.WithAlpha(0);
        return new((0, clear), (solidFrom, Color.White), (solidUntil, Color.White), (1, clear));
    }

    public Color Evaluate(float at)
    {
        for (var i = 0; i < stops.Length; i++)
            if (at < stops[i].At)
                return i == 0
                    ? stops[0].Color
                    : Color.Lerp(
                        stops[i - 1].Color,
                        stops[i].Color,
                        Maths.InverseLerp(stops[i - 1].At, stops[i].At, at)
                    );
        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
