namespace QuillaneGames.DataSet;

/// <summary>The reward of a growth mission or set.</summary>
public sealed class GrowthRewardData : TableRow
{
    /// <summary>1 for a whole set.</summary>
    public int RewardType { get; set; }

    [RowOf<ItemData>]
    public int[] RewardItemIDs { get; set; } = [];

    [PairedWith(nameof(RewardItemIDs))]
    public int[] RewardCounts { get; set; } = [];
}
