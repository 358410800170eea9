/*
 * Lists a package's goods as parallel lists: the amount of the item at index 2 of ItemID stands at
 * index 2 of Quantity.
 */
namespace QuillaneGames.DataSet;

/// <summary>The contents of a package.</summary>
public sealed class PackageProductData : TableRow
{
    public int ItemNo { get; set; }
    public string Name { get; set; } = "";

    [RowOf<ItemData>]
    public int[] ItemID { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] Quantity { get; set; } = [];
    public string[] Description { get; set; } = [];
}
