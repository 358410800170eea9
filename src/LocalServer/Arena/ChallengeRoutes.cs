using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Challenge;
using Quillane.LocalServer.Raid;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Arena;

/// <summary>The challenge hub, which shows the plays left of each side mode.</summary>
static class ChallengeRoutes
{
    /// <summary>The modes that the server keeps plays for; the others keep the look that the hub gives them.</summary>
    [Route(Api.EnterChallengeMode)]
    public static EnterChallengeModeResponseT Enter(Player player, EnterChallengeModeRequestT request)
    {
        var arena = player.ArenaDay();
        return new()
        {
            Remains =
            [
                new()
                {
                    Mode = BattleMode.PvpBattle,
                    Remains = arena.ChallengesLeft,
                    MaxRemains = player.Tables.Setting(ArenaRules.ChallengesKey),
                },
                player.RaidPlays(),
                player.Plays(BonusRoutes.BonusMode),
                player.Plays(BonusRoutes.StrategyMode),
                player.AbyssPlays(),
            ],
            WeekDay = (int)player.Now.DayOfWeek,
        };
    }
}
