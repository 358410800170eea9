namespace Quillane.LocalServer.Limiters;

/// <summary>Listing limiters and their attributes, and choosing the one who fights.</summary>
static class LimiterRoutes
{
    [Get("api/limiter/listup")]
    public static ListupLimiterResponseT List(Player player, ListupLimiterRequestT request) =>
        new() { Limiters = player.LimiterSegments(), UserInfo = player.UserInfo() };

    [Put("api/limiter/bind")]
    public static BindLimiterResponseT Bind(Player player, BindLimiterRequestT request)
    {
        player.Account.Limiters.BoundUid = player.Account.Limiters.Partners.Owned(request.LimiterId).Uid;
        return new() { UserInfo = player.UserInfo() };
    }

    [Get("api/vantorelattribute/listup")]
    public static ListupVantorelAttributeResponseT ListAttributes(
        Player player,
        ListupVantorelAttributeRequestT request
    ) => new() { VantorelAttributes = player.AttributeSegments(), UserInfo = player.UserInfo() };
}
