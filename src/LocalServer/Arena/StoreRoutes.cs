namespace Quillane.LocalServer.Arena;

/// <summary>
/// The arena shop: a product in each open slot, which renews itself when its countdown has run out and earlier for gems;
/// more slots are bought with gold.
/// </summary>
static class StoreRoutes
{
    [Get("api/carnivalstore/listup")]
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
    [Post("api/carnivalstore/purchase")]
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
        player.Pay(Currency.ArenaPoints, (long)product.CostItemCount * count);
        slot.Remains -= count;
        var goods = new Goods(product.BuyItemID, product.BuyItemCount * count);
        var granted = player.Grant(goods);
        return new()
        {
            Items =
            [
                new()
                {
                    PurchaseItemID = goods.ItemId,
                    PurchaseItemCount = goods.Count,
                    PurchaseItemUID = granted.Characters.FirstOrDefault()?.Uid ?? granted.Equipment.FirstOrDefault()?.Uid ?? 0,
                    PurchaseItemGrade = player.Tables.Get<ItemData>(goods.ItemId).Grade,
                },
            ],
            Characters = player.CharacterSegments(granted.Characters),
            Equipments = player.EquipmentSegments(granted.Equipment),
            UserInfo = player.UserInfo(),
            ProductID = product.ID,
            ProductRemains = slot.Remains,
        };
    }

    /// <summary>Costs gems until the countdown has run out, and starts it again.</summary>
    [Get("api/carnivalstore/refresh")]
    public static CarnivalStoreProductRefreshResponseT Refresh(Player player, CarnivalStoreProductRefreshRequestT request)
    {
        player.OpenShop();
        if (player.ShopRestSeconds() > 0)
            player.Pay(Currency.Gems, player.Tables.Setting("pvp_refresh_time_cash"));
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
    [Post("api/carnivalstore/slotadd")]
    public static CarnivalStoreSlotAddResponseT AddSlot(Player player, CarnivalStoreSlotAddRequestT request)
    {
        var arena = player.OpenShop();
        var rows = player.Tables.All<CarnivalShopSlotData>();
        Refusal.Unless(arena.ShopSlots < rows.Length, ErrorKey.SlotsAtMaximum);
        var row = player.Tables.Find<CarnivalShopSlotData>(FirstSlotId + arena.ShopSlots);
        player.Pay(Currency.Gold, row?.CostItemCount ?? 0);
        arena.Shop.Add(player.Stock(arena.ShopSlots));
        arena.ShopSlots++;
        return new() { RemainGoldCoins = player.Balance(Currency.Gold), CarnivalStoreProducts = player.Products() };
    }

    /// <summary>The slot at position p is the row with this id plus p.</summary>
    const int FirstSlotId = 101;

    /// <summary>The shop's slots, the first of them open from the start and filled, on the first visit.</summary>
    static ArenaState OpenShop(this Player player)
    {
        var arena = player.ArenaNow();
        if (arena.ShopSlots == 0)
        {
            var rows = player.Tables.All<CarnivalShopSlotData>();
            arena.ShopSlots = Math.Max(1, rows.Count(row => row.SlotOpenCheck == 1));
            player.FillShop();
        }
        return arena;
    }

    static void FillShop(this Player player)
    {
        var arena = player.Account.Arena;
        arena.Shop = [.. Enumerable.Range(0, arena.ShopSlots).Select(player.Stock)];
        arena.ShopFilledAt = player.Now;
    }

    /// <summary>A product for the slot, drawn by weight among those of the slot, or of any slot where it has none.</summary>
    static ShopSlot Stock(this Player player, int slot)
    {
        var all = player.Tables.All<CarnivalShopData>(row => row.ID > 0);
        var taken = player.Account.Arena.Shop.Select(shop => shop.ProductId).ToHashSet();
        var fitting = all.Where(row => row.ShopSlot == slot + 1 && !taken.Contains(row.ID)).ToArray();
        if (fitting.Length == 0)
            fitting = [.. all.Where(row => !taken.Contains(row.ID))];
        if (fitting.Length == 0)
            fitting = all;
        int total = fitting.Sum(row => Math.Max(1, row.Percentage));
        int roll = player.Random.Next(total);
        var chosen = fitting.SkipWhile(row => (roll -= Math.Max(1, row.Percentage)) >= 0).FirstOrDefault() ?? fitting[^1];
        return new(slot, chosen.ID) { Remains = Math.Max(1, player.Tables.Setting("pvp_shop_stock", 1)) };
    }

    static int ShopRestSeconds(this Player player)
    {
        if (player.Account.Arena.ShopFilledAt is not { } filled)
            return 0;
        var renewal = filled.AddSeconds(player.Tables.Setting("pvp_shop_refresh_time", 21600));
        return (int)Math.Max(0, Math.Ceiling((renewal - player.Now).TotalSeconds));
    }

    static List<CarnivalStoreProductT> Products(this Player player)
    {
        var renewal = player.Account.Arena.ShopFilledAt?.AddSeconds(player.Tables.Setting("pvp_shop_refresh_time", 21600));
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
