using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>One tile of a point shop, the arena's or the raid's: a product for points, or the plus slot that buys one more slot for gold.</summary>
public abstract class PointShopItemInfo
{
    public int ShopID;
    public int BuyItemID;
    public int ItemDirectionType;
    public string ItemName = "";
    public string SpriteName = "";
    public int Count;
    public int Cost;
    public bool IsSoldout;
    public bool IsPlusSlot;
    public int SlotCost;

    /// <summary>Reads the product's row of the shop's table; a product without a row keeps the defaults: no name, no item and nothing to pay.</summary>
    protected void ReadProduct<TRow>(int shopID, bool isSoldout)
        where TRow : PointShopColumns, new()
    {
        (ShopID, IsSoldout) = (shopID, isSoldout);
        if (DataStorage.Find<TRow>(shopID) is not { } row)
            return;
        BuyItemID = row.BuyItemID;
        if (DataStorage.Find<ItemData>(BuyItemID) is { } item)
            (ItemName, SpriteName, ItemDirectionType) = (
                item.IDName.FindDescription(),
                item.ItemIcon,
                item.ItemDirectionType
            );
        (Count, Cost) = (row.BuyItemCount, row.CostItemCount);
    }

    /// <summary>The plus slot at position <paramref name="position"/> costs the gold of the slot row 101 plus it.</summary>
    protected void ReadSlot<TSlot>(bool isPlusSlot, int position)
        where TSlot : PointShopSlotColumns, new()
    {
        IsPlusSlot = isPlusSlot;
        ItemName = "pvp_buy_slot".FindDescription();
        SlotCost = DataStorage.Find<TSlot>(position + 101)?.CostItemCount ?? 0;
    }
}
