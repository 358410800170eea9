using System.Diagnostics;

namespace Quillane.Pilot;

/// <summary>
/// Ends the process when the game stops making frames: nothing else would notice an endless loop or a deadlock. A frame
/// is judged by the processor time that the process spends on it, which a crowded machine does not stretch; where the
/// system tells how long the process's threads have waited for a processor, by the time that they have asked for one;
/// and only then by the wall clock, which a crowded machine stretches many times over.
/// </summary>
sealed class Watchdog : IDisposable
{
    /// <summary>A frame that keeps the processor this busy without ending loops endlessly.</summary>
    static readonly TimeSpan s_longestBusyFrame = TimeSpan.FromSeconds(60);

    /// <summary>
    /// One that waits this long on the wall clock while no thread of the process has run, or waited for its turn to
    /// run, for half of that time waits for what no thread of it will ever do: a thread at work on a crowded machine
    /// waits for its turn, and that counts as asking for the processor, while a blocked one asks for nothing.
    /// </summary>
    static readonly TimeSpan s_longestIdleFrame = TimeSpan.FromSeconds(60);

    /// <summary>One that waits this long on the wall clock waits for what never comes, however crowded the machine.</summary>
    static readonly TimeSpan s_longestWaitingFrame = TimeSpan.FromMinutes(15);

    static readonly TimeSpan s_lookEvery = TimeSpan.FromSeconds(5);

    readonly Timer _timer;
    int _lastFrame = -1;
    TimeSpan _busyAtFrame;
    Dictionary<string, long>? _demandAtFrame;
    long _wallAtFrame;
    int _reported;

    public Watchdog(Player player) => _timer = new(_ => Check(player), null, s_lookEvery, s_lookEvery);

    public void Dispose() => _timer.Dispose();

    void Check(Player player)
    {
        var (frame, busy, wall) = (Clock.Frame, ProcessorTime(), Stopwatch.GetTimestamp());
        if (frame != _lastFrame)
        {
            (_lastFrame, _busyAtFrame, _wallAtFrame, _demandAtFrame) = (frame, busy, wall, Demand());
            return;
        }
        var (spent, waited) = (busy - _busyAtFrame, Stopwatch.GetElapsedTime(_wallAtFrame, wall));
        var isIdle = waited >= s_longestIdleFrame && LargestDemandSince(_demandAtFrame) < waited / 2;
        if (spent < s_longestBusyFrame && waited < s_longestWaitingFrame && !isIdle || Debugger.IsAttached)
            return;
        if (Interlocked.Exchange(ref _reported, 1) != 0)
            return;
        var cause =
            isIdle ? "a deadlock, or a wait for what never comes"
            : Background.IsBusy ? "background work that does not end, or an endless loop"
            : "an endless loop";
        player.ReportFailure(
            $"One frame has taken {spent.TotalSeconds:0} seconds of the processor and {waited.TotalSeconds:0} of the wall clock: {cause}."
        );
        Console.WriteLine(player.Progress);
        Environment.Exit(1);
    }

    static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// For each thread, the nanoseconds that it has run and waited in the queue for a processor, where the system keeps
    /// them; null where it does not.
    /// </summary>
    static Dictionary<string, long>? Demand()
    {
        const string Threads = "/proc/self/task";
        if (!Directory.Exists(Threads))
            return null;
        Dictionary<string, long> demand = [];
        foreach (var thread in Directory.EnumerateDirectories(Threads))
        {
            try
            {
                var fields = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                demand[Path.GetFileName(thread)] = long.Parse(fields[0]) + long.Parse(fields[1]);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException or FormatException) { }
        }
        return demand;
    }

    /// <summary>The most that one thread has asked for since then; one that has ended meanwhile asked for nothing more.</summary>
    static TimeSpan LargestDemandSince(Dictionary<string, long>? before)
    {
        if (before is null || Demand() is not { } now)
            return TimeSpan.MaxValue;
        var nanoseconds = now.Max(thread => thread.Value - before.GetValueOrDefault(thread.Key));
        return TimeSpan.FromTicks(nanoseconds / 100);
    }
}
