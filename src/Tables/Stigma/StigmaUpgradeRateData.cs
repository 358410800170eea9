namespace QuillaneGames.DataSet;

/// <summary>The chance and cost of an enhancement step.</summary>
public sealed class StigmaUpgradeRateData : IDataItem
{
    public int ID { get; set; }
    public int GradeGroup { get; set; }
    public int Intensify { get; set; }
    public int Rate { get; set; }
    public int cost { get; set; }
}
