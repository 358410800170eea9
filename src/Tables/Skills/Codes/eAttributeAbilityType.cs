namespace QuillaneGames.DataSet;

/// <summary>The number that a Vantorel attribute raises.</summary>
public enum eAttributeAbilityType
{
    None = 0,
    Restriction = 1,
    Neutralization = 2,
    BasicDamegeIncrease = 3,
    TapDamegeIncrease = 4,
}
