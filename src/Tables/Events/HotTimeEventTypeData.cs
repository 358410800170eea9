namespace QuillaneGames.DataSet;

/// <summary>A kind of bonus time.</summary>
public sealed class HotTimeEventTypeData : TableRow
{
    public string EventTypeName { get; set; } = "";
    public string Description { get; set; } = "";
}
