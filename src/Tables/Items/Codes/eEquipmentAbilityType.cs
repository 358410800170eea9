/*
 * Numbers the stat kinds in two runs, flat from 11 to 20 and percent from 31 to 40, which StatLine
 * tests as ranges.
 */
namespace QuillaneGames.DataSet;

/// <summary>A stat of equipment: flat, or per mille of the base stat.</summary>
public enum eEquipmentAbilityType
{
    Attack = 11,
    Defence = 12,
    Hp = 13,
    CriticalProbability = 14,
    CriticalRate = 15,
    CostumeAttack = 16,
    CostumeDefence = 17,
    CostumeDurability = 18,
    BuffResistance = 19,
    VantorelResist = 20,
    /// <summary>
    /// StatLine takes its offset of 20 from this pair, so each percent kind must keep that distance
    /// from its flat one.
    /// </summary>
    AttackPercent = 31,
    DefencePercent = 32,
    HpPercent = 33,
    CriticalProbabilityPercent = 34,
    CriticalRatePercent = 35,
    CostumeAttackPercent = 36,
    CostumeDefencePercent = 37,
    CostumeDurabilityPercent = 38,
    BuffResistancePercent = 39,
    VantorelResistPercent = 40,
}
