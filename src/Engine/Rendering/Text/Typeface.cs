/*
 * Reads a font file through StbTrueType and hands out its measures and glyph shapes, scaled so
 * that the em square is 1 high. Read loads the data and makes the instance, for a font embedded in
 * the program or one found on the system. Find then looks up a character and measures it at once,
 * but leaves tracing its contours to a delegate that runs when they are asked for. The font data
 * must outlive the instance, since later calls still read from it.
 */
using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Quillane.Engine.Rendering;

/// <summary>A font file, measured in em units.</summary>
sealed unsafe class Typeface
{
    /// <summary>
    /// Straight pieces that replace each curve; more make it smoother but give the distance field
    /// more segments to work through.
    /// </summary>
    const int StepsPerCurve = 6;

    /// <summary>Fonts that common desktops have, for the scripts that the built-in one lacks.</summary>
    static readonly Lazy<Typeface?>[] s_system =
    [
        .. new[]
        {
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "malgun.ttf"),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "YuGothM.ttc"),
            "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
            "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        }.Select(path => new Lazy<Typeface?>(() =>
            Path.IsPathRooted(path) && File.Exists(path) ? Read(File.OpenRead(path)) : null
        )),
    ];

    readonly stbtt_fontinfo _font;
    readonly float _scale;

    /// <summary>
    /// Scaling an em to 1 makes every measure a fraction of the em: in a font of 1000 units, 500
    /// becomes 0.5. The font's descent is negative below the baseline, so it is negated to come out
    /// positive.
    /// </summary>
    Typeface(stbtt_fontinfo font)
    {
        int ascent,
            descent,
            gap;
        stbtt_GetFontVMetrics(font, &ascent, &descent, &gap);
        (_font, _scale) = (font, stbtt_ScaleForMappingEmToPixels(font, 1));
        (Ascent, Descent) = (ascent * _scale, -descent * _scale);
    }

    public float Ascent { get; }
    public float Descent { get; }

    public static Typeface BuiltIn(string file) => Read(typeof(Typeface).Assembly.GetManifestResourceStream(file)!)!;

    /// <summary>
    /// The query is lazy and stops at the first font that has the character, so fonts further down
    /// the list are not opened for it. A font that is absent gives null and is passed over.
    /// </summary>
    public static GlyphOutline? FindOnSystem(int codePoint) =>
        s_system.Select(typeface => typeface.Value?.Find(codePoint)).FirstOrDefault(outline => outline is not null);

    public GlyphOutline? Find(int codePoint)
    {
        var glyph = stbtt_FindGlyphIndex(_font, codePoint);
        // Glyph 0 is the font's own picture for a missing character; null lets the caller try
        // another typeface instead.
        if (glyph == 0)
            return null;
        // The box must start at zero, because a glyph without a shape, such as a space, may leave
        // it unwritten. Its ink is then empty, and Font takes it as a blank.
        var (advance, bearing, left, bottom, right, top) = (0, 0, 0, 0, 0, 0);
        stbtt_GetGlyphHMetrics(_font, glyph, &advance, &bearing);
        stbtt_GetGlyphBox(_font, glyph, &left, &bottom, &right, &top);
        return new(advance * _scale, Rect.FromCorners(Point(left, bottom), Point(right, top)), () => Trace(glyph));
    }

    public float Kerning(int previous, int next) => stbtt_GetCodepointKernAdvance(_font, previous, next) * _scale;

    static Typeface? Read(Stream file)
    {
        using (file)
        {
            // The reader keeps pointers into the file for as long as the program runs. A file built into the program
            // is read where it lies, so that only the pages of the glyphs drawn are ever loaded.
            byte* data;
            if (file is UnmanagedMemoryStream inPlace)
                data = inPlace.PositionPointer;
            else
            {
                // Native memory stays where it is, so the reader's pointers hold; the garbage
                // collector could move a managed array.
                data = (byte*)NativeMemory.Alloc((nuint)file.Length);
                file.ReadExactly(new Span<byte>(data, (int)file.Length));
            }
            var font = new stbtt_fontinfo();
            // Index 0 takes the first font of a collection such as a .ttc file, and the only one
            // of a plain font file.
            return stbtt_InitFont(font, data, stbtt_GetFontOffsetForIndex(data, 0)) != 0 ? new(font) : null;
        }
    }

    Vector2 Point(int x, int y) => new Vector2(x, y) * _scale;

    List<Vector2[]> Trace(int glyph)
    {
        stbtt_vertex* commands;
        var count = stbtt_GetGlyphShape(_font, glyph, &commands);
        var contours = new List<List<Vector2>>();
        foreach (var command in new ReadOnlySpan<stbtt_vertex>(commands, count))
        {
            var end = Point(command.x, command.y);
            // Each contour opens with a move, whose point is added at the foot of the loop, so a
            // curve finds its start as the last point of the contour.
            if (command.type == STBTT_vmove)
                contours.Add([]);
            if (command.type is STBTT_vcurve or STBTT_vcubic)
            {
                var (start, pull) = (contours[^1][^1], Point(command.cx, command.cy));
                // A quadratic curve becomes a cubic one with control points two thirds of the way
                // from each end to its pull, so one formula serves both. With start 0, pull 3 and
                // end 0, both are 2, and the middle is 3/8 * 2 + 3/8 * 2 = 1.5, as on the
                // quadratic.
                var (first, second) =
                    command.type == STBTT_vcubic
                        ? (pull, Point(command.cx1, command.cy1))
                        : (Vector2.Lerp(start, pull, 2f / 3), Vector2.Lerp(end, pull, 2f / 3));
                // Adds only the five points between the ends; the end itself is added below, as
                // for a line.
                for (var step = 1; step < StepsPerCurve; step++)
                {
                    var t = (float)step / StepsPerCurve;
                    var s = 1 - t;
                    contours[^1].Add(s * s * (s * start + 3 * t * first) + t * t * (3 * s * second + t * end));
                }
            }
            contours[^1].Add(end);
        }
        // The library allocated the commands, so they are freed here, once the loop has finished
        // reading them.
        stbtt_FreeShape(_font, commands);
        return contours.ConvertAll(contour => contour.ToArray());
    }
}
