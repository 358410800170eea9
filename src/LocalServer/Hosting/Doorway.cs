using System.Net.Sockets;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The way into a socket server, the chat's and the raid room's alike: it takes each connection in, within the
/// process's <see cref="ConnectionBudget"/>, and sees each through its login. A connection waits for its login idle,
/// which the budget closes once its patience has run out or to make room for a newer one; a login under way holds it
/// open, as long as that takes; a login accepted makes it one of its player's links, of which the player holds no more
/// than the game opens, the oldest ended when another comes, and all the players together no more than the budget's
/// share of links. An accept that fails waits a moment before the next (<see cref="Accepting"/>).
/// </summary>
sealed class Doorway
{
    readonly ConnectionBudget budget;
    readonly int linksPerPlayer;
    readonly Lock gate = new();

    /// <summary>Each player's links, the one logged in first first.</summary>
    readonly Dictionary<ulong, List<FrameConnection>> links = [];

    /// <param name="linksPerPlayer">How many links of this socket the game's client opens under one player.</param>
    /// <param name="connect">Readies an accepted socket as a connection.</param>
    /// <param name="serve">Runs one connection until it ends.</param>
    public Doorway(
        Socket listener,
        ConnectionBudget budget,
        int linksPerPlayer,
        Func<Socket, FrameConnection> connect,
        Func<FrameConnection, Task> serve,
        CancellationToken stop
    )
    {
        (this.budget, this.linksPerPlayer) = (budget, linksPerPlayer);
        _ = Task.Run(() => Accept(listener, connect, serve, stop));
    }

    /// <summary>
    /// A login has come whole on the connection and waits for the server: it is the server that keeps it waiting from
    /// now on, not the client's slowness, so the connection's patience no longer runs out.
    /// </summary>
    public void LoginComes(FrameConnection connection) => connection.Place?.Heard();

    /// <summary>A login is under way on the connection: it holds the connection open until it ends.</summary>
    public void LoginBegins(FrameConnection connection) => connection.Place?.Busy();

    /// <summary>
    /// The login has ended, accepted for the player or refused (none). Accepted, it makes the connection one of the
    /// player's links, unless the links of all players fill their share, which refuses it: false. Refused, a connection
    /// without a login waits for one again, by when it came and with no more time than it had; one logged in already
    /// stays as it was. A link that a newer one has replaced logs in no more while it closes: taken, its login would
    /// take the links' place back and end its player's newer link.
    /// </summary>
    public bool LoginEnds(FrameConnection connection, ulong? player)
    {
        if (connection.Place is not { } place)
            return false;
        List<FrameConnection> ended = [];
        lock (gate)
        {
            if (connection.Replaced)
                return false;
            if (player is not { } id || !Linked(connection, place, id))
            {
                if (connection.LinkedTo is null)
                    place.Waits();
                return false;
            }
            if (connection.LinkedTo is { } before && before != id)
                Unlink(connection);
            if (connection.LinkedTo is null)
            {
                if (!links.TryGetValue(id, out var own))
                    links[id] = own = [];
                own.Add(connection);
                connection.LinkedTo = id;
                while (own.Count > linksPerPlayer)
                {
                    ended.Add(own[0]);
                    own[0].Replaced = true;
                    Unlink(own[0]);
                }
            }
        }
        foreach (var oldest in ended)
            Ends(oldest);
        return true;
    }

    /// <summary>
    /// Takes a place among the links for the connection, logged in for the player: the place of his oldest link where
    /// this one is to end it, so that a link that closes in its own time never counts twice.
    /// </summary>
    bool Linked(FrameConnection connection, ConnectionBudget.Place place, ulong player) =>
        connection.LinkedTo is null
        && links.TryGetValue(player, out var own)
        && own.Count >= linksPerPlayer
        && own[0].Place is { } oldest
            ? place.LinkInPlaceOf(oldest, player)
            : place.Link();

    /// <summary>Ends a link that a newer of its player's has replaced: a test holds its end back.</summary>
    internal Action<FrameConnection> Ends { get; set; } = static connection => connection.End();

    void Unlink(FrameConnection connection)
    {
        if (connection.LinkedTo is { } id && links.TryGetValue(id, out var own))
        {
            own.Remove(connection);
            if (own.Count == 0)
                links.Remove(id);
        }
        connection.LinkedTo = null;
    }

    async Task Serve(FrameConnection connection, Func<FrameConnection, Task> serve)
    {
        try
        {
            await serve(connection);
        }
        finally
        {
            lock (gate)
                Unlink(connection);
            connection.Place?.Release();
        }
    }

    async Task Accept(
        Socket listener,
        Func<Socket, FrameConnection> connect,
        Func<FrameConnection, Task> serve,
        CancellationToken stop
    )
    {
        while (await Accepting.Next(listener, budget.Limits, stop) is { } accepted)
        {
            if (!FrameConnection.TakesFrames(accepted))
                continue;
            var connection = connect(accepted);
            connection.Place = await budget.AdmitOnceRead(connection.Close, accepted, login: true, stop: stop);
            if (connection.Place is null)
            {
                connection.Close();
                accepted.Dispose();
                continue;
            }
            _ = Serve(connection, serve);
        }
    }
}
