/*
 * Claims attendance rewards, one operation for the daily check-in and one for each event. The
 * daily call sends no id and stores its whole reply, in which callers find the reward ids for the
 * events. An event call sends such an id back and passes the rewards in the reply to StoreGranted
 * under a key of its own, so the result of one event does not overwrite another's. The callbacks
 * carry no data, so the outcome is read from the cache.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The daily attendance and the six attendance events, whose reward ids the daily reply names.
public sealed partial class Networker
{
    /// <summary>
    /// Has no parameters and sends no body, so the client does not say which day it is claiming.
    /// </summary>
    public void AttendRewardDaily(ReplyCallback? onResponse) =>
        Call(Api.AttendRewardDaily)
            .Failure("AttendRewardDaily query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AttendRewardDailyResponse reply) =>
                {
                    // The packet keeps the whole reply, because the event operations need the
                    // reward ids from it later.
                    Store(DataKeys.AttendRewardDaily, new AttendRewardDailyPacket(reply));
                    // The day's gift and the streak's are granted with the check-in; their counts are 0 once it is done.
                    CountGranted(reply.DailyAttendRewardItemID, reply.DailyAttendRewardItemCount);
                    // The streak's gift has its own item id and count, so it needs a call of its
                    // own. With 5 of the day's item and 10 of the streak's, CountGranted runs once
                    // with 5 and once with 10, even if both are the same item.
                    CountGranted(reply.ConsAttendRewardItemID, reply.ConsAttendRewardItemCount);
                }
            );

    /// <summary>
    /// The id is sent as it is given, without a check against the stored daily reply, so the caller
    /// must pass the one meant for this event.
    /// </summary>
    public void AttendRewardComebackQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardComebackQuery)
            .Body(new AttendRewardComebackRequestT { ComebackRewardID = rewardId })
            .Failure("AttendRewardComeback query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AttendRewardComebackResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // One claim may grant several rewards, so the whole vector is turned into
                    // packets; a length of 0 gives an empty array.
                    StoreGranted(DataKeys.AttendRewardComeback, Packets(reply.RewardsLength, reply.Rewards));
                }
            );

    /// <summary>
    /// Takes the same steps as the comeback reward, but the request has its own id field and the
    /// result its own key. An id from another event's field would still compile, as they are all
    /// plain ints.
    /// </summary>
    public void AttendRewardNewUserQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardNewUserQuery)
            .Body(new AttendRewardNewUserRequestT { NewUserRewardID = rewardId })
            .Failure("AttendRewardNewUser query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AttendRewardNewUserResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    StoreGranted(DataKeys.AttendRewardNewUser, Packets(reply.RewardsLength, reply.Rewards));
                }
            );

    /// <summary>
    /// The three event types, in the request, the reply and the key, must name the same event when
    /// this is copied for a new one.
    /// </summary>
    public void AttendRewardXmasQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardXmasQuery)
            .Body(new AttendRewardXmasRequestT { XmasRewardID = rewardId })
            .Failure("AttendRewardXmasQuery query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AttendRewardXmasResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    StoreGranted(DataKeys.AttendRewardXmas, Packets(reply.RewardsLength, reply.Rewards));
                }
            );

    /// <summary>
    /// Sets no failure text of its own, unlike the Christmas operation above.
    /// </summary>
    public void AttendRewardNewYearQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardNewYearQuery)
            .Body(new AttendRewardNewYearRequestT { NewYearRewardID = rewardId })
            .Send(
                onResponse,
                (AttendRewardNewYearResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    StoreGranted(DataKeys.AttendRewardNewYear, Packets(reply.RewardsLength, reply.Rewards));
                }
            );

    /// <summary>
    /// Only the rewards are taken from this reply; no guide id is stored here. The protocol types
    /// say LunarYear where the operation and the key say LunarNewYear.
    /// </summary>
    public void AttendRewardLunarNewYearQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardLunarNewYearQuery)
            .Body(new AttendRewardLunarYearRequestT { LunarYearRewardID = rewardId })
            .Send(
                onResponse,
                (AttendRewardLunarYearResponse reply) =>
                    StoreGranted(DataKeys.AttendRewardLunarNewYear, Packets(reply.RewardsLength, reply.Rewards))
            );

    /// <summary>
    /// Stores the rewards alone, as the lunar new year operation does, but with a failure text.
    /// </summary>
    public void AttendRewardOpenEventQuery(int rewardId, ReplyCallback? onResponse) =>
        Call(Api.AttendRewardOpenEventQuery)
            .Body(new AttendRewardOpenEventRequestT { OpenEventRewardID = rewardId })
            .Failure("AttendRewardOpenEventQuery query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AttendRewardOpenEventResponse reply) =>
                    StoreGranted(DataKeys.AttendRewardOpenEvent, Packets(reply.RewardsLength, reply.Rewards))
            );
}
