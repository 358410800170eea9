using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillane.Client.Tests.Net;

/// <summary>
/// The stub runs on a thread of its own, where an exception would end the whole test process: whatever one client
/// sends, or fails to send, ends no more than that client's exchange.
/// </summary>
public sealed class StubServerTests : IDisposable
{
    readonly StubServer _server = new() { Answer = new(200, "fine"u8.ToArray()) };
    readonly HttpClient _http = new() { Timeout = TimeSpan.FromMinutes(2) };

    [Theory]
    [InlineData("a connection closed before its request", "")]
    [InlineData("a request line alone", "GET /api/user/info HTTP/1.1\r\n")]
    [InlineData("a length that is no number", "POST /api/user/info HTTP/1.1\r\nContent-Length: many\r\n\r\n")]
    [InlineData("a negative length", "POST /api/user/info HTTP/1.1\r\nContent-Length: -4\r\n\r\n")]
    [InlineData("a body cut short", "POST /api/user/info HTTP/1.1\r\nContent-Length: 400\r\n\r\nab")]
    public void After_a_client_that_sends_a_broken_request_the_next_is_answered(string what, string sent)
    {
        using (var client = new TcpClient())
        {
            client.Connect(IPAddress.Loopback, new Uri(_server.Address).Port);
            client.GetStream().Write(Encoding.ASCII.GetBytes(sent));
            // Reset rather than closed, as a client that gives up does: the stub's reads and writes then fail.
            client.LingerState = new(true, 0);
        }

        using var reply = _http.Send(new HttpRequestMessage(HttpMethod.Get, $"{_server.Address}api/user/info"));

        Assert.True(reply.StatusCode == HttpStatusCode.OK, what);
        Assert.Equal("GET /api/user/info", _server.Requests.Last().Line);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }
}
