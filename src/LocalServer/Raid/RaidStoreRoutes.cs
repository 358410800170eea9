using Quillane.LocalServer.Arena;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// The raid shop: a product for raid points in each open slot, renewed when its countdown has run out and earlier for
/// gems; up to ten slots, the later ones bought with gold.
/// </summary>
static class RaidStoreRoutes
{
    /// <summary>The slot at position p is the row with this id plus p.</summary>
    const int FirstSlotId = 101;

    [Get("api/raidstore/listup")]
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
    [Post("api/raidstore/purchase")]
    public static RaidStorePurchaseResponseT Purchase(Player player, RaidStorePurchaseRequestT request)
    {
        var shop = player.OpenRaidShop();
        var product = player.Tables.Requested<RaidShopData>(request.RaidProductID);
        var slot = shop.Shop.Find(slot => slot.ProductId == product.ID);
        Refusal.Unless(slot is not null, ErrorKey.NotAvailable);
        Refusal.Unless(slot.Remains > 0, RaidErrors.SoldOut);
        player.Pay(Currency.RaidCoins, product.CostItemCount);
        slot.Remains--;
        var goods = new Goods(product.BuyItemID, product.BuyItemCount);
        var granted = player.Grant(goods);
        return new()
        {
            Items =
            [
                new()
                {
                    PurchaseItemID = goods.ItemId,
                    PurchaseItemCount = goods.Count,
                    PurchaseItemUID =
                        granted.Characters.FirstOrDefault()?.Uid ?? granted.Equipment.FirstOrDefault()?.Uid ?? 0,
                    PurchaseItemGrade = player.Tables.Get<ItemData>(goods.ItemId).Grade,
                },
            ],
            Characters = player.CharacterSegments(granted.Characters),
            Equipments = player.EquipmentSegments(granted.Equipment),
            UserInfo = player.UserInfo(),
            ProductID = product.ID,
            ProductRemains = slot.Remains,
            RaidCoinRemain = player.Balance(Currency.RaidCoins),
        };
    }

    /// <summary>Costs gems until the countdown has run out; either way the goods are new and the countdown starts again.</summary>
    [Get("api/raidstore/refresh")]
    public static RaidStoreRefreshResponseT Refresh(Player player, RaidStoreRefreshRequestT request)
    {
        player.OpenRaidShop();
        if (player.RaidShopRestSeconds() > 0)
            player.Pay(Currency.Gems, player.RaidRefreshCost());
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
    [Post("api/raidstore/slotadd")]
    public static RaidStoreSlotAddResponseT AddSlot(Player player, RaidStoreSlotAddRequestT request)
    {
        var shop = player.OpenRaidShop();
        var rows = player.Tables.All<RaidShopSlotData>();
        Refusal.Unless(shop.ShopSlots < rows.Length, ErrorKey.SlotsAtMaximum);
        var row = player.Tables.Find<RaidShopSlotData>(FirstSlotId + shop.ShopSlots);
        player.Pay(Currency.Gold, row?.CostItemCount ?? 0);
        shop.Shop.Add(player.RaidStock(shop.ShopSlots));
        shop.ShopSlots++;
        return new() { RemainGoldCoins = player.Balance(Currency.Gold), RaidStoreProducts = player.RaidProducts() };
    }

    /// <summary>The slots open from the start, filled, on the first visit.</summary>
    static RaidRecord OpenRaidShop(this Player player)
    {
        var raid = player.Account.Raid;
        if (raid.ShopSlots == 0)
        {
            raid.ShopSlots = Math.Max(1, player.Tables.All<RaidShopSlotData>().Count(row => row.SlotOpenCheck == 1));
            player.FillRaidShop();
        }
        return raid;
    }

    static void FillRaidShop(this Player player)
    {
        var raid = player.Account.Raid;
        raid.Shop = [];
        for (int slot = 0; slot < raid.ShopSlots; slot++)
            raid.Shop.Add(player.RaidStock(slot));
        raid.ShopFilledAt = player.Now;
    }

    /// <summary>A product for the slot, drawn by weight among those of the slot, or of any slot where it has none.</summary>
    static ShopSlot RaidStock(this Player player, int slot)
    {
        var all = player.Tables.All<RaidShopData>(row => row.ID > 0);
        var taken = player.Account.Raid.Shop.Select(shop => shop.ProductId).ToHashSet();
        var fitting = all.Where(row => row.ShopSlot == slot + 1 && !taken.Contains(row.ID)).ToArray();
        if (fitting.Length == 0)
            fitting = [.. all.Where(row => !taken.Contains(row.ID))];
        if (fitting.Length == 0)
            fitting = all;
        int total = fitting.Sum(row => Math.Max(1, row.Percentage));
        int roll = player.Random.Next(total);
        var chosen =
            fitting.SkipWhile(row => (roll -= Math.Max(1, row.Percentage)) >= 0).FirstOrDefault() ?? fitting[^1];
        return new(slot, chosen.ID) { Remains = Math.Max(1, player.Tables.Setting("raid_shop_stock", 1)) };
    }

    static int RaidRefreshCost(this Player player) => player.Tables.Setting("raid_shop_refresh_cash", 20);

    static int RaidShopRestSeconds(this Player player)
    {
        if (player.Account.Raid.ShopFilledAt is not { } filled)
            return 0;
        var renewal = filled.AddSeconds(player.Tables.Setting("raid_shop_refresh_time", 21600));
        return (int)Math.Max(0, Math.Ceiling((renewal - player.Now).TotalSeconds));
    }

    static List<RaidStoreProductT> RaidProducts(this Player player)
    {
        var renewal = player.Account.Raid.ShopFilledAt?.AddSeconds(
            player.Tables.Setting("raid_shop_refresh_time", 21600)
        );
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
