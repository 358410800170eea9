using System.Diagnostics.CodeAnalysis;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Routing;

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
        new() { CheckNickOk = player.MayTake(request.CheckNick) };

    [Route(Api.SetNick)]
    public static LoginCreateNickSetResponseT SetNickname(Player player, LoginCreateNickSetRequestT request)
    {
        var allowed = player.MayTake(request.ReqNick);
        if (allowed)
            player.Account.Nickname = request.ReqNick;
        return new() { SetNickOk = allowed };
    }

    /// <summary>Whether the name is one that a player may take, if no other holds it and no word in it is barred.</summary>
    public static bool IsNicknameFree(this Visit visit, [NotNullWhen(true)] string? nickname) =>
        IsNicknameShaped(nickname)
        && !visit
            .Tables.All<ProhibitedWordData>()
            .Any(row => nickname.Contains(row.Prohibitedword, StringComparison.OrdinalIgnoreCase))
        && !visit.Accounts.IsNameTaken(nickname);

    /// <summary>
    /// The length and the letters of a name that a player may take, which a saved name keeps too. Blanks are kept for
    /// the names of simulated and unnamed players, and brackets would be read as markup.
    /// </summary>
    public static bool IsNicknameShaped([NotNullWhen(true)] string? nickname) =>
        nickname is { Length: >= 2 and <= 16 }
        && !nickname.Any(letter =>
            char.IsWhiteSpace(letter) || char.IsControl(letter) || letter is '[' or ']' or '{' or '}'
        );

    // A player whose reply was lost asks for the name again.
    static bool MayTake(this Player player, string? nickname) =>
        player.Account.Nickname is { } own ? own == nickname : player.Visit.IsNicknameFree(nickname);
}
