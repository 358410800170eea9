/*
 * Tells whether a logged line is one that a reply handler writes when the server refuses its
 * request. A table of lines, part written out and part built from two lists of request names, is
 * split once, when the type is initialised, into whole lines kept in a hash set and lines with a
 * gap kept as pairs of prefix and suffix. The check looks in the set first and tries the pairs
 * only when that fails, and then what fills the gap must be among the words the caller passes.
 * Static initialisers run from top to bottom, so each table must stay below those it is built
 * from.
 */
namespace Quillane.Pilot;

/// <summary>
/// The lines that the game's reply handlers log when the server refuses their request, beside its text in a popup:
/// the only lines, besides the request's own failure line, that a refusal told on screen holds. "{0}" stands for what
/// the handler writes of the reply, such as the reason or its text.
/// </summary>
static class RefusalLines
{
    /// <summary>The scenes whose loading asks for a list first name their request by these words.</summary>
    static readonly string[] s_listedBeforeLoading =
    [
        "character listup",
        "equipment listup",
        "stage listup",
        "friend listup",
        "vantorel attribute listup",
        "abyss stage listup",
        "bonus stage listup",
        "strategy stage listup",
    ];

    /// <summary>The attendance calendars' claims name their request by these words.</summary>
    static readonly string[] s_attendanceClaims =
    [
        "AttendRewardNewUserQuery",
        "AttendRewardComebackQuery",
        "AttendRewardXmasQuery",
        "AttendRewardNewYearQuery",
        "AttendRewardLunarNewYearQuery",
        "AttendRewardOpenEventQuery",
    ];

    /// <summary>
    /// Lines are compared character by character, so the odd spellings here count: "buy product"
    /// stands with one blank and with two before "request", "listup equipment" with a small and a
    /// capital E, and the two "vantorel attribute" lines for levelup and reset end without a full
    /// stop. Tidying one would stop it from matching what is logged. The last two entries add a
    /// line for each name in the lists above, such as "character listup request is failure." and
    /// "request AttendRewardNewUserQuery is failure." An entry can hold one "{0}" only, since the
    /// split cuts at the first and would keep a second as plain text.
    /// </summary>
    static readonly string[] s_lines =
    [
        "AbyssBattleResetQuery request is failure.",
        "Battle Sweep request is failure.",
        "BattleDeckSave is failure.",
        "BonusBattleResetQuery request is failure.",
        "BuyProduct friends request is failure.",
        "DeleteBulletinCharacterQuery request is failure.",
        "Enter Main request is failure.",
        "Episode Reward request is failure. [{0}]",
        "Event reward receive is failure.",
        "Event rewardInfo listup is failure.",
        "GuestToSns request is failure.",
        "LikeBulletinCharacterQuery request is failure.",
        "ListupBulletinCharacterQuery request is failure.",
        "LoginSnsLink request is failure.",
        "MainWorldMapScene listup stage request is failure.",
        "Nick Check request is failure.",
        "Nick Create request is failure.",
        "Receive Mail request is failure.",
        "SignIn request is failure.",
        "WriteBulletinCharacterQuery request is failure.",
        "accept everyone friend request is failure.",
        "accept friends request is failure.",
        "activate contact reward request is failure.",
        "answer request is failure.",
        "arousal change character request is failure.",
        "arousal character request is failure.",
        "attractDialog request is failure.",
        "begin battle request is failure.",
        "book selective summon is failure.",
        "buy product  request is failure.",
        "buy product request is failure.",
        "challenge enter request is failure.",
        "charge energy request is failure.",
        "collection listup request is failure.",
        "compose stigma request is failure.",
        "contact listup request is failure.",
        "costume request is failure.",
        "delete friends request is failure.",
        "disassemble character request is failure.",
        "disassemble equipment request is failure.",
        "disassemble stigma request is failure.",
        "dispatch begin exception is failure.",
        "dispatch cancel exception is failure.",
        "dispatch complete exception is failure.",
        "dispatch listup exception is failure.",
        "dispatch mileage exception is failure.",
        "dispatch unlock exception is failure.",
        "enhance character request is failure.",
        "enhance equipment request is failure.",
        "enhance stigma request is failure.",
        "exchange stigma request is failure.",
        "expand stigma request is failure.",
        "extend character request is failure. [{0}]",
        "extend equipment request is failure.",
        "find friend request is failure.",
        "growth event enter request is failure.",
        "guide listup request is failure.",
        "guide reward request is failure.",
        "itemdaily draw is failure.",
        "levelup vantorel attribute request is failure",
        "limit character request is failure.",
        "listup Equipment request is failure.",
        "listup Mail request is failure.",
        "listup MainBannerInfo request is failure.",
        "listup attract character request is failure.",
        "listup character request is failure.",
        "listup contact reward request is failure.",
        "listup equipment request is failure.",
        "listup friend request is failure.",
        "listup relation request is failure.",
        "listup stage request is failure.",
        "listup stanby friends request is failure.",
        "listup stigma material request is failure.",
        "listup stigma request is failure.",
        "listup sub stage request is failure.",
        "listup suggests friends request is failure.",
        "listup vantorel attribute request is failure.",
        "lock character request is failure.",
        "lock stigma request is failure.",
        "login soulmategacha listup is failure.",
        "love mode enter is failure.",
        "mount equipment request is failure.",
        "mount stigma request is failure.",
        "option flag is failure.",
        "palup friend request is failure.",
        "pvp battle challenge count is failure.",
        "pvp battle enter is failure.",
        "pvp battle leave is failure.",
        "pvp battle refresh is failure.",
        "pvp defence limiter is failure.",
        "pvp defense listup is failure.",
        "pvp rank listup is failure.",
        "pvp rank rewardInfo is failure.",
        "pvp reward receive is failure.",
        "pvp shop listup is failure.",
        "pvp slotadd is failure.",
        "pvp store purchase is failure.",
        "pvp store refresh is failure.",
        "raid crush create is failure.",
        "raid crush listup is failure.",
        "raid crush listup request is failure.",
        "raid crush result is failure.",
        "raid crush reward is failure.",
        "raid shop listup is failure.",
        "raid simulation listup is failure.",
        "raid simulation reset is failure.",
        "raid simulation reward is failure.",
        "raid simulation unlock is failure.",
        "raid slotadd is failure.",
        "raid store purchase is failure.",
        "raid store refresh is failure.",
        "reject friends request is failure.",
        "represent character request is failure.",
        "request growth Reward is failure.",
        "request missionList is failure.",
        "request missionreward is failure.",
        "reset vantorel attribute request is failure",
        "sell character request is failure. [{0}]",
        "sell equipment request is failure.",
        "sell stigma piece request is failure.",
        "sell stigma request is failure.",
        "send coin to friends request is failure.",
        "sendcoin everybody friend request is failure.",
        "signin request is failure.",
        "special shop is failure.",
        "summons info request is failure.",
        "summons mileage reward request is failure.",
        "tutorial clear is failure.",
        "unlock character request is failure.",
        "unmount stigma request is failure.",
        "upgrade character request is failure.",
        "upgrade equipment request is failure.",
        "user remain ruby is failure.",
        .. s_listedBeforeLoading.Select(operation => $"{operation} request is failure."),
        .. s_attendanceClaims.Select(operation => $"request {operation} is failure."),
    ];

    /// <summary>
    /// Lines without a gap need the whole text to be equal, case included, and the words given to
    /// the check play no part for them. An entry with "{0}" must stay out of this set, where it
    /// would match only a line with those literal braces. It is cut in two below instead: "sell
    /// character request is failure. [{0}]" gives "sell character request is failure. [" and "]",
    /// the 3 being the length of "{0}". A line ending in "[Locked]" then matches only if "Locked"
    /// is among the words. The length test there keeps prefix and suffix from overlapping in a
    /// short line, which would make the slice throw.
    /// </summary>
    static readonly HashSet<string> s_whole = [.. s_lines.Where(line => !line.Contains("{0}"))];

    /// <summary>The lines with a part of the reply in them, as what comes before and after it.</summary>
    static readonly (string Before, string After)[] s_formed =
    [
        .. s_lines
            .Where(line => line.Contains("{0}"))
            .Select(line => (line[..line.IndexOf("{0}")], line[(line.IndexOf("{0}") + 3)..])),
    ];

    /// <summary>
    /// Whether a handler logs this line for a refusal. What stands for the reply is one of the words given: what the
    /// handler writes of the refused reply, its reason or the reason's text, and never another reply's status or an
    /// exception's message.
    /// </summary>
    public static bool Names(string line, IReadOnlyCollection<string> words) =>
        s_whole.Contains(line)
        || Array.Exists(
            s_formed,
            form =>
                line.Length >= form.Before.Length + form.After.Length
                && line.StartsWith(form.Before, StringComparison.Ordinal)
                && line.EndsWith(form.After, StringComparison.Ordinal)
                && words.Contains(line[form.Before.Length..^form.After.Length])
        );
}
