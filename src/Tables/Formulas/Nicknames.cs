using System.Diagnostics.CodeAnalysis;

namespace Quillane.Tables.Formulas;

/// <summary>
/// The name that a player may take: the name card asks for it, the server takes no other, and the typefaces that the
/// game carries draw every letter of it. Lengths are in UTF-16 units, both ends included.
/// </summary>
public static class Nicknames
{
    public const int Shortest = 2;

    public const int Longest = 12;

    /// <summary>The longest name that a saved game may hold: older servers took names of up to 16 letters.</summary>
    public const int LongestKept = 16;

    /// <summary>
    /// The name as the card sends it and the server keeps it: each kana typed with its voiced mark apart as the one
    /// letter that holds both, which the typefaces draw whole, where the mark drawn on its own would stand beside the
    /// kana.
    /// </summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? Composed(string? name) => name is null ? null : MarkedLetters.Compose(name);

    /// <summary>Whether a player may take the name, barred words and the names of others aside.</summary>
    public static bool IsTakeable(string name) => name.Length is >= Shortest and <= Longest && HoldsOnlyLetters(name);

    /// <summary>
    /// Whether every unit of the name is a letter that a name may hold, and every voiced mark sits on a kana that
    /// takes it, so that no two names read alike but for their marks: a combining mark (U+3099, U+309A) only on a
    /// kana that it voices, and a mark that stands as a letter of its own (U+309B, U+309C) nowhere, since after a kana
    /// it reads as the kana voiced or voiced twice.
    /// </summary>
    public static bool HoldsOnlyLetters(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            var letter = name[i];
            var sits = letter switch
            {
                '\u3099' or '\u309A' => i > 0 && MarkedLetters.Composes(name[i - 1], letter),
                '\u309B' or '\u309C' => false,
                _ => IsLetter(letter),
            };
            if (!sits)
                return false;
        }
        return true;
    }

    /// <summary>A digit, a Latin letter, a Hangul syllable, a kana or a common ideograph.</summary>
    public static bool IsLetter(char letter) =>
        IsNumeric(letter) || IsEnglish(letter) || IsKorean(letter) || IsJapanese(letter);

    public static bool IsNumeric(char letter) => letter is >= '0' and <= '9';

    /// <summary>The Latin letters, A to Z and a to z.</summary>
    public static bool IsEnglish(char letter) => letter is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    /// <summary>The Hangul syllables; a lone consonant or vowel is no letter of a name.</summary>
    public static bool IsKorean(char letter) => letter is >= '\uAC00' and <= '\uD7A3';

    /// <summary>A kana or a common ideograph.</summary>
    public static bool IsJapanese(char letter) => IsKana(letter) || IsIdeograph(letter);

    /// <summary>
    /// The hiragana and katakana, the long-vowel mark and the iteration marks among them; the three places of the
    /// blocks that name no character are left out.
    /// </summary>
    public static bool IsKana(char letter) => letter is >= '\u3041' and <= '\u3096' or >= '\u3099' and <= '\u30FF';

    /// <summary>
    /// The unified ideographs of the basic block. The sixteen at its end (U+9FF0 to U+9FFF), added to it long after
    /// the rest, are left out: no typeface that the game carries draws them.
    /// </summary>
    public static bool IsIdeograph(char letter) => letter is >= '\u4E00' and <= '\u9FEF';
}
