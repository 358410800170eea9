using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Quillane.LocalServer.ObjectDatabase;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Hosting;

/// <summary>Sends each HTTP request to a game route, a hosted file or one of the small documents.</summary>
sealed class RequestHandler(World world, Outages outages)
{
    readonly HostedFiles files = new(world.HostedFolder, world.Connections, world.Limits.Http);
    readonly Lazy<ObjectScripts> objects = new(() => new(world.Options.DataFolder, world.Limits.Http));
    readonly BodiesAhead bodies = new(world.Limits.Http, world.Limits.Connections.MostConnections);

    public int ContentFilesServed => files.ContentFilesServed;

    public async Task Handle(HttpContext context)
    {
        var segments = (context.Request.Path.Value ?? "").Trim().Split('/', StringSplitOptions.RemoveEmptyEntries);
        var path = string.Join('/', segments);
        try
        {
            await (outages.Take(path) is { } outage ? Refuse(context, outage) : Dispatch(context, segments, path));
        }
        catch (Refusal refusal)
        {
            await Refuse(context, refusal);
        }
        catch (BadHttpRequestException unreadable)
        {
            // The server library refuses so a request whose body it has stopped reading (too slow, too long, or
            // broken), and closes the connection after the answer: the answer says so, as the room's refusal of a body
            // too slow does, or the client's next request on it would meet a closed connection.
            if (!context.Response.HasStarted)
                context.Response.Headers.Connection = "close";
            await Refuse(context, new(ErrorKey.BadRequest, unreadable.StatusCode));
        }
        catch (Exception fault)
            when (fault is not (OperationCanceledException or Microsoft.AspNetCore.Connections.ConnectionResetException)
                && !context.RequestAborted.IsCancellationRequested
            )
        {
            world.Options.ReportFault($"The local server failed on {path}: {fault}");
            await Refuse(context, new(ErrorKey.Unknown, StatusCodes.Status500InternalServerError));
        }
    }

    Task Dispatch(HttpContext context, string[] segments, string path) =>
        segments switch
        {
            ["api", ..] => Answer(context, path),
            ["cheat", ..] when world.Options.Cheats => Answer(context, path),
            ["kostrel", var script] when world.Options.Cheats => objects.Value.Answer(context, script),
            // The client puts its platform, version and zone into these two; all get the same files.
            [HostedFiles.BundlePath, _, _, _, .. var file] => SendFile(context, file),
            [HostedFiles.TablePath, _, _, _, .. var file] => SendFile(context, ["tables", .. file]),
            [HostedFiles.PlainPath, .. var file] => SendFile(context, file),
            ["weather", "feed", "here"] => Send(context, () => Weather.AirQuality()),
            ["weather", "data", "2.5", "weather"] => Send(context, () => Weather.Conditions(world.Clock.Now)),
            // Nobody is a tester, or maintenance would never show.
            ["checkwhitelist.php"] => throw new Refusal(ErrorKey.NotAvailable, StatusCodes.Status403Forbidden),
            [var platform, var zone, var name] when ServerInformation.VersionIn(name, platform, zone) is { } version =>
                Send(context, () => ServerInformation.For(world, version)),
            _ => throw new Refusal(ErrorKey.NotAvailable, StatusCodes.Status404NotFound),
        };

    /// <summary>
    /// Whether the request's answer may read its body: a game route's, the cheats' and the object scripts' do
    /// (<see cref="Dispatch"/>); a file, the weather, a document and a path that names nothing read none.
    /// </summary>
    public bool ReadsBody(string method, string? rawPath)
    {
        var segments = (rawPath ?? "").Trim().Split('/', StringSplitOptions.RemoveEmptyEntries);
        return segments switch
        {
            ["api", ..] => RouteTable.Find(method, string.Join('/', segments)) is not null,
            ["cheat", ..] when world.Options.Cheats => RouteTable.Find(method, string.Join('/', segments)) is not null,
            ["kostrel", _] => world.Options.Cheats,
            _ => false,
        };
    }

    async Task Answer(HttpContext context, string path)
    {
        var route =
            RouteTable.Find(context.Request.Method, path)
            ?? throw new Refusal(ErrorKey.NotAvailable, StatusCodes.Status404NotFound);
        RefuseUnlessTheBodyFits(context, world.Limits.Http);
        using var ahead = await BodyOf(context);
        if (ahead is null || !await TakeTurn(context))
            return;
        var body = await Readable(context, ahead.Take(context.RequestAborted));

        var (reply, headers) = await world.TransactAsync(
            context.Request.Headers.Authorization,
            visit => (route.Answer(visit, body), visit.ReplyHeaders),
            route.Reads
        );

        Hands(context);
        var response = context.Response;
        foreach (var (name, value) in headers)
            response.Headers[name] = value;
        response.StatusCode = route.SuccessStatus;
        response.ContentType = Wire.ContentType;
        response.ContentLength = reply.Length;
        await response.Body.WriteAsync(reply);
    }

    /// <summary>
    /// The request's body once it has come whole; none when the request is cut off meanwhile, or its connection closed
    /// to make room, which it is then told, having begun nothing (<see cref="BodyReading"/>).
    /// </summary>
    async ValueTask<BodiesAhead.Body?> BodyOf(HttpContext context)
    {
        var place = BudgetedListenerFactory.PlaceOf(context.Features);
        var ends = context.Features.Get<BodyReading>()?.Ends.Token ?? context.RequestAborted;
        BodiesAhead.Body? body;
        try
        {
            body = await Readable(context, bodies.Read(context, context.Features.Get<SessionOwner>()?.Player, ends));
        }
        catch (OperationCanceledException) when (place is { Unbegun: true })
        {
            body = null;
        }
        if (body is null && place is { Unbegun: true } && !context.RequestAborted.IsCancellationRequested)
            await RefuseNotBegun(context);
        return body;
    }

    /// <summary>
    /// The request's body, read: one that breaks the rules of its own encoding, such as a chunk's size beyond any
    /// number or a form with no boundary, is the client's fault, refused as a bad request and logged nowhere. The server
    /// library tells most such faults as its bad requests, but a few only as the reader's failures, which taken for the
    /// server's own had every such request write its stack into the log.
    /// </summary>
    internal static async ValueTask<T> Readable<T>(HttpContext context, ValueTask<T> reading)
    {
        try
        {
            return await reading;
        }
        catch (Exception unreadable)
            when (unreadable is InvalidDataException or IOException
                // The server library's own refusals, such as a body too long (413) or too slow (408), keep their
                // status (Handle).
                && unreadable
                    is not (BadHttpRequestException or Microsoft.AspNetCore.Connections.ConnectionResetException)
                && !context.RequestAborted.IsCancellationRequested
            )
        {
            throw new Refusal(ErrorKey.BadRequest);
        }
    }

    /// <summary>
    /// Refuses a body said to be longer than the server takes before any of it is read: the server library reads it
    /// away after the answer (<see cref="KestrelHost.CreateContext"/>).
    /// </summary>
    internal static void RefuseUnlessTheBodyFits(HttpContext context, HttpLimits limits)
    {
        if (context.Request.ContentLength > limits.MostBodyBytes)
            throw new Refusal(ErrorKey.BadRequest, StatusCodes.Status413PayloadTooLarge);
    }

    /// <summary>
    /// The request, come whole (<see cref="BodiesAhead"/>), waits for a turn of its player's, or of the requests that name none; it holds the
    /// turn until its answer is made (<see cref="Hands"/>), and its connection its place until the answer is out
    /// (<see cref="KestrelHost.DisposeContext"/>).
    /// </summary>
    /// <remarks>
    /// One whose connection is closed to make room meanwhile has done nothing, and is answered so (false): 503 with
    /// <see cref="ErrorKey.NotBegun"/> and <see cref="NotBegunHeader"/>, and the connection closes once that is out,
    /// so that the game's client sends it again on a connection of its own, whatever its verb. Past the refusals that
    /// the budget lets go out at once (<see cref="ConnectionLimits.UnbegunRefusals"/>), or cut off by its client, it is
    /// answered nothing: the server library would answer it as a fault, which the client would take for one.
    /// </remarks>
    internal static async ValueTask<bool> TakeTurn(HttpContext context)
    {
        if (BudgetedListenerFactory.PlaceOf(context.Features) is not { } place)
            return true;
        var turn = place.TakeTurn(context.RequestAborted, refusable: true);
        if (turn.IsCompletedSuccessfully && turn.Result)
        {
            // Given at once, it waits behind every other connection's work, as one that waited was told behind it:
            // the server library reads a connection's next request on the same thread as soon as the last is
            // answered, and the answers that the system's buffers take need no reader, so a crowd that sends
            // thousands at once would keep the threads for itself and a new player's first request unread for as
            // long as it went on.
            await Task.Yield();
            if (!context.RequestAborted.IsCancellationRequested)
                return true;
            place.EndTurn();
        }
        else if (await turn)
            return true;
        else if (place.Unbegun && !context.RequestAborted.IsCancellationRequested)
        {
            await RefuseNotBegun(context);
            return false;
        }
        context.Abort();
        return false;
    }

    /// <summary>
    /// The header of a refusal that says the server never began the request: nothing of it was read into any state,
    /// and it held no turn. The game's client sends such a request again, once (<c>WebRequest</c>).
    /// </summary>
    public const string NotBegunHeader = "Not-Begun";

    /// <summary>The request was never begun, its connection closed to make room: it is told so, and the connection closes.</summary>
    static Task RefuseNotBegun(HttpContext context)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        response.Headers.Connection = "close";
        response.Headers[NotBegunHeader] = "1";
        response.ContentType = NotBegunType;
        response.ContentLength = ErrorKey.NotBegun.Length;
        return response.WriteAsync(ErrorKey.NotBegun);
    }

    const string NotBegunType = "text/plain; charset=utf-8";

    /// <summary>
    /// The same refusal whole, as the budget writes it itself onto a connection that it closes to make room while the
    /// first bytes of a request have come on it and the server library has not read its headers yet
    /// (<see cref="ConnectionBudget.Place.TellUnbegun"/>).
    /// </summary>
    internal static readonly byte[] NotBegunAnswer = System.Text.Encoding.ASCII.GetBytes(
        "HTTP/1.1 503 Service Unavailable\r\nConnection: close\r\n"
            + $"{NotBegunHeader}: 1\r\nContent-Type: {NotBegunType}\r\n"
            + $"Content-Length: {ErrorKey.NotBegun.Length}\r\n\r\n{ErrorKey.NotBegun}"
    );

    /// <summary>
    /// The request's answer is made: its turn goes to the next, and a reader who takes none of it holds no turn of
    /// anyone's, only his connection, which a crowd's newer ones may close once it has waited long enough.
    /// </summary>
    internal static void Hands(HttpContext context) => BudgetedListenerFactory.PlaceOf(context.Features)?.Hands();

    /// <summary>A hosted file is under way at once: the files that answers send keep a share of their own.</summary>
    Task SendFile(HttpContext context, string[] file)
    {
        BudgetedListenerFactory.PlaceOf(context.Features)?.Busy();
        return files.Send(context, file);
    }

    static async Task Send(HttpContext context, Func<JsonObject> document)
    {
        if (!await TakeTurn(context))
            return;
        var answer = document().ToJsonString();
        Hands(context);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer);
    }

    Task Refuse(HttpContext context, Refusal refusal)
    {
        Hands(context);
        var response = context.Response;
        // A connection closed to make room holds no place: whatever it is answered, it closes once that is out.
        if (
            !response.HasStarted
            && (
                LeavesTooMuchUnread(context, world.Limits.Http)
                || BudgetedListenerFactory.PlaceOf(context.Features) is { Unbegun: true }
            )
        )
            response.Headers.Connection = "close";
        response.StatusCode = refusal.Status;
        response.ContentType = "text/plain; charset=utf-8";
        return response.WriteAsync(refusal.Key);
    }

    /// <summary>
    /// Whether the request's body may be longer than the server will read. After the answer Kestrel reads what is
    /// left of a body to keep the connection, and drops it without a word when the body is too long, so the client's
    /// next request on it would fail: the answer says first that the connection closes. One said to be too long is
    /// read away all the same before the connection closes (<see cref="KestrelHost.CreateContext"/>).
    /// </summary>
    static bool LeavesTooMuchUnread(HttpContext context, HttpLimits limits) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true }
        && (context.Request.ContentLength is not { } length || length > limits.MostBodyBytes);
}
