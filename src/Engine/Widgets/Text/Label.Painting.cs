/*
 * Draws the label's fitted text and converts between points and characters. Everything reads
 * _block, whose lines are only current after Fit, which LineRect calls on each use. Paint lays
 * shadow, outline and letters over each other; every layer goes line by line through PaintLayer
 * and character by character through PaintCharacter. Hit tests and carets use the same LineRect
 * and advances as the painting, so they agree with what is drawn.
 */
namespace Quillane.Engine.Widgets;

public partial class Label
{
    const int Ellipsis = '…';
    const float ItalicSlant = 0.2f;

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A soft shadow just under the letters; clear for none.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>Multiplies the letters' colour from their top to their bottom.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }
    public bool Italic { get; set; }

    /// <summary>Draws only so many characters, leaving the layout alone.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters without markup.</summary>
    public int CharacterCount => Read().Characters.Count;

    /// <summary>The box around the letters themselves, in the label's space.</summary>
    public Rect TextRect
    {
        get
        {
            // Fits the text first, so the line count read by the loop is current.
            var rect = LineRect(0);
            for (int line = 1; line < _block.Lines.Count; line++)
                rect = rect.Union(LineRect(line));
            return rect;
        }
    }

    /// <summary>The address of the link under a screen point.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = FromScreen(screenPoint);
        // A share of 1 finds the character whose full width covers the point. Seek gives the
        // line's End for a point over the ellipsis, which the minimum turns into the last
        // character.
        for (int line = 0; line < Fit().Lines.Count; line++)
            if (LineRect(line).Contains(point))
                return _block.Characters[Math.Min(Seek(line, point.X, 1), _block.Lines[line].End - 1)].Link;
        return null;
    }

    /// <summary>The gap between characters that is nearest to a point of the label's space, as an index into <see cref="Text"/>.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        int line = Math.Clamp((int)((LineRect(0).MaxY - point.Y) / LineRect(0).Height), 0, _block.Lines.Count - 1);
        // A share of a half puts the gap after a character once the point passes its middle: in
        // one 10 wide, 4 stays before it and 6 goes after.
        int index = Seek(line, point.X, 0.5f);
        return index < _block.Characters.Count ? _block.Characters[index].Source : Text.Length;
    }

    /// <summary>The middle of a caret that stands before an index of <see cref="Text"/>, in the label's space.</summary>
    public Vector2 CaretPosition(int textIndex)
    {
        // An index inside markup moves on to the next character that is shown.
        int index = Fit().Characters.FindIndex(character => character.Source >= textIndex);
        index = index < 0 ? _block.Characters.Count : index;
        // Where one line ends and the next starts at the same index, the caret goes to the start
        // of the later line.
        int line = _block.Lines.FindLastIndex(candidate => candidate.Start <= index);
        var rect = LineRect(line);
        float x = rect.X;
        for (int i = _block.Lines[line].Start; i < Math.Min(index, _block.Lines[line].End); i++)
            x += _block.Advance(i);
        return new(x, rect.Center.Y);
    }

    protected internal override void Paint(WidgetCanvas canvas)
    {
        if (Fit().Characters.Count == 0)
            return;
        // Layers are painted from back to front. The shadow falls by a sixteenth of the letter
        // size, 3 at size 48, but at least 1.5.
        if (Shadow.A > 0)
            PaintLayer(canvas, Shadow, Outline + 0.5f, blur: 2, drop: MathF.Max(1.5f, _block.Size / 16));
        if (Outline > 0)
            PaintLayer(canvas, OutlineColor, Outline);
        PaintLayer(canvas, null, 0);
    }

    /// <summary>
    /// Returns the first character of the line for which the given share of its width reaches
    /// beyond x, or the line's End if there is none.
    /// </summary>
    int Seek(int line, float x, float share)
    {
        var (index, end, _) = _block.Lines[line];
        for (float pen = LineRect(line).X; index < end && pen + _block.Advance(index) * share <= x; index++)
            pen += _block.Advance(index);
        return index;
    }

    Rect LineRect(int line)
    {
        var (box, height) = (InnerRect, LineHeightAt(Fit().Size));
        var lean = Align?.Fraction ?? new(Leaning, 0.5f);
        // The ellipsis counts towards the width, so that a cut line is aligned together with it.
        float width = _block.Lines[line].Width + (IsLastOfCut(line) ? Font.Advance(Ellipsis, _block.Size) : 0);
        float total = _block.Lines.Count * height;
        float top = box.Y + total + (box.Height - total) * lean.Y;
        return new(box.X + (box.Width - width) * lean.X, top - (line + 1) * height, width, height);
    }

    bool IsLastOfCut(int line) => _isCut && line == _block.Lines.Count - 1;

    /// <param name="flat">The one colour of an outline or shadow; null for the letters themselves.</param>
    void PaintLayer(WidgetCanvas canvas, Color? flat, float outline, float blur = 0, float drop = 0)
    {
        for (int line = 0; line < _block.Lines.Count; line++)
        {
            var (start, end, _) = _block.Lines[line];
            var rect = LineRect(line);
            // Half the capital height below the line's middle, which centres capitals in the line.
            var pen = new Vector2(rect.X, rect.Center.Y - Font.CapHeight(_block.Size) / 2 - drop);
            // The index runs through the whole text, so the limit counts across lines.
            for (int i = start; i < Math.Min(end, VisibleCharacters); i++)
            {
                PaintCharacter(canvas, _block.Characters[i], pen, _block.Advance(i), flat, outline, blur);
                pen.X += _block.Advance(i);
            }
            // The ellipsis waits until all characters before it are visible.
            if (IsLastOfCut(line) && end <= VisibleCharacters)
                PaintCharacter(canvas, new() { CodePoint = Ellipsis, Alpha = 1 }, pen, 0, flat, outline, blur);
        }
    }

    void PaintCharacter(
        WidgetCanvas canvas,
        in StyledCharacter character,
        Vector2 pen,
        float advance,
        Color? flat,
        float outline,
        float blur
    )
    {
        // The label's alpha also fades marked colours, and the result scales outline and shadow
        // too, so they vanish with their letter.
        var ink = character.Color is { } marked ? marked.WithAlpha(marked.A * Color.A) : Color;
        ink.A *= character.Alpha;
        if (ink.A <= 0)
            return;
        var color = flat is { } edge ? edge.WithAlpha(edge.A * ink.A) : ink;
        var (top, bottom) =
            flat is null && Gradient is var (upper, lower) ? (color * upper, color * lower) : (color, color);

        float size = _block.Size;
        var glyph = TextBlock.FontOf(character, Font).GetGlyph(character.CodePoint, size, outline, blur);
        if (glyph.Texture is not null)
        {
            // Each upright box is shifted by its height around a third of the size, so that
            // letters lean along one common slope: at size 24, a centre at 18 moves 2 to the right
            // and one at 3 moves 1 to the left.
            float slant = Italic || (character.Style & TextStyle.Italic) != 0 ? ItalicSlant : 0;
            var at = pen + new Vector2((glyph.Box.Center.Y - size / 3) * slant, 0);
            // The gradient spans the line and not each letter, so that small letters match tall ones.
            var (high, low) = (
                Color.Lerp(bottom, top, glyph.Box.MaxY / size + 0.1f),
                Color.Lerp(bottom, top, glyph.Box.Y / size + 0.1f)
            );
            canvas.Quad(
                glyph.Texture,
                Rect.FromCorners(glyph.Box.Min + at, glyph.Box.Max + at),
                glyph.Uv,
                high,
                low,
                slant
            );
        }

        // Stands outside the texture check, so characters without a picture still get their piece
        // of the line. Each piece is one advance wide and meets the next. With both styles set,
        // only the strike is drawn.
        if (flat is null && (character.Style & (TextStyle.Underline | TextStyle.Strike)) != 0)
        {
            float height = (character.Style & TextStyle.Strike) != 0 ? size * 0.28f : size * -0.16f;
            canvas.Quad(
                Texture.White,
                new(pen.X, pen.Y + height, advance, MathF.Max(1.5f, size / 14)),
                Rect.Unit,
                color
            );
        }
    }
}
