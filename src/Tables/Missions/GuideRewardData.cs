namespace QuillaneGames.DataSet;

/// <summary>The reward of a guide step.</summary>
public sealed class GuideRewardData : TableRow
{
    [RowOf<ItemData>]
    public int[] RewardIDs { get; set; } = [];
    public int[] Grades { get; set; } = [];

    [PairedWith(nameof(RewardIDs))]
    public int[] Values { get; set; } = [];
}
