namespace QuillaneGames.DataSet;

/// <summary>The experience step, material rate and selling rate of one grade and level.</summary>
public sealed class CharacterExpData : TableRow
{
    [Code<eCharacterKindType>]
    public int Kind { get; set; }

    /// <summary>1 for aroused characters and equipment.</summary>
    [Between(0, 1)]
    public int Arousal { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; }

    /// <summary>Needed for the next level; 0 on the last.</summary>
    public int Exp { get; set; }

    /// <summary>Multiplies the base experience of a material.</summary>
    public float MaterialExp { get; set; }

    /// <summary>Multiplies the base price.</summary>
    public float SellingPrice { get; set; }
}
