using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quillane.LocalServer.Hosting;
using Xunit.Abstractions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Peers of the chat socket and the raid room that send frames faster than the server reads them: the frames are
/// always there to be read, so a connection's reading never has to wait for them.
/// </summary>
public class PumpingPeerTests(ITestOutputHelper output) : ServerTest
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
            var limits = Options.Limits;
            Restart(
                Options with
                {
                    RaidRoomSocket = listening,
                    // The reading alone: the pace of the frames that nothing answers would put each pump's reading
                    // off to a timer after its first few frames, and free the thread whatever the reading does.
                    Limits = limits with
                    {
                        Sockets = limits.Sockets with
                        {
                            UnansweredFrames = new(int.MaxValue, TimeSpan.FromMilliseconds(100)),
                        },
                    },
                }
            );
            Server.World.RaidRoom.SimulatesPlayers = false;
            var player = SignedIn();

            var login = Task.Run(() =>
            {
                using var peer = new FramePeer(port);
                peer.SendRaw(RaidLogin(player));
                return peer.Read<RaidLoginResponseT>().ErrCode;
            });

            // Behind the pumps, one closed after another, it waited at least three patiences; in front of them it
            // is answered as soon as the machine lets it, which a crowded one may put off past one patience.
            Assert.True(
                await Task.WhenAny(login, Task.Delay(2 * Server.World.Connections.Patience)) == login,
                "The player's login was not answered before the pumps' patience had run out twice"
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
        // The reading alone, as above: the pace of the frames that nothing answers would free each pump's thread.
        using var process = ServerProcess.Start(
            data.Path,
            "--limit",
            $"Chat.LinksPerPlayer={links}",
            "--limit",
            "Sockets={\"UnansweredFrames\":{\"AtOnce\":" + int.MaxValue + "}}"
        );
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
    /// A link that sends frames that its socket refuses, back to back, and reads every refusal: the server answers no
    /// more of them than <see cref="SocketLimits.UnansweredFrames"/> allows, as it reads the frames that nothing
    /// answers, where answered as fast as they came a refused line took a whole processor for two links of one guest,
    /// some 20,000 refusals a second, and 600 connections' logins of no player's session four; the raid room's
    /// refusals, waiting only for the player's turns, came as fast, and its logins of no player's session 7,000 to
    /// 12,000 a second. A login keeps it too, accepted or not, since the game logs in once a connection: one link's
    /// logins of its own session, each accepted, were answered some 5,000 a second.
    /// </summary>
    [Theory]
    [InlineData("lines said faster than a person types")]
    [InlineData("logins of a session that nobody holds")]
    [InlineData("logins of the link's own session")]
    [InlineData("joins of a channel that does not exist")]
    [InlineData("raid room encounters outside a room")]
    [InlineData("raid room hits outside a battle")]
    [InlineData("raid room logins of the link's own session")]
    public void Frames_that_a_socket_refuses_are_answered_no_faster_than_their_pace(string sent)
    {
        var player = SignedIn();
        var raid = sent.StartsWith("raid room", StringComparison.Ordinal);
        var port = raid
            ? Server.World.RaidRoom.Port
            : player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        using var socket = new TcpClient("127.0.0.1", port) { NoDelay = true };
        var stream = socket.GetStream();
        var head = new byte[ClientCommon.HeaderSize];
        byte[] Next()
        {
            while (true)
            {
                stream.ReadExactly(head);
                var body = new byte[SocketFrame.ReadHeader(head).Length - head.Length];
                stream.ReadExactly(body);
                if (SocketFrame.ReadHeader(head).Type == PacketType.PacketForBufferAck)
                    return body;
            }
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
            "joins of a channel that does not exist" => Frame(
                new ChannelUserJoinRequestT
                {
                    Packet = Head(PacketDefine.ChannelUserJoinRequest),
                    UserUID = player.UserId,
                    UserToken = player.Token,
                    EnterChannel = Chat.ChatServer.LastChannel + 1,
                }
            ),
            "logins of the link's own session" => ChatLogin(player),
            "raid room logins of the link's own session" => RaidLogin(player),
            "raid room encounters outside a room" => Frame(
                new RaidBattleEncounterRequestT { Packet = Head(PacketDefine.RaidBattleEncounterRequest) }
            ),
            _ => Frame(
                new RaidBattleDamageRequestT { Packet = Head(PacketDefine.RaidBattleDamageRequest), DamageHp = 100 }
            ),
        };
        // Logged in first, so that the refused logins leave the link as it was, never closed at its patience.
        stream.Write(raid ? RaidLogin(player) : ChatLogin(player));
        Assert.Equal(
            0,
            raid
                ? Wire.Unpack<RaidLoginResponseT>(Next())!.ErrCode
                : Wire.Unpack<ChannelUserLoginResponseT>(Next())!.ErrCode
        );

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
        var worked = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var taken = AnswersASecond(() => Interlocked.Read(ref answers), pace);
        output.WriteLine(
            $"{taken:N0} answers a second of {sent}, the test's process at "
                + $"{(Process.GetCurrentProcess().TotalProcessorTime - worked) / watch.Elapsed:F2} processors"
        );
        Assert.True(
            taken > 0 && taken <= allowed,
            $"The server answered {taken:N0} a second of {sent}, where their pace allows {allowed:N0}"
        );
    }

    /// <summary>
    /// How many answers a second the count grows by over a few seconds and answers, once the flood holds: once more have been
    /// answered than the pace allows at once, so that neither the flood's slow start on a busy machine nor the
    /// allowance at once is counted.
    /// </summary>
    static double AnswersASecond(Func<long> count, Pace pace)
    {
        Assert.True(
            SpinWait.SpinUntil(() => count() > pace.AtOnce, TimeSpan.FromSeconds(60)),
            $"The flood never held: {count()} answered"
        );
        // At least a few answers, however seldom a crowded machine lets the peer run.
        var (before, watch) = (count(), Stopwatch.StartNew());
        Thread.Sleep(5_000);
        SpinWait.SpinUntil(() => count() - before >= 10, TimeSpan.FromSeconds(60));
        return (count() - before) / watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// A crowd of chat connections that never log in, each sending lines back to back and reading their refusals:
    /// together they are answered no faster than <see cref="ChatLimits.FramesOfNoPlayer"/>, where each kept a pace of
    /// its own only and the crowd was handled as fast as the turns that they share came round, and a new player's
    /// first login is answered in moments beside them.
    /// </summary>
    [Fact]
    public async Task A_crowd_of_chat_connections_not_logged_in_is_answered_together_no_faster_than_its_pace()
    {
        const int crowdSize = 100;
        var limits = Options.Limits;
        Restart(
            Options with
            {
                Limits = limits with
                {
                    // Patient enough that the crowd is never closed and comes again with a whole allowance of its own.
                    Connections = limits.Connections with
                    {
                        Patience = TimeSpan.FromMinutes(10),
                    },
                    // Slow enough that a login behind the crowd's line, each of its frames waiting for the pace, would
                    // wait far longer than any answer takes on a crowded machine: at the default pace it waited about
                    // a second, no longer than a busy machine may take to answer one in its own turn.
                    Chat = limits.Chat with
                    {
                        FramesOfNoPlayer = new(64, TimeSpan.FromMilliseconds(250)),
                    },
                },
            }
        );
        var port = SignedIn().Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        var line = Frame(
            new ChannelUserChattingRequestT
            {
                Packet = Head(PacketDefine.ChannelUserChattingRequest),
                UserChat = "Hello, Commanders",
            }
        );
        long answers = 0;
        using var stop = new CancellationTokenSource();
        async Task Speak()
        {
            using var socket = new TcpClient { NoDelay = true };
            try
            {
                await socket.ConnectAsync("127.0.0.1", port, stop.Token);
                var stream = socket.GetStream();
                var head = new byte[ClientCommon.HeaderSize];
                while (true)
                {
                    await stream.WriteAsync(line, stop.Token);
                    do
                    {
                        await stream.ReadExactlyAsync(head, stop.Token);
                        await stream.ReadExactlyAsync(
                            new byte[SocketFrame.ReadHeader(head).Length - head.Length],
                            stop.Token
                        );
                    } while (SocketFrame.ReadHeader(head).Type != PacketType.PacketForBufferAck);
                    Interlocked.Increment(ref answers);
                }
            }
            catch (Exception ended) when (ended is IOException or SocketException or OperationCanceledException) { }
        }
        var crowd = Enumerable.Range(0, crowdSize).Select(_ => Task.Run(Speak)).ToList();
        try
        {
            var pace = Server.World.Limits.Chat.FramesOfNoPlayer;
            var allowed = 2 * (1 + TimeSpan.FromSeconds(1) / pace.Every);
            var taken = AnswersASecond(() => Interlocked.Read(ref answers), pace);
            output.WriteLine($"{taken:N0} refusals a second of {crowdSize} connections");
            Assert.True(
                taken > 0 && taken <= allowed,
                $"The chat answered {taken:N0} refusals a second of {crowdSize} connections not logged in, where "
                    + $"their pace allows {allowed:N0}"
            );
            var newcomer = SignedIn();
            newcomer.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT());
            using var link = new TcpClient("127.0.0.1", port) { NoDelay = true, ReceiveTimeout = 60_000 };
            var answered = Stopwatch.StartNew();
            link.GetStream().Write(ChatLogin(newcomer));
            var reply = new byte[ClientCommon.HeaderSize];
            link.GetStream().ReadExactly(reply);
            var body = new byte[SocketFrame.ReadHeader(reply).Length - reply.Length];
            link.GetStream().ReadExactly(body);
            Assert.Equal(0, Wire.Unpack<ChannelUserLoginResponseT>(body)!.ErrCode);
            // Behind the crowd's line, its hundred frames at the pace, it took 24 s.
            Assert.True(answered.Elapsed < TimeSpan.FromSeconds(10), $"the new player's login took {answered.Elapsed}");
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }
    }
}
