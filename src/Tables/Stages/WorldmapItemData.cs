namespace QuillaneGames.DataSet;

/// <summary>A place on the world map with its drops.</summary>
public sealed class WorldmapItemData : TableRow
{
    public int NameID { get; set; }
    public int ClearStage { get; set; }
    public int ClearText { get; set; }
    public int ShoesCost { get; set; }
    public int[] ItemDrop { get; set; } = [];
    public int[] ItemValue { get; set; } = [];
    public string Background { get; set; } = "";
}
