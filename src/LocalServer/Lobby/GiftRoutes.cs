using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Lobby;

/// <summary>The thanks for visiting an outside page, which each account has once, and the coupons, which none has.</summary>
static class GiftRoutes
{
    /// <summary>No screen of the game takes a code, and the options' coupon page says so: every code is refused.</summary>
    [Route(Api.RedeemCoupon)]
    public static CouponRedeemResponseT RedeemCoupon(Player player, CouponRedeemRequestT request) =>
        throw new Refusal(ErrorKey.NoCoupons);

    [Route(Api.PlatformInteractionCheckQuery)]
    public static PlatformInteractionCheckResponseT CheckVisit(
        Player player,
        PlatformInteractionCheckRequestT request
    ) => new() { Received = player.Account.Lobby.RewardedVisits.Contains(request.ActionType) };

    /// <summary>
    /// The level-up popup offers the review from the level of "storereview_thanks_level" on, and the win of the
    /// main-story stage of "facebook_goodlink_thanks_stageid" the page; neither where its setting is 0.
    /// </summary>
    [Route(Api.PlatformInteractionRewardQuery)]
    public static PlatformInteractionRewardResponseT RewardVisit(
        Player player,
        PlatformInteractionRewardRequestT request
    )
    {
        Refusal.Unless(Enum.IsDefined(request.ActionType));
        if (request.ActionType == PlatformInteractionType.Review)
        {
            var level = player.Tables.Setting("storereview_thanks_level");
            Refusal.Unless(level > 0 && player.Account.Level >= level, ErrorKey.LevelTooLow);
        }
        if (request.ActionType == PlatformInteractionType.FacebookLike)
        {
            var stage = player.Tables.Setting("facebook_goodlink_thanks_stageid");
            Refusal.Unless(stage > 0 && player.Account.Story.HasWon(stage), ErrorKey.NotEarned);
        }
        Refusal.Unless(player.Account.Lobby.RewardedVisits.Add(request.ActionType), ErrorKey.AlreadyReceived);
        player.SendMail("mail_thanks", Currency.Gems.AsGoods(player.Tables.Setting("page_visit_gems")));
        return new() { MailCount = player.Account.Mail.Count };
    }
}
