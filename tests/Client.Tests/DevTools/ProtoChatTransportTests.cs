/*
 * Checks the chat transport from the bottom up: the ring buffer, the frame splitter and the
 * growing queue by themselves, then a TCPSession over a real loopback socket. Frame builds the
 * bytes that the splitter expects. Peer.Connect starts a listener, lets a TCPConnector reach it
 * and ties the session to a Recorder, which collects whatever the session reports. The socket
 * works outside the test's own flow, so the socket tests wait on the wall clock with a limit of a
 * minute.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using PROTO_TCPCLIENT;

namespace Quillane.Client.Tests.DevTools;

public sealed class ProtoChatTransportTests
{
    [Fact]
    public void A_ring_keeps_one_byte_free_and_wraps_round_its_end()
    {
        // The ring has 16 bytes, of which 15 can be used: after 10 are stored, 6 more would fill
        // it and are refused, while 5 fit.
        var ring = new CircularBuffer(4);
        Assert.True(ring.Write(Bytes(10), 0, 10));
        Assert.False(ring.Write(Bytes(6), 0, 6));
        // The refused write must have stored nothing, or these 5 bytes would no longer fit.
        Assert.True(ring.Write(Bytes(5), 0, 5));
        Assert.False(ring.Write(Bytes(1), 0, 1));

        var ends = new CircularBuffer(4);
        ends.Write(Bytes(10), 0, 10);
        // Removing empties the ring but leaves its position at 10, so the next 6 bytes run up to
        // 16.
        ends.Remove(10);
        Assert.True(ends.Write([1, 2, 3, 4, 5, 6], 0, 6)); // ends exactly at the array's end
        Assert.True(ends.Write([7, 8], 0, 2)); // so this starts at 0
        var read = new byte[8];
        // One read joins both stretches, 6 bytes from the end of the array and 2 from its start.
        Assert.True(ends.Read(read, 8));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], read);
        Assert.Equal(0, ends.GetStoredSize());
        Assert.False(ends.Peek(read, 1));
    }

    [Fact]
    public void The_splitter_cuts_whole_frames_and_waits_for_the_rest_of_one()
    {
        var resolver = new BytesProtocolResolver();
        byte[] two = [.. Frame(2003, [9, 8, 7]), .. Frame(2003, [1, 2, 3, 4])];

        var first = resolver.PacketProtocolResolve(new(two, 0, two.Length), out var firstSize);
        var second = resolver.PacketProtocolResolve(new(two, firstSize, two.Length - firstSize), out var secondSize);
        // Eight of the nine bytes are enough to read the size from the header but not to cut the
        // frame, so the result is null with a size of 9.
        var part = resolver.PacketProtocolResolve(new(two, 0, 8), out var partSize);
        // Five bytes are less than the six-byte header, so not even the size is known and it comes
        // back as 0.
        var header = resolver.PacketProtocolResolve(new(two, 0, 5), out var headerSize);

        Assert.Equal((9, 10), (firstSize, secondSize));
        // The whole frame, its last two bytes included.
        Assert.Equal(Frame(2003, [9, 8, 7]), first!.Buffer);
        Assert.Equal((2003, 9, ClientCommon.Hash), (first.Id, first.Size, first.Hash));
        // The buffer holds the header too, so the body starts at index 6.
        Assert.Equal([1, 2, 3, 4], second!.Buffer[6..]);
        Assert.Null(part);
        Assert.Equal(9, partSize);
        Assert.Null(header);
        Assert.Equal(0, headerSize);
    }

    [Fact]
    public void Queues_grow_and_keep_their_order_far_ahead_of_their_consumer()
    {
        var queue = new LockFreeQueue<Const<int>>(2);
        // Each value carries its thread in the thousands: thread 2 pushes 2000 to 2299. That lets
        // the check below pick out one thread's values again.
        Parallel.For(
            0,
            4,
            thread => Enumerable.Range(0, 300).ToList().ForEach(i => queue.Push(new(thread * 1000 + i)))
        );

        Assert.Equal(1200, queue.getSize());
        var taken = new List<int>();
        while (queue.Pop() is { } element)
            taken.Add(element.Value);
        Assert.Equal(0, queue.getSize());
        // The order between threads is open; only the order within one thread is promised, so each
        // is compared by itself.
        foreach (var thread in Enumerable.Range(0, 4))
            Assert.Equal(Enumerable.Range(thread * 1000, 300), taken.Where(value => value / 1000 == thread));
    }

    [Fact]
    public void A_queue_that_wrapped_grows_without_losing_its_order()
    {
        var queue = new LockFreeQueue<Const<int>>(2);
        var taken = new List<int>();
        foreach (var i in Enumerable.Range(0, 3))
            queue.Push(new(i));
        // Two pops leave the oldest element in the middle of the ring. Growing must then copy from
        // that element on and not from the first slot, or the order breaks.
        taken.Add(queue.Pop()!.Value);
        taken.Add(queue.Pop()!.Value);
        // The ring of four now holds one element and is filled past its end, then past its size.
        foreach (var i in Enumerable.Range(3, 7))
            queue.Push(new(i));
        while (queue.Pop() is { } element)
            taken.Add(element.Value);

        Assert.Equal(Enumerable.Range(0, 10), taken);
        // An empty queue answers null, which is also what ends the loops that drain it.
        Assert.Null(queue.Pop());
    }

    [Fact]
    public async Task Frames_that_arrive_together_or_in_pieces_arrive_whole_and_in_order()
    {
        await using var peer = await Peer.Connect();
        await peer.Write([.. Frame(2003, [1]), .. Frame(2003, [2, 2])]);
        // Four bytes bring the id and the size but neither the hash nor the body, so the session
        // must hold them until the rest comes.
        await peer.Write(Frame(2003, [3, 3, 3])[..4]);
        // The whole two arrive, however long the socket takes; the piece of the third, a moment later, stays unread.
        Assert.Equal(2, (await peer.Client.Take(2)).Length);
        await Task.Delay(100);
        Assert.Equal(2, peer.Client.Read.Count);
        await peer.Write(Frame(2003, [3, 3, 3])[4..]);

        var packets = await peer.Client.Take(3);
        Assert.Equal(
            [
                [1],
                [2, 2],
                [3, 3, 3],
            ],
            packets.Select(packet => packet.Buffer[6..])
        );
    }

    [Fact]
    public async Task A_size_shorter_than_the_header_ends_the_connection_once()
    {
        await using var peer = await Peer.Connect();
        byte[] broken = [.. Frame(2003, [1]), .. Frame(2003, [2])];
        // Both frames are 7 bytes long, so the second starts at 14 - 7 = 7. Its size drops from 7
        // to 3, less than the 6 bytes of the header, and no frame can be cut there.
        broken[broken.Length - 7 + ClientCommon.PACKET_SIZE_OFFSET] = 3;
        await peer.Write(broken);

        await peer.Client.Disconnected.Task.WaitAsync(TimeSpan.FromMinutes(1));
        // The good frame ahead of the broken one is still delivered.
        Assert.Single(peer.Client.Read);
        Assert.Equal(SESSION_STATE.DISCONNECTED, peer.Session.sessionState);
        // Leaves time for a second notice to arrive, which the count would then show.
        await Task.Delay(100);
        Assert.Equal(1, peer.Client.Disconnections);
    }

    [Fact]
    public async Task A_backlog_longer_than_a_send_buffer_goes_out_whole_and_in_order()
    {
        await using var peer = await Peer.Connect();
        // Each packet is 994 + 6 = 1000 bytes and is filled with its own index, so a lost, doubled
        // or swapped stretch shows in the 12000 bytes read.
        var packets = Enumerable.Range(0, 12).Select(i => Frame(2001, [.. Enumerable.Repeat((byte)i, 994)])).ToList();
        foreach (var packet in packets)
            peer.Session.SendRequest(packet);

        Assert.Equal(packets.SelectMany(packet => packet), await peer.ReadExactly(12 * 1000));
    }

    [Fact]
    public async Task Sends_outside_a_connection_or_of_nothing_change_nothing()
    {
        var session = new TCPSession();
        session.SendRequest(Frame(2001, [1]));
        session.SendRequest(Array.Empty<byte>());
        Assert.Equal((SESSION_STATE.NONE, 0), (session.sessionState, session.QueuedSendBytes));

        await using var peer = await Peer.Connect();
        // The cast chooses the byte array overload, since a bare null would fit the PacketStream
        // one as well.
        peer.Session.SendRequest((byte[]?)null);
        // A stream with room for 8 bytes but nothing written to it counts as nothing to send.
        peer.Session.SendRequest(new PacketStream(8));
        Assert.Equal(0, peer.Session.QueuedSendBytes);
    }

    [Fact]
    public void A_host_name_is_not_looked_up() =>
        Assert.Throws<FormatException>(() =>
            new TCPConnector().Connect("localhost", 8189, new BytesProtocolResolver(), null)
        );

    static byte[] Bytes(int count) => [.. Enumerable.Range(1, count).Select(i => (byte)i)];

    /// <summary>
    /// Lays out id, size and hash in two bytes each, then the body. The size counts the header too,
    /// so a body of 3 gives 9, and the whole frame must stay within 65535 bytes to fit its ushort.
    /// </summary>
    internal static byte[] Frame(ushort id, byte[] body)
    {
        var frame = new byte[body.Length + 6];
        BitConverter.TryWriteBytes(frame.AsSpan(0), id);
        BitConverter.TryWriteBytes(frame.AsSpan(2), (ushort)frame.Length);
        BitConverter.TryWriteBytes(frame.AsSpan(4), ClientCommon.Hash);
        body.CopyTo(frame, 6);
        return frame;
    }

    /// <summary>What a session tells the layer above it.</summary>
    sealed class Recorder : IClientSession
    {
        public TCPSession TcpSession { get; set; } = null!;
        public ConcurrentQueue<PacketStream> Read { get; } = new();
        /// <summary>
        /// Continuations run asynchronously so that the waiting test does not resume inside the
        /// session's own OnDisconnected call.
        /// </summary>
        public TaskCompletionSource Disconnected { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int Disconnections;

        public void OnRead(PacketStream packet) => Read.Enqueue(packet);

        public void OnConnected() { }

        public void OnDisconnected()
        {
            Interlocked.Increment(ref Disconnections);
            // The Try form lets a second notice raise the count without throwing.
            Disconnected.TrySetResult();
        }

        public void Send(PacketStream packet) => TcpSession.SendRequest(packet);

        public void Send(byte[] bytes) => TcpSession.SendRequest(bytes);

        public void Disconnect() => TcpSession.Disconnect();

        /// <summary>What has been read once there are that many, or after a minute of the wall clock.</summary>
        public async Task<PacketStream[]> Take(int count)
        {
            for (var wall = Stopwatch.StartNew(); Read.Count < count && wall.Elapsed < TimeSpan.FromMinutes(1); )
                await Task.Delay(10);
            // Copies the queue without emptying it, so a later Take counts from the first packet
            // again. After a timeout it returns fewer than asked, and the caller's check has to
            // catch that.
            return [.. Read];
        }
    }

    /// <summary>A session connected to a socket of the test's own.</summary>
    sealed class Peer : IAsyncDisposable
    {
        readonly TcpListener m_Listener;
        readonly TcpClient m_Remote;

        Peer(TcpListener listener, TcpClient remote, TCPSession session, Recorder client) =>
            (m_Listener, m_Remote, Session, Client) = (listener, remote, session, client);

        public TCPSession Session { get; }
        public Recorder Client { get; }

        /// <summary>
        /// Returns only once both ends are joined and the session is in its connected state, so
        /// tests can send at once.
        /// </summary>
        public static async Task<Peer> Connect()
        {
            // Port 0 lets the system choose a free port, which is read back from the listener
            // below.
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            var client = new Recorder();
            var connected = new TaskCompletionSource<TCPSession>(TaskCreationOptions.RunContinuationsAsynchronously);
            var connector = new TCPConnector
            {
                connectHandler = session =>
                {
                    client.TcpSession = session;
                    session.SetClientSession(client);
                    // Completed last, so whoever awaits it finds the session and its client
                    // already tied together.
                    connected.TrySetResult(session);
                },
            };
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            connector.Connect("127.0.0.1", port, new BytesProtocolResolver(), null);
            var remote = await listener.AcceptTcpClientAsync();
            var session = await connected.Task.WaitAsync(TimeSpan.FromMinutes(1));
            // The handler may run before the state has changed to CONNECTED, so the state is
            // polled separately.
            for (
                var wall = Stopwatch.StartNew();
                session.sessionState != SESSION_STATE.CONNECTED && wall.Elapsed < TimeSpan.FromMinutes(1);

            )
                await Task.Delay(10);
            Assert.Equal(SESSION_STATE.CONNECTED, session.sessionState);
            return new(listener, remote, session, client);
        }

        public Task Write(byte[] bytes) => m_Remote.GetStream().WriteAsync(bytes).AsTask();

        public async Task<byte[]> ReadExactly(int count)
        {
            var bytes = new byte[count];
            // Throws if the stream ends early or a minute passes, so a short answer fails the test
            // and cannot hang it.
            await m_Remote.GetStream().ReadExactlyAsync(bytes).AsTask().WaitAsync(TimeSpan.FromMinutes(1));
            return bytes;
        }

        public ValueTask DisposeAsync()
        {
            // The session is closed first, while its peer is still there, and the sockets of the
            // test follow.
            Session.Disconnect();
            m_Remote.Dispose();
            m_Listener.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
