namespace QuillaneGames.DataSet;

/// <summary>
/// Something that every new account gets. Its heroines join the soulmate in this order until the squad is full; what
/// names a letter comes in one, waiting in the mailbox when the first run ends.
/// </summary>
public sealed class StarterKitData : TableRow
{
    [RowOf<ItemData>]
    public int ItemID { get; set; }
    public int Count { get; set; }

    /// <summary>The text of the letter that brings it, empty for what is granted at once.</summary>
    [TextKey]
    public string Letter { get; set; } = "";
}
