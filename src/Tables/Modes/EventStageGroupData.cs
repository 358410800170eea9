namespace QuillaneGames.DataSet;

/// <summary>The name of a group of event stages.</summary>
public sealed class EventStageGroupData : TableRow
{
    public string StageGroupName { get; set; } = "";
    public string Description { get; set; } = "";
}
