using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// The raid shop: a product for raid points in each open slot, renewed when its countdown has run out and earlier for
/// gems; up to ten slots, the later ones bought with gold.
/// </summary>
static class RaidStoreRoutes
{
    [Route(Api.RaidStoreProductListupQuery)]
    public static RaidStoreListupResponseT List(Player player, RaidStoreListupRequestT request)
    {
        player.OpenRaidShop();
        if (player.RaidShopRestSeconds() == 0)
            player.FillRaidShop();
        return new()
        {
            RaidCoinRemain = (ulong)player.Balance(Currency.RaidCoins),
            RubyRemain = (ulong)player.Balance(Currency.Gems),
            RubyRefreshCost = (ulong)player.RaidRefreshCost(),
            RaidStoreRemainRefreshSecond = player.RaidShopRestSeconds(),
            RaidStoreProducts = player.RaidProducts(),
        };
    }

    /// <summary>One purchase buys the row's bundle once; the count that comes with it is the bundle's amount.</summary>
    [Route(Api.RaidStoreProductPurchaseQuery)]
    public static RaidStorePurchaseResponseT Purchase(Player player, RaidStorePurchaseRequestT request)
    {
        var shop = player.OpenRaidShop();
        var product = player.Tables.Requested<RaidShopData>(request.RaidProductID);
        var slot = shop.Shop.Find(slot => slot.ProductId == product.ID);
        Refusal.Unless(slot is not null, ErrorKey.NotAvailable);
        Refusal.Unless(slot.Remains > 0, RaidErrors.SoldOut);
        var sale = Shop.Sell(player, slot, product, 1);
        return new()
        {
            Items = sale.Items,
            Characters = sale.Characters,
            Equipments = sale.Equipments,
            UserInfo = sale.UserInfo,
            ProductID = product.ID,
            ProductRemains = slot.Remains,
            RaidCoinRemain = player.Balance(Currency.RaidCoins),
        };
    }

    /// <summary>
    /// Costs gems until the countdown has run out, and only when the player agreed to pay them; either way the goods are
    /// new and the countdown starts again.
    /// </summary>
    [Route(Api.RaidStoreProductRefreshQuery)]
    public static RaidStoreRefreshResponseT Refresh(Player player, RaidStoreRefreshRequestT request)
    {
        player.OpenRaidShop();
        if (player.RaidShopRestSeconds() > 0)
        {
            Refusal.Unless(request.RubyRefresh, RaidErrors.NotYet);
            player.Pay(Currency.Gems, player.RaidRefreshCost());
        }
        player.FillRaidShop();
        return new()
        {
            RaidCoinRemain = (ulong)player.Balance(Currency.RaidCoins),
            RubyRemain = (ulong)player.Balance(Currency.Gems),
            RubyRefreshCost = (ulong)player.RaidRefreshCost(),
            RaidStoreProducts = player.RaidProducts(),
        };
    }

    /// <summary>Opens the next slot for the gold of its row and puts a product in it.</summary>
    [Route(Api.RaidStoreSlotAddQuery)]
    public static RaidStoreSlotAddResponseT AddSlot(Player player, RaidStoreSlotAddRequestT request)
    {
        var shop = player.OpenRaidShop();
        Shop.AddSlot(player, shop);
        return new() { RemainGoldCoins = player.Balance(Currency.Gold), RaidStoreProducts = player.RaidProducts() };
    }

    static readonly PointShop<RaidShopData, RaidShopSlotData> Shop = new(
        Currency.RaidCoins,
        "raid_shop_refresh_time",
        "raid_shop_stock"
    );

    static RaidRecord OpenRaidShop(this Player player)
    {
        var raid = player.Account.Raid;
        Shop.Open(player, raid);
        return raid;
    }

    static void FillRaidShop(this Player player) => Shop.Fill(player, player.Account.Raid);

    static int RaidRefreshCost(this Player player) => player.Tables.Setting("raid_shop_refresh_cash", 20);

    static int RaidShopRestSeconds(this Player player) => Shop.RestSeconds(player, player.Account.Raid);

    static List<RaidStoreProductT> RaidProducts(this Player player)
    {
        var renewal = Shop.Renewal(player, player.Account.Raid);
        return
        [
            .. player.Account.Raid.Shop.Select(slot => new RaidStoreProductT
            {
                StoreSlot = slot.Slot,
                ProductID = slot.ProductId,
                ProductRemains = slot.Remains,
                ProductSaleTime = player.Clock.Stamp(renewal),
            }),
        ];
    }
}
