namespace QuillaneGames.DataSet;

/// <summary>A lobby background.</summary>
public sealed class OptionBGData : TableRow
{
    [TextKey]
    public string Name { get; set; } = "";

    [Content(ContentKind.Scene)]
    public string BGResource { get; set; } = "";

    /// <summary>0 hides the markers of the character stands.</summary>
    public int VisibleIndicater { get; set; }

    [Content(ContentKind.Picture)]
    public string Thumbnail { get; set; } = "";
}
