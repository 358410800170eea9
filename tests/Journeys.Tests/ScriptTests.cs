using System.Diagnostics;
using System.Reflection;

namespace Quillane.Journeys.Tests;

/// <summary>The scripts that run the suite: CI's count of the tests, and the run beside a busy machine.</summary>
public class ScriptTests
{
    static readonly string s_root = Path.GetFullPath(
        Path.Combine(
            typeof(ScriptTests)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(attribute => attribute.Key == "JourneyFolder")
                .Value!,
            "..",
            ".."
        )
    );

    const string FailedOne = "Failed!  - Failed:     1, Passed:     4, Skipped:     0, Total:     5, Duration: 1 s";
    const string PassedAll = "Passed!  - Failed:     0, Passed:     3, Skipped:     0, Total:     3, Duration: 1 s";
    const string BrokeOff = "Test Run Aborted.";

    [Theory]
    [InlineData(new[] { PassedAll, PassedAll }, 0, "0 6")]
    [InlineData(new[] { FailedOne, PassedAll }, 1, "1 7")]
    // A process that crashed or hung beside one whose test failed is a failure of its own.
    [InlineData(new[] { FailedOne, BrokeOff, PassedAll }, 1, "2 7")]
    [InlineData(new[] { BrokeOff, BrokeOff, PassedAll }, 1, "2 3")]
    // A run that failed before its tests, or ran none, is one failure.
    [InlineData(new string[0], 1, "1 0")]
    [InlineData(new string[0], 0, "1 0")]
    public async Task CI_counts_every_test_and_every_process_of_tests_that_broke_off(
        string[] lines,
        int status,
        string counted
    )
    {
        var log = Path.GetTempFileName();
        try
        {
            await File.WriteAllLinesAsync(log, lines);
            using var count = Start(Path.Combine(s_root, ".ci", "count-tests"), log, $"{status}");
            var output = await count.StandardOutput.ReadToEndAsync();
            await count.WaitForExitAsync();
            Assert.Equal(counted, output.Trim());
        }
        finally
        {
            File.Delete(log);
        }
    }

    /// <summary>A run under load, for so many minutes, of a command that sleeps; the command's process id.</summary>
    static async Task<(Process Run, int Command)> UnderLoad(string minutes)
    {
        var run = Start(
            Path.Combine(s_root, "tools", "under-load"),
            "--minutes",
            minutes,
            "--",
            "sh",
            "-c",
            "echo \"command $$\"; exec sleep 600"
        );
        int? command = null;
        while (command is null && await run.StandardOutput.ReadLineAsync() is { } line)
            if (line.StartsWith("command ", StringComparison.Ordinal))
                command = int.Parse(line["command ".Length..]);
        Assert.NotNull(command);
        return (run, command.Value);
    }

    [Fact]
    public async Task A_run_under_load_that_is_told_to_end_ends_its_command_at_once_and_says_so()
    {
        var (run, command) = await UnderLoad("1");
        using var _ = run;

        // As a time limit ends it: a TERM to the script alone.
        using (var term = Start("kill", "-TERM", $"{run.Id}"))
            await term.WaitForExitAsync();
        using var longest = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        await run.WaitForExitAsync(longest.Token);

        Assert.Equal(143, run.ExitCode);
        Assert.False(Directory.Exists($"/proc/{command}"), "The command still runs.");
    }

    [Fact]
    public async Task A_busy_process_of_a_run_under_load_ends_by_itself_in_its_time_when_the_script_is_killed()
    {
        // A twentieth of a minute: the busy processes end 3 s after they start.
        var (run, command) = await UnderLoad("0.05");
        using var _ = run;
        var started = Stopwatch.StartNew();

        // The busy processes are the ends of the script's tree beside the command; whatever stands between them and the
        // script, such as a time limit's process, is killed with the script.
        var watchers = new List<int> { run.Id };
        var busy = new List<int>();
        for (int i = 0; i < watchers.Count; i++)
            foreach (int child in Children(watchers[i]).Where(child => child != command))
                (Children(child).Any() ? watchers : busy).Add(child);
        Assert.NotEmpty(busy);
        try
        {
            foreach (int watcher in watchers)
                await Kill("-KILL", $"{watcher}");
            while (busy.Any(Runs) && started.Elapsed < TimeSpan.FromSeconds(30))
                await Task.Delay(100);
            Assert.False(busy.Any(Runs), $"Busy processes still run {started.Elapsed.TotalSeconds:0} s after 3 s.");
        }
        finally
        {
            foreach (int left in busy.Where(Runs))
                await Kill("-KILL", $"{left}");
            await Kill("-KILL", "--", $"-{command}");
        }
    }

    [Fact]
    public async Task A_run_under_load_signals_no_busy_process_that_has_already_ended_by_itself()
    {
        // A process that has ended gives its number back to the system, which soon hands it to another process: a
        // signal to it then would reach a stranger. The script's own kill is recorded in place of the builtin.
        var folder = Directory.CreateTempSubdirectory("under-load-");
        try
        {
            string signals = Path.Combine(folder.FullName, "signals");
            string recorder = Path.Combine(folder.FullName, "recorder");
            await File.WriteAllTextAsync(recorder, $"kill() {{ echo \"$*\" >> '{signals}'; builtin kill \"$@\"; }}\n");
            var start = new ProcessStartInfo(
                Path.Combine(s_root, "tools", "under-load"),
                ["--minutes", "0.02", "--", "sleep", "4"]
            )
            {
                RedirectStandardOutput = true,
                WorkingDirectory = s_root,
            };
            start.Environment["BASH_ENV"] = recorder;
            using var run = Process.Start(start)!;
            await run.StandardOutput.ReadToEndAsync();
            await run.WaitForExitAsync();

            // The busy processes end by themselves after 2 s, before the command.
            Assert.Equal(0, run.ExitCode);
            Assert.False(File.Exists(signals), $"Signalled: {(File.Exists(signals) ? File.ReadAllText(signals) : "")}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static IEnumerable<int> Children(int process) =>
        Directory.Exists($"/proc/{process}/task")
            ? Directory
                .GetDirectories($"/proc/{process}/task")
                .SelectMany(task =>
                    File.Exists(Path.Combine(task, "children"))
                        ? File.ReadAllText(Path.Combine(task, "children"))
                            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        : []
                )
                .Select(int.Parse)
            : [];

    /// <summary>Whether a process runs: one that has ended but is not yet reaped by its new parent does not.</summary>
    static bool Runs(int process)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{process}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    static async Task Kill(params string[] arguments)
    {
        using var kill = Start("kill", arguments);
        await kill.WaitForExitAsync();
    }

    static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, WorkingDirectory = s_root }
        )!;
}
