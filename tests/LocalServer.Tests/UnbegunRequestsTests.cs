using System.Net.Sockets;
using Quillane.Engine;
using Quillane.Engine.Web;
using Quillane.LocalServer.Hosting;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;
using KeptAlive = Quillane.LocalServer.Tests.ConnectionBudgetTests.KeptAlive;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The game's requests that wait for their turns when the server, full, must close connections to make room for a
/// crowd: told that they were never begun, the game sends them again, and the player meets nothing.
/// </summary>
[Collection(ClientCollection.Name)]
public class UnbegunRequestsTests : ServerTest
{
    static readonly TimeSpan InTime = TimeSpan.FromSeconds(30);

    static readonly Routing.Route CountersRoute = RouteTable.All.First(route =>
        route.RequestType == typeof(WaitCountersRequestT)
    );

    /// <summary>
    /// Through the server's port, the game's own client sends a burst of six requests while its account is busy: four
    /// hold the player's turns and two wait for theirs. A crowd spread over many guests, each two beyond his turns,
    /// past the part spared together, then comes all at once on idle connections, other players filling the rest of
    /// the budget: the first connections closed to make room are the game's two that wait, as the player's beyond his
    /// turns longest, or who holds the most. The budget's clock stands still, so that nobody holds beyond his turns for
    /// long however slowly a busy machine sets the crowd up. Each of the six is answered once the account is free. Cut
    /// off with their connections, the two were lost: the game never sends a request with a body twice, and the
    /// player met "Something went wrong." The same where the two are long and wait for room for their bodies, which
    /// a long body of another's holds: no route has run for them either, and none will until they hold their turns.
    /// </summary>
    [Theory]
    [InlineData(Wait.ForTheirTurns)]
    [InlineData(Wait.ForRoomForTheirBodies)]
    public void A_games_requests_that_wait_are_answered_beside_a_crowd_that_comes_all_at_once(Wait wait)
    {
        using var budget = Unhurried(openFiles: 1024);
        // Room for one long body at a time, which keeps it as long as the test goes on.
        var http = ServerLimits.Default.Http with
        {
            MostBodyBytesAhead = ServerLimits.Default.Http.MostBodyBytes,
            MostBodyBytesAheadOfOne = ServerLimits.Default.Http.MostBodyBytes,
            MostNamelessBodyBytesAhead = ServerLimits.Default.Http.MostBodyBytes,
            BodyPatience = TimeSpan.FromMinutes(10),
            BodyPatienceWhileOthersWait = TimeSpan.FromMinutes(10),
            MostBodyTimeWhileOthersWait = TimeSpan.FromMinutes(10),
            BodyRatePatience = TimeSpan.FromMinutes(10),
        };
        Restart(
            Options with
            {
                Connections = budget,
                Limits = ServerLimits.Default.WithUnpacedSignUps() with { Http = http },
            }
        );
        using var host = new HeadlessHost();
        var turns = budget.Limits.TurnsPerPlayer;
        var port = new Uri(Server.Address).Port;
        var player = SignedIn();
        // The crowd and the others pass the budget by some ten connections.
        var guests = budget.MostSpared / 2 + 8;
        var others = (budget.Capacity - (turns + 2) * (guests + 1)) / turns + 3;
        List<Caller> signedUp = [];
        using (var signing = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 }))
            for (var i = 0; i < guests + others; i++)
            {
                var caller = new Caller(Server.Address) { Client = signing };
                caller.Link(Guid.NewGuid().ToString("N"));
                signedUp.Add(caller);
            }
        List<KeptAlive> connections = [];
        bool Held(Caller of)
        {
            var connection = new KeptAlive(port);
            connections.Add(connection);
            try
            {
                return connection.Counters(of) == 200;
            }
            catch (Exception closed) when (closed is IOException or SocketException)
            {
                return false;
            }
        }
        var counters = Wire.Pack(new WaitCountersRequestT());
        // Longer than a connection reads ahead: read into the server's memory, it waits for room.
        byte[] longCounters = [.. counters, .. new byte[http.MostReadAheadBytes + 4096]];
        WebRequest Asked(bool longer = false) =>
            new WebRequest(
                $"{Server.Address.TrimEnd('/')}/{CountersRoute.Path}",
                CountersRoute.Verb,
                longer ? longCounters : counters
            )
            {
                Headers = { ["Content-Type"] = Wire.ContentType, ["Authorization"] = player.Token! },
            }.Send();
        // A long body of another's that holds all the room, a few bytes of it come.
        using var holding = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var free = new ManualResetEventSlim();
        using var accountHeld = new ManualResetEventSlim();
        Thread? busy = null;
        try
        {
            // Other players within their turns, then the game's kept-alive connection.
            foreach (var other in signedUp[guests..])
                for (var i = 0; i < turns; i++)
                    Assert.True(Held(other));
            Holds(
                budget,
                held => held.Newcomers == 0 && held.Held <= connections.Count + 1,
                "the others in, the sign-ups' connection gone"
            );
            var first = Asked();
            Assert.True(host.RunUntil(() => first.IsDone, 60) && first.Status == 200, first.Error);

            // The account busy, the burst: four under way, two waiting for their turns.
            busy = new Thread(() =>
                Server.World.Transact(
                    player.Token,
                    visit =>
                    {
                        accountHeld.Set();
                        free.Wait();
                        return visit.Caller is not null;
                    }
                )
            )
            {
                IsBackground = true,
            };
            busy.Start();
            Assert.True(accountHeld.Wait(InTime), "The account was never held");
            if (wait == Wait.ForRoomForTheirBodies)
            {
                holding.Connect(IPAddress.Loopback, port);
                holding.Send(
                    System.Text.Encoding.ASCII.GetBytes(
                        $"{CountersRoute.Verb} /{CountersRoute.Path} HTTP/1.1\r\nHost: here\r\n"
                            + $"Content-Type: {Wire.ContentType}\r\nContent-Length: {http.MostBodyBytes - 100}\r\n\r\n"
                            + "few"
                    )
                );
                Holds(budget, held => held.Nameless == 1, "the long body that holds the room read");
                // Its headers read, it has the room within moments, on the same thread.
                Thread.Sleep(200);
            }
            var burst = Enumerable
                .Range(0, turns + 2)
                .Select(i => Asked(longer: wait == Wait.ForRoomForTheirBodies && i >= turns))
                .ToList();
            Holds(
                budget,
                held =>
                    held.UnderWay == turns
                    && held.MostOfOnePlayer == turns + 2
                    && held.Waiting == (wait == Wait.ForTheirTurns ? 2 : 0),
                "the burst's requests read"
            );

            // The crowd all at once, past the budget.
            var before = budget.Count().Accepted;
            foreach (var guest in signedUp[..guests])
                for (var i = 0; i < turns + 2; i++)
                    Held(guest);
            Assert.True(
                budget.Count().Accepted - before + connections.Count > budget.Capacity,
                "The crowd never passed the budget"
            );
            Holds(
                budget,
                held => held.Held == held.Capacity && held.Waiting == 0,
                "the crowd in, the burst's waiting ones closed"
            );

            // The room given back, then the account.
            holding.Dispose();
            free.Set();
            Assert.True(host.RunUntil(() => burst.All(request => request.IsDone), 60), "The burst never ended");
            var failed = burst.Where(request => request.Status != 200).ToList();
            Assert.True(
                failed.Count == 0,
                $"{failed.Count} of the burst's {burst.Count} failed: "
                    + string.Join(", ", failed.Select(request => $"{request.Failure} {request.Status} {request.Error}"))
            );
            Assert.Equal(2, burst.Count(request => request.SentAgain));
        }
        finally
        {
            free.Set();
            busy?.Join(InTime);
            connections.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>
    /// A request on its way on a connection kept alive between two requests, its first bytes come and the rest not yet,
    /// as the server, full of the player's own connections, closes that one to make room: the server has read nothing
    /// of the request into any state, and says so as it does of one that waited for its turn, so that the game sends
    /// it again. Closed bare, the connection was reset under the request, which the game never sends twice.
    /// </summary>
    [Fact]
    public void A_request_on_its_way_on_a_kept_alive_connection_closed_to_make_room_is_told_it_was_never_begun()
    {
        using var budget = Unhurried(openFiles: 1024);
        var port = RestartedOn(budget);
        var player = SignedIn();
        List<KeptAlive> connections = [];
        KeptAlive Held()
        {
            var connection = new KeptAlive(port);
            connections.Add(connection);
            Assert.Equal(200, connection.Counters(player));
            return connection;
        }
        try
        {
            // Answered twice, between two requests longest: the first of the player's closed to make room. Its
            // request begins once the budget is full, well within the server's patience for its headers.
            var kept = Held();
            Assert.Equal(200, kept.Counters(player));
            while (budget.Held < budget.Capacity)
                Held();
            kept.Begins(player);
            Held();

            var told = kept.Told();
            Assert.StartsWith("HTTP/1.1 503", told);
            Assert.Matches(@"(?im)^Not-Begun:\s*1\s*$", told);
            Assert.Matches(@"(?im)^Connection:\s*close\s*$", told);
        }
        finally
        {
            connections.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>
    /// A new player's download fetches one hosted file after another on a connection kept alive, naming no player, as
    /// a crowd that names none either fills the budget with long bodies still coming, and pushes past it: the crowd's
    /// bodies make room, told that they were never begun, and the download's connection is kept for its next file.
    /// Closed to make room as the connection between two requests longest, it was reset under the next request as it
    /// went out, and the download failed.
    /// </summary>
    [Fact]
    public void A_crowd_of_long_bodies_makes_room_of_its_own_and_never_of_a_downloads_kept_alive_connection()
    {
        using var budget = Unhurried(openFiles: 256);
        var port = RestartedOn(budget);
        var bundle = Bundles.Where(file => file.Length < 32 << 10).MinBy(file => file.Name)!;
        var path = $"files/assetbundles/{bundle.Name}";
        var lockRoute = RouteTable.All.First(route => route.RequestType == typeof(LockCharacterRequestT));
        var head = System.Text.Encoding.ASCII.GetBytes(
            $"{lockRoute.Verb} /{lockRoute.Path} HTTP/1.1\r\nHost: here\r\nContent-Length: 60000\r\n\r\n"
        );
        byte[] partOfBody = [.. head, .. new byte[1000]];
        List<Socket> crowd = [];
        Socket Comes()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            crowd.Add(socket);
            socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
            socket.Send(partOfBody);
            return socket;
        }
        using var download = new KeptAlive(port);
        try
        {
            Assert.Equal(200, download.Ask("GET", path, [], null));
            Assert.Equal(200, download.Ask("GET", path, [], null));
            while (budget.Held < budget.Capacity)
                Comes();
            Holds(budget, held => held.Newcomers == 0, "every long body's headers read");
            for (var more = 0; more < 8; more++)
                Comes();
            Holds(budget, held => held.Newcomers == 0 && held.Held == held.Capacity, "the crowd past the budget");

            Assert.Equal(200, download.Ask("GET", path, [], null));
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// A new player's download, read slowly on a busy machine, has a bundle answered once it is all in the system's
    /// buffers, most of it unsent, when a crowd that names no player pushes past the budget, every connection of it
    /// answered once and resting after the download's: the crowd's make room, and the bundle comes whole. Closed to
    /// make room as the connection between two requests answered longest ago, the download's lost what the system
    /// held unsent, and its reader met a reset under the bundle's body, which the game never asks for again. The same
    /// where the crowd asks for a small file on each connection, its answers marked as a download's are: the download's
    /// bundle still going out, answered before the crowd's files, was closed first among those.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_downloads_bundle_still_going_out_between_two_requests_comes_whole_beside_a_crowd_that_pushes_past_the_budget(
        bool files
    )
    {
        using var budget = Unhurried(32);
        var port = RestartedOn(budget);
        var bundles = Bundles.OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        var small = bundles.First(file => file.Length < 8 << 10);
        // More than the reader's small buffer holds, and within what the system takes on the server's side however
        // pressed it is for memory, so that the answer is made whole with some of it unsent.
        var large = bundles.First(file => file.Length is > 12 << 10 and < 16 << 10);
        using var download = Download(port, receiveBuffer: 4096);
        Assert.Equal(small.Length, Fetched(download, small.Name));

        ComesWholeBesideACrowd(budget, port, download, large, files ? $"files/assetbundles/{small.Name}" : null);
    }

    [Fact]
    public void A_downloads_bundle_sent_whole_and_not_yet_come_to_its_reader_comes_whole_beside_a_crowd_that_pushes_past_the_budget()
    {
        using var budget = Unhurried(32);
        var port = RestartedOn(budget);
        var bundles = Bundles.OrderBy(file => file.Length).ToList();
        var warming = bundles.Last(file => file.Length < 400 << 10);
        // More than one piece of the file, so that it comes in two writes, and less than the system sends at once on
        // the server's side once the connection has carried a few such.
        var large = bundles.First(file => file.Length > ServerLimits.Default.Http.FilePieceBytes + (4 << 10));
        using var download = Download(port, receiveBuffer: 1 << 20);
        for (var warm = 0; warm < 4; warm++)
            Assert.Equal(warming.Length, Fetched(download, warming.Name));
        // The reader's system, its buffer now small, keeps the answer's first write and drops the second, which the
        // server's system has sent and holds until it is taken, nothing of it left unsent: as a reader's system under
        // pressure for memory does with what comes beyond what it may hold.
        download.ReceiveBufferSize = 4096;

        ComesWholeBesideACrowd(budget, port, download, large);
    }

    /// <summary>
    /// A new player's download rests between two files, the game storing the last, while a crowd that names no player
    /// asks again as soon as it is answered: each of its connections answered after the download's, on its first
    /// request or on a later one, when newcomers push past the budget. The crowd makes room of its own and the
    /// download's next file comes. Closed to make room as the connection answered longest ago, the download's was
    /// reset under its next request, or told that it was never begun, and the download failed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_downloads_connection_between_two_files_is_kept_beside_a_crowd_that_asks_again_at_once(int asked)
    {
        using var budget = Unhurried(32);
        var port = RestartedOn(budget);
        var small = Bundles.OrderBy(file => file.Name, StringComparer.Ordinal).First(file => file.Length < 8 << 10);
        using var download = Download(port);
        Assert.Equal(small.Length, Fetched(download, small.Name));
        Assert.Equal(small.Length, Fetched(download, small.Name));
        // Its reader acknowledges the file at once rather than some milliseconds later, as a reader's system may:
        // until then the file counts as still going out, and the download's connection was spared by that alone
        // whenever the crowd came within those milliseconds.
        AcknowledgedAtOnce(download);
        Holds(budget, held => held.Resting == 1 && held.Sent == 0, "the download between two files");

        PastTheBudget(
            budget,
            port,
            "weather/data/2.5/weather",
            asked,
            () => Assert.Equal(small.Length, Fetched(download, small.Name))
        );
    }

    static IEnumerable<FileInfo> Bundles =>
        new DirectoryInfo(Path.Combine(Quillane.Engine.Assets.ContentFolder.Hosted, "assetbundles")).EnumerateFiles();

    /// <summary>A download's connection to the port, which reads into a buffer of the size given, or the system's.</summary>
    static Socket Download(int port, int? receiveBuffer = null)
    {
        var download = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)InTime.TotalMilliseconds,
        };
        if (receiveBuffer is { } size)
            download.ReceiveBufferSize = size;
        download.Connect(new IPEndPoint(IPAddress.Loopback, port));
        return download;
    }

    /// <summary>
    /// Asks for the bundle on the download's connection, and once it is answered and rests unread, pushes a crowd that
    /// names no player past the budget beside it, each of its connections asking the path given, or the weather: the
    /// bundle comes whole.
    /// </summary>
    static void ComesWholeBesideACrowd(
        ConnectionBudget budget,
        int port,
        Socket download,
        FileInfo bundle,
        string? crowdAsks = null
    )
    {
        download.Send(FileRequest(bundle.Name));
        Assert.True(download.Poll((int)(InTime.TotalMilliseconds * 1000), SelectMode.SelectRead), "No answer began.");
        Holds(budget, held => held.Resting == 1 && held.Sent == 0, "the bundle answered, unread");
        PastTheBudget(
            budget,
            port,
            crowdAsks ?? "weather/feed/here",
            1,
            () => Assert.Equal(bundle.Length, Read(download))
        );
    }

    /// <summary>
    /// Fills the budget beside one connection resting after its answer with a crowd that names no player, each of its
    /// connections answered so many times on the path given and resting after it, then pushes eight newcomers past the
    /// budget, and runs <paramref name="then"/> while they wait.
    /// </summary>
    static void PastTheBudget(ConnectionBudget budget, int port, string path, int asked, Action then)
    {
        List<KeptAlive> crowd = [];
        List<Socket> newcomers = [];
        try
        {
            // A file sent holds a place of its own beside its connection's while it goes out.
            while (budget.Held < budget.Capacity - (path.StartsWith("files/", StringComparison.Ordinal) ? 1 : 0))
            {
                crowd.Add(new KeptAlive(port));
                for (var time = 0; time < asked; time++)
                    Assert.Equal(200, crowd[^1].Ask("GET", path, [], null));
            }
            Holds(budget, held => held.Resting == crowd.Count + 1, "every connection answered and resting");
            for (var more = 0; more < 8; more++)
            {
                newcomers.Add(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
                newcomers[^1].Connect(new IPEndPoint(IPAddress.Loopback, port));
            }
            Holds(budget, held => held.Newcomers == 8 && held.Held == held.Capacity, "the crowd past the budget");

            then();
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
            newcomers.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Has the system acknowledge what has come on the connection now, where it would wait for more to acknowledge
    /// together (TCP_QUICKACK), so that the server's system holds nothing of its answers as still on its way.
    /// </summary>
    static void AcknowledgedAtOnce(Socket socket)
    {
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(6, 12, BitConverter.GetBytes(1));
    }

    static byte[] FileRequest(string name) =>
        System.Text.Encoding.ASCII.GetBytes($"GET /files/assetbundles/{name} HTTP/1.1\r\nHost: here\r\n\r\n");

    /// <summary>Asks for the hosted bundle on the connection and reads its answer whole: the length of its body.</summary>
    static long Fetched(Socket socket, string name)
    {
        socket.Send(FileRequest(name));
        return Read(socket);
    }

    /// <summary>Reads an answer of 200 whole, headers and body: the length of its body.</summary>
    static long Read(Socket socket)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || !head[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            if (socket.Receive(one) == 0)
                throw new Xunit.Sdk.XunitException("The connection closed before the answer's headers.");
            head.Add(one[0]);
        }
        var text = System.Text.Encoding.ASCII.GetString([.. head]);
        Assert.StartsWith("HTTP/1.1 200", text);
        var length = long.Parse(
            System.Text.RegularExpressions.Regex.Match(text, @"(?im)^content-length:\s*(\d+)").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
        var body = new byte[64 << 10];
        var got = 0L;
        while (got < length)
        {
            var count = socket.Receive(body, (int)Math.Min(body.Length, length - got), SocketFlags.None);
            if (count == 0)
                throw new Xunit.Sdk.XunitException($"The connection closed after {got} of {length} bytes of the body.");
            got += count;
        }
        return got;
    }

    /// <summary>
    /// A budget of <paramref name="openFiles"/> files whose patience with a connection outlasts the test, on a clock
    /// that stands.
    /// </summary>
    static ConnectionBudget Unhurried(int openFiles) =>
        new(openFiles, ServerLimits.Default.Connections with { Patience = TimeSpan.FromMinutes(1) }, new ManualClock());

    /// <summary>The server restarted on <paramref name="budget"/>, and its port.</summary>
    int RestartedOn(ConnectionBudget budget)
    {
        Restart(Options with { Connections = budget });
        return new Uri(Server.Address).Port;
    }

    /// <summary>
    /// A crowd's long bodies make room of their own before a player's kept-alive connection whose last request named
    /// nobody, as the lobby's weather does, however many of the crowd's other connections, kept alive and asking again,
    /// came before them: sought among the first connections of every kind, the long bodies hid behind as many of
    /// those, and the player's connection, answered longest ago, was closed at every accept past the budget.
    /// </summary>
    [Fact]
    public void A_crowd_of_long_bodies_makes_room_of_its_own_behind_as_many_of_its_kept_alive_connections_as_are_sought()
    {
        var limits = ServerLimits.Default.Connections with { Patience = TimeSpan.FromHours(1) };
        using var budget = new ConnectionBudget(512, limits, new ManualClock());
        var closed = new List<string>();
        ConnectionBudget.Place Admit(string whose) =>
            Assert.IsType<ConnectionBudget.Place>(budget.Admit(() => closed.Add(whose)));
        static void Asks(ConnectionBudget.Place place)
        {
            place.Names(null);
            place.Answered();
        }
        var keptAlive = Enumerable.Range(0, limits.SparedSought).Select(_ => Admit("the crowd's kept alive")).ToList();
        keptAlive.ForEach(Asks);
        var player = Admit("the player's");
        Asks(player);
        Asks(player);
        keptAlive.ForEach(Asks);
        List<(ConnectionBudget.Place Place, CancellationTokenSource Reading)> bodies = [];
        while (budget.Held < budget.Capacity)
        {
            var body = (Admit("a long body's"), new CancellationTokenSource());
            body.Item1.Names(null, body.Item2, longBody: true);
            bodies.Add(body);
        }

        for (var more = 0; more < 8; more++)
            Admit("a newer one's");

        Assert.True(player.Held, $"The player's connection was closed: {string.Join(", ", closed)}.");
        Assert.Equal(8, bodies.Count(body => !body.Place.Held));
        Assert.All(keptAlive, place => Assert.True(place.Held));
        bodies.ForEach(body => body.Reading.Dispose());
    }

    /// <summary>What the game's requests wait for as their connections are closed to make room.</summary>
    public enum Wait
    {
        ForTheirTurns,
        ForRoomForTheirBodies,
    }

    /// <summary>When a crowd's connections' answers wait untaken: before they are closed to make room, or only after.</summary>
    public enum Untaken
    {
        Before,
        After,
    }

    /// <summary>
    /// A guest's crowd, twenty of whose requests wait for their turns on connections whose readers take none of their
    /// answers, is closed to make room first, then two of another player's waiting requests: his are told that they
    /// were never begun. The crowd's refusals, which could never go out, held every place of those that may be told at
    /// once until their patience ran out, and his were cut off bare; now a refusal that waits behind answers left
    /// untaken takes no such place, and one that comes to wait so gives its place up to the next.
    /// </summary>
    [Theory]
    [InlineData(Untaken.Before)]
    [InlineData(Untaken.After)]
    public async Task A_crowd_that_leaves_its_refusals_unread_leaves_room_to_tell_another_players_waiting_requests(
        Untaken untaken
    )
    {
        // Refusals that are not out are kept however slowly a busy machine sets the crowd up.
        var limits = ServerLimits.Default.Connections with
        {
            Patience = TimeSpan.FromMinutes(1),
            UnbegunRefusalPatience = TimeSpan.FromMinutes(1),
        };
        var clock = new ManualClock();
        using var budget = new ConnectionBudget(128, limits, clock);
        var turns = limits.TurnsPerPlayer;
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        List<Socket> sockets = [];
        Socket Connected()
        {
            // A reader who takes nothing, and keeps little room for it.
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = 4096,
            };
            client.Connect(listener.LocalEndPoint!);
            var accepted = listener.Accept();
            sockets.AddRange([client, accepted]);
            return accepted;
        }
        static void LeftUntaken(Socket answers)
        {
            answers.Blocking = false;
            var answer = new byte[200];
            try
            {
                while (true)
                    answers.Send(answer);
            }
            catch (SocketException full) when (full.SocketErrorCode == SocketError.WouldBlock) { }
        }
        ConnectionBudget.Place Asking(ulong player, Socket? socket = null)
        {
            var place = budget.Admit(() => { }, socket)!;
            place.Names(player);
            return place;
        }
        try
        {
            const ulong Guest = 1,
                Player = 2;
            for (var i = 0; i < turns; i++)
                Assert.True(await Asking(Guest).TakeTurn(CancellationToken.None, refusable: true));
            List<(ConnectionBudget.Place Place, Socket Socket)> crowd = [];
            for (var i = 0; i < 20; i++)
            {
                var socket = Connected();
                if (untaken == Untaken.Before)
                    LeftUntaken(socket);
                var place = Asking(Guest, socket);
                Assert.False(place.TakeTurn(CancellationToken.None, refusable: true).IsCompleted);
                crowd.Add((place, socket));
            }
            for (var i = 0; i < turns; i++)
                Assert.True(await Asking(Player).TakeTurn(CancellationToken.None, refusable: true));
            var his = Enumerable.Range(0, 2).Select(_ => Asking(Player, Connected())).ToList();
            foreach (var place in his)
                Assert.False(place.TakeTurn(CancellationToken.None, refusable: true).IsCompleted);
            // Other players, one connection each, between two requests.
            for (var other = 100UL; budget.Held < budget.Capacity; other++)
                Asking(other).Answered();
            // Both beyond their turns for longer than a burst lasts, the guest since before the player.
            clock.Now += limits.BurstLasts * 2;

            foreach (var _ in crowd)
                Assert.NotNull(budget.Admit(() => { }));
            Assert.Equal(his.Count, budget.Count().Waiting);
            if (untaken == Untaken.After)
                crowd.ForEach(asking => LeftUntaken(asking.Socket));
            foreach (var _ in his)
                Assert.NotNull(budget.Admit(() => { }));

            var told = his.Count(place => place.Unbegun);
            Assert.True(
                told == his.Count,
                $"{his.Count - told} of the player's {his.Count} waiting requests were cut off bare; "
                    + $"{crowd.Count(asking => asking.Place.Unbegun)} of the crowd's {crowd.Count} were being told"
            );
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    static void Holds(ConnectionBudget budget, Func<ConnectionBudget.Counts, bool> holding, string what) =>
        ConnectionBudgetTests.FloodHolds(budget.Count, holding, $"The flood never held, {what}", InTime);
}
