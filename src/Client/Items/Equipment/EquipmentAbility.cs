using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>One stat line of an item or a set. Percent kinds are in tenths of a per cent.</summary>
public readonly record struct EquipmentAbility(eEquipmentAbilityType AbilityType, float AbilityValue)
{
    static readonly string[] NameKeys =
    [
        "ui_stats_att",
        "ui_stats_def",
        "ui_stats_hp",
        "ui_equipment_9",
        "ui_equipment_10",
        "ui_equipment_11",
        "ui_equipment_12",
        "ui_equipment_13",
        "ui_equipment_14",
        "ui_equipment_15",
    ];

    public string AbilityTypeToString => CheckKind() ? NameKeyOf(AbilityType).FindDescription() : "";

    public string AbilityValueToString =>
        !CheckKind() ? ""
        : IsPercent ? $"{AbilityValue * 0.1f:F1}%"
        : $"{AbilityValue.ToInt()}";

    public bool IsPercent => CheckKind() && StatLine.IsPercent(AbilityType);

    /// <summary>The text key that names the stat of a flat or percent kind.</summary>
    public static string NameKeyOf(eEquipmentAbilityType type) =>
        NameKeys[StatLine.FlatOf(type) - eEquipmentAbilityType.Attack];

    public static EquipmentAbility[] From(IEnumerable<StatLine> lines) =>
        [.. lines.Select(line => new EquipmentAbility(line.Type, line.Value))];

    public override string ToString() => $"{AbilityType} {AbilityValue}";

    bool CheckKind()
    {
        if (StatLine.IsFlat(StatLine.FlatOf(AbilityType)))
            return true;

        Debug.LogErrorFormat("not found EquipmentAbilityType [{0}]", AbilityType);
        return false;
    }
}
