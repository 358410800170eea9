using System.Net.Sockets;

namespace Quillane.LocalServer.Tests;

public class ChatTests : ServerTest
{
    sealed class Peer(int port) : IDisposable
    {
        readonly TcpClient socket = new("127.0.0.1", port) { ReceiveTimeout = 60_000, NoDelay = true };

        public bool IsClosed => socket.GetStream().ReadByte() < 0;

        public void Write(byte[] bytes)
        {
            foreach (var part in bytes)
                socket.GetStream().WriteByte(part);
        }

        public TReply Ask<TReply>(IMessage request)
            where TReply : class, IMessage<TReply>
        {
            Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(request)));
            return Read<TReply>();
        }

        public T Read<T>()
            where T : class, IMessage<T> => Wire.Unpack<T>(Frame(PacketType.PacketForBufferAck))!;

        public byte[] Frame(PacketType expected)
        {
            var head = new byte[ClientCommon.HeaderSize];
            socket.GetStream().ReadExactly(head);
            var header = SocketFrame.ReadHeader(head);
            Assert.Equal((expected, true), (header.Type, header.HasValidLength));
            var body = new byte[header.Length - head.Length];
            socket.GetStream().ReadExactly(body);
            return body;
        }

        public void Dispose() => socket.Dispose();
    }

    static PacketBaseT Packet(PacketDefine id) => new() { PID = (short)id };

    static ChannelUserLoginRequestT Login(ulong userId) =>
        new() { Packet = Packet(PacketDefine.ChannelUserLoginRequest), UserUID = userId };

    static ChannelUserJoinRequestT Join(int channel, string? token) =>
        new()
        {
            Packet = Packet(PacketDefine.ChannelUserJoinRequest),
            EnterChannel = channel,
            UserToken = token,
        };

    static ChannelUserChattingRequestT Line(string text) =>
        new()
        {
            Packet = Packet(PacketDefine.ChannelUserChattingRequest),
            UserName = "Somebody",
            UserChat = text,
        };

    Peer LoggedIn() => LoggedIn(out _);

    Peer LoggedIn(out string token)
    {
        var caller = SignedIn();
        token = caller.Token!;
        var peer = new Peer(caller.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port);
        Assert.Equal(0, peer.Ask<ChannelUserLoginResponseT>(Login(caller.UserId)).ErrCode);
        return peer;
    }

    [Fact]
    public void Line_reaches_its_channel_under_the_real_name()
    {
        using Peer speaker = LoggedIn(),
            listener = LoggedIn(),
            elsewhere = LoggedIn(out var token);
        Assert.Equal(2, elsewhere.Ask<ChannelUserJoinResponseT>(Join(2, token)).UserChannel);

        var echo = speaker.Ask<ChannelUserChattingBroadcastT>(Line("Hello"));

        Assert.Equal(("Aster", "Hello"), (echo.UserName, echo.UserChat));
        Assert.Equal(0, speaker.Read<ChannelUserChattingResponseT>().ErrCode);
        Assert.Equal("Hello", listener.Read<ChannelUserChattingBroadcastT>().UserChat);
        var refused = elsewhere.Ask<ChannelUserJoinResponseT>(Join(11, token));
        Assert.Equal((1, 2), (refused.ErrCode, refused.UserChannel));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("another session")]
    public void Channel_join_without_the_players_session_is_refused(string? token)
    {
        using var peer = LoggedIn();

        var refused = peer.Ask<ChannelUserJoinResponseT>(Join(2, token));

        Assert.Equal((1, Chat.ChatServer.FirstChannel), (refused.ErrCode, refused.UserChannel));
    }

    [Fact]
    public void Line_whose_broadcast_would_overflow_a_frame_is_refused()
    {
        using var peer = LoggedIn();
        var request = Line(new string('a', 955));
        request.UserName = null;

        var reply = peer.Ask<ChannelUserChattingResponseT>(request);

        Assert.Equal(((short)PacketDefine.ChannelUserChattingResponse, 1), (reply.Packet.PID, reply.ErrCode));
    }

    /// <summary>
    /// The login's answer that would carry a name of 100,000 letters is longer than its length field may say: it is
    /// dropped with a line in the log, and the connection and the channel go on.
    /// </summary>
    [Fact]
    public void Frame_too_long_for_its_length_field_is_dropped_and_logged_and_the_channel_goes_on()
    {
        using var listener = LoggedIn();
        var named = SignedIn();
        Arrange(named, player => player.Account.Nickname = new string('A', 100_000));
        using var peer = new Peer(named.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port);

        peer.Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Login(named.UserId))));

        // A line under that name would not fit a frame either.
        Assert.Equal(1, peer.Ask<ChannelUserChattingResponseT>(Line("Hello")).ErrCode);
        Assert.Equal("Hi", listener.Ask<ChannelUserChattingBroadcastT>(Line("Hi")).UserChat);
        Assert.Equal(
            ("Aster", "Hi"),
            peer.Read<ChannelUserChattingBroadcastT>() is var line ? (line.UserName, line.UserChat) : default
        );
        var dropped = Assert.Single(TakeFaults(), fault => !fault.StartsWith("A request left account"));
        Assert.StartsWith("The local chat server did not send a frame of 100,", dropped);
        Assert.Contains("(ChannelUserLoginResponse)", dropped);
    }

    [Fact]
    public void Nobody_speaks_for_a_player_who_has_not_asked_for_the_chat()
    {
        using var peer = new Peer(Server.World.Chat.Port);

        Assert.Equal(1, peer.Ask<ChannelUserLoginResponseT>(Login(SignedIn().UserId)).ErrCode);
        Assert.Equal(1, peer.Ask<ChannelUserChattingResponseT>(Line("Hello")).ErrCode);
    }

    [Theory]
    [InlineData(new byte[] { 0xD1, 0x07, 5, 0, 0, 0 })]
    [InlineData(new byte[] { 0xD1, 0x07, 0xE9, 0x03, 0, 0 })]
    [InlineData(new byte[] { 1, 0, 6, 0, 0, 0 })]
    [InlineData(new byte[] { 0xD1, 0x07, 8, 0, 0, 0, 9, 9 })]
    public void Broken_frame_closes_the_connection(byte[] frame)
    {
        using var peer = LoggedIn();
        peer.Write(frame);

        Assert.True(peer.IsClosed);
    }

    [Fact]
    public void Only_a_peer_that_answers_the_keep_alive_stays()
    {
        using Peer awake = LoggedIn(out var token),
            silent = LoggedIn();
        for (var round = 0; round < 4; round++)
        {
            Clock.FireTimers();
            if (round < 3)
                silent.Frame(PacketType.PacketForSignalAliveReq);
            awake.Frame(PacketType.PacketForSignalAliveReq);
            awake.Write(SocketFrame.Build(PacketType.PacketForSignalAliveAck));
            awake.Ask<ChannelUserJoinResponseT>(Join(1, token));
        }

        Assert.True(silent.IsClosed);
    }
}
