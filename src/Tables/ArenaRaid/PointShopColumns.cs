namespace QuillaneGames.DataSet;

/// <summary>The columns of a product of a point shop.</summary>
public abstract class PointShopColumns : TableRow
{
    public int ShopSlot { get; set; }
    public int Percentage { get; set; }

    [RowOf<ItemData>]
    public int BuyItemID { get; set; }
    public int BuyItemCount { get; set; }
    public int CostItemID { get; set; }

    /// <summary>The price in the shop's points.</summary>
    public int CostItemCount { get; set; }
}
