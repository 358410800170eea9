using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Raid;

namespace Quillane.LocalServer.RaidRoom;

/// <summary>
/// The raid room socket: one room a shared boss, where every hit is told to all who are in it and the boss's end
/// to everybody still fighting. Simulated players enter each room and hit on their own.
/// </summary>
sealed class RaidRoomServer : IDisposable
{
    /// <summary>
    /// How often the rooms look at the game's clock for simulated hits and for bosses out of time. The ticker is the
    /// clock's own, so that on a clock that a host drives the simulated players keep its pace.
    /// </summary>
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(200);

    readonly ServerOptions options;
    readonly World world;
    readonly Socket listener;
    readonly CancellationTokenSource stop = new();
    readonly Lock gate = new();
    readonly Dictionary<ulong, Room> rooms = [];
    readonly ITimer ticker;
    readonly Random dice;
    readonly FrameTurns turns;
    readonly Doorway doorway;

    /// <summary>Every connection, and the session of its rules.</summary>
    readonly ConcurrentDictionary<RaidRoomSession, FrameConnection> connections = [];

    /// <summary>What each player's frames may have the rooms tell the others now.</summary>
    readonly Allowances told;

    /// <summary>What of each player's refused frames the log may be told now, and how many it was not told since.</summary>
    readonly Allowances refusalsTold;
    readonly ConcurrentDictionary<ulong, int> untold = [];

    /// <summary>How many times the ticker has asked for the rooms to be looked at since the last look began.</summary>
    int ticks;

    public RaidRoomServer(ServerOptions options, World world)
    {
        (this.options, this.world) = (options, world);
        turns = new(options.Limits.RaidRoom.FramesPerPlayer, options.Limits.RaidRoom.FramesAtOnce);
        told = new(options.Limits.RaidRoom.Told, options.Clock, options.Limits.Sockets.AllowancesKept);
        refusalsTold = new(options.Limits.RaidRoom.RefusalsTold, options.Clock, options.Limits.Sockets.AllowancesKept);
        dice = options.Seed is { } seed ? new(seed) : new();
        SimulatesPlayers = options.SimulatesRaidPlayers;
        // A port asked for is bound without the option to share it, which on Windows would let the room listen beside
        // another program that listens there. A restart on the port still need not wait for the last connections'
        // closing to time out: Windows does not make it wait, and on Linux and macOS the runtime binds every TCP socket
        // with the address reuse that lets it. A host that restarts the room on its port hands the socket over.
        listener = options.RaidRoomSocket ?? new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var port = options.RaidRoomSocket?.LocalEndPoint is IPEndPoint bound ? bound.Port : options.RaidRoomPort;
        try
        {
            if (options.RaidRoomSocket is null)
                listener.Bind(new IPEndPoint(IPAddress.Parse(World.Host), port));
            listener.Listen();
        }
        catch (SocketException taken)
        {
            listener.Dispose();
            throw ServerStartException.CannotListen(
                "The raid room",
                port,
                taken,
                $"Give the raid room another port ({nameof(ServerOptions.RaidRoomPort)}), or none for a free one."
            );
        }
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        ticker = options.Clock.CreateTimer(_ => Tick(), null, TickInterval, TickInterval);
        doorway = new(listener, world.Connections, options.Limits.RaidRoom.LinksPerPlayer, Connect, Serve, stop.Token);
    }

    public int Port { get; }

    /// <summary>Sees each connection through its login.</summary>
    public Doorway Door => doorway;

    /// <summary>Told of each connection as it is accepted, for a test that follows what a connection holds.</summary>
    internal Action<FrameConnection>? Accepted { get; set; }

    /// <summary>Whether simulated players enter the rooms; a test that counts every hit keeps them out.</summary>
    internal bool SimulatesPlayers { get; set; }

    /// <summary>
    /// Runs work on the shared bosses in a transaction of its own, which has stored what it changed when the task ends.
    /// It waits for its turn without a thread, as a request does, and then for one of everybody's in front of the workers.
    /// </summary>
    public Task<T> Change<T>(Func<CrushState, T> work) =>
        world.TransactAsync(token: null, _ => world.Crush.Change(work), turns: turns.Everybody);

    /// <summary>
    /// A frame's turn among those of its player, which the frame gives back once answered; its connection's close, a
    /// stop's among them, gives up the wait, with the frame unanswered.
    /// </summary>
    /// <param name="player">0 for a frame that no player owns.</param>
    public Task<FrameTurns.Turn> Turn(ulong player, CancellationToken closed) => turns.Take(player, closed);

    /// <summary>How many of the player's frames hold or wait for his turns now.</summary>
    internal int FramesOf(ulong player) => turns.Of(player);

    /// <summary>The player whose session the token is, or 0.</summary>
    public ulong OwnerOf(string? token) => string.IsNullOrEmpty(token) ? 0 : world.SessionOwner(token) ?? 0;

    public DateTimeOffset Now => world.Clock.Now;

    /// <summary>The clock of the paces: a frame's notices that the others are told, and what each member hears.</summary>
    public TimeProvider Clock => options.Clock;

    public ServerLimits Limits => options.Limits;

    /// <summary>
    /// Whether the others in the room are told what the player's frame did, as far as the pace at which the game plays
    /// a battle allows: past it the frame is answered and what it did counts, but nobody else hears of it.
    /// </summary>
    public bool MayTell(ulong userId) => told.TryTake(userId);

    /// <summary>The rooms' own dice: they roll on the rooms' threads, and must leave the requests' rolls as they were.</summary>
    public int Roll(int from, int below)
    {
        lock (dice)
            return dice.Next(from, below);
    }

    public TableStore Tables => world.Tables;

    /// <summary>Who holds the session that the token names, when that is the player named: the only way into a room.</summary>
    public async Task<CrushFighter?> Identify(ulong userId, string? token)
    {
        if (string.IsNullOrEmpty(token))
            return null;
        return await world.TransactAsync(
            token,
            visit => visit.Caller is { } player && player.Account.Id == userId ? player.Fighter() : null,
            turns: turns.Everybody
        );
    }

    /// <summary>Puts the session in the room of the boss, which opens for the first who comes in.</summary>
    /// <param name="notice">What the others are told of it; none past the player's pace.</param>
    public Room Join(ulong raidUid, int channel, RaidRoomSession session, byte[]? notice)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(raidUid, out var room))
                rooms[raidUid] = room = new(this, raidUid, channel);
            room.Join(session, notice);
            return room;
        }
    }

    /// <summary>
    /// Closes the player's connections whose session has ended, as the sign-in that ends it is stored: they hear
    /// nothing of their room after it, and the game's client, once it reconnects, logs in with its session again.
    /// </summary>
    public void CloseEnded(ulong userId)
    {
        foreach (var (session, connection) in connections)
            if (session.HasEnded(userId))
                connection.Close();
    }

    public void Fault(string fault) => options.ReportFault(fault);

    /// <summary>
    /// Tells the log what was refused of the player's frame, as far as <see cref="RaidRoomLimits.RefusalsTold"/>
    /// allows; past it the refusal is only counted, and the next one told says how many were left untold before it, or
    /// the rooms' ticker does once the pace allows, when none comes.
    /// </summary>
    public void Refused(ulong userId, string what)
    {
        if (!refusalsTold.TryTake(userId))
        {
            untold.AddOrUpdate(userId, 1, (_, count) => count + 1);
            return;
        }
        options.ReportRefusal(
            untold.TryRemove(userId, out var left)
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"{what} Before it, {left:N0} more of the player's were refused, untold."
                )
                : what
        );
    }

    /// <summary>
    /// Tells the log how many of each player's refusals were left untold since the last told, once the pace allows
    /// another line: a flood that stopped has no later refusal to tell them, and its player may have left.
    /// </summary>
    void TellUntold()
    {
        foreach (var userId in untold.Keys)
            if (refusalsTold.TryTake(userId) && untold.TryRemove(userId, out var left))
                options.ReportRefusal(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"After the last refusal told, {left:N0} more of player {userId}'s raid frames were refused, untold."
                    )
                );
    }

    public void Dispose()
    {
        stop.Cancel();
        ticker.Dispose();
        listener.Dispose();
    }

    /// <summary>
    /// Looks at the rooms unless a look is under way, which then looks once more when it is done: a slow look never has
    /// another beside it, each waiting for its transactions.
    /// </summary>
    void Tick()
    {
        if (Interlocked.Increment(ref ticks) == 1)
            _ = TickRooms();
    }

    async Task TickRooms()
    {
        do
        {
            Volatile.Write(ref ticks, 1);
            try
            {
                TellUntold();
            }
            catch (Exception fault)
            {
                Fault($"The raid room failed: {fault}");
            }
            // One time for the whole look, the time at which it was asked for.
            var now = Now;
            Room[] open;
            lock (gate)
                open = [.. rooms.Values];
            foreach (var room in open)
            {
                try
                {
                    if (!await room.Tick(now))
                        lock (gate)
                            if (room.IsEmpty)
                                rooms.Remove(room.RaidUid);
                }
                catch (Exception fault) when (!stop.IsCancellationRequested)
                {
                    Fault($"The raid room failed: {fault}");
                }
                catch (Exception) { }
            }
        } while (Interlocked.CompareExchange(ref ticks, 0, 1) != 1);
    }

    FrameConnection Connect(Socket socket) =>
        new(socket, options.Clock, options.Limits.Sockets, "The raid room", options.ReportFault);

    async Task Serve(FrameConnection connection)
    {
        var session = new RaidRoomSession(this, connection);
        connections[session] = connection;
        Accepted?.Invoke(connection);
        try
        {
            await connection.Run(session.Receive, stop.Token);
        }
        catch (Exception fault) when (!stop.IsCancellationRequested)
        {
            Fault($"The raid room failed: {fault}");
        }
        catch (Exception) { }
        connections.TryRemove(session, out _);
        session.Leave();
    }
}
