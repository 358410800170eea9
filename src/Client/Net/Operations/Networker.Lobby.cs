/*
 * Serves the lobby: popups, banners, notices, option flags, notification settings, coupons, coins,
 * counters, energy, the daily draw, the chat address and the tutorial. Most replies are filed in
 * the shared store for screens to read, while values needed once go to the callback. Several
 * replies write the same keys, such as MailCount and UserEventCoin, and the latest reply wins.
 * Requests are made either from an object with named fields or by hand with the FlatBuffers
 * builder, where strings must be finished before the table is started.
 */
using System.Net;
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// What the lobby shows and its small actions, and the tutorial's two operations.
public sealed partial class Networker
{
    /// <summary>
    /// Stores the popup rows as the protocol delivers them, without wrapping them in packets;
    /// banners and notices are kept the same way.
    /// </summary>
    public void ListupEventQuery(ReplyCallback? onResponse) =>
        Call(Api.ListupEventQuery)
            .Failure("listup event query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LoginEventPopupResponse reply) =>
                    Store(DataKeys.EventInfos, Each(reply.PopuplistLength, reply.Popuplist))
            );

    /// <summary>Hands over the time after which the banner strip moves on by itself.</summary>
    public void ListupMainBannerInfoQuery(ReplyCallback<int>? onResponse) =>
        Call(Api.ListupMainBannerInfoQuery)
            .Failure("listup mainNannerInfo query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0,
                (MainBannerInfoResponse reply) =>
                {
                    Store(DataKeys.MainBannerInfo, Each(reply.BannerListLength, reply.BannerList));
                    // The list is stored but this time is not, so the banner screen has to keep
                    // it. When the fallback is used, the value is 0.
                    return reply.AutoSwipeTime;
                }
            );

    /// <summary>
    /// Replaces the stored notices as a whole, so a notice missing from the new reply disappears.
    /// </summary>
    public void ListupNoticeQuery(ReplyCallback? onResponse) =>
        Call(Api.ListupNoticeQuery)
            .Failure("listup notice query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LoginNoticeInfoResponse reply) =>
                    Store(DataKeys.NoticeInfos, Each(reply.NoticeListLength, reply.NoticeList))
            );

    /// <summary>
    /// The array is null when the reply has no flags; an empty one is stored instead, so readers
    /// need no null check.
    /// </summary>
    public void OptionFlagQuery(ReplyCallback? onResponse) =>
        Call(Api.OptionFlagQuery)
            .Failure("option flags query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ToggleButtonResponse reply) => Store(DataKeys.OptionFlags, reply.GetToggleButtonsArray() ?? [])
            );

    /// <summary>The values are the push platform, then 1 or 0 for guild, raid, full energy and dispatch.</summary>
    public void NotificationSetQuery(string deviceToken, IReadOnlyList<sbyte> values, ReplyCallback? onResponse) =>
        Call(Api.NotificationSetQuery)
            .Body(b =>
            {
                // Has to come before the table starts, because FlatBuffers does not allow a string
                // to be created while a table is open.
                var token = b.CreateString(deviceToken);
                NotificationSetRequest.StartNotificationSetRequest(b);
                // The position in the list gives each value its meaning, so five entries in this
                // order are needed; a shorter list throws on the first missing index. After the
                // platform, 1, 0, 1, 0 means guild on, raid off, full energy on and dispatch off.
                NotificationSetRequest.AddPushPlatformType(b, values[0]);
                // Adds the offset of the string made above, not the text itself.
                NotificationSetRequest.AddPushDeviceToken(b, token);
                NotificationSetRequest.AddRecvGuild(b, values[1]);
                NotificationSetRequest.AddRecvRaid(b, values[2]);
                NotificationSetRequest.AddRecvApfull(b, values[3]);
                NotificationSetRequest.AddRecvDispatch(b, values[4]);
                return NotificationSetRequest.EndNotificationSetRequest(b);
            })
            .Failure("notification query failure. [{0} / {1}]")
            .Send<NotificationSetResponse>(onResponse);

    /// <summary>
    /// Asks about one action on one platform. The answer goes under a single key, so checking a
    /// second action overwrites the first.
    /// </summary>
    public void PlatformInteractionCheckQuery(
        PlatformInteractionType actionType,
        Platform runtimeOs,
        ReplyCallback? onResponse
    ) =>
        Call(Api.PlatformInteractionCheckQuery)
            .Body(b =>
            {
                // Both fields are plain values, so nothing has to be created before the table is
                // opened.
                PlatformInteractionCheckRequest.StartPlatformInteractionCheckRequest(b);
                PlatformInteractionCheckRequest.AddActionType(b, actionType);
                PlatformInteractionCheckRequest.AddRuntimeOs(b, runtimeOs);
                return PlatformInteractionCheckRequest.EndPlatformInteractionCheckRequest(b);
            })
            .Failure("platforminteraction check query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (PlatformInteractionCheckResponse reply) => Store(DataKeys.PlatformInteractionCheck, reply.Received)
            );

    /// <summary>
    /// Takes the same two values as the check, but stores just the mail count.
    /// PlatformInteractionCheck keeps its old value until the check is run again.
    /// </summary>
    public void PlatformInteractionRewardQuery(
        PlatformInteractionType actionType,
        Platform runtimeOs,
        ReplyCallback? onResponse
    ) =>
        Call(Api.PlatformInteractionRewardQuery)
            .Body(b =>
            {
                PlatformInteractionRewardRequest.StartPlatformInteractionRewardRequest(b);
                PlatformInteractionRewardRequest.AddActionType(b, actionType);
                PlatformInteractionRewardRequest.AddRuntimeOs(b, runtimeOs);
                return PlatformInteractionRewardRequest.EndPlatformInteractionRewardRequest(b);
            })
            .Failure("platforminteraction reward query failure. [{0} / {1}]")
            .Send(onResponse, (PlatformInteractionRewardResponse reply) => Store(DataKeys.MailCount, reply.MailCount));

    /// <summary>Only the local server answers this; it stands in for the coupon service.</summary>
    public void RedeemCoupon(string code, ReplyCallback<RewardPacket?>? onResponse) =>
        Call(Api.RedeemCoupon)
            .Body(new CouponRedeemRequestT { Code = code })
            .Failure("coupon redeem failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: null,
                (CouponRedeemResponse reply) =>
                {
                    Store(DataKeys.MailCount, reply.MailCount);
                    // Item id and count are renamed to the reward fields, so the coupon result can
                    // be shown like any other RewardPacket. The fallback is null, which the caller
                    // must allow for.
                    return new RewardPacket { RewardId = reply.ItemId, RewardCount = reply.ItemCount };
                }
            );

    /// <summary>
    /// Keeps the event coins and the friendship points: the friends screen asks for the purse after sending coins,
    /// whose replies carry none.
    /// </summary>
    public void UserRemainCoinQuery(ReplyCallback? onResponse) =>
        Call(Api.UserRemainCoinQuery)
            .Failure("user remain coin query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (UserRemainCoinResponse reply) =>
                {
                    // EventShopEnterQuery writes this key too, from the points that its own reply
                    // reports.
                    Store(DataKeys.UserEventCoin, reply.RemainEventCoin);
                    Store(DataKeys.UserCasualCoin, reply.RemainCasualCoin);
                }
            );

    /// <summary>Hands over [paid rubies, free rubies] and a comment for the player.</summary>
    public void UserRemainRubyQuery(ReplyCallback<List<ulong>, string>? onResponse) =>
        Call(Api.UserRemainRubyQuery)
            .Send(
                onResponse,
                fallback: ([], ""),
                (UserRemainRubyResponse reply) =>
                    ([reply.RemainRubyPaid, reply.RemainRubyFree], reply.CommentForUser ?? "")
            );

    /// <summary>
    /// Refreshes the lobby's counters in one call. They are counts from the server and are not
    /// worked out from the stored lists.
    /// </summary>
    public void WaitCounters(ReplyCallback? onResponse) =>
        Call(Api.WaitCounters)
            .Failure("api/wait/counters query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (WaitCountersResponse reply) =>
                {
                    Store(DataKeys.WaitCountMission, reply.WaitMissionRewards);
                    // Shares its key with the mail count in reward replies, so claiming a reward
                    // can update this counter without another call here.
                    Store(DataKeys.MailCount, reply.WaitReceiveMails);
                    Store(DataKeys.WaitCountCharacter, reply.WaitNewCharacters);
                    Store(DataKeys.WaitCountEquipment, reply.WaitNewEquipments);
                    Store(DataKeys.WaitCountContact, reply.WaitRewardContacts);
                    Store(DataKeys.WaitCountDispatch, reply.WaitDispatchComplete);
                    Store(DataKeys.WaitCountGuide, reply.WaitGuideComplete);
                    // Kept apart from FriendHasWaiting: answering a friend request renews that
                    // flag, but this count changes with the next WaitCounters reply.
                    Store(DataKeys.WaitCountFriend, reply.WaitStandbyFriends);
                    Store(DataKeys.WaitCountRaid, reply.WaitRaidCrashes);
                }
            );

    /// <summary>
    /// Sends no amount; the new energy arrives with the user info of the reply.
    /// </summary>
    public void ChargeEnergy(ReplyCallback? onResponse) =>
        Call(Api.ChargeEnergy)
            .Failure("charge energy query failure. [{0} / {1}]")
            .Send(onResponse, (ChargeEnergyResponse reply) => ResetUserInfo(reply.UserInfo));

    public void ItemDailyDraw(int drawCount, ReplyCallback? onResponse) =>
        Call(Api.ItemDailyDraw)
            .Body(new ItemDailyDrawRequestT { DrawCount = drawCount })
            .Failure("item daily draw query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ItemDailyDrawResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The count is the one in the reply, not the drawCount argument, and it is not
                    // added to the stored value here.
                    Store(DataKeys.UserItemDayCumulative, reply.DrawCount);
                    // Sets the coins directly because this handler has no user info to reset; the
                    // cast gives the value the uint type used for this key.
                    Store(DataKeys.UserSoftCoin, (uint)reply.SoftCoin);
                }
            );

    /// <summary>
    /// Fetches where the chat server is and opens no connection. The caller connects afterwards
    /// with the two stored values.
    /// </summary>
    public void ChattingEnter(ReplyCallback? onResponse) =>
        Call(Api.ChattingEnter)
            .Failure("chatting enter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ChattingEnterResponse reply) =>
                {
                    // Address and port belong together and are written in the same handler, so
                    // read both after the callback and do not mix them with older values.
                    Store(DataKeys.ChattingUri, reply.Addr);
                    Store(DataKeys.ChattingPort, reply.Port);
                }
            );

    /// <summary>Hands over the ids of all cleared tutorials, and stores nothing.</summary>
    public void TutorialClearQuery(int tutorialId, ReplyCallback<List<int>>? onResponse) =>
        Call(Api.TutorialClearQuery)
            .Body(new TutorialClearRequestT { TutorialID = tutorialId })
            .Failure("tutorial clear query failure. [{0} / {1}]")
            .Send(onResponse, fallback: [], (TutorialClearResponse reply) => [.. reply.GetTutorialsArray() ?? []]);

    /// <summary>The request has no field for the count.</summary>
    public void TutorialPurchase(
        int tutorialId,
        int storeItemId,
        int count,
        ReplyCallback<BuyProductPacket>? onResponse
    ) =>
        Call(Api.TutorialPurchase)
            .Body(new TutorialPurchaseRequestT { TutorialID = tutorialId, StoreID = storeItemId })
            .Accepting(HttpStatusCode.OK, HttpStatusCode.Created)
            .Failure("tutorial purchase create failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: default,
                (BuyProductResponse reply) =>
                {
                    // Reached with status 200 as well as 201, since Accepting lists both. The
                    // inventory is replaced from the same reply that describes the purchase.
                    ReplaceInventory(reply);
                    // Copies the three values that the caller gets, so the callback does not have
                    // to deal with the reply itself.
                    var goods = new BuyProductPacket(reply.ProductType, reply.ProductValue, reply.CompleteMissionID);
                    Log.Info(
                        $"ProductID:{goods.ProductID} / ProductValue:{goods.ProductValue} / CompleteMissionID:{goods.CompleteMissionID}"
                    );
                    // Done before returning, so the user info is up to date in the store when the
                    // handler gives its result.
                    ResetUserInfo(reply.UserInfo);
                    return goods;
                }
            );
}
