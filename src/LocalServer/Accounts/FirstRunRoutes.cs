using System.Diagnostics.CodeAnalysis;
using System.Text;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Routing;
using static System.Globalization.UnicodeCategory;

namespace Quillane.LocalServer.Accounts;

/// <summary>The soulmate draw and the nickname of a new player.</summary>
static class FirstRunRoutes
{
    /// <summary>Each draw replaces the one before, until the player has taken a name.</summary>
    [Route(Api.LoginSoulmateGachaQuery)]
    public static LoginSoulmateGachaResponseT DrawSoulmate(Player player, LoginSoulmateGachaRequestT request)
    {
        var tables = player.Tables;
        Refusal.Unless(player.Account.IsNewcomer, ErrorKey.AlreadyReceived);
        Refusal.Unless(tables.All<SoulmateData>().Any(choice => choice.CharacterID == request.SoulmateDatasetId));

        var version = tables.Get<CharacterData>(request.SoulmateDatasetId).VersionCharIndex;
        var drawn = player.Random.GetItems(
            tables.All<CharacterData>(row => row.VersionCharIndex == version && row.IsPlainHeroine()),
            1
        )[0];
        player.FormStarterSquad(drawn);
        player.GrantStarterTraining();

        var soulmate = new SoulmateGachaT
        {
            CharDatasetId = drawn.ID,
            CharGrade = drawn.Grade,
            CharLevel = 1,
            // The client has no text tables yet.
            CharName = tables.Find<StringData>(drawn.Name)?.Description ?? drawn.Name,
            CharElement = drawn.Element,
            CharColorType = drawn.ColorType,
            CharArousal = drawn.Arousal,
            CharIllustRes = tables.Get<CharResourceData>(drawn.BaseResource).IllustResource,
            CharBest = drawn.Best,
        };
        return new() { SoulmateGachas = [soulmate] };
    }

    [Route(Api.NickCheck)]
    public static LoginCreateNickCheckResponseT CheckNickname(Player player, LoginCreateNickCheckRequestT request) =>
        new() { CheckNickOk = player.MayTake(Nicknames.Composed(request.CheckNick)) };

    [Route(Api.SetNick)]
    public static LoginCreateNickSetResponseT SetNickname(Player player, LoginCreateNickSetRequestT request)
    {
        // Kept as the card sends it, each kana with its voiced mark in one.
        var nickname = Nicknames.Composed(request.ReqNick);
        var allowed = player.MayTake(nickname);
        if (allowed)
            player.Account.Nickname = nickname;
        return new() { SetNickOk = allowed };
    }

    /// <summary>Whether a player may take the name, as the name card would, and no other holds it.</summary>
    public static bool IsNicknameFree(this Visit visit, [NotNullWhen(true)] string? nickname) =>
        nickname is not null
        && Nicknames.IsTakeable(nickname)
        && !visit.HoldsBarredWord(nickname)
        && !visit.IsNameTakenAlike(nickname);

    /// <summary>
    /// Refuses, each with its key, a name that a player may not take: one that would not show as written, one that
    /// the name card would not take (a name whose bytes are no text reads as replacement marks, which it never takes)
    /// and one that holds a barred word. Whether another holds it is left to the caller.
    /// </summary>
    public static void RefuseUnlessTakeable(this Visit visit, [NotNull] string? nickname)
    {
        RefuseUnlessPlain(nickname);
        Refusal.Unless(nickname is not null && Nicknames.IsTakeable(nickname), ErrorKey.NameNotAllowed);
        Refusal.Unless(!visit.HoldsBarredWord(nickname), ErrorKey.NameProhibited);
    }

    /// <summary>
    /// Whether another holds the name, whatever the case of its letters and whether a kana's voiced mark stands
    /// apart or in one with it: the two read alike, and the store keeps them under one key.
    /// </summary>
    public static bool IsNameTakenAlike(this Visit visit, string nickname) => visit.Accounts.IsNameTaken(nickname);

    static bool HoldsBarredWord(this Visit visit, string nickname) =>
        ListedWords.AnyIn(nickname, visit.Tables.All<ProhibitedWordData>().Select(row => row.Prohibitedword));

    /// <summary>
    /// Refuses a name that would show as nothing, hide a part of itself or turn the text around it in the lists and the
    /// chat: one with a control or format character (the zero-width ones, the byte-order mark, the overrides and
    /// isolates of the writing direction), a blank, a filler or another character drawn as nothing even after a letter
    /// (a joiner, a variation selector), a code point that names no character, or a mark before any letter to sit on.
    /// <see cref="Nicknames.IsTakeable"/> takes none of these either, so this check and its table of blanks only pick
    /// the key that tells why: <see cref="ErrorKey.NameNotPlain"/> for them, <see cref="ErrorKey.NameNotAllowed"/> for any other
    /// letter that a name may not hold.
    /// </summary>
    static void RefuseUnlessPlain(string? nickname) =>
        Refusal.Unless(nickname is null || IsPlain(nickname), ErrorKey.NameNotPlain);

    static bool IsPlain(string nickname)
    {
        foreach (var (index, letter) in nickname.EnumerateRunes().Index())
        {
            if (Rune.IsWhiteSpace(letter) || IsDrawnBlank(letter))
                return false;
            switch (Rune.GetUnicodeCategory(letter))
            {
                case Control or Format or LineSeparator or ParagraphSeparator or OtherNotAssigned:
                case NonSpacingMark or SpacingCombiningMark or EnclosingMark when index == 0:
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The characters that are drawn as nothing wherever they stand: those that text leaves out where it cannot show
    /// them (the Hangul fillers, the joiners, the variation selectors, the tags and the marks that only steer the letter
    /// before them, whatever their kind), and the braille pattern with no dots.
    /// </summary>
    static bool IsDrawnBlank(Rune letter) =>
        letter.Value == 0x2800
        || Array.Exists(DrawnBlank, range => letter.Value >= range.First && letter.Value <= range.Last);

    static readonly (int First, int Last)[] DrawnBlank =
    [
        (0x00AD, 0x00AD),
        (0x034F, 0x034F),
        (0x061C, 0x061C),
        (0x115F, 0x1160),
        (0x17B4, 0x17B5),
        (0x180B, 0x180F),
        (0x200B, 0x200F),
        (0x202A, 0x202E),
        (0x2060, 0x206F),
        (0x3164, 0x3164),
        (0xFE00, 0xFE0F),
        (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0),
        (0xFFF0, 0xFFF8),
        (0x1BCA0, 0x1BCA3),
        (0x1D173, 0x1D17A),
        (0xE0000, 0xE0FFF),
    ];

    // A player whose reply was lost asks for the name again.
    static bool MayTake(this Player player, string? nickname)
    {
        RefuseUnlessPlain(nickname);
        if (player.Account.Nickname is { } own)
            return own == nickname;
        player.Visit.RefuseUnlessTakeable(nickname);
        return !player.Visit.IsNameTakenAlike(nickname);
    }
}
