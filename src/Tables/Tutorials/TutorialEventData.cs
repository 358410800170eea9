namespace QuillaneGames.DataSet;

/// <summary>One event of a tutorial's chain.</summary>
public sealed class TutorialEventData : TableRow
{
    /// <summary>The position, from 1, of the event's body in the tutorial popup.</summary>
    public int EventType { get; set; }

    [RowOf(
        typeof(TutorialEventDialogData),
        typeof(TutorialEventFingerData),
        typeof(TutorialEventHelpData),
        typeof(TutorialEventBlindData)
    )]
    public int EventID { get; set; }

    [NextRow]
    public int NextEventID { get; set; }

    /// <summary>The tutorial reported as cleared when this event ends.</summary>
    [RowOf<TutorialFlowData>]
    public int RequestID { get; set; }
}
