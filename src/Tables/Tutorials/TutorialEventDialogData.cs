namespace QuillaneGames.DataSet;

/// <summary>What the guide says in a tutorial.</summary>
public sealed class TutorialEventDialogData : TableRow
{
    [TextKey]
    public string[] Dialogs { get; set; } = [];
    public string IllustResource { get; set; } = "";

    /// <summary>Played only when there is one for every line.</summary>
    [Content(ContentKind.Sound)]
    public string[] TutorialVoice { get; set; } = [];
    public float Delay { get; set; }

    /// <summary>The objects that get the message when the event starts.</summary>
    public string ObjName { get; set; } = "";
    public string SendMessage { get; set; } = "";
}
