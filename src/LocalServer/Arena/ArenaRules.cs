namespace Quillane.LocalServer.Arena;

/// <summary>The arena's settings, and the day's challenges.</summary>
static class ArenaRules
{
    public const string ChallengesKey = "pvp_challenge_count";

    /// <summary>The arena state, with the day's challenges renewed at the first request of a new day.</summary>
    public static ArenaState ArenaDay(this Player player)
    {
        var arena = player.Account.Arena;
        if (arena.Day != player.Today)
            (arena.Day, arena.ChallengesLeft, arena.TopUps) = (
                player.Today,
                player.Tables.Setting(ChallengesKey),
                0
            );
        return arena;
    }
}
