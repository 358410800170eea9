namespace QuillaneGames.DataSet;

/// <summary>One limit-break step; the id is its number.</summary>
public sealed class CharacterLimitbreakData : TableRow
{
    public int LimitbreakGrade { get; set; }

    /// <summary>Gold, one entry for each grade of the character's item row.</summary>
    public int[] Cost { get; set; } = [];
    public int StatsUpValue { get; set; }
    public int LevelNeed { get; set; }
}
