using System.Diagnostics;
using System.Text.Json;
using Quillane.Desktop;

namespace Quillane.Pilot;

/// <summary>
/// Plays a journey to its end. One that restarts the game, or whose monkey may quit it, plays each launch in a process
/// of its own, one after another: this process only starts each launch and waits for it to be gone before it starts the
/// next, so that however many times the game starts again, one game process runs at a time.
/// </summary>
static class Launcher
{
    public const string ResumeOption = "--resume";

    /// <summary>The exit code of a launch that has written where the journey goes on, for the next launch.</summary>
    const int HandedOn = 75;

    /// <summary>
    /// Wall seconds that a launch which has handed the journey on has to end by itself, before it is ended: a game that
    /// has quit holds nothing that a player would keep.
    /// </summary>
    static readonly TimeSpan s_endGrace = TimeSpan.FromSeconds(30);

    /// <summary>Gives the exit code.</summary>
    public static int Play(string file, string text, PilotOptions options, Progress progress) =>
        Play(new(file, text, options, progress, ReturnPath: null));

    /// <summary>Goes on with the journey that the process that started this one has written to standard input.</summary>
    public static int Resume() => Play(JsonSerializer.Deserialize<Handover>(Console.In.ReadToEnd())!);

    static int Play(Handover handover)
    {
        try
        {
            var journey = new Journey(handover.File, handover.Text);
            return handover.ReturnPath is null && Relaunches(journey)
                ? Relaunch(journey, handover)
                : PlayLaunch(handover);
        }
        catch (Exception exception) when (exception is JourneyException or NoDisplayException)
        {
            Console.WriteLine($"FAILED {exception.Message}");
            return 1;
        }
    }

    /// <summary>Whether a step of the journey may start the game again.</summary>
    static bool Relaunches(Journey journey) =>
        journey.Steps.Any(step => step.Form.Usage is StepForm.Restart or StepForm.Monkey);

    /// <summary>Plays in this process up to the journey's end or its next restart, which it hands on.</summary>
    static int PlayLaunch(Handover handover)
    {
        var (file, text, options, progress, returnPath) = handover;
        using (var player = new Player(new(file, text), options, progress))
        using (new Watchdog(player))
        {
            var passed = player.Play();
            progress = player.Progress;
            if (!passed || !player.NeedsRestart)
            {
                Console.WriteLine(progress);
                return passed ? 0 : 1;
            }
        }
        // The game has ended; the next launch starts once this process is gone.
        var next = handover with
        {
            Progress = progress,
        };
        var written = returnPath + ".new";
        File.WriteAllText(written, JsonSerializer.Serialize(next));
        File.Move(written, returnPath!, overwrite: true);
        Console.Out.Flush();
        return HandedOn;
    }

    /// <summary>Starts each launch in a process of its own, once the one before it is gone.</summary>
    static int Relaunch(Journey journey, Handover first)
    {
        var returnPath = Path.Combine(Path.GetTempPath(), $"quillane-pilot-{Guid.NewGuid():N}.json");
        try
        {
            var handover = first with { ReturnPath = returnPath };
            while (true)
            {
                var exitCode = PlayInNewProcess(handover);
                // A launch that lingered once it had handed the journey on was ended, and has still handed it on.
                if (!File.Exists(returnPath))
                {
                    if (exitCode is not (0 or 1))
                        ReportEndedUnsaid(journey, handover.Progress, exitCode);
                    return exitCode;
                }
                handover = JsonSerializer.Deserialize<Handover>(File.ReadAllText(returnPath))!;
                File.Delete(returnPath);
            }
        }
        finally
        {
            File.Delete(returnPath);
        }
    }

    /// <summary>Plays one launch and waits until its process is gone, ending it by its id if it lingers.</summary>
    static int PlayInNewProcess(Handover handover)
    {
        var program = Environment.ProcessPath!;
        string[] arguments =
            Path.GetFileNameWithoutExtension(program) == "dotnet"
                ? [typeof(Launcher).Assembly.Location, ResumeOption]
                : [ResumeOption];
        using var launch = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true })!;
        launch.StandardInput.Write(JsonSerializer.Serialize(handover));
        launch.StandardInput.Close();
        var handedOnAt = (long?)null;
        while (!launch.WaitForExit(TimeSpan.FromMilliseconds(250)))
        {
            if (!File.Exists(handover.ReturnPath))
                continue;
            handedOnAt ??= Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(handedOnAt.Value) < s_endGrace)
                continue;
            EndLingering(launch.Id);
        }
        launch.WaitForExit();
        return launch.ExitCode;
    }

    /// <summary>
    /// A launch that passes or fails says so itself, with exit code 0 or 1; one that a signal, a crash of the runtime or
    /// the system ended said nothing, and only this process can tell that the journey did not come to its end.
    /// </summary>
    static void ReportEndedUnsaid(Journey journey, Progress progress, int exitCode)
    {
        var from = progress.NextStep < journey.Steps.Count ? $"{journey.Steps[progress.NextStep]}" : journey.File;
        Console.WriteLine(
            $"FAILED {from}\nThe game ended with exit code {exitCode} in the launch that began with this step, before "
                + "the journey had come to its end.\n"
        );
    }

    static void EndLingering(int id)
    {
        try
        {
            using var lingering = Process.GetProcessById(id);
            lingering.Kill(entireProcessTree: true);
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            // It has ended by itself meanwhile.
        }
    }

    /// <param name="ReturnPath">Where a launch that restarts the game writes how far the journey has come.</param>
    sealed record Handover(string File, string Text, PilotOptions Options, Progress Progress, string? ReturnPath);
}
