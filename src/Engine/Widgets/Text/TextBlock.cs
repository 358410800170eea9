using System.Text;

namespace Quillane.Engine.Widgets;

/// <summary>A text parsed into characters and broken into lines.</summary>
sealed class TextBlock
{
    /// <summary>Advances for a font size of 1, kerning included.</summary>
    readonly List<float> _advances = [];

    public List<StyledCharacter> Characters { get; } = [];

    /// <summary>Ranges of <see cref="Characters"/>, without the space or line feed at which they broke.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float Size { get; private set; }
    public float Spacing { get; private set; }

    /// <summary>Whether the text has characters and no letter among them: a figure such as "100%" or "6270/168".</summary>
    public bool IsFigure { get; private set; }

    /// <summary>Whether a word had to be split.</summary>
    public bool SplitAWord { get; private set; }

    public static Font FontOf(in StyledCharacter character, Font font) =>
        (character.Style & TextStyle.Bold) != 0 ? Font.Bold : font;

    public void Read(string text, bool interpretMarkup, Font font)
    {
        Markup.Parse(text, interpretMarkup, Characters);
        _advances.Clear();
        IsFigure = Characters.Count > 0;
        for (int i = 0; i < Characters.Count; i++)
        {
            var (face, code) = (FontOf(Characters[i], font), Characters[i].CodePoint);
            IsFigure &= !(Rune.TryCreate(code, out var rune) && Rune.IsLetter(rune));
            float kerning =
                i + 1 < Characters.Count && code != '\n' ? face.Kerning(code, Characters[i + 1].CodePoint, 1) : 0;
            _advances.Add(code == '\n' ? 0 : face.Advance(code, 1) + kerning);
        }
    }

    public float Advance(int index) => _advances[index] * Size + Spacing;

    /// <summary>Breaks the text into lines no wider than the width, and gives the widest.</summary>
    public float Break(float size, float spacing, float width)
    {
        (Size, Spacing, SplitAWord) = (size, spacing, false);
        Lines.Clear();
        float widest = 0;
        for (int start = 0; start <= Characters.Count; )
        {
            var (end, next) = EndOfLine(start, width + spacing + 0.1f);
            float length = end > start ? -spacing : 0;
            for (int i = start; i < end; i++)
                length += Advance(i);
            Lines.Add((start, end, length));
            (widest, start) = (MathF.Max(widest, length), next);
        }
        return widest;
    }

    /// <summary>Makes a line the last one, holding as much of what follows as fits a width.</summary>
    public void FillLine(int line, float width)
    {
        var (start, end, length) = (Lines[line].Start, Lines[line].Start, 0f);
        while (end < Characters.Count && Characters[end].CodePoint != '\n' && length + Advance(end) <= width)
            length += Advance(end++);
        Lines.RemoveRange(line, Lines.Count - line);
        Lines.Add((start, end, length));
    }

    (int End, int Next) EndOfLine(int start, float width)
    {
        (int End, int Next)? lastChance = null;
        float x = 0;
        for (int i = start; i < Characters.Count; i++)
        {
            int code = Characters[i].CodePoint;
            if (code == '\n')
                return (i, i + 1);
            if (i > start && code == ' ')
                lastChance = (i, i + 1);
            else if (
                i > start
                && !IsGlued(code, Characters[i - 1].CodePoint)
                && (IsIdeographic(code) || Characters[i - 1].CodePoint is '-' or '/')
                && !BeginsNoLine(code)
                && !EndsNoLine(Characters[i - 1].CodePoint)
            )
                lastChance = (i, i);

            x += Advance(i);
            if (x <= width || code == ' ' || i == start)
                continue;
            SplitAWord |= lastChance is null;
            return lastChance ?? (i, i);
        }
        return (Characters.Count, Characters.Count + 1);
    }

    static bool IsIdeographic(int code) => code is >= 0x3040 and <= 0x9FFF;

    /// <summary>
    /// What a Japanese line does not begin with, so that it stays at the end of the line before: the small kana, the
    /// long-vowel and iteration marks, the voiced marks and the middle dot, and the closing brackets and punctuation.
    /// </summary>
    static bool BeginsNoLine(int code) => NoLineStart.Contains((char)code);

    /// <summary>What a Japanese line does not end with, so that it goes to the next line with what follows: the opening brackets.</summary>
    static bool EndsNoLine(int code) => NoLineEnd.Contains((char)code);

    const string NoLineStart =
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶーゝゞヽヾ゛゜・、。，．：；？！）」』】〕〉》〙〗］｝’”ｧｨｩｪｫｬｭｮｯｰﾞﾟ｡､｣";

    const string NoLineEnd = "「『（【〔〈《〘〖［｛‘“｢";

    /// <summary>An unbreakable blank holds the characters on both of its sides to it.</summary>
    static bool IsGlued(int code, int before) => code == NoBreakSpace || before == NoBreakSpace;

    const int NoBreakSpace = 0xA0;
}
