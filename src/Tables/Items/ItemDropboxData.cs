namespace QuillaneGames.DataSet;

/// <summary>One possible reward of a box; a box is all rows of one group.</summary>
public sealed class ItemDropboxData : TableRow
{
    public int GroupIndex { get; set; }

    /// <summary>The row's weight in its box.</summary>
    public int Percentage { get; set; }

    [RowOf<ItemData>]
    public int[] ItemID { get; set; } = [];
    public int[] RepresentativeTable { get; set; } = [];
    public int Grade { get; set; }

    [PairedWith(nameof(ItemID))]
    public int[] RewardCount { get; set; } = [];
    public int BonusRate { get; set; }

    [RowOf<ItemData>]
    public int BonusItemID { get; set; }
    public int BonusItemTable { get; set; }
    public int BonusGrade { get; set; }
    public int BonusRewardCount { get; set; }
}
