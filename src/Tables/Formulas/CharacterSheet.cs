using static Quillane.Tables.Formulas.Rounding;
using static QuillaneGames.DataSet.eEquipmentAbilityType;

namespace Quillane.Tables.Formulas;

/// <summary>A worn piece of equipment with the stats of its grade and level.</summary>
public sealed record WornItem(EquipmentData Row, IReadOnlyList<StatLine> Abilities);

/// <summary>A character with all that she wears and has learned, and the stats that come of it.</summary>
/// <remarks>Every sum is single precision and runs in a fixed order; changing either changes a shown number.</remarks>
public sealed record CharacterSheet(TableStore Tables, ICharacterData Row, BaseStats Base)
{
    /// <summary>The equipment set in use, in slot order, without its empty slots.</summary>
    public IReadOnlyList<WornItem> Equipment { get; init; } = [];

    public bool IsArenaSet { get; init; }
    public IReadOnlyList<StatLine> StigmaOptions { get; init; } = [];
    public IReadOnlyList<StatLine> RelationBuffs { get; init; } = [];
    public int LovePercent { get; init; }

    /// <summary>The levels of her open skills, in slot order.</summary>
    public IReadOnlyList<int> SkillLevels { get; init; } = [];

    /// <summary>Relations do not count towards it.</summary>
    public int CombatPower =>
        Nearest(Total(Attack))
        + Nearest(Total(Defence) * 0.5f)
        + Nearest(Total(Hp) / 10f)
        + Nearest(Total(CostumeAttack) / 2.5f)
        + Nearest(Total(CostumeDefence) / 5f)
        + Nearest(Total(CostumeDurability) / 25f)
        + Nearest(Bonus(BuffResistance) * 0.25f)
        + Nearest(Bonus(VantorelResist) * 0.25f)
        + Nearest(Bonus(CriticalProbability) * 0.25f)
        + Nearest(Bonus(CriticalRate) * 0.25f)
        + Nearest(SkillLevels.Where(level => level >= 2).Aggregate(0f, (sum, level) => sum + (level - 1) * 0.3f));

    /// <summary>What she takes into battle: the base and the bonuses that the stat panel shows.</summary>
    public BattleStats BattleStats =>
        new(
            Main(Hp),
            Main(Attack),
            Main(Defence),
            Main(CostumeDurability),
            Main(CostumeAttack),
            Main(CostumeDefence),
            Row.DebuffResist + Nearest(Capped(BuffResistance, "character_max_value_debuff_resist") * 10f),
            Row.VantorelResist + Nearest(Capped(VantorelResist, "character_max_value_vantorel_resist")),
            Row.CriPro + Nearest(Capped(CriticalProbability, "character_max_value_cri_pro") * 10f),
            Row.CriMag + Nearest(Capped(CriticalRate, "character_max_value_cri_mag")) * 10
        );

    public float EquipmentBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(Equipment.SelectMany(item => item.Abilities), type, baseValue);

    public float SetBonus(eEquipmentAbilityType type, float baseValue)
    {
        var rows = Equipment.Select(item => item.Row);
        var sets = rows.Select(row => row.SetEquip)
            .Distinct()
            .Select(id => Tables.Find<EquipmentSetData>(id))
            .OfType<EquipmentSetData>();
        return ConvertThenSum(sets.SelectMany(set => EquipmentStats.SetAbilities(set, rows)), type, baseValue);
    }

    public float ExclusiveBonus(eEquipmentAbilityType type, float baseValue) =>
        ConvertThenSum(
            Equipment.Select(item => item.Row).Where(GivesExclusives).SelectMany(EquipmentStats.ExclusiveAbilities),
            type,
            baseValue
        );

    public float StigmaBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(StigmaOptions, type, baseValue);

    public float RelationBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(RelationBuffs, type, baseValue);

    /// <summary>What equipment, sets, exclusive stats and stigmas add to a stat, flat and in per cent.</summary>
    public float Bonus(eEquipmentAbilityType flat)
    {
        var percent = StatLine.PercentOf(flat);
        float value = Base[flat];
        return EquipmentBonus(flat, value)
            + EquipmentBonus(percent, value)
            + SetBonus(flat, value)
            + SetBonus(percent, value)
            + ExclusiveBonus(flat, value)
            + ExclusiveBonus(percent, value)
            + StigmaBonus(flat, value)
            + StigmaBonus(percent, value);
    }

    /// <summary><see cref="Bonus"/> with the relations on top.</summary>
    public float FullBonus(eEquipmentAbilityType flat) =>
        Bonus(flat) + RelationBonus(flat, Base[flat]) + RelationBonus(StatLine.PercentOf(flat), Base[flat]);

    public float LoveBonus(eEquipmentAbilityType flat) => LovePercent * 0.01f * Base[flat];

    float Total(eEquipmentAbilityType flat) => Bonus(flat) + LoveBonus(flat) + Base[flat];

    int Main(eEquipmentAbilityType flat) => Nearest(FullBonus(flat) + LoveBonus(flat) + Base[flat]);

    float Capped(eEquipmentAbilityType flat, string capKey) => Math.Clamp(FullBonus(flat), 0f, Tables.Setting(capKey));

    bool GivesExclusives(EquipmentData item) =>
        (EquipmentStats.IsCharacterExclusive(item) && item.ExclusiveCharVer.Contains(Row.VersionCharIndex))
        || (IsArenaSet && EquipmentStats.IsArenaExclusive(item));

    // Enumerable.Sum would add in double precision.
    static float SumThenConvert(IEnumerable<StatLine> lines, eEquipmentAbilityType type, float baseValue) =>
        StatLine.Amount(
            type,
            lines.Where(line => line.Type == type).Aggregate(0f, (sum, line) => sum + line.Value),
            baseValue
        );

    static float ConvertThenSum(IEnumerable<StatLine> lines, eEquipmentAbilityType type, float baseValue) =>
        lines
            .Where(line => line.Type == type)
            .Aggregate(0f, (sum, line) => sum + StatLine.Amount(type, line.Value, baseValue));
}
