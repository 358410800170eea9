namespace QuillaneGames.DataSet;

/// <summary>A reward bracket of the arena.</summary>
public sealed class CarnivalRankRewardData : TableRow
{
    /// <summary>The bracket's number, 1 for the top.</summary>
    public int RankType { get; set; }
    public string RankName { get; set; } = "";

    [RowOf<ItemData>]
    public int CarnivalPointID { get; set; }
    public int CarnivalPointValue { get; set; }

    [RowOf<ItemData>]
    public int GoldID { get; set; }
    public int GoldValue { get; set; }
}
