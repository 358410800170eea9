using System.Diagnostics;
using System.Net.Sockets;

namespace Quillane.LocalServer.Chat;

/// <summary>
/// The way into a socket server: it takes each connection in, and keeps those that have not logged in yet. Each of
/// them has a few seconds for its login, and only so many wait at once, the one that came first closed to make room
/// for another: connections that never log in, however many come, hold no more than that of the process's files,
/// which the game that hosts the server shares. An accept that fails, as one does while the process is out of files,
/// waits a moment before the next, so that it never spins on the same failure.
/// </summary>
sealed class Doorway : IDisposable
{
    /// <summary>How many connections may wait for their login at once: far more than the game's own ever open together.</summary>
    public const int MostWaiting = 256;

    /// <summary>How long a connection may wait for its login, from its accept. The game's client logs in at once.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();

    /// <summary>The connections without a login, the first come first.</summary>
    readonly LinkedList<FrameConnection> waiting = [];

    readonly ITimer sweeper;

    /// <param name="serve">Runs one connection until it ends.</param>
    public Doorway(Socket listener, Func<Socket, Task> serve, CancellationToken stop)
    {
        // The wall clock's: files are held in real time, whatever pace the game's clock keeps.
        sweeper = TimeProvider.System.CreateTimer(_ => Sweep(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        _ = Task.Run(() => Accept(listener, serve, stop));
    }

    /// <summary>
    /// The connection waits for its login: it is new, or its login was refused, which gives it no more time than it had.
    /// </summary>
    public void Wait(FrameConnection connection)
    {
        FrameConnection? sentAway = null;
        lock (gate)
        {
            if (connection.Waiting is not null)
                return;
            connection.Waiting = waiting.AddLast(connection);
            if (waiting.Count > MostWaiting)
            {
                sentAway = waiting.First!.Value;
                Remove(sentAway);
            }
        }
        sentAway?.Close();
    }

    /// <summary>The connection waits no longer: its login is under way or accepted, or it has ended.</summary>
    public void Leave(FrameConnection connection)
    {
        lock (gate)
            if (connection.Waiting is not null)
                Remove(connection);
    }

    public void Dispose() => sweeper.Dispose();

    void Remove(FrameConnection connection)
    {
        waiting.Remove(connection.Waiting!);
        connection.Waiting = null;
    }

    void Sweep()
    {
        List<FrameConnection> late = [];
        lock (gate)
            foreach (var connection in waiting)
                if (Stopwatch.GetElapsedTime(connection.Accepted) > Patience)
                    late.Add(connection);
        foreach (var connection in late)
        {
            Leave(connection);
            connection.Close();
        }
    }

    static async Task Accept(Socket listener, Func<Socket, Task> serve, CancellationToken stop)
    {
        var pause = FirstPause;
        while (!stop.IsCancellationRequested)
        {
            Socket accepted;
            try
            {
                accepted = await listener.AcceptAsync(stop);
                pause = FirstPause;
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                try
                {
                    await Task.Delay(pause, stop);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks));
                continue;
            }
            _ = serve(accepted);
        }
    }
}
