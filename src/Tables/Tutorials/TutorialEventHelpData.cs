namespace QuillaneGames.DataSet;

/// <summary>The pages of a help panel.</summary>
public sealed class TutorialEventHelpData : TableRow
{
    [TextKey]
    public string Title { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string[] Textures { get; set; } = [];

    [TextKey, PairedWith(nameof(Textures))]
    public string[] Descriptions { get; set; } = [];
    public float Delay { get; set; }

    /// <summary>The objects that get the message when the event starts.</summary>
    public string ObjName { get; set; } = "";
    public string SendMessage { get; set; } = "";
}
