namespace QuillaneGames.DataSet;

/// <summary>Something that every new account gets. Its heroines join the soulmate in this order until the squad is full.</summary>
public sealed class StarterKitData : TableRow
{
    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Count { get; set; }
}
