/*
 * Shows and pays the reward for the arena period before the current one. List and Receive both
 * look up the rank recorded for that period; Receive also finds the reward bracket for it, marks
 * the period as paid and grants the goods. PeriodRanks and RewardedPeriod in the arena state
 * decide together whether anything is left to collect.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Arena;

/// <summary>The period's reward, paid once by the rank with which the last period ended.</summary>
static class RewardRoutes
{
    [Route(Api.CarnivalRewardListupQuery)]
    public static CarnivalRewardListupResponseT List(Player player, CarnivalRewardListupRequestT request)
    {
        var arena = player.ArenaNow();
        // While Period is 0 this is -1, the value that RewardedPeriod starts with, so List shows
        // nothing to collect.
        var last = player.Period() - 1;
        var rank = arena.PeriodRanks.GetValueOrDefault(last);
        return new()
        {
            RewardRanking = rank,
            RewardRankingPoint = arena.RankPoint ?? 0,
            RewardRating = player.RateOf(rank),
            // Nothing to collect reads as collected.
            RewardReceived = rank == 0 || arena.RewardedPeriod == last ? 1 : 0,
            RemainTime = player.PeriodRestSeconds(),
        };
    }

    [Route(Api.CarnivalRewardReceiveQuery)]
    public static CarnivalRewardReceiveResponseT Receive(Player player, CarnivalRewardReceiveRequestT request)
    {
        var arena = player.ArenaNow();
        var last = player.Period() - 1;
        Refusal.Unless(arena.PeriodRanks.TryGetValue(last, out var rank), ErrorKey.NotEarned);
        Refusal.Unless(arena.RewardedPeriod != last, ErrorKey.AlreadyReceived);
        var row = player.BracketOf(rank) ?? throw new Refusal(ErrorKey.NotEarned);
        // Set only after the bracket is found, so a refusal above does not use up the reward.
        arena.RewardedPeriod = last;
        player.Grant(new Goods(row.CarnivalPointID, row.CarnivalPointValue), new Goods(row.GoldID, row.GoldValue));
        return new()
        {
            RewardID = row.ID,
            RewardRanking = rank,
            RewardRankingPoint = arena.RankPoint ?? 0,
            RewardRating = player.RateOf(rank),
            RewardReceived = 1,
            RemainCarnivalPoints = player.Balance(Currency.ArenaPoints),
            RemainGold = player.Balance(Currency.Gold),
        };
    }

    /// <summary>
    /// The share of the ranked in per cent, rounded up; the 1 added to the simulated players is the
    /// player. With 199 of them, rank 3 is 1.5 per cent and gives 2. Rank 0 means that no rank was
    /// recorded.
    /// </summary>
    static int RateOf(this Player player, int rank) =>
        rank == 0 ? 0 : (int)Math.Ceiling(rank * 100.0 / (player.Tables.All<CarnivalRankerData>().Length + 1));

    /// <summary>
    /// The first bracket that holds the rank: below type 10 a bracket names the last rank that it holds, from type 10 on
    /// the share of the ranked in per cent.
    /// </summary>
    static CarnivalRankRewardData? BracketOf(this Player player, int rank)
    {
        // Brackets are tried in order of RankType, so the rank brackets below 10 come before the
        // percentage ones and a high rank gets its own bracket first.
        int rate = player.RateOf(rank);
        return player
            .Tables.All<CarnivalRankRewardData>(row => row.ID > 0)
            .OrderBy(row => row.RankType)
            .FirstOrDefault(row => (row.RankType < 10 ? rank : rate) <= LastNumberIn(row.RankName));
    }

    /// <summary>
    /// Reads the name from its end: a name such as "11-50" gives 50, and "5%" gives 5. A name
    /// without digits, or with a number too large for an int, gives int.MaxValue and so a bracket
    /// that holds everyone.
    /// </summary>
    static int LastNumberIn(string name)
    {
        var digits = new string([.. name.Reverse().SkipWhile(c => !char.IsDigit(c)).TakeWhile(char.IsDigit).Reverse()]);
        return int.TryParse(digits, out var number) ? number : int.MaxValue;
    }
}
