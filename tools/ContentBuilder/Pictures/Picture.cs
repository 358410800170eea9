using Quillane.Engine.Assets;
using SkiaSharp;
using Svg.Skia;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>A drawing with the size at which it is shown, in design units.</summary>
/// <param name="Key">Differs whenever <paramref name="Paint"/> would paint something else.</param>
sealed record Picture(string Name, string Origin, int Width, int Height, string Key, Action<SKCanvas> Paint)
{
    /// <summary>Pixels per design unit.</summary>
    public float Density { get; init; } = 1;

    public SpriteBorder Border { get; init; }

    /// <summary>Has no transparent pixel, so it can be stored far smaller.</summary>
    public bool IsOpaque { get; init; }

    public int PixelWidth => Math.Max(1, (int)MathF.Round(Width * Density));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(Height * Density));
    public string Extension => IsOpaque ? ".jpg" : ".png";

    /// <summary>Its key is its markup.</summary>
    public static Picture OfSvg(string name, string origin, int width, int height, string markup) =>
        new(name, origin, width, height, markup, canvas => PaintSvg(canvas, markup));

    public Picture Redrawn(string markup) => this with { Key = markup, Paint = canvas => PaintSvg(canvas, markup) };

    public Picture Halved() => this with { Density = Density / 2 };

    static void PaintSvg(SKCanvas canvas, string markup)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(markup) is { } drawing)
            canvas.DrawPicture(drawing);
    }
}
