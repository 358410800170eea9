namespace QuillaneGames.DataSet;

/// <summary>The chance that a raid boss appears.</summary>
public sealed class RaidOccurData : TableRow
{
    public int OccurValue { get; set; }
}
