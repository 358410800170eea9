namespace Quillane.Pilot;

/// <summary>Ends the process when the game stops making frames: nothing else would notice an endless loop.</summary>
sealed class Watchdog : IDisposable
{
    static readonly TimeSpan s_longestFrame = TimeSpan.FromSeconds(60);

    readonly Timer _timer;
    int _lastFrame = -1;

    public Watchdog(Player player) => _timer = new(_ => Check(player), null, s_longestFrame, s_longestFrame);

    public void Dispose() => _timer.Dispose();

    void Check(Player player)
    {
        if (Clock.Frame == _lastFrame && !System.Diagnostics.Debugger.IsAttached)
        {
            var cause = Background.IsBusy ? "background work that does not end, or an endless loop" : "an endless loop";
            player.ReportFailure($"One frame has taken over {s_longestFrame.TotalSeconds} wall seconds: {cause}.");
            Console.WriteLine(player.Progress);
            Environment.Exit(1);
        }
        _lastFrame = Clock.Frame;
    }
}
