using System.Buffers;
using System.Text;

namespace Quillane.Engine.Widgets;

[Flags]
enum TextStyle : byte
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strike = 8,
}

/// <summary>A character that shows, with the markup in force at it.</summary>
/// <param name="Source">Its index in the marked-up text.</param>
record struct StyledCharacter(int CodePoint, int Source, Color? Color, float Alpha, TextStyle Style, string? Link);

/// <summary>
/// The markup of labels: [RRGGBB] and [RRGGBBAA] up to [-], the alpha [AA], [b] [i] [u] [s] with their closing forms,
/// [url=address] up to [/url], and [[] for a bracket shown as it stands. Anything else in brackets is ordinary text.
/// </summary>
public static class Markup
{
    static readonly SearchValues<char> s_hexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>Moves past the symbol that starts at the index, if there is one.</summary>
    public static bool SkipSymbol(string text, ref int index)
    {
        if (index >= text.Length || text[index] != '[')
            return false;
        int end = text.IndexOf(']', index);
        if (end < 0 || !IsSymbol(text.AsSpan((index + 1)..end)))
            return false;
        index = end + 1;
        return true;
    }

    public static string Strip(string? text)
    {
        if (text is null || !text.Contains('['))
            return text ?? "";
        var plain = new StringBuilder();
        for (int i = 0; i < text.Length; )
        {
            int start = i;
            if (!SkipSymbol(text, ref i))
                plain.Append(text[i++]);
            else if (IsBracket(text, start, i))
                plain.Append('[');
        }
        return plain.ToString();
    }

    /// <summary>
    /// The text, shown as it stands within marked-up text: each bracket that would begin a symbol becomes the symbol of
    /// a bracket, and so does each that no closing bracket follows, which may begin one with what comes after the text,
    /// such as "[url=" before the "[-]" that ends its colour. A text without such a bracket comes back as it was.
    /// </summary>
    public static string Escape(string? text)
    {
        if (text is null || !text.Contains('['))
            return text ?? "";
        var shown = new StringBuilder(text.Length + 8);
        int lastClosing = text.LastIndexOf(']');
        for (int i = 0; i < text.Length; i++)
        {
            int end = i;
            if (text[i] == '[' && (i > lastClosing || SkipSymbol(text, ref end)))
                shown.Append(BracketSymbol);
            else
                shown.Append(text[i]);
        }
        return shown.ToString();
    }

    const string BracketSymbol = "[[]";

    static bool IsBracket(string text, int start, int end) =>
        end - start == BracketSymbol.Length && text.AsSpan(start, end - start) is BracketSymbol;

    /// <summary>The two digits of an alpha symbol.</summary>
    public static string AlphaCode(float alpha) => ((int)MathF.Round(Math.Clamp(alpha, 0, 1) * 255)).ToString("X2");

    public static string Colored(string text, Color color) => $"[{color.ToHex()}]{text}[-]";

    internal static void Parse(string text, bool interpret, List<StyledCharacter> characters)
    {
        characters.Clear();
        Stack<Color?>? outerColors = null;
        var pen = new StyledCharacter { Alpha = 1 };
        for (int i = 0; i < text.Length; )
        {
            int start = i;
            if (interpret && SkipSymbol(text, ref i))
            {
                if (IsBracket(text, start, i))
                    characters.Add(pen with { CodePoint = '[', Source = start });
                else
                    Apply(text.AsSpan((start + 1)..(i - 1)), ref pen, outerColors ??= []);
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            i += length;
            if (rune.Value is '\n' or '\t' or >= ' ')
                characters.Add(pen with { CodePoint = rune.Value == '\t' ? ' ' : rune.Value, Source = start });
        }
    }

    static bool IsSymbol(ReadOnlySpan<char> body) =>
        body is "-" or "[" or "/url" or "c" or "/c"
        || StyleOf(body.TrimStart('/')) != TextStyle.None
        || body.StartsWith("url=")
        || (body.Length is 2 or 6 or 8 && !body.ContainsAnyExcept(s_hexDigits));

    static TextStyle StyleOf(ReadOnlySpan<char> name) =>
        name switch
        {
            "b" => TextStyle.Bold,
            "i" => TextStyle.Italic,
            "u" => TextStyle.Underline,
            "s" => TextStyle.Strike,
            _ => TextStyle.None,
        };

    static void Apply(ReadOnlySpan<char> body, ref StyledCharacter pen, Stack<Color?> outerColors)
    {
        if (body is "-")
            pen.Color = outerColors.TryPop(out var outer) ? outer : null;
        else if (body is "/url")
            pen.Link = null;
        else if (body.StartsWith("url="))
            pen.Link = body[4..].ToString();
        else if (body[0] == '/')
            pen.Style &= ~StyleOf(body[1..]);
        else if (body.Length == 1)
            pen.Style |= StyleOf(body);
        else if (body.Length == 2)
            pen.Alpha = byte.Parse(body, System.Globalization.NumberStyles.HexNumber) / 255f;
        else if (Color.TryParse(body, out var color))
        {
            outerColors.Push(pen.Color);
            pen.Color = color;
        }
    }
}
