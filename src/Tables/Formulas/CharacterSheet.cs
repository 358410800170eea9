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
    public int CombatPower
    {
        get
        {
            var lines = Gather();
            return Nearest(Total(Attack, lines))
                + Nearest(Total(Defence, lines) * 0.5f)
                + Nearest(Total(Hp, lines) / 10f)
                + Nearest(Total(CostumeAttack, lines) / 2.5f)
                + Nearest(Total(CostumeDefence, lines) / 5f)
                + Nearest(Total(CostumeDurability, lines) / 25f)
                + Nearest(Bonus(BuffResistance, lines) * 0.25f)
                + Nearest(Bonus(VantorelResist, lines) * 0.25f)
                + Nearest(Bonus(CriticalProbability, lines) * 0.25f)
                + Nearest(Bonus(CriticalRate, lines) * 0.25f)
                + Nearest(
                    SkillLevels.Where(level => level >= 2).Aggregate(0f, (sum, level) => sum + (level - 1) * 0.3f)
                );
        }
    }

    /// <summary>What she takes into battle: the base and the bonuses that the stat panel shows.</summary>
    public BattleStats BattleStats
    {
        get
        {
            var lines = Gather();
            return new(
                Main(Hp, lines),
                Main(Attack, lines),
                Main(Defence, lines),
                Main(CostumeDurability, lines),
                Main(CostumeAttack, lines),
                Main(CostumeDefence, lines),
                Row.DebuffResist + Nearest(Capped(BuffResistance, "character_max_value_debuff_resist", lines) * 10f),
                Row.VantorelResist + Nearest(Capped(VantorelResist, "character_max_value_vantorel_resist", lines)),
                Row.CriPro + Nearest(Capped(CriticalProbability, "character_max_value_cri_pro", lines) * 10f),
                Row.CriMag + Nearest(Capped(CriticalRate, "character_max_value_cri_mag", lines)) * 10
            );
        }
    }

    public float EquipmentBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(EquipmentLines(), type, baseValue);

    public float SetBonus(eEquipmentAbilityType type, float baseValue) => ConvertThenSum(SetLines(), type, baseValue);

    public float ExclusiveBonus(eEquipmentAbilityType type, float baseValue) =>
        ConvertThenSum(ExclusiveLines(), type, baseValue);

    public float StigmaBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(StigmaOptions, type, baseValue);

    public float RelationBonus(eEquipmentAbilityType type, float baseValue) =>
        SumThenConvert(RelationBuffs, type, baseValue);

    /// <summary>What equipment, sets, exclusive stats and stigmas add to a stat, flat and in per cent.</summary>
    public float Bonus(eEquipmentAbilityType flat) => Bonus(flat, Gather());

    /// <summary><see cref="Bonus(eEquipmentAbilityType)"/> with the relations on top.</summary>
    public float FullBonus(eEquipmentAbilityType flat) => FullBonus(flat, Gather());

    public float LoveBonus(eEquipmentAbilityType flat) => LovePercent * 0.01f * Base[flat];

    /// <summary>The bonus lines of what she wears, gathered once for all the stats of one figure.</summary>
    readonly record struct Lines(StatLine[] Equipment, StatLine[] Sets, StatLine[] Exclusives);

    Lines Gather() => Equipment.Count == 0 ? new([], [], []) : new(EquipmentLines(), SetLines(), ExclusiveLines());

    StatLine[] EquipmentLines() => [.. Equipment.SelectMany(item => item.Abilities)];

    StatLine[] SetLines()
    {
        var rows = Equipment.Select(item => item.Row);
        var sets = rows.Select(row => row.SetEquip)
            .Distinct()
            .Select(id => Tables.Find<EquipmentSetData>(id))
            .OfType<EquipmentSetData>();
        return [.. sets.SelectMany(set => EquipmentStats.SetAbilities(set, rows))];
    }

    StatLine[] ExclusiveLines() =>
        [.. Equipment.Select(item => item.Row).Where(GivesExclusives).SelectMany(EquipmentStats.ExclusiveAbilities)];

    float Bonus(eEquipmentAbilityType flat, Lines lines)
    {
        var percent = StatLine.PercentOf(flat);
        float value = Base[flat];
        return SumThenConvert(lines.Equipment, flat, value)
            + SumThenConvert(lines.Equipment, percent, value)
            + ConvertThenSum(lines.Sets, flat, value)
            + ConvertThenSum(lines.Sets, percent, value)
            + ConvertThenSum(lines.Exclusives, flat, value)
            + ConvertThenSum(lines.Exclusives, percent, value)
            + StigmaBonus(flat, value)
            + StigmaBonus(percent, value);
    }

    float FullBonus(eEquipmentAbilityType flat, Lines lines) =>
        Bonus(flat, lines) + RelationBonus(flat, Base[flat]) + RelationBonus(StatLine.PercentOf(flat), Base[flat]);

    float Total(eEquipmentAbilityType flat, Lines lines) => Bonus(flat, lines) + LoveBonus(flat) + Base[flat];

    int Main(eEquipmentAbilityType flat, Lines lines) => Nearest(FullBonus(flat, lines) + LoveBonus(flat) + Base[flat]);

    float Capped(eEquipmentAbilityType flat, string capKey, Lines lines) =>
        Math.Clamp(FullBonus(flat, lines), 0f, Tables.Setting(capKey));

    bool GivesExclusives(EquipmentData item) =>
        (EquipmentStats.IsCharacterExclusive(item) && item.ExclusiveCharVer.Contains(Row.VersionCharIndex))
        || (IsArenaSet && EquipmentStats.IsArenaExclusive(item));

    // Enumerable.Sum would add in double precision; the loops add in the lines' order, as the figures always have.
    static float SumThenConvert(IReadOnlyList<StatLine> lines, eEquipmentAbilityType type, float baseValue)
    {
        var sum = 0f;
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].Type == type)
                sum += lines[i].Value;
        return StatLine.Amount(type, sum, baseValue);
    }

    static float ConvertThenSum(IReadOnlyList<StatLine> lines, eEquipmentAbilityType type, float baseValue)
    {
        var sum = 0f;
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].Type == type)
                sum += StatLine.Amount(type, lines[i].Value, baseValue);
        return sum;
    }
}
