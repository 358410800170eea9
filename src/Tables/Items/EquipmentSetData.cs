/*
 * Ties pieces to a set by id, with one array for each slot, and gives a stat kind and value for
 * each set size. EquipmentData.SetEquip points back here, so a change of membership has to be made
 * in both tables.
 */
namespace QuillaneGames.DataSet;

/// <summary>A set of equipment, and what two, three and four worn pieces give.</summary>
public sealed class EquipmentSetData : TableRow
{
    [TextKey]
    public string SetName { get; set; } = "";

    [RowOf<EquipmentData>]
    public int[] Weapon { get; set; } = [];

    [RowOf<EquipmentData>]
    public int[] Armor { get; set; } = [];

    [RowOf<EquipmentData>]
    public int[] Necklace { get; set; } = [];

    [RowOf<EquipmentData>]
    public int[] Ring { get; set; } = [];

    /// <summary>
    /// A kind of 0 passes the check and stands for no stat.
    /// </summary>
    [Code<eEquipmentAbilityType>]
    public int TwoSetStatsKind { get; set; }
    public float TwoSetStatsValue { get; set; }

    [Code<eEquipmentAbilityType>]
    public int ThreeSetStatsKind { get; set; }
    public float ThreeSetStatsValue { get; set; }

    [Code<eEquipmentAbilityType>]
    public int FourSetStatsKind { get; set; }
    public float FourSetStatsValue { get; set; }
}
