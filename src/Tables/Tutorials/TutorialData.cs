/*
 * Holds a level and four arrays of scene names and event ids, empty by default; unlike
 * TutorialFlowData, it declares no pairing between them.
 */
namespace QuillaneGames.DataSet;

/// <summary>A tutorial that stands outside the flow.</summary>
public sealed class TutorialData : TableRow
{
    public string Description { get; set; } = "";
    public int ConditionLevel { get; set; }
    public string[] LoadScenes { get; set; } = [];
    public int[] LoadEventIDs { get; set; } = [];
    public string[] UnloadScenes { get; set; } = [];
    public int[] UnloadEventIDs { get; set; } = [];
}
