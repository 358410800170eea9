namespace Quillane.Engine.Rendering;

/// <summary>
/// Measures and draws characters at any size. A size is the height of the em square in the caller's units, and every
/// measure is in proportion to it. Glyphs stay sharp under any scale.
/// </summary>
public sealed class Font : Asset
{
    readonly Dictionary<int, Shape> _shapes = [];
    readonly Dictionary<(int, int), float> _kernings = [];
    readonly Typeface _typeface;

    Font(string file) => (Name, _typeface) = (Path.GetFileNameWithoutExtension(file), Typeface.BuiltIn(file));

    public static Font Regular => field ??= new("OpenSans-Medium.ttf");
    public static Font Bold => field ??= new("OpenSans-Bold.ttf");

    /// <summary>
    /// Draw what the typefaces above lack, the Hangul, the kana and the ideographs among it, and the punctuation and the
    /// full-width forms of those scripts, before any font of the system is asked. Each is read on its first use, and in
    /// place.
    /// </summary>
    static readonly Lazy<Typeface>[] s_fallbacks =
    [
        new(() => Typeface.BuiltIn("VantorelHangul-Regular.ttf")),
        new(() => Typeface.BuiltIn("VantorelCJK-Regular.otf")),
    ];

    /// <summary>From the top of a line down to its baseline.</summary>
    public float Ascent(float size) => _typeface.Ascent * size;

    /// <summary>From the baseline down to the bottom of a line; positive.</summary>
    public float Descent(float size) => _typeface.Descent * size;

    public float LineHeight(float size) => Ascent(size) + Descent(size);

    /// <summary>The height of a capital letter, for centring text by eye.</summary>
    public float CapHeight(float size) => ShapeOf('H').Outline.Ink.MaxY * size;

    public float Advance(int codePoint, float size) => ShapeOf(codePoint).Outline.Advance * size;

    /// <summary>What to add to the pen between two characters.</summary>
    public float Kerning(int previous, int next, float size)
    {
        if (!_kernings.TryGetValue((previous, next), out var kerning))
            _kernings[(previous, next)] = kerning = _typeface.Kerning(previous, next);
        return kerning * size;
    }

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var (width, previous) = (0f, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            width += Kerning(previous, rune.Value, size) + Advance(rune.Value, size);
            previous = rune.Value;
        }
        return width;
    }

    /// <param name="outline">
    /// Fattens the glyph by this much on every side, up to a sixth of the size: drawn behind the plain glyph in another
    /// colour, it is the outline.
    /// </param>
    /// <param name="blur">Softens the edge by this much, for shadows and glows; it shares the outline's limit.</param>
    public Glyph GetGlyph(int codePoint, float size, float outline = 0, float blur = 0)
    {
        var shape = ShapeOf(codePoint);
        var advance = shape.Outline.Advance * size;
        if (shape.Outline.Ink.IsEmpty || size <= 0)
            return new(null, default, default, advance);
        var cell = shape.Cell ??= GlyphAtlas.Place(shape.Outline);
        return new(
            cell.Page,
            Rect.FromCorners(cell.Box.Min * size, cell.Box.Max * size),
            GlyphAtlas.WithEdge(cell.Uv, outline / size, blur / size),
            advance
        );
    }

    /// <summary>Whether a typeface that the game carries draws the character, so that it shows alike on every machine.</summary>
    public bool IsCarried(int codePoint) =>
        Symbols.Find(codePoint) is not null
        || _typeface.Find(codePoint) is not null
        || FindInFallbacks(codePoint) is not null;

    /// <summary>Whether the character leaves no ink, as a space does.</summary>
    public bool IsBlank(int codePoint) => ShapeOf(codePoint).Outline.Ink.IsEmpty;

    /// <summary>Adds one line of plain text to a draw list, with the pen starting on the baseline.</summary>
    public void Draw(DrawList list, ReadOnlySpan<char> text, Vector2 pen, float size, Color color, float outline = 0)
    {
        var previous = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            pen.X += Kerning(previous, rune.Value, size);
            var glyph = GetGlyph(rune.Value, size, outline);
            if (glyph.Texture is not null)
                list.Quad(glyph.Texture, Rect.FromCorners(pen + glyph.Box.Min, pen + glyph.Box.Max), glyph.Uv, color);
            pen.X += glyph.Advance;
            previous = rune.Value;
        }
    }

    Shape ShapeOf(int codePoint)
    {
        if (!_shapes.TryGetValue(codePoint, out var shape))
            _shapes[codePoint] = shape = new(
                codePoint < ' '
                    ? GlyphOutline.Blank(0)
                    : Symbols.Find(codePoint)
                        ?? WithItsDigits(codePoint, _typeface.Find(codePoint))
                        ?? FindInFallbacks(codePoint)
                        ?? Typeface.FindOnSystem(codePoint)
                        ?? Symbols.Missing
            );
        return shape;
    }

    /// <summary>
    /// A raised or lowered sign or bracket moved to the middle of the raised or lowered digits, and the raised "n" to
    /// their foot: the main typeface draws the raised ones at the height of a small letter, below its raised digits.
    /// </summary>
    GlyphOutline? WithItsDigits(int codePoint, GlyphOutline? outline)
    {
        var (digit, onFoot) = codePoint switch
        {
            0x207A or 0x207C or 0x207D or 0x207E => (0x2070, false),
            0x207F => (0x2070, true),
            0x208A or 0x208C or 0x208D or 0x208E => (0x2080, false),
            _ => (0, false),
        };
        if (digit == 0 || outline is null || outline.Ink.IsEmpty || _typeface.Find(digit) is not { } with)
            return outline;
        var rise = onFoot ? with.Ink.Y - outline.Ink.Y : with.Ink.Center.Y - outline.Ink.Center.Y;
        var shift = new Vector2(0, rise);
        var contours = outline.Contours;
        return outline with
        {
            Ink = outline.Ink with { Y = outline.Ink.Y + rise },
            Contours = () => contours().ConvertAll(contour => Array.ConvertAll(contour, point => point + shift)),
        };
    }

    static GlyphOutline? FindInFallbacks(int codePoint)
    {
        foreach (var fallback in s_fallbacks)
            if (fallback.Value.Find(codePoint) is { } outline)
                return outline;
        return null;
    }

    sealed class Shape(GlyphOutline outline)
    {
        public GlyphOutline Outline { get; } = outline;
        public GlyphAtlas.Cell? Cell { get; set; }
    }
}
