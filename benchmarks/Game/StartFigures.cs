using System.Diagnostics;
using System.Reflection;

namespace Quillane.Benchmarks;

/// <summary>How soon the game shows its first frame, and how much memory the whole main road takes.</summary>
public sealed class StartFigures : IFigures
{
    /// <summary>What the game and the bare window print once their first frame is on the screen.</summary>
    public const string FirstFrameLine = "The first frame is shown.";

    const int Launches = 5;

    static readonly TimeSpan s_longestLaunch = TimeSpan.FromMinutes(2);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var (game, bare) = (new List<double>(), new List<double>());
        // They take turns, so that a busy machine slows both alike.
        for (var i = 0; i < Launches; i++)
        {
            bare.Add(SecondsToFirstFrame(Program("Benchmarks"), [BareWindow.Command]));
            var data = Directory.CreateTempSubdirectory("quillane-benchmark-");
            try
            {
                game.Add(SecondsToFirstFrame(Program("Quillane.Desktop"), ["--data", data.FullName]));
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        yield return ("start_vs_bare", GameRun.Median(game) / GameRun.Median(bare));
        yield return ("peak_mb", PeakMegabytesOfMainRoad());
    }

    static string Program(string assembly) => Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll");

    static ProcessStartInfo Start(string program, IEnumerable<string> arguments) =>
        new(Summary.DotnetHost, [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };

    /// <summary>From the start of the process to the line that says its first frame is shown; then it is ended.</summary>
    static double SecondsToFirstFrame(string program, string[] arguments)
    {
        var shown = new TaskCompletionSource();
        var watch = Stopwatch.StartNew();
        using var process = new Process { StartInfo = Start(program, arguments) };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == FirstFrameLine)
                shown.TrySetResult();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var ended = process.WaitForExitAsync();
        var first = Task.WhenAny(shown.Task, ended, Task.Delay(s_longestLaunch)).Result;
        var seconds = watch.Elapsed.TotalSeconds;
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended by itself.
        }
        process.WaitForExit();
        if (first != shown.Task)
            throw new InvalidOperationException($"{Path.GetFileName(program)} showed no frame.");
        return seconds;
    }

    /// <summary>The most resident memory of the process that plays the main road with its window and its server.</summary>
    static double PeakMegabytesOfMainRoad()
    {
        var journey = Path.Combine(
            typeof(StartFigures)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(attribute => attribute.Key == "JourneyFolder")
                .Value!,
            "main-road.journey"
        );
        var shots = Directory.CreateTempSubdirectory("quillane-benchmark-");
        try
        {
            using var process = Process.Start(
                Start(Program("Quillane.Pilot"), [journey, "--window", "--shots", shots.FullName])
            )!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardInput.Close();
            long peak = 0;
            while (!process.WaitForExit(50))
                peak = Math.Max(peak, PeakResidentBytes(process.Id));
            // The peak of a road cut short is not the road's.
            if (process.ExitCode != 0)
                throw new InvalidOperationException(
                    $"The main road stopped early, so it has no peak_mb:\n{output.Result}{errors.Result}"
                );
            return peak / 1048576.0;
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    /// <summary>The process's high-water mark of resident memory, as the system keeps it.</summary>
    static long PeakResidentBytes(int process)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("VmHWM:"));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
