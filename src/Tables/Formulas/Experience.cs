namespace Quillane.Tables.Formulas;

/// <summary>A level and the experience gathered within it.</summary>
public readonly record struct Progress(int Level, int Exp);

/// <summary>The experience curves of characters, equipment and the player.</summary>
public static class Experience
{
    /// <param name="arousal">The arousal column of the character's or the item's row.</param>
    public static CharacterExpData? Row(TableStore tables, eCharacterKindType kind, int arousal, int grade, int level)
    {
        var aroused = arousal > (int)eArousalType.Normal ? 1 : 0;
        return tables
            .All<CharacterExpData>(row =>
                row.Kind == (int)kind && row.Level == level && row.Grade == grade && row.Arousal == aroused
            )
            .FirstOrDefault();
    }

    /// <summary>Climbs a curve. A level that needs nothing is the last one, and what is left over there is lost.</summary>
    public static Progress Gain(Progress from, int gained, int maxLevel, Func<int, int> neededAt)
    {
        var (level, exp) = (from.Level, (long)from.Exp + gained);
        for (; level < maxLevel && neededAt(level) is > 0 and var needed; level++)
        {
            if (exp < needed)
                return new(level, (int)exp);
            exp -= needed;
        }
        return new(level, 0);
    }

    public static Progress GainForPlayer(TableStore tables, Progress from, int gained) =>
        Gain(from, gained, tables.Setting("user_maxlv"), level => tables.Find<UserExpData>(level)?.RareDivision ?? 0);
}
