namespace QuillaneGames.DataSet;

/// <summary>A reward bracket of a ranked event.</summary>
public sealed class EventRankRewardData : TableRow
{
    public int RankType { get; set; }
    public int Rankfrom { get; set; }
    public int RankTo { get; set; }

    /// <summary>Shown as stored.</summary>
    public string RankName { get; set; } = "";

    [RowOf<ItemData>, Entries(2, int.MaxValue)]
    public int[] ItemID { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] ItemValue { get; set; } = [];
}
