using System.Diagnostics;

namespace Quillane.Benchmarks;

/// <summary>A benchmark that also gives figures for the summary. Every implementation is found and run.</summary>
public interface IFigures
{
    IEnumerable<(string Name, double Value)> Measure();
}

/// <summary>The project's headline figures, measured in a few seconds and printed as "name: number".</summary>
static class Summary
{
    const int Rounds = 15;

    static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1);

    public static void Print()
    {
        var sources = typeof(Summary)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFigures)));
        foreach (var source in sources.OrderBy(type => type.Name))
        foreach (var (name, value) in ((IFigures)Activator.CreateInstance(source)!).Measure())
            Console.WriteLine($"{name}: {value:0.##}");
    }

    /// <summary>The median seconds of each contender. They take turns, so that a busy machine slows all alike.</summary>
    public static double[] Race(params Action[] contenders)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_warmUp; )
            Array.ForEach(contenders, contender => contender());

        var rounds = Enumerable.Range(0, Rounds).Select(_ => Array.ConvertAll(contenders, Seconds)).ToArray();
        return [.. contenders.Select((_, i) => rounds.Select(round => round[i]).Order().ElementAt(Rounds / 2))];
    }

    static double Seconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
