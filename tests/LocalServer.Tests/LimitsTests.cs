using System.Globalization;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillane.Engine.Assets;
using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class LimitsTests : ServerTest
{
    static string LimitsFile(TemporaryFolder folder, string json)
    {
        var file = Path.Combine(folder.Path, "limits.json");
        File.WriteAllText(file, json);
        return file;
    }

    [Fact]
    public void The_standalone_server_takes_its_limits_from_a_file_and_settings_over_the_defaults_and_refuses_other_names()
    {
        using var folder = new TemporaryFolder();
        var file = LimitsFile(
            folder,
            """{ "Accounts": { "InMemory": 4096 }, "Chat": { "Lines": { "AtOnce": 7 } }, "Board": { "Comments": 5 } }"""
        );

        var limits = Program.ReadLimits(
            file,
            ["Board.Comments=6", "Http.HeadersPatience=00:00:20", "Accounts.SignUps=null", "Chat.LinksPerPlayer=3"]
        );

        var defaults = ServerLimits.Default;
        Assert.Equal(
            defaults with
            {
                Accounts = defaults.Accounts with { InMemory = 4096, SignUps = null },
                Chat = defaults.Chat with { LinksPerPlayer = 3, Lines = defaults.Chat.Lines with { AtOnce = 7 } },
                Http = defaults.Http with { HeadersPatience = TimeSpan.FromSeconds(20) },
                Board = defaults.Board with { Comments = 6 },
            },
            limits
        );
        Assert.Equal(defaults, Program.ReadLimits(null, []));
        Assert.Throws<ArgumentException>(() => Program.ReadLimits(null, ["Chat.Line=3"]));
        Assert.Throws<ArgumentException>(() => Program.ReadLimits(null, ["Chat.LinksPerPlayer"]));
        // A pace set to null takes no figure of its own after it, but may be given whole again.
        var alone = Assert.Throws<ArgumentException>(() =>
            Program.ReadLimits(null, ["Accounts.SignUps=null", "Accounts.SignUps.AtOnce=3"])
        );
        Assert.Contains("Accounts.SignUps is null", alone.Message);
        Assert.Equal(
            new Pace(3, TimeSpan.FromMinutes(1)),
            Program
                .ReadLimits(null, ["Accounts.SignUps=null", """Accounts.SignUps={"AtOnce":3,"Every":"00:01:00"}"""])
                .Accounts.SignUps
        );
        File.WriteAllText(file, """{ "Board": { "Coments": 5 } }""");
        Assert.Throws<ArgumentException>(() => Program.ReadLimits(file, []));
    }

    /// <summary>
    /// A group of limits or a pace given whole on the command line changes what it names, over the file's values, as a
    /// group of the file changes only what it names over the defaults.
    /// </summary>
    [Fact]
    public void A_group_given_whole_on_the_command_line_changes_only_what_it_names_over_the_file()
    {
        using var folder = new TemporaryFolder();
        var file = LimitsFile(
            folder,
            """{ "Chat": { "LinksPerPlayer": 3, "Lines": { "AtOnce": 7 } }, "Board": { "Comments": 5 } }"""
        );

        var limits = Program.ReadLimits(
            file,
            [
                """Chat={"Heard":{"AtOnce":30},"FramesPerPlayer":6}""",
                """Chat.Lines={"Every":"00:00:02"}""",
                """Board={}""",
            ]
        );

        var defaults = ServerLimits.Default;
        Assert.Equal(
            defaults with
            {
                Chat = defaults.Chat with
                {
                    LinksPerPlayer = 3,
                    FramesPerPlayer = 6,
                    Lines = new(7, TimeSpan.FromSeconds(2)),
                    Heard = defaults.Chat.Heard with { AtOnce = 30 },
                },
                Board = defaults.Board with { Comments = 5 },
            },
            limits
        );
    }

    /// <summary>The limits' table of docs/server.md, where a developer who changes one looks it up, names each with its default.</summary>
    [Fact]
    public void The_server_guide_lists_every_limit_with_its_default()
    {
        var guide = File.ReadAllText(Path.Combine(ContentFolder.Root, "..", "..", "docs", "server.md"));
        var section = guide[guide.IndexOf("\n## Limits\n", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];
        var listed = Regex
            .Matches(section, @"^\| `([\w.]+)` \| ([^|]+) \|", RegexOptions.Multiline)
            .Select(row => $"| `{row.Groups[1].Value}` | {row.Groups[2].Value.Trim()} |")
            .ToList();

        var limits = (
            from @group in typeof(ServerLimits).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            let values = @group.GetValue(ServerLimits.Default)
            from limit in @group.PropertyType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            select $"| `{@group.Name}.{limit.Name}` | {Written(limit.GetValue(values))} |"
        ).ToList();

        // Said as the rows that the table lacks and those that it holds of no limit, or of another default.
        var lacking = limits.Except(listed).ToList();
        var stale = listed.Except(limits).ToList();
        Assert.True(
            lacking is [] && stale is [],
            $"docs/server.md's table of limits lacks the rows:\n{string.Join("\n", lacking.Select(row => $"{row} what it bounds |"))}\n"
                + $"and holds rows of no such limit or default:\n{string.Join("\n", stale)}"
        );
        Assert.Equal(limits.Order(), listed.Order());
    }

    /// <summary>A default as the guide's table writes it.</summary>
    static string Written(object? value) =>
        value switch
        {
            null => "null",
            TimeSpan time => time.ToString("c"),
            Pace pace => $"{pace.AtOnce} at once, then one every {pace.Every:c}",
            IFormattable figure => figure.ToString(null, CultureInfo.InvariantCulture),
            _ => throw new InvalidOperationException($"The guide's table writes no {value.GetType()}."),
        };

    /// <summary>
    /// Limits that no server runs by are refused with their names as the server starts, rather than crashing it then
    /// or at its first connection, or leaving it without a bound or a pause: a group or a pace set to null, a share, a
    /// queue or a link of none, a time of nothing or below where one must pass, a wait longer than a timer takes, a
    /// limit within a group given whole that is none of its names, and a pace given whole without its interval.
    /// </summary>
    [Theory]
    [InlineData("Chat=null", "Chat cannot be null")]
    [InlineData("RaidRoom.Told=null", "RaidRoom.Told cannot be null")]
    [InlineData("Connections.LinksShare=0", "Connections.LinksShare is 0")]
    [InlineData("Connections.FilesShare=-1", "Connections.FilesShare is -1")]
    [InlineData("Connections.TurnsPerPlayer=0", "Connections.TurnsPerPlayer is 0")]
    [InlineData("Connections.SparedAboveTurns=-1", "Connections.SparedAboveTurns is -1")]
    [InlineData("Connections.SparedShare=0", "Connections.SparedShare is 0")]
    [InlineData("Connections.BurstLasts=-00:00:01", "Connections.BurstLasts is -00:00:01")]
    [InlineData("Connections.PlayersSought=0", "Connections.PlayersSought is 0")]
    [InlineData("Connections.BeyondForgotten=-00:00:01", "Connections.BeyondForgotten is -00:00:01")]
    [InlineData("Connections.SilentLoginsSpared=-1", "Connections.SilentLoginsSpared is -1")]
    [InlineData("Connections.NamelessShare=0", "Connections.NamelessShare is 0")]
    [InlineData("Connections.MostNamelessTurns=0", "Connections.MostNamelessTurns is 0")]
    [InlineData("Connections.MostConnections=0", "Connections.MostConnections is 0")]
    [InlineData("Connections.MostKeptFiles=8", "Connections.MostKeptFiles is 8")]
    [InlineData("Connections.Patience=-00:00:05", "Connections.Patience is -00:00:05")]
    [InlineData("Connections.FirstAcceptPause=00:00:00", "Connections.FirstAcceptPause is 00:00:00")]
    [InlineData("Connections.LongestAcceptPause=60.00:00:00", "Connections.LongestAcceptPause is 60.00:00:00")]
    [InlineData("Connections.LongestAcceptPause=00:00:00.010", "LongestAcceptPause must be at least")]
    [InlineData("Http.LongestLine=0", "Http.LongestLine is 0")]
    [InlineData("Http.MostHeaderBytes=0", "Http.MostHeaderBytes is 0")]
    [InlineData("Http.MostHeaderBytes=2000000", "Http.MostHeaderBytes is 2000000, and must be at most 1048576")]
    [InlineData("Http.MostHeaders=0", "Http.MostHeaders is 0")]
    [InlineData("Http.MostBodyBytes=-1", "Http.MostBodyBytes is -1")]
    [InlineData("Http.MostReadAheadBytes=4096", "Http.MostReadAheadBytes is 4096")]
    [InlineData("Http.MostBodyBytesAhead=65535", "Http.MostBodyBytesAhead is 65535, and must be at least 65536")]
    [InlineData(
        "Http.MostBodyBytesAheadOfOne=65535",
        "Http.MostBodyBytesAheadOfOne is 65535, and must be at least 65536"
    )]
    [InlineData("Http.MostBodyBytesAheadOfOne=2097152", "Http.MostBodyBytesAheadOfOne is 2097152, and must be at most")]
    [InlineData(
        "Connections.FewestConnections=20000",
        "Connections.FewestConnections is 20000, and must be at most 16384 (Connections.MostConnections)"
    )]
    [InlineData("Connections.LeastKeptFiles=2000", "Connections.LeastKeptFiles is 2000, and must be at most 1024")]
    [InlineData("Http.MostBodyBytes=300000", "Http.MostBodyBytes is 300000, and must be at most 262144")]
    [InlineData("Http.LongestLine=20000", "Http.LongestLine is 20000, and must be at most 16384")]
    [InlineData("Http.MostNamelessBodyBytesAhead=0", "Http.MostNamelessBodyBytesAhead is 0")]
    [InlineData("Http.MostNamelessBodyBytesAhead=2097152", "Http.MostNamelessBodyBytesAhead is 2097152")]
    [InlineData("Http.BodyPatience=00:00:00", "Http.BodyPatience is 00:00:00")]
    [InlineData("Http.BodyPatience=60.00:00:00", "Http.BodyPatience is 60.00:00:00")]
    [InlineData("Http.BodyPatienceWhileOthersWait=00:00:00", "Http.BodyPatienceWhileOthersWait is 00:00:00")]
    [InlineData(
        "Http.BodyPatienceWhileOthersWait=00:00:04",
        "Http.BodyPatienceWhileOthersWait must be at most Http.BodyPatience"
    )]
    [InlineData(
        "Http.MostBodyTimeWhileOthersWait=00:00:00.050",
        "Http.MostBodyTimeWhileOthersWait must be at least Http.BodyPatienceWhileOthersWait"
    )]
    [InlineData(
        "Http.MostBodyTimeWhileOthersWait=00:00:04",
        "Http.MostBodyTimeWhileOthersWait must be at most Http.BodyPatience"
    )]
    [InlineData("Http.BodyRatePatience=00:00:01", "Http.BodyRatePatience is 00:00:01")]
    [InlineData("Http.LeastBodyRate=0", "Http.LeastBodyRate is 0")]
    [InlineData("Http.MostUnsentBytes=0", "Http.MostUnsentBytes is 0")]
    [InlineData("Http.MostUnsentBytesInSystem=0", "Http.MostUnsentBytesInSystem is 0")]
    [InlineData("Connections.SparedSought=-1", "Connections.SparedSought is -1")]
    [InlineData("Http.HeadersPatience=00:00:00", "Http.HeadersPatience is 00:00:00")]
    [InlineData("Http.KeepAlivePatience=00:00:00", "Http.KeepAlivePatience is 00:00:00")]
    [InlineData("Http.StopPatience=-00:00:01", "Http.StopPatience is -00:00:01")]
    [InlineData("Http.SendPatience=00:00:01", "Http.SendPatience is 00:00:01")]
    [InlineData("Http.LeastSendRate=0", "Http.LeastSendRate is 0")]
    [InlineData("Http.CutFilePatience=-00:00:01", "Http.CutFilePatience is -00:00:01")]
    [InlineData("Http.CutFilePatience=60.00:00:00", "Http.CutFilePatience is 60.00:00:00")]
    [InlineData("Http.FilePieceBytes=0", "Http.FilePieceBytes is 0")]
    [InlineData("Sockets.MostQueuedFrames=0", "Sockets.MostQueuedFrames is 0")]
    [InlineData("Sockets.AliveInterval=00:00:00", "Sockets.AliveInterval is 00:00:00")]
    [InlineData("Chat.LinksPerPlayer=0", "Chat.LinksPerPlayer is 0")]
    [InlineData("Chat.Lines.AtOnce=0", "Chat.Lines.AtOnce is 0")]
    [InlineData("Chat.Heard.Every=00:00:00", "Chat.Heard.Every is 00:00:00")]
    [InlineData("""Chat.Lines={"AtOnce":2147483647,"Every":"1.00:00:00"}""", "Chat.Lines is whole again only after")]
    [InlineData("RaidRoom.FramesPerPlayer=0", "RaidRoom.FramesPerPlayer is 0")]
    [InlineData("RaidRoom.FramesAtOnce=0", "RaidRoom.FramesAtOnce is 0")]
    [InlineData("RaidRoom.RefusalsTold.Every=00:00:00", "RaidRoom.RefusalsTold.Every is 00:00:00")]
    [InlineData("Accounts.SignUps.Every=-00:03:00", "Accounts.SignUps.Every is -00:03:00")]
    [InlineData("Accounts.InMemory=-5", "Accounts.InMemory is -5")]
    [InlineData("Board.CommentLength=0", "Board.CommentLength is 0")]
    [InlineData("""Chat={"Bogus":3}""", "Bogus")]
    public void Limits_that_no_server_runs_by_are_refused_with_their_names(string setting, string said)
    {
        var refused = Assert.ThrowsAny<Exception>(() => Program.ReadLimits(null, [setting]));
        Assert.True(refused is ArgumentException or JsonException, refused.ToString());
        Assert.Contains(said, refused.Message);
    }

    /// <summary>
    /// A limit given a value of another kind, a pace and a group of limits among them, or a count beyond what its kind
    /// holds, is refused with its name and what it takes, from a setting and from a file alike, rather than with a line
    /// of the limits put together, which no file of the developer's has, or the name of a type of the code; a file
    /// that is no JSON is refused with where it stops being JSON, its lines counted as an editor counts them, and a
    /// limit named twice in one group with its name, rather than with a message of the code's. Limits given beyond
    /// their kinds are named beside every other fault (settings apart by a space).
    /// </summary>
    [Theory]
    [InlineData("Chat.LinksPerPlayer=x", null, "Chat.LinksPerPlayer cannot be \"x\": it takes a whole number.")]
    // Full-width digits, as a Japanese keyboard types them, shown as they were typed, and no time beyond its kind.
    [InlineData("Chat.LinksPerPlayer=３", null, "Chat.LinksPerPlayer cannot be \"３\": it takes a whole number.")]
    [InlineData(
        "Board.CommentsApart=１.00:00:00",
        null,
        "Board.CommentsApart cannot be \"１.00:00:00\": it takes a time, as 00:00:20 is twenty seconds."
    )]
    [InlineData(
        "Http.HeadersPatience=20",
        null,
        "Http.HeadersPatience cannot be 20: it takes a time, as 00:00:20 is twenty seconds."
    )]
    [InlineData(
        null,
        """{ "Board": { "Comments": "five" } }""",
        "Board.Comments cannot be \"five\": it takes a whole number."
    )]
    [InlineData(
        "Chat.LinksPerPlayer=99999999999",
        null,
        "Chat.LinksPerPlayer is 99999999999, and must be at most 2147483647."
    )]
    [InlineData(
        "Chat.Lines=5",
        null,
        """Chat.Lines cannot be 5: it takes a pace, as {"AtOnce": 5, "Every": "00:00:01"} is five at once and one more each second."""
    )]
    [InlineData(
        "Accounts.SignUps=3",
        null,
        """Accounts.SignUps cannot be 3: it takes a pace, as {"AtOnce": 5, "Every": "00:00:01"} is five at once and one more each second, or null for none."""
    )]
    [InlineData(
        null,
        """{ "Chat": { "Lines": 5 } }""",
        """Chat.Lines cannot be 5: it takes a pace, as {"AtOnce": 5, "Every": "00:00:01"} is five at once and one more each second."""
    )]
    [InlineData(
        """Accounts.SignUps={"AtOnce":3}""",
        """{ "Accounts": { "SignUps": null } }""",
        """Accounts.SignUps names no Every: it takes a pace, as {"AtOnce": 5, "Every": "00:00:01"} is five at once and one more each second, or null for none."""
    )]
    [InlineData(
        "Chat.LinksPerPlayer=-99999999999",
        null,
        "Chat.LinksPerPlayer is -99999999999, and must be at least 1."
    )]
    [InlineData(
        null,
        """{ "Chat": { "Lines": { "AtOnce": -99999999999 } } }""",
        "Chat.Lines.AtOnce is -99999999999, and must be at least 1."
    )]
    [InlineData(
        "Http.LongestLine=99999999999",
        null,
        "Http.LongestLine is 99999999999, and must be at most 1048576. Http.LongestLine is 99999999999, and must be at most 16384 (Http.MostReadAheadBytes)."
    )]
    [InlineData(
        "Connections.FewestConnections=99999999999",
        null,
        "Connections.FewestConnections is 99999999999, and must be at most 16384 (Connections.MostConnections)."
    )]
    [InlineData(
        "Http.BodyPatience=99999999.00:00:00",
        null,
        "Http.BodyPatience is 99999999.00:00:00, and must be more than 0 and at most 49.17:02:47.2940000."
    )]
    [InlineData(
        null,
        """{ "Board": { "CommentsApart": "-99999999.00:00:00" } }""",
        "Board.CommentsApart is -99999999.00:00:00, and must be at least 0."
    )]
    [InlineData(
        "Accounts.MostLogBytes=-99999999999999999999",
        null,
        "Accounts.MostLogBytes is -99999999999999999999, and must be at least 0."
    )]
    [InlineData("Chat=3", null, "Chat cannot be 3: it takes its limits in braces, as --show-limits prints them.")]
    [InlineData(
        null,
        "{\n  \"Chat\": { \"LinksPerPlayer\": 3, }\n}",
        "FILE is no JSON at line 2, byte 34: The JSON object contains a trailing comma at the end which is not supported in this mode. Change the reader options."
    )]
    [InlineData("""Chat={"Bogus":3}""", null, "There is no limit named Chat.Bogus.")]
    [InlineData(
        "Board.CommentsApart=1.00:00:00.12345678",
        null,
        "Board.CommentsApart cannot be \"1.00:00:00.12345678\": it takes a time, as 00:00:20 is twenty seconds."
    )]
    [InlineData(
        null,
        """{ "Chat": { "LinksPerPlayer": 3, "LinksPerPlayer": 4 } }""",
        "FILE names Chat.LinksPerPlayer twice."
    )]
    [InlineData(null, """{ "Chat": { "LinksPerPlayer": 3 }, "Chat": {} }""", "FILE names Chat twice.")]
    [InlineData(
        """Chat={"Lines":{"AtOnce":3,"AtOnce":4}}""",
        null,
        "\"Chat={\"Lines\":{\"AtOnce\":3,\"AtOnce\":4}}\" names Chat.Lines.AtOnce twice."
    )]
    [InlineData(
        "Chat.LinksPerPlayer=99999999999 Connections.FewestConnections=2147483647",
        null,
        "Chat.LinksPerPlayer is 99999999999, and must be at most 2147483647. Connections.MostConnections is 16384, and must be at least 2147483647 (Connections.FewestConnections). Connections.FewestConnections is 2147483647, and must be at most 16384 (Connections.MostConnections)."
    )]
    public void A_limit_of_the_wrong_kind_is_refused_with_its_name_and_what_it_takes(
        string? setting,
        string? file,
        string said
    )
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "limits.json");
        if (file is not null)
            File.WriteAllText(path, file);

        var refused = Assert.Throws<ArgumentException>(() =>
            Program.ReadLimits(file is null ? null : path, setting?.Split(' ') ?? [])
        );

        Assert.Equal(said.Replace("FILE", path), refused.Message);
    }

    /// <summary>A host's limits are checked as the standalone server's are, and every fault is named at once.</summary>
    [Fact]
    public void A_server_given_limits_that_no_server_runs_by_does_not_start_and_names_them()
    {
        var wrong = new ServerLimits
        {
            Connections = new() { LinksShare = 0 },
            Chat = new() { Lines = null! },
        };

        var failure = Assert.Throws<ServerStartException>(() => GameServer.Start(Options with { Limits = wrong }));

        Assert.Contains("Connections.LinksShare is 0", failure.Message);
        Assert.Contains("Chat.Lines cannot be null", failure.Message);
    }

    /// <summary>
    /// A request's line, the size of its headers and their count are bounds of the limits like the rest: refused past
    /// the defaults, and taken by a server given more.
    /// </summary>
    [Fact]
    public void A_request_line_and_headers_are_held_to_the_limits_that_the_server_is_given()
    {
        string[] requests =
        [
            $"GET /files/{new string('a', 10_000)} HTTP/1.1\r\nHost: here\r\n\r\n",
            "GET /files/none HTTP/1.1\r\nHost: here\r\n"
                + string.Concat(Enumerable.Range(0, 5).Select(i => $"X-Wide-{i}: {new string('b', 8_000)}\r\n"))
                + "\r\n",
            "GET /files/none HTTP/1.1\r\nHost: here\r\n"
                + string.Concat(Enumerable.Range(0, 120).Select(i => $"X-Many-{i}: {i}\r\n"))
                + "\r\n",
        ];
        string[] Answers() => [.. requests.Select(request => StatusLine(Server.Address, request))];

        Assert.Equal(["HTTP/1.1 414", "HTTP/1.1 431", "HTTP/1.1 431"], Answers());

        Restart(
            Options with
            {
                Limits = Program.ReadLimits(
                    null,
                    ["Http.LongestLine=12288", "Http.MostHeaderBytes=65536", "Http.MostHeaders=200"]
                ),
            }
        );
        Assert.Equal(["HTTP/1.1 404", "HTTP/1.1 404", "HTTP/1.1 404"], Answers());

        static string StatusLine(string address, string request)
        {
            using var socket = new TcpClient("127.0.0.1", new Uri(address).Port);
            socket.GetStream().Write(Encoding.ASCII.GetBytes(request));
            return new StreamReader(socket.GetStream()).ReadLine()?[..12] ?? "";
        }
    }

    [Fact]
    public void A_kept_alive_connection_is_closed_once_the_keep_alive_patience_that_the_server_is_given_has_passed()
    {
        Restart(Options with { Limits = Program.ReadLimits(null, ["Http.KeepAlivePatience=00:00:02"]) });
        using var socket = new TcpClient("127.0.0.1", new Uri(Server.Address).Port);
        var stream = socket.GetStream();
        stream.Write(Encoding.ASCII.GetBytes("GET /files/none HTTP/1.1\r\nHost: here\r\n\r\n"));
        var answer = new byte[4096];
        Assert.True(stream.Read(answer) > 0);

        // The server library looks once a second; a busy machine may take a few more. A time-out throws.
        socket.ReceiveTimeout = 30_000;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (stream.Read(answer) > 0) { }
        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// A hosted file that cuts off another to take its place waits for it to close for as long as the server is given,
    /// then goes out all the same; one that closes meanwhile lets it go at once.
    /// </summary>
    [Fact]
    public async Task A_file_waits_for_the_one_cut_off_for_it_as_long_as_the_server_is_given()
    {
        using var budget = new ConnectionBudget(openFiles: 64, patience: TimeSpan.FromMinutes(10));
        Restart(
            Options with
            {
                Connections = budget,
                Limits = Program.ReadLimits(null, ["Http.CutFilePatience=00:10:00"]),
            }
        );
        // Every place of the files held by answers that end only when they are let go, cut off or not.
        var held = Enumerable.Range(0, budget.MostSent).Select(_ => budget.Hold(() => { })!).ToList();
        try
        {
            var client = Caller.For(Server.Address);
            var download = client.GetAsync($"{Server.Address}/files/pages/notice.html");

            // Past the 5 s of the defaults, it still waits.
            await Task.Delay(TimeSpan.FromSeconds(7));
            Assert.False(download.IsCompleted);
            held.ForEach(file => file.Release());
            using var answer = await download.WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
        }
        finally
        {
            held.ForEach(file => file.Release());
        }
    }

    [Fact]
    public void Each_server_of_a_process_holds_its_players_to_its_own_limits()
    {
        var loose = ServerLimits.Default with
        {
            Board = ServerLimits.Default.Board with { CommentsApart = TimeSpan.Zero },
            Connections = ServerLimits.Default.Connections with { MostConnections = 100 },
        };
        using var other = GameServer.Start(Options with { Limits = loose });
        var version = Rows.All<CharacterVerData>()[0].ID;
        var comment = new BulletinCharacterWriteRequestT
        {
            CharVersion = version,
            CharElement = 1,
            Contents = "Again and again.",
        };
        var paced = SignedIn();
        var unpaced = new Caller(other.Address);
        unpaced.Link(other.Prepare(PreparedAccount.Lobby).GuestToken);

        paced.Ask<BulletinCharacterWriteResponseT>(comment);
        paced.Refused(ErrorKey.BoardTooSoon, comment);
        unpaced.Ask<BulletinCharacterWriteResponseT>(comment);
        unpaced.Ask<BulletinCharacterWriteResponseT>(comment);

        Assert.Same(ConnectionBudget.OfProcess, Server.World.Connections);
        Assert.NotSame(ConnectionBudget.OfProcess, other.World.Connections);
        Assert.InRange(other.World.Connections.Capacity, 1, 100);
    }
}
