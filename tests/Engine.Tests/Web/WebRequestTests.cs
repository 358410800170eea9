using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Quillane.Engine.Web;

namespace Quillane.Engine.Tests.Web;

public class WebRequestTests : WorldTest
{
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi", WebFailure.None, 200, "hi", false)]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno", WebFailure.None, 404, "no", true)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\ncut", WebFailure.Transport, 0, "", true)]
    [InlineData(null, WebFailure.ReplyTimeout, 0, "", true)]
    public void A_request_ends_once_on_the_main_thread_in_the_next_frame(
        string? reply,
        WebFailure failure,
        int status,
        string text,
        bool hasError
    )
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var threads = new List<int>();
        var request = new WebRequest($"http://{listener.LocalEndpoint}/")
        {
            ReplyTimeout = TimeSpan.FromSeconds(reply is null ? 0.2 : 30),
        };
        request.Send(_ => threads.Add(Environment.CurrentManagedThreadId));
        if (reply is not null)
        {
            using var socket = listener.AcceptSocket();
            socket.Receive(new byte[4096]);
            socket.Send(Encoding.ASCII.GetBytes(reply));
        }
        Assert.False(request.IsDone);

        Host.Step();

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal(
            (failure, status, text, hasError),
            (request.Failure, request.Status, request.Text, request.Error is not null)
        );
    }

    /// <summary>
    /// A line that the callback writes, in the callback or in what it calls, is told apart from the other lines of the
    /// frame by the request whose end is being handled; what the engine runs for a part of the game inside the
    /// callback has a source of its own.
    /// </summary>
    const string Mark = "source test: ";

    [Fact]
    public void The_lines_that_a_requests_callback_writes_have_the_request_as_their_source()
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var sources = new List<object?>();
        // Only this test's lines: another test may be writing its own meanwhile.
        void Record(LogLine line)
        {
            if (line.Text.StartsWith(Mark, StringComparison.Ordinal))
                sources.Add(Log.Source);
        }
        Log.Written += Record;
        try
        {
            var request = new WebRequest($"http://{listener.LocalEndpoint}/").Send(_ =>
            {
                Log.Info(Mark + "in the callback");
                Log.Within("a callback of its own", () => Log.Info(Mark + "in a handling within it"));
                Log.Info(Mark + "in the callback again");
                // What the engine runs for a part of the game inside the callback, such as a component's wake.
                Log.Guard(() => Log.Info(Mark + "in a callback that the engine runs"));
            });
            using (var socket = listener.AcceptSocket())
            {
                socket.Receive(new byte[4096]);
                socket.Send(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"));
            }
            Log.Info(Mark + "before the frame");

            Host.Step();
            Log.Info(Mark + "after it");

            Assert.Equal(6, sources.Count);
            Assert.Equal([null, request, "a callback of its own", request], sources[..4]);
            Assert.NotNull(sources[4]);
            Assert.NotSame(request, sources[4]);
            Assert.Null(sources[5]);
        }
        finally
        {
            Log.Written -= Record;
        }
    }

    /// <summary>
    /// The time is the exchange's own: a reply that waits for a busy main thread has not taken longer, and one that the
    /// server was slow to give has.
    /// </summary>
    [Fact]
    public void A_request_measures_its_exchange_and_not_the_wait_for_the_frame_that_delivers_it()
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // The exchange is over, at the latest, once the background work has ended: however long a crowded machine
        // makes it, the time measured lies within. It lasts at least as long as the server holds back its reply.
        var exchange = Stopwatch.StartNew();
        var request = new WebRequest($"http://{listener.LocalEndpoint}/").Send();
        var heldBack = TimeSpan.FromMilliseconds(100);
        using (var socket = listener.AcceptSocket())
        {
            socket.Receive(new byte[4096]);
            Thread.Sleep(heldBack);
            socket.Send(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"));
        }
        Background.WaitForAll();
        var exchanged = exchange.Elapsed;
        Thread.Sleep(500);

        Host.Step();

        Assert.Equal(200, request.Status);
        Assert.InRange(
            request.ElapsedMilliseconds,
            (long)heldBack.TotalMilliseconds,
            (long)exchanged.TotalMilliseconds
        );
        Assert.InRange(WebRequest.LastResponseTime, heldBack, exchanged);
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opens)
    {
        Runtime.Start(Runtime.Host with { OpenAddress = uri => Trace.Add(uri.Scheme) });
        Assert.Equal((opens, opens), (App.OpenAddress(address), Trace.Count == 1));
    }
}
