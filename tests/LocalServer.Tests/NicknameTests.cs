using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

/// <summary>The names that a player takes after the first run or signs up with, through the client's own requests.</summary>
[Collection(ClientCollection.Name)]
public class NicknameTests : ServerTest
{
    /// <summary>Each name with the key it is refused with, or null where it is taken.</summary>
    public static TheoryData<string, string, string?> Names() =>
        new()
        {
            // What the name card takes, and the names of the prepared accounts and the load test.
            { "digits", "2027", null },
            { "Latin letters", "Ilse", null },
            { "the longest", "Abcdefghijkl", null },
            { "Hangul", "한글이름", null },
            { "kana", "さくらカタカナー", null },
            { "kana with iteration marks", "ゝゞヽヾ", null },
            { "kana with a combining voiced mark", "か\u3099く", null },
            { "the longest ideographs", "\u4E00\u9FFF", null },
            { "ideographs", "山田太郎", null },
            { "a load test's dummy", "Marlowe4821", null },
            // Plain too, though the card does not offer them.
            { "a letter with its mark", "Rene\u0301e", null },
            { "a letter beyond the basic plane", "Ilse🌙", null },
            // Shows as nothing.
            { "two zero-width spaces", "\u200B\u200B", ErrorKey.NameNotPlain },
            { "two Hangul fillers", "\u3164\u3164", ErrorKey.NameNotPlain },
            { "two half-width Hangul fillers", "\uFFA0\uFFA0", ErrorKey.NameNotPlain },
            { "two braille blanks", "\u2800\u2800", ErrorKey.NameNotPlain },
            { "two marks with no letter", "\u0301\u0301", ErrorKey.NameNotPlain },
            { "two ideographic spaces", "\u3000\u3000", ErrorKey.NameNotPlain },
            // Hides a part of itself, or turns the text after it.
            { "a byte-order mark", "\uFEFFIlse", ErrorKey.NameNotPlain },
            { "a filler beside letters", "Ilse\u3164", ErrorKey.NameNotPlain },
            { "a mark before the letters", "\u0301Ilse", ErrorKey.NameNotPlain },
            { "a space", "Bot Wren", ErrorKey.NameNotPlain },
            { "a control character", "Il\u0007se", ErrorKey.NameNotPlain },
            { "an unclosed right-to-left override", "Ilse\u202E", ErrorKey.NameNotPlain },
            { "an unclosed isolate", "\u2066Ilse", ErrorKey.NameNotPlain },
            { "a closed embedding", "\u202BIlse\u202C", ErrorKey.NameNotPlain },
            { "a code point with no character", "Ilse\uFFF0", ErrorKey.NameNotPlain },
            { "a no-break space", "Il\u00A0se", ErrorKey.NameNotPlain },
            { "a word joiner", "Il\u2060se", ErrorKey.NameNotPlain },
            { "a Mongolian vowel separator", "Ilse\u180E", ErrorKey.NameNotPlain },
            { "a tag character", "Ilse\U000E0041", ErrorKey.NameNotPlain },
            { "the Hangul fillers of the jamo block", "\u115F\u1160", ErrorKey.NameNotPlain },
            // A mark that sits on a letter and still shows as nothing: two names that look alike.
            { "a combining grapheme joiner after a letter", "Ilse\u034F", ErrorKey.NameNotPlain },
            { "a variation selector after a letter", "Ilse\uFE0F", ErrorKey.NameNotPlain },
            { "a variation selector beyond the basic plane", "Ilse\U000E0100", ErrorKey.NameNotPlain },
            { "a Mongolian free variation selector", "Ilse\u180B", ErrorKey.NameNotPlain },
            { "a Khmer inherent vowel", "Ilse\u17B4", ErrorKey.NameNotPlain },
            { "one letter held to the length by a hidden mark", "I\u034F", ErrorKey.NameNotPlain },
            // Plain, but not a name: refused as before, without a key of its own.
            { "one letter", "I", ErrorKey.BadRequest },
            { "one more than the longest", "Abcdefghijklm", ErrorKey.BadRequest },
            { "markup", "[b]Ilse", ErrorKey.BadRequest },
        };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_that_would_not_show_as_written_is_refused_with_its_key_and_every_plain_one_is_taken(
        string kind,
        string name,
        string? key
    )
    {
        using var host = new HeadlessHost();
        (bool Ok, string Text) Ask(Action<ReplyCallback> operation)
        {
            (bool Ok, string Text)? outcome = null;
            operation((ok, response) => outcome = (ok, response.Text));
            host.RunUntil(() => outcome is not null);
            return outcome!.Value;
        }

        // A new player names themselves at the end of the first run; the answers are asked for once both replies came.
        var guest = new Networker($"{Server.Address}/", "");
        Assert.True(Ask(done => guest.LoginSnsLink01(eSocialPlatform.Guest, "device", "1.0.0", done)).Ok);
        (bool, string)[] refusals = [Ask(done => guest.NickCheck(name, done)), Ask(done => guest.SetNick(name, done))];
        bool[] Answers() => [guest.Repository.Find(DataKeys.CheckNick), guest.Repository.Find(DataKeys.SetNick)];
        // Another signs up with the name, on a server where nobody has it yet.
        Restart(Options);
        var signedUp = new Networker($"{Server.Address}/", "");
        var (signedUpOk, signedUpText) = Ask(done => signedUp.Signup(name, done));

        if (key is null)
        {
            Assert.True(refusals.All(reply => reply.Item1) && Answers().All(yes => yes), kind);
            Assert.True(signedUpOk, $"{kind}: {signedUpText}");
            Assert.Equal(name, signedUp.Repository.Find(DataKeys.UserName));
        }
        else if (key == ErrorKey.BadRequest)
        {
            // The card's own checks keep the player from these, so the answers stay as they were.
            Assert.True(refusals.All(reply => reply.Item1) && !Answers().Any(yes => yes), kind);
            Assert.Equal((false, key), (signedUpOk, signedUpText));
        }
        else
            Assert.Equal([(false, key), (false, key), (false, key)], [.. refusals, (signedUpOk, signedUpText)]);
    }
}
