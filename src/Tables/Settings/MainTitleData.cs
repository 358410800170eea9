namespace QuillaneGames.DataSet;

/// <summary>A look of the title screen.</summary>
public sealed class MainTitleData : TableRow
{
    public string IllustResource { get; set; } = "";
    public string BgImage { get; set; } = "";
    public string Effect { get; set; } = "";
    public string BGMResource { get; set; } = "";
}
