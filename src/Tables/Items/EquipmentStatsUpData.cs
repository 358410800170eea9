namespace QuillaneGames.DataSet;

/// <summary>How a piece's four stats grow with each level above 1, and their bonus at one grade.</summary>
public sealed class EquipmentStatsUpData : TableRow
{
    public float LevelUpStats1 { get; set; }
    public float LevelUpStats2 { get; set; }
    public float LevelUpStats3 { get; set; }
    public float LevelUpStats4 { get; set; }
    public float GradeUpStats1 { get; set; }
    public float GradeUpStats2 { get; set; }
    public float GradeUpStats3 { get; set; }
    public float GradeUpStats4 { get; set; }
}
