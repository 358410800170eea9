using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Arena;

/// <summary>
/// The arena shop: a product in each open slot, which renews itself when its countdown has run out and earlier for gems;
/// more slots are bought with gold.
/// </summary>
static class StoreRoutes
{
    [Route(Api.CarnivalStoreProductListupQuery)]
    public static CarnivalStoreProductListupResponseT List(Player player, CarnivalStoreProductListupRequestT request)
    {
        var arena = player.OpenShop();
        if (player.ShopRestSeconds() == 0)
            player.FillShop();
        return new()
        {
            CarnivalStoreRemainRefreshSecond = player.ShopRestSeconds(),
            CarnivalStoreProducts = player.Products(),
        };
    }

    /// <summary>A count of 0 buys one.</summary>
    [Route(Api.CarnivalStoreProductPurchaseQuery)]
    public static CarnivalStoreProductPurchaseResponseT Purchase(
        Player player,
        CarnivalStoreProductPurchaseRequestT request
    )
    {
        var arena = player.OpenShop();
        int count = request.CarnivalProductCount == 0 ? 1 : request.CarnivalProductCount;
        Refusal.Unless(count > 0);
        var slot = arena.Shop.Find(slot => slot.ProductId == request.CarnivalProductID);
        var product = player.Tables.Requested<CarnivalShopData>(request.CarnivalProductID);
        Refusal.Unless(slot is not null, ErrorKey.NotAvailable);
        Refusal.Unless(slot.Remains >= count, ArenaErrors.SoldOut);
        var sale = Shop.Sell(player, slot, product, count);
        return new()
        {
            Items = sale.Items,
            Characters = sale.Characters,
            Equipments = sale.Equipments,
            UserInfo = sale.UserInfo,
            ProductID = product.ID,
            ProductRemains = slot.Remains,
        };
    }

    /// <summary>
    /// Costs gems until the countdown has run out, and only when the player agreed to pay them; either way the goods are
    /// new and the countdown starts again.
    /// </summary>
    [Route(Api.CarnivalStoreProductRefreshQuery)]
    public static CarnivalStoreProductRefreshResponseT Refresh(
        Player player,
        CarnivalStoreProductRefreshRequestT request
    )
    {
        player.OpenShop();
        if (player.ShopRestSeconds() > 0)
        {
            Refusal.Unless(request.RubyRefresh, ArenaErrors.NotYet);
            player.Pay(Currency.Gems, player.Tables.Setting("pvp_refresh_time_cash"));
        }
        player.FillShop();
        return new()
        {
            CarnivalStoreProducts = player.Products(),
            RemainCash = player.Balance(Currency.Gems),
            RemainGold = player.Balance(Currency.Gold),
            RemainCarnivalPoint = player.Balance(Currency.ArenaPoints),
        };
    }

    /// <summary>Opens the next slot for the gold of its row, and puts a product in it.</summary>
    [Route(Api.CarnivalStoreSlotAddQuery)]
    public static CarnivalStoreSlotAddResponseT AddSlot(Player player, CarnivalStoreSlotAddRequestT request)
    {
        var arena = player.OpenShop();
        Shop.AddSlot(player, arena);
        return new() { RemainGoldCoins = player.Balance(Currency.Gold), CarnivalStoreProducts = player.Products() };
    }

    static readonly PointShop<CarnivalShopData, CarnivalShopSlotData> Shop = new(
        Currency.ArenaPoints,
        "pvp_shop_refresh_time",
        "pvp_shop_stock"
    );

    /// <summary>The shop's slots, the first of them open from the start and filled, on the first visit.</summary>
    static ArenaState OpenShop(this Player player)
    {
        var arena = player.ArenaNow();
        Shop.Open(player, arena);
        return arena;
    }

    static void FillShop(this Player player) => Shop.Fill(player, player.Account.Arena);

    static int ShopRestSeconds(this Player player) => Shop.RestSeconds(player, player.Account.Arena);

    static List<CarnivalStoreProductT> Products(this Player player)
    {
        var renewal = Shop.Renewal(player, player.Account.Arena);
        return
        [
            .. player.Account.Arena.Shop.Select(slot => new CarnivalStoreProductT
            {
                StoreSlot = slot.Slot,
                ProductID = slot.ProductId,
                ProductRemains = slot.Remains,
                ProductSaleTime = player.Clock.Stamp(renewal),
            }),
        ];
    }
}
