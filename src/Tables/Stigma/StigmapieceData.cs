namespace QuillaneGames.DataSet;

/// <summary>A kind of piece that stigmas are composed from.</summary>
public sealed class StigmapieceData : TableRow
{
    [Code<eStigmaColorType>]
    public int ColorType { get; set; }

    [TextKey]
    public string Name { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";
    public int SellingPrice { get; set; }
}
