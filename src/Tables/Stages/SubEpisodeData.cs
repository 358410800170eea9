namespace QuillaneGames.DataSet;

/// <summary>An episode of a heroine's side story.</summary>
public sealed class SubEpisodeData : EpisodeColumns
{
    [RowOf<CharacterAttractGroupData>]
    public int AttractID { get; set; }

    /// <summary>The love state that opens it.</summary>
    public int ClearAttractState { get; set; }
}
