using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>One option line of a stigma. Percent kinds are in tenths of a per cent.</summary>
public sealed class StigmaStatistics(int type, int value, int step, eStigmaStatType statType)
{
    const int FirstPercentNameKey = 14;

    /// <summary>An invalid line.</summary>
    public StigmaStatistics()
        : this(0, 0, 0, eStigmaStatType.None) { }

    public StigmaStatistics(int type, int value, eStigmaStatType statType)
        : this(type, value, 0, statType) { }

    public eStigmaStatType StatType { get; } = statType;
    public int OptionType { get; } = type;
    public int OptionValue { get; private set; } = value;

    /// <summary>The enhancement step that last added to a sub option.</summary>
    public int BuildupStep { get; private set; } = step;

    public bool IsValid => StatType != eStigmaStatType.None;
    public eStigmaAbilityType AbilityType => (eStigmaAbilityType)OptionType;
    public float AbilityValue => IsFlat(OptionType) || IsPercent(OptionType) ? OptionValue : 0f;
    public string StatName => OptionName(OptionType);

    public string StatValue =>
        IsPercent(OptionType) ? $"{OptionValue * 0.1f:0.##}%"
        : IsFlat(OptionType) ? $"{OptionValue}"
        : "";

    public static string OptionName(int optionType) =>
        IsFlat(optionType) ? EquipmentAbility.NameKeyOf((eEquipmentAbilityType)optionType).FindDescription()
        : IsPercent(optionType)
            ? $"ui_stigma_{FirstPercentNameKey + optionType - (int)eStigmaAbilityType.AttackPercent}".FindDescription()
        : "";

    public string MakeInfo() => $"{StatName} +{StatValue}";

    /// <summary>Adds a line of the same kind; false when it is of another.</summary>
    public bool ApplyStatistics(StigmaStatistics other) => Merge(other, other.OptionValue);

    /// <summary>Subtracts a line of the same kind; false when it is of another.</summary>
    public bool MinusStatistics(StigmaStatistics other) => Merge(other, -other.OptionValue);

    static bool IsFlat(int kind) => StatLine.IsFlat((eEquipmentAbilityType)kind);

    static bool IsPercent(int kind) => StatLine.IsPercent((eEquipmentAbilityType)kind);

    bool Merge(StigmaStatistics other, int change)
    {
        if (!other.IsValid)
            return true;
        if (other.OptionType != OptionType)
            return false;

        OptionValue += change;
        BuildupStep = Math.Max(BuildupStep, other.BuildupStep);
        return true;
    }
}
