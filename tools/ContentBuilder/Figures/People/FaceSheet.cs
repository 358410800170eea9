/*
 * Paints a person's face in sixteen moods on one transparent image of 1024 by 768 pixels and
 * returns it as PNG bytes. The static Draw walks the table of looks, moves the canvas origin to
 * the top centre of the look's cell and hands the look to the instance Draw. That one lays down
 * skin, cheeks, brows, eyes, nose and mouth as SVG path text in pixels, with y growing downwards,
 * through Fill and Stroke. UVOf maps a point of the head into the first cell by the same
 * constants, so the drawing and the mapping must change together.
 */
using System.Numerics;
using Quillane.Engine;
using SkiaSharp;

namespace Quillane.ContentBuilder.Figures;

/// <summary>
/// Draws a person's sixteen expressions, four by four, in the order of the client's <c>Expression</c>. Each lies on a
/// patch of skin, so that one can be shown over another.
/// </summary>
sealed class FaceSheet(PersonRecipe recipe, SKCanvas canvas)
{
    public const string Name = "face";
    /// <summary>
    /// Serves as the number of rows too: the bitmap is this many cells high, and UVOf divides both
    /// coordinates by it, so the grid must stay square.
    /// </summary>
    const int Columns = 4;
    const int CellWidth = 256;
    const int CellHeight = 192;
    /// <summary>
    /// At this scale a cell spans 256 / 800 = 0.32 units across and 192 / 800 = 0.24 down. The
    /// first cell therefore covers X from -0.16 to 0.16 and Y from 1.578 down to 1.338. UVOf
    /// subtracts X, so a positive X lands in the cell's left half.
    /// </summary>
    const float PixelsPerUnit = 800;
    const float TopY = 1.578f;

    /// <summary>
    /// Open, Narrow and Wide go on to the white, iris and lashes in DrawEye; the other kinds are
    /// finished inside its switch.
    /// </summary>
    enum Eye
    {
        Open,
        Narrow,
        Wide,
        Shut,
        Smiling,
        Squeezed,
        Spiral,
        Blank,
    }

    enum Mouth
    {
        Smile,
        Grin,
        Laugh,
        Flat,
        Frown,
        Shout,
        Gritted,
        Round,
        Wobbly,
        Smirk,
    }

    /// <param name="Brow">How far the brows' inner ends are lowered.</param>
    readonly record struct Look(Eye Eye, Mouth Mouth, float Brow = 0, Eye? OtherEye = null, bool Blush = false);

    /// <summary>
    /// An entry's place is its cell: entry 5, counted from 0, goes to column 1 of row 1. An entry
    /// that moves takes another expression's place. A negative Brow raises the inner ends, and a
    /// null OtherEye gives both eyes the same shape.
    /// </summary>
    static readonly Look[] s_looks =
    [
        new(Eye.Open, Mouth.Smile),
        new(Eye.Shut, Mouth.Smile),
        new(Eye.Open, Mouth.Grin, -2),
        new(Eye.Smiling, Mouth.Laugh, -3, Blush: true),
        new(Eye.Open, Mouth.Grin, 0, Eye.Smiling),
        new(Eye.Narrow, Mouth.Flat, 7),
        new(Eye.Narrow, Mouth.Shout, 10),
        new(Eye.Narrow, Mouth.Gritted, 10),
        new(Eye.Narrow, Mouth.Gritted, -6, Eye.Squeezed),
        new(Eye.Squeezed, Mouth.Shout, -7),
        new(Eye.Wide, Mouth.Round, -5),
        new(Eye.Shut, Mouth.Frown, -8),
        new(Eye.Spiral, Mouth.Wobbly, -7),
        new(Eye.Blank, Mouth.Round, -7),
        new(Eye.Open, Mouth.Wobbly, -7, Blush: true),
        new(Eye.Narrow, Mouth.Smirk, 3),
    ];

    /// <summary>
    /// Keeps 14% of the hair's colour in an otherwise dark ink, so that lashes and eye outlines are
    /// tinted to match the hair.
    /// </summary>
    readonly Color _ink = Color.Lerp(recipe.Hair.Color, Color.Hex(0x1E1226), 0.86f);

    /// <summary>Where a point of the head falls in the first cell.</summary>
    public static Vector2 UVOf(Vector3 point) =>
        new Vector2(0.5f - point.X * PixelsPerUnit / CellWidth, (TopY - point.Y) * PixelsPerUnit / CellHeight)
        / Columns;

    public static byte[] Draw(PersonRecipe recipe)
    {
        using var bitmap = new SKBitmap(CellWidth * Columns, CellHeight * Columns);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        var sheet = new FaceSheet(recipe, canvas);
        foreach (var (index, look) in s_looks.Index())
        {
            // SetMatrix replaces the whole matrix, which also discards the shift to the mouth that
            // the previous look left behind. The division by Columns is between integers and gives
            // the row: index 6 moves the origin to (2.5 * 256, 1 * 192) = (640, 192).
            canvas.SetMatrix(
                SKMatrix.CreateTranslation((index % Columns + 0.5f) * CellWidth, index / Columns * CellHeight)
            );
            sheet.Draw(look);
        }
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    void Draw(Look look)
    {
        // The patch stops 6 pixels short of the cell's sides and 4 short of its top and bottom,
        // which leaves a clear margin between neighbours.
        Fill("M-122 4H122V188H-122Z", recipe.Skin);
        // Both halves share one set of coordinates, with x growing from the nose outwards; the
        // scale by -1 mirrors the left half. Save and Restore keep one side's mirror, shift and
        // tilt from reaching the other side or the nose.
        foreach (int side in (int[])[-1, 1])
        {
            canvas.Save();
            canvas.Scale(side, 1);
            if (!recipe.IsMan || look.Blush)
                Fill(Oval(66, 135, 22, 9), Color.Hex(0xFF6A7A, look.Blush ? 0.6f : 0.26f), blur: 6);
            canvas.Translate(55, 96);
            // A negative tilt lifts the eye's outer corner and a positive one drops it. The
            // mirrored frame makes both eyes tilt alike.
            float tilt = recipe.Eyes.Shape switch
            {
                EyeShape.Sharp => -7,
                EyeShape.Gentle => 6,
                _ => 0,
            };
            // Lowering the inner end raises the outer end by 0.4 as much. With a Brow of 10 and no
            // tilt the line runs from -32 near the nose to -46 outside, against -42 at both ends
            // for 0. The brow is drawn before the rotation and takes half of the tilt through its
            // outer end instead.
            Stroke(
                FormattableString.Invariant(
                    $"M-22 {-42 + look.Brow}Q0 {-50 + look.Brow * 0.3f} 26 {-42 + tilt * 0.5f - look.Brow * 0.4f}"
                ),
                Color.Lerp(recipe.Hair.Color, _ink, 0.6f),
                recipe.IsMan ? 5 : 3
            );
            canvas.RotateDegrees(tilt);
            // Coming after the rotation, this squeezes the eye along its own tilted axis, not
            // along the sheet's.
            canvas.Scale(
                1,
                recipe.IsMan ? 0.66f
                    : recipe.Eyes.Shape == EyeShape.Round ? 1.04f
                    : 0.92f
            );
            // Side 1 is the right half of the cell, and OtherEye takes effect there alone.
            DrawEye(side > 0 ? look.OtherEye ?? look.Eye : look.Eye, side);
            canvas.Restore();
        }
        Stroke("M1 131l-2 4", Color.Lerp(recipe.Skin, Color.Hex(0x9A4A44), 0.5f), 2.5f);
        // The mouth's paths are centred on their own origin. The shift needs no Restore because
        // the mouth is the look's last part and the next look sets the matrix anew.
        canvas.Translate(0, 156);
        DrawMouth(look.Mouth);
    }

    void DrawEye(Eye eye, int side)
    {
        switch (eye)
        {
            case Eye.Shut:
                Fill("M-27 4Q2 20 33 0L37 3Q4 29 -27 4Z", _ink);
                return;
            case Eye.Smiling:
                Fill("M-27 12Q2 -26 35 10L31 13Q2 -11 -27 12Z", _ink);
                return;
            case Eye.Squeezed:
                Stroke("M26 -14L-22 6L26 18", _ink, 6);
                return;
            case Eye.Spiral:
                // Four half turns of growing radius, which end at x = 9, -10, 19 and -20.
                Stroke("M0 2a5 5 0 0 1 9 0a10 10 0 0 1 -19 0a15 15 0 0 1 29 0a20 20 0 0 1 -39 0", _ink, 4);
                return;
            case Eye.Blank:
                Fill(Oval(0, 2, 21, 23), Color.White);
                Stroke(Oval(0, 2, 21, 23), _ink, 5);
                return;
        }

        bool narrow = eye == Eye.Narrow;
        string white = narrow
            ? "M-27 -4Q0 -24 31 -18Q33 14 20 27Q0 32 -18 27Q-27 14 -27 -4Z"
            : "M-27 -8Q-18 -29 4 -28Q24 -27 31 -10Q32 14 20 27Q0 32 -18 27Q-27 14 -27 -8Z";
        Fill(white, Color.White);
        // The clip holds the iris and the lid's shadow within the white. It must be lifted before
        // the lashes, which reach out to x = 41 while the white ends near 32.
        canvas.Save();
        using (var clip = SKPath.ParseSvgPathData(white))
            canvas.ClipPath(clip, antialias: true);
        DrawIris(eye == Eye.Wide ? 0.68f : 1, side);
        Fill(narrow ? "M-40 -40H40V-10Q0 -14 -40 6Z" : "M-40 -40H40V-4Q0 -30 -40 -4Z", Color.Hex(0x30205A, 0.28f));
        canvas.Restore();
        Fill(
            narrow
                ? "M-30 0Q-4 -29 30 -25L41 -27L35 -16L32 2L28 -14Q0 -18 -30 0Z"
                : "M-30 -5Q-22 -35 4 -35Q22 -34 31 -23L41 -24L36 -13L32 6L28 -10Q20 -25 3 -25Q-18 -25 -30 -5Z",
            _ink
        );
        Stroke("M-8 30Q8 32 20 27", _ink.WithAlpha(0.7f), 2.2f);
    }

    void DrawIris(float size, int side)
    {
        var color = recipe.Eyes.Color;
        var deep = Color.Lerp(color, Color.Hex(0x140C30), 0.68f);
        canvas.Save();
        canvas.Scale(size);
        // The shader takes the place of the fill's own colour: deep at the top, the plain colour
        // midway and a lighter one at the bottom.
        using var shade = SKShader.CreateLinearGradient(
            new(0, -22),
            new(0, 26),
            [ToSkia(deep), ToSkia(color), ToSkia(Color.Lerp(color, Color.White, 0.3f))],
            SKShaderTileMode.Clamp
        );
        Fill(Oval(-1, 1, 21, 28), color, shade);
        Fill(Oval(-1, 19, 12, 7), Color.Lerp(color, Color.White, 0.65f), blur: 1.5f);
        Fill(Oval(-1, -1, 8.5f, 13), deep);
        Stroke(Oval(-1, 1, 21, 28), deep, 2.5f);
        // The light comes from one side for both eyes, though the second is drawn mirrored.
        Fill(Oval(-1 - side * 9, -10, 7.5f, 7), Color.White);
        // The small glint lies opposite the large one. For side 1 it is at x = 10; for side -1 it
        // is at -12, which the mirror turns into 12, so on the sheet both fall to the right.
        Fill(Oval(-1 + side * 11, 11, 3.2f, 3.2f), Color.White);
        canvas.Restore();
    }

    void DrawMouth(Mouth mouth)
    {
        var line = Color.Lerp(recipe.Skin, Color.Hex(0x5A1420), 0.78f);
        switch (mouth)
        {
            // These mouths are open lines without an inside, so they are stroked and need none of
            // the filling and clipping below.
            case Mouth.Smile or Mouth.Flat or Mouth.Frown or Mouth.Wobbly or Mouth.Smirk:
                Stroke(
                    mouth switch
                    {
                        Mouth.Smile => "M-12 -2Q0 7 12 -2",
                        Mouth.Flat => "M-9 1Q0 -1 9 1",
                        Mouth.Frown => "M-9 3Q0 -4 9 3",
                        Mouth.Wobbly => "M-15 1q4 -6 7.5 0t7.5 0t7.5 0t7.5 0",
                        _ => "M-10 1Q5 6 15 -5",
                    },
                    line,
                    3
                );
                return;
        }

        string shape = mouth switch
        {
            Mouth.Grin => "M-14 -4Q0 -2 14 -4Q10 12 0 12Q-10 12 -14 -4Z",
            Mouth.Laugh => "M-18 -7Q0 -4 18 -7Q14 18 0 18Q-14 18 -18 -7Z",
            Mouth.Shout => "M-11 -8Q0 -11 11 -8Q19 15 0 16Q-19 15 -11 -8Z",
            Mouth.Gritted => "M-15 -4Q0 -7 15 -4Q19 3 16 8Q0 5 -16 8Q-19 3 -15 -4Z",
            _ => Oval(0, 3, 7, 9),
        };
        Fill(shape, mouth == Mouth.Gritted ? Color.White : Color.Hex(0xA8324A));
        canvas.Save();
        using (var clip = SKPath.ParseSvgPathData(shape))
            canvas.ClipPath(clip, antialias: true);
        // The tongue is an oval lower than the mouth, cut off by the clip. Gritted teeth fill the
        // opening with white and leave no room for it.
        if (mouth != Mouth.Gritted)
            Fill(Oval(0, 14, 12, 9), Color.Hex(0xFF8E96));
        canvas.Restore();
        Stroke(shape, line, 2.2f);
    }

    /// <summary>
    /// Two half ellipses, drawn from the leftmost point and back: Oval(0, 3, 7, 9) starts at -7,
    /// goes 14 right and then 14 left. The invariant culture keeps a decimal point in the path
    /// text, where a decimal comma would be read as a separator.
    /// </summary>
    static string Oval(float x, float y, float width, float height) =>
        FormattableString.Invariant(
            $"M{x - width} {y}a{width} {height} 0 1 0 {2 * width} 0a{width} {height} 0 1 0 {-2 * width} 0Z"
        );

    static SKColor ToSkia(Color32 color) => new(color.R, color.G, color.B, color.A);

    void Fill(string outline, Color color, SKShader? shader = null, float blur = 0)
    {
        // Stays null without a blur, which both using and the paint accept. The shader, by
        // contrast, belongs to the caller, who disposes of it.
        using var soften = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        Draw(
            outline,
            new()
            {
                Color = ToSkia(color),
                Shader = shader,
                MaskFilter = soften,
            }
        );
    }

    void Stroke(string outline, Color color, float width) =>
        Draw(
            outline,
            new()
            {
                Color = ToSkia(color),
                IsStroke = true,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            }
        );

    /// <summary>
    /// Takes ownership of the paint and disposes of it after drawing, so callers pass a new one for
    /// each shape.
    /// </summary>
    void Draw(string outline, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }
    }
}
