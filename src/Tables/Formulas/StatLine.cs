namespace Quillane.Tables.Formulas;

/// <summary>One bonus of an item, a set, a stigma or a relation; all four number their kinds alike.</summary>
public readonly record struct StatLine(eEquipmentAbilityType Type, float Value)
{
    const int PercentOffset = eEquipmentAbilityType.AttackPercent - eEquipmentAbilityType.Attack;

    public StatLine(int kind, float value)
        : this((eEquipmentAbilityType)kind, value) { }

    public static bool IsFlat(eEquipmentAbilityType type) =>
        type is >= eEquipmentAbilityType.Attack and <= eEquipmentAbilityType.VantorelResist;

    public static bool IsPercent(eEquipmentAbilityType type) => IsFlat(type - PercentOffset);

    public static eEquipmentAbilityType PercentOf(eEquipmentAbilityType flat) => flat + PercentOffset;

    public static eEquipmentAbilityType FlatOf(eEquipmentAbilityType type) =>
        IsPercent(type) ? type - PercentOffset : type;

    /// <summary>What a value adds to a stat: itself for a flat kind, per mille of the base for a percent kind.</summary>
    public static float Amount(eEquipmentAbilityType type, float value, float baseValue) =>
        IsFlat(type) ? value
        : IsPercent(type) ? value * 0.001f * baseValue
        : 0f;
}
