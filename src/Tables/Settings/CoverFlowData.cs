/*
 * Holds one card per row: four texts are marked as system text keys, while NameEng is shown as
 * stored, so a key put there would appear as the raw key. The picture is declared with the prefix
 * "CoverFlow/".
 */
namespace QuillaneGames.DataSet;

/// <summary>A character card of the start screen.</summary>
public sealed class CoverFlowData : TableRow
{
    [SystemTextKey]
    public string Name { get; set; } = "";

    /// <summary>Shown as stored.</summary>
    public string NameEng { get; set; } = "";

    [SystemTextKey]
    public string Nickname { get; set; } = "";

    [SystemTextKey]
    public string Speech { get; set; } = "";

    [Content(ContentKind.Picture, Prefix = "CoverFlow/")]
    public string CardResource { get; set; } = "";
    public int Grade { get; set; }

    [SystemTextKey]
    public string Profile { get; set; } = "";

    [SystemTextKey]
    public string Story { get; set; } = "";
}
