using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Quillane.Engine.Assets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// A connection that sends its requests and reads none of their answers gives its place back once its patience for
/// sending has run out, whatever the size of its answers; one that reads them slowly keeps it.
/// </summary>
public class UntakenAnswersTests
{
    /// <summary>
    /// A guest's requests for his counters, a hundred to a write for 5 seconds, none of their answers read: the server
    /// closes the connection within moments of its answers waiting, and a download read slowly, as on a poor link, goes
    /// on. The library's own rate counted the small answers that the system's buffers took at once, some 700 kB, and
    /// kept such a connection for most of an hour, its read-ahead and its buffers with it. A download whose reader
    /// stops for longer than the patience and then reads on comes whole.
    /// </summary>
    [Fact]
    public async Task A_connection_that_reads_none_of_its_answers_is_closed_after_the_send_patience_and_a_slow_reader_is_not()
    {
        var patience = ServerLimits.Default.Http.SendPatience;
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path, "--tell-connections");
        try
        {
            var address = await ServerProcess.AddressOf(process);
            var port = new Uri(address).Port;
            var counts = CrowdAtTheDefaultBudgetTests.Counts(process);
            var guest = new Caller(address);
            guest.Link(Guid.NewGuid().ToString("N"));
            var counters = Endpoint.Of(Api.WaitCounters);
            var hundred = Enumerable
                .Repeat(
                    Encoding.ASCII.GetBytes(
                        $"{counters.Verb} /{counters.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {guest.Token}\r\n\r\n"
                    ),
                    100
                )
                .SelectMany(request => request)
                .ToArray();

            using var unread = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await unread.ConnectAsync(IPAddress.Loopback, port);
            // The flood holds once its answers wait for a reader who never comes, handed to the connection or come to
            // its receive buffer: looked for from the first request on, since on a busy machine that may be well within
            // the 5 seconds of sending, and the server tells its counts only once a second.
            var span = Stopwatch.StartNew();
            var held = Task.Run(async () =>
            {
                while (counts().Unread < 1 && !Received(unread))
                    await Task.Delay(50);
                return span.Elapsed;
            });
            using (var sending = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
                try
                {
                    while (true)
                        await unread.SendAsync(hundred, SocketFlags.None, sending.Token);
                }
                catch (Exception done) when (done is OperationCanceledException or SocketException) { }
            var heldAt =
                await Task.WhenAny(held, Task.Delay(TimeSpan.FromSeconds(60))) == held
                    ? await held
                    : throw new Xunit.Sdk.XunitException($"The answers never waited for their reader: {counts()}");
            // The patience runs from the last answer that the system took for the reader: until its buffers are full
            // the answers still go out, and on a busy machine the server may take many seconds to fill them.
            var (came, lastCame) = (BytesReceived(unread), span.Elapsed);
            while (CrowdAtTheDefaultBudgetTests.Established(unread))
            {
                if (BytesReceived(unread) is var now && now != came)
                    (came, lastCame) = (now, span.Elapsed);
                var waited = span.Elapsed - (lastCame > heldAt ? lastCame : heldAt);
                // Kept by the library's rate alone, it stays most of an hour: a bound of minutes tells that, whatever
                // a busy machine keeps the server from looking for seconds on end.
                Assert.True(
                    waited < patience + TimeSpan.FromMinutes(3),
                    $"The connection was still open {waited.TotalSeconds:F0} s after its answers waited, "
                        + $"{came} bytes of them come: {counts()}"
                );
                await Task.Delay(100);
            }
            // The server tells its counts once a second: its place given back, nothing waits for a reader.
            ConnectionBudgetTests.FloodHolds(
                counts,
                held => held.Unread == 0,
                "The closed connection's answers still wait",
                TimeSpan.FromSeconds(30)
            );

            // A download read 16 kB each quarter of a second, for more than twice the patience.
            var largest = new DirectoryInfo(Path.Combine(ContentFolder.Hosted, "assetbundles"))
                .EnumerateFiles()
                .MaxBy(file => file.Length)!;
            using var slow = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 64 << 10 };
            await slow.ConnectAsync(IPAddress.Loopback, port);
            await slow.SendAsync(
                Encoding.ASCII.GetBytes($"GET /files/assetbundles/{largest.Name} HTTP/1.1\r\nHost: here\r\n\r\n")
            );
            var (piece, read, reading) = (new byte[16 << 10], 0L, Stopwatch.StartNew());
            while (reading.Elapsed < patience * 2 + TimeSpan.FromSeconds(2))
            {
                var want = piece.Length;
                while (want > 0 && await slow.ReceiveAsync(piece.AsMemory(0, want)) is > 0 and var got)
                    (want, read) = (want - got, read + got);
                Assert.True(
                    want == 0,
                    $"The slow download ended after {read} bytes, {reading.Elapsed.TotalSeconds:F0} s"
                );
                await Task.Delay(250);
            }
            Assert.True(CrowdAtTheDefaultBudgetTests.Established(slow), $"The slow download was closed: {counts()}");
            Assert.True(read < largest.Length, $"The download of {largest.Length} bytes came whole at once");

            // A download whose reader stops for twice the patience, as under a debugger's pause or a machine at heavy
            // load, and then reads on: the game asked nothing more on it meanwhile, and its download comes whole.
            using var paused = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 64 << 10 };
            await paused.ConnectAsync(IPAddress.Loopback, port);
            await paused.SendAsync(
                Encoding.ASCII.GetBytes($"GET /files/assetbundles/{largest.Name} HTTP/1.1\r\nHost: here\r\n\r\n")
            );
            var (first, whole) = (await paused.ReceiveAsync(piece), 0L);
            await Task.Delay(patience * 2 + TimeSpan.FromSeconds(2));
            for (whole = first; whole < largest.Length && await paused.ReceiveAsync(piece) is > 0 and var got; )
                whole += got;
            Assert.True(whole >= largest.Length, $"The paused download ended after {whole} of {largest.Length} bytes");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>
    /// A reader that takes none of a long answer, as a hosted file goes out in pieces, leaves no more of it unsent in the
    /// system's buffers than the server's bound, once the server can hand the system no more: left to itself, the
    /// system grew each such connection's buffer to some 4 MB, and 500 such readers of one process held the whole
    /// machine's memory for connections at its pressure line, where every program's are held back. The bound is set
    /// on the connection as it is accepted, and what waits unsent stays within it and one piece that the system took
    /// before it was full.
    /// </summary>
    [Fact]
    public async Task A_reader_that_takes_none_of_a_long_answer_leaves_little_of_it_unsent_in_the_systems_buffers()
    {
        var limits = ServerLimits.Default.Http with { MostUnsentBytesInSystem = 8 << 10 };
        const int Piece = 64 << 10;
        using var budget = new ConnectionBudget(1024, TimeSpan.FromMinutes(10));
        using var sockets = new BudgetedListenerFactory(budget, bound: null, limits);
        var listener = await sockets.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        using var reader = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        ConnectionContext? connection = null;
        var writing = Task.CompletedTask;
        try
        {
            await reader.ConnectAsync((IPEndPoint)listener.EndPoint);
            connection = (await listener.AcceptAsync())!;
            var accepted = connection.Features.Get<IConnectionSocketFeature>()!.Socket;
            Assert.Equal(limits.MostUnsentBytesInSystem, BudgetedListenerFactory.UnsentBound(accepted));

            var output = connection.Transport.Output;
            writing = Task.Run(async () =>
            {
                for (var piece = 0; piece < 128; piece++)
                    await output.WriteAsync(new byte[Piece]);
            });
            // The writes wait once the system takes no more: what waits unsent has stood still for a second.
            var (still, last, span) = (0, -1L, Stopwatch.StartNew());
            while (still < 10)
            {
                Assert.False(writing.IsCompleted, "The reader's system took 8 MB that it never read");
                var unsent = UntakenAnswers.Account(accepted)!.Value.Waiting;
                Assert.True(
                    unsent <= limits.MostUnsentBytesInSystem + Piece,
                    $"{unsent} bytes wait unsent in the system's buffers"
                );
                (still, last) = unsent > 0 && unsent == last ? (still + 1, last) : (0, unsent);
                Assert.True(span.Elapsed < TimeSpan.FromSeconds(60), "Nothing ever waited unsent for the reader");
                await Task.Delay(100);
            }
        }
        finally
        {
            // A connection whose writes wait for a reader who never reads ends only when it is aborted.
            connection?.Abort();
            reader.Dispose();
            await Task.WhenAny(writing);
            if (connection is not null)
                await connection.DisposeAsync();
            await listener.DisposeAsync();
        }
    }

    /// <summary>Whether answers have come to the socket.</summary>
    static bool Received(Socket socket) => BytesReceived(socket) != 0;

    /// <summary>
    /// The bytes that have come to the socket, read or not, as the system's TCP_INFO tells: none where it tells none, -1 once the socket is gone.
    /// </summary>
    static long BytesReceived(Socket socket)
    {
        Span<byte> info = stackalloc byte[136];
        try
        {
            return socket.GetRawSocketOption(6, 11, info) >= 136
                ? (long)System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(info[128..])
                : 0;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return -1;
        }
    }
}
