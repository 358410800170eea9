namespace QuillaneGames.DataSet;

/// <summary>The materials of an arousal; the id is the character that it produces.</summary>
public sealed class CharacterArousalData : TableRow
{
    public int Kind { get; set; }
    public int ArousalCharacter { get; set; }

    /// <summary>
    /// For each card: 1 a character, 2 a version, 3 any Zedazar, 4 any Dovu, 5 any unaroused character.
    /// </summary>
    [Between(1, 5)]
    public int[] MaterialType { get; set; } = [];

    /// <summary>The character id, version id or arousal level.</summary>
    [PairedWith(nameof(MaterialType))]
    public int[] MaterialValue { get; set; } = [];
}
