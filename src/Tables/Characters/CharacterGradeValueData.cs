namespace QuillaneGames.DataSet;

/// <summary>The level cap and the costs of one grade and arousal level.</summary>
public sealed class CharacterGradeValueData : TableRow
{
    [Code<eCharacterKindType>]
    public int Kind { get; set; }

    /// <summary>The character's arousal level; equipment ignores it.</summary>
    public int Arousal { get; set; }
    public int Grade { get; set; }
    public int RareDivision { get; set; }
    public int MaxLevel { get; set; }

    /// <summary>The cost of using one card of this grade as material.</summary>
    public int MaterialUsedGold { get; set; }

    /// <summary>The number of material cards for the next grade.</summary>
    public int UpGradeChar { get; set; }
    public int UpGradeGold { get; set; }
    public int UpGradeStigma { get; set; }
}
