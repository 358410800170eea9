namespace QuillaneGames.DataSet;

/// <summary>The name and description of an effect kind.</summary>
public sealed class BuffTypeData : TableRow
{
    public string Name { get; set; } = "";
    public int Kind { get; set; }
    public string Description { get; set; } = "";
}
