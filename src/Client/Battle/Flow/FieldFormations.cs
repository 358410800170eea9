namespace Quillane.Client.Battle;

/// <summary>The place orders that one to five units take on a side, in unit order.</summary>
public static class FieldFormations
{
    public static readonly int[] OneFormation = [2];
    public static readonly int[] TwoFormation = [2, 3];
    public static readonly int[] ThreeFormation = [1, 2, 3];
    public static readonly int[] FourFormation = [0, 1, 2, 3];
    public static readonly int[] FiveFormation = [0, 1, 2, 3, 4];

    public static int[] FindFormationByCount(int validCount) =>
        validCount switch
        {
            1 => OneFormation,
            2 => TwoFormation,
            3 => ThreeFormation,
            4 => FourFormation,
            _ => FiveFormation,
        };
}
