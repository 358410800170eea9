using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillane.LocalServer.Tests;

/// <summary>The tests' floods, whose connections come again as soon as the server closes them.</summary>
public class FloodTests
{
    /// <summary>
    /// A flood's connection to a port that nobody listens on, its server gone, comes again more slowly at each refusal,
    /// and ends with its test. Coming again at once, thousands of times a second, a flood that outlived its server
    /// hammered whatever listened on the port next, another test's server, whose door counted 66,310 connections.
    /// </summary>
    [Fact]
    public async Task A_flood_whose_server_has_gone_comes_again_more_slowly_at_each_refusal_and_ends_with_its_test()
    {
        // Bound and never listening: every connection to it is refused, and no other program is given the port.
        using var gone = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        gone.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)gone.LocalEndPoint!).Port;
        var tries = 0;
        using var stop = new CancellationTokenSource();
        var watch = Stopwatch.StartNew();
        var flood = Floods.Again(
            async stop =>
            {
                Interlocked.Increment(ref tries);
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
            },
            stop.Token
        );
        await Task.Delay(TimeSpan.FromSeconds(3));
        var (made, lasted) = (Volatile.Read(ref tries), watch.Elapsed);
        stop.Cancel();

        Assert.True(await Task.WhenAny(flood, Task.Delay(TimeSpan.FromSeconds(30))) == flood, "The flood goes on.");
        // Pauses of 10 ms at first, twice as long at each refusal, a second at most: eight in the first 2.3 s.
        var most = 8 + (int)Math.Ceiling((lasted - TimeSpan.FromSeconds(2.3)).TotalSeconds);
        Assert.True(made <= most, $"{made} connections in {lasted.TotalSeconds:F1} s, at most {most}");
    }
}
