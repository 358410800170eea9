using System.Diagnostics;
using System.Globalization;

namespace Quillane.Benchmarks;

/// <summary>How fast a battle plays without a window, and whether battle after battle leaves more behind.</summary>
public sealed class BattleFigures : IFigures
{
    /// <summary>The heap is measured after these battles; the first ones fill caches that are meant to stay.</summary>
    const int EarlyBattle = 10;

    const int LateBattle = 60;

    /// <summary>What a process of its own is started with to play its first battle and print its figure.</summary>
    public const string FirstBattleCommand = "first-battle";

    /// <summary>
    /// A first battle lasts one to two wall seconds, so a burst of other work on the machine moves a single one by a
    /// third and more: the figure is the median of a few, each the first after a start of its own.
    /// </summary>
    const int FirstBattles = 3;

    static readonly TimeSpan s_longestBattle = TimeSpan.FromMinutes(3);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        yield return (
            "battle_x_realtime",
            GameRun.Median(Enumerable.Range(0, FirstBattles).Select(_ => FirstBattleInAProcessOfItsOwn()))
        );
        yield return ("growth_percent", HeapGrowthPercent());
    }

    static double FirstBattleInAProcessOfItsOwn()
    {
        using var process = Process.Start(
            new ProcessStartInfo(Summary.DotnetHost, [typeof(BattleFigures).Assembly.Location, FirstBattleCommand])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_longestBattle))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The first battle did not end.");
        }
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return
            process.ExitCode == 0
            && lines.Length > 0
            && double.TryParse(lines[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var figure)
            ? figure
            : throw new InvalidOperationException($"The first battle failed:\n{output.Result}{errors.Result}");
    }

    /// <summary>
    /// Five heroines against five enemies on auto play, from the first frame of the battle to its result. Pilot's look
    /// over the screen is left out: it builds what would be drawn every few frames, which the game without a window
    /// does not, and is a tenth of the battle's time.
    /// </summary>
    public static double GameSecondsPerWallSecond()
    {
        double? startGame = null,
            endGame = null;
        long startWall = 0,
            endWall = 0;
        (long Run, long Queued)? startThread = null,
            endThread = null;
        GameRun.Play(
            """
            account veteran
            scene CrowdedBattleEntry
            wait scene Battle
            click AutoPlayButton
            wait scene BattleClear
            """,
            realTime: false,
            _ =>
            {
                if (endGame is not null || !GameRun.IsOpen("Battle"))
                    return;
                if (GameRun.IsOpen("BattleClear"))
                    (endGame, endWall, endThread) = (Clock.RealTime, Stopwatch.GetTimestamp(), ThisThreadsTimes());
                else if (startGame is null)
                    (startGame, startWall, startThread) = (
                        Clock.RealTime,
                        Stopwatch.GetTimestamp(),
                        ThisThreadsTimes()
                    );
            },
            inspects: false
        );
        var wall = Stopwatch.GetElapsedTime(startWall, endWall);
        if (startThread is { } before && endThread is { } after)
            Console.Error.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The game's thread ran {(after.Run - before.Run) / 1e6:0} ms and waited {(after.Queued - before.Queued) / 1e6:0} ms for a processor in {wall.TotalMilliseconds:0} ms of the battle."
                )
            );
        return (endGame!.Value - startGame!.Value) / wall.TotalSeconds;
    }

    /// <summary>
    /// The nanoseconds that this thread has run and waited in the queue for a processor, where the system keeps them:
    /// the same code's battle takes a third more of its own time or less from one run to the next, so its wall time
    /// means little without them.
    /// </summary>
    static (long Run, long Queued)? ThisThreadsTimes()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return (
                long.Parse(fields[0], CultureInfo.InvariantCulture),
                long.Parse(fields[1], CultureInfo.InvariantCulture)
            );
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The live heap once the result of the 60th battle is shown, over the same after the 10th.</summary>
    static double HeapGrowthPercent()
    {
        // Auto play is kept from one battle to the next.
        var battles = string.Join(
            '\n',
            Enumerable.Repeat("scene CrowdedBattleEntry\nwait scene Battle\nwait scene BattleClear", LateBattle - 1)
        );
        var (won, wasShowingResult) = (0, false);
        var heap = new Dictionary<int, long>();
        GameRun.Play(
            $"account veteran\nscene CrowdedBattleEntry\nwait scene Battle\nclick AutoPlayButton\nwait scene BattleClear\n{battles}",
            realTime: false,
            _ =>
            {
                var showsResult = GameRun.IsOpen("BattleClear");
                if (showsResult && !wasShowingResult && ++won is EarlyBattle or LateBattle)
                    heap[won] = LiveHeap();
                wasShowingResult = showsResult;
            }
        );
        return (heap[LateBattle] / (double)heap[EarlyBattle] - 1) * 100;
    }

    static long LiveHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
