namespace QuillaneGames.DataSet;

/// <summary>A code that each account can redeem once.</summary>
public sealed class CouponData : TableRow
{
    public string Code { get; set; } = "";

    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Count { get; set; }
}
