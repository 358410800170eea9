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

    /// <summary>
    /// A server may close a connection that has sent nothing for some seconds, even as a request comes on it: the
    /// request is then reset, and fails. A connection that the game has left unused for longer than it keeps one is
    /// let go, and the next request goes on a new one.
    /// </summary>
    [Fact]
    public void A_connection_left_unused_is_let_go_before_a_server_takes_it_for_silent()
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // Twice the time kept, which leaves the pool's own look for outlived connections room on a busy machine.
        var silentAfter = WebRequest.IdleConnectionKept * 2;
        var connections = 0;
        var server = Task.Run(async () =>
        {
            while (true)
            {
                var socket = await listener.AcceptSocketAsync();
                Interlocked.Increment(ref connections);
                _ = Task.Run(async () =>
                {
                    using var _ = socket;
                    var quiet = Stopwatch.StartNew();
                    while (await socket.ReceiveAsync(new byte[4096]) > 0)
                    {
                        if (quiet.Elapsed > silentAfter)
                        {
                            // Closed with the request unread, as a server does that closes it for silent.
                            socket.LingerState = new(true, 0);
                            return;
                        }
                        await socket.SendAsync(
                            Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi")
                        );
                        quiet.Restart();
                    }
                });
            }
        });
        WebRequest Ask()
        {
            // Never sent again, so that a reset shows as the failure that the game server's requests meet.
            return Done(new WebRequest($"http://{listener.LocalEndpoint}/quiet") { MayRepeat = false }.Send());
        }

        Assert.Equal(200, Ask().Status);
        Thread.Sleep(silentAfter + TimeSpan.FromSeconds(0.5));
        var later = Ask();

        Assert.Equal((WebFailure.None, 200), (later.Failure, later.Status));
        Assert.Equal(2, Volatile.Read(ref connections));
        Assert.False(server.IsFaulted);
    }

    /// <summary>
    /// A server closes a kept-alive connection between two requests to make room, just as the next is sent on it, which
    /// is reset unanswered, and may close the connections made for it again as they come: a GET or HEAD without a body,
    /// as the downloads, the weather and the server information, is sent again on a connection of its own, a few times
    /// at most, and answered; a request with a body, as every one of the game server's is whatever its verb (a sign-up
    /// among them), is never sent twice and fails. Sent once, a download beside a crowd that held the server's budget
    /// was lost about one time in twelve; sent again once only, beside a crowd asking for files as a download does, the
    /// connection made for it was closed too now and then, and the download failed.
    /// </summary>
    [Theory]
    [InlineData("GET", false, 1, 200, 3)]
    [InlineData("HEAD", false, 1, 200, 3)]
    [InlineData("GET", false, 3, 200, 5)]
    [InlineData("GET", false, 1 + WebRequest.MostRepeats - 1, 200, 2 + WebRequest.MostRepeats)]
    [InlineData("GET", false, 1 + WebRequest.MostRepeats, 0, 2 + WebRequest.MostRepeats)]
    [InlineData("GET", true, 1, 0, 2)]
    [InlineData("POST", true, 1, 0, 2)]
    public void A_request_cut_as_its_kept_alive_connection_closes_is_sent_again_a_few_times_only_where_it_changes_nothing(
        string method,
        bool withBody,
        int cuts,
        int status,
        int received
    )
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var requests = 0;
        var server = Task.Run(async () =>
        {
            while (true)
            {
                var socket = await listener.AcceptSocketAsync();
                _ = Task.Run(async () =>
                {
                    using var _ = socket;
                    while (await socket.ReceiveAsync(new byte[4096]) > 0)
                    {
                        // The first request overall is answered and its connection kept; the next so many, on it or
                        // on the connections made for them, are reset as they come.
                        if (Interlocked.Increment(ref requests) is > 1 and var nth && nth <= 1 + cuts)
                        {
                            socket.LingerState = new(true, 0);
                            return;
                        }
                        await socket.SendAsync(
                            Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi")
                        );
                    }
                });
            }
        });
        WebRequest Ask(string verb, byte[]? body)
        {
            return Done(new WebRequest($"http://{listener.LocalEndpoint}/cut", verb, body).Send());
        }

        Assert.Equal(200, Ask("GET", null).Status);
        var cut = Ask(method, withBody ? [1, 2, 3] : null);

        Assert.Equal(
            (status, status == 200 ? WebFailure.None : WebFailure.Transport, received),
            (cut.Status, cut.Failure, Volatile.Read(ref requests))
        );
        Assert.False(server.IsFaulted);
    }

    /// <summary>
    /// A server, full, answers a request that waited for its turn that it never began it (503 with
    /// <see cref="WebRequest.NotBegunHeader"/>) and closes its connection: the request is sent again once, whatever its
    /// verb, on a connection of its own, and the second answer is the one told, a second such refusal among them, but
    /// for a GET without a body, which is sent again as often as one whose connection was cut; a 503 that does not say
    /// so, as a developer's outage, is told as it came, the request sent once.
    /// </summary>
    [Theory]
    [InlineData("POST", true, true, 1, 200, 2)]
    [InlineData("GET", true, true, 1, 200, 2)]
    [InlineData("POST", true, true, 2, 503, 2)]
    [InlineData("POST", false, true, 1, 503, 1)]
    [InlineData("GET", true, false, 2, 200, 3)]
    public void A_request_that_the_server_says_it_never_began_is_sent_again_once_or_as_a_cut_one_where_it_changes_nothing(
        string method,
        bool saysNotBegun,
        bool withBody,
        int refusals,
        int status,
        int received
    )
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var requests = 0;
        var refusal =
            "HTTP/1.1 503 Service Unavailable\r\nConnection: close\r\n"
            + (saysNotBegun ? $"{WebRequest.NotBegunHeader}: 1\r\n" : "")
            + "Content-Length: 4\r\n\r\nbusy";
        var server = Task.Run(async () =>
        {
            while (true)
            {
                using var socket = await listener.AcceptSocketAsync();
                if (await socket.ReceiveAsync(new byte[4096]) == 0)
                    continue;
                var reply =
                    Interlocked.Increment(ref requests) <= refusals
                        ? refusal
                        : "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi";
                await socket.SendAsync(Encoding.ASCII.GetBytes(reply));
                socket.Shutdown(SocketShutdown.Send);
            }
        });
        var request = Done(
            new WebRequest($"http://{listener.LocalEndpoint}/turn", method, withBody ? [1, 2, 3] : null).Send()
        );

        Assert.Equal(
            (status, received, received > 1),
            (request.Status, Volatile.Read(ref requests), request.SentAgain)
        );
        Assert.False(server.IsFaulted);
    }

    /// <summary>The request sent, once its answer has come or it has failed, the engine's frames stepped meanwhile.</summary>
    WebRequest Done(WebRequest request)
    {
        for (var wall = Stopwatch.StartNew(); !request.IsDone && wall.Elapsed < TimeSpan.FromMinutes(1); )
        {
            Thread.Sleep(5);
            Host.Step();
        }
        return request;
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
