namespace QuillaneGames.DataSet;

/// <summary>A tutorial: the level that opens it, and the scenes that start its events.</summary>
public sealed class TutorialFlowData : TableRow
{
    [NextRow]
    public int NextID { get; set; }
    public string Description { get; set; } = "";
    public int ConditionLevel { get; set; }

    [TextKey]
    public string LockMessage { get; set; } = "";
    public string[] LoadScenes { get; set; } = [];

    [RowOf<TutorialEventData>, PairedWith(nameof(LoadScenes))]
    public int[] LoadEventIDs { get; set; } = [];
    public string[] UnloadScenes { get; set; } = [];

    [RowOf<TutorialEventData>, PairedWith(nameof(UnloadScenes))]
    public int[] UnloadEventIDs { get; set; } = [];
}
