using System.Net.Sockets;

namespace Quillane.LocalServer;

/// <summary>What a host chooses when it starts the server.</summary>
public sealed record ServerOptions
{
    /// <summary>The content builder's output.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Where accounts are kept; null keeps them in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The HTTP port on loopback; 0 takes a free one, as the chat socket always does.</summary>
    public int Port { get; init; }

    /// <summary>The raid room's port on loopback; 0 takes a free one.</summary>
    public int RaidRoomPort { get; init; }

    /// <summary>
    /// A socket bound on loopback and not yet listening, which the HTTP server listens on in place of <see cref="Port"/>
    /// and closes as it stops, or as its start fails: a host that keeps its ports from a stop to the next start hands
    /// them over, so that no other program can take them in between.
    /// </summary>
    public Socket? HttpSocket { get; init; }

    /// <summary>The same for the raid room, in place of <see cref="RaidRoomPort"/>.</summary>
    public Socket? RaidRoomSocket { get; init; }

    /// <summary>Whether simulated players enter the raid rooms and hit their bosses.</summary>
    public bool SimulatesRaidPlayers { get; init; } = true;

    /// <summary>
    /// How many threads play the requests' work, at least one; null gives one for each processor, as a server of many
    /// players needs. Every server of the process shares the most that any of them asked for.
    /// </summary>
    public int? RequestWorkers { get; init; }

    /// <summary>
    /// Workers enough for a server of one player, such as the game's own: its requests come a few at a time, and each
    /// is played in a moment, while every thread keeps a stack and a heap of its own.
    /// </summary>
    public const int OnePlayersRequestWorkers = 2;

    /// <summary>Makes every roll repeatable. Tokens stay random.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Gives each account dice of its own, drawn from the seed and the account's id, so that the rolls of players
    /// whose requests interleave do not hang on the order in which those requests arrive.
    /// </summary>
    public bool DicePerAccount { get; init; }

    /// <summary>
    /// The bounds that the server holds its clients to: its connections, paces, links and what it keeps. A server
    /// whose connections' limits differ from the defaults holds a budget of connections of its own.
    /// </summary>
    public ServerLimits Limits { get; init; } = ServerLimits.Default;

    /// <summary>The clock that the game runs on; its time zone decides when a day begins.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Answers the cheat routes, and lets anybody sign in or chat under any user id.</summary>
    public bool Cheats { get; init; }

    /// <summary>The user ids, as decimal texts, that the server information lists as testers of the QA panel.</summary>
    public IReadOnlyList<string> TesterIds { get; init; } = [];

    /// <summary>Reports a fault when a route that only reads changes the account: for tests.</summary>
    public bool ChecksReads { get; init; }

    /// <summary>
    /// Reports a fault when a request leaves an account with a value that a saved game read back is refused for, so
    /// that the bounds never refuse what the routes write: for tests and journeys.
    /// </summary>
    public bool ChecksBounds { get; init; }

    /// <summary>Rows to use in place of those of the content folder.</summary>
    public TableStore? Tables { get; init; }

    /// <summary>Told, on any thread, of every fault of the server's own. A refusal is no fault.</summary>
    public Action<string> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// The connections that the server may hold, in place of the process's budget, which every server of the process
    /// shares: for a test that fills a small one. The budget's own limits (<see cref="Hosting.ConnectionBudget.Limits"/>)
    /// then stand in place of the connections' of <see cref="Limits"/>.
    /// </summary>
    internal Hosting.ConnectionBudget? Connections { get; init; }

    /// <summary>Told, on any thread, of what the server refused of a client that sent more than the game could, such as a raid hit.</summary>
    public Action<string> ReportRefusal { get; init; } = Console.WriteLine;
}
