using System.Diagnostics;
using System.Text;

namespace Quillane.Journeys.Tests;

/// <summary>What a program printed, and how it ended.</summary>
sealed record Outcome(int ExitCode, string Output);

/// <summary>Runs the built programs with no display, no more of them at once than there are processors.</summary>
static class Programs
{
    /// <summary>
    /// Only for a program that hangs past its own watchdogs: a crowded machine may take many times as long as a quiet
    /// one, so this is no measure of how long a run should take.
    /// </summary>
    static readonly TimeSpan s_longestRun = TimeSpan.FromMinutes(30);
    static readonly Turns s_processors = new(Environment.ProcessorCount);

    /// <summary>Plays a journey that is given as text.</summary>
    public static Task<Outcome> Play(string journey, params string[] options) =>
        Run("Pilot", ["-", .. options], journey);

    /// <param name="ahead">
    /// Starts before the programs that wait without it: for the longest, and for those that go on from another run of
    /// the same test, so that the whole ends as soon as the processors allow.
    /// </param>
    /// <param name="environment">Variables that the program gets beside the machine's.</param>
    public static Task<Outcome> Run(
        string project,
        string[] arguments,
        string input = "",
        bool ahead = false,
        IReadOnlyDictionary<string, string>? environment = null
    ) => Run(project, arguments, input, s_longestRun, null, ahead, environment);

    /// <summary>Ends the program, without a word of warning, once it has run for the time given.</summary>
    public static Task<Outcome> Run(string project, string[] arguments, string input, TimeSpan longest) =>
        Run(project, arguments, input, longest, null, ahead: false, environment: null);

    /// <summary>
    /// Ends the program, without a word of warning, as soon as it prints a line that <paramref name="killAt"/> picks:
    /// a moment of its own progress, which no wall clock can name on a machine whose load comes and goes.
    /// </summary>
    public static Task<Outcome> RunUntil(
        string project,
        string[] arguments,
        Func<string, bool> killAt,
        bool ahead = false
    ) => Run(project, arguments, "", s_longestRun, killAt, ahead, environment: null);

    static async Task<Outcome> Run(
        string project,
        string[] arguments,
        string input,
        TimeSpan longest,
        Func<string, bool>? killAt,
        bool ahead,
        IReadOnlyDictionary<string, string>? environment
    )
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
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        await s_processors.Take(ahead);
        try
        {
            using var process = Process.Start(start)!;
            using var limit = new CancellationTokenSource(longest);
            using var stop = limit.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = Task.WhenAll(
                killAt is null ? process.StandardOutput.ReadToEndAsync() : ReadUntil(process, killAt),
                process.StandardError.ReadToEndAsync()
            );
            await process.StandardInput.WriteAsync(input);
            process.StandardInput.Close();
            await process.WaitForExitAsync();
            return new(process.ExitCode, string.Concat(await output));
        }
        finally
        {
            s_processors.Give();
        }
    }

    /// <summary>Reads the program's output, and ends the program at the first line picked.</summary>
    static async Task<string> ReadUntil(Process process, Func<string, bool> killAt)
    {
        var output = new StringBuilder();
        bool killed = false;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            output.AppendLine(line);
            if (killed || !killAt(line))
                continue;
            killed = true;
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It has ended by itself already; its exit code says so.
            }
        }
        return output.ToString();
    }
}

/// <summary>A processor for each program, handed out in the order asked for, those asked for ahead first.</summary>
sealed class Turns(int processors)
{
    readonly Queue<TaskCompletionSource> _ahead = [];
    readonly Queue<TaskCompletionSource> _others = [];
    int _free = processors;

    public Task Take(bool ahead)
    {
        lock (_ahead)
        {
            if (_free > 0)
            {
                _free--;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (ahead ? _ahead : _others).Enqueue(turn);
            return turn.Task;
        }
    }

    public void Give()
    {
        TaskCompletionSource? next;
        lock (_ahead)
            if (!_ahead.TryDequeue(out next) && !_others.TryDequeue(out next))
            {
                _free++;
                return;
            }
        next.SetResult();
    }
}
