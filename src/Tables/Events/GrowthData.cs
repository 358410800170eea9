/*
 * Ties a mission to its set by GrowthSetID and to its own reward by RewardID; the set lists its
 * missions in GroupIDs, so moving one touches both tables.
 */
namespace QuillaneGames.DataSet;

/// <summary>A growth mission; its texts are shown as stored.</summary>
public sealed class GrowthData : TableRow
{
    [RowOf<GrowthSetData>]
    public int GrowthSetID { get; set; }
    public string GrowthName { get; set; } = "";
    public string GrowthDesc { get; set; } = "";
    public int GrowthType { get; set; }
    public int CompleteValue { get; set; }
    public int CompleteID { get; set; }

    [RowOf<GrowthRewardData>]
    public int RewardID { get; set; }
    public int CompletePoint { get; set; }
}
