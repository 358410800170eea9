using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Accounts;

/// <summary>Makes new accounts, each complete enough for every screen from its first request on.</summary>
static class Enrolment
{
    public static Player Enrol(this Visit visit)
    {
        visit.RefuseUnlessPaced();
        var player = visit.AddPlayer();
        player.Account.EnergyChargedAt = player.Now;
        player.Earn(Currency.Energy, player.EnergyCap());
        player.BindFirstLimiter();
        player.Grant(player.StarterKit().Where(goods => !player.IsCharacter(goods)));
        player.FormStarterSquad(player.Tables.Get<CharacterData>(player.Tables.All<SoulmateData>()[0].CharacterID));
        return player;
    }

    /// <summary>
    /// Refuses a new account sooner after the last ones than people make them: every account keeps its saved game for
    /// good, so one process that signs up as fast as it can would fill the disk. One that is prepared for a test or a
    /// journey comes at once.
    /// </summary>
    static void RefuseUnlessPaced(this Visit visit)
    {
        if (visit.Prepares || visit.World.SignUps is not { } allowed)
            return;
        Refusal.Unless(allowed.TryTake(), ErrorKey.TooManySignUps);
        // A request undone, to be played again or refused after all, has made no account.
        visit.WhenUndone(allowed.GiveBack);
    }

    /// <summary>
    /// Replaces the roster with the soulmate and the starter kit's heroines other than herself: heroines who fight,
    /// never the kit's cards that are only material, wherever the kit lists them.
    /// </summary>
    public static void FormStarterSquad(this Player player, CharacterData soulmate)
    {
        var account = player.Account;
        account.Characters = [];
        account.Collection = new();
        var squad = player
            .StarterKit()
            .Where(player.IsCharacter)
            .Select(goods => player.Tables.Get<CharacterData>(goods.ItemId))
            .Where(row => row.CanFight())
            .Prepend(soulmate)
            .DistinctBy(row => row.VersionCharIndex)
            .Take(player.Tables.Setting("start_squad_size"));
        foreach (var row in squad)
            player.AddCharacter(row).IsNew = false;
        account.RepresentativeUid = account.Characters[0].Uid;
        player.CreateDecks(account.Characters);
    }

    /// <summary>
    /// The kit's cards that are only material, beside the squad that the first run has formed, so that a heroine's
    /// first level up has something to take.
    /// </summary>
    public static void GrantStarterTraining(this Player player)
    {
        foreach (var goods in player.StarterKit().Where(player.IsCharacter))
            if (player.Tables.Get<CharacterData>(goods.ItemId) is var row && !row.CanFight())
                for (var copy = 0; copy < goods.Count; copy++)
                    player.AddCharacter(row).IsNew = false;
    }

    /// <summary>What the kit grants at once; what comes by letter waits for the first entry to the lobby.</summary>
    static IEnumerable<Goods> StarterKit(this Player player) =>
        player
            .Tables.All<StarterKitData>(row => string.IsNullOrEmpty(row.Letter))
            .Select(row => new Goods(row.ItemID, row.Count));

    static bool IsCharacter(this Player player, Goods goods) =>
        goods.KindIn(player.Tables) == eMailDirectionType.Character;
}
