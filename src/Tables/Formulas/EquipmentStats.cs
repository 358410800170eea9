/*
 * Turns an equipment row, with its grade and level, into stat lines, a selling price and material
 * experience. Abilities builds on the growth row that StatsUpRow picks by grade, while SellPrice
 * and MaterialExp scale the row's base figures by the factors that ExpRow finds. SetAbilities
 * works from the worn pieces instead and asks IsSetItem which of them count. No state is kept
 * between calls.
 */
namespace Quillane.Tables.Formulas;

/// <summary>What a piece of equipment gives, needs and is worth.</summary>
public static class EquipmentStats
{
    /// <summary>
    /// Grades count from 1, so grade 1 reads GrowID[0]; a grade outside the array gives null
    /// instead of an index error.
    /// </summary>
    public static EquipmentStatsUpData? StatsUpRow(TableStore tables, EquipmentData row, int grade) =>
        grade >= 1 && grade <= row.GrowID.Length ? tables.Find<EquipmentStatsUpData>(row.GrowID[grade - 1]) : null;

    public static CharacterExpData? ExpRow(TableStore tables, EquipmentData row, int grade, int level) =>
        Experience.Row(tables, eCharacterKindType.Equipment, row.Arousal, grade, level);

    public static CharacterGradeValueData? GradeRow(TableStore tables, int grade) =>
        tables
            .All<CharacterGradeValueData>(row => row.Kind == (int)eCharacterKindType.Equipment && row.Grade == grade)
            .FirstOrDefault();

    /// <summary>The first stat and those of the other three that the grade has opened; none without a growth row.</summary>
    public static StatLine[] Abilities(TableStore tables, EquipmentData row, int grade, int level)
    {
        if (StatsUpRow(tables, row, grade) is not { } up)
            return [];

        List<StatLine> lines = [Line(row.Stats1Kind, row.Stats1Value, up.LevelUpStats1, up.GradeUpStats1)];
        if (IsOpen(row.Stats2OpenGrade))
            lines.Add(Line(row.Stats2Kind, row.Stats2Value, up.LevelUpStats2, up.GradeUpStats2));
        if (IsOpen(row.Stats3OpenGrade))
            lines.Add(Line(row.Stats3Kind, row.Stats3Value, up.LevelUpStats3, up.GradeUpStats3));
        if (IsOpen(row.Stats4OpenGrade))
            lines.Add(Line(row.Stats4Kind, row.Stats4Value, up.LevelUpStats4, up.GradeUpStats4));
        return [.. lines];

        // An open grade of 0 or less marks a stat that stays closed at every grade.
        bool IsOpen(int openGrade) => openGrade > 0 && grade >= openGrade;
        // Level 1 adds no growth: a value of 100 with 5 per level and 10 for the grade gives 120
        // at level 3.
        StatLine Line(int kind, float value, float perLevel, float ofGrade) =>
            new(kind, value + (level - 1) * perLevel + ofGrade);
    }

    /// <summary>
    /// Zip stops at the shorter array, so a kind without a value is dropped.
    /// </summary>
    public static IEnumerable<StatLine> ExclusiveAbilities(EquipmentData row) =>
        row.ExclusiveStatsKind.Zip(row.ExclusiveStatsValue, (kind, value) => new StatLine(kind, value));

    public static bool IsCharacterExclusive(EquipmentData row) =>
        row.ExclusiveMode <= 0 && row.ExclusiveCharVer.Any(version => version > 0);

    public static bool IsArenaExclusive(EquipmentData row) => row.ExclusiveMode == (int)eExclusiveModeType.Carnival;

    /// <summary>The bonuses of one set that the worn pieces have earned.</summary>
    public static StatLine[] SetAbilities(EquipmentSetData set, IEnumerable<EquipmentData> worn)
    {
        StatLine[] bonuses =
        [
            new(set.TwoSetStatsKind, set.TwoSetStatsValue),
            new(set.ThreeSetStatsKind, set.ThreeSetStatsValue),
            new(set.FourSetStatsKind, set.FourSetStatsValue),
        ];
        // Two matching pieces earn the first bonus, three the first two and four all three; with
        // one or none, Take gets 0 or -1 and yields nothing.
        return [.. bonuses.Take(worn.Count(row => IsSetItem(set, (eEquipmentKindType)row.Kind, row.ID)) - 1)];
    }

    public static bool IsSetItem(EquipmentSetData set, eEquipmentKindType kind, int id) =>
        kind switch
        {
            eEquipmentKindType.Weapon => set.Weapon.Contains(id),
            eEquipmentKindType.Armor => set.Armor.Contains(id),
            eEquipmentKindType.Necklace => set.Necklace.Contains(id),
            eEquipmentKindType.Ring => set.Ring.Contains(id),
            _ => false,
        };

    /// <summary>
    /// Without an experience row the factor is 0 and so is the price; a product of 2.5 rounds to 2.
    /// </summary>
    public static int SellPrice(TableStore tables, EquipmentData row, int grade, int level) =>
        Rounding.Nearest(row.SellingPrice * (ExpRow(tables, row, grade, level)?.SellingPrice ?? 0f));

    public static int MaterialExp(TableStore tables, EquipmentData row, int grade, int level) =>
        Rounding.Nearest(row.MaterialExp * (ExpRow(tables, row, grade, level)?.MaterialExp ?? 0f));
}
