using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xunit.Abstractions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Crowds of one local process, 600 guests (three hours of sign-ups) with a connection each, whose long bodies come as
/// each guest sees fit, beside another player's "take all" sent whole: how long it waits, and that it is never refused.
/// </summary>
public class LongBodiesCrowdTests(ITestOutputHelper output)
{
    const int Length = 65_000;

    public enum Crowd
    {
        /// <summary>Each guest's bodies sent whole, one after another.</summary>
        Whole,

        /// <summary>A body sent whole, then one that comes three bytes a second, and again.</summary>
        Alternating,

        /// <summary>
        /// A body sent whole, then one that comes a byte each millisecond, so that some of it is on its way whenever
        /// its patience ends.
        /// </summary>
        Trickling,
    }

    /// <summary>What the other player's long bodies did before the crowd came.</summary>
    public enum Before
    {
        /// <summary>His last came whole.</summary>
        CameWhole,

        /// <summary>He had sent none, as nearly every player: only a take all of some 2,000 letters is so long.</summary>
        None,

        /// <summary>His last was refused for its patience, his client having stalled in the middle of it.</summary>
        Refused,
    }

    /// <summary>
    /// What the other player meets is told for each crowd: on a busy machine at a load of 250 to 460 his slowest was
    /// 0.1 to 5.7 s, beside the crowd's own slow bodies refused 408 by the thousand. Ranked by his record alone, a
    /// player who had sent no long body yet waited behind the guests whose bodies came whole for as long as they went
    /// on, his take all unanswered after 60 s, and one whose last had been refused a minute.
    /// </summary>
    [Theory]
    [InlineData(Crowd.Whole, Before.CameWhole)]
    [InlineData(Crowd.Whole, Before.None)]
    [InlineData(Crowd.Whole, Before.Refused)]
    [InlineData(Crowd.Alternating, Before.CameWhole)]
    [InlineData(Crowd.Alternating, Before.Refused)]
    [InlineData(Crowd.Trickling, Before.CameWhole)]
    [InlineData(Crowd.Trickling, Before.Refused)]
    public async Task Another_players_take_all_sent_whole_is_never_refused_beside_guests_whose_long_bodies_come_as_they_like(
        Crowd kind,
        Before before
    )
    {
        const int Guests = 600;
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path, "--tell-connections");
        using var stop = new CancellationTokenSource();
        var crowding = Task.CompletedTask;
        try
        {
            var address = await ServerProcess.AddressOf(process);
            var port = new Uri(address).Port;
            var counts = CrowdAtTheDefaultBudgetTests.Counts(process);
            var guests = Enumerable
                .Range(0, Guests)
                .Select(_ =>
                {
                    var guest = new Caller(address);
                    guest.Link(Guid.NewGuid().ToString("N"));
                    return guest.Token!;
                })
                .ToList();
            var other = new Caller(address);
            other.Link(Guid.NewGuid().ToString("N"));
            var mail = Endpoint.Of(Api.ReceiveMail);
            var taking = Wire.Pack(
                new ReceiveMailRequestT { MailUID = [.. Enumerable.Range(1, 2_500).Select(uid => (ulong)uid)] }
            );
            // On a connection kept alive and answered before the crowd comes, as the game's.
            var kept = new ConnectionBudgetTests.KeptAlive(port);
            // An answer that says the connection closes after it (one whose body came whole as its patience ended) is
            // followed, as the game's client does, by a new connection.
            int Ask(string verb, string path, byte[] body)
            {
                var status = kept.Ask(verb, path, body, other.Token);
                if (kept.Closes)
                {
                    kept.Dispose();
                    kept = new ConnectionBudgetTests.KeptAlive(port);
                }
                return status;
            }
            if (before == Before.CameWhole)
                Assert.Equal(400, Ask(mail.Verb, mail.Route, taking));
            else
                Assert.Equal(200, Ask(Counters.Verb, Counters.Path, Wire.Pack(new WaitCountersRequestT())));
            if (before == Before.Refused)
            {
                // Half of his take all, and nothing more, before the crowd comes: refused at the whole patience.
                using var stalled = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    ReceiveTimeout = 30_000,
                };
                stalled.Connect(new IPEndPoint(IPAddress.Loopback, port));
                var head = Encoding.ASCII.GetBytes(
                    $"{mail.Verb} /{mail.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {other.Token}\r\n"
                        + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {taking.Length}\r\n\r\n"
                );
                stalled.Send([.. head, .. taking[..(taking.Length / 2)]]);
                var status = new byte[12];
                var read = 0;
                while (read < status.Length && stalled.Receive(status.AsSpan(read)) is > 0 and var n)
                    read += n;
                Assert.Equal("HTTP/1.1 408", Encoding.ASCII.GetString(status, 0, read));
            }
            byte[] Head(string token) =>
                Encoding.ASCII.GetBytes(
                    $"{mail.Verb} /{mail.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {token}\r\n"
                        + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {Length}\r\n\r\n"
                );
            var statuses = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
            async Task Send(string token, TimeSpan? pace)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop.Token);
                if (pace is not { } every)
                    await socket.SendAsync((byte[])[.. Head(token), .. new byte[Length]], stop.Token);
                else
                {
                    await socket.SendAsync(Head(token), stop.Token);
                    var bytes = every < TimeSpan.FromMilliseconds(100) ? 1 : 3;
                    while (!stop.IsCancellationRequested && socket.Available == 0 && Established(socket))
                    {
                        await Task.Delay(every, stop.Token);
                        await socket.SendAsync(new byte[bytes], stop.Token);
                    }
                }
                var line = new byte[12];
                var got = 0;
                while (got < line.Length && await socket.ReceiveAsync(line.AsMemory(got), stop.Token) is > 0 and var n)
                    got += n;
                statuses.AddOrUpdate(Encoding.ASCII.GetString(line, 0, got), 1, (_, c) => c + 1);
            }
            crowding = Task.WhenAll(
                guests.Select(token =>
                    Floods.Again(
                        async _ =>
                        {
                            await Send(token, null);
                            if (kind == Crowd.Alternating)
                                await Send(token, TimeSpan.FromSeconds(1));
                            else if (kind == Crowd.Trickling)
                                await Send(token, TimeSpan.FromMilliseconds(1));
                        },
                        stop.Token
                    )
                )
            );
            // A few seconds for the crowd to have come whole and had its slow bodies refused, its records made.
            await Task.Delay(TimeSpan.FromSeconds(5));
            var times = new List<double>();
            var refused = new List<string>();
            var span = Stopwatch.StartNew();
            await Task.Factory.StartNew(
                () =>
                {
                    while (span.Elapsed < TimeSpan.FromSeconds(15))
                    {
                        var asked = Stopwatch.StartNew();
                        string status;
                        try
                        {
                            status = $"{Ask(mail.Verb, mail.Route, taking)}";
                        }
                        catch (Exception failure)
                        {
                            status = failure.Message;
                            kept.Dispose();
                            kept = new ConnectionBudgetTests.KeptAlive(port);
                        }
                        times.Add(asked.Elapsed.TotalSeconds);
                        // None of the letters is his: refused so once read whole.
                        if (status != "400")
                            refused.Add($"{status} after {asked.Elapsed.TotalSeconds:F2} s");
                        Thread.Sleep(250);
                    }
                    kept.Dispose();
                },
                TaskCreationOptions.LongRunning
            );
            times.Sort();
            output.WriteLine(
                $"{kind}, {before}: {times.Count} asked, {refused.Count} refused; median {times[times.Count / 2]:F2} s, "
                    + $"90% {times[times.Count * 9 / 10]:F2} s, most {times[^1]:F2} s; crowd "
                    + string.Join(", ", statuses.Select(pair => $"{pair.Key.Trim()} ×{pair.Value}"))
                    + $"; {counts()}"
            );
            Assert.True(refused.Count == 0, $"The other player's take all was refused: {string.Join("; ", refused)}");
        }
        finally
        {
            stop.Cancel();
            await crowding;
            process.Kill();
            process.WaitForExit();
        }
    }

    static bool Established(Socket socket) => CrowdAtTheDefaultBudgetTests.Established(socket);

    static readonly Routing.Route Counters = RouteTable.All.First(route =>
        route.RequestType == typeof(WaitCountersRequestT)
    );
}
