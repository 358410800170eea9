using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillane.Engine.Web;

public enum WebFailure
{
    None,

    /// <summary>A bad address, a broken connection, or a reply that was cut off.</summary>
    Transport,

    /// <summary>Nothing listens at the address.</summary>
    Refused,
    SecureChannel,
    ConnectTimeout,
    ReplyTimeout,
    Aborted,
}

/// <summary>
/// One HTTP exchange. It always ends on the main thread, in a later frame; a routine can yield it. The lines that its
/// callback logs have it as their <see cref="Log.Source"/>.
/// </summary>
public sealed class WebRequest(string address, string method = "GET", byte[]? body = null) : IPending
{
    static readonly Dictionary<TimeSpan, HttpClient> s_clients = [];

    /// <summary>The clients of the requests sent again, whose every connection is made for one request and closed after it.</summary>
    static readonly Dictionary<TimeSpan, HttpClient> s_freshClients = [];

    /// <summary>
    /// How long a connection may sit unused before the client lets it go: well within the few seconds after which a
    /// server may take a connection that has sent nothing for silent and close it, even as a request comes on it, which
    /// then fails with a reset, where a connection let go is simply made anew (a fraction of a millisecond on this
    /// machine). The client opens a connection now and then that it never writes on, when another frees first. Its pool
    /// looks for the connections that have outlived this only now and then, so one may be kept a little longer.
    /// </summary>
    public static readonly TimeSpan IdleConnectionKept = TimeSpan.FromSeconds(4);

    readonly CancellationTokenSource _cancel = new();
    long _received;
    long _expected;
    bool _aborted;

    /// <summary>How long the request that ended last took, on the wall clock.</summary>
    public static TimeSpan LastResponseTime { get; private set; }

    public string Address => address;
    public string Method => method;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long the server may stay silent, before its reply or within it.</summary>
    public TimeSpan ReplyTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Whether the request is sent again, on a connection made for it, when the connection that it went out on was
    /// closed or reset before its answer's headers came, up to <see cref="MostRepeats"/> times within
    /// <see cref="RepeatPatience"/>: a server may close a kept-alive connection between two requests at any moment, as
    /// one whose budget is full of a crowd's closes the one answered longest ago to make room, and a request sent on it
    /// just then is lost; the connection made for it may meet the same. By default a GET or HEAD without a body, which asks for something and
    /// changes nothing, such as a download, the weather or the server information. The game server's requests carry a
    /// body whatever their verb, and a sign-up or a purchase among them would be done twice: they are never repeated so,
    /// only when the server says that it never began one (<see cref="NotBegunHeader"/>).
    /// </summary>
    public bool MayRepeat { get; init; } =
        body is null
        && (
            method.Equals("GET", StringComparison.OrdinalIgnoreCase)
            || method.Equals("HEAD", StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>
    /// Whether it was sent again, on a connection of its own, after the one that it went out on was closed or reset
    /// before its answer came (<see cref="MayRepeat"/>), or after the server answered that it never began it
    /// (<see cref="NotBegunHeader"/>).
    /// </summary>
    public bool SentAgain { get; private set; }

    /// <summary>
    /// The header with which the game's server says that it never began a request: full, it closed the request's
    /// connection to make room while the request waited for its turn, before anything of it was done. Such a request
    /// is sent again once, whatever its verb (one that may be repeated as often as a cut one), on a connection of its own, once the other requests with a body to the
    /// same server that were under way as it was refused have ended: those are what it waited behind, and sent at once
    /// it would wait behind them again, among the first closed for the next newcomer.
    /// </summary>
    public const string NotBegunHeader = "Not-Begun";

    /// <summary>The requests with a body whose exchanges have not ended, the one sent first first.</summary>
    static readonly LinkedList<WebRequest> s_withBodies = [];

    /// <summary>Ends with its exchange.</summary>
    readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether it waits for the others to end before it is sent again: the others refused so wait for none of them.</summary>
    bool _waitsToRepeat;

    public bool IsDone { get; private set; }
    public WebFailure Failure { get; private set; }

    /// <summary>0 when no whole reply arrived.</summary>
    public int Status { get; private set; }

    /// <summary>The reason phrase that came with the status, empty when no whole reply arrived.</summary>
    public string StatusMessage { get; private set; } = "";

    /// <summary>
    /// How long this request took on the wall clock, from its sending to the end of its exchange, in milliseconds: the
    /// wait for the frame that delivers it is not counted.
    /// </summary>
    public long ElapsedMilliseconds { get; private set; }

    /// <summary>Why it failed, a status of 400 or more included; null on success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>A header that came several times has its last value.</summary>
    public Dictionary<string, string> ReplyHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);
    public long BytesReceived => Volatile.Read(ref _received);

    public float Progress =>
        IsDone ? 1
        : Volatile.Read(ref _expected) is > 0 and var expected ? (float)BytesReceived / expected
        : 0;

    public static WebRequest Get(string address, Action<WebRequest>? finished = null) =>
        new WebRequest(address).Send(finished);

    /// <summary>Posts the fields form-encoded, in their order; a name may come more than once.</summary>
    public static WebRequest PostForm(
        string address,
        IEnumerable<KeyValuePair<string, string>> fields,
        Action<WebRequest>? finished = null
    )
    {
        var body = string.Join(
            '&',
            fields.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}")
        );
        var request = new WebRequest(address, "POST", Encoding.UTF8.GetBytes(body));
        request.Headers["Content-Type"] = "application/x-www-form-urlencoded";
        return request.Send(finished);
    }

    public WebRequest Send(Action<WebRequest>? finished = null)
    {
        var client = ClientFor(ConnectTimeout);
        var fresh = ClientOf(s_freshClients, ConnectTimeout);
        var sent = Stopwatch.GetTimestamp();
        var took = TimeSpan.Zero;
        var withBody = body is not null ? new LinkedListNode<WebRequest>(this) : null;
        if (withBody is not null)
            lock (s_withBodies)
                s_withBodies.AddLast(withBody);
        // Timed where the exchange ends, not where the main thread gets to it a frame or more later.
        var exchange = Task.Run(async () =>
        {
            try
            {
                var outcome = await Exchange(client, fresh);
                took = Stopwatch.GetElapsedTime(sent);
                return outcome;
            }
            finally
            {
                if (withBody is not null)
                    lock (s_withBodies)
                        s_withBodies.Remove(withBody);
                _ended.TrySetResult();
            }
        });
        Background.Follow(
            exchange,
            () =>
            {
                LastResponseTime = _aborted ? Stopwatch.GetElapsedTime(sent) : took;
                ElapsedMilliseconds = (long)LastResponseTime.TotalMilliseconds;
                Accept(_aborted ? new(WebFailure.Aborted, "The request was aborted.") : exchange.Result);
                if (finished is not null)
                    Log.Within(this, () => finished(this));
            }
        );
        return this;
    }

    /// <summary>The request still ends in a later frame, as <see cref="WebFailure.Aborted"/>.</summary>
    public void Abort()
    {
        _aborted = true;
        _cancel.Cancel();
    }

    static HttpClient ClientFor(TimeSpan connectTimeout) => ClientOf(s_clients, connectTimeout);

    static HttpClient ClientOf(Dictionary<TimeSpan, HttpClient> clients, TimeSpan connectTimeout)
    {
        // Made on the main thread, where every request is sent from.
        if (clients.TryGetValue(connectTimeout, out var client))
            return client;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout,
            PooledConnectionIdleTimeout = IdleConnectionKept,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.GZip,
            Proxy = new ProxyExceptLoopback(),
        };
        return clients[connectTimeout] = new(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    void Accept(Outcome outcome)
    {
        (IsDone, Failure, Error, Status, StatusMessage, Bytes) = (
            true,
            outcome.Failure,
            outcome.Error,
            outcome.Status,
            outcome.Message ?? "",
            outcome.Body ?? []
        );
        foreach (var (name, value) in outcome.Headers ?? [])
            ReplyHeaders[name] = value;
    }

    /// <param name="fresh">The client that sends the request again, when it may be repeated or was never begun.</param>
    async Task<Outcome> Exchange(HttpClient client, HttpClient fresh)
    {
        try
        {
            _cancel.CancelAfter(ReplyTimeout);
            var answered = await Answer(client, fresh);
            using var request = answered.Request;
            using var reply = answered.Reply;
            var bytes = await ReadBody(reply.Content);
            var status = (int)reply.StatusCode;
            var error = status >= 400 ? $"{status} {reply.ReasonPhrase}" : null;
            var headers = reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated);
            return new(WebFailure.None, error, status, bytes, [.. headers.Select(h => (h.Key, h.Value.Last()))])
            {
                Message = reply.ReasonPhrase,
            };
        }
        catch (OperationCanceledException)
        {
            return _cancel.IsCancellationRequested
                ? new(WebFailure.ReplyTimeout, "The server did not answer in time.")
                : new(WebFailure.ConnectTimeout, "The server could not be reached in time.");
        }
        catch (Exception exception)
        {
            return new(Classify(exception), exception.Message);
        }
        finally
        {
            _cancel.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// The most times that a request which may be repeated (<see cref="MayRepeat"/>) is sent again, each on a
    /// connection of its own, when each was cut before its answer came or the server said that it never began it:
    /// beside a crowd that held a full server's every place, asking for files as a download does, the connection made
    /// for the request sent again was closed too, now and then, and the download failed.
    /// </summary>
    public const int MostRepeats = 4;

    /// <summary>How long from its first sending such a request may still be sent again.</summary>
    public static readonly TimeSpan RepeatPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The request as last sent and its answer's headers, the request sent again where it may be and its connection
    /// was cut, or where the server said it never began it; the request is the caller's to dispose once the answer has
    /// been read.
    /// </summary>
    async Task<(HttpRequestMessage Request, HttpResponseMessage Reply)> Answer(HttpClient client, HttpClient fresh)
    {
        var first = Stopwatch.GetTimestamp();
        for (var repeats = 0; ; repeats++)
        {
            // Sent again, on a connection of its own, closed once answered, so that none that the pool keeps alive
            // stands in for it.
            var request = Message(closing: repeats > 0);
            SentAgain = repeats > 0;
            // A request that changes nothing is sent again a few times within its patience; any other only once, and
            // only when the server said that it never began it.
            var mayAgain = MayRepeat
                ? repeats < MostRepeats && Stopwatch.GetElapsedTime(first) < RepeatPatience
                : repeats == 0;
            HttpResponseMessage reply;
            try
            {
                reply = await (repeats > 0 ? fresh : client).SendAsync(
                    request,
                    HttpCompletionOption.ResponseHeadersRead,
                    _cancel.Token
                );
            }
            // Its connection closed or reset on the way, once it was made: neither a failure to connect nor a reply
            // that has come.
            catch (HttpRequestException cut) when (MayRepeat && mayAgain && cut.InnerException is IOException)
            {
                request.Dispose();
                continue;
            }
            catch
            {
                request.Dispose();
                throw;
            }
            if (!mayAgain || !NeverBegun(reply))
                return (request, reply);
            reply.Dispose();
            request.Dispose();
            await AfterThoseAhead();
            _cancel.CancelAfter(ReplyTimeout);
        }
    }

    static bool NeverBegun(HttpResponseMessage reply) =>
        reply.StatusCode == HttpStatusCode.ServiceUnavailable
        && reply.Headers.TryGetValues(NotBegunHeader, out var told)
        && told.Contains("1");

    /// <summary>
    /// Waits until the other requests with a body to the same server that are under way now have ended, or this one is
    /// aborted or times out: each ends within its own reply timeout. Those that wait to be sent again are not waited
    /// for, so that none waits for another that waits for it.
    /// </summary>
    async Task AfterThoseAhead()
    {
        var server = new Uri(address).GetLeftPart(UriPartial.Authority);
        List<Task> ahead = [];
        lock (s_withBodies)
        {
            _waitsToRepeat = true;
            foreach (var other in s_withBodies)
                if (
                    !other._waitsToRepeat
                    && Uri.TryCreate(other.Address, UriKind.Absolute, out var at)
                    && at.GetLeftPart(UriPartial.Authority) == server
                )
                    ahead.Add(other._ended.Task);
        }
        try
        {
            if (ahead.Count > 0)
                await Task.WhenAll(ahead).WaitAsync(_cancel.Token);
        }
        finally
        {
            lock (s_withBodies)
                _waitsToRepeat = false;
        }
    }

    HttpRequestMessage Message(bool closing)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), address);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in Headers)
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        if (closing)
            request.Headers.ConnectionClose = true;
        return request;
    }

    static WebFailure Classify(Exception exception) =>
        exception switch
        {
            { InnerException: SocketException { SocketErrorCode: SocketError.ConnectionRefused } } =>
                WebFailure.Refused,
            HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
                WebFailure.SecureChannel,
            _ => WebFailure.Transport,
        };

    async Task<byte[]> ReadBody(HttpContent content)
    {
        Volatile.Write(ref _expected, content.Headers.ContentLength ?? 0);
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        var whole = new MemoryStream((int)Math.Min(_expected, 1 << 24));
        var chunk = new byte[Math.Clamp(_expected, 1 << 10, 1 << 16)];
        while (await stream.ReadAsync(chunk, _cancel.Token) is > 0 and var count)
        {
            whole.Write(chunk, 0, count);
            Volatile.Write(ref _received, whole.Length);
            _cancel.CancelAfter(ReplyTimeout);
        }
        return whole.Length == whole.Capacity ? whole.GetBuffer() : whole.ToArray();
    }

    sealed record Outcome(
        WebFailure Failure,
        string? Error,
        int Status = 0,
        byte[]? Body = null,
        (string Name, string Value)[]? Headers = null
    )
    {
        public string? Message { get; init; }
    }

    /// <summary>The system's proxy must never stand between the game and a server on this machine.</summary>
    sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
