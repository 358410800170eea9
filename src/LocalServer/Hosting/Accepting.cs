using System.Net.Sockets;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The accepts of every port, the HTTP port's, the chat's and the raid room's. An accept that fails, as one does while
/// the process is out of files, waits a moment before the next, doubling with each failure in a row up to the longest
/// pause of the limits, so that it neither spins on the same failure nor gives up the port.
/// </summary>
static class Accepting
{
    /// <summary>The next connection of the listener; none once the listener is stopped or closed.</summary>
    public static Task<Socket?> Next(Socket listener, ConnectionLimits limits, CancellationToken stop) =>
        Next(token => listener.AcceptAsync(token), limits, stop);

    /// <summary>The next connection that the accept gives; none once it is stopped or its listener closed.</summary>
    public static async Task<Socket?> Next(
        Func<CancellationToken, ValueTask<Socket>> accept,
        ConnectionLimits limits,
        CancellationToken stop
    )
    {
        var pause = limits.FirstAcceptPause;
        while (true)
        {
            try
            {
                return await accept(stop);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return null;
            }
            catch (ObjectDisposedException)
            {
                return null;
            }
            catch (SocketException)
            {
                try
                {
                    await Task.Delay(pause, stop);
                }
                catch (OperationCanceledException)
                {
                    return null;
                }
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, limits.LongestAcceptPause.Ticks));
            }
        }
    }
}
