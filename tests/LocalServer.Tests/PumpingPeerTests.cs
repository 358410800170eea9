using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Peers of the chat socket and the raid room that send frames faster than the server reads them: the frames are
/// always there to be read, so a connection's reading never has to wait for them.
/// </summary>
public class PumpingPeerTests : ServerTest
{
    /// <summary>
    /// A connection that sends keep-alive answers back to back, on a thread of its own, from when it is let go until it
    /// is closed; what it sends first, such as a login, it sends at once.
    /// </summary>
    sealed class Pump : IDisposable
    {
        static readonly byte[] Answers =
        [
            .. Enumerable
                .Repeat(SocketFrame.Build(PacketType.PacketForSignalAliveAck), 10_000)
                .SelectMany(frame => frame),
        ];

        readonly TcpClient socket;

        public Pump(int port, byte[]? first = null, WaitHandle? go = null)
        {
            socket = new("127.0.0.1", port) { NoDelay = true };
            var stream = socket.GetStream();
            if (first is not null)
                stream.Write(first);
            new Thread(() =>
            {
                try
                {
                    go?.WaitOne();
                    while (true)
                        stream.Write(Answers);
                }
                catch (Exception closed) when (closed is IOException or ObjectDisposedException) { }
            })
            {
                IsBackground = true,
            }.Start();
        }

        /// <summary>Reads the answer to what it sent first.</summary>
        public T Read<T>()
            where T : class, IMessage<T>
        {
            var head = new byte[ClientCommon.HeaderSize];
            socket.GetStream().ReadExactly(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
            socket.GetStream().ReadExactly(body);
            return Wire.Unpack<T>(body)!;
        }

        public void Dispose() => socket.Dispose();
    }

    static byte[] Frame(IMessage message) => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message));

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    static byte[] ChatLogin(Caller who) =>
        Frame(
            new ChannelUserLoginRequestT
            {
                Packet = Head(PacketDefine.ChannelUserLoginRequest),
                UserUID = who.UserId,
                UserToken = who.Token,
            }
        );

    static byte[] RaidLogin(Caller who) =>
        Frame(
            new RaidLoginRequestT
            {
                Packet = Head(PacketDefine.RaidLoginRequest),
                UserUID = who.UserId,
                UserToken = who.Token,
            }
        );

    /// <summary>
    /// A connection whose frames are there to be read as soon as it is accepted was read on the thread that accepted it,
    /// and a peer that sends faster than they are read kept that thread for as long as it went on: every later
    /// connection of the socket waited unaccepted until the budget closed the pump at its patience, and behind three
    /// pumps a player's login was answered only once each had been closed, five seconds a pump. The pumps here come
    /// while nothing listens on the room's port yet, so that each has sent before it is accepted.
    /// </summary>
    [Fact]
    public async Task Pumps_that_sent_before_they_were_accepted_keep_no_players_login_waiting()
    {
        using var listening = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listening.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listening.Listen();
        var port = ((IPEndPoint)listening.LocalEndPoint!).Port;
        List<Pump> pumps = [];
        try
        {
            for (var i = 0; i < 3; i++)
                pumps.Add(new(port));
            Restart(Options with { RaidRoomSocket = listening });
            Server.World.RaidRoom.SimulatesPlayers = false;
            var player = SignedIn();

            var login = Task.Run(() =>
            {
                using var peer = new FramePeer(port);
                peer.SendRaw(RaidLogin(player));
                return peer.Read<RaidLoginResponseT>().ErrCode;
            });

            Assert.True(
                await Task.WhenAny(login, Task.Delay(Server.World.Connections.Patience)) == login,
                "The player's login was not answered before a pump's patience had run out"
            );
            Assert.Equal(0, await login);
        }
        finally
        {
            pumps.ForEach(pump => pump.Dispose());
        }
    }

    /// <summary>
    /// Each pump's reading kept a thread of the pool for as long as it went on, the frames always there to be read:
    /// links logged in, which are never closed, each pumping, held more threads than the pool has at first, and every
    /// other player's request waited for the pool to grow. One player holds them all here, on a server that lets him,
    /// in a process of its own, whose pool no other test's work shares.
    /// </summary>
    [Fact]
    public async Task Logged_in_pumps_hold_up_no_other_players_requests()
    {
        var links = 4 * Environment.ProcessorCount;
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path, "--limit", $"Chat.LinksPerPlayer={links}");
        using var go = new ManualResetEvent(false);
        List<Pump> pumps = [];
        try
        {
            var address = await ServerProcess.AddressOf(process);
            var pumper = new Caller(address);
            pumper.Link("pumper");
            var chatPort = pumper.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
            for (var link = 0; link < links; link++)
            {
                pumps.Add(new(chatPort, ChatLogin(pumper), go));
                Assert.Equal(0, pumps[^1].Read<ChannelUserLoginResponseT>().ErrCode);
            }
            var other = new Caller(address);
            other.Link("other");

            go.Set();
            List<TimeSpan> took = [];
            for (var request = 0; request < 10; request++)
            {
                var clock = Stopwatch.StartNew();
                other.Ask<WaitCountersResponseT>(new WaitCountersRequestT());
                took.Add(clock.Elapsed);
                Thread.Sleep(100);
            }

            Assert.True(
                took.Max() < TimeSpan.FromSeconds(5),
                $"Another player's requests took {string.Join(", ", took.Select(time => $"{time.TotalSeconds:F2}"))} s"
            );
        }
        finally
        {
            pumps.ForEach(pump => pump.Dispose());
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    /// <summary>
    /// A link that sends frames that nothing answers, keep-alive answers and messages of a kind that the chat passes
    /// over, back to back: the server reads no more of them than <see cref="SocketLimits.UnansweredFrames"/> allows,
    /// the peer held back by its own connection, where read as fast as they came two links of one player took two of
    /// the server's processors for as long as they went on.
    /// </summary>
    [Fact]
    public void Frames_that_nothing_answers_are_read_no_faster_than_their_pace()
    {
        var player = SignedIn();
        var port = player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        using var socket = new TcpClient("127.0.0.1", port) { NoDelay = true, SendBufferSize = 4096 };
        var stream = socket.GetStream();
        stream.Write(ChatLogin(player));
        var head = new byte[ClientCommon.HeaderSize];
        stream.ReadExactly(head);
        var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
        stream.ReadExactly(body);
        Assert.Equal(0, Wire.Unpack<ChannelUserLoginResponseT>(body)!.ErrCode);

        byte[] unanswered =
        [
            .. Enumerable
                .Repeat(SocketFrame.Build(PacketType.PacketForSignalAliveAck), 50)
                .Concat(Enumerable.Repeat(Frame(new PacketBaseRequestT { Packet = new() { PID = 9_999 } }), 50))
                .SelectMany(frame => frame),
        ];
        long sent = 0;
        new Thread(() =>
        {
            try
            {
                while (true)
                {
                    stream.Write(unanswered);
                    Interlocked.Add(ref sent, unanswered.Length);
                }
            }
            catch (Exception closed) when (closed is IOException or ObjectDisposedException) { }
        })
        {
            IsBackground = true,
        }.Start();

        // The flood holds once the connection's buffers are full: from then on, only what the server reads goes.
        var pace = Server.World.Limits.Sockets.UnansweredFrames;
        // What the pace lets the server read in a second, and one write of the peer's that it may finish.
        var allowed = unanswered.Length * (1 + (pace.AtOnce + TimeSpan.FromSeconds(1) / pace.Every) / 100);
        var watch = Stopwatch.StartNew();
        var (before, taken) = (Interlocked.Read(ref sent), long.MaxValue);
        while (taken > allowed && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1_000);
            var now = Interlocked.Read(ref sent);
            (before, taken) = (now, now - before);
        }
        Assert.True(
            taken <= allowed,
            $"The server read {taken:N0} bytes a second of frames that nothing answers, where their pace allows {allowed:N0}"
        );
    }

    /// <summary>
    /// A link that sends frames that the chat refuses, back to back, and reads every refusal: the server answers no
    /// more of them than <see cref="SocketLimits.UnansweredFrames"/> allows, as it reads the frames that nothing
    /// answers, where answered as fast as they came a refused line took a whole processor for two links of one guest,
    /// some 20,000 refusals a second, and 600 connections' logins of no player's session four.
    /// </summary>
    [Theory]
    [InlineData("lines said faster than a person types")]
    [InlineData("logins of a session that nobody holds")]
    [InlineData("joins of a channel that does not exist")]
    public void Frames_that_the_chat_refuses_are_answered_no_faster_than_their_pace(string sent)
    {
        var player = SignedIn();
        var port = player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        using var socket = new TcpClient("127.0.0.1", port) { NoDelay = true };
        var stream = socket.GetStream();
        var head = new byte[ClientCommon.HeaderSize];
        byte[] Next()
        {
            stream.ReadExactly(head);
            var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
            stream.ReadExactly(body);
            return body;
        }
        byte[] refused = sent switch
        {
            "lines said faster than a person types" => Frame(
                new ChannelUserChattingRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserChattingRequest),
                    UserChat = "Hello, Commanders",
                }
            ),
            "logins of a session that nobody holds" => Frame(
                new ChannelUserLoginRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserLoginRequest),
                    UserUID = player.UserId,
                    UserToken = "a session that nobody holds",
                }
            ),
            _ => Frame(
                new ChannelUserJoinRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserJoinRequest),
                    UserUID = player.UserId,
                    UserToken = player.Token,
                    EnterChannel = Chat.ChatServer.LastChannel + 1,
                }
            ),
        };
        // Logged in first, so that the refused logins leave the link as it was, never closed at its patience.
        stream.Write(ChatLogin(player));
        Assert.Equal(0, Wire.Unpack<ChannelUserLoginResponseT>(Next())!.ErrCode);

        // Each frame once the last is answered, so that the link never leaves answers unread: it is one that reads
        // all that it is sent, which nothing closes.
        long answers = 0;
        new Thread(() =>
        {
            try
            {
                while (true)
                {
                    stream.Write(refused);
                    Next();
                    Interlocked.Increment(ref answers);
                }
            }
            catch (Exception closed) when (closed is IOException or ObjectDisposedException) { }
        })
        {
            IsBackground = true,
        }.Start();

        // The flood holds once the allowance at once is spent: from then on, only what the pace lets through is answered.
        var pace = Server.World.Limits.Sockets.UnansweredFrames;
        // What the pace lets the server answer in a second, and as many again for a machine that lets the test sleep long.
        var allowed = 2 * (1 + TimeSpan.FromSeconds(1) / pace.Every);
        var watch = Stopwatch.StartNew();
        var (before, taken) = (Interlocked.Read(ref answers), long.MaxValue);
        while ((taken > allowed || taken == 0) && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            var second = Stopwatch.StartNew();
            Thread.Sleep(1_000);
            var now = Interlocked.Read(ref answers);
            (before, taken) = (now, (long)((now - before) / second.Elapsed.TotalSeconds));
        }
        Assert.True(
            taken > 0 && taken <= allowed,
            $"The chat answered {taken:N0} refusals a second of {sent}, where their pace allows {allowed:N0}"
        );
    }
}
