namespace QuillaneGames.DataSet;

/// <summary>A day of the attendance calendar.</summary>
public sealed class DailyRewardData : TableRow
{
    public int Daily { get; set; }

    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Grade { get; set; }
    public int RewardCount { get; set; }
}
