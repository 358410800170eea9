/*
 * Condenses what the dummies recorded, together with the run's timings, faults and exceptions,
 * into one immutable result and renders it as text. LoadRun.Play calls Of once the run's clock has
 * stopped, then sets Collections through a with expression, because Of does not take it; without
 * that step Text prints zeros for the collections. Text works only from the stored values, so
 * reading it measures nothing anew.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using QuillaneGames.Network;

namespace Quillane.LoadTest;

/// <summary>What the dummies together asked and were answered, and what it cost the process.</summary>
public sealed record LoadReport(
    int Steps,
    int Successes,
    IReadOnlyDictionary<int, int> FailuresByStatus,
    int Passes,
    ResponseTrace? Slowest,
    ResponseTrace? Fastest,
    double RequestsPerSecond,
    long P99ReplyMilliseconds,
    TimeSpan Elapsed,
    TimeSpan Harness,
    IReadOnlyList<string> ServerFaults,
    IReadOnlyList<string> Exceptions,
    double PeakMegabytes
)
{
    /// <summary>The collections of each generation during the run, and how long they held every thread still.</summary>
    public (int Young, int Middle, int Old, TimeSpan Paused) Collections { get; init; }

    /// <summary>Counts every reply a dummy recorded; a status of 500 or more counts as a fault of the server too.</summary>
    public static LoadReport Of(
        IReadOnlyList<DummyBehaviourCreator.BehaviourTrace> traces,
        TimeSpan elapsed,
        TimeSpan harness,
        IReadOnlyList<string> faults,
        IReadOnlyList<string> exceptions
    )
    {
        var records = traces.SelectMany(trace => trace.ResponseTraces).ToList();
        var times = records.Select(record => record.ResponseTime).Order().ToArray();
        // Grouping makes each status a unique key, so ToDictionary cannot throw on a duplicate;
        // sorting first adds the statuses in ascending order.
        var failures = records
            .Where(record => !record.Succeed)
            .GroupBy(record => record.Status)
            .OrderBy(group => group.Key)
            .ToDictionary(group => group.Key, group => group.Count());
        // A failed reply with status 503 is counted here and in the failures, so the two totals
        // overlap and must not be added.
        List<string> serverFaults =
        [
            .. faults,
            .. records.Where(record => record.Status >= 500).Select(record => $"{record.Status} {record.Uri}"),
        ];
        // With no replies, MaxBy and MinBy give null and the p99 is 0. Otherwise the p99 is the
        // nearest rank in the ascending times: for 150 replies, 148.5 rounds up to rank 149, index
        // 148. The peak memory covers the process since its start, not just the run.
        return new(
            traces.Sum(trace => trace.TryCount),
            records.Count(record => record.Succeed),
            failures,
            traces.Sum(trace => trace.PassingCount),
            records.MaxBy(record => record.ResponseTime),
            records.MinBy(record => record.ResponseTime),
            elapsed.TotalSeconds > 0 ? records.Count / elapsed.TotalSeconds : 0,
            times.Length == 0 ? 0 : times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)],
            elapsed,
            harness,
            serverFaults,
            exceptions,
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)
        );
    }

    public string Text
    {
        get
        {
            var text = new StringBuilder();
            // Taking a FormattableString delays the formatting until the invariant culture is
            // applied, so decimals keep a point on every machine.
            void Line(FormattableString line) => text.AppendLine(line.ToString(CultureInfo.InvariantCulture));
            Line($"steps: {Steps}");
            Line($"successes: {Successes}");
            Line($"failures: {FailuresByStatus.Values.Sum()}");
            foreach (var (status, count) in FailuresByStatus)
                Line($"failures with status {status}: {count}");
            Line($"passes: {Passes}");
            if (Slowest is not null && Fastest is not null)
            {
                Line($"slowest reply: {Slowest.ResponseTime} ms, {Slowest.Method} {Slowest.Uri} {Slowest.Status}");
                Line($"fastest reply: {Fastest.ResponseTime} ms, {Fastest.Method} {Fastest.Uri} {Fastest.Status}");
            }
            Line($"requests per second: {RequestsPerSecond:0.##}");
            Line($"p99 reply: {P99ReplyMilliseconds} ms");
            Line($"running time: {Elapsed.TotalMilliseconds:0} ms");
            // Dividing two TimeSpans gives a plain ratio, so 1.5 s of 6 s prints as 25%; the check
            // avoids dividing by a zero running time.
            Line(
                $"harness's own time: {Harness.TotalMilliseconds:0} ms ({(Elapsed > TimeSpan.Zero ? Harness / Elapsed : 0):0%}), stepping the dummies and handing them their replies"
            );
            // The count includes repeats while the list shows up to 20 distinct texts: 500
            // identical faults print as 500 and one line.
            Line($"server faults: {ServerFaults.Count}");
            foreach (var fault in ServerFaults.Distinct().Take(20))
                Line($"  {fault}");
            Line($"exceptions: {Exceptions.Count}");
            foreach (var exception in Exceptions.Distinct().Take(20))
                Line($"  {exception}");
            // The runtime counts a collection of an older generation in the younger ones too, so
            // these three numbers overlap.
            Line(
                $"collections: {Collections.Young} young, {Collections.Middle} middle, {Collections.Old} old, {Collections.Paused.TotalMilliseconds:0} ms paused"
            );
            Line($"peak memory: {PeakMegabytes:0.#} MB");
            return text.ToString().TrimEnd();
        }
    }
}
