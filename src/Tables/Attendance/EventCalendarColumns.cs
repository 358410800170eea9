namespace QuillaneGames.DataSet;

/// <summary>The columns of a day of an event calendar, with one entry for each reward card.</summary>
public abstract class EventCalendarColumns : TableRow
{
    public int Daily { get; set; }

    [RowOf<ItemData>]
    public int[] ItemID { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] Grade { get; set; } = [];

    [PairedWith(nameof(ItemID))]
    public int[] RewardCount { get; set; } = [];
}
