/*
 * Implements IEpisodeData once for the episode tables, with the ID coming from TableRow.
 * Difficulty and BackgroundImage are not in that interface, so code that holds only an
 * IEpisodeData cannot read them. Star rewards are two lists matched by index, item and amount.
 */
namespace QuillaneGames.DataSet;

/// <summary>The columns that main and side episodes share.</summary>
public abstract class EpisodeColumns : TableRow, IEpisodeData
{
    [Code<eEpisodeLevel>]
    public int Difficulty { get; set; }
    public int Number { get; set; }

    [TextKey]
    public string Name { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string ListImage { get; set; } = "";

    [RowOf<ItemData>]
    public int[] StarScoreCompensationType { get; set; } = [];

    [PairedWith(nameof(StarScoreCompensationType))]
    public int[] StarScoreCompensationValue { get; set; } = [];

    [Content(ContentKind.Picture)]
    public string BackgroundImage { get; set; } = "";
}
