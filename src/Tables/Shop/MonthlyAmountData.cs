/*
 * Spreads a subscription over rows, one for a day; item and amount share an index, so ItemID [5,
 * 7] with Quantity [1, 20] gives 20 of item 7.
 */
namespace QuillaneGames.DataSet;

/// <summary>What a subscription gives on one day.</summary>
public sealed class MonthlyAmountData : TableRow
{
    public int ItemNo { get; set; }
    public string Name { get; set; } = "";
    public int Day { get; set; }

    [RowOf<ItemData>]
    public int[] ItemID { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] Quantity { get; set; } = [];
    public string[] Description { get; set; } = [];
}
