namespace QuillaneGames.DataSet;

/// <summary>A bonus time, shown as an icon in the lobby.</summary>
public sealed class HotTimeEventData : TableRow
{
    public int EventType { get; set; }

    [RowOf<ItemData>]
    public int RewardItemID { get; set; }

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";
    public int RewardValue { get; set; }

    [TextKey]
    public string Description { get; set; } = "";
}
