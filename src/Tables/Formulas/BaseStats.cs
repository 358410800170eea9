/*
 * Works out a character's stats from her table row, her grade's growth row, her level and her
 * limit breaks. One overload of Of looks up the growth row and the limit share, then hands them to
 * the other, which does the arithmetic. CharacterSheet reads the result through the indexer, as
 * the base on which percent bonuses are reckoned and to which they are added.
 */
using static Quillane.Tables.Formulas.Rounding;

namespace Quillane.Tables.Formulas;

/// <summary>A character's stats before any bonus, as the screens show them: the last four in per cent.</summary>
public readonly record struct BaseStats(
    int HP,
    int Attack,
    int Defence,
    int CostumeHP,
    int CostumeAttack,
    int CostumeDefence,
    int BuffResistance,
    int VantorelResistance,
    int CriticalProbability,
    int Critical
)
{
    /// <summary>
    /// A grade below 1 or beyond the row's GrowID list finds no growth row, so the result is then
    /// the plain stats.
    /// </summary>
    public static BaseStats Of(TableStore tables, ICharacterData row, int level, int grade, int limitBreaks) =>
        Of(
            row,
            CharacterGrowth.StatsUpRow(tables, row, grade),
            level,
            limitBreaks,
            CharacterGrowth.LimitPercent(tables)
        );

    /// <summary>Without a growth row, neither the level nor the limit breaks count.</summary>
    public static BaseStats Of(
        ICharacterData row,
        CharacterStatsUpData? growth,
        int level,
        int limitBreaks,
        float limitPercent
    )
    {
        // Whole-number division drops the remainder: a stored 155 shows as 15. VantorelResist is
        // already in per cent and stays undivided.
        var plain = new BaseStats(
            row.HP,
            row.Att,
            row.Def,
            row.CosCrushHP,
            row.CosCrushAtt,
            row.CosCrushDef,
            row.DebuffResist / 10,
            row.VantorelResist,
            row.CriPro / 10,
            row.CriMag / 10
        );
        if (growth is null)
            return plain;

        // Level 1 is the row's own value, so level 11 adds ten steps; the grade's share is added
        // in full at any level.
        var levels = level - 1;
        // Fractional growth is rounded once, after multiplying: ten steps of 1.26 add 13, not 10.
        // Limit breaks come last, on the grown sum. The four per cent stats keep their plain
        // values.
        return plain with
        {
            HP = Broken(row.HP + growth.LevelHP * levels + growth.GradeHP),
            Attack = Broken(row.Att + Nearest(levels * growth.LevelAtt) + growth.GradeAtt),
            Defence = Broken(row.Def + Nearest(levels * growth.LevelDef) + growth.GradeDef),
            CostumeHP = Broken(row.CosCrushHP + growth.LevelCosCrushHP * levels + growth.GradeCosCrushHP),
            CostumeAttack = Broken(
                row.CosCrushAtt + Nearest(levels * growth.LevelCosCrushAtt) + growth.GradeCosCrushAtt
            ),
            CostumeDefence = Broken(
                row.CosCrushDef + Nearest(levels * growth.LevelCosCrushDef) + growth.GradeCosCrushDef
            ),
        };

        // The share is rounded before it is multiplied: 1010 at 0.033 gives 33 a break, so three
        // breaks make 1109, not 1110.
        int Broken(int value) => LimitBroken(value, limitPercent, limitBreaks);
    }

    /// <summary>A stat after the limit breaks: each adds the same rounded share of the stat before them.</summary>
    public static int LimitBroken(int value, float limitPercent, int limitBreaks) =>
        value + Nearest(value * limitPercent) * limitBreaks;

    /// <summary>The stat that a flat or percent kind raises; 0 for any other kind.</summary>
    public int this[eEquipmentAbilityType type] =>
        StatLine.FlatOf(type) switch
        {
            eEquipmentAbilityType.Attack => Attack,
            eEquipmentAbilityType.Defence => Defence,
            eEquipmentAbilityType.Hp => HP,
            eEquipmentAbilityType.CriticalProbability => CriticalProbability,
            eEquipmentAbilityType.CriticalRate => Critical,
            eEquipmentAbilityType.CostumeAttack => CostumeAttack,
            eEquipmentAbilityType.CostumeDefence => CostumeDefence,
            eEquipmentAbilityType.CostumeDurability => CostumeHP,
            eEquipmentAbilityType.BuffResistance => BuffResistance,
            eEquipmentAbilityType.VantorelResist => VantorelResistance,
            _ => 0,
        };
}
