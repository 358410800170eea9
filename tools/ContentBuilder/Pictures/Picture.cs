using Quillane.Engine.Assets;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>A self-contained SVG drawing with the size at which it is shown, in design units.</summary>
sealed record Picture(string Name, string Origin, string Svg, int Width, int Height)
{
    /// <summary>Pixels per design unit.</summary>
    public float Density { get; init; } = 1;

    public SpriteBorder Border { get; init; }

    /// <summary>Has no transparent pixel, so it can be stored far smaller.</summary>
    public bool IsOpaque { get; init; }

    public int PixelWidth => Math.Max(1, (int)MathF.Round(Width * Density));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(Height * Density));
    public string Extension => IsOpaque ? ".jpg" : ".png";

    public Picture Halved() => this with { Density = Density / 2 };
}
