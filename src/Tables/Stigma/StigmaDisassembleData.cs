namespace QuillaneGames.DataSet;

/// <summary>Pieces that decomposing can give, with their weight.</summary>
public sealed class StigmaDisassembleData : TableRow
{
    public int GroupId { get; set; }
    public int PieceGrade { get; set; }

    [RowOf<ItemData>]
    public int DropItem { get; set; }
    public string StigmaIcon { get; set; } = "";
    public int DropCount { get; set; }
    public int Percentage { get; set; }
}
