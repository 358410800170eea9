namespace QuillaneGames.DataSet;

/// <summary>A screen that a banner, mission or guide step can jump to.</summary>
public sealed class ShortcutData : TableRow
{
    [Content(ContentKind.Scene)]
    public string SceneName { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>Read by the target scene before it loads.</summary>
    public int[] LoadValue { get; set; } = [];
}
