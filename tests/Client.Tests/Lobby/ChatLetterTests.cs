using System.Globalization;
using Quillane.Client.Lobby;
using Quillane.Engine.Rendering;
using Quillane.LocalServer.Chat;

namespace Quillane.Client.Tests.Lobby;

public sealed class ChatLetterTests
{
    /// <summary>What the chat's input and its window turn into a space, so that no two words run together.</summary>
    const string Breaks = "\t\n\v\f\r\u0085\u2028\u2029";

    /// <summary>
    /// One set on both sides: the chat window sends a letter and the chat server passes it on exactly when a typeface
    /// that the game carries draws it, whatever fonts the machine has, the bracket that opens markup, the controls,
    /// a letter drawn as nothing and the letters written from right to left aside, whose words the text, drawn across
    /// from left to right, would show backwards.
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
            var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
            var drawn =
                Font.Regular.IsCarried(codePoint)
                && Font.Bold.IsCarried(codePoint)
                && (!Font.Regular.IsBlank(codePoint) || category == UnicodeCategory.SpaceSeparator);
            var expected =
                drawn
                && category is not (UnicodeCategory.Control or UnicodeCategory.Format)
                && codePoint != '['
                && !IsWrittenFromTheRight(codePoint);
            var (sent, passed) = (ChatFilter.RefusalOf(letter) is null, ChatSession.IsSendable(letter));
            if (sent != expected || passed != expected)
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

    [Theory]
    [InlineData("[Lv30] LF friends [x]", "chat_error_2")]
    [InlineData("[FFF400]You have joined channel 7.[-]", "chat_error_2")]
    [InlineData("Sakura🌸", "chat_error_3")]
    [InlineData("鿰鿱鿲", "chat_error_3")]
    [InlineData("abc שלום xyz", "chat_error_3")]
    [InlineData("ring\a", "chat_error_3")]
    [InlineData("hidden\u200Bspace", "chat_error_3")]
    [InlineData("\u3164\u3164", "chat_error_3")]
    [InlineData("ᄀ\u1161", "chat_error_3")]
    public void A_line_that_the_chat_cannot_show_is_refused_with_its_reason(string line, string reason)
    {
        Assert.Equal(reason, ChatFilter.RefusalOf(line));
        Assert.False(ChatSession.IsSendable(line));
    }
}
