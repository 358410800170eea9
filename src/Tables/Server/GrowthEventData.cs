namespace QuillaneGames.DataSet;

/// <summary>A growth event that the server runs for every player between two days, both included.</summary>
public sealed class GrowthEventData : TableRow
{
    [RowOf<CharacterVerData>]
    public int CharVersionID { get; set; }

    [RowOf<GrowthSetData>]
    public int GrowthSetID { get; set; }

    /// <summary>A hosted picture.</summary>
    public string Picture { get; set; } = "";

    /// <summary>In the form 2027-01-04, in the server's own time zone.</summary>
    public string StartDate { get; set; } = "";
    public string EndDate { get; set; } = "";
}
