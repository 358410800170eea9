using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quillane.LocalServer.Hosting;

/// <summary>Kestrel on loopback, without the generic host, whose start-up would cost several times as much.</summary>
sealed class KestrelHost : IHttpApplication<HttpContext>, IDisposable
{
    readonly KestrelServer kestrel;
    readonly BudgetedListenerFactory sockets;
    readonly RequestDelegate handle;
    readonly Func<string, ulong?> sessionOwner;
    readonly Func<string, string?, bool> readsBody;
    readonly HttpLimits limits;

    /// <param name="bound">A socket bound to the port already, which is listened on instead of binding another.</param>
    /// <param name="budget">The connections that the process may hold, of which the port's take their share.</param>
    /// <param name="sessionOwner">Whose session a token is: none for a token that no account holds.</param>
    /// <param name="readsBody">Whether the answer to a request of this method and path may read its body.</param>
    public KestrelHost(
        int port,
        Socket? bound,
        ConnectionBudget budget,
        HttpLimits limits,
        RequestDelegate handle,
        Func<string, ulong?> sessionOwner,
        Func<string, string?, bool> readsBody
    )
    {
        this.limits = limits;
        if (bound is not null)
            port = ((IPEndPoint)bound.LocalEndPoint!).Port;
        (this.handle, this.sessionOwner, this.readsBody) = (handle, sessionOwner, readsBody);
        var settings = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits =
            {
                MaxRequestBodySize = limits.MostBodyBytes,
                MaxRequestLineSize = limits.LongestLine,
                MaxRequestHeadersTotalSize = limits.MostHeaderBytes,
                MaxRequestHeaderCount = limits.MostHeaders,
                RequestHeadersTimeout = limits.HeadersPatience,
                KeepAliveTimeout = limits.KeepAlivePatience,
                MinResponseDataRate = new(limits.LeastSendRate, limits.SendPatience),
                MinRequestBodyDataRate = new(limits.LeastBodyRate, limits.BodyRatePatience),
            },
        };
        ListenOptions endpoint = null!;
        settings.Listen(IPAddress.Parse(World.Host), port, listening => endpoint = listening);
        sockets = new(budget, bound, limits);
        kestrel = new(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception cause) when (cause is IOException or SocketException)
        {
            throw ServerStartException.CannotListen("The local server", port, cause);
        }
        Port = endpoint.IPEndPoint!.Port;
    }

    public int Port { get; }

    /// <summary>
    /// The request's headers have come: its connection is the player's whose session they carry, before its body
    /// comes, so that a crowd of one player's requests makes room of its own. The request is under way only once
    /// its body has come whole (<see cref="BodiesAhead"/>) and it holds a turn (<see cref="RequestHandler"/>); until
    /// then it is as idle as a connection that has sent nothing, which a crowd of requests whose bodies come a few
    /// bytes a second, as the server library lets them for minutes, would otherwise keep every player out for.
    /// </summary>
    public HttpContext CreateContext(IFeatureCollection features)
    {
        // A body said to be longer than the server takes is refused before any of it is read (RequestHandler), and
        // the server library then reads the rest away before it closes the connection, as it reads what any request
        // leaves of a body, for a few seconds at most. Refused by the library itself, the connection was closed on
        // the body still coming, which reset it: a client held up between two parts of its body had the next reset
        // and never read the refusal.
        // A body of no length told is the same: the server reads no more of it than it takes (BodiesAhead), and
        // refuses it past that.
        // An answer that reads no body (a file, the weather, a document, a path that names nothing) keeps the library's
        // bound: it reads away no more of a body than the server takes, and then closes the connection. Read without
        // bound, a body that never ends would be read for the whole of the library's few seconds on every such
        // request, as fast as the machine goes, and one process's crowd of them would take the processor from every
        // other player; the game sends no body there.
        var request = features.Get<IHttpRequestFeature>();
        var headers = request?.Headers;
        var untold =
            headers?.ContentLength is null && features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true };
        if (
            (headers?.ContentLength > limits.MostBodyBytes || untold)
            && request is not null
            && readsBody(request.Method, request.Path)
            && features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } most
        )
            most.MaxRequestBodySize = null;
        var owner = headers?.Authorization.ToString() is { Length: > 0 } token ? sessionOwner(token) : null;
        var context = new DefaultHttpContext(features);
        // What ends the reading of its body, and tells it that it was never begun, if its connection is closed to make
        // room before it asks for a turn (RequestHandler).
        var place = BudgetedListenerFactory.PlaceOf(features);
        var reading =
            place is not null && request is not null && readsBody(request.Method, request.Path)
                ? CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted)
                : null;
        var longBody = untold || headers?.ContentLength > limits.MostReadAheadBytes;
        place?.Names(owner, reading, longBody);
        features.Set(reading is null ? null : new BodyReading(reading));
        UntakenAnswers.Asks(features.Get<IConnectionItemsFeature>()?.Items);
        // Whose share of the room that long bodies hold this one's takes (BodiesAhead); told anew for each request
        // of the connection, and only for a body that may be longer than the connection reads ahead.
        features.Set(longBody && owner is { } player ? new SessionOwner(player) : null);
        return context;
    }

    public Task ProcessRequestAsync(HttpContext context) => handle(context);

    /// <summary>The request's turn goes to the next, and the connection waits, kept alive, for its next request.</summary>
    public void DisposeContext(HttpContext context, Exception? exception)
    {
        BudgetedListenerFactory.PlaceOf(context.Features)?.Answered();
        context.Features.Get<BodyReading>()?.Ends.Dispose();
    }

    /// <summary>
    /// Answers the requests under way and closes every connection before it returns. Disposing alone resets them, and
    /// a client that still holds one for keep-alive sends its next request into the reset, even to a server that has
    /// started again at the same address.
    /// </summary>
    public void Dispose()
    {
        using var patience = new CancellationTokenSource(limits.StopPatience);
        kestrel.StopAsync(patience.Token).GetAwaiter().GetResult();
        kestrel.Dispose();
        sockets.Dispose();
    }
}

/// <summary>The player whose session a request carries, told before its body is read.</summary>
sealed record SessionOwner(ulong Player);

/// <summary>
/// What ends the reading of a request's body when its connection is closed to make room before the request asks for a
/// turn: the request is then told that it was never begun (<see cref="ConnectionBudget.Place.Names"/>).
/// </summary>
sealed record BodyReading(CancellationTokenSource Ends);
