namespace QuillaneGames.DataSet;

/// <summary>A word that chat and the bulletin may not contain.</summary>
public sealed class BadWordData : TableRow
{
    /// <summary>In lower case. Chat reads it as a pattern.</summary>
    public string Badword { get; set; } = "";
}
