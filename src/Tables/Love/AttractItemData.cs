/*
 * Plain columns without rule attributes, so the name and icon are not looked up when the content
 * is built.
 */
namespace QuillaneGames.DataSet;

/// <summary>A gift of love mode.</summary>
public sealed class AttractItemData : TableRow
{
    public int StoreID { get; set; }
    public string ItemName { get; set; } = "";
    public string ItemIcon { get; set; } = "";
    public int AttractPoint { get; set; }
    public int SellCost { get; set; }
    public int BuyCost { get; set; }
}
