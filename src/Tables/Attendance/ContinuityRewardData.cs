namespace QuillaneGames.DataSet;

/// <summary>A step of the reward for attending on consecutive days.</summary>
public sealed class ContinuityRewardData : TableRow
{
    public int Turn { get; set; }

    /// <summary>The step in its group of three.</summary>
    [Between(1, 3)]
    public int Daily { get; set; }

    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Grade { get; set; }
    public int RewardCount { get; set; }
}
