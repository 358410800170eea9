namespace QuillaneGames.DataSet;

/// <summary>Named lists of values for the start screen.</summary>
public sealed class CoverFlowOccurData : TableRow, IDataNamedItem
{
    public string Alias { get; set; } = "";
    public int[] Value1 { get; set; } = [];
    public int[] Value2 { get; set; } = [];
}
