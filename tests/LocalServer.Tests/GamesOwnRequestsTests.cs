using System.Diagnostics;
using Quillane.Engine;
using Quillane.Engine.Web;
using Quillane.LocalServer.Hosting;
using Xunit.Abstractions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The game's own requests that name no player, its downloads, the weather and the server information, beside a crowd
/// of one local process that holds the budget with requests of the same kind.
/// </summary>
[Collection(ClientCollection.Name)]
public class GamesOwnRequestsTests(ITestOutputHelper output)
{
    /// <summary>
    /// 600 connections of one process asking for the weather back to back, more than the budget holds under a low limit
    /// of open files: the crowd makes room of its own, and the budget closes its connection answered longest ago, which
    /// among them is the game's, kept alive between its requests; the game's weather, server information and hosted
    /// pages, sent one after another through its own client, are each answered. A request sent as its kept-alive
    /// connection was closed was reset, and lost: some 30 of 370. The game goes on asking until the crowd has cut its
    /// connection under a few of its requests, however few a busy machine sends in a minute.
    /// </summary>
    [Fact]
    public async Task The_games_requests_that_name_no_player_are_all_answered_beside_a_crowd_that_holds_the_budget()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.StartWithOpenFiles(1024, data.Path, "--tell-connections");
        using var host = new HeadlessHost();
        try
        {
            var address = await ServerProcess.AddressOf(process);
            var counts = Counts(process);
            var weather = $"{address}/weather/data/2.5/weather";
            string[] asked =
            [
                weather,
                $"{address}/Windows/live/Windows-live-1.0.0.json",
                $"{address}/files/pages/notice.html",
            ];
            using var stop = new CancellationTokenSource();
            var crowd = Enumerable
                .Range(0, 600)
                .Select(_ =>
                    ConnectionBudgetTests.Crowd(() => new HttpRequestMessage(HttpMethod.Get, weather), stop.Token)
                )
                .ToList();
            List<string> failed = [];
            var sent = 0;
            try
            {
                ConnectionBudgetTests.FloodHolds(
                    counts,
                    held => held.Capacity > 0 && held.Held == held.Capacity && held.Nameless > held.Capacity / 2,
                    "The flood never held",
                    TimeSpan.FromSeconds(30)
                );
                // One after another, a few hundredths of a second apart, as a starting game asks for its files, until
                // the crowd's closing has cut the game's kept-alive connection under enough of them (each such request
                // sent again, or lost) and as many were sent as a quiet machine sends in some seconds: a busy machine
                // sends fewer in a minute than a quiet one in a second, and a fixed span let a run pass by chance.
                var span = Stopwatch.StartNew();
                var again = 0;
                while (again + failed.Count < CutUnder || (sent < 150 && span.Elapsed < TimeSpan.FromMinutes(2)))
                {
                    Assert.True(
                        span.Elapsed < TimeSpan.FromMinutes(10),
                        $"The crowd cut the game's connection under {again + failed.Count} of {sent} requests in 10 minutes, "
                            + $"fewer than {CutUnder}; the budget then: {counts()}"
                    );
                    var request = WebRequest.Get(asked[sent++ % asked.Length]);
                    Assert.True(host.RunUntil(() => request.IsDone, 60), $"{request.Address} never ended");
                    if (request.SentAgain)
                        again++;
                    if (request.Status != 200)
                        failed.Add($"{request.Address}: {request.Failure} {request.Status} {request.Error}");
                    Thread.Sleep(20);
                }
                output.WriteLine(
                    $"{sent} sent, {again} sent again, {failed.Count} failed; the budget then: {counts()}"
                );
            }
            finally
            {
                stop.Cancel();
                await Task.WhenAll(crowd);
            }
            Assert.True(failed.Count == 0, $"{failed.Count} of {sent} failed:\n{string.Join("\n", failed)}");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>
    /// How many of the game's requests the crowd's closing must have cut off on their way before the test ends: each is
    /// one that a game without the second try would have lost.
    /// </summary>
    const int CutUnder = 3;

    /// <summary>What the server's budget held when it last told, read on a thread of its own.</summary>
    static Func<ConnectionBudget.Counts> Counts(Process process)
    {
        var told = default(ConnectionBudget.Counts);
        var gate = new Lock();
        new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("Connections: ", StringComparison.Ordinal))
                    lock (gate)
                        told = ConnectionBudget.Counts.Parse(line["Connections: ".Length..]);
        })
        {
            IsBackground = true,
        }.Start();
        return () =>
        {
            lock (gate)
                return told;
        };
    }
}
