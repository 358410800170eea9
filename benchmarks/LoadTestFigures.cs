/*
 * Runs the load test harness as a child process, once for each crowd size, and reads its figures
 * from the text it prints. Run returns the whole output only after a successful exit, and Figure
 * then picks single numbers out of it by name.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillane.Benchmarks;

/// <summary>
/// A hundred dummy players, 300 steps each, against the local server in the load test's own process; then 500, 100
/// steps each, for the reply time of a crowd.
/// </summary>
public sealed class LoadTestFigures : IFigures
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var hundred = Run(100, 300);
        var crowd = Run(500, 100);
        return
        [
            ("loadtest_requests_per_second", Figure(hundred, "requests per second")),
            ("loadtest_p99_reply_ms", Figure(hundred, "p99 reply")),
            ("loadtest_harness_mb", Figure(hundred, "peak memory")),
            ("loadtest_server_faults", Figure(hundred, "server faults") + Figure(crowd, "server faults")),
            ("loadtest_500_p99_reply_ms", Figure(crowd, "p99 reply")),
        ];
    }

    static string Run(int dummies, int steps)
    {
        var harness = Path.Combine(AppContext.BaseDirectory, "Quillane.LoadTest.dll");
        var start = new ProcessStartInfo(
            Summary.DotnetHost,
            [harness, "--dummies", $"{dummies}", "--steps", $"{steps}", "--seed", "1"]
        )
        {
            RedirectStandardOutput = true,
        };
        // The output is read to its end before the wait, since a harness blocked on a full pipe
        // would never exit.
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        if (run.ExitCode != 0)
            throw new InvalidOperationException($"The load test of {dummies} dummies ended with {run.ExitCode}.");
        return output;
    }

    /// <summary>
    /// Takes the first line that starts with the name: "p99 reply: 41.5 ms" gives 41.5. A missing
    /// line leaves the group empty, and the parse throws instead of reporting zero.
    /// </summary>
    static double Figure(string output, string name) =>
        double.Parse(
            Regex.Match(output, $@"^{name}: ([\d.]+)", RegexOptions.Multiline).Groups[1].Value,
            CultureInfo.InvariantCulture
        );
}
