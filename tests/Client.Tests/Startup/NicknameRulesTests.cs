/*
 * Pins down which nicknames NicknameRules accepts and ties their letters to the typefaces. Check
 * looks for forbidden words first, then at the length, then at the letters, and returns Begin when
 * nothing stands against the name. The last test takes the letters that Nicknames.IsLetter allows
 * and asks both fonts for each, so widening the letters without a typeface that draws them fails
 * here.
 */
using Quillane.Engine.Rendering;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Startup;

public sealed class NicknameRulesTests
{
    /// <summary>
    /// The order shows in adminadminadmin: at 15 letters it is too long as well, yet the word
    /// decides. Words match inside a name and in either case. With limits of 2 and 12, one letter
    /// and thirteen fail while two and twelve pass.
    /// </summary>
    [Theory]
    [InlineData("Marisol", "admin", eCreateState.Begin)]
    [InlineData("xAdminy", "admin", eCreateState.UnavailableWord)]
    [InlineData("xadminy", "Admin", eCreateState.UnavailableWord)]
    [InlineData("Abc", "ab", eCreateState.UnavailableWord)]
    [InlineData("Marisol", "", eCreateState.Begin)]
    [InlineData("a", "", eCreateState.LengthError)]
    [InlineData("ab", "", eCreateState.Begin)]
    [InlineData("abcdefghijkl", "", eCreateState.Begin)]
    [InlineData("abcdefghijklm", "", eCreateState.LengthError)]
    [InlineData("adminadminadmin", "admin", eCreateState.UnavailableWord)]
    [InlineData("Mari sol", "", eCreateState.UnavailableWord)]
    [InlineData("Mari_sol", "", eCreateState.UnavailableWord)]
    [InlineData("Ｍarisol", "", eCreateState.UnavailableWord)]
    [InlineData("ㄱMarisol", "", eCreateState.UnavailableWord)]
    [InlineData("한글이름", "", eCreateState.Begin)]
    [InlineData("ラーメン", "", eCreateState.Begin)]
    [InlineData("ひかり漢字", "", eCreateState.Begin)]
    [InlineData("Mari😀", "", eCreateState.UnavailableWord)]
    [InlineData("か\u3099くゝヽー", "", eCreateState.Begin)]
    [InlineData("ゝ\u3099ヽ\u3099ウ\u3099は\u309A", "", eCreateState.Begin)]
    // A voiced mark where the letter before takes none: names that read as another but for their marks.
    [InlineData("が\u3099く", "", eCreateState.UnavailableWord)]
    [InlineData("ぱ\u309Aる", "", eCreateState.UnavailableWord)]
    [InlineData("あ\u3099い", "", eCreateState.UnavailableWord)]
    [InlineData("か\u309Aく", "", eCreateState.UnavailableWord)]
    [InlineData("か\u3099\u3099く", "", eCreateState.UnavailableWord)]
    [InlineData("か゛く", "", eCreateState.UnavailableWord)]
    [InlineData("は゜る", "", eCreateState.UnavailableWord)]
    [InlineData("Io゛", "", eCreateState.UnavailableWord)]
    [InlineData("\u4E00\u9FEF", "", eCreateState.Begin)]
    // Places of the blocks that no typeface the game carries draws: no character, or one added last.
    [InlineData("\u3040\u3097", "", eCreateState.UnavailableWord)]
    [InlineData("山\u9FF0", "", eCreateState.UnavailableWord)]
    public void A_name_is_checked_for_words_then_length_then_letters(string nick, string word, eCreateState expected) =>
        Assert.Equal(expected, NicknameRules.Check(nick, word == "" ? [] : [word], minLength: 2, maxLength: 12));

    /// <summary>
    /// A search for an empty string succeeds in any text, so one empty entry in the list refuses
    /// every name; the theory above therefore turns an empty word into an empty list.
    /// </summary>
    [Theory]
    [InlineData("Marisol")]
    [InlineData("ab")]
    public void An_empty_listed_word_occurs_in_every_name_and_so_refuses_it(string nick) =>
        Assert.Equal(
            eCreateState.UnavailableWord,
            NicknameRules.Check(nick, ["", "admin"], minLength: 2, maxLength: 12)
        );

    /// <summary>
    /// The letter a is one UTF-16 unit and the emoji two, which makes 3; that is below the minimum
    /// of 4, so the check answers true, meaning the length is refused.
    /// </summary>
    [Fact]
    public void A_character_outside_the_basic_plane_counts_as_two_units() =>
        Assert.True(NicknameRules.CheckImPossibleWordLength("a😀", 4, 12));

    [Fact]
    public void Every_letter_that_a_name_may_hold_is_drawn_by_a_typeface_that_the_game_carries()
    {
        var letters = Enumerable.Range(0, 0x10000).Select(unit => (char)unit).Where(Nicknames.IsLetter).ToList();
        // These two guard against a letter set that is empty or too small, with which the search
        // for missing glyphs would pass without proving anything.
        Assert.Contains('ー', letters);
        Assert.Contains('\u9FEF', letters);

        foreach (var font in new[] { Font.Regular, Font.Bold })
        {
            var missing = letters.Where(letter => !font.IsCarried(letter)).ToList();
            Assert.True(
                missing.Count == 0,
                $"{font.Name} lacks {missing.Count}: {string.Concat(missing.Take(40).Select(letter => $"U+{(int)letter:X4} "))}"
            );
        }
    }
}
