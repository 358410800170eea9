namespace QuillaneGames.DataSet;

/// <summary>A tuning constant, found by its key.</summary>
public sealed class DefaultSettingData : TableRow, IDataNamedItem
{
    public string Alias { get; set; } = "";
    public int Value1 { get; set; }
    public int Value2 { get; set; }
}
