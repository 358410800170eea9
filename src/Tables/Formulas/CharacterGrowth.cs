namespace Quillane.Tables.Formulas;

/// <summary>The rows and numbers by which a character grows.</summary>
public static class CharacterGrowth
{
    public static CharacterStatsUpData? StatsUpRow(TableStore tables, ICharacterData row, int grade) =>
        grade >= 1 && grade <= row.GrowID.Length ? tables.Find<CharacterStatsUpData>(row.GrowID[grade - 1]) : null;

    public static CharacterExpData? ExpRow(TableStore tables, ICharacterData row, int grade, int level) =>
        Experience.Row(tables, eCharacterKindType.Character, row.Arousal, grade, level);

    public static CharacterGradeValueData? GradeRow(TableStore tables, ICharacterData row, int grade) =>
        tables
            .All<CharacterGradeValueData>(value =>
                value.Kind == (int)eCharacterKindType.Character
                && value.Grade == grade
                && value.Arousal == row.ArousalGrade
            )
            .FirstOrDefault();

    /// <summary>The share of a stat that each limit break adds.</summary>
    public static float LimitPercent(TableStore tables) => tables.Setting("character_limit_break_increase") * 0.001f;

    /// <summary>Where a character stands after gaining experience, up to the cap of her grade.</summary>
    public static Progress Gain(TableStore tables, ICharacterData row, int grade, Progress from, int gained) =>
        Experience.Gain(
            from,
            gained,
            GradeRow(tables, row, grade)?.MaxLevel ?? 0,
            level => ExpRow(tables, row, grade, level)?.Exp ?? 0
        );

    /// <summary>The experience that a card gives when it is fed to <paramref name="target"/>.</summary>
    public static int MaterialExp(
        TableStore tables,
        ICharacterData material,
        int grade,
        int level,
        ICharacterData target
    )
    {
        var exp = Rounding.Nearest(material.MaterialExp * (ExpRow(tables, material, grade, level)?.MaterialExp ?? 0f));
        return material.Element == target.Element
            ? Rounding.Nearest(exp * (tables.Setting("levelup_attribute_exp_bonus") * 0.01f))
            : exp;
    }

    /// <summary>The gold of the step after <paramref name="limit"/>, by the rarity of the character's item row; null without either row.</summary>
    public static int? LimitBreakCost(TableStore tables, int characterId, int limit) =>
        tables.Find<CharacterLimitbreakData>(limit + 1) is { } step
        && tables.Find<ItemData>(characterId) is { Grade: var rarity }
        && rarity >= 1
        && rarity <= step.Cost.Length
            ? step.Cost[rarity - 1]
            : null;

    /// <summary>The per cent that a heroine's love level adds to her six main stats.</summary>
    public static int LovePercent(TableStore tables, int attractId, int loveLevel) =>
        tables
            .All<CharacterAttractStigmaData>(tier => tier.AttractID == attractId && tier.SpecLevel <= loveLevel)
            .LastOrDefault()
            ?.SpecTypeRate
        ?? 0;
}
