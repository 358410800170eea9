namespace QuillaneGames.DataSet;

/// <summary>The columns of a slot of a point shop; the id is 101 plus the slot's position.</summary>
public abstract class PointShopSlotColumns : TableRow
{
    public int ShopSlot { get; set; }
    public int SlotOpenCheck { get; set; }
    public int CostItemID { get; set; }

    /// <summary>The gold price of opening the slot.</summary>
    public int CostItemCount { get; set; }
}
