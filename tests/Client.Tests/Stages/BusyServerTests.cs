using System.Diagnostics;
using protocols;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;
using Quillane.LocalServer;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Stages;

/// <summary>The game plays on while a local process floods its server with requests.</summary>
public sealed class BusyServerTests : GameTest
{
    /// <summary>
    /// 600 connections of one guest, each with a request of his always under way, more than the server's budget of
    /// connections: the game's battles on stage 1-1 begin from the formation all the same, and open, one after
    /// another.
    /// </summary>
    [Fact]
    public async Task A_battle_begins_while_one_guests_requests_fill_the_budget()
    {
        using var budget = new ConnectionBudget(openFiles: 1024, TimeSpan.FromSeconds(5));
        var server = StartServer(BuiltServerOptions() with { Connections = budget });
        SignIn(server, PreparedAccount.Veteran);
        var token = await SessionOf(server, server.Prepare(PreparedAccount.Lobby).GuestToken);
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(0, 600).Select(_ => Crowd(server.Address, token, stop.Token)).ToList();
        try
        {
            var watch = Stopwatch.StartNew();
            while (
                budget.Count() is var held && !(held.Held == held.Capacity && held.MostOfOnePlayer > held.Capacity / 2)
            )
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"The flood never filled the budget: {held}");
                Thread.Sleep(50);
            }

            // As a player who plays the stage again and again.
            for (var battle = 0; battle < 3; battle++)
            {
                MainBattleFormationScene.MoveBattleFormationScene(10101);
                Settle();
                Host.Step(3);
                Click("StartButton");

                Assert.True(
                    Host.RunUntil(() => OpenScenes.Contains(BattleScene.SceneName)),
                    $"Battle {battle + 1} has not opened: {string.Join(", ", OpenScenes)}"
                );
            }
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(crowd);
        }
    }

    /// <summary>The session of a prepared account's guest sign-in, as its reply hands it over.</summary>
    static async Task<string> SessionOf(GameServer server, string guestToken)
    {
        using var http = new HttpClient();
        using var link = new HttpRequestMessage(HttpMethod.Get, $"{server.Address}/api/login/snslink01")
        {
            Content = new ByteArrayContent(
                Wire.Pack(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = guestToken })
            ),
        };
        using var reply = await http.SendAsync(link);
        Assert.True(reply.IsSuccessStatusCode, $"The guest's sign-in answered {reply.StatusCode}");
        return reply.Headers.NonValidated["Authorization"].ToString();
    }

    /// <summary>One connection of the guest's: a request as soon as the last is answered, and a new connection when the server closes it.</summary>
    static async Task Crowd(string address, string token, CancellationToken stop)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 });
        await Floods.Again(
            async stop =>
            {
                using var asking = new HttpRequestMessage(HttpMethod.Get, $"{address}/api/wait/counters")
                {
                    Content = new ByteArrayContent(Wire.Pack(new WaitCountersRequestT())),
                };
                asking.Headers.TryAddWithoutValidation("Authorization", token);
                using var answer = await client.SendAsync(asking, stop);
                await answer.Content.CopyToAsync(Stream.Null, stop);
            },
            stop
        );
    }
}
