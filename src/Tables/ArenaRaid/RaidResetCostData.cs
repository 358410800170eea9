namespace QuillaneGames.DataSet;

/// <summary>The price of resetting a raid's plays for the n-th time.</summary>
public sealed class RaidResetCostData : TableRow
{
    public int Mode { get; set; }
    public int ResetCount { get; set; }
    public int ResetCost { get; set; }
}
