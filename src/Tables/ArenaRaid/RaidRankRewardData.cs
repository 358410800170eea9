namespace QuillaneGames.DataSet;

/// <summary>The reward of a raid rank.</summary>
public sealed class RaidRankRewardData : TableRow
{
    public int Rank { get; set; }

    [RowOf<ItemData>]
    public int Reward { get; set; }
    public int RewardCount { get; set; }
}
