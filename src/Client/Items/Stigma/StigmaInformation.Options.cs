using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

// The option lines. Every query builds new ones.
public sealed partial class StigmaInformation
{
    /// <summary>What the single-line queries give when there is no such option. Shared: never merge into it.</summary>
    [OutlivesReset("The figures of no stigma; nothing writes to them.")]
    public static readonly StigmaStatistics EmptyStatistics = new();

    public StigmaStatistics FindMainOption() => MainOptionAt(StigmaData);

    public StigmaStatistics FindNextMainOption() => MainOptionAt(DataStorage.Find<StigmaData>(StigmaData.NextLv));

    public StigmaStatistics FindAdditionalOption() =>
        LineOf(StigmaStats.AdditionalOption(StigmaData), eStigmaStatType.Addition);

    public StigmaStatistics[]? FindSubFixOptions() => StigmaBaseInfo?.SubOptions.SelectMany(FixLines).ToArray();

    public StigmaStatistics[]? FindSubRandomOptions() => StigmaBaseInfo?.SubOptions.SelectMany(RandomLines).ToArray();

    public StigmaStatistics[]? FindSubBuildupOptions() => StigmaBaseInfo?.SubOptions.SelectMany(BuildupLines).ToArray();

    /// <summary>The sub options gained up to a step, one line a kind, sorted by step; null when there are none.</summary>
    public StigmaStatistics[]? FindSubOptionsRecusively(int buildupStep)
    {
        var reached = StigmaBaseInfo?.SubOptions.Where(option => option.BuildupStep <= buildupStep).ToArray();
        if (reached is null or [])
            return null;

        var byKind = new OrderedDictionary<int, StigmaStatistics>();
        foreach (var option in reached)
            FillSubOptionToMap(option, byKind);

        var lines = byKind.Values.ToArray();
        SortByStep(lines, 0, lines.Length - 1);
        return lines;
    }

    public void FillSubOptionToMap(StigmaSubOption subOption, IDictionary<int, StigmaStatistics> map)
    {
        foreach (var line in FixLines(subOption).Concat(BuildupLines(subOption)).Concat(RandomLines(subOption)))
        {
            if (!map.TryAdd(line.OptionType, line))
                map[line.OptionType].ApplyStatistics(line);
        }
    }

    /// <summary>The main option, the additional one, and the sub options that its level has reached.</summary>
    public StigmaStatistics[] FindEveryOptions() =>
        [
            .. new[] { FindMainOption(), FindAdditionalOption() }.Where(line => line.IsValid),
            .. FindSubOptionsRecusively(Level) ?? [],
        ];

    /// <summary>Every option summed by kind, each where its kind first stood.</summary>
    public StigmaStatistics[] FindCombineOptions() =>
        [
            .. FindEveryOptions()
                .GroupBy(line => line.OptionType)
                .Select(kind => new StigmaStatistics(
                    kind.Key,
                    kind.Sum(line => line.OptionValue),
                    kind.First().StatType
                )),
        ];

    StigmaStatistics MainOptionAt(StigmaData? level) =>
        LineOf(
            StigmaStats.MainOption(DataStorage.Store, StigmaBaseInfo?.MainOptionId ?? 0, level),
            eStigmaStatType.Main
        );

    static IEnumerable<StigmaStatistics> FixLines(StigmaSubOption option) =>
        Lines<StigmaSubRandomData>(option.SubFixIds, option.BuildupStep, eStigmaStatType.SubFix);

    static IEnumerable<StigmaStatistics> RandomLines(StigmaSubOption option) =>
        Lines<StigmaSubRandomData>(option.SubRandomIds, option.BuildupStep, eStigmaStatType.SubRandom);

    static IEnumerable<StigmaStatistics> BuildupLines(StigmaSubOption option) =>
        Lines<StigmaSubBuildUpData>(option.SubBuildupIds, option.BuildupStep, eStigmaStatType.SubBuildup);

    static IEnumerable<StigmaStatistics> Lines<TRow>(int[]? ids, int step, eStigmaStatType type)
        where TRow : StigmaOptionColumns, new() =>
        StigmaStats.SubOptions<TRow>(DataStorage.Store, ids ?? []).Select(line => LineOf(line, type, step));

    static StigmaStatistics LineOf(StatLine? line, eStigmaStatType type, int step = 0) =>
        line is { } found ? new((int)found.Type, (int)found.Value, step, type) : EmptyStatistics;

    // The order in which this quicksort leaves lines of one step is the order that players know; no library sort gives it.
    static void SortByStep(StigmaStatistics[] lines, int low, int high)
    {
        if (low >= high)
            return;

        var pivot = lines[low + (high - low) / 2].BuildupStep;
        var (left, right) = (low, high);
        while (true)
        {
            while (left < high && lines[left].BuildupStep < pivot)
                left++;
            while (right > low && pivot < lines[right].BuildupStep)
                right--;
            if (left > right)
                break;

            (lines[left], lines[right]) = (lines[right], lines[left]);
            left++;
            right--;
        }
        SortByStep(lines, low, right);
        SortByStep(lines, left, high);
    }
}
