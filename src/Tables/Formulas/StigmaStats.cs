namespace Quillane.Tables.Formulas;

/// <summary>The option rows that one enhancement step gave a stigma.</summary>
public sealed record StigmaStep(int BuildupStep, int[] FixIds, int[] BuildupIds, int[] RandomIds);

/// <summary>The option lines of a stigma.</summary>
public static class StigmaStats
{
    /// <param name="level">The row of the level to show the option at; none adds nothing to its base value.</param>
    public static StatLine? MainOption(TableStore tables, int mainOptionId, StigmaData? level) =>
        mainOptionId > 0 && tables.Find<StigmaMainOptionData>(mainOptionId) is { } option
            ? new StatLine(option.Kind, option.Value + (level?.MainValue ?? 0))
            : null;

    public static StatLine? AdditionalOption(StigmaData row) =>
        row.AdditionKind > 0 ? new StatLine(row.AdditionKind, row.AdditionValue) : null;

    /// <summary>The lines of the ids that have a row. Fixed options share the table of the random ones.</summary>
    public static IEnumerable<StatLine> SubOptions<TRow>(TableStore tables, IEnumerable<int> ids)
        where TRow : StigmaOptionColumns, new() =>
        ids.Where(id => id > 0)
            .Select(id => tables.Find<TRow>(id))
            .OfType<TRow>()
            .Select(row => new StatLine(row.Kind, row.Value));

    /// <summary>Every line that counts at the stigma's level, not merged by kind.</summary>
    public static IEnumerable<StatLine> EveryOption(
        TableStore tables,
        StigmaData row,
        int mainOptionId,
        IEnumerable<StigmaStep> steps
    ) =>
        new[] { MainOption(tables, mainOptionId, row), AdditionalOption(row) }
            .OfType<StatLine>()
            .Concat(
                steps
                    .Where(step => step.BuildupStep <= row.Rating)
                    .SelectMany(step =>
                        SubOptions<StigmaSubRandomData>(tables, step.FixIds)
                            .Concat(SubOptions<StigmaSubBuildUpData>(tables, step.BuildupIds))
                            .Concat(SubOptions<StigmaSubRandomData>(tables, step.RandomIds))
                    )
            );
}
