namespace QuillaneGames.DataSet;

/// <summary>A reward step of the summons mileage: 11001, 11002 or 21001.</summary>
public sealed class MileageData : TableRow
{
    public string Name { get; set; } = "";
    public int NeedValue { get; set; }

    [RowOf<ItemData>, Entries(2)]
    public int[] ItemID { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] Quantity { get; set; } = [];

    [TextKey]
    public string Description { get; set; } = "";
}
