using System.Diagnostics;
using System.Net.Sockets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class AcceptTests
{
    /// <summary>
    /// An accept that fails, as every accept does while the process is out of files, waits before the next, twice as
    /// long after each failure in a row: one that tried again at once would spin a processor on the same failure for
    /// as long as the files stay short. The port is not given up: the connection that comes at last is taken.
    /// </summary>
    [Fact]
    public async Task An_accept_that_keeps_failing_waits_longer_after_each_failure_and_takes_the_connection_that_comes()
    {
        var limits = ServerLimits.Default.Connections;
        const int Failures = 4;
        using var arrived = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        List<TimeSpan> tries = [];
        var clock = Stopwatch.StartNew();

        var accepted = await Accepting.Next(
            _ =>
            {
                tries.Add(clock.Elapsed);
                return tries.Count <= Failures
                    ? ValueTask.FromException<Socket>(new SocketException((int)SocketError.TooManyOpenSockets))
                    : ValueTask.FromResult(arrived);
            },
            limits,
            CancellationToken.None
        );

        Assert.Same(arrived, accepted);
        Assert.Equal(Failures + 1, tries.Count);
        // Each pause is at least the one before it twice over: 50 ms, 100, 200 and 400, so 750 ms before the fifth.
        var pause = limits.FirstAcceptPause;
        for (var i = 1; i < tries.Count; i++, pause *= 2)
            Assert.True(
                tries[i] - tries[i - 1] >= pause - TimeSpan.FromMilliseconds(5),
                $"Try {i + 1} came {(tries[i] - tries[i - 1]).TotalMilliseconds:F0} ms after the one before, not {pause.TotalMilliseconds:F0}"
            );
    }

    [Fact]
    public async Task An_accept_stopped_while_it_waits_after_a_failure_ends_at_once_with_no_connection()
    {
        var limits = ServerLimits.Default.Connections with { FirstAcceptPause = TimeSpan.FromMinutes(5) };
        using var stop = new CancellationTokenSource();
        var tries = 0;

        var accepting = Accepting.Next(
            _ =>
            {
                tries++;
                return ValueTask.FromException<Socket>(new SocketException((int)SocketError.TooManyOpenSockets));
            },
            limits,
            stop.Token
        );
        await Task.Delay(100);
        stop.Cancel();

        Assert.Null(await accepting.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, tries);
    }
}
