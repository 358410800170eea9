using System.Text;
using Quillane.LocalServer.Economy;

namespace Quillane.LocalServer.Tests;

public class SignUpTests : ServerTest
{
    static readonly ServerLimits Unpaced = ServerLimits.Default.WithUnpacedSignUps();

    static long FolderBytes(string folder) => Directory.EnumerateFiles(folder).Sum(file => new FileInfo(file).Length);

    /// <summary>
    /// A process that signs up as fast as it can, in each of the three ways that make an account, has as many made as
    /// the pace allows at once and every other refused with its key, and the saved games and the accounts in memory do
    /// not grow with what was refused. A returning player signs in all the while; one more comes once the pace allows it.
    /// </summary>
    [Fact]
    public void A_burst_of_sign_ups_is_refused_past_the_pace_with_its_key_and_keeps_nothing_of_the_refused()
    {
        using var data = new TemporaryFolder();
        Restart(Options with { DataFolder = data.Path });
        var returning = SignedIn();
        var pace = ServerLimits.Default.Accounts.SignUps!;
        var made = 0;
        // A new device's guest, a sign-in by no id and a sign-up by name, by turns.
        static IMessage Way(int i) =>
            (i % 3) switch
            {
                0 => new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = $"device {i}" },
                1 => new SigninRequest01T(),
                _ => new SignupRequestT { UserName = $"Nova{i}" },
            };

        for (var i = 0; i < pace.AtOnce; i++)
            Assert.Equal(RouteFor(Way(i)).SuccessStatus, Stranger().Send(Way(i)).Status);
        made += pace.AtOnce;
        var (accounts, folder) = (Server.World.AccountsInMemory, FolderBytes(data.Path));
        var refused = Enumerable
            .Range(pace.AtOnce, 600)
            .AsParallel()
            .Select(i => Stranger().Send(Way(i)))
            .Select(answer => (answer.Status, answer.Status == 400 ? Encoding.UTF8.GetString(answer.Body) : ""))
            .Distinct()
            .ToList();

        Assert.Equal([(400, ErrorKey.TooManySignUps)], refused);
        Assert.Equal((accounts, folder), (Server.World.AccountsInMemory, FolderBytes(data.Path)));
        Assert.Equal(returning.UserId, returning.Account.UserId);
        Clock.Now += pace.Every;
        Assert.Equal(200, Stranger().Send(Way(1)).Status);
        Assert.Equal(400, Stranger().Send(Way(2)).Status);
        made++;

        Restart(Options with { DataFolder = data.Path });
        Assert.Equal(made + 1, Server.World.Transact(null, visit => visit.Accounts.FirstIds(10_000).Count));
    }

    /// <summary>
    /// A clock set back, as a machine's clock is put right, holds the next new account back no longer than the pace
    /// would have: the game's first run on a second device is not refused for as long as the clock was set back.
    /// </summary>
    [Fact]
    public void A_clock_set_back_holds_new_accounts_back_no_longer_than_the_pace()
    {
        var pace = ServerLimits.Default.Accounts.SignUps!;
        Stranger().Link("first device");

        Clock.Now -= TimeSpan.FromDays(1);

        Assert.Equal(
            200,
            Stranger().Send(new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = "second device" }).Status
        );
        for (var i = 2; i < pace.AtOnce; i++)
            Stranger().Link($"device {i}");
        var refused = new LoginSnsLinkRequest01T { SnsType = SnsType.Guest, Token = "one too many" };
        Assert.Equal(400, Stranger().Send(refused).Status);
        Clock.Now += pace.Every;
        Assert.Equal(200, Stranger().Send(refused).Status);
    }

    /// <summary>
    /// Accounts whose players have gone quiet are left to the saved games beyond those that are kept in memory, and
    /// each comes back as it was answered when its player signs in again: none lost, none made twice.
    /// </summary>
    [Fact]
    public void Quiet_accounts_leave_memory_beyond_the_bound_and_come_back_as_they_were_answered()
    {
        using var data = new TemporaryFolder();
        const int Kept = 40;
        Restart(
            Options with
            {
                DataFolder = data.Path,
                Limits = Unpaced with { Accounts = Unpaced.Accounts with { InMemory = Kept } },
            }
        );
        List<(string Device, ulong UserId, string Name)> players = [];
        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 50; i++)
            {
                var (device, name) = ($"device {round}-{i}", $"Player{round}x{i}");
                var caller = Stranger();
                caller.Link(device);
                Assert.True(
                    caller.Ask<LoginCreateNickSetResponseT>(new LoginCreateNickSetRequestT { ReqNick = name }).SetNickOk
                );
                players.Add((device, caller.UserId, name));
            }
            Clock.Now += TimeSpan.FromMinutes(3);
        }
        // The store lets go on a thread of its own, once a record passes the bound after a quiet while.
        Stranger().Link("one more device");
        players.Add(("one more device", 0, ""));
        var bounded = SpinWait.SpinUntil(() => Server.World.AccountsInMemory <= Kept, TimeSpan.FromSeconds(30));

        Assert.True(bounded, $"{Server.World.AccountsInMemory} accounts in memory, of {players.Count}");
        foreach (var (device, userId, name) in players.SkipLast(1))
        {
            var caller = Stranger();
            caller.Link(device);
            Assert.Equal((userId, name), (caller.UserId, caller.Account.UserName));
        }
        Assert.Equal(players.Count, Server.World.Transact(null, visit => visit.Accounts.FirstIds(10_000).Count));
    }

    /// <summary>
    /// Requests of players and of their peers go on while the store lets go of every account that no request holds, over
    /// and over: each change that was answered is in the account that the next request reads, and in the saved games.
    /// </summary>
    [Fact]
    public void Accounts_let_go_while_requests_reach_for_them_keep_every_answered_change()
    {
        using var data = new TemporaryFolder();
        Restart(
            Options with
            {
                DataFolder = data.Path,
                Limits = Unpaced with { Accounts = Unpaced.Accounts with { InMemory = 2 } },
            }
        );
        var tokens = Enumerable
            .Range(0, 12)
            .Select(i =>
            {
                var caller = Stranger();
                caller.Link($"device {i}");
                return caller.Token!;
            })
            .ToArray();
        int[] Golds() =>
            [.. tokens.Select(token => Server.World.Transact(token, visit => visit.Caller!.Balance(Currency.Gold)))];
        var before = Golds();
        var ids = tokens.Select(token => Server.World.SessionOwner(token)!.Value).ToArray();
        var answered = new long[tokens.Length];
        using var stop = new CancellationTokenSource();
        var span = System.Diagnostics.Stopwatch.StartNew();
        var players = Enumerable
            .Range(0, 6)
            .Select(seed => new Thread(() =>
            {
                var dice = new Random(seed);
                while (!stop.IsCancellationRequested)
                {
                    var (one, peer) = (dice.Next(tokens.Length), dice.Next(tokens.Length));
                    // A peer's account is reached from the player's request, below or above the player's own.
                    Server.World.Transact(
                        tokens[one],
                        visit =>
                        {
                            visit.Caller!.Earn(Currency.Gold, 1);
                            if (peer != one)
                                visit.Find(ids[peer])!.Earn(Currency.Gold, 1);
                            return true;
                        }
                    );
                    Interlocked.Increment(ref answered[one]);
                    if (peer != one)
                        Interlocked.Increment(ref answered[peer]);
                }
            }))
            .ToArray();
        foreach (var player in players)
            player.Start();
        var (nobody, fewest) = (1_000_000UL, int.MaxValue);
        // However late a busy machine lets this thread on, the records come in many times while the six go on.
        for (var round = 0; span.Elapsed < TimeSpan.FromSeconds(3) || round < 200 || answered.Sum() < 200; round++)
        {
            // Everybody goes quiet, and a record that comes in lets go of all that no request holds.
            Clock.Now += TimeSpan.FromMinutes(3);
            Server.World.Transact(null, visit => visit.Find(nobody++));
            fewest = Math.Min(fewest, Server.World.AccountsInMemory);
            Thread.Sleep(1);
        }
        stop.Cancel();
        foreach (var player in players)
            player.Join();

        // Each of the six may hold two accounts at a time, so on a busy machine few are let go at once; it is
        // enough that some were, while the requests went on.
        Assert.True(fewest < tokens.Length, $"{fewest} accounts in memory at the fewest");
        var expected = before.Zip(answered, (gold, count) => gold + (int)count).ToArray();
        Assert.Equal(expected, Golds());
        Restart(Options with { DataFolder = data.Path, Limits = Unpaced });
        Assert.Equal(expected, Golds());
    }

    static Routing.Route RouteFor(IMessage request) =>
        RouteTable.All.First(route => route.RequestType == request.GetType());
}
