namespace QuillaneGames.DataSet;

/// <summary>An entry of a plain item list.</summary>
public sealed class ItemTableData : IDataItem
{
    public int ID { get; set; }
    public string IDName { get; set; } = "";
    public string ItemID { get; set; } = "";
    public int ItemValue { get; set; }
    public string ItemDescription { get; set; } = "";
}
