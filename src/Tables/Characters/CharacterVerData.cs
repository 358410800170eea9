namespace QuillaneGames.DataSet;

/// <summary>One heroine in one outfit or form, shared by all her character rows.</summary>
public sealed class CharacterVerData : TableRow
{
    public int CharacterVerID { get; set; }

    /// <summary>Shown as stored.</summary>
    public string Name { get; set; } = "";
    public int Rare { get; set; }

    /// <summary>The row that stands for this version.</summary>
    [CharacterId]
    public int CharID { get; set; }

    [Content(ContentKind.Illustration)]
    public string VersionPaths { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Versionicon { get; set; } = "";

    /// <summary>From 1 on, voice paths get "_" and this number appended.</summary>
    public int VoiceType { get; set; }

    /// <summary>0 marks a Dovu form, which cannot enter love mode.</summary>
    public int Show { get; set; }
    public int AttractGroupID { get; set; }
}
