/*
 * Keeps four pairs of lists, one group list and one type list each for the plain, free, correction
 * and event columns. No PairedWith ties the two lists of a pair, so an edit to one has to keep the
 * other in step by hand.
 */
namespace QuillaneGames.DataSet;

/// <summary>The pools that a summons draws from.</summary>
public sealed class GachaGroupData : TableRow
{
    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public string Name { get; set; } = "";
    public int[] GachaGroup { get; set; } = [];
    public int[] GachaType { get; set; } = [];
    public int[] GachaGroup_Free { get; set; } = [];
    public int[] GachaType_Free { get; set; } = [];
    public int[] GachaGroup_Correction { get; set; } = [];
    public int[] GachaType_Correction { get; set; } = [];
    public int[] GachaGroup_Event { get; set; } = [];
    public int[] GachaType_Event { get; set; } = [];
}
