using System.Globalization;
using Quillane.Client.Lobby;
using Quillane.Engine.Rendering;
using Quillane.LocalServer.Chat;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Lobby;

public sealed class ChatLetterTests
{
    /// <summary>What the chat's input and its window turn into a space, so that no two words run together.</summary>
    const string Breaks = "\t\n\v\f\r\u0085\u2028\u2029";

    /// <summary>
    /// One set on both sides: the chat server passes a letter on exactly when a typeface that the game carries draws
    /// it, whatever fonts the machine has, the bracket that opens markup, the controls, a letter drawn as nothing, a
    /// mark that sits on the letter before it and the letters written from right to left aside, whose words the text,
    /// drawn across from left to right, would show backwards; the chat window sends it when it does, or when the
    /// letter is written otherwise as one that it does (the ohm sign as the capital omega).
    /// </summary>
    [Fact]
    public void The_chat_takes_every_letter_that_a_carried_typeface_draws_and_no_other_on_both_sides()
    {
        var wrong = new List<string>();
        var taken = 0;
        for (var codePoint = 0; codePoint <= 0x10FFFF; codePoint++)
        {
            if (codePoint is >= 0xD800 and <= 0xDFFF || Breaks.Contains((char)codePoint))
                continue;
            var letter = char.ConvertFromUtf32(codePoint);
            var expected = IsDrawnAsItStands(codePoint);
            var sendable = ChatLetters.Composed(letter).EnumerateRunes().All(kept => IsDrawnAsItStands(kept.Value));
            var (sent, passed) = (ChatFilter.RefusalOf(letter) is null, ChatSession.IsSendable(letter));
            if (sent != sendable || passed != expected)
                wrong.Add($"U+{codePoint:X4} (drawn {expected}, sent {sent}, passed on {passed})");
            taken += expected ? 1 : 0;
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} wrong: {string.Join(", ", wrong.Take(30))}");
        // The Latin, Cyrillic, Hangul, kana, ideographs and the punctuation of them all.
        Assert.InRange(taken, 33_000, 34_000);
        // Half of a pair is no letter.
        foreach (var half in new[] { "half \uD83C", "\uDF38 half" })
            Assert.Equal((false, false), (ChatFilter.RefusalOf(half) is null, ChatSession.IsSendable(half)));
    }

    static bool IsDrawnAsItStands(int codePoint)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return Font.Regular.IsCarried(codePoint)
            && Font.Bold.IsCarried(codePoint)
            && (!Font.Regular.IsBlank(codePoint) || category == UnicodeCategory.SpaceSeparator)
            && category
                is not (
                    UnicodeCategory.Control
                    or UnicodeCategory.Format
                    or UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.EnclosingMark
                )
            && codePoint != '['
            && !IsWrittenFromTheRight(codePoint)
            && !(codePoint <= 0xFFFF && StandsForNoLetter.Contains((char)codePoint))
            && !IsVerticalOnly(codePoint);
    }

    /// <summary>
    /// The signs that stand for a letter that cannot be shown, a box or a question mark in one, and the Hangul tone
    /// marks, which the text drawn a letter at a time would set after their syllable rather than before it.
    /// </summary>
    const string StandsForNoLetter = "\uFFFC\uFFFD\u303E\u303F\u302E\u302F";

    /// <summary>The kana repeat marks of vertical text, two lines tall.</summary>
    static bool IsVerticalOnly(int codePoint) => codePoint is >= 0x3031 and <= 0x3035;

    /// <summary>The Hebrew letters and points, and their presentation forms, which the main typeface draws.</summary>
    static bool IsWrittenFromTheRight(int codePoint) => codePoint is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F;

    /// <summary>The letters of lines that players write, in the scripts that the game carries, drawn and taken.</summary>
    [Theory]
    [InlineData("こんにちは、元気？「はい」。（笑）〜")]
    [InlineData("『ゲーム』・ｶﾀｶﾅ　〃※‥！＃＄％＆＊＋－＝～￥")]
    [InlineData("café crème, Zoë, naïve, Ærø, Łódź")]
    [InlineData("Привет, как дела? Ёлка")]
    [InlineData("안녕하세요! ㅋㅋㅋ ㅠㅠ")]
    [InlineData("team] {ready} `now` ~|^_ 100% (ok) ★→♥")]
    public void A_line_of_the_carried_scripts_and_their_punctuation_is_taken_on_both_sides_and_drawn(string line)
    {
        Assert.Null(ChatFilter.RefusalOf(line));
        Assert.True(ChatSession.IsSendable(line));
        Assert.All(line.EnumerateRunes(), letter => Assert.True(Font.Regular.IsCarried(letter.Value), $"{letter}"));
    }

    /// <summary>
    /// A letter and the marks after it are written as the letter that holds them all, as Unicode composes them, a
    /// mark at a time; a mark blocked by another of its kind, or that no letter holds with its own, stays and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Vie\u0323\u0302t Nam", "Việt Nam")]
    [InlineData("o\u031B\u0301 u\u031B\u0300", "ớ ừ")]
    [InlineData("c\u0327\u0301a A\u030A", "ḉa Å")]
    [InlineData("\u0415\u0308\u043B\u043A\u0430, \u03B1\u0301", "Ёлка, ά")]
    [InlineData("ウ\u3099ィ\u3099ゝ\u3099", "ヴィ\u3099ゞ")]
    [InlineData("\u1100\u1161\u11A8\u1112\u1161", "각하")]
    [InlineData("a\u0301\u0301", "á\u0301")]
    public void A_letter_and_its_marks_go_as_the_one_letter_that_holds_them(string typed, string composed)
    {
        Assert.Equal(composed, ChatLetters.Composed(typed));
        Assert.Equal(
            composed.EnumerateRunes().All(letter => ChatLetters.IsTaken(letter.Value)) ? null : "chat_error_3",
            ChatFilter.RefusalOf(typed)
        );
    }

    [Theory]
    [InlineData("[Lv30] LF friends [x]", "chat_error_2")]
    [InlineData("[FFF400]You have joined channel 7.[-]", "chat_error_2")]
    [InlineData("Sakura🌸", "chat_error_3")]
    [InlineData("鿰鿱鿲", "chat_error_3")]
    [InlineData("abc שלום xyz", "chat_error_3")]
    [InlineData("ring\a", "chat_error_3")]
    [InlineData("hidden\u200Bspace", "chat_error_3")]
    [InlineData("\u3164\u3164", "chat_error_3")]
    [InlineData("broken \uFFFD letter", "chat_error_3")]
    [InlineData("half \u303F fill", "chat_error_3")]
    [InlineData("\u3031\u3032", "chat_error_3")]
    [InlineData("ᄀ\u1162\u1161", "chat_error_3")]
    [InlineData("Q\u0301 \u0301", "chat_error_3")]
    [InlineData("あ\u3099", "chat_error_3")]
    [InlineData("100\u0488 rubles", "chat_error_3")]
    [InlineData("ok \u2764\uFE0F\u200D\U0001F525", "chat_error_3")]
    public void A_line_that_the_chat_cannot_show_is_refused_with_its_reason(string line, string reason)
    {
        Assert.Equal(reason, ChatFilter.RefusalOf(line));
        Assert.False(ChatSession.IsSendable(line));
    }
}
