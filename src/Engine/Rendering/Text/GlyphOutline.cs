namespace Quillane.Engine.Rendering;

/// <summary>The shape of a character in em units from the pen, y up, filled by the non-zero winding rule.</summary>
sealed record GlyphOutline(float Advance, Rect Ink, Func<List<Vector2[]>> Contours)
{
    public static GlyphOutline Blank(float advance) => new(advance, default, () => []);
}
