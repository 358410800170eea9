namespace QuillaneGames.DataSet;

/// <summary>A piece of lobby music.</summary>
public sealed class OptionBGMData : TableRow
{
    /// <summary>Shown as stored.</summary>
    public string Name { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string BGMResource { get; set; } = "";
}
