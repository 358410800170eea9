using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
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
