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

    /// <summary>Whether a player may take the name, barred words and the names of others aside.</summary>
    public static bool IsTakeable(string name) => name.Length is >= Shortest and <= Longest && HoldsOnlyLetters(name);

    /// <summary>
    /// Whether every unit of the name is a letter that a name may hold, and its first no voiced mark, which sits on
    /// the letter before it.
    /// </summary>
    public static bool HoldsOnlyLetters(string name) =>
        name.All(IsLetter) && !(name.Length > 0 && name[0] is '\u3099' or '\u309A');

    /// <summary>A digit, a Latin letter, a Hangul syllable, a kana or a common ideograph.</summary>
    public static bool IsLetter(char letter) =>
        IsDigit(letter) || IsLatin(letter) || IsHangul(letter) || IsKana(letter) || IsIdeograph(letter);

    public static bool IsDigit(char letter) => letter is >= '0' and <= '9';

    public static bool IsLatin(char letter) => letter is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    public static bool IsHangul(char letter) => letter is >= '\uAC00' and <= '\uD7A3';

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
