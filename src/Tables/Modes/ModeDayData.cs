namespace QuillaneGames.DataSet;

/// <summary>The stage groups that the bonus or strategy mode can open on a day.</summary>
public sealed class ModeDayData : TableRow
{
    public int ModeType { get; set; }
    public int Difficulty { get; set; }
    public int Week { get; set; }
    public int PlayNum { get; set; }
    public int[] StageGroup { get; set; } = [];
    public int[] Percentage { get; set; } = [];

    [RowOf<ItemData>]
    public int[] ItemReward { get; set; } = [];

    [TextKey, PairedWith(nameof(StageGroup))]
    public string[] GuideDialogue { get; set; } = [];
}
