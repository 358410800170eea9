using System.Diagnostics;
using System.Text.Json;
using Quillane.Desktop;

namespace Quillane.Pilot;

/// <summary>Plays a journey to its end, in this process and in one more for each restart.</summary>
static class Launcher
{
    public const string ResumeOption = "--resume";

    /// <summary>Gives the exit code.</summary>
    public static int Play(string file, string text, PilotOptions options, Progress progress)
    {
        try
        {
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
            return PlayInNewProcess(new(file, text, options, progress));
        }
        catch (Exception exception) when (exception is JourneyException or NoDisplayException)
        {
            Console.WriteLine($"FAILED {exception.Message}");
            return 1;
        }
    }

    /// <summary>Goes on with the journey that the process before this one has written to standard input.</summary>
    public static int Resume()
    {
        var (file, text, options, progress) = JsonSerializer.Deserialize<Handover>(Console.In.ReadToEnd())!;
        return Play(file, text, options, progress);
    }

    static int PlayInNewProcess(Handover handover)
    {
        var program = Environment.ProcessPath!;
        string[] arguments =
            Path.GetFileNameWithoutExtension(program) == "dotnet"
                ? [typeof(Launcher).Assembly.Location, ResumeOption]
                : [ResumeOption];
        using var next = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true })!;
        next.StandardInput.Write(JsonSerializer.Serialize(handover));
        next.StandardInput.Close();
        next.WaitForExit();
        return next.ExitCode;
    }

    sealed record Handover(string File, string Text, PilotOptions Options, Progress Progress);
}
