using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests;

/// <summary>The base of the screen tests that play on a local server of their own.</summary>
public sealed class ServerGameTestTests
{
    sealed class SignedIn() : ServerGameTest(PreparedAccount.Lobby)
    {
        public string Address => Server.Address;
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
