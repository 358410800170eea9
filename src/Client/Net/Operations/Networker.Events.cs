/*
 * Sends the client's calls about running events, the event ranking and its reward, the event shop
 * and growth events, and takes their replies apart. A public method starts with Call, adds a body
 * where the request has fields, and gives Send a lambda that runs on the typed reply. What the
 * lambda returns goes to the caller's callback, while lasting state goes into the shared store
 * under DataKeys. The two ranking list-ups store nothing, so the callback is the place to get
 * their values.
 */
using protocols;
using Quillane.Client.Modes;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Running events, their ranking and shop, and growth events.
public sealed partial class Networker
{
    /// <summary>
    /// The callback carries no data: StoreRunningEvents files the reply, and the caller then reads
    /// HotTimeInfo and EventModeInfo from the store.
    /// </summary>
    public void EventEnter(ReplyCallback? onResponse) =>
        Call(Api.EventEnter)
            .Failure("EventEnter query failure. [{0} / {1}]")
            .Send(onResponse, (EventEnterResponse reply) => StoreRunningEvents(reply));

    /// <summary>Hands over the player's own row and the ranking.</summary>
    public void EventRankingListupQuery(ReplyCallback<EventRankInfo?, List<EventRankInfo>?>? onResponse) =>
        Call(Api.EventRankingListupQuery)
            .Failure("Event Ranking listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: (null, null),
                (EventRankingListupResponse reply) =>
                    (RankRow(reply.Myranking.Required()), [.. Each(reply.RankingsLength, reply.Rankings, RankRow)])
            );

    /// <summary>Hands over [whether the reward was received, seconds left], and whether it can be collected now.</summary>
    public void EventRankingRewardListupQuery(ReplyCallback<List<int>, bool>? onResponse) =>
        Call(Api.EventRankingRewardListupQuery)
            .Failure("Event rank listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: ([], false),
                (EventRankingRewardListupResponse reply) =>
                    ([reply.RewardReceived, reply.RemainTime], reply.IsRewardTime)
            );

    /// <summary>
    /// Sends no body and hands nothing over, so a result screen takes the reward from the four
    /// EventReward keys.
    /// </summary>
    public void EventRankingRewardReceiveQuery(ReplyCallback? onResponse) =>
        Call(Api.EventRankingRewardReceiveQuery)
            .Failure("Event Ranking Reward Receive query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (EventRankingRewardReceiveResponse reply) =>
                {
                    // These four keys come from one reply and describe one reward. Read them
                    // together, because the next claim overwrites them.
                    Store(DataKeys.EventRewardId, reply.RewardID);
                    Store(DataKeys.EventRewardRanking, reply.RewardRanking);
                    Store(DataKeys.EventRewardRankingPoint, reply.RewardRankingPoint);
                    Store(DataKeys.EventRewardRating, reply.RewardRating);
                    // Takes the count as the reply states it; nothing is added up here.
                    Store(DataKeys.MailCount, reply.MailCount);
                }
            );

    /// <summary>Hands over the event's period as text.</summary>
    public void EventShopEnterQuery(ReplyCallback<string>? onResponse) =>
        Call(Api.EventShopEnterQuery)
            .Failure("Event Shop Enter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: "",
                (EventShopEnterResponse reply) =>
                {
                    // UserRemainCoinQuery fills this key too, so the later of the two replies
                    // decides the balance. The cast gives the value the ulong type used for it.
                    Store(DataKeys.UserEventCoin, (ulong)reply.RemainPoint);
                    return reply.EventPeriod ?? "";
                }
            );

    /// <summary>Hands over the uid of the event to show first.</summary>
    public void GrowthEventEnter(ReplyCallback<ulong>? onResponse) =>
        Call(Api.GrowthEventEnter)
            .Send(
                onResponse,
                fallback: 0ul,
                (GrowthEventEnterResponse reply) =>
                {
                    // Replaces the whole stored list, with one packet built for each row of the
                    // reply.
                    Store(
                        DataKeys.GrowthEvent,
                        Each(reply.GrowthEventsLength, reply.GrowthEvents, growth => new GrowthEventDataPacket(growth))
                    );
                    // This uid is not stored, so a caller that needs it later has to keep it.
                    return reply.DefaultEventUid;
                }
            );

    /// <summary>
    /// The stored GrowthEvent list stays as it was after a claim. A screen that shows claimed
    /// rewards has to use the returned packet or call GrowthEventEnter again.
    /// </summary>
    public void GrowthEventReward(
        ulong eventUId,
        int rewardType,
        int growthID,
        ReplyCallback<GrowthEventRewardPacket>? onResponse
    ) =>
        Call(Api.GrowthEventReward)
            .Body(
                new GrowthEventRewardReceiveRequestT
                {
                    EventUID = eventUId,
                    RewardType = rewardType,
                    GrowthID = growthID,
                }
            )
            .Send(
                onResponse,
                fallback: new(),
                (GrowthEventRewardReceiveResponse reply) =>
                {
                    Store(DataKeys.MailCount, reply.MailCount);
                    // The fields come from the reply and not from the arguments; RewardID is known
                    // from the reply alone.
                    return new GrowthEventRewardPacket
                    {
                        EventUID = reply.EventUID,
                        RewardType = reply.RewardType,
                        RewardID = reply.RewardID,
                        GrowthID = reply.GrowthID,
                    };
                }
            );

    /// <summary>
    /// Takes the interface and not one reply type, so a reply that implements IRunningEventsReply
    /// can be filed the same way.
    /// </summary>
    void StoreRunningEvents(IRunningEventsReply reply)
    {
        Store(DataKeys.HotTimeInfo, Packets(reply.EventHottimeLength, reply.EventHottime));
        Store(DataKeys.EventModeInfo, Packets(reply.EventModeLength, reply.EventMode));
    }

    /// <summary>
    /// Serves the player's own row and the ranking rows alike. A name left out of the reply becomes
    /// an empty string.
    /// </summary>
    static EventRankInfo RankRow(EventRankingUser user) =>
        new(user.Userid, user.UserLevel, user.UserName ?? "", user.Rank, user.RankPoint, user.Limiter);
}
