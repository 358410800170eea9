using System.Globalization;
using Quillane.Engine.Assets;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Pilot;

/// <summary>The local server of a journey. It keeps the game's calendar, and its addresses across a stop.</summary>
sealed class JourneyServer(PilotOptions options) : TimeProvider
{
    GameServer? _server;
    int _port;
    int _raidRoomPort;
    long _utcTicks;

    /// <summary>Empty until it has been started.</summary>
    public string Address { get; private set; } = "";

    GameServer Running => _server ?? throw new JourneyException("The server is not running.");

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref _utcTicks), TimeSpan.Zero);

    /// <summary>Copies the engine's calendar for the server's threads.</summary>
    public void FollowClock() => Volatile.Write(ref _utcTicks, Clock.UtcNow.Ticks);

    public void Start()
    {
        FollowClock();
        _server ??= GameServer.Start(
            new()
            {
                ContentFolder = ContentFolder.Root,
                DataFolder = Path.Combine(options.DataFolder, "Server"),
                Port = _port,
                RaidRoomPort = _raidRoomPort,
                Seed = options.Seed,
                Clock = this,
                Cheats = true,
                ReportFault = fault => Log.Error($"The server failed: {fault}"),
            }
        );
        (Address, _port, _raidRoomPort) = (_server.Address, new Uri(_server.Address).Port, _server.RaidRoomPort);
    }

    public void Stop()
    {
        _server?.Dispose();
        _server = null;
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
