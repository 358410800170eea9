using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

[Collection(ClientCollection.Name)]
public class DurabilityTests : ServerTest
{
    /// <summary>
    /// Ctrl-C and SIGTERM stop the server alone alike: it says so, closes its saved games (the log folded into them and
    /// gone) and ends with success, and the request acknowledged just before the signal is kept. A second signal while
    /// it stops, its saved games still being closed behind a request under way, is the first one again: the stop goes
    /// on to its end rather than the process ending halfway, the saved games left open.
    /// </summary>
    [Theory]
    [InlineData("INT", false)]
    [InlineData("TERM", false)]
    [InlineData("TERM", true)]
    public async Task Server_told_to_stop_closes_its_saved_games_and_keeps_the_request_acknowledged_just_before(
        string signal,
        bool again
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var data = new TemporaryFolder();
        using var process = ServerProcess.StartHearingCtrlC(data.Path);
        List<string> said = [];
        uint before;
        try
        {
            var address = await ServerProcess.AddressOf(process);
            Assert.False(
                signal == "INT" && ServerProcess.IgnoresCtrlC(process),
                "The server was started ignoring Ctrl-C, as the tests were, and this system's env cannot set it "
                    + "back: it would never hear the INT. Run the tests from a terminal, or with GNU env 8.31 or later."
            );
            var caller = new Caller(address);
            caller.Link("device");
            before = caller.Account.UserInfo.Softcoin;
            caller.Tell(new CheatItemSoftCoinRequestT { UserId = caller.UserId, Amount = 7 });
            // A request whose body the server has begun to read, and whose rest never comes, holds the stop for the
            // patience that a stop has for the requests under way.
            using var held = new Socket(SocketType.Stream, ProtocolType.Tcp);
            if (again)
            {
                await held.ConnectAsync(IPAddress.Loopback, new Uri(address).Port);
                var mail = Endpoint.Of(Api.ReceiveMail);
                await held.SendAsync(
                    Encoding.ASCII.GetBytes(
                        $"{mail.Verb} /{mail.Route} HTTP/1.1\r\nHost: here\r\nAuthorization: {caller.Token}\r\n"
                            + $"Content-Type: {Wire.ContentType}\r\nContent-Length: 1000\r\nExpect: 100-continue\r\n\r\n"
                    )
                );
                var answer = new byte[256];
                var got = await held.ReceiveAsync(answer);
                Assert.StartsWith("HTTP/1.1 100", Encoding.ASCII.GetString(answer, 0, got));
                await held.SendAsync(new byte[10]);
            }

            await Signal(process, signal);
            if (again)
            {
                said.Add((await process.StandardOutput.ReadLineAsync())!);
                await Signal(process, signal);
            }
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync(patience.Token);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
        }

        Assert.Equal(0, process.ExitCode);
        said.AddRange(
            (await process.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Equal(["Stopping: the saved games are being closed.", "Stopped."], said);
        Assert.False(File.Exists(Path.Combine(data.Path, "accounts.db-wal")), "The saved games were left open.");
        Restart(Options with { DataFolder = data.Path });
        var returned = Stranger();
        returned.Link("device");
        Assert.Equal(before + 7, returned.Account.UserInfo.Softcoin);
        Restart(Options);
    }

    static async Task Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", process.Id.ToString(CultureInfo.InvariantCulture)]);
        await kill!.WaitForExitAsync();
    }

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

    /// <summary>The log is copied into the saved games as it grows, on a thread of its own rather than in a commit.</summary>
    [Fact]
    public void The_log_is_copied_into_the_saved_games_while_the_server_runs()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var file = Path.Combine(data.Path, "accounts.db");
        var before = new FileInfo(file).Length;

        for (var made = 0; made < 300 && new FileInfo(file).Length == before; made++)
            Server.Prepare(PreparedAccount.Veteran);

        Assert.True(SpinWait.SpinUntil(() => new FileInfo(file).Length > before, TimeSpan.FromSeconds(30)));
        Restart(Options);
    }

    /// <summary>
    /// One player's requests, back to back from several connections as fast as the server answers them, leave the log
    /// of the saved games within its bound: beside commits that never pause, a checkpoint that let them go on never
    /// copied the log whole, so the log was never begun again and its file grew with every request, 25 MB a second,
    /// until the disk was full. Here a read held open keeps any checkpoint from copying the log whole until the log is
    /// past its bound; once the read has ended, the requests that follow bring it back within.
    /// </summary>
    [Fact]
    public void Requests_back_to_back_keep_the_log_of_the_saved_games_within_its_bound()
    {
        const long Bound = 64 << 20;
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var player = SignedIn(PreparedAccount.Veteran);
        var heroine = player.Account.Characters[0].CharId;
        var log = new FileInfo(Path.Combine(data.Path, "accounts.db-wal"));
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data.Path, "accounts.db"),
            Pooling = false,
        }.ToString();
        using (var reader = new SqliteConnection(address))
        {
            reader.Open();
            using var reading = reader.BeginTransaction(deferred: true);
            using (var count = reader.CreateCommand())
            {
                count.Transaction = reading;
                count.CommandText = "SELECT count(*) FROM account_parts";
                count.ExecuteScalar();
            }
            while (Length(log) <= Bound + (8 << 20))
                Toggle(player, heroine, 200);
        }

        Toggle(player, heroine, 2_000);

        Assert.InRange(Length(log), 0, Bound);
        Restart(Options);
    }

    static long Length(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? file.Length : 0;
    }

    /// <summary>Locks and unlocks the heroine so many times, from eight connections at once.</summary>
    void Toggle(Caller player, ulong heroine, int times) =>
        Parallel.For(
            0,
            times,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i =>
                Assert.Equal(
                    200,
                    new Caller(Server.Address) { Token = player.Token }
                        .Send(
                            i % 2 == 0
                                ? new LockCharacterRequestT { CharId = heroine }
                                : new UnlockCharacterRequestT { CharId = heroine }
                        )
                        .Status
                )
        );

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

    /// <summary>
    /// A commit that the disk refuses answers 500, and what the request changed in memory is read again from what
    /// is stored: neither the next request nor a restart sees it.
    /// </summary>
    [Fact]
    public void Commit_that_fails_is_forgotten_by_the_next_request_and_the_restart()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path, Cheats = true });
        var caller = Stranger();
        caller.Link("device");
        var start = caller.Account.UserInfo.Softcoin;
        using var stored = new SqliteConnection($"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False");
        stored.Open();
        void Run(string sql)
        {
            using var command = new SqliteCommand(sql, stored);
            command.ExecuteNonQuery();
        }

        Run("CREATE TRIGGER full BEFORE INSERT ON account_parts BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
        var (status, _) = caller.Send(new CheatItemSoftCoinRequestT { UserId = caller.UserId, Amount = 5 });
        Assert.Equal(500, status);
        Assert.Contains(TakeFaults(), fault => fault.Contains("disk is full"));
        Run("DROP TRIGGER full");

        caller.Tell(new CheatItemSoftCoinRequestT { UserId = caller.UserId, Amount = 1 });
        Assert.Equal(start + 1, caller.Account.UserInfo.Softcoin);
        Restart(Options with { DataFolder = data.Path, Cheats = true });
        var returned = Stranger();
        returned.Link("device");
        Assert.Equal(start + 1, returned.Account.UserInfo.Softcoin);
        stored.Close();
        SqliteConnection.ClearAllPools();
        Restart(Options);
    }

    [Fact]
    public async Task Killed_server_has_lost_no_acknowledged_change()
    {
        using var data = new TemporaryFolder();
        using var process = ServerProcess.StartHearingCtrlC(data.Path);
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

    /// <summary>
    /// Players sign in again and again, from devices new and old, until the server is killed. After the restart each
    /// acknowledged device opens the account that it was answered with, and the last session that each player was
    /// answered with still opens it, unless the sign-in that was cut off may have ended it.
    /// </summary>
    [Fact]
    public async Task Killed_server_keeps_every_acknowledged_sign_in_and_its_session()
    {
        const int Players = 20;
        using var data = new TemporaryFolder();
        using var process = ServerProcess.StartHearingCtrlC(data.Path);
        var address = await ServerProcess.AddressOf(process);
        ConcurrentDictionary<string, ulong> devices = [];
        var sessions = new (string? Token, ulong Id, bool UnderWay)[Players];
        var acknowledged = 0;
        using var enough = new CancellationTokenSource();

        void SignIn(int index)
        {
            var caller = new Caller(address);
            for (var round = 0; ; round++)
            {
                // Every third sign-in is a new device, the others sign the last one in again with a new session.
                var device = $"player-{index}-{round / 3}";
                caller.Token = null;
                sessions[index].UnderWay = true;
                caller.Link(device);
                sessions[index] = (caller.Token, caller.UserId, false);
                Assert.Equal(caller.UserId, devices.GetOrAdd(device, caller.UserId));
                if (Interlocked.Increment(ref acknowledged) == 600)
                {
                    // Told before the kill, so that no player ended by it is taken for one that stopped early.
                    enough.Cancel();
                    process.Kill();
                }
            }
        }

        var signing = EachOnAThreadOfItsOwn(Players, SignIn);
        await KillWhenEnough(process, enough.Token, signing);

        Restart(Options with { DataFolder = data.Path });
        Assert.All(
            sessions,
            session =>
            {
                var returned = Stranger();
                returned.Token = session.Token;
                var (status, _) = returned.Send(new ChargeEnergyRequestT());
                Assert.True(status == 200 || session.UnderWay, $"the last session of {session.Id} answered {status}");
            }
        );
        Assert.All(
            devices,
            device =>
            {
                var returned = Stranger();
                returned.Link(device.Key);
                Assert.Equal(device.Value, returned.UserId);
            }
        );
        SqliteConnection.ClearAllPools();
        Restart(Options);
    }

    /// <summary>
    /// Fifty players buy, fight, claim their wins and find shared raid bosses at once, each waiting for one reply before
    /// its next request, until the server is killed. Every purchase, win and boss that was acknowledged is stored, once:
    /// only the request that was under way when the server died may have been stored without its answer. The lobby's
    /// counters, which look at the bosses without taking them, count every boss that the player's acknowledged finds made.
    /// </summary>
    [Fact]
    public async Task Killed_server_has_stored_every_acknowledged_request_of_many_players_once()
    {
        const int Players = 50;
        const int GoldPouch = 21001;
        var stage = Rows.Get<StageData>(Rows.Setting("init_openstage"));
        var pouch = Rows.Get<StoreData>(GoldPouch);
        using var data = new TemporaryFolder();
        // Testers find a boss without filling the gauge first.
        using var process = ServerProcess.Start(
            data.Path,
            ["--qa-users", .. Enumerable.Range(1, Players).Select(id => id.ToString())]
        );
        var address = await ServerProcess.AddressOf(process);
        var players = new (ulong Id, int Bought, int Won, int Found, string? UnderWay)[Players];
        var acknowledged = 0;
        using var enough = new CancellationTokenSource();
        ConcurrentQueue<string> refused = [];

        void Play(int index)
        {
            var caller = new Caller(address);
            caller.Link($"player-{index}");
            ref var player = ref players[index];
            player.Id = caller.UserId;
            var deck = caller.Account.BattleDecks[0].DeckUID;
            void Acknowledged(string what, IMessage request)
            {
                players[index].UnderWay = what;
                var (status, body) = caller.Send(request);
                if (status is not (200 or 201))
                    refused.Enqueue($"{what} {status} {System.Text.Encoding.UTF8.GetString(body)}");
                players[index].UnderWay = null;
                // Killed the moment a reply has come, while the others' requests are under way.
                if (Interlocked.Increment(ref acknowledged) == 2_000)
                {
                    // Told before the kill, so that no player ended by it is taken for one that stopped early.
                    enough.Cancel();
                    process.Kill();
                }
            }
            while (true)
            {
                Acknowledged("gems", new CheatItemHardCoinRequestT { UserId = player.Id, Amount = pouch.Price });
                Acknowledged("buy", new BuyProductIapRequestT { StoreItemId = GoldPouch, StoreItemCount = 1 });
                players[index].Bought++;
                Acknowledged("energy", new CheatItemEnergyRequestT { UserId = player.Id, Amount = stage.APCost });
                Acknowledged("fight", new BeginBattleRequestT { StageId = stage.ID, BattleDeckUID = deck });
                Acknowledged("win", new BattleRewardRequestT { StageId = stage.ID, BattlePoint = 3 });
                players[index].Won++;
                Acknowledged("find", new RaidCrushCreateRequestT());
                players[index].Found++;
                var counted = caller.Ask<WaitCountersResponseT>(new WaitCountersRequestT()).WaitRaidCrashes;
                if (counted != players[index].Found)
                    refused.Enqueue($"counters {counted} bosses after {players[index].Found} found");
            }
        }

        var playing = EachOnAThreadOfItsOwn(Players, Play);
        await KillWhenEnough(process, enough.Token, playing);
        Assert.Empty(refused);

        Restart(Options with { DataFolder = data.Path });
        using var stored = new SqliteConnection($"Data Source={Path.Combine(data.Path, "accounts.db")};Pooling=False");
        stored.Open();
        JsonNode? Part(ulong id, string name)
        {
            using var read = new SqliteCommand(
                "SELECT value FROM account_parts WHERE account = $1 AND name = $2",
                stored
            );
            read.Parameters.AddWithValue("$1", (long)id);
            read.Parameters.AddWithValue("$2", name);
            return JsonNode.Parse((string)read.ExecuteScalar()!);
        }
        Assert.True(
            players.Sum(player => player.Won) >= Players && players.Sum(player => player.Found) >= Players,
            "The players had hardly begun."
        );
        using var raid = new SqliteCommand("SELECT state FROM shared_raid", stored);
        var bosses = JsonNode.Parse((string)raid.ExecuteScalar()!)!["Bosses"]!.AsArray();
        Assert.All(
            players,
            player =>
            {
                var bought =
                    Part(player.Id, "Shop")!["Products"]![GoldPouch.ToString()]?["Count"]?.GetValue<int>() ?? 0;
                var won = Part(player.Id, "Story")!["Stages"]![stage.ID.ToString()]?["Wins"]?.GetValue<int>() ?? 0;
                Assert.InRange(bought, player.Bought, player.Bought + (player.UnderWay == "buy" ? 1 : 0));
                Assert.InRange(won, player.Won, player.Won + (player.UnderWay == "win" ? 1 : 0));
                var found = bosses.Count(boss => boss!["FinderId"]!.GetValue<ulong>() == player.Id);
                Assert.InRange(found, player.Found, player.Found + (player.UnderWay == "find" ? 1 : 0));
            }
        );
        SqliteConnection.ClearAllPools();
        Restart(Options);
    }

    /// <summary>
    /// The players, each waiting for its replies on a thread of its own. Fifty of them blocking the threads of the pool
    /// kept the client's own connections waiting for one: at a load of 430 a sign-up's connection, accepted by the
    /// server at once, was not written on for longer than the server keeps a connection that has sent nothing, and
    /// the client met its close as a reset, which ended that player before the kill.
    /// </summary>
    static Task[] EachOnAThreadOfItsOwn(int players, Action<int> play) =>
        [
            .. Enumerable
                .Range(0, players)
                .Select(index => Task.Factory.StartNew(() => play(index), TaskCreationOptions.LongRunning)),
        ];

    /// <summary>
    /// Kills the server once enough requests are acknowledged, or once a player stops early, and waits for every player:
    /// each ends on the connection that the kill cut. A player that stopped before the kill fails the test with what
    /// stopped it.
    /// </summary>
    static async Task KillWhenEnough(System.Diagnostics.Process process, CancellationToken enough, Task[] players)
    {
        Task[] early = [];
        try
        {
            await Task.WhenAny(Task.Delay(Timeout.Infinite, enough).ContinueWith(_ => { }), Task.WhenAny(players));
            if (!enough.IsCancellationRequested)
                early = [.. players.Where(player => player.IsCompleted)];
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
        await Task.WhenAll(players.Select(player => player.ContinueWith(_ => { })));
        Assert.True(early.Length == 0, $"A player stopped before the kill: {early.FirstOrDefault()?.Exception}");
        Assert.All(players, player => Assert.IsType<HttpRequestException>(player.Exception?.InnerException));
    }
}
