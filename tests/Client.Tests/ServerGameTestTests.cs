using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests;

/// <summary>The base of the screen tests that play on a local server of their own.</summary>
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

    [Fact]
    public void A_test_that_fails_on_a_logged_error_ends_its_server_all_the_same()
    {
        var test = new SignedIn();
        Assert.True(Answers(test.Address));
        Debug.LogError("Logged on purpose");

        var failure = Assert.ThrowsAny<Exception>(((IDisposable)test).Dispose);

        Assert.Contains("Logged on purpose", failure.Message);
        Assert.False(Answers(test.Address), "The server still answers after its test has ended.");
    }

    [Fact]
    public void A_test_whose_sign_in_or_preparation_fails_ends_its_server_and_its_game_all_the_same()
    {
        var listening = ListeningSockets();

        Assert.ThrowsAny<ArgumentException>(() => new NotSignedIn());
        Assert.ThrowsAny<InvalidOperationException>(() => new NotPrepared());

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
