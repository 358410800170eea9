using System.Text;

namespace Quillane.Engine.Widgets;

/// <summary>
/// Text with <see cref="Markup"/>. It asks for the room that its text needs; given less, it shrinks the letters, and
/// as a last resort cuts the text short, unless it is a figure. Its size is right as soon as its text is set.
/// </summary>
public partial class Label : Widget
{
    const float LineHeightPerSize = 1.3f;

    [NotCopied]
    readonly TextBlock _block = new();

    [NotCopied]
    bool _isRead;

    /// <summary>The box that the lines of <see cref="_block"/> were last fitted to.</summary>
    [NotCopied]
    Vector2? _fittedTo;

    [NotCopied]
    bool _isCut;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Restyle(ref field, value ?? "");
    } = "";
    public Font Font
    {
        get;
        set => Restyle(ref field, value);
    } = Font.Regular;
    public float FontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 24;
    public float MinFontSize
    {
        get;
        set => Restyle(ref field, value);
    } = 15;
    public float LetterSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Extra room between lines.</summary>
    public float LineSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Grows downwards by breaking lines when it is too narrow; otherwise it shrinks its letters.</summary>
    public bool Wraps
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>0 for no limit.</summary>
    public int MaxLines
    {
        get;
        set => Restyle(ref field, value);
    }
    public bool InterpretsMarkup
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>Where the text sits in the box; null follows how the label itself is placed.</summary>
    public Anchor? Align { get; set; }

    /// <summary>The text without markup.</summary>
    public string PlainText => InterpretsMarkup ? Markup.Strip(Text) : Text;

    /// <summary>The text, markup included, with a line feed wherever it wraps.</summary>
    public string ProcessedText
    {
        get
        {
            LayoutNow();
            Fit();
            return WithBreaks(_block, Text);
        }
    }

    /// <summary>The size that the letters are drawn at.</summary>
    public float FittedFontSize => Fit().Size;

    /// <summary>Whether the text did not fit even at <see cref="MinFontSize"/>.</summary>
    public bool IsCutShort
    {
        get
        {
            Fit();
            return _isCut;
        }
    }

    public float LineHeight => LineHeightAt(FontSize);

    protected override bool SizeIsAlwaysCurrent => true;

    /// <summary>Another text, with the line feeds that it would get at this label's width and full font size.</summary>
    public string Wrap(string text)
    {
        var block = new TextBlock();
        block.Read(text, InterpretsMarkup, Font);
        block.Break(FontSize, LetterSpacing, Width - Padding.Total.X);
        return WithBreaks(block, text);
    }

    protected override Extent MeasureContent(int axis)
    {
        _fittedTo = null;
        if (axis == 0)
        {
            float width = MathF.Ceiling(Read().Break(FontSize, LetterSpacing, float.PositiveInfinity));
            return new(MathF.Min(Wraps ? width : MathF.Ceiling(width * 0.75f), FontSize * 4), width);
        }

        Read().Break(FontSize, LetterSpacing, Wraps ? InnerRect.Width : float.PositiveInfinity);
        int lines = MaxLines > 0 ? Math.Min(MaxLines, _block.Lines.Count) : _block.Lines.Count;
        return new(MathF.Max(LineHeight, MathF.Min(lines * 0.6f, 4) * LineHeight), lines * LineHeight);
    }

    static string WithBreaks(TextBlock block, string text)
    {
        var result = new StringBuilder(text);
        for (int i = block.Lines.Count - 2; i >= 0; i--)
        {
            var (end, next) = (block.Lines[i].End, block.Lines[i + 1].Start);
            if (next > end)
                result[block.Characters[end].Source] = '\n';
            else
                result.Insert(block.Characters[end].Source, '\n');
        }
        return result.ToString();
    }

    void Restyle<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            (_isRead, _fittedTo) = (false, null);
    }

    float LineHeightAt(float size) => MathF.Round(size * LineHeightPerSize) + LineSpacing;

    TextBlock Read()
    {
        if (!_isRead)
            _block.Read(Text, InterpretsMarkup, Font);
        _isRead = true;
        return _block;
    }

    TextBlock Fit()
    {
        // Through Size, which lays the tree out again when the text changed after its layout: a text set between the
        // layout and the drawing of a frame, as a routine at the end of the frame does, is drawn in the box it asks for.
        var box = Size - Padding.Total;
        if (_fittedTo == box)
            return _block;
        _fittedTo = box;
        Read();
        for (float size = FontSize; ; size--)
        {
            _block.Break(size, LetterSpacing * size / FontSize, box.X);
            // A single line may use the leading above and below it.
            int room = Math.Max(box.Y >= size ? 1 : 0, (int)((box.Y + 0.5f) / LineHeightAt(size)));
            room = MaxLines > 0 ? Math.Min(room, MaxLines) : room;
            bool fits = _block.Lines.Count <= room && (Wraps || !_block.SplitAWord);
            // A figure cut short would misstate it: it shrinks as far as it must instead.
            if (!fits && (size - 1 >= MinFontSize || _block.IsFigure && size > 1))
                continue;
            int shown = Math.Clamp(room, 1, _block.Lines.Count);
            _isCut = shown < _block.Lines.Count;
            if (_isCut)
                _block.FillLine(shown - 1, box.X - Font.Advance(Ellipsis, size));
            return _block;
        }
    }
}
