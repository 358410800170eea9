/*
 * Lists a set's missions and names the reward for the whole set, apart from each mission's
 * RewardID.
 */
namespace QuillaneGames.DataSet;

/// <summary>A set of growth missions.</summary>
public sealed class GrowthSetData : TableRow
{
    public string Name { get; set; } = "";

    [RowOf<GrowthData>]
    public int[] GroupIDs { get; set; } = [];

    [RowOf<GrowthRewardData>]
    public int SetCompleteRewardID { get; set; }
}
