using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillane.Engine.Assets;
using Quillane.LocalServer.Chat;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// Connections of a local process, more of them than the server may hold files open, end nobody's game: the server
/// keeps within its budget of connections, and gives every player his share of it. Most of the floods run the server
/// in a process of its own under a low limit of open files, where it must hold its files within its budget
/// throughout; each waits until its flood holds before it looks at the players.
/// </summary>
public class ConnectionBudgetTests : ServerTest
{
    const int OpenFiles = 1024;

    /// <summary>More than the server's files, on each socket.</summary>
    const int Flood = 1200;

    /// <summary>Longer than any answer takes on a crowded machine, and than an idle connection is kept.</summary>
    static readonly TimeSpan InTime = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The most files the server may hold: those it held before the flood, its budget of connections, and a few that
    /// come and go with the requests; and never near its limit.
    /// </summary>
    static int MostFiles(FileWatch files) =>
        Math.Min(files.Start + ConnectionBudget.CapacityFor(OpenFiles) + 24, OpenFiles - 32);

    /// <summary>How the connections that could not be made failed, for the message of a test that made too few.</summary>
    static readonly System.Collections.Concurrent.ConcurrentBag<string> Failures = [];

    static string Failed() =>
        string.Join(", ", Failures.CountBy(failure => failure).Select(kind => $"{kind.Value} {kind.Key}"));

    static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    /// <summary>
    /// The server in a process of its own, and its players: two in the chat, one of them in the raid room too, who
    /// go on while the process is flooded.
    /// </summary>
    sealed class Played : IDisposable
    {
        readonly Caller finder;
        readonly KeptAlive kept;
        readonly Caller listener;
        readonly FramePeer speaking;
        readonly FramePeer hearing;
        readonly FramePeer room;
        readonly TemporaryFolder data = new();

        readonly Lock told = new();
        ConnectionBudget.Counts counts;

        /// <param name="openFiles">The most files the process may hold open; none for the system's usual limit.</param>
        /// <param name="limits">Limits of the server's own, each as NAME=VALUE.</param>
        public Played(int? openFiles = OpenFiles, params string[] limits)
        {
            string[] more =
            [
                "--qa-users",
                "1",
                "--tell-connections",
                .. limits.SelectMany(limit => new[] { "--limit", limit }),
            ];
            Process = openFiles is { } files
                ? ServerProcess.StartWithOpenFiles(files, data.Path, more)
                : ServerProcess.Start(data.Path, more);
            try
            {
                Address = ServerProcess.AddressOf(Process).GetAwaiter().GetResult();
                // On a thread of its own, so that the counts keep up however busy a flood keeps the pool's threads.
                new Thread(TakeCounts) { IsBackground = true }.Start();
                finder = new Caller(Address);
                finder.Link("finder");
                kept = new(new Uri(Address).Port);
                Assert.Equal(200, kept.Counters(finder));
                Boss = Assert.Single(finder.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
                ChatPort = finder.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
                listener = new Caller(Address);
                listener.Link("listener");
                listener.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT());
                speaking = ChatOf(finder, ChatPort);
                hearing = ChatOf(listener, ChatPort);
                room = new FramePeer(Boss.RaidPort);
                Assert.Equal(0, room.Ask<RaidLoginResponseT>(RoomLogin(finder.UserId, finder)).ErrCode);
                Files = new(Process);
                Holds(held => held.Capacity > 0, "a first count told");
                // The links answer the server's keep-alive asks as the game's do, however long the flood takes to hold:
                // left unanswered, they were closed some 80 s after their logins, and the players went on without them.
                keeping = new Timer(_ => KeepAlive(), null, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(5));
            }
            // A set-up that fails, as on a crowded machine it may, ends its server with it: nothing disposes a fixture
            // that was never made.
            catch
            {
                foreach (var peer in new[] { speaking, hearing, room })
                    peer?.Dispose();
                kept?.Dispose();
                Files?.Dispose();
                Process.Dispose();
                data.Dispose();
                throw;
            }
        }

        readonly Timer keeping;

        /// <summary>Held while the players' links are read, so that nothing else reads them meanwhile.</summary>
        readonly Lock reading = new();

        void KeepAlive()
        {
            lock (reading)
                foreach (var peer in new[] { speaking, hearing, room })
                    try
                    {
                        peer.AnswerAsks();
                    }
                    // Closed: the players' next frames say so.
                    catch (Exception closed) when (closed is IOException or SocketException or ObjectDisposedException)
                    { }
        }

        public Process Process { get; }

        /// <summary>Waits until the server's budget shows the flood holding, and fails with what it shows otherwise.</summary>
        public void Holds(Func<ConnectionBudget.Counts, bool> holding, string what) =>
            ConnectionBudgetTests.Holds(() => Counts, holding, what);

        /// <summary>What the server's budget held when it last told.</summary>
        public ConnectionBudget.Counts Counts
        {
            get
            {
                lock (told)
                    return counts;
            }
        }

        void TakeCounts()
        {
            var output = Process.StandardOutput;
            while (NextLine(output) is { } line)
                if (line.StartsWith(Told, StringComparison.Ordinal))
                {
                    var now = ConnectionBudget.Counts.Parse(line[Told.Length..]);
                    var stopped = TimeSpan.FromMicroseconds(
                        long.Parse(
                            System.Text.RegularExpressions.Regex.Match(line, @" Paused=(\d+)").Groups[1].Value,
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                    );
                    lock (told)
                        (counts, paused) = (now, stopped);
                }
        }

        /// <summary>
        /// The server's next line; none once it has ended, or once the fixture is disposed with lines still unread, as
        /// on a crowded machine they may be.
        /// </summary>
        static string? NextLine(StreamReader output)
        {
            try
            {
                return output.ReadLine();
            }
            catch (ObjectDisposedException)
            {
                return null;
            }
        }

        TimeSpan paused;

        /// <summary>How long the server's collector had stopped it in all when it last told.</summary>
        public TimeSpan Paused
        {
            get
            {
                lock (told)
                    return paused;
            }
        }

        const string Told = "Connections: ";
        public string Address { get; }
        public RaidCrushInfoT Boss { get; }
        public int ChatPort { get; }
        public FileWatch Files { get; }

        /// <summary>
        /// The players' requests, a new guest's sign-in, a chat line, a raid room frame and a new login to the chat
        /// and the raid room, each answered in time.
        /// </summary>
        public void GoOn(string line)
        {
            lock (reading)
                GoesOn(line);
        }

        void GoesOn(string line)
        {
            // Each is tried, and a failure says which it was and how it failed, a reset among them.
            List<string> failed = [];
            Try(
                failed,
                "a player's requests, one on his kept-alive connection, and a new guest's sign-in",
                () =>
                {
                    finder.Ask<LoginEnterMainResponse01T>(new SigninRequest01T { UserId = finder.UserId });
                    Assert.Equal(200, kept.Counters(finder));
                    new Caller(Address).Link(Guid.NewGuid().ToString("N"));
                }
            );
            Try(
                failed,
                "a player's chat line",
                () =>
                {
                    speaking.Send(Line(line));
                    Assert.Equal(line, hearing.Read<ChannelUserChattingBroadcastT>().UserChat);
                }
            );
            Try(
                failed,
                "a player's frame in the raid room",
                () =>
                {
                    var encounter = new RaidBattleEncounterRequestT
                    {
                        Packet = Head(PacketDefine.RaidBattleEncounterRequest),
                    };
                    Assert.Equal(1, room.Ask<RaidBattleEncounterResponseT>(encounter).ErrorCode);
                }
            );
            Try(
                failed,
                "a new player's login to the chat and the raid room",
                () =>
                {
                    var newcomer = new Caller(Address);
                    newcomer.Link(Guid.NewGuid().ToString("N"));
                    newcomer.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT());
                    using var chat = ChatOf(newcomer, ChatPort);
                    using var entering = new FramePeer(Boss.RaidPort);
                    Assert.Equal(0, entering.Ask<RaidLoginResponseT>(RoomLogin(newcomer.UserId, newcomer)).ErrCode);
                }
            );
            Assert.True(failed.Count == 0, string.Join("\n", failed));
        }

        /// <summary>The process lives on, has held no more files than its budget lets it, and keeps the players' links.</summary>
        public void HeldWithinTheBudget()
        {
            Assert.False(Process.HasExited, "the server has ended");
            Assert.True(Counts.Links >= 3, $"The players' three links are not all kept: {Counts}");
            Assert.True(
                Files.Most <= MostFiles(Files),
                $"The server held {Files.Most} files at once, {Files.Start} before; at most {MostFiles(Files)} may be held."
            );
        }

        public void Dispose()
        {
            keeping.Dispose();
            lock (reading)
                foreach (var peer in new[] { speaking, hearing, room })
                    peer.Dispose();
            Files.Dispose();
            kept.Dispose();
            if (!Process.HasExited)
                Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
            data.Dispose();
        }
    }

    /// <summary>
    /// A flood of connections to the chat socket and the raid room that send nothing, half a frame header or a login
    /// that names no session: the server lives on, answers its players' requests and frames throughout, lets a player
    /// log in anew, holds its files within its budget, and closes every idle connection within seconds.
    /// </summary>
    [Fact]
    public async Task A_flood_of_idle_connections_to_the_sockets_under_a_low_file_limit_ends_neither_the_server_nor_the_players_game()
    {
        using var played = new Played();
        var madeUp = new Caller(played.Address) { Token = "made up" };
        var chatLogin = Frame(ChatLogin(1, madeUp));
        var roomLogin = Frame(RoomLogin(1, madeUp));
        var before = played.Counts;
        await OutlastsAndClosesEveryOne(
            played,
            before,
            [
                .. Connect(played.ChatPort, Flood, i => HalfHeaderOrLogin(i, chatLogin)),
                .. Connect(played.Boss.RaidPort, Flood, i => HalfHeaderOrLogin(i, roomLogin)),
            ]
        );
    }

    /// <summary>
    /// 1,100 connections to the HTTP port, more than the server's files, that send nothing or half a request line: the
    /// server lives on, answers its players' requests and frames throughout, holds its files within its budget, and
    /// closes every such connection within seconds, though the server library would keep one alive for minutes.
    /// </summary>
    [Fact]
    public async Task A_flood_of_idle_connections_to_the_HTTP_port_under_a_low_file_limit_ends_neither_the_server_nor_the_players_game()
    {
        using var played = new Played();
        var port = new Uri(played.Address).Port;
        var halfLine = Encoding.ASCII.GetBytes("GET /weather/data/2.5/wea");
        var before = played.Counts;
        await OutlastsAndClosesEveryOne(played, before, Connect(port, 1100, i => i % 2 == 0 ? [] : halfLine));
    }

    /// <summary>
    /// A flood that comes faster than the server takes its connections in, as it does on a busy machine, waits in the
    /// HTTP port's queue as at the chat and the raid room, and every one of its connections is met: one dropped there
    /// would be left half made, open to its sender and never known to the server, which could not close it.
    /// </summary>
    [Fact]
    public async Task Connections_that_come_while_the_server_takes_none_in_wait_in_the_port_for_it()
    {
        using var budget = new ConnectionBudget(OpenFiles, TimeSpan.FromMinutes(10));
        using var sockets = new BudgetedListenerFactory(budget, bound: null);
        var listener = await sockets.BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)listener.EndPoint).Port;
        List<Socket> waiting = [];
        try
        {
            var made = await Task.WhenAll(
                Enumerable
                    .Range(0, 1100)
                    .Select(async _ =>
                    {
                        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                        lock (waiting)
                            waiting.Add(socket);
                        // Nothing is taken in while they are made, so one that a full queue dropped is never made
                        // however long it is given; one that waits there is made as soon as this process runs, which on
                        // a busy machine may take seconds.
                        using var patience = new CancellationTokenSource(InTime);
                        try
                        {
                            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), patience.Token);
                            return true;
                        }
                        catch (Exception) when (patience.IsCancellationRequested)
                        {
                            return false;
                        }
                    })
            );
            Assert.Equal(made.Length, made.Count(taken => taken));

            for (var met = 0; met < made.Length; met++)
            {
                using var patience = new CancellationTokenSource(InTime);
                var connection = await listener.AcceptAsync(patience.Token);
                Assert.NotNull(connection);
                await connection.DisposeAsync();
            }
        }
        finally
        {
            waiting.ForEach(socket => socket.Dispose());
            await listener.DisposeAsync();
        }
    }

    /// <summary>
    /// With more idle connections made than the server has files for, the players go on, the server holds its files
    /// within its budget, and it closes every one of them in time.
    /// </summary>
    static async Task OutlastsAndClosesEveryOne(Played played, ConnectionBudget.Counts before, List<Socket> idle)
    {
        try
        {
            Assert.True(idle.Count > OpenFiles, $"{idle.Count} connections made; {Failed()}");
            played.Holds(
                held => held.Held == held.Capacity && held.Accepted >= before.Accepted + idle.Count,
                "every connection taken in, the budget full"
            );

            played.GoOn("Still here");

            Assert.Equal(0, await StillOpen(idle, InTime));
            played.HeldWithinTheBudget();
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// 800 sign-ups whose bodies come a few bytes at a time, each on a connection of its own, at a pace that the
    /// server library lets go on for minutes: a request that has not come whole is no more under way than one that
    /// has not begun, and the players' requests and frames are answered throughout.
    /// </summary>
    [Fact]
    public async Task Requests_whose_bodies_come_slowly_on_more_connections_than_the_server_has_files_for_keep_no_player_out()
    {
        using var played = new Played();
        var head = Encoding.ASCII.GetBytes("POST /api/signup HTTP/1.1\r\nHost: here\r\nContent-Length: 60000\r\n\r\n");
        var before = played.Counts;
        var slow = Connect(new Uri(played.Address).Port, 800, _ => head);
        using var stop = new CancellationTokenSource();
        var trickling = Task.Run(async () =>
        {
            var bytes = new byte[300];
            while (!stop.IsCancellationRequested)
            {
                foreach (var socket in slow)
                    try
                    {
                        socket.Send(bytes);
                    }
                    catch (SocketException) { }
                await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
            }
        });
        try
        {
            Assert.True(slow.Count >= 800, $"{slow.Count} connections made; {Failed()}");
            played.Holds(
                held => held.Accepted >= before.Accepted + slow.Count && held.Newcomers == 0,
                "every sign-up taken in and its headers read"
            );

            played.GoOn("Still here");

            played.HeldWithinTheBudget();
        }
        finally
        {
            stop.Cancel();
            await trickling;
            slow.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// 800 requests for the largest hosted file, each on a connection of its own that reads nothing of it: each file
    /// sent holds a file open beside its connection, yet the server lives on, answers its players' requests and
    /// frames throughout, and holds its files within its budget.
    /// </summary>
    [Fact]
    public async Task Files_asked_for_on_more_connections_than_the_server_has_files_for_end_neither_the_server_nor_the_players_game()
    {
        using var played = new Played();
        var largest = LargestBundle();
        var ask = Encoding.ASCII.GetBytes($"GET /files/assetbundles/{largest.Name} HTTP/1.1\r\nHost: here\r\n\r\n");
        var before = played.Counts;
        var asking = Connect(new Uri(played.Address).Port, 800, _ => ask, receiveBuffer: 4096);
        try
        {
            Assert.True(asking.Count >= 800, $"{asking.Count} connections made; {Failed()}");
            played.Holds(
                held => held.Accepted >= before.Accepted + asking.Count && held.Newcomers == 0,
                "every request taken in and read"
            );

            played.GoOn("Still here");

            played.HeldWithinTheBudget();
        }
        finally
        {
            asking.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// One guest's session logs in 1,000 links to the chat and 1,000 to the raid room, each answering: every login is
    /// answered, the guest keeps no more links than the game opens, the newest, which speaks on, and the other players
    /// go on and come in; the server lives on and holds its files within its budget, and lets go of the older links'.
    /// </summary>
    [Fact]
    public async Task One_guests_thousand_logged_in_links_to_each_socket_end_neither_the_server_nor_the_other_players_game()
    {
        const int links = 1000;
        using var played = new Played();
        var guest = new Caller(played.Address);
        guest.Link("guest");
        guest.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT());
        List<Socket> chat = [],
            room = [];
        try
        {
            chat = await LogIn(played.ChatPort, links, Frame(ChatLogin(guest.UserId, guest)));
            room = await LogIn(played.Boss.RaidPort, links, Frame(RoomLogin(guest.UserId, guest)));

            played.GoOn("Still here");

            Assert.InRange(await StillOpen(chat, TimeSpan.FromSeconds(3)), 0, ServerLimits.Default.Chat.LinksPerPlayer);
            Assert.InRange(await StillOpen(room, TimeSpan.FromSeconds(3)), 0, 1);
            using var newest = ChatOf(guest, played.ChatPort);
            Assert.Equal("Newest", newest.Ask<ChannelUserChattingBroadcastT>(Line("Newest")).UserChat);
            played.HeldWithinTheBudget();
            Assert.True(
                played.Files.Now < played.Files.Start + 40,
                $"The server holds {played.Files.Now} files, {played.Files.Start} before the links."
            );
        }
        finally
        {
            chat.Concat(room).ToList().ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>Whose requests a crowd sends.</summary>
    public enum Sender
    {
        OneGuest,
        NoPlayer,

        /// <summary>
        /// Thousands of requests for the server information sent at once on each connection, each of a version
        /// thousands of letters long, whose answers are never read: within a second or two the system's buffers
        /// are full, and every connection has an answer that never goes out.
        /// </summary>
        Unread,

        /// <summary>
        /// Forty guests, as a process that has signed them up at the pace of new accounts over a few hours, each on
        /// fifteen of the connections: each within what a player's game may hold, all together more than the budget.
        /// </summary>
        ManyGuests,
    }

    /// <summary>
    /// 600 connections, more than the budget, each with a request of one guest always under way, or one that names
    /// no player: the crowd makes room of its own, and another player's requests on a kept-alive connection and on
    /// new ones, and a new player's first sign-in, are answered every time, while the server holds its files within
    /// its budget.
    /// </summary>
    [Theory]
    [InlineData(Sender.OneGuest)]
    [InlineData(Sender.NoPlayer)]
    public async Task Requests_under_way_on_more_connections_than_the_server_has_files_for_keep_no_other_player_out(
        Sender sender
    )
    {
        using var played = new Played();
        await KeepsNoOtherPlayerOut(played.Address, () => played.Counts, sender);
        played.HeldWithinTheBudget();
    }

    /// <summary>
    /// The same where the process has files to spare, as under the system's usual limit, and the budget is the bound.
    /// The server runs in a process of its own here too, under a limit of connections that the test gives it, so
    /// that the crowd's 600 connections, whose client runs in the test's process, take nothing of the server's pool of
    /// threads: what the players meet is the server's doing alone.
    /// </summary>
    [Theory]
    [InlineData(Sender.OneGuest)]
    [InlineData(Sender.NoPlayer)]
    [InlineData(Sender.Unread)]
    [InlineData(Sender.ManyGuests)]
    public async Task Requests_under_way_on_more_connections_than_the_budget_keep_no_other_player_out(Sender sender)
    {
        using var played = new Played(
            openFiles: null,
            $"Connections.MostConnections={ConnectionBudget.CapacityFor(OpenFiles)}"
        );
        await KeepsNoOtherPlayerOut(played.Address, () => played.Counts, sender, paused: () => played.Paused);
        played.HeldWithinTheBudget();
    }

    /// <summary>
    /// A player's game opens a burst of connections at once beside the one it keeps alive, three beyond his turns, as
    /// its client does when it sends several requests together, and keeps them for the few seconds that its client
    /// keeps a connection unused; meanwhile a crowd spread over many guests, each two beyond his turns on connections
    /// kept busy or idle, has held more than the budget for longer than such a burst lasts: the crowd makes the room,
    /// and none of the game's connections is closed. Taken for the player who holds the most beyond his turns, the
    /// game lost the burst's connections within moments of opening them. The budget's clock of bursts moves only
    /// where the test moves it, past a burst's length once the crowd holds, and stands while the burst is held until
    /// the crowd has come back often enough to have had the burst closed: a busy machine slows the crowd's returns
    /// as much as a quiet one hastens them, and over a burst's span of the wall clock they came too few now and then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_games_short_burst_of_connections_outlasts_a_crowd_that_has_held_connections_beyond_its_turns_for_long(
        bool busy
    )
    {
        var clock = new ManualClock();
        using var budget = new ConnectionBudget(
            OpenFiles,
            ServerLimits.Default.Connections with
            {
                Patience = TimeSpan.FromSeconds(5),
            },
            clock
        );
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        var turns = budget.Limits.TurnsPerPlayer;
        var player = SignedIn();
        var port = new Uri(Server.Address).Port;
        using var kept = new KeptAlive(port);
        Assert.Equal(200, kept.Counters(player));
        // Enough guests to fill the budget on two connections each beyond their turns, which then pass the part of the
        // budget spared beyond turns together.
        var guests = Enumerable
            .Range(0, budget.Capacity / (turns + 2) + 2)
            .Select(_ =>
            {
                var guest = new Caller(Server.Address);
                guest.Link(Guid.NewGuid().ToString("N"));
                return guest;
            })
            .ToList();
        Assert.True(guests.Count * 2 > budget.MostSpared);
        HttpRequestMessage Counters(Caller guest)
        {
            var asking = new HttpRequestMessage(new(CountersRoute.Verb), $"{Server.Address}/{CountersRoute.Path}")
            {
                Content = new ByteArrayContent(Wire.Pack(new WaitCountersRequestT())),
            };
            asking.Headers.TryAddWithoutValidation("Authorization", guest.Token);
            return asking;
        }
        var before = budget.Count();
        using var stop = new CancellationTokenSource();
        var crowd = guests
            .SelectMany(guest =>
                Enumerable
                    .Range(0, turns + 2)
                    .Select(_ =>
                        Crowd(() => Counters(guest), stop.Token, busy ? TimeSpan.Zero : TimeSpan.FromSeconds(1))
                    )
            )
            .ToList();
        List<string> failed = [];
        List<KeptAlive> burst = [];
        try
        {
            Holds(
                budget.Count,
                held => held.Held == held.Capacity && held.Accepted >= before.Accepted + crowd.Count,
                "the budget full of the crowd's connections"
            );
            // The crowd has held its connections beyond its turns for longer than a game's burst lasts.
            Try(
                failed,
                "a request on the game's kept-alive connection",
                () => Assert.Equal(200, kept.Counters(player))
            );
            clock.Now += budget.Limits.BurstLasts + TimeSpan.FromSeconds(1);
            var atBurst = budget.Count();

            // Each made and its request sent at once, on a thread of its own, as the game's client sends several
            // requests together.
            var opened = new KeptAlive?[turns + 2];
            await Task.WhenAll(
                opened.Select(
                    (_, i) =>
                        Task.Factory.StartNew(
                            () =>
                                Try(
                                    failed,
                                    $"the burst's request {i}",
                                    () =>
                                    {
                                        opened[i] = new KeptAlive(port);
                                        Assert.Equal(200, opened[i]!.Counters(player));
                                    }
                                ),
                            TaskCreationOptions.LongRunning
                        )
                )
            );
            burst.AddRange(opened.OfType<KeptAlive>());
            Assert.Equal(opened.Length, burst.Count);
            // Its client keeps a connection unused for 4 s, and its pool looks for those now and then; and the crowd
            // comes back so many times, each return closing a connection to make room.
            var playing = Stopwatch.StartNew();
            while (
                playing.Elapsed < TimeSpan.FromSeconds(5)
                || budget.Count().Accepted <= atBurst.Accepted + 100 && playing.Elapsed < TimeSpan.FromSeconds(60)
            )
            {
                Try(
                    failed,
                    "a request on the game's kept-alive connection",
                    () => Assert.Equal(200, kept.Counters(player))
                );
                Thread.Sleep(100);
            }
            foreach (var (connection, i) in burst.Select((connection, i) => (connection, i)))
                Try(
                    failed,
                    $"a later request on the burst's connection {i}",
                    () => Assert.Equal(200, connection.Counters(player))
                );

            Assert.True(
                budget.Count().Accepted > atBurst.Accepted + 100,
                $"The crowd stopped coming back while the burst was held: {budget.Count()}"
            );
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
            burst.ForEach(connection => connection.Dispose());
        }
        Assert.True(failed.Count == 0, $"{failed.Count} failed:\n{string.Join("\n", failed)}");
    }

    /// <summary>
    /// A crowd that reads none of its answers on fewer connections than the budget, so that none is closed to make
    /// room, and more than the turns of the requests that name no player: its answers that never go out hold none of
    /// those turns, and a new player's sign-up and another player's requests are answered in moments. Were a turn
    /// held until its answer was out, the crowd's first 64 would hold every one of them for as long as the server
    /// library lets an answer make no headway, over half a minute for these, and every sign-up would wait as long.
    /// </summary>
    [Fact]
    public async Task Answers_that_a_crowd_never_reads_hold_no_turn_of_the_requests_that_name_no_player()
    {
        using var budget = new ConnectionBudget(OpenFiles, TimeSpan.FromSeconds(5));
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        var crowd = 100;
        Assert.InRange(budget.MostNameless, 1, crowd * 2 / 3);
        Assert.InRange(crowd, 1, budget.Capacity / 2);
        // Answers wait for their readers on more connections than there are turns: were each holding one, the
        // rest would be waiting for theirs.
        await KeepsNoOtherPlayerOut(
            Server.Address,
            budget.Count,
            Sender.Unread,
            crowd,
            holding: held => held.Unread >= budget.MostNameless
        );
    }

    /// <summary>
    /// A game whose burst of connections has lasted longer than a burst should, its requests slow to be answered on a
    /// busy machine, holds one more beyond its turns than each guest of a crowd that has held beyond its own since
    /// long before: the crowd makes the room. Taken by how many each holds, the game's connections went first: its
    /// burst's, and its kept-alive one after them. So too where the players who have held beyond their turns longest
    /// of all, as many as are looked at, are back within them: looked at and passed over, they hid the crowd.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_whose_burst_has_lasted_long_keeps_its_connections_beside_a_crowd_beyond_its_turns_for_longer(
        bool parked
    )
    {
        using var budget = new BudgetOnAClock();
        var (limits, closed) = (budget.Limits, budget.Closed);
        var turns = limits.TurnsPerPlayer;
        const ulong game = 1;
        budget.Join(game, 1);
        var firstBeyond = parked ? limits.PlayersSought : 0;
        for (var player = 0; player < firstBeyond; player++)
            budget.Join(1_000 + (ulong)player, turns + 1);
        budget.Wait(limits.BurstLasts / 2);
        var guests = (budget.Capacity - budget.Held - (turns + 2)) / (turns + 2);
        for (var guest = 0; guest < guests; guest++)
            budget.Join(100 + (ulong)guest, turns + 2);
        Assert.True(parked || guests * 2 + 3 > budget.MostSpared);
        budget.Wait(limits.BurstLasts);
        // The game's burst, beyond its turns for longer than a burst lasts too, but since long after the crowd.
        budget.Join(game, turns + 2);
        budget.Wait(limits.BurstLasts * 2);
        // The first players beyond their turns, settled long ago, are back within them.
        if (parked)
        {
            budget.Full(10_000);
            budget.Join(100, 1);
            for (var player = 0; player < firstBeyond; player++)
                budget.LeaveAllBut(1_000 + (ulong)player, turns);
        }
        // The budget full, and a few newer connections of the crowd's besides.
        budget.Full(20_000);
        for (var i = 0; i < 10; i++)
            budget.Join(100 + (ulong)(i % guests), 1);
        Assert.Equal(budget.Capacity, budget.Held);
        Assert.DoesNotContain(game, closed);
        Assert.NotEmpty(closed);
    }

    /// <summary>
    /// A crowd's connections that each send part of a request and never the rest, the part spared of the budget and
    /// more, their requests come and never read: once an accept has waited for them in vain, a newer connection
    /// whose request the server reads at once, such as the crowd's own, leaves the next accept waiting no more than
    /// the first, and another player's new connection has its place at once. Each such read had the next accept wait
    /// for the whole of its patience again, so that the crowd, one request read for every connection it made, slowed
    /// every port's accepts to two a second, another player's new connection waiting behind its own in the port.
    /// </summary>
    [Fact]
    public async Task Requests_that_never_come_whole_leave_no_accept_waiting_once_waited_for_in_vain()
    {
        using var budget = new ConnectionBudget(
            openFiles: 64,
            ServerLimits.Default.Connections with
            {
                Patience = TimeSpan.FromMinutes(10),
            }
        );
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        List<Socket> sockets = [];
        // A connection on which so much of a request has come, not yet read.
        Socket Sent(byte[] request)
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            client.Connect(listener.LocalEndPoint!);
            sockets.Add(client);
            var accepted = listener.Accept();
            sockets.Add(accepted);
            client.Send(request);
            while (accepted.Available == 0)
                Thread.Sleep(1);
            return accepted;
        }
        var part = "GET /weather/data/2.5/weather HTTP/1.1\r\nHo"u8.ToArray();
        var whole = "GET /weather/data/2.5/weather HTTP/1.1\r\nHost: here\r\n\r\n"u8.ToArray();
        try
        {
            while (budget.Held < budget.Capacity)
                Assert.NotNull(budget.Admit(() => { }, Sent(part)));
            var inVain = budget.AdmitOnceRead(() => { }, Sent(part)).AsTask();
            Assert.True(await Task.WhenAny(inVain, Task.Delay(InTime)) == inVain, "The accept waited on.");
            Assert.NotNull(await inVain);
            for (var read = 0; read < 3; read++)
            {
                var crowds = budget.AdmitOnceRead(() => { }, Sent(whole));
                Assert.True(crowds.IsCompleted, $"The accept after {read} of the crowd's requests read waited.");
                var place = await crowds;
                Assert.NotNull(place);
                place.Names(null);
            }
            var anothers = budget.AdmitOnceRead(() => { }, Sent(whole));
            Assert.True(anothers.IsCompleted, "Another player's new connection waited for the crowd's.");
            Assert.NotNull(await anothers);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// A game's connections beside a crowd of guests each within what a game may hold, a few over the part spared
    /// beyond their turns together and none for long, whose reconnects have sent their requests and wait to be read,
    /// more of them than the crowd holds beyond its turns: the crowd makes room of its own down to the part spared,
    /// then the accepts wait for its reconnects to be read, which puts its guests beyond their turns again, and the
    /// crowd makes the room once more. The game's is its link to the chat, accepted a moment before its login comes; a
    /// connection whose first request comes a moment after it is made, as a busy machine sends it; one whose request
    /// came before the crowd's reconnects; or a burst of three beyond his turns. Counted with the players beyond their
    /// turns, the reconnects that a server starved of threads had not read closed every guest's connections beyond
    /// his turns within moments, and then the game's: the burst down to his turns, the connection as the first
    /// newcomer that had sent nothing, reset under its request, or as the newcomer that came first, its request told
    /// that it was never begun.
    /// </summary>
    [Theory]
    [InlineData("a link waiting for its login")]
    [InlineData("a request not sent yet")]
    [InlineData("a request come before the crowd's")]
    [InlineData("a burst beyond his turns")]
    public async Task A_games_connections_outlast_a_crowds_reconnects_that_wait_to_be_read(string connection)
    {
        using var budget = new BudgetOnAClock();
        var (limits, closed) = (budget.Limits, budget.Closed);
        var turns = limits.TurnsPerPlayer;
        const ulong game = 1;
        const ulong crowd = 99;
        var guests = budget.MostSpared / 3 + 1;
        for (var guest = 0; guest < guests; guest++)
            budget.Join(100 + (ulong)guest, turns + 3);
        switch (connection)
        {
            case "a link waiting for its login":
                budget.LoginWaits(game);
                break;
            case "a request not sent yet":
                budget.Newcomers(game, 1);
                break;
            case "a request come before the crowd's":
                budget.Spoken(game, 1);
                break;
            default:
                budget.Join(game, turns + 3);
                break;
        }
        var held = budget.HeldBy(game);
        using var stop = new CancellationTokenSource();
        // The crowd's reconnects, their requests come and not yet read, fill the rest and come on.
        var reconnects = budget.Reconnect(crowd, budget.Capacity - budget.Held + guests * 3 + 20, stop.Token);
        try
        {
            Assert.DoesNotContain(game, closed);
            Assert.Equal(held, budget.HeldBy(game));
            Assert.Equal(budget.Capacity, budget.Held);
            Assert.NotEmpty(closed);
            Assert.Contains(reconnects, reconnect => !reconnect.IsCompleted);

            // The server reads them, each a guest's request.
            var watch = Stopwatch.StartNew();
            while (!reconnects.All(reconnect => reconnect.IsCompleted) && watch.Elapsed < InTime)
            {
                budget.Read(crowd, read => 100 + (ulong)(read % guests));
                await Task.WhenAny(Task.WhenAll(reconnects), Task.Delay(10));
            }
            await Task.WhenAll(reconnects);
            Assert.DoesNotContain(game, closed);
            Assert.Equal(held, budget.HeldBy(game));
        }
        finally
        {
            stop.Cancel();
        }
    }

    /// <summary>
    /// Connections closed to make room while their requests wait for turns: each is told that its request was never
    /// begun and left to close once that is out, its place the newcomer's at once, while no more than
    /// <see cref="ConnectionLimits.UnbegunRefusals"/> are, the next closed at once; one whose refusal has not gone out
    /// within its patience is closed all the same. A request under way is never closed, nor one that cannot be told.
    /// </summary>
    [Fact]
    public void Requests_that_wait_for_turns_are_told_they_were_never_begun_a_few_at_a_time_each_within_its_patience()
    {
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromDays(1),
            UnbegunRefusals = 1,
            UnbegunRefusalPatience = TimeSpan.FromMilliseconds(100),
        };
        using var budget = new ConnectionBudget(OpenFiles, limits, new ManualClock());
        List<(ConnectionBudget.Place Place, ValueTask<bool> Turn)> game = [];
        HashSet<ConnectionBudget.Place> closed = [];
        ConnectionBudget.Place Admitted()
        {
            ConnectionBudget.Place? place = null;
            place = budget.Admit(() =>
            {
                lock (closed)
                    closed.Add(place!);
            });
            return Assert.IsType<ConnectionBudget.Place>(place);
        }
        // The game holds the most: its turns under way, three waiting, the last of which cannot be told.
        for (var i = 0; i < limits.TurnsPerPlayer + 3; i++)
        {
            var place = Admitted();
            place.Names(1);
            game.Add((place, place.TakeTurn(CancellationToken.None, refusable: i < limits.TurnsPerPlayer + 2)));
        }
        ulong player = 2;
        void Answered(ulong of)
        {
            var place = Admitted();
            place.Names(of);
            place.Answered();
        }
        for (; budget.Held < budget.Capacity; player++)
        for (var i = 0; i < limits.TurnsPerPlayer && budget.Held < budget.Capacity; i++)
            Answered(player);
        var waiting = game[limits.TurnsPerPlayer..];

        for (var i = 0; i < 3; i++)
            Answered(player++);

        Assert.Equal(budget.Capacity, budget.Held);
        Assert.All(
            waiting,
            told =>
            {
                var turn = told.Turn.AsTask();
                Assert.True(turn.Wait(InTime), "A request that waited was never told");
                Assert.False(turn.Result);
            }
        );
        Assert.Equal([true, false, false], waiting.Select(told => told.Place.Unbegun));
        lock (closed)
            Assert.Equal([false, true, true], waiting.Select(told => closed.Contains(told.Place)));
        Assert.DoesNotContain(game[..limits.TurnsPerPlayer], under => closed.Contains(under.Place));
        // Its refusal never gone out, the first is closed all the same.
        for (var wall = Stopwatch.StartNew(); wall.Elapsed < InTime; Thread.Sleep(20))
            lock (closed)
                if (closed.Contains(waiting[0].Place))
                    break;
        lock (closed)
            Assert.Contains(waiting[0].Place, closed);
    }

    /// <summary>
    /// A crowd whose guests have held two connections beyond their turns each, for longer than a burst lasts or for
    /// less, no more than the part spared together, beside a game's burst whose connections the server has not read a
    /// request of yet: the crowd's newer connection is made room for by the crowd. Its reconnects kept it at the part
    /// spared, waiting to be read, and the newcomers closed for them were the game's.
    /// </summary>
    [Theory]
    [InlineData(20_000)]
    [InlineData(5_000)]
    public void A_games_burst_not_yet_read_outlasts_a_crowd_that_has_held_beyond_its_turns_within_the_part_spared(
        int heldMs
    )
    {
        using var budget = new BudgetOnAClock();
        var (limits, closed) = (budget.Limits, budget.Closed);
        var turns = limits.TurnsPerPlayer;
        const ulong game = 1;
        budget.Join(game, 1);
        var guests = budget.MostSpared / 2;
        for (var guest = 0; guest < guests; guest++)
            budget.Join(100 + (ulong)guest, turns + 2);
        // Players within their turns fill the rest, but for the game's burst.
        budget.Full(10_000, room: turns + 2);
        budget.Wait(TimeSpan.FromMilliseconds(heldMs));
        budget.Newcomers(game, turns + 2);
        Assert.Equal(budget.Capacity, budget.Held);

        budget.Join(100, 1);
        Assert.Equal([100UL], closed);
    }

    /// <summary>
    /// A crowd whose guests each hold connections beyond their turns and, in rotation, drop within them (to one
    /// connection, or to none) for longer than a span beyond them is forgotten after, then come back, so that none
    /// holds beyond them for as long as a burst lasts at a stretch; beside it a game opens a burst of connections and
    /// keeps them for the seconds its client keeps a connection unused, its requests read (the crowd and the burst then
    /// past the part spared) or not yet: the crowd's newer connections are made room for by the crowd. Counted anew at
    /// each return, every guest was a newcomer beyond his turns, and the game's seven went before the crowd's six each,
    /// or its burst's connections as the newcomers that waited longest; a guest that dropped to none was forgotten
    /// with his connections; a patient crowd, within its turns for longer than beyond them, held beyond them at every
    /// return for no time at all.
    /// </summary>
    [Theory]
    [InlineData(true, 8000, 5500, 2, 1)]
    [InlineData(false, 8000, 5500, 2, 1)]
    [InlineData(false, 1000, 6000, 8, 1)]
    [InlineData(true, 8000, 5500, 2, 0)]
    [InlineData(false, 8000, 5500, 2, 0)]
    [InlineData(true, 8000, 1000, 2, 0)]
    [InlineData(true, 9000, 15000, 3, 1)]
    [InlineData(true, 8000, 13000, 2, 1)]
    [InlineData(true, 9000, 15000, 2, 0)]
    public void A_games_burst_outlasts_a_crowd_that_keeps_coming_back_beyond_its_turns(
        bool read,
        int beyondMs,
        int withinMs,
        int beyondTurns,
        int dropsTo
    )
    {
        using var budget = new BudgetOnAClock();
        var (limits, closed) = (budget.Limits, budget.Closed);
        var turns = limits.TurnsPerPlayer;
        const ulong game = 1;
        // Half-second steps, the guests spread evenly over the round, so that the crowd holds the part spared beyond
        // its turns, or a little more, at every step.
        var step = TimeSpan.FromMilliseconds(500);
        var (beyondSteps, withinSteps) = (beyondMs / 500, withinMs / 500);
        Assert.True(step * beyondSteps < limits.BurstLasts);
        var round = beyondSteps + withinSteps;
        var guests = (budget.MostSpared + beyondTurns * beyondSteps - 1) / (beyondTurns * beyondSteps) * round;
        Assert.True(guests * beyondSteps / round * beyondTurns >= budget.MostSpared);
        Assert.True(
            guests * beyondSteps / round * (turns + beyondTurns) + (guests - guests * beyondSteps / round) * dropsTo
                < budget.Capacity - (turns + 3)
        );
        bool Beyond(int guest, int at) => (at + guest) % round < beyondSteps;
        void Rotate(int at)
        {
            budget.Wait(step);
            for (var guest = 0; guest < guests; guest++)
                if (!Beyond(guest, at))
                    budget.LeaveAllBut(100 + (ulong)guest, dropsTo);
            for (var guest = 0; guest < guests; guest++)
                if (Beyond(guest, at))
                    budget.JoinUpTo(100 + (ulong)guest, turns + beyondTurns);
        }

        budget.Join(game, 1);
        for (var guest = 0; guest < guests; guest++)
            budget.JoinUpTo(100 + (ulong)guest, Beyond(guest, 0) ? turns + beyondTurns : dropsTo);
        // Players within their turns fill the rest, but for the game's burst.
        budget.Full(10_000, room: turns + 2);
        var at = 0;
        while (at < round * 3)
            Rotate(++at);
        Assert.Empty(closed);

        if (read)
            budget.Join(game, turns + 2);
        else
            budget.Newcomers(game, turns + 2);
        Assert.Equal(budget.Capacity, budget.Held);
        // The crowd's guests come back as they are closed, and newer connections of theirs come meanwhile.
        for (var burst = at; at < burst + 8; )
        {
            Rotate(++at);
            budget.Full(20_000);
            budget.Join(100 + (ulong)Enumerable.Range(0, guests).First(guest => Beyond(guest, at)), 1);
        }
        Assert.DoesNotContain(game, closed);
        Assert.NotEmpty(closed);
    }

    /// <summary>
    /// Through the server's port, a crowd of guests on idle connections, two beyond his turns each, exactly the part
    /// spared together and beyond it for less than a burst lasts; other players within their turns fill the budget
    /// but for a game's burst of six, whose requests are on their way and not read yet: a newer connection of the
    /// crowd's is made room for by the crowd, and every request of the burst is answered. The budget's clock stands
    /// still, so that the crowd never holds beyond its turns for long, however slowly a busy machine sets it up.
    /// Closed as the newcomer that came first, the burst's first connection lost its request.
    /// </summary>
    [Fact]
    public void A_games_burst_on_its_way_outlasts_a_crowd_at_the_part_spared_beside_it()
    {
        var limits = ServerLimits.Default.Connections with { Patience = TimeSpan.FromMinutes(1) };
        using var budget = new ConnectionBudget(OpenFiles, limits, new ManualClock());
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        var turns = limits.TurnsPerPlayer;
        var port = new Uri(Server.Address).Port;
        var player = SignedIn();
        List<KeptAlive> connections = [];
        KeptAlive Held(Caller of)
        {
            var connection = new KeptAlive(port);
            connections.Add(connection);
            Assert.Equal(200, connection.Counters(of));
            return connection;
        }
        try
        {
            Held(player);
            List<Caller> signedUp = [];
            using (var signing = Kept())
                for (var i = 0; i < budget.MostSpared / 2 + 40; i++)
                {
                    var guest = new Caller(Server.Address) { Client = signing };
                    guest.Link(Guid.NewGuid().ToString("N"));
                    signedUp.Add(guest);
                }
            var (guests, others) = (signedUp[..(budget.MostSpared / 2)], signedUp[(budget.MostSpared / 2)..]);
            foreach (var guest in guests)
                for (var i = 0; i < turns + 2; i++)
                    Held(guest);
            // The sign-ups' connection gone, other players fill the budget but for the burst.
            Holds(budget.Count, held => held.Held == connections.Count + 1, "the sign-ups' connection gone");
            for (var i = 0; budget.Held < budget.Capacity - (turns + 2); i++)
                Held(others[i / turns]);
            List<KeptAlive> burst = [];
            for (var i = 0; i < turns + 2; i++)
            {
                burst.Add(new KeptAlive(port));
                connections.Add(burst[^1]);
                burst[^1].Begins(player);
            }
            Holds(
                budget.Count,
                held => held.Held == held.Capacity && held.Newcomers == turns + 2 && held.MostOfOnePlayer == turns + 2,
                "the budget full, the burst on its way"
            );

            Held(guests[0]);
            foreach (var (connection, i) in burst.Select((connection, i) => (connection, i)))
                connection.Ends(player, $"the burst's request {i}");
        }
        finally
        {
            connections.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>
    /// A game's burst that the server has not read a request of yet, a second before a crowd spread over many guests
    /// comes all at once, each two beyond his turns, past the part spared together, and keeps coming back as it is
    /// closed for the seconds that the burst lasts: the crowd makes the room.
    /// </summary>
    [Fact]
    public void A_games_burst_not_yet_read_outlasts_a_crowd_that_comes_all_at_once_after_it()
    {
        using var budget = new BudgetOnAClock();
        var closed = budget.Closed;
        const ulong game = 1;
        budget.Join(game, 1);
        budget.Newcomers(game, budget.Limits.TurnsPerPlayer + 2);
        budget.Wait(TimeSpan.FromSeconds(1));
        ComesAllAtOnce(budget);
        Assert.DoesNotContain(game, closed);
        Assert.NotEmpty(closed);
    }

    /// <summary>Guests two beyond their turns each, past the part spared together, who fill the budget at once and come back as they are closed for 3 s.</summary>
    static void ComesAllAtOnce(BudgetOnAClock budget)
    {
        var turns = budget.Limits.TurnsPerPlayer;
        var guests = budget.MostSpared / 2 + 8;
        for (var guest = 0; guest < guests; guest++)
            budget.Join(100 + (ulong)guest, turns + 2);
        budget.Full(10_000);
        Assert.Empty(budget.Closed);
        for (var step = 0; step < 6; step++)
        {
            budget.Wait(TimeSpan.FromMilliseconds(500));
            for (var guest = 0; guest < guests; guest++)
                budget.JoinUpTo(100 + (ulong)guest, turns + 2);
            budget.Join(100 + (ulong)(step % guests), 1);
        }
    }

    /// <summary>
    /// Crowds that the server cannot tell from a game by anything it sees, beside a game's burst whose requests it has
    /// read: the game loses no more than the connections it holds beyond its turns, and keeps as many as its turns.
    /// Each crowd holds beyond its turns as a game may: a crowd whose guests come back beyond their turns for a second
    /// at a time, within them for longer than what they held is forgotten in, every span younger than the burst; one
    /// that comes all at once a second after the burst; one younger than the game, whose bursts come so close
    /// together that they are one span, longer than a burst lasts.
    /// </summary>
    [Theory]
    [InlineData("in short spans")]
    [InlineData("all at once")]
    [InlineData("all at once, the burst's requests waiting for their turns")]
    [InlineData("beside close bursts")]
    public void A_game_that_a_crowd_holds_beyond_its_turns_as_keeps_its_turns(string crowd)
    {
        using var budget = new BudgetOnAClock();
        var (limits, closed) = (budget.Limits, budget.Closed);
        var turns = limits.TurnsPerPlayer;
        const ulong game = 1;
        budget.Join(game, 1);
        switch (crowd)
        {
            case "in short spans":
                // A second beyond, six within, eight guests a round beyond by eight each: the part spared at every step.
                const int beyondSteps = 2,
                    round = 14;
                var guests = (budget.MostSpared + 15) / 16 * round;
                bool Beyond(int guest, int at) => (at + guest) % round < beyondSteps;
                void Rotate(int at)
                {
                    budget.Wait(TimeSpan.FromMilliseconds(500));
                    for (var guest = 0; guest < guests; guest++)
                        if (!Beyond(guest, at))
                            budget.LeaveAllBut(100 + (ulong)guest, 1);
                    for (var guest = 0; guest < guests; guest++)
                        if (Beyond(guest, at))
                            budget.JoinUpTo(100 + (ulong)guest, turns + 8);
                }
                for (var guest = 0; guest < guests; guest++)
                    budget.JoinUpTo(100 + (ulong)guest, Beyond(guest, 0) ? turns + 8 : 1);
                budget.Full(10_000, room: turns + 2);
                var at = 0;
                while (at < round * 3)
                    Rotate(++at);
                Assert.Empty(closed);
                budget.Join(game, turns + 2);
                for (var burst = at; at < burst + 8; )
                {
                    Rotate(++at);
                    budget.Full(20_000);
                    budget.Join(100 + (ulong)Enumerable.Range(0, guests).First(guest => Beyond(guest, at)), 1);
                }
                break;
            case "all at once":
                budget.Join(game, turns + 2);
                budget.Wait(TimeSpan.FromSeconds(1));
                ComesAllAtOnce(budget);
                break;
            case "all at once, the burst's requests waiting for their turns":
                // Those under way are never closed: the two that wait are, never begun.
                budget.Asks(game, turns + 2);
                budget.Wait(TimeSpan.FromSeconds(1));
                ComesAllAtOnce(budget);
                Assert.Equal(turns, budget.UnderWayOf(game));
                break;
            default:
                // Bursts of 4 s, a second apart: the game is back beyond its turns within what he held is forgotten in.
                for (var burst = 0; burst < 4; burst++)
                {
                    budget.Join(game, turns + 2);
                    budget.Wait(TimeSpan.FromSeconds(4));
                    budget.LeaveAllBut(game, 1);
                    budget.Wait(TimeSpan.FromSeconds(1));
                    if (burst == 2)
                        for (var guest = 0; guest < budget.MostSpared / 2; guest++)
                            budget.Join(100 + (ulong)guest, turns + 2);
                }
                budget.Full(10_000, room: turns + 2);
                budget.Join(game, turns + 2);
                for (var guest = 0UL; guest < 8; guest++)
                    budget.Join(100 + guest, 1);
                break;
        }
        Assert.NotEmpty(closed);
        Assert.InRange(closed.Count(player => player == game), 0, 3);
        Assert.Equal(turns, budget.HeldBy(game));
    }

    /// <summary>
    /// Guests beyond their turns who let go of every connection are remembered for as long as what they held beyond
    /// them is not forgotten, and however many come and go, never more of them than the budget holds connections.
    /// </summary>
    [Fact]
    public void Guests_gone_with_every_connection_are_remembered_for_a_while_and_never_more_than_the_budget_holds()
    {
        using var budget = new BudgetOnAClock();
        var turns = budget.Limits.TurnsPerPlayer;
        for (var guest = 0UL; guest < 50_000; guest++)
        {
            budget.Join(100 + guest, turns + 1);
            budget.Wait(TimeSpan.FromMilliseconds(1));
            budget.LeaveAllBut(100 + guest, 0);
        }
        Assert.Equal(budget.Capacity, budget.Remembered);
        // Back a moment later, the last gone is the guest that held beyond his turns since he first did.
        budget.Join(100 + 49_999, turns + 1);
        Assert.Equal(budget.Capacity - 1, budget.Remembered);
        budget.LeaveAllBut(100 + 49_999, 0);
        // Forgotten once what they held beyond their turns would be: the next to go finds none of them.
        budget.Wait(budget.Limits.BeyondForgotten + TimeSpan.FromSeconds(1));
        budget.Join(1, turns + 1);
        budget.LeaveAllBut(1, 0);
        Assert.Equal(1, budget.Remembered);
    }

    /// <summary>
    /// A budget whose clock the test moves and whose patience outlasts the test, its players' connections, each
    /// answered once and waiting for his next request, and the players whose connections it closed, in order.
    /// </summary>
    sealed class BudgetOnAClock : IDisposable
    {
        readonly ManualClock clock = new();
        readonly ConnectionBudget budget;
        readonly Dictionary<ulong, List<ConnectionBudget.Place>> held = [];

        public BudgetOnAClock() => budget = new(OpenFiles, Limits, clock);

        public ConnectionLimits Limits { get; } =
            ServerLimits.Default.Connections with
            {
                Patience = TimeSpan.FromDays(1),
                UnreadWait = TimeSpan.FromDays(1),
            };

        public List<ulong> Closed { get; } = [];

        public int Capacity => budget.Capacity;
        public int MostSpared => budget.MostSpared;
        public int Held => budget.Held;
        public int Remembered => budget.Remembered;

        /// <summary>How many connections of the player's are open.</summary>
        public int HeldBy(ulong player)
        {
            lock (held)
                return held.GetValueOrDefault(player, []).Count;
        }

        /// <summary>How many of the player's connections have a request under way.</summary>
        public int UnderWayOf(ulong player) => held.GetValueOrDefault(player, []).Count(place => place.UnderWay);

        public void Wait(TimeSpan time) => clock.Now += time;

        ConnectionBudget.Place Admitted(ulong player, Socket? socket = null, bool login = false)
        {
            var place = default(ConnectionBudget.Place);
            place = Assert.IsType<ConnectionBudget.Place>(
                budget.Admit(
                    () =>
                    {
                        Closed.Add(player);
                        held[player].Remove(place!);
                    },
                    socket,
                    login: login
                )
            );
            held.TryAdd(player, []);
            held[player].Add(place);
            return place;
        }

        /// <summary>So many more connections of the player's.</summary>
        public void Join(ulong player, int connections)
        {
            for (var i = 0; i < connections; i++)
            {
                var place = Admitted(player);
                place.Names(player);
                place.Answered();
            }
        }

        /// <summary>So many more connections of the player's whose requests have been read: under way within his turns, waiting beyond them.</summary>
        public void Asks(ulong player, int connections)
        {
            for (var i = 0; i < connections; i++)
            {
                var place = Admitted(player);
                place.Names(player);
                _ = place.TakeTurn(CancellationToken.None);
            }
        }

        /// <summary>So many connections of the player's whose first requests have not been read yet.</summary>
        public void Newcomers(ulong player, int connections)
        {
            for (var i = 0; i < connections; i++)
                Admitted(player);
        }

        readonly TcpListener door = new(IPAddress.Loopback, 0);
        readonly List<Socket> sockets = [];

        /// <summary>A connection of the player's that waits for its login, as a link to the chat does.</summary>
        public void LoginWaits(ulong player) => Admitted(player, Accepted(said: false), login: true);

        /// <summary>So many connections of the player's whose first requests have come but not been read yet.</summary>
        public void Spoken(ulong player, int connections)
        {
            for (var i = 0; i < connections; i++)
                Admitted(player, Accepted(said: true));
        }

        /// <summary>The server's end of a new connection, the client's request sent on it or nothing.</summary>
        Socket Accepted(bool said)
        {
            if (sockets.Count == 0)
                door.Start();
            var client = new Socket(SocketType.Stream, ProtocolType.Tcp);
            client.Connect((IPEndPoint)door.LocalEndpoint);
            var server = door.AcceptSocket();
            sockets.AddRange([client, server]);
            if (said)
            {
                client.Send("GET / HTTP/1.1\r\n"u8);
                // Come whole to the server's end before the budget looks at it.
                var watch = Stopwatch.StartNew();
                while (server.Available == 0 && watch.Elapsed < InTime)
                    Thread.Sleep(1);
            }
            return server;
        }

        /// <summary>
        /// So many connections of the player's whose first requests have come, each admitted as a port's accept asks
        /// for it: waiting, where the budget waits for the requests come unread to be read.
        /// </summary>
        public List<Task> Reconnect(ulong player, int connections, CancellationToken stop) =>
            [.. Enumerable.Range(0, connections).Select(_ => Reconnecting(player, Accepted(said: true), stop))];

        async Task Reconnecting(ulong player, Socket socket, CancellationToken stop)
        {
            var place = default(ConnectionBudget.Place);
            place = await budget.AdmitOnceRead(
                () =>
                {
                    lock (held)
                    {
                        Closed.Add(player);
                        held[player].Remove(place!);
                    }
                },
                socket,
                stop: stop
            );
            Assert.NotNull(place);
            lock (held)
            {
                held.TryAdd(player, []);
                held[player].Add(place);
            }
        }

        readonly HashSet<ConnectionBudget.Place> read = [];

        /// <summary>
        /// The server reads the requests of the player's connections that have not been read yet, each of the player
        /// that the count of those read so far names, whose turn it waits for beyond his.
        /// </summary>
        public void Read(ulong player, Func<int, ulong> naming)
        {
            List<ConnectionBudget.Place> unread;
            lock (held)
                unread = [.. held.GetValueOrDefault(player, []).Where(place => !read.Contains(place))];
            foreach (var place in unread)
            {
                read.Add(place);
                place.Names(naming(read.Count));
                _ = place.TakeTurn(CancellationToken.None);
            }
        }

        public void JoinUpTo(ulong player, int connections) =>
            Join(player, connections - held.GetValueOrDefault(player, []).Count);

        /// <summary>The player lets go of so many of his connections, those he made last.</summary>
        public void Leave(ulong player, int connections)
        {
            for (var i = 0; i < connections; i++)
            {
                var last = held[player][^1];
                held[player].RemoveAt(held[player].Count - 1);
                last.Release();
            }
        }

        public void LeaveAllBut(ulong player, int connections) =>
            Leave(player, Math.Max(0, held.GetValueOrDefault(player, []).Count - connections));

        /// <summary>Players within their turns, numbered from so many, fill the budget but for so much room.</summary>
        public void Full(ulong players, int room = 0)
        {
            for (var player = players; budget.Held < budget.Capacity - room; player++)
                Join(
                    player,
                    Math.Min(
                        Limits.TurnsPerPlayer - held.GetValueOrDefault(player, []).Count,
                        budget.Capacity - room - budget.Held
                    )
                );
        }

        public void Dispose()
        {
            budget.Dispose();
            sockets.ForEach(socket => socket.Dispose());
            door.Stop();
        }
    }

    /// <summary>
    /// Forty guests' requests on 480 connections, which the budget holds, beside 600 connections to the chat and 600
    /// to the raid room that send nothing and connect anew as soon as they are closed, churning through the places
    /// left: the sockets' silent connections make the room, and another player's new connections and a new player's
    /// sign-up are answered every time. Closed as the oldest that had sent nothing, a game's new connection lived only
    /// until the next few accepts, and on a busy machine its request had not come by then.
    /// </summary>
    [Fact]
    public async Task Silent_connections_to_the_sockets_beside_requests_that_the_budget_holds_keep_no_other_player_out()
    {
        using var played = new Played();
        await KeepsNoOtherPlayerOut(
            played.Address,
            () => played.Counts,
            Sender.ManyGuests,
            connections: 480,
            silentTo: [played.ChatPort, played.Boss.RaidPort]
        );
        played.HeldWithinTheBudget();
    }

    /// <summary>
    /// Forty guests' requests on 600 connections, which fill the budget and connect anew as they are closed, and a
    /// player whose game connects to the chat and to the raid room and sends each login a moment later, as it does on
    /// a busy machine, where the connect is handled a frame before the login goes out: every login is answered. His
    /// lone connection waiting for its login was the only one among the crowd's, and closed at the next accept as the
    /// port's that held the most such.
    /// </summary>
    [Fact]
    public async Task Logins_sent_a_moment_after_their_connections_beside_many_guests_requests_that_fill_the_budget_are_answered()
    {
        using var budget = new ConnectionBudget(OpenFiles, TimeSpan.FromSeconds(5));
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        var player = new Caller(Server.Address);
        player.Link(Guid.NewGuid().ToString("N"));
        var chatPort = player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        var roomPort = Server.World.RaidRoom.Port;
        var guests = Enumerable
            .Range(0, 40)
            .Select(_ =>
            {
                var guest = new Caller(Server.Address);
                guest.Link(Guid.NewGuid().ToString("N"));
                return guest;
            })
            .ToList();
        HttpRequestMessage Counters(Caller guest)
        {
            var asking = new HttpRequestMessage(new(CountersRoute.Verb), $"{Server.Address}/{CountersRoute.Path}")
            {
                Content = new ByteArrayContent(Wire.Pack(new WaitCountersRequestT())),
            };
            asking.Headers.TryAddWithoutValidation("Authorization", guest.Token);
            return asking;
        }
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable
            .Range(0, 600)
            .Select(connection => Crowd(() => Counters(guests[connection % guests.Count]), stop.Token))
            .ToList();
        List<string> failed = [];
        try
        {
            Holds(
                budget.Count,
                held => held.Held == held.Capacity && held.UnderWay + held.Waiting > held.Capacity / 2,
                "the budget full of the crowd's connections"
            );
            var span = TimeSpan.FromSeconds(6);
            void LateLogin(string what, int port, Func<FramePeer, int> login) =>
                Try(
                    failed,
                    what,
                    () =>
                    {
                        using var peer = new FramePeer(port);
                        Thread.Sleep(Random.Shared.Next(200, 500));
                        Assert.Equal(0, login(peer));
                    }
                );
            await Task.WhenAll(
                Every(
                    span,
                    TimeSpan.FromMilliseconds(100),
                    () =>
                        LateLogin(
                            "a chat login sent a moment after its connection",
                            chatPort,
                            peer => peer.Ask<ChannelUserLoginResponseT>(ChatLogin(player.UserId, player)).ErrCode
                        )
                ),
                Every(
                    span,
                    TimeSpan.FromMilliseconds(100),
                    () =>
                        LateLogin(
                            "a raid room login sent a moment after its connection",
                            roomPort,
                            peer => peer.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player)).ErrCode
                        )
                )
            );
            Holds(budget.Count, held => held.Held == held.Capacity, "the budget still full");
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
        }
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>
    /// 600 connections to the raid room, each sending logins one after another, of one guest's own session or of a
    /// token that no player holds, which wait behind their few turns: the crowd makes room of its own, and another
    /// player's requests on new connections, and his logins to the room on new ones, are answered every time.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Logins_to_the_raid_room_that_wait_for_their_turns_on_more_connections_than_the_budget_keep_no_other_player_out(
        bool guestsOwn
    )
    {
        using var budget = new ConnectionBudget(OpenFiles, TimeSpan.FromSeconds(5));
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        var other = SignedIn();
        var guest = new Caller(Server.Address);
        guest.Link(Guid.NewGuid().ToString("N"));
        var port = Server.World.RaidRoom.Port;
        var login = Frame(guestsOwn ? RoomLogin(guest.UserId, guest) : RoomLogin(guest.UserId, "no player's"));
        var logins = Enumerable.Repeat(login, 50).SelectMany(frame => frame).ToArray();
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(0, 600).Select(_ => Task.Run(() => LogInOverAndOver(port, logins, stop.Token)));
        var crowding = crowd.ToList();
        List<string> failed = [];
        try
        {
            Holds(
                budget.Count,
                held => held.Held == held.Capacity && held.Newcomers > held.Capacity / 2,
                "the budget full of the crowd's connections"
            );
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(4))
            {
                Try(
                    failed,
                    "a request on a new connection",
                    () =>
                    {
                        using var fresh = Kept();
                        new Caller(Server.Address) { Client = fresh, Token = other.Token }.Ask<WaitCountersResponseT>(
                            new WaitCountersRequestT()
                        );
                    }
                );
                Try(
                    failed,
                    "a login to the room on a new connection",
                    () =>
                    {
                        using var peer = new FramePeer(port);
                        Assert.Equal(0, peer.Ask<RaidLoginResponseT>(RoomLogin(other.UserId, other)).ErrCode);
                    }
                );
                await Task.Delay(TimeSpan.FromMilliseconds(300));
            }
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowding);
        }
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>One connection of a crowd of logins: logins as fast as the room reads them, and a new connection when it closes this one.</summary>
    static Task LogInOverAndOver(int port, byte[] logins, CancellationToken stop)
    {
        var answers = new byte[64 << 10];
        return Floods.Again(
            async stop =>
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
                var reading = Task.Run(
                    async () =>
                    {
                        while (await socket.ReceiveAsync(answers, SocketFlags.None, stop) > 0) { }
                    },
                    stop
                );
                while (!reading.IsCompleted)
                    await socket.SendAsync(logins, SocketFlags.None, stop);
            },
            stop
        );
    }

    /// <summary>
    /// The server restarted on <paramref name="budget"/>, a veteran signed in and his boss found, with a wait until the
    /// raid room's door has accepted so many connections in all.
    /// </summary>
    (Caller Player, RaidCrushInfoT Boss, Action<int> AcceptedAll) AtTheRaidDoor(ConnectionBudget budget)
    {
        Restart(Options with { Connections = budget });
        var player = SignedIn(PreparedAccount.Veteran);
        var boss = Found(player);
        var accepted = 0;
        Server.World.RaidRoom.Accepted = _ => Interlocked.Increment(ref accepted);
        return (
            player,
            boss,
            count =>
                Assert.True(
                    SpinWait.SpinUntil(() => Volatile.Read(ref accepted) == count, 30_000),
                    $"The raid room's door accepted {Volatile.Read(ref accepted)} connections, not {count}."
                )
        );
    }

    /// <summary>
    /// A guest who logs in to the raid room on one new connection after another, each login replacing his last link,
    /// whose ends the test holds back as a busy machine does: each replaced link, until it has closed, is one of his
    /// connections, to be closed to make room, and no longer one of the links, whose share twice as many of his logins
    /// as it holds would have filled with his alone, then another player's login was refused.
    /// </summary>
    [Fact]
    public void Links_replaced_by_their_players_own_logins_count_once_among_the_links_while_they_close()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var (player, boss, _) = AtTheRaidDoor(budget);
        var guest = SignedIn();
        List<FrameConnection> heldBack = [];
        Server.World.RaidRoom.Door.Ends = replaced =>
        {
            lock (heldBack)
                heldBack.Add(replaced);
        };
        List<FramePeer> logins = [];
        try
        {
            // Past the links' share, then past the budget, whose room the replaced links make as they are closed.
            for (var i = 1; i <= budget.Capacity + budget.MostLinks; i++)
            {
                var peer = new FramePeer(boss.RaidPort);
                logins.Add(peer);
                var code = peer.Ask<RaidLoginResponseT>(RoomLogin(guest.UserId, guest)).ErrCode;
                Assert.True(code == 0, $"The guest's login {i} was refused, {budget.Count().Links} links counted.");
                if (i != budget.MostLinks)
                    continue;
                var other = new FramePeer(boss.RaidPort);
                logins.Add(other);
                code = other.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode;
                Assert.True(code == 0, $"Another player's login was refused beside the guest's {i} logins.");
            }
            Assert.Equal(2, budget.Count().Links);
        }
        finally
        {
            lock (heldBack)
                heldBack.ForEach(replaced => replaced.End());
            logins.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// A link that a newer login of its player's has replaced logs in no more while it closes, as a busy machine keeps
    /// it open while a login of its own goes on: its login is refused, and the newer link stays the player's. Taken
    /// for a login like any other, it took the links' place back and ended the player's newer link.
    /// </summary>
    [Fact]
    public void A_replaced_link_that_logs_in_again_while_it_closes_is_refused_and_the_newer_link_stays()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var (player, boss, _) = AtTheRaidDoor(budget);
        List<FrameConnection> ended = [];
        Server.World.RaidRoom.Door.Ends = replaced =>
        {
            lock (ended)
                ended.Add(replaced);
        };
        using var older = new FramePeer(boss.RaidPort);
        using var newer = new FramePeer(boss.RaidPort);
        try
        {
            Assert.Equal(0, older.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode);
            Assert.Equal(0, newer.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode);
            lock (ended)
                Assert.Single(ended);

            Assert.Equal(1, older.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode);
            lock (ended)
                Assert.True(ended.Count == 1, $"{ended.Count} links were ended, the newer among them.");
            Assert.Equal(1, budget.Count().Links);
        }
        finally
        {
            lock (ended)
                ended.ForEach(link => link.End());
        }
    }

    /// <summary>
    /// A connection whose login was refused waits for another in its place among those that wait for one, by when it
    /// came, and has sent nothing since: the first of them, refused and silent, is the one that the budget closes to
    /// make room for more, not a later one whose login is yet to come, nor the player's kept-alive HTTP connections.
    /// That a refused login goes before a silent connection that came earlier is held by
    /// <see cref="A_players_link_yet_to_log_in_outlasts_the_later_connections_whose_logins_were_refused"/>. No
    /// connection here waits out its patience.
    /// </summary>
    [Fact]
    public void A_refused_login_that_came_first_is_closed_before_a_later_connection_whose_login_is_yet_to_come()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var (player, boss, acceptedAll) = AtTheRaidDoor(budget);
        using var refused = new FramePeer(boss.RaidPort);
        using var waiting = new FramePeer(boss.RaidPort);
        acceptedAll(2);
        Assert.Equal(1, refused.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, "not a session")).ErrCode);
        List<FramePeer> crowd = [];
        try
        {
            // Enough to fill the budget and then to close one.
            for (var i = budget.Held; i < budget.Capacity + 1; i++)
                crowd.Add(new FramePeer(boss.RaidPort));
            acceptedAll(2 + crowd.Count);

            Assert.True(refused.ClosesWithin(TimeSpan.FromSeconds(10)), "the refused login's connection is open");
            Assert.Equal(0, waiting.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode);
        }
        finally
        {
            crowd.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// A player's link that has not logged in yet, as on a busy machine whose game or server is slow to send or read
    /// the login, outlasts the connections that came after it and whose logins of a token that no player holds were
    /// refused: the budget closes those to make room, not the player's. Closed by when they came, beside a crowd of
    /// such logins churning through the budget, a player's login on a new connection lived only until the next few
    /// hundred accepts.
    /// </summary>
    [Fact]
    public void A_players_link_yet_to_log_in_outlasts_the_later_connections_whose_logins_were_refused()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var (player, boss, acceptedAll) = AtTheRaidDoor(budget);
        using var link = new FramePeer(boss.RaidPort);
        acceptedAll(1);
        // Each refused before the next comes.
        OutlastsTheCrowd(
            boss.RaidPort,
            link,
            player,
            budget,
            acceptedAll,
            peer => Assert.Equal(1, peer.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, "not a session")).ErrCode),
            "none of the refused logins' connections closed"
        );
    }

    /// <summary>
    /// A player's link that has not logged in yet outlasts the connections that came after it and that each sent a
    /// byte of a login, which the server has read, and nothing more: the budget closes those to make room, whose wait
    /// is their clients', not the player's. A crowd sending so, where it would have had its logins refused, was closed
    /// by when it came, and the player's link at the first accept past the budget.
    /// </summary>
    [Fact]
    public void A_players_link_yet_to_log_in_outlasts_the_later_connections_that_sent_a_byte_of_a_login()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var (player, boss, acceptedAll) = AtTheRaidDoor(budget);
        var counted = Server.World.RaidRoom.Accepted;
        FrameConnection? last = null;
        Server.World.RaidRoom.Accepted = connection =>
        {
            Volatile.Write(ref last, connection);
            counted?.Invoke(connection);
        };
        using var link = new FramePeer(boss.RaidPort);
        acceptedAll(1);
        var login = SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(RoomLogin(player.UserId, player.Token)));
        // Each byte read before the next comes.
        OutlastsTheCrowd(
            boss.RaidPort,
            link,
            player,
            budget,
            acceptedAll,
            peer =>
            {
                var socket = Volatile.Read(ref last)!.Place!.Socket!;
                peer.SendRaw(login[..1]);
                Assert.True(
                    SpinWait.SpinUntil(
                        () => ConnectionBudget.ReceivedCount(socket) == 1 && socket.Available == 0,
                        TimeSpan.FromSeconds(30)
                    ),
                    "The server did not read the byte of a login."
                );
            },
            "none of the crowd's connections closed"
        );
    }

    /// <summary>
    /// Connections to the raid room, each sent to as the test says, enough to fill the budget and then to close a
    /// few: one of the crowd's is closed to make room, and the player's link, which came before them, logs in.
    /// </summary>
    static void OutlastsTheCrowd(
        int port,
        FramePeer link,
        Caller player,
        ConnectionBudget budget,
        Action<int> acceptedAll,
        Action<FramePeer> send,
        string noneClosed
    )
    {
        List<FramePeer> crowd = [];
        try
        {
            for (var i = budget.Held; i < budget.Capacity + 4; i++)
            {
                var peer = new FramePeer(port);
                crowd.Add(peer);
                acceptedAll(1 + crowd.Count);
                if (i < budget.Capacity)
                    send(peer);
            }

            Assert.True(crowd[0].ClosesWithin(TimeSpan.FromSeconds(10)), noneClosed);
            Assert.Equal(0, link.Ask<RaidLoginResponseT>(RoomLogin(player.UserId, player.Token)).ErrCode);
        }
        finally
        {
            crowd.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// A connection closed between its accept and its first read, as the budget closes an idle one when a newer
    /// connection elsewhere needs its place, ends quietly: no fault is reported, and the room takes the next one.
    /// </summary>
    [Fact]
    public void A_connection_closed_before_it_is_served_ends_without_a_fault()
    {
        var caller = SignedIn(PreparedAccount.Veteran);
        Server.World.RaidRoom.SimulatesPlayers = false;
        var boss = Found(caller);
        var first = true;
        Server.World.RaidRoom.Accepted = connection =>
        {
            if (first)
                connection.Close();
            first = false;
        };
        using (var closed = new FramePeer(boss.RaidPort))
            Assert.True(closed.Closed());

        // The room serves its connections one accept after another: the first has ended once the second is answered.
        using var next = new FramePeer(boss.RaidPort);
        Assert.Equal(0, next.Ask<RaidLoginResponseT>(RoomLogin(caller.UserId, caller.Token)).ErrCode);
    }

    /// <summary>
    /// A socket's login whose bytes have all come waits for a server too busy to read them: the wait is the server's,
    /// and the connection outlasts its patience, up to the patience that a first HTTP request has, beside one that has
    /// sent nothing and is closed at its own. On a starved machine the game's chat link was closed at the patience
    /// with its login lying unread.
    /// </summary>
    [Fact]
    public void A_login_that_has_come_unread_outlasts_the_patience_of_one_that_has_sent_nothing()
    {
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromSeconds(1),
            FirstRequestSlower = 4,
        };
        using var budget = new ConnectionBudget(openFiles: 64, limits);
        using var listener = Listening();
        using Linked spoken = Connected(listener),
            unspoken = Connected(listener);
        var (spoke, hers) = spoken;
        var (silent, its) = unspoken;
        var spokeClosed = new ManualResetEventSlim();
        var silentClosed = new ManualResetEventSlim();
        var admitted = Stopwatch.StartNew();
        Assert.NotNull(budget.Admit(spokeClosed.Set, hers, login: true));
        Assert.NotNull(budget.Admit(silentClosed.Set, its, login: true));
        spoke.Send(SocketFrame.Build(PacketType.PacketForBufferReq, new byte[40]));
        Assert.True(SpinWait.SpinUntil(() => hers.Available > 0, TimeSpan.FromMinutes(1)), "The login never came.");

        // The silent one goes at the first look past its patience; the other was admitted first, and was looked at too.
        Assert.True(silentClosed.Wait(TimeSpan.FromMinutes(1)), "The silent connection outlasted its patience.");
        var spared = limits.Patience * limits.FirstRequestSlower - TimeSpan.FromSeconds(0.5);
        Assert.False(
            spokeClosed.Wait(spared > admitted.Elapsed ? spared - admitted.Elapsed : TimeSpan.Zero),
            $"The connection whose login had come was closed after {admitted.Elapsed}, at the patience."
        );
        Assert.True(spokeClosed.Wait(TimeSpan.FromMinutes(1)), "The unread login's connection was never closed.");
        Assert.True(
            admitted.Elapsed > limits.Patience * limits.FirstRequestSlower,
            $"The unread login's connection was closed after {admitted.Elapsed}, within the first request's patience."
        );
    }

    /// <summary>
    /// A socket's connection that sent a byte of a login, which the server has read, and nothing more: the wait is the
    /// client's, and it is closed at its patience, where the byte alone kept its place for the patience of a login
    /// lying unread, as long as a first HTTP request's, and a process could hold its places so on many connections.
    /// </summary>
    [Fact]
    public void A_login_begun_whose_bytes_the_server_has_read_is_closed_at_the_patience()
    {
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromSeconds(1),
            FirstRequestSlower = 40,
        };
        using var budget = new ConnectionBudget(openFiles: 64, limits);
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        using Socket begun = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        begun.Connect(listener.LocalEndPoint!);
        using var its = listener.Accept();
        var closed = new ManualResetEventSlim();
        var admitted = Stopwatch.StartNew();
        Assert.NotNull(budget.Admit(closed.Set, its, login: true));
        begun.Send(SocketFrame.Build(PacketType.PacketForBufferReq, new byte[40]).AsSpan(0, 1));
        // Read as the server's reader reads it, the rest of the frame awaited.
        its.ReceiveTimeout = 60_000;
        Assert.Equal(1, its.Receive(new byte[1]));
        var spared = limits.Patience * limits.FirstRequestSlower;
        Assert.True(
            closed.Wait(spared / 2),
            $"The connection that sent a byte of a login was not closed after {admitted.Elapsed}, past its patience."
        );
    }

    /// <summary>
    /// A player's login that the server has read whole, in the moment before it is handed on, beside connections that
    /// have sent nothing filling the budget: the login is no unfinished one whose rest its client keeps back, and a
    /// silent connection is closed to make room, not the player's. Told by the bytes that wait unread alone, a login
    /// read whole looked begun and unfinished, and was closed first.
    /// </summary>
    [Fact]
    public void A_login_read_whole_and_not_yet_handed_on_outlasts_the_silent_connections_beside_it()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        List<Socket> sockets = [];
        Socket Accepted()
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            client.Connect(listener.LocalEndPoint!);
            sockets.Add(client);
            var accepted = listener.Accept();
            sockets.Add(accepted);
            return accepted;
        }
        try
        {
            var playersClosed = new ManualResetEventSlim();
            var hers = Accepted();
            var player = budget.Admit(playersClosed.Set, hers, login: true);
            Assert.NotNull(player);
            var login = SocketFrame.Build(PacketType.PacketForBufferReq, new byte[40]);
            sockets[0].Send(login);
            // Read whole, as the server's reader reads a frame, and not yet handed on.
            hers.ReceiveTimeout = 60_000;
            var read = 0;
            while (read < login.Length)
                read += hers.Receive(new byte[login.Length - read]);
            player.FrameEnds(ClientCommon.HeaderSize);
            player.FrameEnds(login.Length);
            player.FrameRead();
            var silentClosed = 0;
            while (budget.Held < budget.Capacity)
                Assert.NotNull(budget.Admit(() => Interlocked.Increment(ref silentClosed), Accepted(), login: true));

            Assert.NotNull(budget.Admit(() => Interlocked.Increment(ref silentClosed), Accepted(), login: true));
            Assert.False(playersClosed.IsSet, "The player's login read whole was closed to make room.");
            Assert.Equal(1, Volatile.Read(ref silentClosed));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>How the server keeps the frames of a connection not logged in waiting.</summary>
    public enum FramesHeld
    {
        /// <summary>Keep-alive answers past those read at once, one read every tenth of a second.</summary>
        ByTheirPace,

        /// <summary>Chat lines, each waiting for the pace of the frames that no player owns, spent by the first.</summary>
        ByNoPlayersPace,
    }

    /// <summary>
    /// A socket's connection that sends frames before any login, which the server reads and keeps waiting for their
    /// pace, the rest waiting behind them on the connection unread: the wait is of the client's own making, and it is
    /// closed at its patience, where the bytes kept its place for the patience of a login lying unread, as long as a
    /// first HTTP request's, and a process could hold its places so on many connections.
    /// </summary>
    [Theory]
    [InlineData(FramesHeld.ByTheirPace)]
    [InlineData(FramesHeld.ByNoPlayersPace)]
    public void A_connection_whose_frames_wait_on_the_server_before_a_login_is_closed_at_the_patience(FramesHeld held)
    {
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromSeconds(1),
            FirstRequestSlower = 40,
        };
        using var budget = new ConnectionBudget(openFiles: 64, limits);
        Restart(
            Options with
            {
                Connections = budget,
                Limits = Options.Limits with
                {
                    Chat = Options.Limits.Chat with { FramesOfNoPlayer = new(1, TimeSpan.FromHours(1)) },
                },
            }
        );
        var player = SignedIn(PreparedAccount.Veteran);
        var (port, frame, count) = held switch
        {
            FramesHeld.ByTheirPace => (
                Found(player).RaidPort,
                SocketFrame.Build(PacketType.PacketForSignalAliveAck),
                ServerLimits.Default.Sockets.UnansweredFrames.AtOnce + 600
            ),
            _ => (
                player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port,
                SocketFrame.Build(
                    PacketType.PacketForBufferReq,
                    Wire.Pack(
                        new ChannelUserChattingRequestT
                        {
                            Packet = new() { PID = (short)PacketDefine.ChannelUserChattingRequest },
                            UserChat = "Hello, Commanders",
                        }
                    )
                ),
                3
            ),
        };
        using var waiting = new FramePeer(port);
        var admitted = Stopwatch.StartNew();
        waiting.SendRaw([.. Enumerable.Repeat(frame, count).SelectMany(bytes => bytes)]);
        Assert.True(
            waiting.ClosesWithin(limits.Patience * limits.FirstRequestSlower / 2),
            $"The connection whose frames waited on the server was not closed after {admitted.Elapsed}, past its patience."
        );
    }

    /// <summary>
    /// A new HTTP connection's first request has come, and the server, its threads busy, has not read its headers when
    /// the patience runs out: the request was never begun, and its client is told so before the connection closes, as
    /// one closed to make room is, so that the game sends it again; beside it a connection that has sent nothing is
    /// closed at the same patience with nothing said. Closed bare, the request was reset, and a client could not tell
    /// whether it was done. So too where the server library has read some of its bytes but not yet all its headers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_request_that_has_come_unread_at_its_patience_is_told_it_was_never_begun(bool partlyRead)
    {
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromSeconds(0.5),
            FirstRequestSlower = 2,
        };
        using var budget = new ConnectionBudget(openFiles: 64, limits);
        using var listener = Listening();
        using Linked asked = Connected(listener),
            unasked = Connected(listener);
        var (asking, its) = asked;
        var (silent, other) = unasked;
        // Closed as the server library aborts a connection: whatever lies unread on it resets it.
        Assert.NotNull(budget.Admit(its.Close, its, limits.FirstRequestSlower));
        Assert.NotNull(budget.Admit(other.Close, other, limits.FirstRequestSlower));
        var request = Encoding.ASCII.GetBytes("GET /weather/data/2.5/weather HTTP/1.1\r\nHost: localhost\r\n\r\n");
        asking.Send(request);
        Assert.True(SpinWait.SpinUntil(() => its.Available == request.Length, InTime), "The request never came.");
        if (partlyRead)
            Assert.Equal(10, its.Receive(new byte[10]));

        asking.ReceiveTimeout = silent.ReceiveTimeout = (int)InTime.TotalMilliseconds;
        var told = Told(asking);
        Assert.StartsWith("HTTP/1.1 503", told);
        Assert.Matches(@"(?im)^Not-Begun:\s*1\s*$", told);
        Assert.Equal("", Told(silent));
    }

    /// <summary>A socket listening on a free port of this machine.</summary>
    static Socket Listening()
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        return listener;
    }

    /// <summary>A client's connection to the listener and the server's end of it, as accepted.</summary>
    static Linked Connected(Socket listener)
    {
        var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        client.Connect(listener.LocalEndPoint!);
        return new Linked(client, listener.Accept());
    }

    /// <summary>Both ends of one connection, closed together.</summary>
    sealed record Linked(Socket Client, Socket Server) : IDisposable
    {
        public void Dispose()
        {
            Client.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>What a connection was told before it closed; what came before a reset ends it.</summary>
    static string Told(Socket socket)
    {
        var told = new MemoryStream();
        var piece = new byte[4096];
        try
        {
            while (socket.Receive(piece) is > 0 and var count)
                told.Write(piece, 0, count);
        }
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Closed with bytes left unread on the server's side.
        }
        return Encoding.ASCII.GetString(told.ToArray());
    }

    /// <summary>
    /// Connections whose sockets have closed but that hold their places still, as a flood's do for a moment after the
    /// budget closes them, are told for silent without an exception each, and the first is closed to make room:
    /// thrown and caught for every one that a newer connection looked at, the exceptions showed among the threads'
    /// work under a flood.
    /// </summary>
    [Fact]
    public void Connections_whose_sockets_have_closed_are_told_without_an_exception_and_make_room()
    {
        using var budget = new ConnectionBudget(openFiles: 40, patience: TimeSpan.FromMinutes(10));
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        List<Socket> peers = [];
        var closed = new List<int>();
        try
        {
            for (var i = 0; i < budget.Capacity; i++)
            {
                var peer = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                peers.Add(peer);
                peer.Connect(listener.LocalEndPoint!);
                var number = i;
                using var accepted = listener.Accept();
                Assert.NotNull(budget.Admit(() => closed.Add(number), accepted, login: true));
            }
            var thread = Environment.CurrentManagedThreadId;
            var thrown = 0;
            void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs _)
            {
                if (Environment.CurrentManagedThreadId == thread)
                    thrown++;
            }
            AppDomain.CurrentDomain.FirstChanceException += Count;
            try
            {
                Assert.NotNull(budget.Admit(() => { }));
            }
            finally
            {
                AppDomain.CurrentDomain.FirstChanceException -= Count;
            }

            Assert.Equal(0, thrown);
            Assert.Equal([0], closed);
        }
        finally
        {
            peers.ForEach(peer => peer.Dispose());
        }
    }

    /// <summary>
    /// Every place of the budget held by one crowd's connections, those that name no player or one guest's, each
    /// answered before and with its next answer handed over a moment ago, waiting for its reader: nothing else of the
    /// crowd's can be closed, and a newer connection, such as another player's reconnect, is let in all the same, the
    /// crowd's connection whose answer was made first closed for it. Were an answer going out never closed, a crowd
    /// that reads none of its answers would keep every newer connection out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(7UL)]
    public async Task A_budget_full_of_answers_that_wait_for_their_readers_closes_the_first_made_for_a_newer_connection(
        ulong? crowd
    )
    {
        var limits = ServerLimits.Default.Connections with { Patience = TimeSpan.FromMinutes(10) };
        using var budget = new ConnectionBudget(openFiles: 64, limits);
        var closed = new List<int>();
        for (var i = 0; i < budget.Capacity; i++)
        {
            var number = i;
            var place = budget.Admit(() => closed.Add(number))!;
            Assert.NotNull(place);
            for (var request = 0; request < 2; request++)
            {
                place.Names(crowd);
                var turn = place.TakeTurn(CancellationToken.None);
                Assert.True(turn.IsCompleted, $"No turn at once for connection {i}");
                Assert.True(await turn);
                place.Hands();
                if (request == 0)
                    place.Answered();
            }
        }
        var full = budget.Count();
        Assert.True(full.Held == full.Capacity && full.Unread == full.Capacity, $"Not full of unread answers: {full}");

        Assert.NotNull(budget.Admit(() => { }));
        Assert.Equal([0], closed);
    }

    /// <summary>
    /// A game's kept-alive connection that has carried its player's session, and whose last request named nobody, as a
    /// cheat of the developer's run does or a sign-in after the session has ended, outlasts a crowd's connections that
    /// name no player, though it was answered longest ago: it is still the player's, and each newer connection closes
    /// one of the crowd's. Counted among the crowd's, it was the first closed, and the game's next request on it reset.
    /// </summary>
    [Fact]
    public async Task A_players_connection_whose_last_request_named_nobody_outlasts_a_crowd_that_names_no_player()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var closed = new List<int>();
        async Task Asks(ConnectionBudget.Place place, ulong? player)
        {
            place.Names(player);
            var turn = place.TakeTurn(CancellationToken.None);
            Assert.True(turn.IsCompleted, "No turn at once");
            Assert.True(await turn);
            place.Hands();
            place.Answered();
        }
        var game = budget.Admit(() => closed.Add(-1))!;
        await Asks(game, 7);
        await Asks(game, null);
        for (var i = 0; i < budget.Capacity - 1; i++)
        {
            var number = i;
            var crowd = budget.Admit(() => closed.Add(number))!;
            await Asks(crowd, null);
            await Asks(crowd, null);
        }
        Assert.Equal(budget.Capacity, budget.Count().Held);

        for (var i = 0; i < budget.Capacity; i++)
            Assert.NotNull(budget.Admit(() => { }));
        Assert.DoesNotContain(-1, closed);
        Assert.Equal(0, closed.FirstOrDefault(-1));
        await Asks(game, 7);
    }

    /// <summary>
    /// A login that has come but that the room has not read yet, as on a busy machine, outlasts a flood of newer
    /// connections that send nothing and that fill the budget many times over: they are closed before it, though it
    /// has waited longest, and its login is answered once the room reads it.
    /// </summary>
    [Fact]
    public void A_login_not_read_yet_outlasts_a_flood_of_connections_that_send_nothing()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget });
        var player = SignedIn(PreparedAccount.Veteran);
        var boss = Found(player);
        using var entered = new ManualResetEventSlim();
        using var reads = new ManualResetEventSlim();
        var first = true;
        // The room reads nothing of its first connection until the flood has come.
        Server.World.RaidRoom.Accepted = _ =>
        {
            if (!first)
                return;
            first = false;
            entered.Set();
            reads.Wait(TimeSpan.FromMinutes(1));
        };
        using var waiting = new FramePeer(boss.RaidPort);
        waiting.Send(RoomLogin(player.UserId, player.Token));
        Assert.True(entered.Wait(TimeSpan.FromMinutes(1)));
        var port = new Uri(Server.Address).Port;
        List<Socket> flood = [];
        try
        {
            for (var i = 0; i < budget.Capacity + 8; i++)
            {
                var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                flood.Add(silent);
                silent.Connect(System.Net.IPAddress.Loopback, port);
            }
            // The port takes its connections in the order that they came: once a later one is answered, the server
            // has taken in every one of the flood.
            using (var later = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            {
                later.ReceiveTimeout = 60_000;
                later.Connect(System.Net.IPAddress.Loopback, port);
                later.Send("GET /weather/feed/here HTTP/1.1\r\nHost: here\r\nConnection: close\r\n\r\n"u8);
                var reply = new byte[4096];
                Assert.True(later.Receive(reply) > 0);
            }
            reads.Set();

            Assert.Equal(0, waiting.Read<RaidLoginResponseT>().ErrCode);
        }
        finally
        {
            reads.Set();
            flood.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// A player's game holds a connection more than his turns, as its client opens several at once beside the one it
    /// keeps alive, while connections that send nothing churn through the budget: his game is no crowd, the silent
    /// ones make the room, and none of his connections is closed. Taken for a crowd, the game lost the connection it
    /// kept alive, and a request sent on it as it closed was reset.
    /// </summary>
    [Fact]
    public void A_players_game_on_a_connection_more_than_his_turns_outlasts_a_flood_of_connections_that_send_nothing()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget });
        var player = SignedIn();
        var port = new Uri(Server.Address).Port;
        List<KeptAlive> game =
        [
            .. Enumerable.Range(0, budget.Limits.TurnsPerPlayer + 1).Select(_ => new KeptAlive(port)),
        ];
        using var stop = new CancellationTokenSource();
        Thread? flooding = null;
        List<string> failed = [];
        try
        {
            // The one kept alive has been playing before the others came.
            for (var i = 0; i < 3; i++)
                Assert.Equal(200, game[0].Counters(player));
            foreach (var connection in game)
                Assert.Equal(200, connection.Counters(player));
            flooding = new Thread(() =>
            {
                Queue<Socket> silent = [];
                var backOff = new BackOff();
                while (!stop.IsCancellationRequested)
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    SocketException? refused = null;
                    try
                    {
                        socket.Connect(IPAddress.Loopback, port);
                    }
                    catch (SocketException failure)
                    {
                        refused = failure;
                    }
                    silent.Enqueue(socket);
                    if (silent.Count > budget.Capacity * 2)
                        silent.Dequeue().Dispose();
                    var pause = backOff.After(refused);
                    Thread.Sleep(pause > TimeSpan.FromMilliseconds(2) ? pause : TimeSpan.FromMilliseconds(2));
                }
                foreach (var socket in silent)
                    socket.Dispose();
            })
            {
                IsBackground = true,
            };
            flooding.Start();
            // Full, and churning: as many again accepted since, each one making room of an earlier one.
            Holds(
                budget.Count,
                held =>
                    held.Held == held.Capacity
                    && held.Newcomers > held.Capacity / 2
                    && held.Accepted > held.Capacity * 3,
                "the budget full of silent connections, churning"
            );

            var watch = Stopwatch.StartNew();
            for (var tick = 0; watch.Elapsed < TimeSpan.FromSeconds(3); tick++)
            {
                var connection = game[tick % 2 == 0 ? 0 : 1 + tick / 2 % (game.Count - 1)];
                Try(
                    failed,
                    $"a request on the game's connection {game.IndexOf(connection)}",
                    () => Assert.Equal(200, connection.Counters(player))
                );
                Thread.Sleep(50);
            }
            Assert.True(budget.Count().Accepted > budget.Capacity * 4, $"The flood stopped churning: {budget.Count()}");
        }
        finally
        {
            stop.Cancel();
            flooding?.Join();
            game.ForEach(connection => connection.Dispose());
        }
        Assert.True(failed.Count == 0, string.Join("\n", failed.Distinct()));
    }

    /// <summary>
    /// Connections that each ask for the largest hosted file and read nothing of it hold every place that files may
    /// take: a player's download after them is answered whole all the same, the file sent longest cut off to make
    /// room. Refused, a crowd of slow readers kept every game's downloads out for as long as it went on.
    /// </summary>
    [Fact]
    public async Task A_download_after_slow_readers_hold_every_place_of_the_files_is_answered_whole()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget });
        var largest = LargestBundle();
        var path = $"files/assetbundles/{largest.Name}";
        List<Socket> slow = [];
        try
        {
            for (var i = 0; i < budget.MostSent; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    ReceiveBufferSize = 4096,
                };
                slow.Add(socket);
                socket.Connect(new IPEndPoint(IPAddress.Loopback, new Uri(Server.Address).Port));
                socket.Send(Encoding.ASCII.GetBytes($"GET /{path} HTTP/1.1\r\nHost: here\r\n\r\n"));
                // The answer has begun, so its file is held open.
                Assert.Equal(1, socket.Receive(new byte[1]));
            }

            using var download = await Caller.For(Server.Address).GetAsync($"{Server.Address}/{path}");

            Assert.Equal(HttpStatusCode.OK, download.StatusCode);
            Assert.Equal(largest.Length, (await download.Content.ReadAsByteArrayAsync()).Length);
        }
        finally
        {
            slow.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// A file cut off to make room for a newer one is still open until its answer has ended: it keeps its place till
    /// then, and the newer file is opened only after it, so that however many are cut at once the files held open
    /// never pass their share. Given up as it was cut, each cut let one more file open beside the share, and a crowd
    /// of requests for files held more files than the budget.
    /// </summary>
    [Fact]
    public void A_file_cut_off_for_a_newer_one_holds_its_place_until_its_answer_has_ended()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        var cut = new List<int>();
        var sending = Enumerable
            .Range(0, budget.MostSent)
            .Select(i => budget.Hold(() => cut.Add(i)) ?? throw new InvalidOperationException("No place"))
            .ToList();
        Assert.All(sending, file => Assert.True(file.After.IsCompleted));
        var before = budget.Held;

        var newer = budget.Hold(() => { })!;
        var newest = budget.Hold(() => { })!;

        Assert.Equal([0, 1], cut);
        Assert.Equal(before + 2, budget.Held);
        Assert.False(newer.After.IsCompleted);
        Assert.False(newest.After.IsCompleted);
        sending[0].Release();
        Assert.True(newer.After.IsCompleted);
        Assert.False(newest.After.IsCompleted);
        sending[1].Release();
        Assert.True(newest.After.IsCompleted);
        Assert.Equal(before, budget.Held);
    }

    /// <summary>
    /// The file cut off for a newer one is a slow reader's, never the download whose player reads it as it comes, though
    /// the download's answer last wrote before theirs, newer files come two at once, and the download's player is a
    /// little behind as they come: a busy machine runs a download's writes late, and a slow reader's go on ending while
    /// the system's buffers for him fill. Ranked by the answers' writes alone, the download went first, and was cut
    /// right after the first newer request now and then on a busy machine; ranked by what each reader took since the
    /// last look, it went first again at the second of two newer files asked for at once, when no reader had taken
    /// anything since the first.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_download_being_read_is_not_cut_for_newer_files_though_slow_readers_wrote_last(
        int newerAtOnce,
        bool behind
    )
    {
        if (!UntakenAnswers.Told)
            return;
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        using var files = new FilesBeingSent();
        List<string> cut = [];
        var (downloadServer, downloadReader) = files.Connected(1 << 16);
        var download = budget.Hold(() => cut.Add("download"), downloadServer)!;
        List<ConnectionBudget.Place> slow = [];
        for (var i = 0; i < budget.MostSent - 1; i++)
        {
            var (server, _) = files.Connected(4096);
            var index = i;
            slow.Add(budget.Hold(() => cut.Add($"slow {index}"), server)!);
            FilesBeingSent.Fill(server);
        }
        for (var round = 0; round < 3; round++)
        {
            FilesBeingSent.Read(downloadServer, downloadReader);
            if (behind)
                FilesBeingSent.Fill(downloadServer);
            download.Taken();
            slow.ForEach(reader => reader.Taken());
            for (var at = 0; at < newerAtOnce; at++)
            {
                var (newerServer, _) = files.Connected(4096);
                var newer = budget.Hold(() => cut.Add($"newer {round}"), newerServer)!;
                Assert.DoesNotContain("download", cut);
                FilesBeingSent.Fill(newerServer);
                slow.Add(newer);
            }
        }
        Assert.Equal(3 * newerAtOnce, cut.Count);
    }

    /// <summary>
    /// A player's newer file, held and waiting for the file cut off for it to close, is not cut for the next newer one,
    /// though slow readers, each taking a little of theirs, wrote after it: nothing of it has been written yet, so its
    /// reader has taken nothing. Ranked by what each reader took alone, it was the one cut, and a crowd that asks for
    /// files as fast as slow readers take theirs kept a player's every newer file out.
    /// </summary>
    [Fact]
    public void A_file_not_yet_begun_is_not_cut_for_a_newer_one_beside_slow_readers_that_each_take_a_little()
    {
        if (!UntakenAnswers.Told)
            return;
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        using var files = new FilesBeingSent();
        List<string> cut = [];
        List<(ConnectionBudget.Place Place, Socket Reader)> slow = [];
        for (var i = 0; i < budget.MostSent - 1; i++)
        {
            var (server, reader) = files.Connected(4096);
            var index = i;
            slow.Add((budget.Hold(() => cut.Add($"slow {index}"), server)!, reader));
            FilesBeingSent.Fill(server);
        }
        var (playersServer, _) = files.Connected(1 << 16);
        budget.Hold(() => cut.Add("player's"), playersServer);
        var taken = new byte[1024];
        foreach (var (place, reader) in slow)
        {
            Assert.Equal(taken.Length, reader.Receive(taken));
            place.Taken();
        }

        var (newerServer, _) = files.Connected(4096);
        budget.Hold(() => cut.Add("newer"), newerServer);

        Assert.DoesNotContain("player's", cut);
        Assert.Single(cut);
    }

    /// <summary>Connections on the machine, a server's and its reader's, for files sent to readers of their own pace.</summary>
    sealed class FilesBeingSent : IDisposable
    {
        readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly List<Socket> sockets = [];

        public FilesBeingSent()
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
        }

        public (Socket Server, Socket Reader) Connected(int window)
        {
            var reader = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = window,
            };
            sockets.Add(reader);
            reader.Connect(listener.LocalEndPoint!);
            var server = listener.Accept();
            sockets.Add(server);
            return (server, reader);
        }

        /// <summary>Sends what the reader's system takes at once, as an answer to a reader who takes nothing does.</summary>
        public static void Fill(Socket server)
        {
            server.Blocking = false;
            try
            {
                while (server.Send(new byte[1 << 16]) > 0) { }
            }
            catch (SocketException full) when (full.SocketErrorCode == SocketError.WouldBlock) { }
            server.Blocking = true;
        }

        /// <summary>
        /// A megabyte sent to a download, which its reader takes as it comes, with all that was sent before it: nothing
        /// waits for him afterwards.
        /// </summary>
        public static void Read(Socket server, Socket reader)
        {
            var sending = Task.Run(() => server.Send(new byte[1 << 20]));
            var into = new byte[1 << 16];
            while (!sending.IsCompleted || reader.Available > 0 || UntakenAnswers.Account(server) is { Waiting: > 0 })
                if (reader.Poll(TimeSpan.FromMilliseconds(10), SelectMode.SelectRead))
                    reader.Receive(into);
            sending.Wait();
        }

        public void Dispose()
        {
            sockets.ForEach(socket => socket.Dispose());
            listener.Dispose();
        }
    }

    /// <summary>
    /// A player's download of a large bundle, read as it comes, is sent whole while slow readers wait on every other
    /// place of the files and newer requests for files keep coming, each taking the place of one: the file cut off to
    /// make room is the one whose reader has taken nothing for longest. Cut by how long they had been sent, the
    /// download was cut as soon as as many newer files had begun as may be held at once, and again on every try.
    /// </summary>
    [Fact]
    public void A_download_being_read_is_sent_whole_while_newer_files_take_the_places_of_slow_readers()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget });
        var largest = LargestBundle();
        var path = $"files/assetbundles/{largest.Name}";
        List<Socket> waiting = [];
        try
        {
            for (var i = 0; i < budget.MostSent - 1; i++)
                waiting.Add(Asking(path, begun: true));
            // As the game's own downloads do, it reads the file as fast as it comes, with no more than a small
            // window of it under way.
            using var download = Asking(path, begun: false, window: 1 << 16);
            var header = new List<byte>();
            var one = new byte[1];
            while (header.Count < 4 || !header.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            {
                Assert.Equal(1, download.Receive(one));
                header.Add(one[0]);
            }
            Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString([.. header]));
            var chunk = new byte[1 << 16];
            long body = 0;
            // A megabyte of the file at a time, and a newer request for a file after each.
            while (body < largest.Length)
            {
                var before = body;
                while (body - before < 1 << 20 && body < largest.Length)
                {
                    var count = Read(download, chunk);
                    if (count == 0)
                        break;
                    body += count;
                }
                if (body == before || body == largest.Length)
                    break;
                waiting.Add(Asking(path, begun: true));
            }

            Assert.Equal(largest.Length, body);
        }
        finally
        {
            waiting.ForEach(socket => socket.Dispose());
        }

        // A connection that asks for the file; once its answer has begun, the file is held open.
        Socket Asking(string file, bool begun, int window = 4096)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = window,
            };
            socket.Connect(new IPEndPoint(IPAddress.Loopback, new Uri(Server.Address).Port));
            socket.Send(Encoding.ASCII.GetBytes($"GET /{file} HTTP/1.1\r\nHost: here\r\n\r\n"));
            if (begun)
                Assert.Equal(1, socket.Receive(new byte[1]));
            return socket;
        }

        static int Read(Socket socket, byte[] into)
        {
            try
            {
                return socket.Receive(into);
            }
            catch (SocketException)
            {
                return 0;
            }
        }
    }

    /// <summary>
    /// The links of all players together hold at most half of the process's budget of connections: past it, a player's
    /// chat login is refused, and the requests, a new guest's sign-in among them, still find room.
    /// </summary>
    [Fact]
    public void The_links_of_all_players_hold_at_most_half_of_the_budget_and_the_requests_find_room()
    {
        using var budget = new ConnectionBudget(openFiles: 40, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget });
        var players = Enumerable.Range(0, budget.Capacity).Select(_ => SignedIn()).ToList();
        var port = 0;
        foreach (var player in players)
            port = player.Ask<ChattingEnterResponseT>(new ChattingEnterRequestT()).Port;
        List<FramePeer> links = [];
        try
        {
            List<int> answers = [];
            foreach (var player in players)
            {
                links.Add(new FramePeer(port));
                answers.Add(links[^1].Ask<ChannelUserLoginResponseT>(ChatLogin(player.UserId, player)).ErrCode);
            }

            Assert.Equal([.. Enumerable.Repeat(0, budget.MostLinks)], answers[..budget.MostLinks]);
            Assert.All(answers[budget.MostLinks..], code => Assert.Equal(1, code));
            Stranger().Link(Guid.NewGuid().ToString("N"));
            Assert.Equal(200, players[^1].Send("GET", "weather/data/2.5/weather", []).Status);
        }
        finally
        {
            links.ForEach(link => link.Dispose());
        }
    }

    /// <summary>A boss that the player has found, whose raid room he may log in to.</summary>
    RaidCrushInfoT Found(Caller who)
    {
        Arrange(who, player => player.Account.Raid.CrushGauge = CrushRules.AppearValue);
        return Assert.Single(who.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
    }

    /// <summary>The largest of the hosted bundles.</summary>
    static FileInfo LargestBundle() =>
        new DirectoryInfo(Path.Combine(ContentFolder.Hosted, "assetbundles"))
            .EnumerateFiles()
            .MaxBy(file => file.Length)!;

    /// <summary>
    /// One guest's requests that each give him a coin, back to back on three times as many connections as the budget
    /// holds, each connection made anew when the budget has closed it to make room: the guest keeps a coin for every
    /// answer, and a request whose connection was closed before its answer came has given at most one, since one that
    /// waits for its turn is never begun and one under way is never closed; one told that it was never begun has given
    /// none.
    /// </summary>
    [Fact]
    public async Task A_request_closed_while_it_waits_for_its_turn_does_nothing_and_one_under_way_is_answered()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(Options with { Connections = budget, Cheats = true });
        var guest = Stranger();
        guest.Link(Guid.NewGuid().ToString("N"));
        var route = RouteTable.All.First(route => route.RequestType == typeof(CheatItemSoftCoinRequestT));
        var give = Wire.Pack(new CheatItemSoftCoinRequestT { UserId = guest.UserId, Amount = 1 });
        long Coins()
        {
            long coins = 0;
            Arrange(guest, player => coins = player.Balance(Currency.Gold));
            return coins;
        }
        var before = Coins();
        var (answered, cut, unbegun) = (0, 0, 0);
        var port = new Uri(Server.Address).Port;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            Enumerable
                .Range(0, budget.Capacity * 3)
                .Select(_ =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            while (watch.Elapsed < TimeSpan.FromSeconds(4))
                                try
                                {
                                    using var connection = new KeptAlive(port);
                                    while (watch.Elapsed < TimeSpan.FromSeconds(4))
                                    {
                                        var status = connection.Ask(route.Verb, route.Path, give, guest.Token!);
                                        // Never begun, and its connection closing.
                                        if (status == 503)
                                        {
                                            Interlocked.Increment(ref unbegun);
                                            break;
                                        }
                                        Assert.Equal(200, status);
                                        Interlocked.Increment(ref answered);
                                    }
                                }
                                catch (Exception closed) when (closed is IOException or SocketException)
                                {
                                    Interlocked.Increment(ref cut);
                                }
                        },
                        TaskCreationOptions.LongRunning
                    )
                )
        );

        Assert.True(cut + unbegun > 0, "The budget closed none of the guest's connections.");
        Assert.InRange(Coins() - before, answered, answered + cut);
    }

    /// <summary>
    /// Floods the server with 600 connections of the sender's requests, or as many as given, one after another on each,
    /// beside any silent floods of the ports given, until the budget is full of them (beside a crowd that reads
    /// nothing, until the server has closed its connections to make room twice the budget over), or until it shows what
    /// is given; then, for a few seconds (6 beside a crowd that reads nothing, whose answers fill the system's buffers
    /// within a second or two of each connection), another player's requests every tenth of
    /// a second on his kept-alive connection, on a new connection every third of a second, and a new player's first
    /// sign-in every second, all three at once, each of which must be answered. Each is made and sent at once on a thread of its own, as a game's own process
    /// would: the crowd's client shares this process's pool of threads, which it keeps so busy on a crowded machine
    /// that a connection made through it waited most of a second for its request to be sent, silent meanwhile, as a
    /// flood that sends nothing is.
    /// </summary>
    /// <param name="connections">How many connections the crowd holds.</param>
    /// <param name="silentTo">Ports to which 600 connections each, beside the crowd, send nothing, connecting anew once closed.</param>
    /// <param name="holding">
    /// What the budget shows once the flood holds, before the players are looked at and after, where it is not the
    /// budget full of the crowd's connections.
    /// </param>
    /// <param name="paused">
    /// How long the server's collector has stopped it in all, which is taken off a late request's time: none where the
    /// server shares the test's process.
    /// </param>
    static async Task KeepsNoOtherPlayerOut(
        string address,
        Func<ConnectionBudget.Counts> counts,
        Sender sender,
        int connections = 600,
        int[]? silentTo = null,
        Func<ConnectionBudget.Counts, bool>? holding = null,
        Func<TimeSpan>? paused = null
    )
    {
        var other = new Caller(address);
        other.Link(Guid.NewGuid().ToString("N"));
        var port = new Uri(address).Port;
        // Signed up before the player's connection is made, which would otherwise wait idle for as long as forty
        // sign-ups take on a busy machine, past the time that the server library keeps a connection alive.
        var guests = Enumerable
            .Range(0, sender == Sender.ManyGuests ? 40 : 1)
            .Select(_ =>
            {
                var guest = new Caller(address);
                guest.Link(Guid.NewGuid().ToString("N"));
                return guest;
            })
            .ToList();
        // The player's game has been playing on its connection before the crowd comes.
        var kept = new KeptAlive(port);
        Assert.Equal(200, kept.Counters(other));
        var rested = Stopwatch.StartNew();
        Func<HttpRequestMessage> RequestOf(int connection) =>
            sender switch
            {
                Sender.OneGuest or Sender.ManyGuests => () =>
                {
                    var asking = new HttpRequestMessage(new(CountersRoute.Verb), $"{address}/{CountersRoute.Path}")
                    {
                        Content = new ByteArrayContent(Wire.Pack(new WaitCountersRequestT())),
                    };
                    asking.Headers.TryAddWithoutValidation("Authorization", guests[connection % guests.Count].Token);
                    return asking;
                },
                _ => () => new HttpRequestMessage(HttpMethod.Get, $"{address}/weather/data/2.5/weather"),
            };
        var before = counts();
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable
            .Range(0, connections)
            .Select(connection =>
                sender == Sender.Unread
                    ? Unread(port, UnreadRequests, stop.Token)
                    : Crowd(RequestOf(connection), stop.Token)
            )
            .Concat((silentTo ?? []).SelectMany(to => Enumerable.Range(0, 600).Select(_ => Silent(to, stop.Token))))
            .ToList();
        List<string> failed = [];
        try
        {
            Holds(
                counts,
                holding
                    ?? (
                        held =>
                            held.Held == held.Capacity
                            && sender switch
                            {
                                Sender.OneGuest => held.MostOfOnePlayer > held.Capacity / 2,
                                Sender.NoPlayer => held.Nameless > held.Capacity / 2,
                                Sender.ManyGuests when silentTo is not null => held.Newcomers >= 16
                                    && held.UnderWay + held.Waiting > held.Capacity / 4,
                                Sender.ManyGuests => held.UnderWay + held.Waiting > held.Capacity / 2,
                                // Whether the server reads their requests or not; and it has closed so many of them to make
                                // room that the crowd has come back again and again, its answers unread: a crowd just come
                                // holds no turn yet, and one that the server has not read yet none at all.
                                _ => held.Nameless + held.Newcomers > held.Capacity / 2
                                    && held.Accepted >= before.Accepted + 2 * held.Capacity
                                    && held.Unread > 0,
                            }
                    ),
                holding is null ? "the budget full of the crowd's connections" : "the crowd's flood"
            );
            // The game's client lets a connection go once it has rested unused for 4 s, and opens a new one for its
            // next request: on a busy machine the flood takes longer to hold than the server keeps an idle connection
            // alive, and the player's would long have been let go.
            if (rested.Elapsed >= GameLetsIdleGo)
            {
                kept.Dispose();
                kept = new KeptAlive(port);
            }

            // Beside the crowd that reads nothing, in moments, and for long enough to meet each of its ways: its
            // answers that never went out once held every turn and thread of the server, and another player's
            // requests on his kept-alive connection waited over ten seconds each. On a crowded machine the times of a
            // server whose unread answers held their turns were no longer than its own, the crowd's connections closed
            // to make room giving them back: what the server did is told by its own counts, below.
            TimeSpan? within = sender == Sender.Unread ? TimeSpan.FromSeconds(5) : null;
            var span = TimeSpan.FromSeconds(sender == Sender.Unread ? 6 : 4);
            // Beside a crowd of many guests, a new connection's first request comes a moment after it is made, as a
            // game's does on a busy machine, well within the patience of a first request.
            var firstAfter = sender == Sender.ManyGuests ? TimeSpan.FromMilliseconds(50) : TimeSpan.Zero;
            // What the server did meanwhile, however fast the machine: beside the crowd that reads nothing, its
            // answers waiting unread and, of them, those that still held turns.
            var (mostUnread, mostUnreadTurns) = (0, 0);
            var looking = Every(
                span,
                TimeSpan.FromMilliseconds(50),
                () =>
                {
                    var now = counts();
                    (mostUnread, mostUnreadTurns) = (
                        Math.Max(mostUnread, now.Unread),
                        Math.Max(mostUnreadTurns, now.UnreadTurns)
                    );
                }
            );
            // Each at its own pace, on a thread of its own, so that one kept waiting keeps the others from none.
            await Task.WhenAll(
                looking,
                Every(
                    span,
                    TimeSpan.FromMilliseconds(100),
                    () =>
                        Try(
                            failed,
                            "a request on the player's kept-alive connection",
                            () => Assert.Equal(200, kept.Counters(other)),
                            within,
                            counts,
                            paused
                        )
                ),
                Every(
                    span,
                    TimeSpan.FromMilliseconds(300),
                    () =>
                        Try(
                            failed,
                            "a request on a new connection",
                            () =>
                            {
                                using var fresh = new KeptAlive(port);
                                Thread.Sleep(firstAfter);
                                Assert.Equal(200, fresh.Counters(other));
                            },
                            within,
                            counts,
                            paused
                        )
                ),
                Every(
                    span,
                    TimeSpan.FromSeconds(1),
                    () =>
                        Try(
                            failed,
                            "a new player's first sign-in",
                            () =>
                            {
                                using var fresh = new KeptAlive(port);
                                Thread.Sleep(firstAfter);
                                var signUp = new LoginSnsLinkRequest01T
                                {
                                    SnsType = SnsType.Guest,
                                    Token = Guid.NewGuid().ToString("N"),
                                };
                                Assert.Equal(
                                    200,
                                    fresh.Ask(SignUpRoute.Verb, SignUpRoute.Path, Wire.Pack(signUp), null)
                                );
                            },
                            within,
                            counts,
                            paused
                        )
                )
            );

            Holds(counts, holding ?? (held => held.Held == held.Capacity), "the flood still holding");
            if (sender == Sender.Unread)
            {
                Assert.True(
                    mostUnread > 0,
                    "None of the crowd's answers waited for its reader while the players went on."
                );
                Assert.True(
                    mostUnreadTurns == 0,
                    $"Answers that the crowd never read held {mostUnreadTurns} turns at once, of {mostUnread} waiting unread."
                );
            }
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
            kept.Dispose();
        }
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    /// <summary>How long the game's client keeps a connection that it has not used.</summary>
    static readonly TimeSpan GameLetsIdleGo = TimeSpan.FromSeconds(4);

    /// <summary>
    /// A request on its way whose connection is reset, as a budget that closes the wrong connection resets it, fails
    /// its test in the test's own words: which request it was, rather than the socket's error alone.
    /// </summary>
    [Fact]
    public void A_request_on_its_way_that_is_reset_says_which_it_was()
    {
        using var door = new TcpListener(IPAddress.Loopback, 0);
        door.Start();
        using var connection = new KeptAlive(((IPEndPoint)door.LocalEndpoint).Port);
        var player = new Caller($"http://{door.LocalEndpoint}") { Token = "token" };
        connection.Begins(player);
        using (var accepted = door.AcceptSocket())
            accepted.LingerState = new(true, 0);

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            connection.Ends(player, "the burst's request 3")
        );

        Assert.StartsWith("the burst's request 3 was not answered: ", failure.Message);
    }

    /// <summary>
    /// A server that a test runs in a process of its own ends with the test, however the test ends: once its process
    /// is disposed, and when the flood's set-up fails before the test has it, here at a chat that takes no links.
    /// Left running, a failed test's server went on beside every later test, flooded or not, until the machine stopped.
    /// </summary>
    [Fact]
    public async Task A_server_that_a_test_runs_in_a_process_of_its_own_ends_with_the_test_however_it_ends()
    {
        using var data = new TemporaryFolder();
        (int Id, DateTime StartedAt) disposed;
        using (var process = ServerProcess.Start(data.Path))
        {
            await ServerProcess.AddressOf(process);
            disposed = (process.Id, process.StartTime);
        }
        var noLinks = $"Connections.LinksShare={ConnectionBudget.CapacityFor(OpenFiles) + 1}";
        var startedBefore = ServerProcess.Started.Count;
        Assert.ThrowsAny<Exception>(() => new Played(OpenFiles, noLinks));
        var failedSetUp = Assert.Single(
            ServerProcess.Started.Skip(startedBefore),
            server => server.Arguments.Contains(noLinks)
        );

        List<string> running = [];
        foreach (
            var (server, what) in new[]
            {
                (disposed, "disposed"),
                ((failedSetUp.Id, failedSetUp.StartedAt), "whose set-up failed"),
            }
        )
            if (Running(server.Id, server.StartedAt) is { } left)
                using (left)
                {
                    running.Add($"The server {what} still runs.");
                    left.Kill();
                }
        Assert.True(running.Count == 0, string.Join("\n", running));
    }

    /// <summary>
    /// The server's process while it runs, and has not only ended unreaped; none once it has ended, though the system
    /// has since given its number to another program, as a busy machine soon does.
    /// </summary>
    static Process? Running(int id, DateTime startedAt)
    {
        Process? process = null;
        try
        {
            process = Process.GetProcessById(id);
            if (!process.HasExited && process.StartTime == startedAt)
                return process;
        }
        catch (Exception ended) when (ended is ArgumentException or InvalidOperationException)
        {
            // Ended, or ended while it was looked at.
        }
        process?.Dispose();
        return null;
    }

    /// <summary>
    /// One connection of a player's game, kept alive between his requests, as the game's own: a request on it fails
    /// when the server has closed it meanwhile, where a client that connects anew would hide that.
    /// </summary>
    internal sealed class KeptAlive : IDisposable
    {
        readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)InTime.TotalMilliseconds,
        };
        readonly byte[] answer = new byte[64 << 10];

        public KeptAlive(int port) => socket.Connect(new IPEndPoint(IPAddress.Loopback, port));

        /// <summary>Sends the request, of the player whose session the token is or of none, and reads its answer whole: its status.</summary>
        public int Ask(string verb, string path, byte[] body, string? token)
        {
            socket.Send(Request(verb, path, body, token));
            return Answer();
        }

        static byte[] Request(string verb, string path, byte[] body, string? token)
        {
            var head =
                $"{verb} /{path} HTTP/1.1\r\nHost: here\r\n{(token is null ? "" : $"Authorization: {token}\r\n")}"
                + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {body.Length}\r\n\r\n";
            return [.. Encoding.ASCII.GetBytes(head), .. body];
        }

        /// <summary>
        /// Sends the player's lobby counts' request but for its headers' last line break, as a request on its way that
        /// the server has not read yet; <see cref="Ends"/> sends the rest.
        /// </summary>
        public void Begins(Caller player) => socket.Send(CountersOf(player)[..^(RestOfHead.Length + BodyOfCounters)]);

        /// <summary>
        /// The rest of the request begun, and its answer read whole; fails, saying which request it was and what came
        /// in place of an answer, unless it is answered 200.
        /// </summary>
        public void Ends(Caller player, string request)
        {
            int status;
            try
            {
                socket.Send(CountersOf(player)[^(RestOfHead.Length + BodyOfCounters)..]);
                status = Answer();
            }
            catch (Exception cause) when (cause is SocketException or IOException)
            {
                throw new Xunit.Sdk.XunitException($"{request} was not answered: {cause.Message}");
            }
            Assert.True(status == 200, $"{request} was answered {status}");
        }

        static byte[] CountersOf(Caller player) =>
            Request(CountersRoute.Verb, CountersRoute.Path, Wire.Pack(new WaitCountersRequestT()), player.Token!);

        static readonly byte[] RestOfHead = "\r\n"u8.ToArray();
        static readonly int BodyOfCounters = Wire.Pack(new WaitCountersRequestT()).Length;

        /// <summary>
        /// Reads an answer whole without sending anything more, as one to the request begun (<see cref="Begins"/>): its
        /// status line and headers.
        /// </summary>
        public string Told()
        {
            Answer();
            return Head;
        }

        /// <summary>The status line and headers of the last answer read.</summary>
        public string Head { get; private set; } = "";

        /// <summary>
        /// Whether the last answer said that the server closes the connection after it: the game's client asks again
        /// on a new one.
        /// </summary>
        public bool Closes => System.Text.RegularExpressions.Regex.IsMatch(Head, @"(?im)^connection:\s*close\s*$");

        int Answer()
        {
            var (got, end) = (0, -1);
            while (end < 0)
            {
                got += Receive(got);
                end = answer.AsSpan(0, got).IndexOf("\r\n\r\n"u8);
            }
            var headers = Head = Encoding.ASCII.GetString(answer, 0, end);
            var length = System.Text.RegularExpressions.Regex.Match(headers, @"(?im)^content-length:\s*(\d+)");
            if (length.Success)
                while (got < end + 4 + int.Parse(length.Groups[1].Value))
                    got += Receive(got);
            // A refusal, its length untold: in pieces up to the empty one.
            else if (System.Text.RegularExpressions.Regex.IsMatch(headers, @"(?im)^transfer-encoding:\s*chunked"))
                while (!answer.AsSpan(end, got - end).EndsWith("\r\n0\r\n\r\n"u8))
                    got += Receive(got);
            else
                Assert.Fail($"An answer without a length: {headers}");
            return int.Parse(headers.Split(' ')[1]);
        }

        /// <summary>The player's lobby counts, as the game asks for them between other requests: the answer's status.</summary>
        public int Counters(Caller player) =>
            Ask(CountersRoute.Verb, CountersRoute.Path, Wire.Pack(new WaitCountersRequestT()), player.Token!);

        int Receive(int from) =>
            socket.Receive(answer, from, answer.Length - from, SocketFlags.None) is > 0 and var count
                ? count
                : throw new IOException("The server closed the connection.");

        public void Dispose() => socket.Dispose();
    }

    static readonly Routing.Route CountersRoute = RouteTable.All.First(route =>
        route.RequestType == typeof(WaitCountersRequestT)
    );

    static readonly Routing.Route SignUpRoute = RouteTable.All.First(route =>
        route.RequestType == typeof(LoginSnsLinkRequest01T)
    );

    /// <summary>A client of its own, which keeps its connection alive between requests.</summary>
    static HttpClient Kept() =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 }) { Timeout = InTime };

    static void Try(
        List<string> failed,
        string what,
        Action request,
        TimeSpan? within = null,
        Func<ConnectionBudget.Counts>? counts = null,
        Func<TimeSpan>? paused = null
    )
    {
        try
        {
            var (asked, stoppedBefore) = (counts?.Invoke(), paused?.Invoke());
            var watch = Stopwatch.StartNew();
            var answered = Task.Factory.StartNew(request, TaskCreationOptions.LongRunning);
            var bound = within ?? InTime;
            if (answered.Wait(bound) && watch.Elapsed < bound)
                return;
            // Late, less the time that the server's collector stopped it meanwhile, which on a crowded machine was
            // most of it (10.5 s of 14.2, 12.0 of 15.2): the whole server stood still, whatever it was doing. The
            // server tells its pauses every tenth of a second, so the count is read once it has told since.
            if (paused is not null && answered.Wait(InTime))
            {
                var took = watch.Elapsed;
                Thread.Sleep(300);
                if (took - (paused() - stoppedBefore!.Value) < bound)
                    return;
            }
            // Waited for before the next is sent, so that two requests never share a kept-alive connection; and told
            // with what the budget held as it waited and once it came, which say whether the server kept it waiting
            // (the player's share, his connection closed or an answer still to make) or the machine did.
            var waiting = counts?.Invoke();
            var late = answered.Wait(InTime) ? $"answered after {watch.Elapsed.TotalSeconds:F1} s" : "not answered";
            var over = counts?.Invoke();
            // The server's own time for the players' requests answered meanwhile, and how long its collector stopped it.
            var inServer =
                (asked, over) is ({ } first, { } last) && last.AnsweredOfPlayers > first.AnsweredOfPlayers
                    ? $"; the players' requests answered meanwhile took {(last.AnsweringOfPlayers - first.AnsweringOfPlayers) / 1e6 / (last.AnsweredOfPlayers - first.AnsweredOfPlayers):F2} s each in the server"
                    : "";
            var stopped = paused is not null
                ? $"; its collector stopped the server {(paused() - stoppedBefore!.Value).TotalSeconds:F2} s meanwhile"
                : "";
            lock (failed)
                failed.Add(
                    $"{what} was not answered in time ({late}){inServer}{stopped}"
                        + (waiting is { } held ? $"; the budget as it waited: {held}; once over: {over}" : "")
                );
        }
        catch (AggregateException failure)
        {
            lock (failed)
                failed.Add($"{what} failed: {failure.InnerException?.Message}");
        }
    }

    /// <summary>The action over and over for the span, a pause after each, on a thread of its own.</summary>
    static Task Every(TimeSpan span, TimeSpan pause, Action action) =>
        Task.Factory.StartNew(
            () =>
            {
                var watch = Stopwatch.StartNew();
                while (watch.Elapsed < span)
                {
                    action();
                    Thread.Sleep(pause);
                }
            },
            TaskCreationOptions.LongRunning
        );

    /// <summary>One connection of a crowd: a request as soon as the last is answered, or once it has rested, and a new connection when the server closes it.</summary>
    /// <param name="pause">How long the connection rests idle after each answer.</param>
    internal static async Task Crowd(Func<HttpRequestMessage> request, CancellationToken stop, TimeSpan pause = default)
    {
        using var client = Kept();
        await Floods.Again(
            async stop =>
            {
                using var asking = request();
                using var answer = await client.SendAsync(asking, stop);
                await answer.Content.CopyToAsync(Stream.Null, stop);
                if (pause > TimeSpan.Zero)
                    await Task.Delay(pause, stop);
            },
            stop
        );
    }

    /// <summary>
    /// One connection of a crowd that reads nothing: its requests at once into a small receive buffer, such as
    /// <see cref="UnreadRequests"/>, none of their answers read, and a new connection when the server closes it.
    /// </summary>
    internal static async Task Unread(int port, byte[] requests, CancellationToken stop)
    {
        await Task.Yield();
        await Floods.Again(
            async stop =>
            {
                using var unread = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                await unread.ConnectAsync(IPAddress.Loopback, port, stop);
                await unread.SendAsync(requests, SocketFlags.None, stop);
                while (Established(unread))
                    await Task.Delay(100, stop);
            },
            stop
        );
    }

    /// <summary>One connection of a flood that sends nothing, and a new connection when the server closes it.</summary>
    static async Task Silent(int port, CancellationToken stop)
    {
        await Task.Yield();
        var heard = new byte[256];
        await Floods.Again(
            async stop =>
            {
                using var silent = new Socket(SocketType.Stream, ProtocolType.Tcp);
                await silent.ConnectAsync(IPAddress.Loopback, port, stop);
                while (await silent.ReceiveAsync(heard, SocketFlags.None, stop) > 0) { }
            },
            stop
        );
    }

    /// <summary>
    /// The server information of a version 6,000 letters long, which its answer gives back: 2,000 of them fill the
    /// system's buffers many times over, where as many weather answers, of a few hundred bytes, all fit in them.
    /// </summary>
    static readonly byte[] UnreadRequests = Enumerable
        .Repeat(
            Encoding.ASCII.GetBytes($"GET /a/b/a-b-{new string('v', 6_000)}.json HTTP/1.1\r\nHost: here\r\n\r\n"),
            2_000
        )
        .SelectMany(request => request)
        .ToArray();

    /// <summary>Whether the server has neither closed the connection nor reset it, as the system's TCP_INFO tells.</summary>
    static bool Established(Socket socket)
    {
        Span<byte> info = stackalloc byte[8];
        return !socket.Poll(0, SelectMode.SelectError) && socket.GetRawSocketOption(6, 11, info) > 0 && info[0] == 1;
    }

    /// <summary>Waits until the server's budget shows the flood holding, and fails with what it shows otherwise.</summary>
    static void Holds(Func<ConnectionBudget.Counts> counts, Func<ConnectionBudget.Counts, bool> holding, string what) =>
        FloodHolds(counts, holding, $"The flood never held, {what}", InTime);

    /// <summary>
    /// Waits until the budget's counts show the flood holding, for as long as a busy machine keeps it coming: it fails
    /// once the counts have not moved for <paramref name="still"/>, or the flood has come for ten minutes.
    /// </summary>
    internal static void FloodHolds(
        Func<ConnectionBudget.Counts> counts,
        Func<ConnectionBudget.Counts, bool> holding,
        string failure,
        TimeSpan still
    )
    {
        var (watch, moved) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        var last = counts();
        while (!holding(last))
        {
            if (moved.Elapsed > still || watch.Elapsed > TimeSpan.FromMinutes(10))
                Assert.Fail($"{failure}: {last}, for {watch.Elapsed.TotalSeconds:F0} s");
            Thread.Sleep(50);
            var now = counts();
            if (now != last)
                moved.Restart();
            last = now;
        }
    }

    static FramePeer ChatOf(Caller player, int port)
    {
        var peer = new FramePeer(port);
        Assert.Equal(0, peer.Ask<ChannelUserLoginResponseT>(ChatLogin(player.UserId, player)).ErrCode);
        return peer;
    }

    static ChannelUserLoginRequestT ChatLogin(ulong userId, Caller session) =>
        new()
        {
            Packet = Head(PacketDefine.ChannelUserLoginRequest),
            UserUID = userId,
            UserToken = session.Token,
        };

    static RaidLoginRequestT RoomLogin(ulong userId, Caller session) => RoomLogin(userId, session.Token);

    static RaidLoginRequestT RoomLogin(ulong userId, string? token) =>
        new()
        {
            Packet = Head(PacketDefine.RaidLoginRequest),
            UserUID = userId,
            UserToken = token,
        };

    static ChannelUserChattingRequestT Line(string text) =>
        new() { Packet = Head(PacketDefine.ChannelUserChattingRequest), UserChat = text };

    static byte[] Frame(IMessage message) => SocketFrame.Build(PacketType.PacketForBufferReq, Wire.Pack(message));

    /// <summary>Every fourth connection sends half a frame header, every fourth after it a login that names no session.</summary>
    static byte[] HalfHeaderOrLogin(int i, byte[] login) =>
        (i % 4) switch
        {
            0 => [0xD1, 0x07, 0x20],
            1 => login,
            _ => [],
        };

    /// <summary>
    /// The connections that could be made, a few at a time, each having sent what <paramref name="sends"/> gives, those
    /// that the server closed as they were made among them. They are made on threads of their own, each connection and
    /// its bytes at once, and waited for on the caller's, so that a flood is made in moments and looked at once made,
    /// whatever keeps the pool's threads busy, the other tests among them: one still being made once the server closes
    /// its first connections as silent never fills the budget.
    /// </summary>
    static List<Socket> Connect(int port, int count, Func<int, byte[]> sends, int? receiveBuffer = null)
    {
        const int Threads = 4;
        var made = new Socket?[count];
        var threads = Enumerable
            .Range(0, Threads)
            .Select(first => new Thread(() =>
            {
                for (var i = first; i < count; i += Threads)
                    made[i] = Connected(port, sends(i), receiveBuffer);
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. made.OfType<Socket>()];
    }

    /// <summary>A connection made and the bytes sent on it, or none when it could not be made.</summary>
    static Socket? Connected(int port, byte[] bytes, int? receiveBuffer)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (receiveBuffer is { } size)
            socket.ReceiveBufferSize = size;
        try
        {
            socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
        }
        // Taken in, and closed already to make room for newer ones.
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
        {
            return socket;
        }
        catch (SocketException failed)
        {
            Failures.Add(failed.SocketErrorCode.ToString());
            socket.Dispose();
            return null;
        }
        try
        {
            if (bytes.Length > 0)
                socket.Send(bytes);
        }
        // The server may have closed it already, to make room for newer ones.
        catch (SocketException) { }
        return socket;
    }

    /// <summary>
    /// The links, logged in a hundred at once, each with the login as it opens: every login is answered, accepted, or
    /// its connection ended in favour of a newer one before its answer went out.
    /// </summary>
    static async Task<List<Socket>> LogIn(int port, int count, byte[] login)
    {
        List<Socket> links = [];
        for (var from = 0; from < count; from += 100)
        {
            var batch = Connect(port, Math.Min(100, count - from), _ => login);
            Assert.Equal(Math.Min(100, count - from), batch.Count);
            links.AddRange(batch);
            var answers = await Task.WhenAll(batch.Select(LoginAnswer));
            Assert.All(answers, answer => Assert.True(answer is 0 or null, $"A login answered {answer}"));
        }
        return links;
    }

    /// <summary>The code of the login's answer, or none when the server ends the connection first.</summary>
    static async Task<int?> LoginAnswer(Socket link)
    {
        using var patience = new CancellationTokenSource(InTime);
        var head = new byte[ClientCommon.HeaderSize];
        try
        {
            while (true)
            {
                await ReadExactly(link, head, patience.Token);
                var header = SocketFrame.ReadHeader(head);
                var body = new byte[header.Length - head.Length];
                await ReadExactly(link, body, patience.Token);
                if (header.Type != PacketType.PacketForBufferAck)
                    continue;
                return (PacketDefine)Wire.Unpack<PacketBaseRequestT>(body)!.Packet.PID switch
                {
                    PacketDefine.ChannelUserLoginResponse => Wire.Unpack<ChannelUserLoginResponseT>(body)!.ErrCode,
                    PacketDefine.RaidLoginResponse => Wire.Unpack<RaidLoginResponseT>(body)!.ErrCode,
                    var other => throw new InvalidOperationException($"{other} came before the login's answer"),
                };
            }
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static async Task ReadExactly(Socket link, byte[] into, CancellationToken patience)
    {
        using var stream = new NetworkStream(link, ownsSocket: false);
        await stream.ReadExactlyAsync(into, patience);
    }

    /// <summary>How many of the connections the server has not closed within the time, all of them read at once.</summary>
    static async Task<int> StillOpen(List<Socket> connections, TimeSpan within)
    {
        using var patience = new CancellationTokenSource(within);
        var open = await Task.WhenAll(
            connections.Select(async socket =>
            {
                var buffer = new byte[256];
                try
                {
                    while (await socket.ReceiveAsync(buffer, patience.Token) > 0) { }
                    return false;
                }
                catch (OperationCanceledException)
                {
                    return true;
                }
                catch (SocketException)
                {
                    return false;
                }
            })
        );
        return open.Count(still => still);
    }

    /// <summary>Whether the request is answered in time, on a thread of its own, as a client's would be.</summary>
    static bool Answered(Action request) => Answered(request, InTime);

    static bool Answered(Action request, TimeSpan within)
    {
        var watch = Stopwatch.StartNew();
        var answered = Task.Factory.StartNew(request, TaskCreationOptions.LongRunning);
        return answered.Wait(within) && watch.Elapsed < within;
    }
}
