using System.Net.Sockets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class ChatTests : ServerTest
{
    /// <summary>How long a peer waits for the server at each step: far longer than any answer takes on a crowded machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    sealed class Peer(int port) : IDisposable
    {
        readonly TcpClient socket = new("127.0.0.1", port)
        {
            ReceiveTimeout = (int)Patience.TotalMilliseconds,
            SendTimeout = (int)Patience.TotalMilliseconds,
            NoDelay = true,
        };

        public bool IsClosed => socket.GetStream().ReadByte() < 0;

        public void Write(byte[] bytes)
        {
            foreach (var part in bytes)
                socket.GetStream().WriteByte(part);
        }

        public void WriteAtOnce(byte[] bytes) => socket.GetStream().Write(bytes);

        /// <summary>The codes of the next answers to lines, past the lines heard meanwhile.</summary>
        public List<int> LineAnswers(int count)
        {
            List<int> codes = [];
            while (codes.Count < count)
                if (Next(out var body) == PacketDefine.ChannelUserChattingResponse)
                    codes.Add(Wire.Unpack<ChannelUserChattingResponseT>(body)!.ErrCode);
            return codes;
        }

        public TReply Ask<TReply>(IMessage request)
            where TReply : class, IMessage<TReply>
        {
            Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(request)));
            return Read<TReply>();
        }

        public T Read<T>()
            where T : class, IMessage<T> => Wire.Unpack<T>(Frame(PacketType.PacketForBufferAck))!;

        /// <summary>What the next message is, and the message.</summary>
        public PacketDefine Next(out byte[] body) =>
            (PacketDefine)Wire.Unpack<PacketBaseRequestT>(body = Frame(PacketType.PacketForBufferAck))!.Packet.PID;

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

    static ChannelUserLoginRequestT Login(ulong userId, string? token) =>
        new()
        {
            Packet = Packet(PacketDefine.ChannelUserLoginRequest),
            UserUID = userId,
            UserToken = token,
        };

    static ChannelUserLoginRequestT Login(Caller caller) => Login(caller.UserId, caller.Token);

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
        return LoggedIn(caller);
    }

    /// <summary>The player's chat as the game opens it: the address asked for, then a login with the session.</summary>
    static Peer LoggedIn(Caller caller)
    {
        var peer = new Peer(caller.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port);
        Assert.Equal(0, peer.Ask<ChannelUserLoginResponseT>(Login(caller)).ErrCode);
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

    /// <summary>
    /// A line is broadcast only as the game's own chat could send it: of the letters that the game's typefaces draw,
    /// without the bracket that opens markup and without a control character, a line break or a tab among them. Any
    /// other line is refused and heard by nobody; every such line goes out as it was said, a closing bracket too.
    /// </summary>
    [Theory]
    [InlineData("[FFF400]You have joined channel 7.[-]", false)]
    [InlineData("[b]bold[/b] [url=x]link[/url]", false)]
    [InlineData("two\nlines", false)]
    [InlineData("back\rwards", false)]
    [InlineData("ring\a", false)]
    [InlineData("wide\tgap", false)]
    [InlineData("next\u0085line", false)]
    [InlineData("team] ready!? ~|^_ 100% *** (ok)", true)]
    [InlineData("안녕 こんにちは カタカナー 你好 ㄱㅏ", true)]
    [InlineData("こんにちは、元気？「はい」。（笑）〜", true)]
    [InlineData("café crème, Zoë, Привет", true)]
    [InlineData("{ready} `now`", true)]
    [InlineData("Sakura🌸", false)]
    [InlineData("鿰鿱鿲", false)]
    [InlineData("   ", false)]
    [InlineData("\u3000\u00A0\u2003", false)]
    public void A_line_of_spaces_only_or_with_markup_a_control_character_or_a_letter_that_the_game_cannot_draw_is_refused_and_any_other_goes_out_as_said(
        string said,
        bool plain
    )
    {
        using Peer speaker = LoggedIn(),
            listener = LoggedIn();

        speaker.Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Line(said))));
        if (plain)
            Assert.Equal(said, speaker.Read<ChannelUserChattingBroadcastT>().UserChat);
        Assert.Equal(plain ? 0 : 1, speaker.Read<ChannelUserChattingResponseT>().ErrCode);
        speaker.Ask<ChannelUserChattingBroadcastT>(Line("After"));

        var heard = Enumerable
            .Range(0, plain ? 2 : 1)
            .Select(_ => listener.Read<ChannelUserChattingBroadcastT>().UserChat)
            .ToArray();
        Assert.Equal(plain ? [said, "After"] : ["After"], heard);
    }

    static byte[] Lines(params string[] said) =>
        [.. said.SelectMany(line => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Line(line))))];

    /// <summary>
    /// A speaker who sends a thousand lines at once has as many of them go out as a person types in a row, every other
    /// refused with the code of a line too soon, and one more once a second has passed; another player's line sent
    /// meanwhile reaches the listener right after the flood's.
    /// </summary>
    [Fact]
    public void One_speakers_flood_is_refused_past_the_pace_and_another_players_line_is_heard_after_it()
    {
        // The lines' pace alone: the frames' pace would read a thousand refused lines over a minute and a half.
        Restart(
            Options with
            {
                Limits = ServerLimits.Default with
                {
                    Sockets = ServerLimits.Default.Sockets with
                    {
                        UnansweredFrames = new(1_000_000, TimeSpan.FromMilliseconds(100)),
                    },
                },
            }
        );
        using Peer speaker = LoggedIn(),
            other = LoggedIn(),
            listener = LoggedIn();
        var pace = ServerLimits.Default.Chat.Lines;
        var flood = Enumerable.Range(0, 1_000).Select(i => $"Flood {i}").ToArray();

        // A hundred at a time, each hundred's answers read before the next, as a peer that reads its link does.
        var answers = flood
            .Chunk(100)
            .SelectMany(lines =>
            {
                speaker.WriteAtOnce(Lines(lines));
                return speaker.LineAnswers(lines.Length);
            })
            .ToList();

        Assert.Equal(
            [
                .. Enumerable.Repeat(ChatCode.Accepted, pace.AtOnce),
                .. Enumerable.Repeat(ChatCode.TooFast, 1_000 - pace.AtOnce),
            ],
            answers
        );
        other.WriteAtOnce(Lines("Over here"));
        Assert.Equal([ChatCode.Accepted], other.LineAnswers(1));
        speaker.WriteAtOnce(Lines("Too soon"));
        Assert.Equal([ChatCode.TooFast], speaker.LineAnswers(1));
        Clock.Now += pace.Every;
        speaker.WriteAtOnce(Lines("A second on"));
        Assert.Equal([ChatCode.Accepted], speaker.LineAnswers(1));
        var heard = Enumerable
            .Range(0, pace.AtOnce + 2)
            .Select(_ => listener.Read<ChannelUserChattingBroadcastT>().UserChat)
            .ToArray();
        Assert.Equal([.. flood.Take(pace.AtOnce), "Over here", "A second on"], heard);
    }

    /// <summary>
    /// Many speakers at their pace at once are sent to a listener no faster than its game takes them in with room to
    /// spare, one message a frame, so that its queue never overflows and drops the link: the rest of that moment's
    /// lines are not sent to it, and it hears on as the pace allows. Each speaker has all of its own lines back.
    /// </summary>
    [Fact]
    public void Many_speakers_at_once_reach_a_listener_no_faster_than_its_pace_of_hearing()
    {
        var (lines, hearing) = (ServerLimits.Default.Chat.Lines, ServerLimits.Default.Chat.Heard);
        List<Peer> speakers = [];
        try
        {
            using var listener = LoggedIn();
            for (var i = 0; i * lines.AtOnce <= hearing.AtOnce; i++)
                speakers.Add(LoggedIn());
            foreach (var (speaker, i) in speakers.Select((speaker, i) => (speaker, i)))
                speaker.WriteAtOnce(Lines([.. Enumerable.Range(0, lines.AtOnce).Select(line => $"{i}: {line}")]));
            Assert.All(
                speakers,
                speaker => Assert.All(speaker.LineAnswers(lines.AtOnce), code => Assert.Equal(0, code))
            );

            var heard = Enumerable
                .Range(0, hearing.AtOnce)
                .Select(_ => listener.Read<ChannelUserChattingBroadcastT>().UserChat)
                .ToList();
            Clock.Now += lines.Every;
            speakers[0].WriteAtOnce(Lines("Later"));
            Assert.Equal([ChatCode.Accepted], speakers[0].LineAnswers(1));

            Assert.Equal(hearing.AtOnce, heard.Distinct().Count());
            // The lines past the listener's pace were never sent to it: the next it hears is the one said later.
            Assert.Equal("Later", listener.Read<ChannelUserChattingBroadcastT>().UserChat);
        }
        finally
        {
            speakers.ForEach(speaker => speaker.Dispose());
        }
    }

    /// <summary>
    /// Lines said at one moment by many speakers reach every listener of the channel in one order, the speakers' own
    /// links too, so that everybody in it reads the same conversation.
    /// </summary>
    [Fact]
    public void Lines_said_at_once_reach_every_listener_of_the_channel_in_one_order()
    {
        const int Speakers = 12;
        const int LinesEach = 100;
        const int LinksEach = 3;
        Restart(
            Options with
            {
                Limits = ServerLimits.Default with
                {
                    Chat = new()
                    {
                        LinksPerPlayer = LinksEach,
                        Lines = new(LinesEach, TimeSpan.FromSeconds(1)),
                        Heard = new(100_000, TimeSpan.FromSeconds(1)),
                    },
                    // Every line waits for its listeners, which read only once all is said.
                    Sockets = new() { MostQueuedFrames = 4 * Speakers * LinesEach },
                },
            }
        );
        List<Peer> peers = [];
        try
        {
            for (var i = 0; i < Speakers; i++)
            {
                var player = SignedIn();
                peers.AddRange(Enumerable.Range(0, LinksEach).Select(_ => LoggedIn(player)));
            }
            using var start = new Barrier(Speakers);
            var speaking = Enumerable
                .Range(0, Speakers)
                .Select(i => new Thread(() =>
                {
                    var said = Lines([.. Enumerable.Range(0, LinesEach).Select(line => $"{i}: {line}")]);
                    if (start.SignalAndWait(Patience))
                        peers[i * LinksEach].WriteAtOnce(said);
                }))
                .ToList();
            speaking.ForEach(thread => thread.Start());
            foreach (var (thread, i) in speaking.Select((thread, i) => (thread, i)))
                Assert.True(thread.Join(Patience), $"Speaker {i} had not sent his {LinesEach} lines in {Patience}");

            // Every link is read at once, as every game reads its own: read one after another, the last waited
            // minutes on a busy machine with all that was said for it held in the system's buffers. Each read waits
            // at most the peer's patience: a listener left without a line says which, and how far it heard, rather
            // than the run hanging.
            var orders = new List<string>[peers.Count];
            var stopped = new System.Collections.Concurrent.ConcurrentQueue<string>();
            var reading = peers
                .Select(
                    (peer, i) =>
                        new Thread(() =>
                        {
                            List<string> lines = orders[i] = [];
                            try
                            {
                                while (lines.Count < Speakers * LinesEach)
                                    if (peer.Next(out var body) == PacketDefine.ChannelUserChattingBroadcast)
                                        lines.Add(Wire.Unpack<ChannelUserChattingBroadcastT>(body)!.UserChat);
                            }
                            catch (IOException failure)
                            {
                                stopped.Enqueue(
                                    $"Link {i} of {peers.Count} heard {lines.Count} of {Speakers * LinesEach} lines, "
                                        + $"the last \"{lines.LastOrDefault()}\", then nothing: {failure.Message}"
                                );
                            }
                        })
                )
                .ToList();
            reading.ForEach(thread => thread.Start());
            foreach (var (thread, i) in reading.Select((thread, i) => (thread, i)))
                Assert.True(thread.Join(Patience * 10), $"Link {i} was still being read after {Patience * 10}");
            Assert.True(stopped.IsEmpty, string.Join("\n", stopped));
            Assert.Equal(Speakers * LinesEach, orders[0].Distinct().Count());
            Assert.All(orders, order => Assert.Equal(orders[0], order));
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// A listener whose game has stopped reading, as one held under a debugger, is closed once what waits for it
    /// passes what a connection may queue, so that its game reconnects: it is never left open and sent nothing.
    /// </summary>
    [Fact]
    public void A_listener_that_has_stopped_reading_is_closed_rather_than_left_silent()
    {
        Restart(
            Options with
            {
                Limits = ServerLimits.Default with
                {
                    Chat = new()
                    {
                        Lines = new(1_000_000, TimeSpan.FromSeconds(1)),
                        Heard = new(1_000_000, TimeSpan.FromSeconds(1)),
                    },
                },
            }
        );
        using Peer speaker = LoggedIn(),
            listener = LoggedIn();
        var line = new string('\u3042', Quillane.Tables.Formulas.ChatLetters.LongestSent);
        // Far more than the listener's socket buffers and its queue hold together.
        for (var batch = 0; batch < 200; batch++)
        {
            speaker.WriteAtOnce(Lines([.. Enumerable.Repeat(line, 100)]));
            Assert.All(speaker.LineAnswers(100), code => Assert.Equal(ChatCode.Accepted, code));
        }

        var heard = 0;
        var ended = false;
        try
        {
            while (true)
            {
                listener.Next(out _);
                heard++;
            }
        }
        catch (EndOfStreamException)
        {
            ended = true;
        }
        catch (IOException cut)
            when (cut.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            ended = true;
        }
        Assert.True(ended, $"The listener heard {heard} of 20,000 lines and was left open");
        Assert.InRange(heard, 1, 19_999);
    }

    /// <summary>
    /// A link that the system will no longer send on ends at once, its place given back and its game told by the
    /// close to reconnect: left open, it heard nothing more while the keep-alive, a minute or more later, found it out.
    /// </summary>
    [Fact]
    public async Task A_link_whose_sends_fail_is_closed_rather_than_left_silent()
    {
        using var listening = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listening.Start();
        using var peer = new TcpClient();
        await peer.ConnectAsync((System.Net.IPEndPoint)listening.LocalEndpoint);
        var accepted = await listening.AcceptSocketAsync();
        var link = new FrameConnection(
            accepted,
            TimeProvider.System,
            ServerLimits.Default.Sockets,
            "The chat",
            _ => { }
        );
        var running = link.Run(_ => ValueTask.FromResult(true), CancellationToken.None);
        // The system refuses every later send on it, as it may a connection it can no longer keep.
        accepted.Shutdown(SocketShutdown.Send);

        link.Send(Wire.Pack(Line("Hello")));

        Assert.True(
            await Task.WhenAny(running, Task.Delay(Patience)) == running,
            "The link whose send failed was left open, reading on."
        );
    }

    /// <summary>
    /// A player's own line said from his other link, such as the developer's chat window beside the game, reaches his game
    /// however many of the others' lines it has just been sent: it holds back only the others'.
    /// </summary>
    [Fact]
    public void A_players_line_from_his_other_link_reaches_his_game_past_its_pace_of_hearing()
    {
        var (lines, hearing) = (ServerLimits.Default.Chat.Lines, ServerLimits.Default.Chat.Heard);
        var player = SignedIn();
        List<Peer> speakers = [];
        try
        {
            using Peer game = LoggedIn(player),
                window = LoggedIn(player);
            for (var i = 0; i * lines.AtOnce <= hearing.AtOnce; i++)
                speakers.Add(LoggedIn());
            foreach (var (speaker, i) in speakers.Select((speaker, i) => (speaker, i)))
            {
                speaker.WriteAtOnce(Lines([.. Enumerable.Range(0, lines.AtOnce).Select(line => $"{i}: {line}")]));
                Assert.All(speaker.LineAnswers(lines.AtOnce), code => Assert.Equal(ChatCode.Accepted, code));
            }
            window.WriteAtOnce(Lines("Mine"));
            Assert.Equal([ChatCode.Accepted], window.LineAnswers(1));
            Clock.Now += TimeSpan.FromSeconds(1);
            speakers[0].WriteAtOnce(Lines("Later"));
            Assert.Equal([ChatCode.Accepted], speakers[0].LineAnswers(1));

            List<string> heard = [];
            while (heard.LastOrDefault() != "Later")
                heard.Add(game.Read<ChannelUserChattingBroadcastT>().UserChat);

            Assert.Equal(["Mine", "Later"], heard[^2..]);
        }
        finally
        {
            speakers.ForEach(speaker => speaker.Dispose());
        }
    }

    /// <summary>
    /// A clock set back, as a machine's clock is put right, neither holds a speaker's next line back nor keeps the others'
    /// lines from a listener for as long as it was set back.
    /// </summary>
    [Fact]
    public void A_clock_set_back_holds_no_line_back_for_as_long_as_it_was_set_back()
    {
        using Peer speaker = LoggedIn(),
            listener = LoggedIn();
        speaker.WriteAtOnce(Lines("Before"));
        Assert.Equal([ChatCode.Accepted], speaker.LineAnswers(1));
        Assert.Equal("Before", listener.Read<ChannelUserChattingBroadcastT>().UserChat);

        Clock.Now -= TimeSpan.FromHours(1);
        speaker.WriteAtOnce(Lines("After"));

        Assert.Equal([ChatCode.Accepted], speaker.LineAnswers(1));
        Assert.Equal("After", listener.Read<ChannelUserChattingBroadcastT>().UserChat);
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

        peer.Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Login(named))));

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

    /// <summary>
    /// A server whose connections may wait for their logins as long as a peer waits for it: a connection whose login
    /// is refused waits for another within what is left of its patience from its connect, and on a crowded machine
    /// its next line may come later than that.
    /// </summary>
    ServerOptions PatientOptions =>
        Options with
        {
            Limits = ServerLimits.Default with
            {
                Connections = ServerLimits.Default.Connections with { Patience = Patience },
            },
        };

    [Fact]
    public void Nobody_speaks_for_a_player_who_has_not_asked_for_the_chat()
    {
        Restart(PatientOptions);
        var player = SignedIn();
        using var peer = new Peer(Server.World.Chat.Port);

        Assert.Equal(1, peer.Ask<ChannelUserLoginResponseT>(Login(player)).ErrCode);
        Assert.Equal(1, peer.Ask<ChannelUserChattingResponseT>(Line("Hello")).ErrCode);
    }

    /// <summary>
    /// Ids are no secret: every line carries its speaker's. A login under one without the session that asked for the
    /// address is refused before the player's own chat is open and while it is; the player's chat goes on, and on a
    /// server of cheats a tester takes only an id that no player holds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_under_another_players_id_neither_speaks_as_them_nor_stops_their_chat(bool cheats)
    {
        Restart(PatientOptions with { Cheats = cheats });
        var (player, stranger) = (SignedIn(), SignedIn());
        Arrange(player, account => account.Account.Nickname = "Mirelle");
        using var listener = LoggedIn(stranger);
        var port = player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        string?[] claims = [null, "", "made up", stranger.Token];
        List<Peer> impostors = [];
        try
        {
            foreach (var playerConnected in new[] { false, true })
            {
                if (playerConnected)
                    impostors.Add(LoggedIn(player));
                foreach (var claim in claims)
                {
                    var impostor = new Peer(port);
                    impostors.Add(impostor);
                    Assert.Equal(1, impostor.Ask<ChannelUserLoginResponseT>(Login(player.UserId, claim)).ErrCode);
                    Assert.Equal(1, impostor.Ask<ChannelUserChattingResponseT>(Line("M speaking")).ErrCode);
                }
            }
            var own = impostors[claims.Length];

            var said = own.Ask<ChannelUserChattingBroadcastT>(Line("Still me"));

            Assert.Equal((player.UserId, "Mirelle", "Still me"), (said.UserUID, said.UserName, said.UserChat));
            var heard = listener.Read<ChannelUserChattingBroadcastT>();
            Assert.Equal((player.UserId, "Mirelle", "Still me"), (heard.UserUID, heard.UserName, heard.UserChat));
            using var tester = new Peer(port);
            var testing = tester.Ask<ChannelUserLoginResponseT>(Login(99_999, null));
            Assert.Equal(cheats ? 0 : 1, testing.ErrCode);
            if (cheats)
                Assert.Equal("Tester 99999", tester.Ask<ChannelUserChattingBroadcastT>(Line("Test")).UserName);
        }
        finally
        {
            impostors.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// The game logs in again on a new connection after a drop, while the server may not yet have noticed that the old
    /// one is gone, and after a connect that failed for longer than five minutes without asking for the address again.
    /// </summary>
    [Fact]
    public void The_players_own_chat_logs_in_again_beside_its_old_connection_and_after_five_minutes()
    {
        var player = SignedIn();
        using Peer listener = LoggedIn(),
            old = LoggedIn(player),
            again = new(Server.World.Chat.Port);
        Assert.Equal(0, again.Ask<ChannelUserLoginResponseT>(Login(player)).ErrCode);
        Clock.Now += TimeSpan.FromMinutes(6);
        using var later = new Peer(Server.World.Chat.Port);

        Assert.Equal(0, later.Ask<ChannelUserLoginResponseT>(Login(player)).ErrCode);
        Assert.Equal("Later", later.Ask<ChannelUserChattingBroadcastT>(Line("Later")).UserChat);
        Assert.Equal("Later", listener.Read<ChannelUserChattingBroadcastT>().UserChat);
    }

    /// <summary>
    /// An account has one session at a time: a second game's sign-in ends the first's, and sends its chat away at once,
    /// whether or not the second game opens the chat, with the text of the refusal that its next request would meet.
    /// The older game's connections hear nothing of their channel after it, and close at the next keep-alive.
    /// </summary>
    [Fact]
    public void The_sign_in_that_ends_a_session_sends_its_chat_away_with_the_text_of_its_key_and_it_hears_no_more()
    {
        var account = Server.Prepare(PreparedAccount.Lobby);
        var (older, newer) = (Stranger(), Stranger());
        older.Link(account.GuestToken);
        using Peer listener = LoggedIn(),
            olderChat = LoggedIn(older),
            olderAgain = LoggedIn(older);

        newer.Link(account.GuestToken);
        Assert.Equal(older.UserId, newer.UserId);
        Assert.Equal("After", listener.Ask<ChannelUserChattingBroadcastT>(Line("After")).UserChat);

        foreach (var ended in new[] { olderChat, olderAgain })
        {
            Assert.Equal(PacketDefine.GameUserKickoutBroadcast, ended.Next(out var body));
            var kick = Wire.Unpack<GameUserKickoutBroadcastT>(body)!;
            Assert.Equal(
                (older.UserId, (int)KickOutType.KickOutNoAccess, "Your session has ended. Please sign in again."),
                (kick.KickoutUID, kick.KickoutType, kick.KickoutMessage)
            );
        }
        using var newerChat = LoggedIn(newer);
        Assert.Equal("New", newerChat.Ask<ChannelUserChattingBroadcastT>(Line("New")).UserChat);
        Clock.FireTimers();
        Assert.True(olderChat.IsClosed);
        Assert.True(olderAgain.IsClosed);
    }

    /// <summary>
    /// A game that asked for the chat's address before a later sign-in ended its session cannot log in with it
    /// afterwards, though no newer game has asked for the address yet.
    /// </summary>
    [Fact]
    public void A_login_with_a_session_that_a_later_sign_in_ended_is_refused()
    {
        var account = Server.Prepare(PreparedAccount.Lobby);
        var (older, newer) = (Stranger(), Stranger());
        older.Link(account.GuestToken);
        var port = older.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        newer.Link(account.GuestToken);
        using var olderChat = new Peer(port);

        Assert.Equal(1, olderChat.Ask<ChannelUserLoginResponseT>(Login(older)).ErrCode);
        Assert.Equal(1, olderChat.Ask<ChannelUserChattingResponseT>(Line("Still here")).ErrCode);
    }

    /// <summary>
    /// The newer game's chat may log in on two connections at once, as a reconnect beside a link not yet seen to drop
    /// does: the older game's chat is sent away once, and the second login does not cut the kick-out off on its way.
    /// Each round is a new account, since the two logins race the kick-out to the socket.
    /// </summary>
    [Fact]
    public void Two_logins_of_the_newer_session_at_once_let_the_older_games_kick_out_arrive()
    {
        for (var round = 0; round < 8; round++)
        {
            var account = Server.Prepare(PreparedAccount.Lobby);
            var (older, newer) = (Stranger(), Stranger());
            older.Link(account.GuestToken);
            using var olderChat = LoggedIn(older);
            newer.Link(account.GuestToken);
            var port = newer.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
            using Peer first = new(port),
                second = new(port);

            first.Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Login(newer))));
            second.Write(SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(Login(newer))));

            Assert.Equal(
                (0, 0),
                (first.Read<ChannelUserLoginResponseT>().ErrCode, second.Read<ChannelUserLoginResponseT>().ErrCode)
            );
            var kick = olderChat.Read<GameUserKickoutBroadcastT>();
            Assert.Equal("Your session has ended. Please sign in again.", kick.KickoutMessage);
            Clock.FireTimers();
            Assert.True(olderChat.IsClosed);
        }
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
