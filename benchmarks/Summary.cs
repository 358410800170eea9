using System.Diagnostics;

namespace Quillane.Benchmarks;

/// <summary>A benchmark that also gives figures for the summary. Every implementation is found and run.</summary>
public interface IFigures
{
    IEnumerable<(string Name, double Value)> Measure();
}

/// <summary>The project's headline figures, measured in a few minutes and printed as "name: number".</summary>
static class Summary
{
    const int Rounds = 15;

    static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Prints the figures. Some are measured in a window: without a display, they are measured on a virtual one if the
    /// system has xvfb-run.
    /// </summary>
    public static int PrintOnADisplay(string? only)
    {
        var hasDisplay =
            !OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var virtualDisplay = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);
        if (hasDisplay || virtualDisplay is null)
            return Print(only);
        using var run = Process.Start(
            virtualDisplay,
            [
                "-a",
                "-s",
                "-screen 0 1400x1400x24",
                DotnetHost,
                typeof(Summary).Assembly.Location,
                "summary",
                .. (only is null ? Array.Empty<string>() : [only]),
            ]
        );
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>What runs an assembly of ours in a process of its own.</summary>
    public static string DotnetHost =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>
    /// A class whose measurement fails prints no figure for what is left of it, says why, and makes the exit code 1; the
    /// other classes are measured all the same.
    /// </summary>
    /// <param name="only">A part of the names of the classes to measure, or null for all of them.</param>
    public static int Print(string? only = null)
    {
        var sources = typeof(Summary)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFigures)))
            .Where(type => only is null || type.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        var failed = 0;
        foreach (var source in sources.OrderBy(type => type.Name))
            try
            {
                foreach (var (name, value) in ((IFigures)Activator.CreateInstance(source)!).Measure())
                    Console.WriteLine($"{name}: {value:0.##}");
            }
            catch (Exception exception)
            {
                failed++;
                Console.Error.WriteLine($"FAILED {source.Name}: {exception.Message}");
            }
        return failed == 0 ? 0 : 1;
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
