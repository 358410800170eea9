using System.Diagnostics;

namespace Quillane.Desktop;

/// <summary>Measures frames on the wall clock and holds them to a rate.</summary>
public sealed class FramePacer
{
    /// <summary>Covers a sleep that overruns, so that a display which sets the pace itself is not missed.</summary>
    static readonly TimeSpan s_slack = TimeSpan.FromMilliseconds(1);

    long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Waits for the next frame's turn and gives the seconds since the last one.</summary>
    public float NextFrame(int framesPerSecond)
    {
        var left = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(_frameStart) - s_slack;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return seconds;
    }
}
