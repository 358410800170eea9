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

    /// <param name="fills">
    /// Waits behind every program asked for without it: for the journeys of the folder, each a test of its own, which
    /// fill the processors that the rest leave. Every other program is one of the longest, or a step of a test or of a
    /// class whose next step waits for it, so that it starting first ends the whole soonest.
    /// </param>
    /// <param name="environment">Variables that the program gets beside the machine's.</param>
    public static Task<Outcome> Run(
        string project,
        string[] arguments,
        string input = "",
        bool fills = false,
        IReadOnlyDictionary<string, string>? environment = null
    ) => Run(project, arguments, input, s_longestRun, null, fills, environment);

    /// <summary>Ends the program, without a word of warning, once it has run for the time given.</summary>
    public static Task<Outcome> Run(string project, string[] arguments, string input, TimeSpan longest) =>
        Run(project, arguments, input, longest, null, fills: false, environment: null);

    /// <summary>Plays a journey, and hands its process to <paramref name="started"/> as it starts, to be looked at.</summary>
    public static Task<Outcome> PlayWatched(string journey, Action<Process> started) =>
        Run("Pilot", ["-"], journey, s_longestRun, null, fills: false, environment: null, started);

    /// <summary>
    /// Runs a program with variables of its own, and hands its process to <paramref name="started"/> as it starts, to
    /// be sent signals. It takes the interrupt as a program started from a desktop or a terminal does, also where the
    /// tests run as a job in the background of a script, which starts its programs with the interrupt ignored.
    /// </summary>
    public static Task<Outcome> RunWatched(
        string project,
        string[] arguments,
        IReadOnlyDictionary<string, string> environment,
        Action<Process> started
    ) => Run(project, arguments, "", s_longestRun, null, fills: false, environment, started, interruptible: true);

    /// <summary>The same in a process that may hold no more than so many files open, sockets among them.</summary>
    public static Task<Outcome> PlayWatched(string journey, int openFiles, Action<Process> started) =>
        Run("Pilot", ["-"], journey, s_longestRun, null, fills: false, environment: null, started, openFiles);

    /// <summary>
    /// Ends the program, without a word of warning, as soon as it prints a line that <paramref name="killAt"/> picks:
    /// a moment of its own progress, which no wall clock can name on a machine whose load comes and goes.
    /// </summary>
    public static Task<Outcome> RunUntil(string project, string[] arguments, Func<string, bool> killAt) =>
        Run(project, arguments, "", s_longestRun, killAt, fills: false, environment: null);

    static async Task<Outcome> Run(
        string project,
        string[] arguments,
        string input,
        TimeSpan longest,
        Func<string, bool>? killAt,
        bool fills,
        IReadOnlyDictionary<string, string>? environment,
        Action<Process>? started = null,
        int? openFiles = null,
        bool interruptible = false
    )
    {
        string[] command =
        [
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            Path.Combine(AppContext.BaseDirectory, $"Quillane.{project}.dll"),
            .. arguments,
        ];
        // The shell gives its process to the program, whose id is the one started.
        if (openFiles is { } files)
            command = ["/bin/sh", "-c", $"ulimit -n {files} && exec \"$@\"", project, .. command];
        // The system's program that sets the interrupt's handling back to its default gives its process over too.
        if (interruptible)
            command = Interruptible.Command(command);
        // What fills the processors yields them to the rest when they are short, the longest programs among the rest,
        // whose end is the whole's.
        if (fills && !OperatingSystem.IsWindows())
            command = ["nice", "-n", "10", .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["SDL_VIDEODRIVER"] = "dummy",
                ["DISPLAY"] = "",
                ["WAYLAND_DISPLAY"] = "",
                // A journey's game is compiled ahead of time: a method that the runtime would compile again, fully,
                // once it has been called thirty times mostly runs for a few hundred calls more before the journey
                // ends, so the runtime waits for a thousand (the runtime reads the number as hexadecimal). Only the
                // tests ask it: Pilot measuring the game's figures runs as the game does.
                ["DOTNET_TC_CallCountThreshold"] = "3e8",
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        await s_processors.Take(first: !fills);
        try
        {
            using var process = Process.Start(start)!;
            started?.Invoke(process);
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

/// <summary>A processor for each program, handed out in the order asked for, those asked for first before the rest.</summary>
sealed class Turns(int processors)
{
    readonly Queue<TaskCompletionSource> _first = [];
    readonly Queue<TaskCompletionSource> _others = [];
    int _free = processors;

    public Task Take(bool first)
    {
        lock (_first)
        {
            if (_free > 0)
            {
                _free--;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (first ? _first : _others).Enqueue(turn);
            return turn.Task;
        }
    }

    public void Give()
    {
        TaskCompletionSource? next;
        lock (_first)
            if (!_first.TryDequeue(out next) && !_others.TryDequeue(out next))
            {
                _free++;
                return;
            }
        next.SetResult();
    }
}
