/*
 * Runs the socket client against real listeners on the loopback address. Connect joins the manager
 * to a listener and returns the server's end of the connection, through which a test sends raw
 * bytes or reads what the client sent. Received frames and the end of a connection reach the
 * handlers set in the constructor as the manager is pumped, so tests wait with PumpUntil instead
 * of sleeping for a result.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using protocols;
using Quillane.Client.Net.TcpNetwork;
using Quillane.Protocol;
using static Quillane.Client.Net.TcpNetwork.TCPCommon;

namespace Quillane.Client.Tests.Net;

public sealed class SocketClientTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TcpListener _server = Listen();
    readonly NetworkManager _manager = new();
    readonly List<PacketStream> _received = [];
    int _disconnections;

    public SocketClientTests()
    {
        _manager.ReceiveEvent = _received.Add;
        _manager.DisconnectedCompleteEvent += () => _disconnections++;
        _manager.Prepare();
    }

    public void Dispose()
    {
        _manager.Disconnect(false);
        _server.Stop();
        _host.Dispose();
    }

    /// <summary>
    /// Every cut position is tried, so the break falls inside headers, inside bodies and between
    /// frames; at the last position the second part is empty. The short pause makes it likely that
    /// the client reads the parts separately. The keep-alive frame has no body and must arrive as
    /// an empty one.
    /// </summary>
    [Fact]
    public void Frames_arrive_whole_wherever_the_stream_is_split()
    {
        using var peer = Connect(_server);
        byte[] stream = [.. Message(1, 2, 3), .. SocketFrame.Build(PacketType.PacketForSignalAliveReq), .. Message(4)];

        for (int split = 1; split <= stream.Length; split++)
        {
            _received.Clear();
            peer.Send(stream[..split]);
            Thread.Sleep(3);
            peer.Send(stream[split..]);
            PumpUntil(() => _received.Count == 3);

            Assert.Equal(
                [
                    [1, 2, 3],
                    [],
                    [4],
                ],
                _received.Select(packet => packet.Body())
            );
            Assert.Equal([2003, 1001, 2003], _received.Select(packet => (int)packet.Id));
        }
    }

    [Fact]
    public void A_burst_of_full_frames_is_handed_over_in_order_one_a_pump()
    {
        using var peer = Connect(_server);
        // With the 6-byte header each frame is 1000 bytes long. Each body is filled with its own
        // number, so a lost or swapped frame would show.
        byte[][] bodies = [.. Enumerable.Range(0, 100).Select(n => Enumerable.Repeat((byte)n, 994).ToArray())];

        peer.Send([.. bodies.SelectMany(body => Message(body))]);
        PumpUntil(() => _received.Count > 0);
        // PumpUntil stops at the first pump that delivers anything, so a single frame here proves
        // that one pump hands over no more than one.
        Assert.Single(_received);
        PumpUntil(() => _received.Count == bodies.Length);

        Assert.Equal(bodies, _received.Select(packet => packet.Body()));
    }

    /// <summary>
    /// What the other side sent before it closed, such as its last answers or why it sends the player away, is handed
    /// over before the connection's end, however late the owner pumps.
    /// </summary>
    [Fact]
    public void The_frames_that_came_before_the_close_are_handed_over_before_its_end()
    {
        List<string> heard = [];
        _manager.ReceiveEvent = packet => heard.Add($"{packet.Body()[0]}");
        _manager.DisconnectedCompleteEvent += () => heard.Add("end");
        // Leaving the using statement closes the server's end right after the three frames are
        // sent.
        using (var peer = Connect(_server))
            peer.Send([.. Message(1), .. Message(2), .. Message(3)]);
        // The private queue is watched directly, because pumping to find out would already hand
        // the frames over. The field is looked up by name, so renaming it breaks this test at run
        // time only.
        var queue = (NetworkSyncQueue)
            typeof(NetworkManager)
                .GetField("m_NetworkSyncQueue", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(_manager)!;
        Assert.True(SpinWait.SpinUntil(queue.HasNetworkStateEvent, TimeSpan.FromMinutes(1)));

        PumpUntil(() => _disconnections > 0);

        Assert.Equal(["1", "2", "3", "end"], heard);
    }

    /// <summary>
    /// Once the owner has asked for the end, what the other side had sent before is not handed over: the owner may have
    /// moved on already, to another server or another room, which the old room's last frames would be taken for.
    /// </summary>
    [Fact]
    public void Nothing_is_handed_over_once_the_owner_has_asked_for_the_end()
    {
        using var peer = Connect(_server);
        List<string> heard = [];
        _manager.ReceiveEvent = packet => heard.Add($"{packet.Body()[0]}");
        _manager.DisconnectedCompleteEvent += () => heard.Add("end");
        peer.Send([.. Message(1), .. Message(2), .. Message(3)]);
        var queue = (NetworkSyncQueue)
            typeof(NetworkManager)
                .GetField("m_NetworkSyncQueue", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(_manager)!;
        // Waits until a frame is really queued; otherwise the test could pass merely because
        // nothing had arrived yet.
        Assert.True(SpinWait.SpinUntil(queue.HasReceivePacket, TimeSpan.FromMinutes(1)));

        _manager.Disconnect(tryReconnect: false);
        PumpUntil(() => _disconnections > 0);
        // The further pumps give any frame left in the queue a chance to appear after the end.
        for (var pump = 0; pump < 5; pump++)
            _manager.Pump();

        Assert.Equal(["end"], heard);
    }

    [Theory]
    [InlineData("d30700000000")]
    [InlineData("d30705000000")]
    [InlineData("d307e9030000")]
    [InlineData("d10706000000")]
    public void A_bad_header_closes_the_connection_once(string header)
    {
        using var peer = Connect(_server);

        peer.Send(Convert.FromHexString(header));
        PumpUntil(() => _disconnections > 0);

        // A result of 0 bytes means that the client closed the connection. The extra pump that
        // follows shows that the end is not reported again.
        Assert.Equal(0, peer.Receive(new byte[1]));
        _manager.Pump();
        Assert.Equal((1, 0), (_disconnections, _received.Count));
    }

    [Fact]
    public void Requests_and_keep_alive_answers_go_out_framed()
    {
        // There is no connection yet, so this message is dropped: the bytes read below start with
        // the frame for 1, 2.
        _manager.Send([9]);
        using var peer = Connect(_server);

        _manager.Send([1, 2]);
        _manager.SendPIng();

        var sent = new byte[14];
        new NetworkStream(peer).ReadExactly(sent);
        // A frame starts with two bytes of id and two of length, low byte first, and the length
        // counts the 6-byte header: 8 for a body of two bytes, 6 for the empty keep-alive answer.
        Assert.True(sent is [0xD1, 0x07, 8, 0, _, _, 1, 2, 0xEA, 0x03, 6, 0, _, _]);
    }

    [Fact]
    public void A_frame_too_long_for_the_send_ring_ends_the_connection()
    {
        using var peer = Connect(_server);

        // Together with its header this frame is exactly 1024 bytes long.
        _manager.Send(new byte[1024 - ClientCommon.HeaderSize]);
        _manager.Pump();

        Assert.Equal(NETWORK_STATE.DISCONNECT, _manager.TcpState);
    }

    [Fact]
    public void Reconnecting_goes_to_the_latest_server_and_ignores_the_old_sockets()
    {
        using var latest = Listen();
        using var first = Connect(_server);
        // Seven bytes are the header and the first body byte, so the connection ends in the middle
        // of a frame. If that rest survived, the later message 7 would be read as its
        // continuation.
        first.Send(Message(1, 2, 3)[..7]);
        Disconnect();
        using var second = Connect(latest);
        Disconnect();

        _manager.Reconnect();
        PumpUntil(latest.Pending);
        using var third = latest.AcceptSocket();
        // The old sockets close only after the new connection stands; their end must neither
        // disturb it nor raise the count of two disconnections.
        first.Close();
        second.Close();
        third.Send(Message(7));
        PumpUntil(() => _received.Count > 0);

        Assert.Equal([7], _received.Single().Body());
        Assert.Equal((NETWORK_STATE.CONNECT, 2, false), (_manager.TcpState, _disconnections, _server.Pending()));
    }

    [Fact]
    public void A_failed_attempt_is_reported_and_changes_no_state()
    {
        int failures = 0;
        _manager.ConnectFailEvent += () => Interlocked.Increment(ref failures);
        int closedPort = PortOf(_server);
        _server.Stop();

        // An empty address fails within the call, so the count is checked without pumping. The
        // refused port is reported later, hence the wait.
        _manager.Connect("", closedPort, new BytesProtocolResolver());
        Assert.Equal(1, failures);
        _manager.Connect("127.0.0.1", closedPort, new BytesProtocolResolver());
        PumpUntil(() => failures == 2);

        Assert.Equal(NETWORK_STATE.NONE, _manager.TcpState);
    }

    static TcpListener Listen()
    {
        // Port 0 lets the system choose a free port, which PortOf reads back.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    static byte[] Message(params byte[] body) => SocketFrame.Build(PacketType.PacketForBufferAck, body);

    Socket Connect(TcpListener listener)
    {
        _manager.Connect("127.0.0.1", PortOf(listener), new BytesProtocolResolver());
        PumpUntil(() => _manager.TcpState == NETWORK_STATE.CONNECT);
        // The system completes the handshake on behalf of the listener, so the client can be
        // connected before this call. NoDelay sends small parts at once, and the time-out turns a
        // missing answer into a failure instead of a hang.
        var peer = listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 60_000);
        return peer;
    }

    void Disconnect()
    {
        _manager.Disconnect(tryReconnect: false);
        _manager.Pump();
    }

    /// <summary>
    /// Pumps before each look at the condition and stops at the first success, so no frame beyond
    /// the one awaited is handed over.
    /// </summary>
    void PumpUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    _manager.Pump();
                    return condition();
                },
                TimeSpan.FromMinutes(1)
            )
        );
}
