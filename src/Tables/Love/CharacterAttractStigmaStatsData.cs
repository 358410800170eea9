namespace QuillaneGames.DataSet;

/// <summary>A stat bonus for a love level.</summary>
public sealed class CharacterAttractStigmaStatsData : TableRow
{
    public int AttractLevel { get; set; }
    public int StatsUpValue { get; set; }
}
