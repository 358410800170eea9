namespace QuillaneGames.DataSet;

/// <summary>A heroine offered to a new player; the rows stand in the order of <see cref="eSoulmateSelect"/>.</summary>
public sealed class SoulmateData : TableRow
{
    [RowOf<CharacterData>]
    public int CharacterID { get; set; }
    public int Grade { get; set; }

    [SystemTextKey]
    public string Name { get; set; } = "";

    [SystemTextKey]
    public string Speech { get; set; } = "";

    [SystemTextKey]
    public string JobName { get; set; } = "";

    [SystemTextKey]
    public string JobNameEng { get; set; } = "";

    [SystemTextKey]
    public string Voicer { get; set; } = "";

    [SystemTextKey]
    public string JobDescription { get; set; } = "";
    public int Emotion { get; set; }

    [Content(ContentKind.Illustration)]
    public string SpinePath { get; set; } = "";

    /// <summary>While selected, then while not.</summary>
    [Content(ContentKind.Picture), Entries(2)]
    public string[] CardPaths { get; set; } = [];
}
