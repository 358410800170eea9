using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quillane.Tables.Formulas;

/// <summary>Why a chat line may not be sent as it stands.</summary>
public enum ChatLineFault
{
    /// <summary>It holds the bracket that opens markup, which a label would read as a colour or a style.</summary>
    Markup,

    /// <summary>It holds a letter that no typeface the game carries draws, or a control character.</summary>
    Unshown,
}

/// <summary>
/// The letters of the chat: those that a typeface the game carries draws, whatever fonts a machine has, the bracket
/// that opens markup and the control characters aside. The chat window sends no line and the chat server passes on
/// none with another letter, so that every line shows alike to everyone.
/// </summary>
public static class ChatLetters
{
    /// <summary>
    /// The letters, in order: those of the main typeface (Latin, Greek, Cyrillic and their marks and signs), the
    /// symbols that the text renderer draws itself, the Hangul and the compatibility jamo, and the punctuation, kana,
    /// ideographs and full-width and half-width forms of the CJK typeface. A letter that is drawn as nothing, such as
    /// the Hangul filler, is left out; the spaces stay. So are the Hebrew letters and points of the main typeface: a
    /// line is drawn across from left to right, which would show their words backwards. So are the marks that sit on
    /// the letter before them (the accents, the Cyrillic titlo and the Cyrillic signs that ring a number, the combining
    /// voiced marks of the kana): the text is drawn a letter at a time, which sets a mark where an average small letter
    /// would stand, beside a capital or a kana rather than on it. A letter with its mark reaches the chat as the one letter that holds both
    /// (<see cref="Composed"/>), which the typefaces draw whole. So are the Hangul tone marks, which stand before their
    /// syllable. So are the signs that stand for a letter that cannot be shown and are drawn as a box or a question
    /// mark in one (the replacement characters, the ideographic variation indicator and half fill space), and the
    /// kana repeat marks of vertical text, two lines tall, which a line drawn across would set over the lines about it.
    /// </summary>
    static readonly (int First, int Last)[] Taken =
    [
        (0x0020, 0x005A),
        (0x005C, 0x007E),
        (0x00A0, 0x00AC),
        (0x00AE, 0x017F),
        (0x0192, 0x0192),
        (0x01A0, 0x01A1),
        (0x01AF, 0x01B0),
        (0x01EA, 0x01ED),
        (0x01F0, 0x01F0),
        (0x01FA, 0x01FF),
        (0x0218, 0x021B),
        (0x0237, 0x0237),
        (0x0259, 0x0259),
        (0x02BC, 0x02BC),
        (0x02C6, 0x02C7),
        (0x02C9, 0x02C9),
        (0x02D8, 0x02DD),
        (0x02F3, 0x02F3),
        (0x0384, 0x038A),
        (0x038C, 0x038C),
        (0x038E, 0x03A1),
        (0x03A3, 0x03CE),
        (0x03D1, 0x03D2),
        (0x03D6, 0x03D6),
        (0x0400, 0x0482),
        (0x048A, 0x0513),
        (0x1E00, 0x1E01),
        (0x1E3E, 0x1E3F),
        (0x1E80, 0x1E85),
        (0x1E9E, 0x1E9E),
        (0x1EA0, 0x1EF9),
        (0x1F4D, 0x1F4D),
        (0x1FDE, 0x1FDE),
        (0x2000, 0x200A),
        (0x2013, 0x2015),
        (0x2017, 0x201E),
        (0x2020, 0x2022),
        (0x2025, 0x2026),
        (0x2030, 0x2030),
        (0x2032, 0x2033),
        (0x2039, 0x203C),
        (0x2044, 0x2044),
        (0x2070, 0x2070),
        (0x2074, 0x207A),
        (0x207C, 0x208A),
        (0x208C, 0x208E),
        (0x2095, 0x209C),
        (0x20A3, 0x20A4),
        (0x20A7, 0x20A7),
        (0x20AA, 0x20AC),
        (0x2105, 0x2105),
        (0x2113, 0x2113),
        (0x2116, 0x2116),
        (0x2120, 0x2120),
        (0x2122, 0x2122),
        (0x2126, 0x2126),
        (0x212E, 0x212E),
        (0x215B, 0x215E),
        (0x2190, 0x2193),
        (0x2202, 0x2202),
        (0x2206, 0x2206),
        (0x220F, 0x220F),
        (0x2211, 0x2212),
        (0x2215, 0x2215),
        (0x221A, 0x221A),
        (0x221E, 0x221E),
        (0x222B, 0x222B),
        (0x2248, 0x2248),
        (0x2260, 0x2260),
        (0x2264, 0x2265),
        (0x25A0, 0x25A1),
        (0x25B2, 0x25B2),
        (0x25B6, 0x25B6),
        (0x25BA, 0x25BA),
        (0x25BC, 0x25BC),
        (0x25C0, 0x25C0),
        (0x25C4, 0x25C4),
        (0x25C6, 0x25C7),
        (0x25CA, 0x25CB),
        (0x25CF, 0x25CF),
        (0x2605, 0x2606),
        (0x2665, 0x2665),
        (0x2713, 0x2714),
        (0x2764, 0x2764),
        (0x3000, 0x3029),
        (0x3030, 0x3030),
        (0x3036, 0x303D),
        (0x3041, 0x3096),
        (0x309B, 0x30FF),
        (0x3131, 0x3163),
        (0x3165, 0x318E),
        (0x4E00, 0x9FEF),
        (0xA7B3, 0xA7B5),
        (0xAB53, 0xAB53),
        (0xAC00, 0xD7A3),
        (0xFB00, 0xFB04),
        (0xFF01, 0xFF9F),
        (0xFFE0, 0xFFE6),
    ];

    /// <summary>The longest line, in UTF-16 units, that the chat's input takes.</summary>
    public const int Longest = 80;

    /// <summary>
    /// The longest line that the chat server passes on: the input's longest with its listed words masked, each by one
    /// asterisk more than it has letters, so at most twice as long.
    /// </summary>
    public const int LongestSent = 2 * Longest;

    /// <summary>
    /// The line as the chat sends it: each letter written with a mark after it as the one letter that holds both (a
    /// pasted "e" and acute accent as "é", "か" and the voiced mark as "が", a Hangul syllable typed as its jamo as the
    /// syllable), and without the selectors that ask for a letter's coloured or plain look (as after "❤" from an
    /// emoji keyboard), since the game draws each letter in one look only. A mark that no letter holds with it stays,
    /// and is refused; so does half a surrogate pair, which composes with nothing.
    /// </summary>
    public static string Composed(string line)
    {
        if (!IsWellFormed(line))
            return line;
        var composed = MarkedLetters.Compose(line);
        return composed.Contains(TextLook) || composed.Contains(ColouredLook)
            ? composed.Replace(TextLook, "").Replace(ColouredLook, "")
            : composed;
    }

    const string TextLook = "\uFE0E";
    const string ColouredLook = "\uFE0F";

    static bool IsWellFormed(string line)
    {
        for (var at = 0; at < line.Length; )
        {
            if (Rune.DecodeFromUtf16(line.AsSpan(at), out _, out var length) != OperationStatus.Done)
                return false;
            at += length;
        }
        return true;
    }

    /// <summary>
    /// Whether the line holds nothing but spaces, of any width, or nothing at all: the chat sends such a line no more
    /// than an empty one.
    /// </summary>
    public static bool IsBlank([NotNullWhen(false)] string? line) => string.IsNullOrWhiteSpace(line);

    /// <summary>Whether a chat line may hold the letter.</summary>
    public static bool IsTaken(int codePoint)
    {
        int low = 0,
            high = Taken.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (codePoint < Taken[middle].First)
                high = middle - 1;
            else if (codePoint > Taken[middle].Last)
                low = middle + 1;
            else
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether every letter of the text is one that the chat takes or the bracket, which a label that reads no markup,
    /// such as a comment on a heroine's board, shows as itself; half a surrogate pair is no letter.
    /// </summary>
    public static bool IsDrawnAsWritten(string text)
    {
        for (var at = 0; at < text.Length; )
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var letter, out var length) != OperationStatus.Done)
                return false;
            if (letter.Value != '[' && !IsTaken(letter.Value))
                return false;
            at += length;
        }
        return true;
    }

    /// <summary>
    /// Why the line may not be sent, or null when every letter of it is taken. Markup is told first, since the player
    /// can see it and write around it; half a surrogate pair is no letter.
    /// </summary>
    public static ChatLineFault? FaultOf(string line)
    {
        if (line.Contains('['))
            return ChatLineFault.Markup;
        for (var at = 0; at < line.Length; )
        {
            if (Rune.DecodeFromUtf16(line.AsSpan(at), out var letter, out var length) != OperationStatus.Done)
                return ChatLineFault.Unshown;
            if (!IsTaken(letter.Value))
                return ChatLineFault.Unshown;
            at += length;
        }
        return null;
    }
}
