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
/// </summary>
sealed class UntakenAnswers : IDisposable
{
    // The system's own account of a connection (TCP_INFO of the TCP level): the bytes its reader has taken, and those
    // that wait to go out.
    const int TcpLevel = 6,
        TcpInfo = 11,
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
    public IDisposable Watch(Socket socket, Action close)
    {
        var one = new Watched(this, socket, close);
        if (Told)
            watched.TryAdd(one, 0);
        return one;
    }

    void Look()
    {
        var now = Environment.TickCount64;
        foreach (var one in watched.Keys)
            one.Look(now, (long)patience.TotalMilliseconds);
    }

    public void Dispose() => looking.Dispose();

    sealed class Watched(UntakenAnswers watch, Socket socket, Action close) : IDisposable
    {
        ulong taken;
        long since = Environment.TickCount64;

        public void Look(long now, long patience)
        {
            Span<byte> info = stackalloc byte[BytesWaitingAt + 4];
            try
            {
                if (socket.GetRawSocketOption(TcpLevel, TcpInfo, info) < info.Length)
                    return;
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
            {
                return;
            }
            var takenNow = BinaryPrimitives.ReadUInt64LittleEndian(info[BytesTakenAt..]);
            var waiting = BinaryPrimitives.ReadUInt32LittleEndian(info[BytesWaitingAt..]);
            if (waiting == 0 || takenNow != taken)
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
