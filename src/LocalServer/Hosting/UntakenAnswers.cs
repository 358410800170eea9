using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// Closes an HTTP connection whose reader has taken none of its answers for <see cref="HttpLimits.SendPatience"/>:
/// bytes wait to go out and the system has passed none of them on. The server library's own rate counts every byte
/// written, those that the system's buffers took at once among them, and looks only while a write waits: a connection
/// that sent many requests at once and read nothing had some 700 kB of small answers taken into the buffers, which at
/// <see cref="HttpLimits.LeastSendRate"/> gave it most of an hour, and it held its place, its read-ahead and its
/// buffers for minutes on end. A reader that takes some, however slowly, keeps his connection.
/// Only a connection that sent a request while answers before it still waited to go out is closed so: the game asks
/// again on a connection only once it has read the answer before whole, and its reader may stop for longer than the
/// patience in the middle of a download (a debugger's pause, a machine under heavy load) and then read on; such a
/// connection is left to the library's rate.
/// </summary>
sealed class UntakenAnswers : IDisposable
{
    // The system's own account of a connection (TCP_INFO of the TCP level): the pieces sent that its reader's system
    // has not yet acknowledged, the bytes its reader has taken, and those that wait to go out.
    const int TcpLevel = 6,
        TcpInfo = 11,
        InFlightAt = 24,
        BytesTakenAt = 120,
        BytesWaitingAt = 144;

    readonly ConcurrentDictionary<Watched, byte> watched = new();
    readonly TimeSpan patience;
    readonly ITimer looking;

    public UntakenAnswers(TimeSpan patience)
    {
        this.patience = patience;
        looking = TimeProvider.System.CreateTimer(_ => Look(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    /// <summary>Only where the system tells what a connection's reader has taken; elsewhere the library's rate alone.</summary>
    public static bool Told => OperatingSystem.IsLinux();

    /// <summary>Watches the connection until the handle is disposed; <paramref name="close"/> ends it.</summary>
    public IDisposable Watch(Socket socket, Action close, IDictionary<object, object?> items)
    {
        var one = new Watched(this, socket, close);
        if (Told)
        {
            watched.TryAdd(one, 0);
            items[typeof(Watched)] = one;
        }
        return one;
    }

    void Look()
    {
        var now = Environment.TickCount64;
        foreach (var one in watched.Keys)
            one.Look(now, (long)patience.TotalMilliseconds);
    }

    public void Dispose() => looking.Dispose();

    /// <summary>
    /// What the connection's reader has taken of its answers, and what of them waits to go out, as the system counts
    /// the bytes, and how many pieces of them sent its reader's system has not yet acknowledged; none where the system
    /// does not tell, or for a connection closed.
    /// </summary>
    public static (ulong Taken, uint Waiting, uint InFlight)? Account(Socket? socket)
    {
        if (!Told || socket is null || socket.SafeHandle.IsClosed)
            return null;
        Span<byte> info = stackalloc byte[BytesWaitingAt + 4];
        try
        {
            if (socket.GetRawSocketOption(TcpLevel, TcpInfo, info) < info.Length)
                return null;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return null;
        }
        return (
            BinaryPrimitives.ReadUInt64LittleEndian(info[BytesTakenAt..]),
            BinaryPrimitives.ReadUInt32LittleEndian(info[BytesWaitingAt..]),
            BinaryPrimitives.ReadUInt32LittleEndian(info[InFlightAt..])
        );
    }

    /// <summary>A request of the connection has come, whose answer follows those that may still wait to go out.</summary>
    public static void Asks(IDictionary<object, object?>? items)
    {
        if (items?.TryGetValue(typeof(Watched), out var one) == true && one is Watched watched)
            watched.Asks();
    }

    sealed class Watched(UntakenAnswers watch, Socket socket, Action close) : IDisposable
    {
        ulong taken;
        long since = Environment.TickCount64;
        volatile bool askedAhead;

        /// <summary>Its reader asked again before the answers already made had all gone out.</summary>
        public void Asks()
        {
            if (!askedAhead && Read(out _, out var waiting) && waiting > 0)
                askedAhead = true;
        }

        /// <remarks>An older system's account is shorter and tells neither: the library's rate alone acts.</remarks>
        bool Read(out ulong taken, out uint waiting)
        {
            var account = Account(socket);
            (taken, waiting, _) = account ?? (0, 0, 0);
            return account is not null;
        }

        public void Look(long now, long patience)
        {
            if (!Read(out var takenNow, out var waiting))
                return;
            if (waiting == 0 || takenNow != taken || !askedAhead)
                (taken, since) = (takenNow, now);
            else if (now - since >= patience)
            {
                Dispose();
                close();
            }
        }

        public void Dispose() => watch.watched.TryRemove(this, out _);
    }
}
