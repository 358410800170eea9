using System.Collections.Concurrent;
using System.Globalization;
using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Tests;

/// <summary>A server of its own for each test, over the real rows, which must never report a fault.</summary>
public abstract class ServerTest : IDisposable
{
    readonly ConcurrentQueue<string> faults = [];

    protected ServerTest() => Server = GameServer.Start(Options);

    internal static TableStore Rows { get; } = TableCatalogue.LoadAll(ContentFolder.Root);

    internal ManualClock Clock { get; } = new();

    protected GameServer Server { get; private set; }

    protected ServerOptions Options =>
        new()
        {
            ContentFolder = ContentFolder.Root,
            Tables = Rows,
            Clock = Clock,
            Seed = 1,
            ChecksReads = true,
            ChecksBounds = true,
            ReportFault = faults.Enqueue,
        };

    public void Dispose()
    {
        Stop();
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }

    /// <summary>The faults reported so far, which then no longer fail the test.</summary>
    protected string[] TakeFaults()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return [.. taken];
    }

    protected void Restart(ServerOptions options)
    {
        Stop();
        Server = GameServer.Start(options);
    }

    /// <summary>
    /// Stops the server, its callers' kept-alive connections let go before and after: the server gives up its port as
    /// its stop begins, and another test's server given that port meanwhile took this one's connections, which the
    /// stop then closed under its first request ("Connection reset by peer").
    /// </summary>
    void Stop()
    {
        var address = Server.Address;
        Caller.Forget(address);
        Server.Dispose();
        Caller.Forget(address);
    }

    internal Caller Stranger() => new(Server.Address);

    /// <summary>A guest through the first run: the soulmate and a name, the lobby not yet entered.</summary>
    internal Caller Newcomer()
    {
        var guest = Stranger();
        guest.Link("a new device");
        var soulmate = Rows.All<SoulmateData>()[0].CharacterID;
        guest.Ask<LoginSoulmateGachaResponseT>(new LoginSoulmateGachaRequestT { SoulmateDatasetId = soulmate });
        Assert.True(
            guest.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = "Marisol" }).SetNickOk
        );
        return guest;
    }

    internal Caller SignedIn(string kind = PreparedAccount.Lobby)
    {
        var caller = Stranger();
        caller.Link(Server.Prepare(kind).GuestToken);
        return caller;
    }

    /// <summary>Lists the caller among the testers whom the lobby shows its QA panel, beside those listed already.</summary>
    internal void ListAsTester(Caller caller) =>
        Server.TesterIds = [.. Server.TesterIds, caller.UserId.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Changes an account behind the routes' back.</summary>
    internal void Arrange(Caller caller, Action<Player> change) =>
        Server.World.Transact(
            caller.Token,
            visit =>
            {
                change(visit.Caller!);
                return true;
            }
        );
}
