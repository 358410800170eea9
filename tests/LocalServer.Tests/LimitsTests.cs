using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class LimitsTests : ServerTest
{
    [Fact]
    public void The_standalone_server_takes_its_limits_from_a_file_and_settings_over_the_defaults_and_refuses_other_names()
    {
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "limits.json");
        File.WriteAllText(
            file,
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
        File.WriteAllText(file, """{ "Board": { "Coments": 5 } }""");
        Assert.Throws<ArgumentException>(() => Program.ReadLimits(file, []));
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
