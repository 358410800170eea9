using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The HTTP port's accepts, each connection within the process's <see cref="ConnectionBudget"/>. An accept that fails,
/// as one does while the process is out of files, waits a moment before the next (<see cref="Accepting"/>) rather than
/// giving up the port: the server library's own accept would end its accepting for good.
/// </summary>
/// <param name="bound">A socket bound to the port already, which is listened on instead of binding another.</param>
/// <param name="limits">
/// What a connection may hold in memory: its requests read ahead of the one under way, and its answers not yet sent.
/// </param>
sealed class BudgetedListenerFactory(ConnectionBudget budget, Socket? bound, HttpLimits? limits = null)
    : IConnectionListenerFactory,
        IDisposable
{
    readonly SocketConnectionContextFactory connections = new(
        new()
        {
            MaxReadBufferSize = (limits ?? ServerLimits.Default.Http).MostReadAheadBytes,
            MaxWriteBufferSize = (limits ?? ServerLimits.Default.Http).MostUnsentBytes,
        },
        NullLogger.Instance
    );
    readonly UntakenAnswers untaken = new((limits ?? ServerLimits.Default.Http).SendPatience);
    readonly int unsentInSystem = (limits ?? ServerLimits.Default.Http).MostUnsentBytesInSystem;

    // The most bytes not yet sent that the system keeps in a connection's buffer before it takes no more from the
    // server (TCP_NOTSENT_LOWAT of the TCP level).
    const int TcpLevel = 6,
        MostUnsentInSystem = 25;

    /// <summary>Only where the system bounds what it holds unsent: elsewhere its buffers are left as they are.</summary>
    public static bool BoundsUnsent => OperatingSystem.IsLinux();

    /// <summary>What the system may hold of the connection's answers not yet sent; none where it does not tell.</summary>
    internal static int? UnsentBound(Socket socket)
    {
        if (!BoundsUnsent)
            return null;
        Span<byte> value = stackalloc byte[sizeof(int)];
        return socket.GetRawSocketOption(TcpLevel, MostUnsentInSystem, value) == sizeof(int)
            ? BitConverter.ToInt32(value)
            : null;
    }

    /// <summary>Finds a connection's place in the budget among its items, as a request's features carry them.</summary>
    public static ConnectionBudget.Place? PlaceOf(IFeatureCollection features) =>
        features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(ConnectionBudget.Place), out var place)
        == true
            ? place as ConnectionBudget.Place
            : null;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var socket = bound ?? new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (bound is null)
                socket.Bind(endpoint);
            // As long a queue as the system allows, as at the chat and the raid room: a burst that comes faster
            // than the accepts waits there rather than being dropped half made, open to its sender and unknown here.
            socket.Listen();
        }
        catch (SocketException taken)
        {
            socket.Dispose();
            throw new AddressInUseException(taken.Message, taken);
        }
        return ValueTask.FromResult<IConnectionListener>(
            new Listener(socket, budget, connections, untaken, unsentInSystem)
        );
    }

    public void Dispose()
    {
        untaken.Dispose();
        connections.Dispose();
    }

    sealed class Listener(
        Socket socket,
        ConnectionBudget budget,
        SocketConnectionContextFactory connections,
        UntakenAnswers untaken,
        int unsentInSystem
    ) : IConnectionListener
    {
        readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint { get; } = socket.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, unbound.Token);
            while (await Accepting.Next(socket, budget.Limits, either.Token) is { } accepted)
                if (await Admitted(accepted, either.Token) is { } connection)
                    return connection;
            return null;
        }

        /// <summary>The connection, with its place in the budget among its items; none when the budget refuses it.</summary>
        async ValueTask<ConnectionContext?> Admitted(Socket accepted, CancellationToken stop)
        {
            ConnectionContext connection;
            try
            {
                accepted.NoDelay = true;
                if (BoundsUnsent)
                    accepted.SetRawSocketOption(TcpLevel, MostUnsentInSystem, BitConverter.GetBytes(unsentInSystem));
                connection = connections.Create(accepted);
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
            {
                accepted.Dispose();
                return null;
            }
            if (
                await budget.AdmitOnceRead(connection.Abort, accepted, budget.Limits.FirstRequestSlower, stop: stop) is
                { } place
            )
                return new Placed(connection, place, untaken.Watch(accepted, connection.Abort, connection.Items));
            connection.Abort();
            await connection.DisposeAsync();
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            unbound.Cancel();
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            unbound.Cancel();
            socket.Dispose();
            unbound.Dispose();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>A connection that gives its place back once the server library is done with it.</summary>
    sealed class Placed : ConnectionContext
    {
        readonly ConnectionContext inner;
        readonly ConnectionBudget.Place place;
        readonly IDisposable watched;

        public Placed(ConnectionContext inner, ConnectionBudget.Place place, IDisposable watched)
        {
            (this.inner, this.place, this.watched) = (inner, place, watched);
            inner.Items[typeof(ConnectionBudget.Place)] = place;
        }

        public override string ConnectionId
        {
            get => inner.ConnectionId;
            set => inner.ConnectionId = value;
        }

        public override IFeatureCollection Features => inner.Features;

        public override IDictionary<object, object?> Items
        {
            get => inner.Items;
            set => inner.Items = value;
        }

        public override System.IO.Pipelines.IDuplexPipe Transport
        {
            get => inner.Transport;
            set => inner.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => inner.ConnectionClosed;
            set => inner.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => inner.LocalEndPoint;
            set => inner.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => inner.RemoteEndPoint;
            set => inner.RemoteEndPoint = value;
        }

        public override void Abort(ConnectionAbortedException abortReason) => inner.Abort(abortReason);

        public override void Abort() => inner.Abort();

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await inner.DisposeAsync();
            }
            finally
            {
                watched.Dispose();
                place.Release();
            }
        }
    }
}
