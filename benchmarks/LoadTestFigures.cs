using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillane.Benchmarks;

/// <summary>A hundred dummy players, 300 steps each, against the local server in the load test's own process.</summary>
public sealed class LoadTestFigures : IFigures
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var harness = Path.Combine(AppContext.BaseDirectory, "Quillane.LoadTest.dll");
        var start = new ProcessStartInfo(
            Summary.DotnetHost,
            [harness, "--dummies", "100", "--steps", "300", "--seed", "1"]
        )
        {
            RedirectStandardOutput = true,
        };
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        if (run.ExitCode != 0)
            throw new InvalidOperationException($"The load test ended with {run.ExitCode}.");

        return
        [
            ("loadtest_requests_per_second", Figure(output, "requests per second")),
            ("loadtest_p99_reply_ms", Figure(output, "p99 reply")),
            ("loadtest_harness_mb", Figure(output, "peak memory")),
            ("loadtest_server_faults", Figure(output, "server faults")),
        ];
    }

    static double Figure(string output, string name) =>
        double.Parse(
            Regex.Match(output, $@"^{name}: ([\d.]+)", RegexOptions.Multiline).Groups[1].Value,
            CultureInfo.InvariantCulture
        );
}
