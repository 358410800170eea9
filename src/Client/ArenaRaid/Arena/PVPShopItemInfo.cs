using protocols;

namespace Quillane.Client.ArenaRaid;

/// <summary>One tile of the arena shop: a product for arena points, or the plus slot that buys one more slot for gold.</summary>
public sealed class PVPShopItemInfo : PointShopItemInfo
{
    public CarnivalStoreProduct? Product;

    public PVPShopItemInfo(CarnivalStoreProduct product)
    {
        Product = product;
        ReadProduct<CarnivalShopData>(product.ProductID, product.ProductRemains == 0);
    }

    public PVPShopItemInfo(bool isPlusSlot, int position) => ReadSlot<CarnivalShopSlotData>(isPlusSlot, position);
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
