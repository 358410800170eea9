using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests;

/// <summary>The screen tests' servers of their own, which end with the test, however it ends.</summary>
public sealed class ServerGameTestTests
{
    sealed class SignedIn() : ServerGameTest(PreparedAccount.Lobby)
    {
        public string Address => Server.Address;
    }

    sealed class NotSignedIn() : ServerGameTest("no such account");

    /// <summary>Signed in, and then its own preparation fails, as a list that the server refuses would.</summary>
    sealed class NotPrepared : ServerGameTest
    {
        public NotPrepared()
            : base(PreparedAccount.Lobby) => Preparing(() => throw new InvalidOperationException("Failed on purpose"));
    }

    /// <summary>A test with two servers of its own, one of them on options of its own, as the raid room's tests have.</summary>
    sealed class TwoServers : GameTest
    {
        public TwoServers()
        {
            Addresses = [Preparing(() => StartServer()).Address, Preparing(() => StartServer(cheats: true)).Address];
        }

        public string[] Addresses { get; }
    }

    /// <summary>A test that starts a server of its own, and then its preparation fails.</summary>
    sealed class OwnNotPrepared : GameTest
    {
        public OwnNotPrepared()
        {
            Preparing(() => StartServer());
            Preparing(() => throw new InvalidOperationException("Failed on purpose"));
        }
    }

    [Fact]
    public void A_test_that_fails_on_a_logged_error_ends_its_servers_all_the_same()
    {
        var signedIn = new SignedIn();
        Assert.True(Answers(signedIn.Address));
        Debug.LogError("Logged on purpose");
        var failure = Assert.ThrowsAny<Exception>(((IDisposable)signedIn).Dispose);
        var two = new TwoServers();
        Assert.All(two.Addresses, address => Assert.True(Answers(address)));
        Debug.LogError("Logged on purpose");
        var second = Assert.ThrowsAny<Exception>(((IDisposable)two).Dispose);

        Assert.All([failure, second], ended => Assert.Contains("Logged on purpose", ended.Message));
        Assert.All(
            [signedIn.Address, .. two.Addresses],
            address => Assert.False(Answers(address), $"{address} still answers after its test has ended.")
        );
    }

    [Fact]
    public void A_test_whose_sign_in_or_preparation_fails_ends_its_server_and_its_game_all_the_same()
    {
        var listening = ListeningSockets();

        Assert.ThrowsAny<ArgumentException>(() => new NotSignedIn());
        Assert.ThrowsAny<InvalidOperationException>(() => new NotPrepared());
        Assert.ThrowsAny<InvalidOperationException>(() => new OwnNotPrepared());

        Assert.Equal(listening, ListeningSockets());
        // The next test's game starts on an engine that this one gave back.
        ((IDisposable)new SignedIn()).Dispose();
    }

    /// <summary>The sockets of this process that wait for connections.</summary>
    static int ListeningSockets()
    {
        var mine = Directory
            .GetFiles("/proc/self/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .OfType<string>()
            .Where(target => target.StartsWith("socket:[", StringComparison.Ordinal))
            .Select(target => target["socket:[".Length..^1])
            .ToHashSet();
        const string Listen = "0A";
        return ((string[])["/proc/net/tcp", "/proc/net/tcp6"])
            .SelectMany(File.ReadLines)
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Count(fields => fields.Length > 9 && fields[3] == Listen && mine.Contains(fields[9]));
    }

    static bool Answers(string address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            using var reply = http.Send(new HttpRequestMessage(HttpMethod.Get, address + "/"));
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
