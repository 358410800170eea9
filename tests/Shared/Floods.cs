using System.Net.Sockets;

namespace Quillane.Tests.Shared;

/// <summary>The connections of a test's flood, each made again as soon as it ends, for as long as its test goes on.</summary>
static class Floods
{
    /// <summary>
    /// Runs the connection over and over until <paramref name="stop"/>, whatever ends it, closed, reset or refused by
    /// its server: at once, as a flood comes back, but after one that nobody listening on its port refused, once its
    /// pause (<see cref="BackOff"/>) is over. A flood whose server had gone came back at once, thousands of times a
    /// second, and hammered whatever listened on the port next: another test's server.
    /// </summary>
    public static async Task Again(Func<CancellationToken, Task> connection, CancellationToken stop)
    {
        var backOff = new BackOff();
        while (!stop.IsCancellationRequested)
        {
            Exception? ended = null;
            try
            {
                await connection(stop);
            }
            catch (Exception failure)
            {
                ended = failure;
            }
            if (backOff.After(ended) is var pause && pause > TimeSpan.Zero)
                await Task.Delay(pause, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }
}

/// <summary>
/// How long a flood's connection waits before it is made again: not at all after one that a server took, and after
/// each in a row that nobody listening on its port refused, twice as long as after the last, from
/// <see cref="FirstPause"/> up to <see cref="LongestPause"/>.
/// </summary>
sealed class BackOff
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(10);
    public static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(1);

    TimeSpan pause;

    /// <summary>The pause after a connection that ended so: with no failure, or with the one given.</summary>
    public TimeSpan After(Exception? ended)
    {
        if (!Refused(ended))
            return pause = TimeSpan.Zero;
        pause =
            pause == TimeSpan.Zero ? FirstPause
            : pause * 2 < LongestPause ? pause * 2
            : LongestPause;
        return pause;
    }

    /// <summary>Whether the failure, or one that it came of, is a connection that nobody listening on its port took.</summary>
    static bool Refused(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
            if (failure is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
                return true;
        return false;
    }
}
