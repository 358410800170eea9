namespace QuillaneGames.DataSet;

/// <summary>A heroine of love mode; the id is her attract id.</summary>
public sealed class CharacterAttractGroupData : TableRow
{
    public int AttractID { get; set; }

    [TextKey]
    public string Name { get; set; } = "";

    [RowOf<CharacterData>]
    public int CharacterID { get; set; }
    public int[] VoiceTypes { get; set; } = [];
    public int[] CostumeTypes { get; set; } = [];

    [Content(ContentKind.Illustration)]
    public string[] CostumePaths { get; set; } = [];

    [Content(ContentKind.Sprite)]
    public string[] CostumeIcons { get; set; } = [];

    /// <summary>For sun, rain, dust, snow and heat.</summary>
    [Content(ContentKind.Sound), Entries(5)]
    public string[] WeatherVoices { get; set; } = [];
}
