namespace QuillaneGames.DataSet;

/// <summary>A line that the simulated players leave on any heroine's board.</summary>
public sealed class BoardCommentData : TableRow
{
    public string Contents { get; set; } = "";
}
