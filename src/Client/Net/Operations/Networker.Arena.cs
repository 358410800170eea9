/*
 * Sends the arena lobby's requests, each as one chain: Call picks the operation, Body and Failure
 * add a payload and a failure text where the operation has them, and Send pairs the caller's
 * callback with a handler for the typed reply. A handler writes lists and balances to the cache
 * under DataKeys, returns figures for the callback, or does both. Figures handed over as a list
 * are known only by their position, so a change of order must be made in the handler and in its
 * callers together. The fallback for such a list is empty, so callers should check the count
 * before they read by position.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The arena's lobby: opponents, defence, ranking and the season reward.
public sealed partial class Networker
{
    /// <summary>
    /// Hands over [rank, rank rate, rank points, arena points, challenges left, seconds left in the period, seconds until
    /// a free refresh, top-ups today, price of the next top-up, most challenges].
    /// </summary>
    public void CarnivalBattleEnterQuery(ReplyCallback<List<int>>? onResponse) =>
        Call(Api.CarnivalBattleEnterQuery)
            .Failure("carnival battle enter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CarnivalBattleEnterResponse reply) =>
                    [
                        reply.OwnRankingPos,
                        reply.OwnRankingRate,
                        reply.OwnRankingPoint,
                        reply.OwnCarnivalPoints,
                        reply.OwnCarnivalRemains,
                        reply.OwnRestTime,
                        reply.OwnRefreshTime,
                        reply.OwnTopUpCount,
                        reply.ResetCost,
                        reply.OwnCarnivalRemainMax,
                    ]
            );

    /// <summary>
    /// The callback carries no data: the opponents are read from the CarnivalBattleDecks entry,
    /// which is written before the handler ends. Each builds the array from the reply's length and
    /// its indexed accessor, so a length of 0 gives an empty list of opponents.
    /// </summary>
    public void CarnivalBattleListupQuery(ReplyCallback? onResponse) =>
        Call(Api.CarnivalBattleListupQuery)
            .Failure("carnival battle listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CarnivalBattleListupResponse reply) =>
                    Store(DataKeys.CarnivalBattleDecks, Each(reply.CarnivalDecksLength, reply.CarnivalDecks))
            );

    /// <summary>Hands over the seconds until the next free refresh.</summary>
    public void CarnivalBattleRefreshQuery(bool isRuby, ReplyCallback<int>? onResponse) =>
        Call(Api.CarnivalBattleRefreshQuery)
            .Body(new CarnivalBattleRefreshRequestT { RubyRefresh = isRuby })
            .Failure("carnival battle refresh query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0,
                (CarnivalBattleRefreshResponse reply) =>
                {
                    // The guide id, the opponents and the balance all go to the cache, and only
                    // the waiting time is returned. A caller that needs the new opponents has to
                    // read them from the cache.
                    StoreGuide(reply.CompleteGuideID);
                    // This is the same entry that CarnivalBattleListupQuery fills, so a refresh
                    // needs no second listing to show the new opponents.
                    Store(DataKeys.CarnivalBattleDecks, Each(reply.CarnivalDecksLength, reply.CarnivalDecks));
                    // The reply gives the balance that is left, not the price paid, so it is
                    // stored as it comes and nothing is subtracted here. With 500 before and a
                    // price of 50, the reply's 450 is what gets stored.
                    Store(DataKeys.UserHardCoin, (ulong)reply.RemainCash);
                    return reply.RemainRefreshTime;
                }
            );

    /// <summary>Buys more challenges, and hands over [challenges left, top-ups today, price of the next top-up].</summary>
    public void CarnivalBattleChallengeCountQuery(ReplyCallback<List<int>>? onResponse) =>
        Call(Api.CarnivalBattleChallengeCountQuery)
            .Failure("carnival battle topup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CarnivalBattlePointTopupResponse reply) =>
                {
                    // This reply has a guide id and a balance as well, and both go to the cache
                    // because the returned list has no place for them.
                    StoreGuide(reply.CompleteGuideID);
                    Store(DataKeys.UserHardCoin, (ulong)reply.RemainHardCoin);
                    // These three figures also stand in the list of CarnivalBattleEnterQuery, at
                    // indexes 4, 7 and 8, while here they are at 0, 1 and 2. A screen that keeps
                    // the longer list must copy them across by those positions.
                    return [reply.RemainBattle, reply.TodayTopUpCount, reply.ResetCost];
                }
            );

    /// <summary>Saves when the defending partner uses the special attack, and hands over what the server kept.</summary>
    public void PvpDefenceLimiterQuery(int currentLimiterType, ReplyCallback<int>? onResponse) =>
        Call(Api.PvpDefenceLimiterQuery)
            .Body(new PvpDefenceLimiterTypeSaveRequestT { DefenceLimiterType = currentLimiterType })
            .Failure("carnival defence limiter query failure. [{0} / {1}]")
            .Send(onResponse, fallback: 0, (PvpDefenceLimiterTypeSaveResponse reply) => reply.DefenceLimiterType);

    /// <summary>
    /// What is stored under CarnivalHistorys is the reply's list of battles, not defence decks; the
    /// decks are handled by CarnivalDefenceDeckSave. The request has no body, so the caller cannot
    /// narrow the list.
    /// </summary>
    public void CarnivalDefenceListupQuery(ReplyCallback? onResponse) =>
        Call(Api.CarnivalDefenceListupQuery)
            .Failure("carnival defence listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CarnivalDefenceListupResponse reply) =>
                    Store(DataKeys.CarnivalHistorys, Each(reply.CarnivalBattlesLength, reply.CarnivalBattles))
            );

    /// <summary>The reply's decks replace the stored decks of every type.</summary>
    public void CarnivalDefenceDeckSave(IReadOnlyList<BattleDeckPacket> decks, ReplyCallback? onResponse) =>
        Call(Api.CarnivalDefenceDeckSave)
            .Body(b => CarnivalDefenceDeckSaveRequest.CreateCarnivalDefenceDeckSaveRequest(b, CreateDeckVector(decks)))
            .Failure("Carnival Defence Deck Save update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CarnivalDefenceDeckSaveResponse reply) =>
                    Store(DataKeys.UserBattleDecks, Packets(reply.DecksLength, reply.Decks))
            );

    /// <summary>
    /// No body is sent, so the caller cannot ask for a page or a range: the rankings that the reply
    /// holds are stored as one array.
    /// </summary>
    public void CarnivalRankingListupQuery(ReplyCallback? onResponse) =>
        Call(Api.CarnivalRankingListupQuery)
            .Failure("carnival pvprank listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CarnivalRankingListupResponse reply) =>
                    Store(DataKeys.CarnivalRankings, Each(reply.RankingsLength, reply.Rankings))
            );

    /// <summary>Hands over [rank, rank points, rating, whether it was received, seconds left].</summary>
    public void CarnivalRewardListupQuery(ReplyCallback<List<int>>? onResponse) =>
        Call(Api.CarnivalRewardListupQuery)
            .Send(
                onResponse,
                fallback: [],
                (CarnivalRewardListupResponse reply) =>
                    [
                        reply.RewardRanking,
                        reply.RewardRankingPoint,
                        reply.RewardRating,
                        reply.RewardReceived,
                        reply.RemainTime,
                    ]
            );

    /// <summary>
    /// Unlike CarnivalRewardListupQuery, which only hands its figures over, this operation stores
    /// them one by one and gives the callback nothing. Whoever shows the reward reads the entries
    /// after the callback has come.
    /// </summary>
    public void CarnivalRewardReceiveQuery(ReplyCallback? onResponse) =>
        Call(Api.CarnivalRewardReceiveQuery)
            .Send(
                onResponse,
                (CarnivalRewardReceiveResponse reply) =>
                {
                    Store(DataKeys.CarnivalRewardId, reply.RewardID);
                    Store(DataKeys.CarnivalRewardRanking, reply.RewardRanking);
                    Store(DataKeys.CarnivalRewardRankingPoint, reply.RewardRankingPoint);
                    Store(DataKeys.CarnivalRewardRating, reply.RewardRating);
                    Store(DataKeys.CarnivalRewardReceived, reply.RewardReceived);
                    // The arena points and the soft coins are totals that remain after the reward,
                    // so they are stored directly. Adding the reward to them again would count it
                    // twice.
                    Store(DataKeys.CarnivalPoint, reply.RemainCarnivalPoints);
                    // The soft coin entry holds a uint, whereas the hard coin entry takes a ulong,
                    // so the two casts are not interchangeable.
                    Store(DataKeys.UserSoftCoin, (uint)reply.RemainGold);
                    StoreGuide(reply.CompleteGuideID);
                }
            );
}
