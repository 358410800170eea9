using Quillane.Engine;
using Quillane.Engine.Web;
using Quillane.LocalServer.Hosting;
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
    /// player met "Something went wrong."
    /// </summary>
    [Fact]
    public void A_games_requests_that_wait_for_their_turns_are_answered_beside_a_crowd_that_comes_all_at_once()
    {
        var limits = ServerLimits.Default.Connections with { Patience = TimeSpan.FromMinutes(1) };
        using var budget = new ConnectionBudget(1024, limits, new ManualClock());
        Restart(Options with { Connections = budget, Limits = ServerLimits.Default.WithUnpacedSignUps() });
        using var host = new HeadlessHost();
        var turns = limits.TurnsPerPlayer;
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
            catch (Exception closed) when (closed is IOException or System.Net.Sockets.SocketException)
            {
                return false;
            }
        }
        WebRequest Asked() =>
            new WebRequest(
                $"{Server.Address.TrimEnd('/')}/{CountersRoute.Path}",
                CountersRoute.Verb,
                Wire.Pack(new WaitCountersRequestT())
            )
            {
                Headers = { ["Content-Type"] = Wire.ContentType, ["Authorization"] = player.Token! },
            }.Send();
        using var free = new ManualResetEventSlim();
        using var holding = new ManualResetEventSlim();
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
                        holding.Set();
                        free.Wait();
                        return visit.Caller is not null;
                    }
                )
            )
            {
                IsBackground = true,
            };
            busy.Start();
            Assert.True(holding.Wait(InTime), "The account was never held");
            var burst = Enumerable.Range(0, turns + 2).Select(_ => Asked()).ToList();
            Holds(budget, held => held.UnderWay == turns && held.Waiting == 2, "the burst's requests read");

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
        var limits = ServerLimits.Default.Connections with { Patience = TimeSpan.FromMinutes(1) };
        using var budget = new ConnectionBudget(1024, limits, new ManualClock());
        Restart(Options with { Connections = budget });
        var port = new Uri(Server.Address).Port;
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

    static void Holds(ConnectionBudget budget, Func<ConnectionBudget.Counts, bool> holding, string what) =>
        ConnectionBudgetTests.FloodHolds(budget.Count, holding, $"The flood never held, {what}", InTime);
}
