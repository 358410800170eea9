using protocols;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>One tile of the arena shop: a product for arena points, or the plus slot that buys one more slot for gold.</summary>
public sealed class PVPShopItemInfo
{
    public int ShopID;
    public int BuyItemID;
    public int ItemDirectionType;
    public string ItemName = "";
    public string SpriteName = "";
    public int Count;
    public int Cost;
    public bool IsSoldout;
    public CarnivalStoreProduct? Product;
    public bool IsPlusSlot;
    public int SlotCost;

    /// <summary>A product without a row of its own keeps the defaults: no name, no item and nothing to pay.</summary>
    public PVPShopItemInfo(CarnivalStoreProduct product)
    {
        (Product, ShopID, IsSoldout) = (product, product.ProductID, product.ProductRemains == 0);
        if (DataStorage.Find<CarnivalShopData>(ShopID) is not { } row)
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
    public PVPShopItemInfo(bool isPlusSlot, int position)
    {
        IsPlusSlot = isPlusSlot;
        ItemName = "pvp_buy_slot".FindDescription();
        SlotCost = DataStorage.Find<CarnivalShopSlotData>(position + 101)?.CostItemCount ?? 0;
    }
}

/// <summary>What a purchase reply says of the product and the points.</summary>
public readonly record struct PVPShopPurchaseInfo(int ProductID, int RemainCount, int PVPPoint);

/// <summary>The kinds of a tile's content; the arena shop places the plus template and reward cards.</summary>
public enum ePVPShopItemTemplateType
{
    Plus = 0,
    Character = 1,
    Equipment = 2,
    Item = 3,
}
