using protocols;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>One card of the raid shop: a product for raid points, or the card that buys one more slot for gold.</summary>
public sealed class RaidShopItemInfo
{
    public int ShopID;
    public int BuyItemID;
    public int ItemDirectionType;
    public string ItemName = "";
    public string SpriteName = "";
    public int Count;
    public int Cost;
    public bool IsSoldout;
    public Action<int>? RequestAction;
    public Action? AddSlotRequestAction;
    public bool IsPlusSlot;
    public int SlotCost;

    public RaidShopItemInfo(RaidStoreProduct product, Action<int>? requestAction)
    {
        RequestAction = requestAction;
        InitRaidShopItemInfo(product.ProductID, product.ProductRemains == 0);
    }

    public RaidShopItemInfo(int shopID, bool isSoldout, Action<int>? requestAction)
    {
        RequestAction = requestAction;
        InitRaidShopItemInfo(shopID, isSoldout);
    }

    /// <summary>The slot card at position <paramref name="index"/> costs the gold of the slot row 101 plus it.</summary>
    public RaidShopItemInfo(bool isPlusSlot, int index, Action? addSlotRequestAction)
    {
        (AddSlotRequestAction, IsPlusSlot) = (addSlotRequestAction, isPlusSlot);
        ItemName = "pvp_buy_slot".FindDescription();
        SlotCost = DataStorage.Find<RaidShopSlotData>(index + 101)?.CostItemCount ?? 0;
    }

    /// <summary>A product without a row keeps the defaults: no name, no item and nothing to pay.</summary>
    public void InitRaidShopItemInfo(int shopID, bool isSoldout)
    {
        (ShopID, IsSoldout) = (shopID, isSoldout);
        if (DataStorage.Find<RaidShopData>(shopID) is not { } row)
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
}

/// <summary>What a purchase reply says of the product and the raid points.</summary>
public readonly record struct RaidShopPurchaseInfo(int ProductID, int RemainCount, int RaidPoint);

/// <summary>The looks of a card; the raid shop places the plus look and reward cards.</summary>
public enum eRaidShopItemTemplateType
{
    Plus = 0,
    Character = 1,
    Equipment = 2,
    Item = 3,
}

/// <summary>The marks a card may wear.</summary>
public enum eRaidShopItemTagType
{
    New = 0,
    Recommend = 1,
}
