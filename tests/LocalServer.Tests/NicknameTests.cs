using System.Text;
using Microsoft.Data.Sqlite;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Startup;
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
            { "the shortest", "Io", null },
            { "the longest", "Abcdefghijkl", null },
            { "Hangul", "한글이름", null },
            { "kana", "さくらカタカナー", null },
            { "kana with iteration marks", "ゝゞヽヾ", null },
            { "kana with a combining voiced mark", "か\u3099く", null },
            { "Hangul typed as conjoining jamo, kept as its syllables", "\u1100\u1161\u11A8\u1100\u1161", null },
            { "kana with both combining marks", "ウ\u3099は\u309Aゝ\u3099", null },
            { "the first and the last ideograph", "\u4E00\u9FEF", null },
            { "ideographs", "山田太郎", null },
            { "letters of every kind", "Io2한さカ山", null },
            { "a load test's dummy", "Marlowe4821", null },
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
            { "a voiced mark before the kana", "\u3099かく", ErrorKey.NameNotPlain },
            { "a space", "Bot Wren", ErrorKey.NameNotPlain },
            { "a control character", "Il\u0007se", ErrorKey.NameNotPlain },
            { "an unclosed right-to-left override", "Ilse\u202E", ErrorKey.NameNotPlain },
            { "an unclosed isolate", "\u2066Ilse", ErrorKey.NameNotPlain },
            { "a closed embedding", "\u202BIlse\u202C", ErrorKey.NameNotPlain },
            { "a code point with no character", "Ilse\uFFF0", ErrorKey.NameNotPlain },
            { "an unassigned place of the kana", "\u3040\u3097", ErrorKey.NameNotPlain },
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
            // Plain, but not what the card takes.
            { "one letter", "I", ErrorKey.NameNotAllowed },
            { "one more than the longest", "Abcdefghijklm", ErrorKey.NameNotAllowed },
            { "markup", "[b]Ilse", ErrorKey.NameNotAllowed },
            { "a format of the C library", "%s%n", ErrorKey.NameNotAllowed },
            { "a tag of the web", "<b>ab</b>", ErrorKey.NameNotAllowed },
            { "a way up two folders", "..\\..", ErrorKey.NameNotAllowed },
            { "two replacement marks", "\uFFFD\uFFFD", ErrorKey.NameNotAllowed },
            { "letters for private use", "\uE000\uF8FF", ErrorKey.NameNotAllowed },
            { "a letter beyond the basic plane", "Ilse\U0001D400", ErrorKey.NameNotAllowed },
            { "a picture beyond the basic plane", "Ilse🌙", ErrorKey.NameNotAllowed },
            { "an ideograph beyond the basic plane", "山\U00020000", ErrorKey.NameNotAllowed },
            {
                "a letter under eleven accents",
                "a" + string.Concat(Enumerable.Range(0x300, 11).Select(mark => (char)mark)),
                ErrorKey.NameNotAllowed
            },
            { "a letter with its mark", "Rene\u0301e", ErrorKey.NameNotAllowed },
            { "a letter with a mark of its own", "Ren\u00E9e", ErrorKey.NameNotAllowed },
            { "the Kelvin sign", "\u212Aai", ErrorKey.NameNotAllowed },
            { "the angstrom sign", "\u212Bsa", ErrorKey.NameNotAllowed },
            { "a lone Hangul consonant", "\u3131Ilse", ErrorKey.NameNotAllowed },
            { "Arabic lengtheners", "\u0640\u0640\u0640", ErrorKey.NameNotAllowed },
            { "full-width Latin letters", "\uFF29\uFF4C\uFF53\uFF45", ErrorKey.NameNotAllowed },
            { "half-width katakana", "\uFF76\uFF77", ErrorKey.NameNotAllowed },
            { "an underscore", "Il_se", ErrorKey.NameNotAllowed },
            { "the ideographs added last to their block", "\u9FF0\u9FFF", ErrorKey.NameNotAllowed },
            // A voiced mark where the letter before takes none, which reads as another name but for its marks.
            { "a second voiced mark on a voiced kana", "が\u3099く", ErrorKey.NameNotAllowed },
            { "a voiced mark on a half-voiced kana", "ぱ\u3099る", ErrorKey.NameNotAllowed },
            { "a voiced mark on a kana that takes none", "あ\u3099い", ErrorKey.NameNotAllowed },
            { "the spacing voiced mark after a kana", "か゛く", ErrorKey.NameNotAllowed },
            { "the spacing half-voiced mark after a kana", "は゜る", ErrorKey.NameNotAllowed },
            { "a barred word", "NotAnADMIN", ErrorKey.NameProhibited },
        };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_that_the_card_refuses_is_refused_with_its_key_and_every_one_it_takes_is_taken(
        string kind,
        string name,
        string? key
    )
    {
        // The table speaks for the card too, which checks the name as it sends it.
        var barred = Rows.All<ProhibitedWordData>().Select(row => row.Prohibitedword);
        Assert.Equal(
            key is null,
            NicknameRules.Check(Nicknames.Composed(name), barred, Nicknames.Shortest, Nicknames.Longest)
                == eCreateState.Begin
        );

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
            Assert.Equal(Nicknames.Composed(name), signedUp.Repository.Find(DataKeys.UserName));
        }
        else
            Assert.Equal([(false, key), (false, key), (false, key)], [.. refusals, (signedUpOk, signedUpText)]);
    }

    [Fact]
    public void A_name_of_malformed_bytes_is_refused_with_a_key_and_two_of_them_are_not_taken_as_one()
    {
        // Each name is "Il" and two bytes that no text has, which a reader would turn into the same two marks.
        byte[][] broken =
        [
            [0xFF, 0xFE],
            [0xFE, 0xFF],
            [0xC3, 0x28],
            [0xED, 0xA0],
        ];
        byte[] Broken(IMessage request, byte[] bytes)
        {
            var body = Wire.Pack(request);
            var at = body.AsSpan().IndexOf("Ilse"u8);
            bytes.CopyTo(body, at + 2);
            return body;
        }

        var player = Stranger();
        player.Link("malformed");
        var signingUp = Stranger();
        foreach (var bytes in broken)
        {
            foreach (
                var (caller, request) in new (Caller, IMessage)[]
                {
                    (player, new LoginCreateNickCheckRequestT { CheckNick = "Ilse" }),
                    (player, new LoginCreateNickSetRequestT { ReqNick = "Ilse" }),
                    (signingUp, new SignupRequestT { UserName = "Ilse" }),
                }
            )
            {
                var route = RouteTable.All.First(route => route.RequestType == request.GetType());
                var (status, body) = caller.Send(route.Verb, route.Path, Broken(request, bytes));
                Assert.Equal((400, ErrorKey.NameNotAllowed), (status, Encoding.UTF8.GetString(body)));
            }
        }
        // Nothing of them was kept: the name is still there for the taking.
        Assert.True(
            player.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = "Ilse" }).SetNickOk
        );
    }

    /// <summary>
    /// A kana typed with its voiced mark apart is kept as the one letter that holds both, however the name comes, so
    /// that every list draws the mark on its kana rather than beside it.
    /// </summary>
    [Theory]
    [InlineData("か\u3099くえん", "がくえん")]
    [InlineData("ウ\u3099は\u309Aゝ\u3099", "ヴぱゞ")]
    public void A_name_typed_with_its_voiced_marks_apart_is_kept_as_the_kana_that_hold_them(string typed, string kept)
    {
        var named = Stranger();
        named.Link("named");
        Assert.True(
            named.Ask<LoginCreateNickCheckResponseT>(new LoginCreateNickCheckRequestT { CheckNick = typed }).CheckNickOk
        );
        Assert.True(
            named.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = typed }).SetNickOk
        );
        string? held = null;
        Arrange(named, player => held = player.Account.Nickname);
        Assert.Equal(kept, held);

        // Another signs up with the name and an "x", a name of its own.
        var signedUp = Stranger().Ask<SignupResponseT>(new SignupRequestT { UserName = typed + "x" });
        Assert.Equal(kept + "x", signedUp.UserName);
    }

    [Theory]
    [InlineData("がくえん", "か\u3099くえん")]
    [InlineData("か\u3099くえん", "がくえん")]
    [InlineData("か\u3099が", "がが")]
    [InlineData("ばは\u309A", "は\u3099ぱ")]
    [InlineData("Ilse", "iLSE")]
    public void A_name_that_reads_as_one_already_held_is_not_free(string held, string asked)
    {
        var holder = Stranger();
        holder.Link("holder");
        Assert.True(
            holder.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = held }).SetNickOk
        );

        var other = Stranger();
        other.Link("other");
        Assert.False(
            other.Ask<LoginCreateNickCheckResponseT>(new LoginCreateNickCheckRequestT { CheckNick = asked }).CheckNickOk
        );
        Assert.False(
            other.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = asked }).SetNickOk
        );
        Assert.Equal(400, Stranger().Send(new SignupRequestT { UserName = asked }).Status);
    }

    /// <summary>
    /// An older server kept a name as it was typed, a voiced mark apart after its kana or a Hangul syllable as its
    /// jamo, which the typefaces would draw beside each other: the name goes out as the letters that hold them, is
    /// kept as it stands, and nobody else may take the name as it shows.
    /// </summary>
    [Theory]
    [InlineData("か\u3099くえん", "がくえん")]
    [InlineData("\u1100\u1161\u11A8\u1112\u1161", "각하")]
    public void A_name_kept_by_an_older_server_with_its_marks_apart_goes_out_as_it_shows_and_is_held(
        string older,
        string shown
    )
    {
        var holder = Stranger();
        holder.Link("holder");
        Assert.True(
            holder.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = shown }).SetNickOk
        );
        Arrange(holder, player => player.Account.Nickname = older);
        var again = Stranger();
        again.Link("holder");
        Assert.Equal(shown, again.Account.UserName);
        string? kept = null;
        Arrange(again, player => kept = player.Account.Nickname);
        Assert.Equal(older, kept);

        var other = Stranger();
        other.Link("other");
        Assert.False(
            other.Ask<LoginCreateNickCheckResponseT>(new LoginCreateNickCheckRequestT { CheckNick = shown }).CheckNickOk
        );
        Assert.Equal(400, Stranger().Send(new SignupRequestT { UserName = shown }).Status);
    }

    /// <summary>
    /// An older server kept a name's key as its letters stand, the voiced marks apart among them: the name reads as
    /// the one voiced in one after the restart all the same, and its holder plays on.
    /// </summary>
    [Fact]
    public void A_name_kept_by_an_older_server_with_its_marks_apart_is_still_held()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var holder = Stranger();
        holder.Link("holder");
        Assert.True(
            holder
                .Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = "か\u3099くえん" })
                .SetNickOk
        );
        Restart(Options);
        using (var stored = new SqliteConnection($"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False"))
        {
            stored.Open();
            using var older = new SqliteCommand(
                "UPDATE accounts SET name_key = $key WHERE name_key IS NOT NULL",
                stored
            );
            older.Parameters.AddWithValue("$key", "か\u3099くえん");
            Assert.Equal(1, older.ExecuteNonQuery());
        }
        SqliteConnection.ClearAllPools();

        Restart(Options with { DataFolder = data.Path });
        var other = Stranger();
        other.Link("other");
        Assert.False(
            other
                .Ask<LoginCreateNickCheckResponseT>(new LoginCreateNickCheckRequestT { CheckNick = "がくえん" })
                .CheckNickOk
        );
        var again = Stranger();
        again.Link("holder");
        // The name itself was kept as the card sends it.
        Assert.Equal("がくえん", again.Account.UserName);
        Restart(Options);
    }
}
