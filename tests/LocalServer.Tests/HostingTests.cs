using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Quillane.Engine.Assets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class HostingTests : ServerTest
{
    Task<HttpResponseMessage> Get(string path) => Caller.For(Server.Address).GetAsync($"{Server.Address}/{path}");

    async Task<JsonNode> Information() =>
        JsonNode.Parse(
            await Caller.For(Server.Address).GetStringAsync($"{Server.Address}/google/live/google-live-1.2.0.json?77")
        )!;

    /// <summary>A developer's first meeting with a port that another program holds tells him what to do, in one line.</summary>
    [Fact]
    public async Task The_server_alone_on_a_port_that_another_program_holds_says_which_option_to_change()
    {
        using var data = new TemporaryFolder();
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;

            var (exitCode, error) = await ServerProcess.RunToEnd(data.Path, "--port", $"{port}");

            Assert.Equal(1, exitCode);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"The local server cannot listen on port {port}: ", line);
            Assert.EndsWith(" Give another --port, or leave it out for a free one.", line);
        }
        finally
        {
            taken.Stop();
        }
    }

    /// <summary>
    /// Out of free ports, as a flood of connections elsewhere on the machine leaves it, each listener that asks for one
    /// says so in one line, with what would help: no other port given would, since the chat and the raid room always
    /// take a free one. The listeners take their ports in turn: the chat's first, then the raid room's, then HTTP's.
    /// </summary>
    [Theory]
    [InlineData(0, "The chat")]
    [InlineData(1, "The raid room")]
    [InlineData(2, "The local server")]
    public async Task The_server_alone_without_a_free_port_says_what_would_help(int freePorts, string listener)
    {
        using var data = new TemporaryFolder();

        var (exitCode, error) = await ServerProcess.RunToEndWithFreePorts(freePorts, data.Path);

        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(
            $"{listener} cannot listen: no port is free on this machine. Other programs hold them all, most often "
                + "through many connections at once: start again once they have ended or closed some (a closed "
                + "connection keeps its port for about a minute).",
            line
        );
        Assert.Equal(1, exitCode);
    }

    [Fact]
    public void A_server_without_built_content_says_where_it_looked_and_what_writes_it()
    {
        using var empty = new TemporaryFolder();

        var refused = Assert.Throws<ServerStartException>(() =>
            GameServer.Start(Options with { ContentFolder = empty.Path })
        );

        Assert.Equal(
            $"There is no built content in {empty.Path}. A build writes it into artifacts/content of the repository "
                + "(dotnet build), where the server alone looks for it when it starts in the repository's root; "
                + "--content names another folder.",
            refused.Message
        );
    }

    [Fact]
    public async Task Server_information_leads_to_every_download()
    {
        var info = await Information();
        var tables = $"{info["TableUri"]}/{info["TablePath"]}/Google/{info["Version"]}/Live";
        var firstTable = (
            await Caller.For(Server.Address).GetStringAsync($"{tables}/{TableCatalogue.ListFileName}?5")
        ).Split('\t')[0];

        Assert.Equal(("1.2.0", 1), ((string)info["Version"]!, (int)info["CheckState"]!));
        Assert.Equal(Server.Address, $"{info["GameServerUri"]}:{info["GameServerPort"]}");
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(ContentFolder.Hosted, "tables", firstTable)),
            await Caller.For(Server.Address).GetByteArrayAsync($"{tables}/{firstTable}")
        );
        Assert.NotEmpty(
            await Caller
                .For(Server.Address)
                .GetByteArrayAsync($"{info["CDNUri"]}/{info["CDNPath"]}/Google/1.2.0/Live/assetbundles/Android?3")
        );
        Assert.True(
            (
                await Caller.For(Server.Address).GetAsync($"{info["MovieUri"]}/{info["MoviePath"]}/MovieList.txt")
            ).IsSuccessStatusCode
        );
    }

    [Fact]
    public async Task Maintenance_is_announced_and_nobody_is_a_tester()
    {
        Server.UnderMaintenance = true;

        Assert.Equal(0, (int)(await Information())["CheckState"]!);
        Assert.Equal(HttpStatusCode.Forbidden, (await Get("checkwhitelist.php?platform=google")).StatusCode);
    }

    [Fact]
    public async Task Every_announced_picture_and_page_is_hosted()
    {
        var caller = SignedIn();
        var banners = caller.Ask<MainBannerInfoResponseT>(new MainBannerInfoRequestT());
        string[] urls =
        [
            .. banners.BannerList.SelectMany(banner => new[] { banner.ImgUrl, banner.LinkUrl }),
            .. caller
                .Ask<LoginNoticeInfoResponseT>(new LoginNoticeInfoRequestT())
                .NoticeList.SelectMany(notice => new[] { notice.Bannerurl, notice.Linkurl }),
            .. caller
                .Ask<LoginEventPopupResponseT>(new LoginEventPopupRequestT())
                .Popuplist.SelectMany(page => new[] { page.Popupimgurl, page.Popuplinkurl }),
            caller.Ask<LoginVersionCheckResponseT>(new LoginVersionCheckRequestT()).DownloadUrl,
        ];

        Assert.True(banners.AutoSwipeTime > 0);
        foreach (var url in urls.Where(url => url != ""))
            Assert.True((await Caller.For(Server.Address).GetAsync(url)).IsSuccessStatusCode, url);
    }

    [Theory]
    [InlineData("/files/../outside.txt")]
    [InlineData("/files/%2e%2e/outside.txt")]
    [InlineData("/files/..%2foutside.txt")]
    [InlineData("/files/..%5coutside.txt")]
    [InlineData("/content/a/b/c/../../../../../outside.txt")]
    [InlineData("/files/{root}/outside.txt")]
    [InlineData("/files")]
    public void No_path_leaves_the_hosted_folder(string path)
    {
        using var content = new TemporaryFolder();
        Directory.CreateDirectory(Path.Combine(content.Path, "hosted"));
        File.WriteAllText(Path.Combine(content.Path, "outside.txt"), "secret");
        Restart(Options with { ContentFolder = content.Path });

        // HttpClient would tidy the path before sending it.
        using var socket = new TcpClient("127.0.0.1", new Uri(Server.Address).Port);
        socket
            .GetStream()
            .Write(
                Encoding.ASCII.GetBytes($"GET {path.Replace("{root}", content.Path)} HTTP/1.1\r\nHost: here\r\n\r\n")
            );

        Assert.StartsWith("HTTP/1.1 404", new StreamReader(socket.GetStream()).ReadLine());
    }

    /// <summary>
    /// A request whose peer resets its connection while the body is still coming is the peer's doing, not a fault of
    /// the server's: a process that cut off its requests so wrote a fault and its trace to the log for most of them.
    /// </summary>
    [Fact]
    public void A_request_cut_off_within_its_body_is_no_fault_of_the_server()
    {
        var player = SignedIn();
        var port = new Uri(Server.Address).Port;
        var head = Encoding.ASCII.GetBytes(
            $"GET /api/wait/counters HTTP/1.1\r\nHost: here\r\nAuthorization: {player.Token}\r\nContent-Length: 12\r\n\r\n"
        );
        for (var i = 0; i < 100; i++)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { LingerState = new(true, 0) };
            socket.Connect(IPAddress.Loopback, port);
            socket.Send([.. head, 8, 0, 0, 0, 4]);
            Thread.Sleep(2);
        }

        Assert.Equal(200, player.Send(new WaitCountersRequestT()).Status);
        // The server reads each reset within moments of it.
        Thread.Sleep(1_000);
        Assert.Empty(TakeFaults());
    }

    [Theory]
    [InlineData("GET", "/api/collection/listup", 200)]
    [InlineData("GET", "api//contact/listup%20", 200)]
    [InlineData("POST", "api/contact/listup", 404)]
    [InlineData("GET", "api/no/such/screen", 404)]
    [InlineData("POST", "cheat/item/softcoin", 404)]
    public void Paths_are_tidied_and_unknown_ones_refused(string verb, string path, int status) =>
        Assert.Equal(status, SignedIn().Send(verb, path, Wire.Pack(new ContactListupRequestT())).Status);

    [Fact]
    public void Ordered_failures_hit_only_the_next_matching_requests()
    {
        var caller = SignedIn();
        Server.FailNext(2, "api/stage");

        Assert.Equal(200, caller.Send(new ChargeEnergyRequestT()).Status);
        Assert.Equal(
            [503, 503, 200],
            Enumerable.Range(0, 3).Select(_ => caller.Send(new ListupStageRequestT()).Status)
        );
    }

    /// <summary>
    /// Many more requests than the server has workers, each taking two players' accounts, half of them in the other
    /// order, and all of them waiting for the same two: every one is answered, and each change is kept once.
    /// </summary>
    [Fact]
    public async Task Requests_that_take_each_others_accounts_in_either_order_are_all_answered()
    {
        var (first, second) = (SignedIn(), SignedIn());
        var count = Environment.ProcessorCount * 8;
        int ExpOf(Caller player) => Server.World.Transact(null, visit => visit.Find(player.UserId)!.Account.Exp);
        var (firstExp, secondExp) = (ExpOf(first), ExpOf(second));

        Task<bool>[] requests =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    var (caller, other) = index % 2 == 0 ? (first, second) : (second, first);
                    return Task.Run(() =>
                        Server.World.TransactAsync(
                            caller.Token,
                            visit =>
                            {
                                visit.Caller!.Account.Exp++;
                                visit.Find(other.UserId)!.Account.Exp++;
                                return true;
                            }
                        )
                    );
                }),
        ];
        var answered = Task.WhenAll(requests);
        Assert.Same(answered, await Task.WhenAny(answered, Task.Delay(TimeSpan.FromMinutes(1))));
        Assert.Equal((firstExp + count, secondExp + count), (ExpOf(first), ExpOf(second)));
    }

    /// <summary>
    /// One player's slow request, with more of that player's requests behind it than the server has workers: another
    /// player's request is answered meanwhile, not after them.
    /// </summary>
    [Fact]
    public async Task Requests_waiting_for_one_busy_player_leave_the_others_answered()
    {
        var (busy, other) = (SignedIn(), SignedIn());
        using var slow = new ManualResetEventSlim();
        var held = Task.Run(() =>
            Server.World.TransactAsync(
                busy.Token,
                visit => slow.Wait(TimeSpan.FromMinutes(1)) && visit.Caller is not null
            )
        );
        await Task.Delay(200);
        Task<bool>[] behind =
        [
            .. Enumerable
                .Range(0, Environment.ProcessorCount * 2)
                .Select(_ => Task.Run(() => Server.World.TransactAsync(busy.Token, visit => visit.Caller is not null))),
        ];
        await Task.Delay(200);
        var meanwhile = Task.Run(() => Server.World.TransactAsync(other.Token, visit => visit.Caller is not null));
        var first = await Task.WhenAny(meanwhile, Task.Delay(TimeSpan.FromSeconds(10)));
        slow.Set();
        await Task.WhenAll([held, .. behind, meanwhile]);
        Assert.Same(meanwhile, first);
    }

    /// <summary>A client that reuses a kept-alive connection right after a restart must find it closed, not reset.</summary>
    [Fact]
    public void Stopped_server_has_closed_its_kept_alive_connections()
    {
        var port = new Uri(Server.Address).Port;
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000 };
        socket.Connect(IPAddress.Loopback, port);
        socket.Send(Encoding.ASCII.GetBytes("GET /files/pages/notice.html HTTP/1.1\r\nHost: here\r\n\r\n"));
        var chunk = new byte[1 << 16];
        var reply = new List<byte>();
        while (!IsWhole(reply))
            reply.AddRange(chunk.AsSpan(0, socket.Receive(chunk)));

        Restart(Options with { Port = port });

        // The close reaches the socket on the wall clock: a minute at most, and at once on a quiet machine.
        Assert.True(socket.Poll(TimeSpan.FromMinutes(1), SelectMode.SelectRead), "The old connection is still open.");
        Assert.Equal(0, socket.Receive(chunk));

        static bool IsWhole(List<byte> reply)
        {
            var text = Encoding.Latin1.GetString([.. reply]);
            return text.Split("\r\n\r\n", 2) is [var head, var body]
                && head.Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:")) is { } length
                && body.Length >= int.Parse(length["Content-Length:".Length..]);
        }
    }

    /// <summary>
    /// The standalone server's folders are taken from where it starts, the repository's root by default: started
    /// elsewhere, it names the whole path that it looked in, so that a developer sees why.
    /// </summary>
    [Fact]
    public void Standalone_server_started_outside_the_repository_names_the_whole_path_of_the_content_it_lacks()
    {
        using var elsewhere = new TemporaryFolder();
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location])
            {
                WorkingDirectory = elsewhere.Path,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var told = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains(Path.Combine(elsewhere.Path, "artifacts", "content"), told);
    }

    /// <summary>
    /// The one that holds the folder may be the game's own server or one started alone, such as a second standalone
    /// server on the default data folder: the message names a server, not the game.
    /// </summary>
    [Fact]
    public void Second_server_on_a_data_folder_says_why_it_cannot_start()
    {
        using var data = new TemporaryFolder();
        using var first = GameServer.Start(Options with { DataFolder = data.Path });

        Assert.StartsWith(
            $"Another server is already running with the saved games in {data.Path}",
            Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { DataFolder = data.Path })).Message
        );
    }

    /// <summary>
    /// A start that fails half-way lets go of the saved games, so that the next start may have them; a raid room port
    /// that another program holds is refused with what to change.
    /// </summary>
    [Fact]
    public void Server_whose_raid_room_port_is_taken_says_what_to_change_and_leaves_the_data_folder_free()
    {
        using var data = new TemporaryFolder();
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            var refused = Assert.Throws<ServerStartException>(() =>
                GameServer.Start(Options with { DataFolder = data.Path, RaidRoomPort = port })
            );
            // Only a host in the same process names the raid room's port, so the message says what to change there.
            Assert.StartsWith($"The raid room cannot listen on port {port}: ", refused.Message);
            Assert.EndsWith(
                ". Give the raid room another port (RaidRoomPort), or none for a free one.",
                refused.Message
            );
        }
        finally
        {
            taken.Stop();
        }

        using var next = GameServer.Start(Options with { DataFolder = data.Path });
        Assert.True(next.Prepare(PreparedAccount.Lobby).UserId > 0);
    }

    /// <summary>A start that fails closes the sockets that it was handed to listen on, as its stop would.</summary>
    [Fact]
    public void Server_that_cannot_start_closes_the_sockets_handed_to_it()
    {
        using var data = new TemporaryFolder();
        using var first = GameServer.Start(Options with { DataFolder = data.Path });
        Socket[] handed = [Bound(), Bound()];

        Assert.Throws<ServerStartException>(() =>
            GameServer.Start(
                Options with
                {
                    DataFolder = data.Path,
                    HttpSocket = handed[0],
                    RaidRoomSocket = handed[1],
                }
            )
        );
        Assert.All(handed, socket => Assert.True(socket.SafeHandle.IsClosed));

        static Socket Bound()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            return socket;
        }
    }

    [Fact]
    public void Every_refusal_has_a_text() =>
        Assert.All(
            typeof(ErrorKey).GetFields(BindingFlags.Public | BindingFlags.Static),
            key => Rows.Get<StringServerData>((string)key.GetValue(null)!)
        );
}
