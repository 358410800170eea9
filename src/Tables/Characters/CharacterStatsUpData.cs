namespace QuillaneGames.DataSet;

/// <summary>What a character gains for each level above 1, and the flat bonus of one grade.</summary>
public sealed class CharacterStatsUpData : TableRow
{
    public float LevelAtt { get; set; }
    public float LevelDef { get; set; }
    public int LevelHP { get; set; }
    public float LevelCosCrushAtt { get; set; }
    public float LevelCosCrushDef { get; set; }
    public int LevelCosCrushHP { get; set; }
    public int GradeAtt { get; set; }
    public int GradeDef { get; set; }
    public int GradeHP { get; set; }
    public int GradeCosCrushAtt { get; set; }
    public int GradeCosCrushDef { get; set; }
    public int GradeCosCrushHP { get; set; }
}
