namespace QuillaneGames.DataSet;

/// <summary>A way in which goods are gained or spent.</summary>
public sealed class GoodsInOutData : TableRow
{
    public string Root { get; set; } = "";
    public int[] Item { get; set; } = [];
    public string InOut { get; set; } = "";
}
