/*
 * Carries one prize per row, so a pool is the set of rows that share a GroupId, and adding a row
 * changes the share that the other weights of its pool have.
 */
namespace QuillaneGames.DataSet;

/// <summary>A prize of a summons pool, with its weight.</summary>
public sealed class GachaStoreData : TableRow
{
    public int GroupId { get; set; }
    public int GachaType { get; set; }
    public int Percentage { get; set; }

    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public string ItemName { get; set; } = "";
    public string CharacterIcon { get; set; } = "";
    public int Grade { get; set; }
    public int RepresentativeTable { get; set; }
    public int Count { get; set; }
}
