using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quillane.LocalServer.Hosting;

/// <summary>Kestrel on loopback, without the generic host, whose start-up would cost several times as much.</summary>
sealed class KestrelHost : IHttpApplication<HttpContext>, IDisposable
{
    const int MaxBodyBytes = 64 * 1024;

    readonly KestrelServer kestrel;
    readonly RequestDelegate handle;

    /// <param name="bound">A socket bound to the port already, which is listened on instead of binding another.</param>
    public KestrelHost(int port, Socket? bound, RequestDelegate handle)
    {
        if (bound is not null)
            port = ((IPEndPoint)bound.LocalEndPoint!).Port;
        this.handle = handle;
        var settings = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestBodySize = MaxBodyBytes },
        };
        ListenOptions endpoint = null!;
        settings.Listen(IPAddress.Parse(World.Host), port, listening => endpoint = listening);
        var silent = NullLoggerFactory.Instance;
        var transport = new SocketTransportOptions();
        if (bound is not null)
            transport.CreateBoundListenSocket = _ => bound;
        var sockets = new SocketTransportFactory(Options.Create(transport), silent);
        kestrel = new(Options.Create(settings), sockets, silent);
        try
        {
            kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception cause) when (cause is IOException or SocketException)
        {
            throw new ServerStartException($"The local server cannot listen on port {port}: {cause.Message}", cause);
        }
        Port = endpoint.IPEndPoint!.Port;
    }

    public int Port { get; }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => handle(context);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    /// <summary>
    /// Answers the requests under way and closes every connection before it returns. Disposing alone resets them, and
    /// a client that still holds one for keep-alive sends its next request into the reset, even to a server that has
    /// started again at the same address.
    /// </summary>
    public void Dispose()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        kestrel.StopAsync(patience.Token).GetAwaiter().GetResult();
        kestrel.Dispose();
    }
}
