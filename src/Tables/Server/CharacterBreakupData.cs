namespace QuillaneGames.DataSet;

/// <summary>How many stigma pieces a heroine of one grade breaks up into; the kinds are drawn at random.</summary>
public sealed class CharacterBreakupData : TableRow
{
    public int Grade { get; set; }
    public int PieceCount { get; set; }
}
