using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Arena;

/// <summary>The arena's settings, the day's challenges, the period and the player's standing among the simulated players.</summary>
static class ArenaRules
{
    public const string ChallengesKey = "pvp_challenge_count";

    /// <summary>The rows of the Battle page; the opponents on offer fill them.</summary>
    public const int OpponentRows = 4;

    /// <summary>The ranking points that a win takes from the loser.</summary>
    public const int WinPoints = 20;

    /// <summary>The ranking points that a loss costs.</summary>
    public const int LossPoints = 10;

    /// <summary>The wins in a row that make a set, and the arena points that a set pays on top.</summary>
    public const int SetLength = 3;
    public const int SetBonus = 30;

    /// <summary>The periods are counted from a Monday, at local midnight.</summary>
    static readonly DateTime FirstPeriod = new(2024, 1, 1);

    /// <summary>The arena state, with the day's challenges renewed at the first request of a new day.</summary>
    public static ArenaState ArenaDay(this Player player)
    {
        var arena = player.Account.Arena;
        if (arena.Day != player.Today)
            (arena.Day, arena.ChallengesLeft, arena.TopUps) = (player.Today, player.Tables.Setting(ChallengesKey), 0);
        return arena;
    }

    /// <summary>
    /// The arena state brought up to now: the day's challenges, the first points, the rank with which the last period
    /// ended, the attacks that the defence deck met meanwhile and a first choice of opponents.
    /// </summary>
    public static ArenaState ArenaNow(this Player player)
    {
        var arena = player.ArenaDay();
        arena.RankPoint ??= player.Tables.Setting("pvp_start_rankpoint", 1000);
        int period = player.Period();
        if (arena.SeenPeriod >= 0 && arena.SeenPeriod < period)
            arena.PeriodRanks[arena.SeenPeriod] = player.Standing().Rank;
        arena.SeenPeriod = period;
        player.PlayAttacks();
        if (arena.Opponents.Count == 0)
            player.DrawOpponents();
        return arena;
    }

    public static int Period(this Player player) =>
        (int)Math.Floor((player.Now.DateTime - FirstPeriod).TotalDays / PeriodDays(player));

    /// <summary>Whole seconds until the current period ends.</summary>
    public static int PeriodRestSeconds(this Player player)
    {
        var end = FirstPeriod.AddDays((player.Period() + 1) * PeriodDays(player));
        return (int)Math.Max(0, (end - player.Now.DateTime).TotalSeconds);
    }

    static int PeriodDays(Player player) => Math.Max(1, player.Tables.Setting("pvp_period_days", 7));

    /// <summary>Whole seconds until the opponents may be refreshed for free.</summary>
    public static int RefreshRestSeconds(this Player player)
    {
        if (player.Account.Arena.RefreshedAt is not { } refreshed)
            return 0;
        var free = refreshed.AddSeconds(player.Tables.Setting("pvp_refresh_time"));
        return (int)Math.Max(0, Math.Ceiling((free - player.Now).TotalSeconds));
    }

    /// <summary>The price in gems of the next top-up, which rises with the day's top-ups.</summary>
    public static int TopUpCost(this Player player) =>
        player.Tables.Setting("pvp_topup_cash", 50) * (player.Account.Arena.TopUps + 1);

    public static IEnumerable<Ranker> Rankers(this Player player) =>
        player.Tables.All<CarnivalRankerData>().Select(row => Ranker.From(row, player));

    public static Ranker RankerOf(this Player player, ulong userUid) =>
        player.Rankers().FirstOrDefault(ranker => ranker.UserUid == userUid)
        ?? throw new Refusal(ArenaErrors.NoOpponent);

    /// <summary>The ranking: everyone by points, the player ahead of those with as many.</summary>
    public static List<(int Rank, Ranker? Ranker)> Ranking(this Player player)
    {
        var own = player.Account.Arena.RankPoint ?? 0;
        var entries = player
            .Rankers()
            .Select(ranker => (Points: ranker.Points, Ranker: (Ranker?)ranker))
            .Append((Points: own, Ranker: null))
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.Ranker is null ? 0 : 1)
            .ThenBy(entry => entry.Ranker?.Row.ID ?? 0)
            .ToList();
        return [.. entries.Select((entry, index) => (index + 1, entry.Ranker))];
    }

    /// <summary>The player's rank, and it as a share of all the ranked in per cent.</summary>
    public static (int Rank, int Rate) Standing(this Player player)
    {
        var ranking = player.Ranking();
        int rank = ranking.First(entry => entry.Ranker is null).Rank;
        return (rank, (int)Math.Ceiling(rank * 100.0 / ranking.Count));
    }

    public static int RankOf(this Player player, Ranker ranker) =>
        player.Ranking().First(entry => entry.Ranker?.Row.ID == ranker.Row.ID).Rank;

    /// <summary>
    /// The power of the player's defence deck as it fights, against which the opponents are chosen and the attackers
    /// play: a heroine out on a mission stays behind.
    /// </summary>
    public static int DefencePower(this Player player)
    {
        var deck = player.Account.Decks.FirstOrDefault(deck => deck.Type == DeckType.Defence);
        return deck is null ? 0 : player.PowerOf(deck);
    }

    /// <summary>Fills the Battle page: two of the nearest weaker players and two of the nearest stronger ones.</summary>
    public static void DrawOpponents(this Player player)
    {
        var arena = player.Account.Arena;
        int power = player.DefencePower();
        var rankers = player.Rankers().OrderBy(ranker => ranker.Power).ToList();
        var weaker = rankers.Where(ranker => ranker.Power < power).Reverse().Take(3).ToList();
        var stronger = rankers.Where(ranker => ranker.Power >= power).Take(3).ToList();
        var chosen = new List<Ranker>();
        chosen.AddRange(player.Pick(weaker, OpponentRows / 2));
        chosen.AddRange(player.Pick(stronger, OpponentRows - chosen.Count));
        chosen.AddRange(player.Pick([.. weaker.Concat(stronger).Except(chosen)], OpponentRows - chosen.Count));
        arena.Opponents = [.. chosen.Select(ranker => new ArenaOpponent(ranker.Row.ID))];
    }

    /// <summary>
    /// Plays an attack of a simulated player on the defence deck for every interval that has passed since the last
    /// one, the stronger one being likelier to win. The history keeps the newest few.
    /// </summary>
    public static void PlayAttacks(this Player player)
    {
        const int Kept = 20;
        var arena = player.Account.Arena;
        var every = TimeSpan.FromMinutes(Math.Max(1, player.Tables.Setting("pvp_attack_minutes", 90)));
        if (arena.AttacksUntil is not { } until)
        {
            arena.AttacksUntil = player.Now;
            return;
        }
        var steps = Math.Min(Kept, (int)((player.Now - until) / every));
        if (steps <= 0)
            return;
        // The attackers are players of about the defence deck's power, as the opponents are.
        int defence = Math.Max(1, player.DefencePower());
        var rankers = player.Rankers().OrderBy(ranker => Math.Abs(ranker.Power - defence)).Take(6).ToList();
        for (int step = 1; step <= steps; step++)
        {
            var attacker = rankers[player.Random.Next(rankers.Count)];
            double chance = attacker.Power / (double)(attacker.Power + defence);
            arena.History.Add(
                new(player.Account.NextUid(), attacker.Row.ID, until + step * every)
                {
                    Result = player.Random.NextDouble() < chance ? 1 : 0,
                }
            );
        }
        arena.AttacksUntil = until + steps * every;
        if (arena.History.Count > Kept)
            arena.History.RemoveRange(0, arena.History.Count - Kept);
    }

    static IEnumerable<Ranker> Pick(this Player player, List<Ranker> from, int count)
    {
        var left = from.ToList();
        for (int i = 0; i < count && left.Count > 0; i++)
        {
            var picked = left[player.Random.Next(left.Count)];
            left.Remove(picked);
            yield return picked;
        }
    }
}

/// <summary>The arena's own refusals.</summary>
static class ArenaErrors
{
    public const string LackChallenges = "server_error_lack_challenge_count";
    public const string NoOpponent = "server_error_no_opponent";
    public const string NotYet = "server_error_not_yet";
    public const string SoldOut = "server_error_sold_out";
}
