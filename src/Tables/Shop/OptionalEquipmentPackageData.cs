namespace QuillaneGames.DataSet;

/// <summary>A piece of equipment that a package lets the buyer pick.</summary>
public sealed class OptionalEquipmentPackageData : TableRow
{
    public int Group { get; set; }

    [RowOf<ItemData>, Entries(1, int.MaxValue)]
    public int[] ItemID { get; set; } = [];
}
