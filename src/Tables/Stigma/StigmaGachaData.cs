namespace QuillaneGames.DataSet;

/// <summary>A stigma that a recipe can give, with its weight.</summary>
public sealed class StigmaGachaData : TableRow
{
    public int GroupId { get; set; }
    public int Percentage { get; set; }

    [RowOf<StigmaData>]
    public int StigmaID { get; set; }
    public string StigmaName { get; set; } = "";
    public string StigmaIcon { get; set; } = "";
    public int Grade { get; set; }
}
