namespace QuillaneGames.DataSet;

/// <summary>A character that a package lets the buyer pick.</summary>
public sealed class OptionalPackageData : TableRow
{
    public int Group { get; set; }

    [RowOf<CharacterVerData>]
    public int CharacterVerID { get; set; }

    [RowOf<CharacterData>, Entries(1, int.MaxValue)]
    public int[] ItemID { get; set; } = [];
}
