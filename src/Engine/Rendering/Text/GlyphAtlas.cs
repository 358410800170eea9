namespace Quillane.Engine.Rendering;

/// <summary>
/// A page of glyphs, each kept as the distance to its edge so that one picture serves every size, outline and blur.
/// Glyphs take their places at once but are worked out only when a device asks for the page.
/// </summary>
public sealed class GlyphAtlas : Texture
{
    /// <summary>How far from a glyph's edge the distance reaches, in texels; a texel of 0.5 lies on the edge.</summary>
    public const int Reach = 11;

    /// <summary>An outline or blur is stored in the whole part of u or v, in this many steps to the texel.</summary>
    public const int EdgeSteps = 4;

    const int TexelsPerEm = 56;
    const int PageWidth = 2048;
    const int PageHeight = 1024;

    static GlyphAtlas? s_open;

    readonly List<(GlyphOutline Outline, Rect Box, int X, int Y)> _waiting = [];
    byte[]? _distances;
    (int X, int Y, int Height) _shelf = (1, 1, 0);

    GlyphAtlas()
        : base(PageWidth, PageHeight) => Name = "Glyphs";

    internal sealed record Cell(GlyphAtlas Page, Rect Box, Rect Uv);

    /// <summary>The page that new glyphs go to: the others are full and never change again.</summary>
    public static GlyphAtlas? Open => s_open;

    /// <summary>
    /// The first row of the shelf that glyphs are still being added to: the rows above it never change again, so a
    /// device that has sent them need only send the rows from here to <see cref="UsedRows"/> at its next upload.
    /// </summary>
    public int OpenRow => _shelf.Y;

    /// <summary>The rows from the top that hold glyphs; those below are empty.</summary>
    public int UsedRows => Math.Min(_shelf.Y + _shelf.Height, Height);

    /// <summary>One byte for each texel, top row first.</summary>
    public byte[] ReadDistances()
    {
        _distances ??= new byte[Width * Height];
        foreach (var (outline, box, x, y) in _waiting)
        {
            var contours = outline
                .Contours()
                .ConvertAll(contour =>
                    Array.ConvertAll(
                        contour,
                        point => new Vector2(point.X * TexelsPerEm - box.X, box.MaxY - point.Y * TexelsPerEm)
                    )
                );
            DistanceField.Fill(
                contours,
                (int)box.Width,
                (int)box.Height,
                Reach,
                _distances.AsSpan(y * Width + x),
                Width
            );
        }
        _waiting.Clear();
        return _distances;
    }

    public override Color32[] ReadPixels() =>
        Array.ConvertAll(ReadDistances(), distance => new Color32(255, 255, 255, distance));

    internal static Cell Place(GlyphOutline outline)
    {
        var box = Rect.FromCorners(
            Vector2.Round(outline.Ink.Min * TexelsPerEm) - new Vector2(Reach),
            Vector2.Round(outline.Ink.Max * TexelsPerEm) + new Vector2(Reach)
        );
        return s_open?.TryPlace(outline, box) ?? (s_open = new()).TryPlace(outline, box)!;
    }

    /// <summary>Marks texture coordinates with an outline and a blur, both in em units.</summary>
    internal static Rect WithEdge(Rect uv, float outline, float blur)
    {
        // The last texels of the reach are kept for smoothing the edge.
        const int Limit = (Reach - 2) * EdgeSteps;
        var fatten = Maths.Clamp(MathF.Round(outline * TexelsPerEm * EdgeSteps), 0, Limit);
        var soften = Maths.Clamp(MathF.Round(blur * TexelsPerEm * EdgeSteps), 0, Limit - fatten);
        return uv with { X = uv.X + fatten, Y = uv.Y + soften };
    }

    Cell? TryPlace(GlyphOutline outline, Rect box)
    {
        var (width, height) = ((int)box.Width, (int)box.Height);
        if (_shelf.X + width >= Width)
            _shelf = (1, _shelf.Y + _shelf.Height + 1, 0);
        var (x, y, shelfHeight) = _shelf;
        if (y + height >= Height)
            return null;
        _shelf = (x + width + 1, y, Math.Max(shelfHeight, height));
        _waiting.Add((outline, box, x, y));
        MarkChanged();
        return new(
            this,
            Rect.FromCorners(box.Min / TexelsPerEm, box.Max / TexelsPerEm),
            UvOf(new(x, y, width, height))
        );
    }
}
