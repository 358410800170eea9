namespace QuillaneGames.DataSet;

/// <summary>A word that a nickname may not contain.</summary>
public sealed class ProhibitedWordData : TableRow
{
    /// <summary>In lower case.</summary>
    public string Prohibitedword { get; set; } = "";
}
