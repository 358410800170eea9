namespace QuillaneGames.DataSet;

/// <summary>A character that counts towards the collection; the id is the character's.</summary>
public sealed class CollectionCharacterData : TableRow
{
    public int Character { get; set; }
    public int VersionIndex { get; set; }
    public string CharName { get; set; } = "";

    /// <summary>Only rows with 1 appear in the grid.</summary>
    public int Arousal { get; set; }

    [Code<ZedazarProperty>]
    public int Element { get; set; }
    public int Grade { get; set; }
}
