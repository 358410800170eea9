using System.Diagnostics;

namespace Quillane.Pilot;

/// <summary>
/// Ends the process when the game stops making frames: nothing else would notice an endless loop. A frame is judged by
/// the processor time that the process spends on it, which a crowded machine does not stretch, and only then by the
/// wall clock, which a crowded machine stretches many times over.
/// </summary>
sealed class Watchdog : IDisposable
{
    /// <summary>A frame that keeps the processor this busy without ending loops endlessly.</summary>
    static readonly TimeSpan s_longestBusyFrame = TimeSpan.FromSeconds(60);

    /// <summary>One that waits this long on the wall clock waits for what never comes, however crowded the machine.</summary>
    static readonly TimeSpan s_longestWaitingFrame = TimeSpan.FromMinutes(15);

    static readonly TimeSpan s_lookEvery = TimeSpan.FromSeconds(5);

    readonly Timer _timer;
    int _lastFrame = -1;
    TimeSpan _busyAtFrame;
    long _wallAtFrame;
    int _reported;

    public Watchdog(Player player) => _timer = new(_ => Check(player), null, s_lookEvery, s_lookEvery);

    public void Dispose() => _timer.Dispose();

    void Check(Player player)
    {
        var (frame, busy, wall) = (Clock.Frame, ProcessorTime(), Stopwatch.GetTimestamp());
        if (frame != _lastFrame)
        {
            (_lastFrame, _busyAtFrame, _wallAtFrame) = (frame, busy, wall);
            return;
        }
        var (spent, waited) = (busy - _busyAtFrame, Stopwatch.GetElapsedTime(_wallAtFrame, wall));
        if (spent < s_longestBusyFrame && waited < s_longestWaitingFrame || Debugger.IsAttached)
            return;
        if (Interlocked.Exchange(ref _reported, 1) != 0)
            return;
        var cause = Background.IsBusy ? "background work that does not end, or an endless loop" : "an endless loop";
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
}
