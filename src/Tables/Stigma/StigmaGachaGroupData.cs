namespace QuillaneGames.DataSet;

/// <summary>A compose recipe. Each piece grade lists its five colours in order.</summary>
public sealed class StigmaGachaGroupData : TableRow
{
    /// <summary>The number that the compose request names.</summary>
    public int Group { get; set; }
    public string Name { get; set; } = "";

    /// <summary>Also the number of materials used.</summary>
    [Code<ePieceGrade>]
    public int Grade { get; set; }

    [RowOf<ItemData>]
    public int Icon { get; set; }

    [Code<eStigmaColorType>]
    public int ColorType { get; set; }

    [RowOf<ItemData>]
    public int ItemID1 { get; set; }
    public int Count1 { get; set; }

    [RowOf<ItemData>]
    public int ItemID2 { get; set; }
    public int Count2 { get; set; }

    [RowOf<ItemData>]
    public int ItemID3 { get; set; }
    public int Count3 { get; set; }
    public int CreateCost { get; set; }
}
