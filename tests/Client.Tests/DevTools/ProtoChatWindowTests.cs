/*
 * Opens the developer chat window and checks its status box, its histories and its connection
 * against a loopback listener that plays the server. OpenWindow comes first, and the tests that
 * connect then aim the window at their own listener. The socket works on the wall clock while the
 * window changes only as frames run, so the tests either wait with RunUntilOnTheWallClock or step
 * frame by frame where the count matters.
 */
using System.Net;
using System.Net.Sockets;
using PROTO_TCPCLIENT;
using protocols;
using Quillane.Protocol;

namespace Quillane.Client.Tests.DevTools;

public sealed class ProtoChatWindowTests() : GameTest(developer: true)
{
    [Fact]
    public void The_status_box_is_emptied_past_its_lines_and_each_history_keeps_ninety_nine()
    {
        var window = OpenWindow();
        for (var line = 0; line < 22; line++)
            window.AddStateText($"line {line}\n");
        Assert.Contains("line 21", window.stateText.Text);

        // The 22 lines above have taken the box past its limit, so this text empties it first and
        // stands alone.
        window.AddStateText("alone\n");
        Assert.Equal("alone\n", window.stateText.Text);

        for (var line = 0; line < 100; line++)
            window.RecMessage(PROTO_TCPCLIENT.eChatType.General, $"said {line}\n");
        window.RecMessage(PROTO_TCPCLIENT.eChatType.TheWhole, "whole\n");
        // General got 100 lines and dropped the oldest, said 0. The line sent to TheWhole is not
        // among them, or said 1 would have gone as well.
        Assert.Equal(99, TcpChatManager.ChatMessage(PROTO_TCPCLIENT.eChatType.General).Count);
        Assert.Equal("said 1\n", TcpChatManager.ChatMessage(PROTO_TCPCLIENT.eChatType.General).Peek());
        // TheWhole also receives the General lines, 101 in all, and is cut to the same 99.
        Assert.Equal(99, TcpChatManager.ChatMessage(PROTO_TCPCLIENT.eChatType.TheWhole).Count);
        Assert.Empty(TcpChatManager.ChatMessage(PROTO_TCPCLIENT.eChatType.Notice));
    }

    [Fact]
    public void A_failed_connection_is_told_on_the_game_thread()
    {
        var window = OpenWindow();
        // Starting and stopping a listener yields a port on which nobody listens, so the
        // connection is refused.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        (window.IP, window.PORT) = ("127.0.0.1", ((IPEndPoint)closed.LocalEndpoint).Port);
        closed.Stop();
        var gameThread = Environment.CurrentManagedThreadId;
        int? toldOn = null;
        // Notes the thread that raises the event. The socket's result has to be carried over to
        // the game thread, where the window may be changed.
        NetworkManager._instance!.mConnectFailEvent += () => toldOn = Environment.CurrentManagedThreadId;

        window.TestConnect();

        Assert.True(RunUntilOnTheWallClock(() => window.stateText.Text.Contains("Connect Fail!!")));
        Assert.Equal(gameThread, toldOn);
        Assert.Equal(NETWORK_STATE.NONE, NetworkManager._instance.tcpState);
    }

    [Fact]
    public async Task The_peer_gets_the_login_and_packets_that_come_together_take_a_frame_each()
    {
        var window = OpenWindow();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        (window.IP, window.PORT) = ("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        window.ID.Value = "5";
        window.TestConnect();
        // Not awaited here, because frames have to keep running on this thread for the window to
        // report the connection.
        var accepting = listener.AcceptTcpClientAsync();
        Assert.True(RunUntilOnTheWallClock(() => accepting.IsCompleted && window.stateText.Text.Contains("Connect!!")));
        using var remote = await accepting;
        var stream = remote.GetStream();

        var header = new byte[6];
        await stream.ReadExactlyAsync(header);
        Assert.Equal((ushort)PacketType.PacketForBufferReq, BitConverter.ToUInt16(header, 0));
        Assert.Equal(PROTO_TCPCLIENT.ClientCommon.Hash, BitConverter.ToUInt16(header, 4));
        // The size in the header counts its own 6 bytes, so the body is that much shorter.
        var login = new byte[BitConverter.ToUInt16(header, 2) - 6];
        await stream.ReadExactlyAsync(login);
        Assert.Equal(5ul, Wire.Unpack<ChannelUserLoginRequestT>(login)!.UserUID);

        // A second connect while connected does nothing.
        window.TestConnect();
        Host.Step(5);
        // A second connection would be waiting at the listener by now.
        Assert.False(listener.Pending());

        byte[] three =
        [
            .. Said("one"),
            .. SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Line("ignored"))),
            .. Said("two"),
            .. Said("three"),
        ];
        await stream.WriteAsync(three);
        // The socket's thread hands the four packets over on the wall clock; the frames then take one each.
        Assert.True(SpinWait.SpinUntil(() => NetworkManager._instance!.WaitingPackets == 4, TimeSpan.FromMinutes(1)));
        var lines = new List<int>();
        // One packet is taken each frame: one, the ignored request, two, three, then nothing. The
        // lines shown therefore go 1, 1, 2, 3, 3; the request adds no line but still uses up its
        // frame.
        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step();
            lines.Add(
                window.stateText.Text.Split('\n').Count(line => line.StartsWith("Mika(5)", StringComparison.Ordinal))
            );
        }
        Assert.Equal([1, 1, 2, 3, 3], lines);
        Assert.EndsWith("Mika(5) : one\nMika(5) : two\nMika(5) : three\n", window.stateText.Text);
    }

    [Fact]
    public void Sending_before_any_connection_connects_instead()
    {
        var window = OpenWindow();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        (window.IP, window.PORT) = ("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        window.ID.Value = "5";

        window.TestSend();

        Assert.True(RunUntilOnTheWallClock(() => window.stateText.Text.Contains("Connect!!")));
        // The text is not sent once the connection is made; the call is spent on connecting.
        Assert.DoesNotContain("SendPacket", window.stateText.Text);
    }

    /// <summary>
    /// Uses the Ack id, under which the window shows a chat line. The same body under the Req id is
    /// passed over.
    /// </summary>
    static byte[] Said(string text) => SocketFrame.Build(PacketType.PacketForBufferAck, Wire.Pack(Line(text)));

    static ChannelUserChattingBroadcastT Line(string text) =>
        new()
        {
            Packet = new() { PID = (short)PacketDefine.ChannelUserChattingBroadcast },
            UserUID = 5,
            UserName = "Mika",
            UserChat = text,
        };

    /// <summary>The window aimed at the chat address of the server information, which each test changes.</summary>
    TcpChatManager OpenWindow()
    {
        (Defines.ServerInfomations.ChattingServerUri, Defines.ServerInfomations.ChattingServerPort) = ("127.0.0.1", 1);
        // The tests that connect replace this address on the window once it is open.
        Open(Quillane.DevTools.ProtoChatScene.SceneName);
        return TcpChatManager.Instance!;
    }
}
