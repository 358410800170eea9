using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Chat;

/// <summary>Who a chat connection speaks as, and the hash of the session that asked for the address: none for a tester.</summary>
sealed record Speaker(ulong UserId, string Name, byte[]? SessionHash = null)
{
    /// <summary>
    /// Whether the token is of the session that asked for the address, as a login and every channel join must name
    /// it. A tester of the cheats, whom no session admitted, needs none.
    /// </summary>
    public bool Holds(string? token) =>
        SessionHash is null
        || (!string.IsNullOrEmpty(token) && CryptographicOperations.FixedTimeEquals(SessionHash, Session(token).Hash));

    public bool IsTester => SessionHash is null;

    public static Credential Session(string token) => new(CredentialKind.Session, token);
}

/// <summary>The chat socket and its numbered channels.</summary>
sealed class ChatServer : IDisposable
{
    public const int FirstChannel = 1;
    public const int LastChannel = 10;

    readonly ServerOptions options;
    readonly World world;
    readonly TcpListener listener = new(IPAddress.Parse(World.Host), 0);
    readonly CancellationTokenSource stop = new();
    readonly Doorway doorway;

    /// <summary>The latest session of each player that asked for the address.</summary>
    readonly ConcurrentDictionary<ulong, Speaker> admitted = [];

    readonly ConcurrentDictionary<ChatSession, FrameConnection> sessions = [];

    /// <summary>The lines that each speaker may say now, whichever of their connections says them.</summary>
    readonly Allowances lines;

    /// <summary>The frames under way of each player, and of the connections that no player owns together.</summary>
    readonly FrameTurns turns;

    /// <summary>What all the connections that no player owns may have handled of their frames, on the wall clock.</summary>
    readonly Allowance noPlayers;

    /// <summary>
    /// Held, one for each channel, while a line of it is handed to its listeners: two speakers' lines said at one moment
    /// reach every listener in one order. A hand-over only queues the line, never waiting for a listener that reads slowly.
    /// </summary>
    readonly Lock[] orders = [.. Enumerable.Range(0, LastChannel + 1).Select(_ => new Lock())];

    public ChatServer(ServerOptions options, World world)
    {
        (this.options, this.world) = (options, world);
        lines = new(options.Limits.Chat.Lines, options.Clock, options.Limits.Sockets.AllowancesKept);
        turns = new(options.Limits.Chat.FramesPerPlayer, options.Limits.Chat.FramesPerPlayer);
        noPlayers = new(options.Limits.Chat.FramesOfNoPlayer, TimeProvider.System);
        try
        {
            listener.Start();
        }
        catch (SocketException taken)
        {
            listener.Dispose();
            throw ServerStartException.CannotListen("The chat", 0, taken);
        }
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        doorway = new(
            listener.Server,
            world.Connections,
            options.Limits.Chat.LinksPerPlayer,
            Connect,
            Serve,
            stop.Token
        );
    }

    public int Port { get; }

    /// <summary>Sees each connection through its login.</summary>
    public Doorway Door => doorway;

    /// <summary>The player's logins take the session that asked for the address, in place of an earlier one's.</summary>
    public void Admit(Speaker speaker) => admitted[speaker.UserId] = speaker;

    /// <summary>The player whose session the token is, or 0, whose turns a login takes.</summary>
    public ulong OwnerOf(string? token) => string.IsNullOrEmpty(token) ? 0 : world.SessionOwner(token) ?? 0;

    /// <summary>
    /// Ids are no secret, since every line carries its speaker's: a login names the session with which its player
    /// asked for the address. Whether a later sign-in has ended it, the login asks once it shows. On a server
    /// of cheats a login without a session is a tester's, under an id with which no player has asked for the address.
    /// </summary>
    public Speaker? Identify(ulong userId, string? token) =>
        string.IsNullOrEmpty(token)
            ? (options.Cheats && !admitted.ContainsKey(userId) ? new(userId, $"Tester {userId}") : null)
        : admitted.TryGetValue(userId, out var speaker) && speaker.Holds(token) ? speaker
        : null;

    /// <summary>
    /// Whether a connection still speaks for whom it logged in as: a player's session ends with the account's next
    /// sign-in, and a tester's id is a player's once the player asks for the address.
    /// </summary>
    public bool Speaks(Speaker speaker, string? token) =>
        speaker.IsTester
            ? !admitted.ContainsKey(speaker.UserId)
            : token is not null && world.SessionOwner(token) == speaker.UserId;

    /// <summary>
    /// Sends away the other connections under the player's id that are not of the player's session, each with the
    /// text that a request of an ended session is refused with: the chat of a game whose session the account's later
    /// sign-in ended, or a tester's. The player's own connections, a reconnect beside a link not yet seen to drop, go on.
    /// </summary>
    public void SendAwayAllBut(ChatSession session, Speaker speaker)
    {
        byte[]? away = null;
        foreach (var (other, connection) in sessions)
            if (
                other != session
                && other.Speaker is { } was
                && was.UserId == speaker.UserId
                && (was.IsTester || !was.SessionHash.AsSpan().SequenceEqual(speaker.SessionHash))
            )
                connection.SendLast(away ??= SentAway(speaker.UserId));
    }

    /// <summary>
    /// Sends away the player's connections whose session has ended, each with the same kick-out, as the sign-in that
    /// ends it is stored: they hear nothing of their channel after it.
    /// </summary>
    public void SendAwayEnded(ulong userId)
    {
        byte[]? away = null;
        foreach (var (session, connection) in sessions)
            if (session.Speaker is { IsTester: false } was && was.UserId == userId && !session.SpeaksStill)
                connection.SendLast(away ??= SentAway(userId));
    }

    byte[] SentAway(ulong userId) =>
        Wire.Pack(
            new GameUserKickoutBroadcastT
            {
                Packet = new() { PID = (short)PacketDefine.GameUserKickoutBroadcast },
                KickoutUID = userId,
                KickoutType = (int)KickOutType.KickOutNoAccess,
                KickoutMessage = world.Tables.Find<StringServerData>(ErrorKey.NoSession)?.Description,
            }
        );

    public TimeProvider Clock => options.Clock;

    public ServerLimits Limits => options.Limits;

    /// <summary>
    /// Whether the line holds a listed word unmasked, which the game's window masks before it sends a line, so that no
    /// client shows another's words unmasked.
    /// </summary>
    public bool HoldsListedWord(string line) =>
        ListedWords.Masked(line, world.Tables.All<BadWordData>().Select(row => row.Badword)) != line;

    /// <summary>Takes one of the speaker's lines, or none past the pace at which a person types.</summary>
    public bool MaySay(ulong userId) => lines.TryTake(userId);

    /// <summary>
    /// Sends a line to its channel: to each listener as far as its pace of hearing allows, so that however many speak
    /// at once no game's queue of messages overflows and drops its link, and always to the speaker's own connections,
    /// whose game shows its own line only when it comes back and which the speaker's pace holds to a few already.
    /// Every listener of the channel hears its lines in one order.
    /// </summary>
    public void Broadcast(ChatSession from, byte[] line)
    {
        var speaker = from.Speaker?.UserId ?? 0;
        var channel = from.Channel;
        lock (orders[channel])
            foreach (var (session, connection) in sessions)
                if (
                    session.Channel == channel
                    && (session == from || session.Speaker?.UserId == speaker || session.Hears())
                )
                    connection.Send(line);
    }

    /// <summary>
    /// Waits, holding one of their shared turns, until <see cref="ChatLimits.FramesOfNoPlayer"/> lets another frame
    /// of the connections that no player owns through: their few turns alone let a crowd of them be handled as fast
    /// as the turns came round.
    /// </summary>
    async Task NoPlayersTurn(CancellationToken closed)
    {
        while (!noPlayers.TryTake())
            await Task.Delay(options.Limits.Chat.FramesOfNoPlayer.Every, TimeProvider.System, closed);
    }

    /// <summary>The turns of the player's frames, or with 0 of the connections that no player owns, for a test that holds them.</summary>
    internal Task<FrameTurns.Turn> TurnOf(ulong player) => turns.Take(player, stop.Token);

    /// <summary>How many of the player's frames hold or wait for his turns now.</summary>
    internal int FramesOf(ulong player) => turns.Of(player);

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    FrameConnection Connect(Socket socket) =>
        new(socket, options.Clock, options.Limits.Sockets, "The local chat server", options.ReportFault);

    async Task Serve(FrameConnection connection)
    {
        var session = new ChatSession(this, connection);
        sessions[session] = connection;
        try
        {
            // A frame waits for a turn of its player's, a login for one of the player's whose session it names, and
            // then for nothing, so it is handled on the thread that took the turn.
            await connection.Run(
                async message =>
                {
                    var (owner, login) = session.TurnOf(message);
                    // A login come whole waits on the server from now on, however long the turns in front of it take.
                    if (login)
                        doorway.LoginComes(connection);
                    using var turn = await turns.Take(owner, connection.Closed);
                    if (owner == 0)
                        await NoPlayersTurn(connection.Closed);
                    return session.Receive(message);
                },
                stop.Token
            );
        }
        catch (Exception fault)
        {
            options.ReportFault($"The local chat server failed: {fault}");
        }
        sessions.TryRemove(session, out _);
    }
}
