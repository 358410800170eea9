using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quillane.Journeys.Tests;

public class CrowdedServerTests
{
    const int OpenFiles = 1024;

    /// <summary>More than the server may hold, on each of its ports.</summary>
    const int Flood = 1100;

    /// <summary>
    /// The game's files beside its server's connections when the server holds as many as its budget lets it: the
    /// flood has filled the budget.
    /// </summary>
    const int FilledBudget = 600;

    const string Journey = """
        account raider
        wait 600
        scene MainWorldMap
        click "1"
        wait scene MainStageInformationPopup
        click ReadyButton
        wait scene MainBattleFormation
        click StartButton
        wait scene Battle
        click AutoPlayButton
        wait scene BattleClear
        """;

    /// <summary>
    /// The game, its server within it, under a low limit of open files, while another local process holds every port
    /// of the server at its budget of connections, making new ones as the server closes them: the game opens its own
    /// files (content, bundles, saves) as it goes into a battle and wins it, and its requests are answered.
    /// </summary>
    [Fact]
    public async Task A_game_under_a_low_file_limit_plays_on_while_another_process_floods_its_server_with_connections()
    {
        using var stop = new CancellationTokenSource();
        Task<int> flooding = Task.FromResult(0);
        var outcome = await Programs.PlayWatched(
            Journey,
            OpenFiles,
            process => flooding = Task.Run(() => FloodUntilGone(process.Id, stop.Token))
        );
        stop.Cancel();
        var most = await flooding;

        Assert.True(outcome.ExitCode == 0, outcome.Output);
        Assert.True(
            most >= FilledBudget,
            $"The game held {most} files at most: the flood never filled its server's budget."
        );
    }

    /// <summary>
    /// Keeps a flood of connections that send nothing on every port that the process listens on, until it has gone;
    /// gives the most files that the process held meanwhile.
    /// </summary>
    static async Task<int> FloodUntilGone(int id, CancellationToken stop)
    {
        var most = 0;
        Dictionary<int, List<Socket>> open = [];
        try
        {
            while (!stop.IsCancellationRequested && Directory.Exists($"/proc/{id}"))
            {
                foreach (var port in ListeningPorts(id))
                {
                    if (!open.TryGetValue(port, out var held))
                        open[port] = held = [];
                    held.RemoveAll(Closed);
                    held.AddRange(await Connect(port, Flood - held.Count));
                }
                most = Math.Max(most, Files(id));
                await Task.Delay(50, CancellationToken.None);
            }
        }
        finally
        {
            foreach (var socket in open.Values.SelectMany(held => held))
                socket.Dispose();
        }
        return most;
    }

    static async Task<Socket[]> Connect(int port, int count) => (
            await Task.WhenAll(
                Enumerable
                    .Range(0, count)
                    .Select(async _ =>
                    {
                        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                        try
                        {
                            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), patience.Token);
                            return socket;
                        }
                        catch (Exception failed) when (failed is SocketException or OperationCanceledException)
                        {
                            socket.Dispose();
                            return null;
                        }
                    })
            )
        ).OfType<Socket>().ToArray();

    /// <summary>Whether the server has closed the connection, which is then let go.</summary>
    static bool Closed(Socket socket)
    {
        try
        {
            if (!socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0)
                return false;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
        socket.Dispose();
        return true;
    }

    static int Files(int id)
    {
        try
        {
            return Directory.GetFileSystemEntries($"/proc/{id}/fd").Length;
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>The loopback ports that the process listens on, as the system lists its sockets.</summary>
    static List<int> ListeningPorts(int id)
    {
        try
        {
            var owned = Directory
                .GetFileSystemEntries($"/proc/{id}/fd")
                .Select(fd => new FileInfo(fd).LinkTarget)
                .OfType<string>()
                .Where(target => target.StartsWith("socket:[", StringComparison.Ordinal))
                .Select(target => target[8..^1])
                .ToHashSet();
            // "sl local remote state ... inode": a listening socket is in state 0A.
            return File.ReadLines($"/proc/{id}/net/tcp")
                .Skip(1)
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields[3] == "0A" && owned.Contains(fields[9]))
                .Select(fields => int.Parse(fields[1].Split(':')[1], NumberStyles.HexNumber))
                .ToList();
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
