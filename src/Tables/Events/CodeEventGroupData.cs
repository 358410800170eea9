namespace QuillaneGames.DataSet;

/// <summary>The title screen's look in a season; row 1 is the look outside any.</summary>
public sealed class CodeEventGroupData : TableRow
{
    public string GroupName { get; set; } = "";
    public string Description { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string Textures { get; set; } = "";

    [Content(ContentKind.Illustration)]
    public string Spines { get; set; } = "";

    [Content(ContentKind.Template)]
    public string Fx { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string Bgm { get; set; } = "";

    [TextKey]
    public string SubTitle { get; set; } = "";
}
