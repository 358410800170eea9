using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quillane.Engine.Assets;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Pilot;

/// <summary>
/// The local server of a journey. It keeps the game's calendar, and its addresses across a stop. Its timers, the raid
/// rooms' simulated players and the sockets' keep-alive among them, run on that calendar too, each frame, so that what
/// they do comes at the same game moment on a quiet machine and on a crowded one.
/// </summary>
sealed class JourneyServer(PilotOptions options) : TimeProvider
{
    GameServer? _server;
    int _port;
    int _raidRoomPort;
    long _utcTicks;
    readonly GameTimers _timers = new();

    /// <summary>
    /// The sockets that the next start listens on, bound to the HTTP and raid room ports. A stopped server's ports stay
    /// bound without listening: the game's requests are refused as they would be by no server at all, and no other
    /// program, such as the server of a journey played beside this one, takes them before the server starts on them
    /// again.
    /// </summary>
    (Socket Http, Socket RaidRoom)? _held;

    /// <summary>Empty until it has been started.</summary>
    public string Address { get; private set; } = "";

    /// <summary>0 until it has been started.</summary>
    public int RaidRoomPort => _raidRoomPort;

    GameServer Running => _server ?? throw new JourneyException("The server is not running.");

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref _utcTicks), TimeSpan.Zero);

    /// <summary>Copies the engine's calendar for the server's threads, and runs the timers that are due by it.</summary>
    public void FollowClock()
    {
        var now = Clock.UtcNow.Ticks;
        Volatile.Write(ref _utcTicks, now);
        _timers.RunDue(now);
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        _timers.Add(callback, state, dueTime, period);

    public void Start()
    {
        FollowClock();
        if (_server is not null)
            return;
        var (http, raidRoom) = _held ?? (Bound(0), Bound(0));
        _held = null;
        _server = GameServer.Start(
            new()
            {
                ContentFolder = ContentFolder.Root,
                DataFolder = Path.Combine(options.DataFolder, "Server"),
                HttpSocket = http,
                RaidRoomSocket = raidRoom,
                Seed = options.Seed,
                Clock = this,
                Cheats = true,
                ChecksBounds = true,
                RequestWorkers = ServerOptions.OnePlayersRequestWorkers,
                ReportFault = fault => Log.Error($"The server failed: {fault}"),
                // The game sends only what it could deal: a hit that the raid room refuses fails the journey.
                ReportRefusal = refusal => Log.Error($"The server refused: {refusal}"),
            }
        );
        (Address, _port, _raidRoomPort) = (_server.Address, new Uri(_server.Address).Port, _server.RaidRoomPort);
    }

    /// <summary>
    /// Stops the server and keeps its ports for the next start. They are bound again beside the server's listeners
    /// before those close, so that at no moment is either port free for another program to be given.
    /// </summary>
    public void Stop()
    {
        if (_server is null)
            return;
        try
        {
            var http = Bound(_port);
            try
            {
                _held = (http, Bound(_raidRoomPort));
            }
            catch
            {
                http.Dispose();
                throw;
            }
        }
        finally
        {
            _server.Dispose();
            _server = null;
        }
    }

    /// <summary>Stops the server for good.</summary>
    public void Shut()
    {
        _server?.Dispose();
        _server = null;
        if (_held is var (http, raidRoom))
        {
            http.Dispose();
            raidRoom.Dispose();
        }
        _held = null;
    }

    /// <summary>
    /// A socket on loopback that may share its port with the others of this server: the listener that it replaces,
    /// and the one that replaces it. On Windows that lets it bind beside any listener, so it is only ever bound to a
    /// port that this server holds, or to a free one.
    /// </summary>
    static Socket Bound(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return socket;
        }
        catch (SocketException cause)
        {
            socket.Dispose();
            throw new JourneyException($"The server's port {port} cannot be kept for its restart: {cause.Message}");
        }
    }

    public void FailNext(int count) => Running.FailNext(count, path: "", status: 500);

    /// <summary>The same for requests whose path holds the part, a file of the content included.</summary>
    public void FailNext(int count, string path) => Running.FailNext(count, path, status: 500);

    public bool UnderMaintenance
    {
        set => Running.UnderMaintenance = value;
    }

    public void SetVersionVerdict(string verdict) =>
        Running.VersionVerdict = verdict switch
        {
            "latest" => protocols.VersionState.Latest,
            "optional" => protocols.VersionState.UpdateExist,
            "required" => protocols.VersionState.UpdateRequired,
            _ => throw new JourneyException("The versions are latest, optional and required."),
        };

    /// <summary>Since this server started: bundles, tables and movies, without the lists and the manifest.</summary>
    public int ContentFilesServed => Running.ContentFilesServed;

    /// <summary>Lists the user among the testers whom the lobby shows its QA panel.</summary>
    public void ListAsTester(int userId) =>
        Running.TesterIds = [.. Running.TesterIds, userId.ToString(CultureInfo.InvariantCulture)];

    public PreparedAccount Prepare(string kind) =>
        PreparedAccount.Kinds.Contains(kind)
            ? Running.Prepare(kind)
            : throw new JourneyException($"The prepared accounts are: {string.Join(", ", PreparedAccount.Kinds)}.");
}
