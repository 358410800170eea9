using System.Diagnostics;

namespace Quillane.Journeys.Tests;

/// <summary>What a program printed, and how it ended.</summary>
sealed record Outcome(int ExitCode, string Output);

/// <summary>Runs the built programs with no display, no more of them at once than there are processors.</summary>
static class Programs
{
    static readonly TimeSpan s_longestRun = TimeSpan.FromMinutes(10);
    static readonly SemaphoreSlim s_processors = new(Environment.ProcessorCount);

    /// <summary>Plays a journey that is given as text.</summary>
    public static Task<Outcome> Play(string journey, params string[] options) =>
        Run("Pilot", ["-", .. options], journey);

    public static Task<Outcome> Run(string project, string[] arguments, string input = "") =>
        Run(project, arguments, input, s_longestRun);

    /// <summary>Ends the program, without a word of warning, once it has run for the time given.</summary>
    public static async Task<Outcome> Run(string project, string[] arguments, string input, TimeSpan longest)
    {
        var program = Path.Combine(AppContext.BaseDirectory, $"Quillane.{project}.dll");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, .. arguments]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["SDL_VIDEODRIVER"] = "dummy",
                ["DISPLAY"] = "",
                ["WAYLAND_DISPLAY"] = "",
            },
        };
        await s_processors.WaitAsync();
        try
        {
            using var process = Process.Start(start)!;
            using var limit = new CancellationTokenSource(longest);
            using var stop = limit.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.StandardInput.WriteAsync(input);
            process.StandardInput.Close();
            await process.WaitForExitAsync();
            return new(process.ExitCode, string.Concat(await output));
        }
        finally
        {
            s_processors.Release();
        }
    }
}
