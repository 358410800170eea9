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

    [Fact]
    public async Task A_run_under_load_that_is_told_to_end_ends_its_command_at_once_and_says_so()
    {
        using var run = Start(
            Path.Combine(s_root, "tools", "under-load"),
            "--minutes",
            "1",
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

        // As a time limit ends it: a TERM to the script alone.
        using (var term = Start("kill", "-TERM", $"{run.Id}"))
            await term.WaitForExitAsync();
        using var longest = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        await run.WaitForExitAsync(longest.Token);

        Assert.Equal(143, run.ExitCode);
        Assert.False(Directory.Exists($"/proc/{command}"), "The command still runs.");
    }

    static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, WorkingDirectory = s_root }
        )!;
}
