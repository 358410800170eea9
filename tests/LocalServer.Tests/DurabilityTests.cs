using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

[Collection(ClientCollection.Name)]
public class DurabilityTests : ServerTest
{
    /// <summary>One player signs up by name, the other as a guest; both keep their sessions over the restart.</summary>
    [Fact]
    public void Stage_won_through_the_client_is_still_won_after_a_restart()
    {
        using var data = new TemporaryFolder();
        using var host = new HeadlessHost();
        Restart(Options with { DataFolder = data.Path });
        var stage = Rows.Setting("init_openstage");
        var (signedUp, guest) = (new Networker($"{Server.Address}/", ""), new Networker($"{Server.Address}/", ""));
        void Succeed(Action<ReplyCallback> operation)
        {
            (bool Ok, string Text)? outcome = null;
            operation((ok, response) => outcome = (ok, response.Text));
            host.RunUntil(() => outcome is not null);
            Assert.True(outcome!.Value.Ok, outcome.Value.Text);
        }
        void WinFirstStage(Networker client)
        {
            Succeed(client.EnterMain01);
            var deck = client.Repository.Find(DataKeys.UserBattleDecks)[0].deckId;
            Succeed(client.ListupStage);
            Succeed(done => client.BeginBattle(stage, deck, 0, 0, 0, false, (ok, _, response) => done(ok, response)));
            Succeed(done => client.BattleReward(stage, 3, 0, 0, done));
        }

        Succeed(done => signedUp.Signup("Wren", done));
        WinFirstStage(signedUp);
        Succeed(done => guest.LoginSnsLink01(eSocialPlatform.Guest, "device", "1.0.0", done));
        Succeed(done => guest.SetNick("Ilse", done));
        WinFirstStage(guest);
        Succeed(done =>
            guest.RedeemCoupon("welcome", (ok, reward, response) => done(ok && reward!.RewardCount > 0, response))
        );
        string[] won = [Summary(signedUp.Repository), Summary(guest.Repository)];

        Restart(Options with { DataFolder = data.Path });
        signedUp.Requester.Address = $"{Server.Address}/";
        Succeed(done => signedUp.Signin01((uint)signedUp.Requester.UserId, done));
        guest = new($"{Server.Address}/", "");
        Succeed(done => guest.LoginSnsLink01(eSocialPlatform.Guest, "device", "1.0.0", done));
        foreach (var client in new[] { signedUp, guest })
        {
            Succeed(client.EnterMain01);
            Succeed(client.ListupStage);
        }

        Assert.Equal(won, new[] { Summary(signedUp.Repository), Summary(guest.Repository) });
        Assert.All(
            new[] { signedUp, guest },
            client => Assert.Equal(3, Assert.Single(client.Repository.Find(DataKeys.Stages)).MaxPoint)
        );
        Restart(Options);

        static string Summary(DataRepository cache) =>
            $"{cache.Find(DataKeys.UserId)} {cache.Find(DataKeys.UserName)} {cache.Find(DataKeys.UserSoftCoin)} {cache.Find(DataKeys.UserEnergy)} "
            + string.Join(
                ' ',
                cache.Find(DataKeys.Characters).Select(heroine => (heroine.CharId, heroine.Level, heroine.Exp))
            );
    }

    /// <summary>The shared bosses are kept beside the accounts, and must be stored with the request that changed them.</summary>
    [Fact]
    public async Task Killed_server_keeps_the_shared_boss_that_a_player_found_just_before()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path, "--qa-users", "1");
        RaidCrushInfoT found;
        ulong userId;
        try
        {
            var caller = new Caller(await ServerProcess.AddressOf(process));
            caller.Link("device");
            userId = caller.UserId;
            Assert.Equal(1UL, userId);
            found = Assert.Single(caller.Ask<RaidCrushCreateResponseT>(new RaidCrushCreateRequestT()).Raids);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        // The process ran on the wall clock, whose boss must still be running.
        Restart(Options with { DataFolder = data.Path, Clock = TimeProvider.System });
        var returned = Stranger();
        returned.Link("device");
        var listed = returned.Ask<RaidCrushListupResponseT>(new RaidCrushListupRequestT()).Raids;
        Assert.Contains(listed, boss => boss.RaidUID == found.RaidUID && boss.OwnerUID == userId);
        Restart(Options);
    }

    [Fact]
    public async Task Killed_server_has_lost_no_acknowledged_change()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.Start(data.Path);
        long start,
            acknowledged = 0;
        Task requests;
        try
        {
            var caller = new Caller(await ServerProcess.AddressOf(process));
            Assert.Contains(
                "already running",
                Assert
                    .Throws<ServerStartException>(() => GameServer.Start(Options with { DataFolder = data.Path }))
                    .Message
            );
            caller.Link("device");
            start = caller.Account.UserInfo.Softcoin;
            var underWay = new TaskCompletionSource();
            requests = Task.Run(() =>
            {
                while (true)
                {
                    caller.Tell(new CheatItemSoftCoinRequestT { UserId = caller.UserId, Amount = 1 });
                    if (++acknowledged == 300)
                        underWay.SetResult();
                }
            });
            await Task.WhenAny(underWay.Task, requests);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
        await Assert.ThrowsAsync<HttpRequestException>(() => requests);

        Restart(Options with { DataFolder = data.Path });
        var returned = Stranger();
        returned.Link("device");
        // The request that was cut off may have been stored without being acknowledged.
        Assert.InRange(returned.Account.UserInfo.Softcoin - start, Math.Max(300, acknowledged), acknowledged + 1);
        Restart(Options);
    }
}
