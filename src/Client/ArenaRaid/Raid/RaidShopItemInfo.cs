using protocols;

namespace Quillane.Client.ArenaRaid;

/// <summary>One card of the raid shop: a product for raid points, or the card that buys one more slot for gold.</summary>
public sealed class RaidShopItemInfo : PointShopItemInfo
{
    public Action<int>? RequestAction;
    public Action? AddSlotRequestAction;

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

    public RaidShopItemInfo(bool isPlusSlot, int index, Action? addSlotRequestAction)
    {
        AddSlotRequestAction = addSlotRequestAction;
        ReadSlot<RaidShopSlotData>(isPlusSlot, index);
    }

    public void InitRaidShopItemInfo(int shopID, bool isSoldout) => ReadProduct<RaidShopData>(shopID, isSoldout);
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
