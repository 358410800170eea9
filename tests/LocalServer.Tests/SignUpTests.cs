using System.Text;

namespace Quillane.LocalServer.Tests;

public class SignUpTests : ServerTest
{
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
        var pace = Hosting.Pace.SignUps;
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
    /// Accounts whose players have gone quiet are left to the saved games beyond those that are kept in memory, and
    /// each comes back as it was answered when its player signs in again: none lost, none made twice.
    /// </summary>
    [Fact]
    public void Quiet_accounts_leave_memory_beyond_the_bound_and_come_back_as_they_were_answered()
    {
        using var data = new TemporaryFolder();
        const int Kept = 40;
        Restart(Options with { DataFolder = data.Path, SignUps = null, AccountsInMemory = Kept });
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

    static Routing.Route RouteFor(IMessage request) =>
        RouteTable.All.First(route => route.RequestType == request.GetType());
}
