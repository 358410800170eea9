using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Shop;

/// <summary>What a point shop keeps of one player: the product of each open slot and when they were last renewed.</summary>
interface IPointShopState
{
    List<ShopSlot> Shop { get; set; }
    int ShopSlots { get; set; }
    DateTimeOffset? ShopFilledAt { get; set; }
}

/// <summary>The product that an open slot of a point shop sells, and how many of it are left.</summary>
sealed record ShopSlot(int Slot, int ProductId)
{
    public int Remains { get; set; }
}

/// <summary>
/// A shop that sells a product in each open slot for points, the arena's and the raid's: the slots open from the
/// start, products drawn by weight for their slot, and the renewal once the countdown of its setting has run out.
/// </summary>
sealed class PointShop<TProduct, TSlot>(Currency points, string refreshTimeKey, string stockKey)
    where TProduct : PointShopColumns, new()
    where TSlot : PointShopSlotColumns, new()
{
    /// <summary>The slot at position p is the row with this id plus p.</summary>
    public const int FirstSlotId = 101;

    /// <summary>The slots open from the start, filled, on the first visit.</summary>
    public void Open(Player player, IPointShopState state)
    {
        if (state.ShopSlots != 0)
            return;
        state.ShopSlots = Math.Max(1, player.Tables.All<TSlot>().Count(row => row.SlotOpenCheck == 1));
        Fill(player, state);
    }

    /// <summary>New goods in every slot; a slot with more than one product of its own offers another than it did.</summary>
    public void Fill(Player player, IPointShopState state)
    {
        state.Shop = [.. Enumerable.Range(0, state.ShopSlots).Select(slot => Stock(player, state, slot))];
        state.ShopFilledAt = player.Now;
    }

    /// <summary>Opens the next slot for the gold of its row and puts a product in it.</summary>
    public void AddSlot(Player player, IPointShopState state)
    {
        Refusal.Unless(state.ShopSlots < player.Tables.All<TSlot>().Length, ErrorKey.SlotsAtMaximum);
        var row = player.Tables.Find<TSlot>(FirstSlotId + state.ShopSlots);
        player.Pay(Currency.Gold, row?.CostItemCount ?? 0);
        state.Shop.Add(Stock(player, state, state.ShopSlots));
        state.ShopSlots++;
    }

    /// <summary>
    /// Sells a slot's product count times: pays the shop's points, takes the count from the slot and grants the goods,
    /// told as the purchase replies tell them, once there is room for them as for any goods granted as they are.
    /// </summary>
    public Sale Sell(Player player, ShopSlot slot, TProduct product, int count)
    {
        var goods = player.Rolled(new Goods(product.BuyItemID, product.BuyItemCount * count));
        player.EnsureRoomFor([goods]);
        player.Pay(points, (long)product.CostItemCount * count);
        slot.Remains -= count;
        var granted = player.Grant(goods);
        return new(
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
            player.CharacterSegments(granted.Characters),
            player.EquipmentSegments(granted.Equipment),
            player.UserInfo()
        );
    }

    /// <summary>
    /// A product of the slot's own, drawn by weight among those that the shop did not offer before; a slot whose own
    /// were all on offer draws among all of them, so a slot of one product keeps it.
    /// </summary>
    ShopSlot Stock(Player player, IPointShopState state, int slot)
    {
        var own = player.Tables.All<TProduct>(row => row.ID > 0 && row.ShopSlot == slot + 1);
        var taken = state.Shop.Select(shop => shop.ProductId).ToHashSet();
        var fitting = own.Where(row => !taken.Contains(row.ID)).ToArray();
        if (fitting.Length == 0)
            fitting = own;
        int total = fitting.Sum(row => Math.Max(1, row.Percentage));
        int roll = player.Random.Next(total);
        var chosen =
            fitting.SkipWhile(row => (roll -= Math.Max(1, row.Percentage)) >= 0).FirstOrDefault() ?? fitting[^1];
        return new(slot, chosen.ID) { Remains = Math.Max(1, player.Tables.Setting(stockKey, 1)) };
    }

    /// <summary>When the goods renew by themselves; null before the first visit.</summary>
    public DateTimeOffset? Renewal(Player player, IPointShopState state) =>
        state.ShopFilledAt?.AddSeconds(player.Tables.Setting(refreshTimeKey, 21600));

    public int RestSeconds(Player player, IPointShopState state) =>
        Renewal(player, state) is { } renewal ? (int)Math.Max(0, Math.Ceiling((renewal - player.Now).TotalSeconds)) : 0;
}

/// <summary>What a purchase in a point shop gave, in the parts that its reply carries.</summary>
sealed record Sale(
    List<PurchaseItemT> Items,
    List<CharacterSegmentT> Characters,
    List<EquipmentSegmentT> Equipments,
    UserInfoT UserInfo
);
