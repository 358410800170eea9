namespace QuillaneGames.DataSet;

/// <summary>A line spoken in battle.</summary>
public sealed class CharacterSpeechData : TableRow
{
    public int GroupID { get; set; }

    /// <summary>The speaker's place on the field.</summary>
    public int CharacterPosition { get; set; }

    [Code<eCharacterSpeechCondition>]
    public int Condition { get; set; }

    /// <summary>
    /// For low health, the ratio at or below which it is spoken; for a death, the seconds that the speaker's display
    /// stays.
    /// </summary>
    public float Value { get; set; }
    public string CharacterName { get; set; } = "";

    /// <summary>The style of the bubble.</summary>
    public int SpeechType { get; set; }

    [TextKey]
    public string Speech { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string Voice { get; set; } = "";
}
