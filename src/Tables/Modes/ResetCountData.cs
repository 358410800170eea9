namespace QuillaneGames.DataSet;

/// <summary>The price of resetting a mode's plays for the n-th time.</summary>
public sealed class ResetCountData : TableRow
{
    public int BattleMode { get; set; }
    public int ResetCount { get; set; }
    public int WeekdayResetCost { get; set; }
    public int WeekendResetCost { get; set; }
}
