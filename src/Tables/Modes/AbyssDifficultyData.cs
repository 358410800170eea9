namespace QuillaneGames.DataSet;

/// <summary>A level of the abyss. The rows stand in level order.</summary>
public sealed class AbyssDifficultyData : TableRow
{
    public int Difficulty { get; set; }

    /// <summary>A group of <see cref="ItemDropboxData"/>.</summary>
    public int VictoryReward { get; set; }

    /// <summary>The lowest character grade that may enter.</summary>
    public int GradeCondition { get; set; }
}
