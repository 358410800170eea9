using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// Keeps the process within its limit of open files whatever a local process floods it with, and gives every player
/// his fair share of it: the connections of the HTTP port, the chat socket and the raid room together, and the hosted
/// files that their answers hold open.
/// </summary>
sealed class ConnectionBudget : IDisposable
{
    /// <summary>
    /// The budget of this process. The limit of open files is the process's, so every server that the process runs
    /// shares it: the game's own, or the many that tests and the load test start.
    /// </summary>
    public static ConnectionBudget OfProcess { get; } = new(OpenFileLimit(), ServerLimits.Default.Connections);

    /// <summary>
    /// The budget of a server with these limits: the process's for the defaults, and otherwise one of its own over
    /// the process's open files, which its server ends (<see cref="Dispose"/>).
    /// </summary>
    public static ConnectionBudget For(ConnectionLimits limits) =>
        limits == ServerLimits.Default.Connections ? OfProcess : new(OpenFileLimit(), limits);

    /// <summary>Its bounds, the accepts' pauses and a first request's patience among them.</summary>
    public ConnectionLimits Limits { get; }

    readonly Lock gate = new();

    /// <summary>
    /// The connections that have sent no request yet, and those of the sockets that have not logged in: they wait idle
    /// for it, each within its patience.
    /// </summary>
    readonly Share newcomers;

    /// <summary>
    /// The connections whose requests have named no player: a sign-up, the server information, the weather.
    /// </summary>
    readonly Share nameless;

    /// <summary>The connections of each player whose session the last of their requests that named one carried.</summary>
    readonly Dictionary<ulong, Share> players = [];

    /// <summary>The players by how many connections they hold, kept as their connections come and go.</summary>
    readonly Standing standing;

    /// <summary>The hosted files being sent, the one whose answer last wrote longest ago first.</summary>
    readonly LinkedList<Place> sending = [];

    /// <summary>
    /// The connections closed to make room whose requests waited for turns or read their bodies, which tell their
    /// clients that the requests were never begun before they close (<see cref="Place.Unbegun"/>), the one closed
    /// first first: their places are the newer connections' already.
    /// </summary>
    readonly LinkedList<Place> refusing = [];

    readonly ITimer sweeper;
    int held;
    int links;
    int sent;
    int accepted;
    int answeredOfPlayers;
    long answeringOfPlayers;

    /// <param name="openFiles">The process's limit of open files.</param>
    /// <param name="patience">
    /// How long a connection may wait for its first request or its login, from its accept. The game's client sends
    /// its own at once.
    /// </param>
    public ConnectionBudget(int openFiles, TimeSpan patience)
        : this(openFiles, ServerLimits.Default.Connections with { Patience = patience }) { }

    /// <param name="openFiles">The process's limit of open files.</param>
    /// <param name="limits">Its bounds, of which the patience is how long a connection may wait for its first request or its login.</param>
    /// <param name="clock">
    /// What tells how long players have held connections beyond their turns: the wall clock's, whatever pace the
    /// game's clock keeps.
    /// </param>
    public ConnectionBudget(int openFiles, ConnectionLimits limits, TimeProvider? clock = null)
    {
        Limits = limits;
        Capacity = CapacityFor(openFiles, limits);
        MostLinks = Capacity / limits.LinksShare;
        MostSent = Capacity / limits.FilesShare;
        MostSpared = Capacity / limits.SparedShare;
        newcomers = new(0) { SilentSoughtForLogins = limits.SilentSought };
        nameless = new(Math.Clamp(Capacity / limits.NamelessShare, 1, limits.MostNamelessTurns));
        standing = new(limits.BurstLasts, limits.BeyondForgotten, clock ?? TimeProvider.System, Capacity);
        Patience = limits.Patience;
        // The wall clock's: files are held in real time, whatever pace the game's clock keeps.
        sweeper = TimeProvider.System.CreateTimer(_ => Sweep(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// How many connections the process may hold at once: every one is a file, and a process out of files stops
    /// accepting and ends "Out of memory." within seconds, the game that hosts the server with it.
    /// </summary>
    public int Capacity { get; }

    /// <summary>
    /// How many connections a process of so many open files may hold at once: half under its limit, at most
    /// <see cref="ConnectionLimits.MostKeptFiles"/> under it, which leaves room for its own files, the saved games, the
    /// content, and in the game its assemblies, the window and its requests (the game alone holds some 280 files in a
    /// battle).
    /// </summary>
    public static int CapacityFor(int openFiles, ConnectionLimits? limits = null)
    {
        limits ??= ServerLimits.Default.Connections;
        return Math.Clamp(
            openFiles - Math.Clamp(openFiles / 2, limits.LeastKeptFiles, limits.MostKeptFiles),
            limits.FewestConnections,
            limits.MostConnections
        );
    }

    /// <summary>
    /// How many of them may be logged-in links of the chat or the raid room, which are never idle: <see cref="ConnectionLimits.LinksShare"/>, so
    /// that the requests always find room.
    /// </summary>
    public int MostLinks { get; }

    /// <summary>
    /// How many hosted files may be held open at once for the answers that send them, so that the connections that
    /// ask for them always leave room for newer ones.
    /// </summary>
    public int MostSent { get; }

    /// <summary>How many requests that name no player may be under way at once.</summary>
    public int MostNameless => nameless.Turns;

    /// <summary>
    /// How many connections all players may hold beyond their turns together: once they hold as many, those of the
    /// player beyond his turns longest are closed to make room before any newcomer's
    /// (<see cref="ConnectionLimits.SparedShare"/>).
    /// </summary>
    public int MostSpared { get; }

    public TimeSpan Patience { get; }

    /// <summary>How many connections hold a place now.</summary>
    public int Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>How many players gone with all their connections it remembers (<see cref="Standing.Gone"/>).</summary>
    internal int Remembered
    {
        get
        {
            lock (gate)
                return standing.Remembering;
        }
    }

    /// <summary>What the budget holds now, for a test that waits until its flood holds.</summary>
    public Counts Count()
    {
        lock (gate)
        {
            var waiting = newcomers.Waiting.Count + nameless.Waiting.Count;
            var (mostOfOne, under, unread) = (0, nameless.Running, nameless.Unread.Count);
            var unreadTurns = nameless.TurnsHeldUnread();
            var resting = nameless.Resting.Count;
            foreach (var share in players.Values)
            {
                resting += share.Resting.Count;
                waiting += share.Waiting.Count;
                unread += share.Unread.Count;
                unreadTurns += share.TurnsHeldUnread();
                under += share.Running;
                mostOfOne = Math.Max(mostOfOne, share.Places.Count);
            }
            return new(
                held,
                Capacity,
                links,
                sent,
                newcomers.Places.Count,
                nameless.Places.Count,
                mostOfOne,
                under,
                waiting,
                unread,
                accepted,
                answeredOfPlayers,
                answeringOfPlayers,
                unreadTurns,
                resting
            );
        }
    }

    /// <summary>
    /// A place for a connection just accepted, which waits, idle, for its first request or login: none when the
    /// budget is spent on connections that all have something under way, and the connection is to be closed.
    /// </summary>
    /// <param name="close">Ends the connection, when the budget needs its place or its patience has run out.</param>
    /// <param name="slower">How many times the patience its first request or login may take.</param>
    /// <param name="socket">Its socket, which tells whether it has sent anything since it began to wait.</param>
    /// <param name="login">Whether it waits for a login, as a connection of the chat or the raid room does, rather than a request.</param>
    public Place? Admit(Action close, Socket? socket = null, int slower = 1, bool login = false) =>
        Take(Newcomer(close, socket, slower, login), mayWait: false, out _);

    /// <summary>
    /// The same as a port's accept asks it, which waits meanwhile, the connections to come waiting in the port: past
    /// the budget, beside the requests come unread on the newest connections that are, with the players beyond
    /// their turns, as many as the part spared, it waits for the server to read them, at most
    /// <see cref="ConnectionLimits.UnreadWait"/>, before it closes anyone (<see cref="ToClose"/>).
    /// </summary>
    public async ValueTask<Place?> AdmitOnceRead(
        Action close,
        Socket socket,
        int slower = 1,
        bool login = false,
        CancellationToken stop = default
    )
    {
        var until = Stopwatch.GetTimestamp() + (long)(Limits.UnreadWait.TotalSeconds * Stopwatch.Frequency);
        var newcomer = Newcomer(close, socket, slower, login);
        for (var again = false; ; again = true)
        {
            var waiting = Stopwatch.GetTimestamp() < until;
            var place = Take(newcomer, waiting, out var read, again);
            if (place is not null || read is null)
                return place;
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), until);
            if (left > TimeSpan.Zero && await Task.WhenAny(read, Task.Delay(left, stop)) == read)
                continue;
            if (stop.IsCancellationRequested)
                return null;
            // None was read within the wait: the next accepts wait no more until one of those it waited for is, or
            // they are fewer than the part spared, so that requests that never come whole, a flood's, keep nobody
            // waiting at the door. Not for a newer connection's read: a flood whose every connection sends a request
            // read at once had each of them make the next accept wait its whole time again.
            lock (gate)
                if (unreadRead?.Task == read)
                    (waitedInVain, inVainSince) = (true, newcomer.Accepted);
            until = 0;
        }
    }

    Place Newcomer(Action close, Socket? socket, int slower, bool login) =>
        new(this, close, Patience * slower)
        {
            Socket = socket,
            Door = DoorOf(socket),
            LogsIn = login,
            Expires = true,
        };

    /// <summary>
    /// What the accepts that wait for the requests come unread wait on: ended as a newcomer's request is read, or a
    /// place is given back. None while none waits.
    /// </summary>
    TaskCompletionSource? unreadRead;

    /// <summary>
    /// Whether the last wait passed with none read: no accept waits again until the request of a newcomer accepted
    /// before <see cref="inVainSince"/> is read, or those come unread are fewer than the part spared.
    /// </summary>
    bool waitedInVain;

    /// <summary>When the newcomer whose accept waited in vain was accepted, as the wall clock's timestamps count.</summary>
    long inVainSince;

    /// <summary>A newcomer's request has been read, or a place given back (none): the accepts that wait try again. Called with the gate held.</summary>
    void ReadOrGone(Place? read)
    {
        if (read is not null && read.Accepted < inVainSince)
            waitedInVain = false;
        if (unreadRead is { } waiting)
        {
            unreadRead = null;
            waiting.TrySetResult();
        }
    }

    /// <summary>The port that the connection came in by, the HTTP port's, the chat's or the raid room's; none for no socket.</summary>
    static int DoorOf(Socket? socket)
    {
        try
        {
            return (socket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }

    /// <summary>
    /// A place for a file that a request holds open while its answer is sent, beside its connection's: it has
    /// something under way until it is given back. None when the budget is spent on connections that all have
    /// something under way, and the file is not to be opened. At most <see cref="MostSent"/> of them are held: past
    /// that, the file of a reader slower than its answer who has taken least of it for its time is cut off to make room (<see cref="LeastRead"/>),
    /// since a crowd of connections that each read a large file slowly would otherwise keep every newer download out
    /// for as long as they go on, where a player's game fetches its bundles in moments; and a download being read is
    /// never the one cut while newer files keep coming, as the one sent longest would be.
    /// </summary>
    /// <param name="cut">Ends the answer that sends the file, when its place is needed for a newer one.</param>
    /// <param name="socket">The connection that the answer goes out on, whose reader the system tells of.</param>
    /// <remarks>The file is to be opened only once <see cref="Place.After"/> has ended: the one cut off for it is closed then.</remarks>
    public Place? Hold(Action cut, Socket? socket = null) =>
        Take(
            new(this, cut, TimeSpan.Zero)
            {
                Socket = socket,
                TakenBefore = UntakenAnswers.Account(socket)?.Taken,
                HeldAt = Stopwatch.GetTimestamp(),
                Sent = true,
                Ended = new(TaskCreationOptions.RunContinuationsAsynchronously),
            },
            mayWait: false,
            out _
        );

    /// <summary>
    /// The connection to close to make room for a newer one, never one with something under way but an answer that
    /// waits for its reader (<see cref="Place.Hands"/>): first, of the
    /// holders that hold more connections than they have turns, one player's or those that name no player, one of
    /// the holder that holds the most, so that a crowd of one process's connections makes room of its own and never
    /// at another player's cost, whose game holds a connection or two; a player is such a holder only past
    /// <see cref="ConnectionLimits.SparedAboveTurns"/> beyond his turns, since his game's client opens a few at once
    /// beside the one it keeps alive, and is no crowd; its reconnects, which name nobody until their
    /// requests are read, wait meanwhile. Failing that, a connection of the chat or the raid room whose login was
    /// refused and that waits for another, or whose login begun, its bytes read, waits for the rest from its client,
    /// the one accepted first (<see cref="Share.FirstRefusedOrUnfinished"/>): no player's yet, or kept waiting by its
    /// own client, where one whose login is yet to be read may be a player's. Failing that, a connection of the chat or the raid room that has sent no
    /// login since it began to wait, of the port that holds the most such, once it holds more than a game's own
    /// (<see cref="ConnectionLimits.SilentLoginsSpared"/>): beside such a flood, churning through the
    /// few places left, a game's new HTTP connection lived only until the next few accepts, and one whose request a
    /// busy machine had not sent by then was closed as silent; where a game's own link, which logs in a frame after it
    /// connects, was the only one, it was closed at the next accept. Failing that, once the connections that all players
    /// hold beyond their turns are as many as <see cref="MostSpared"/> together, one of the player beyond them longest (failing
    /// that, of the player who holds the most beyond his): a crowd spread over many guests, each within what a game
    /// may hold, makes room of its own as one guest's does, where the newcomers it would close are another player's
    /// reconnect and a new player's sign-up. Of those, the players who have held beyond their turns for longer than <see cref="ConnectionLimits.BurstLasts"/> go
    /// first: a game's burst of a few requests at once is short, and a crowd holds its connections for as long as it
    /// goes on. The players are read by how many connections they hold (<see cref="Standing"/>), a few of them however
    /// many there are. Failing that, where the newcomers whose requests have come unread (a crowd's reconnects, on a
    /// starved server) are as many with them, none, when a port's accept asks: it waits for them to be read
    /// (<see cref="AdmitOnceRead"/>). Failing
    /// that, any newcomer that has sent nothing since it began to wait: a flood churns through the budget far faster
    /// than a busy machine reads the game's first request. Failing that, one of the holder that holds the most, the
    /// newcomers among them. Of a holder's, the one whose closing loses the least (<see cref="Share.ToMakeRoom"/>); of
    /// the newcomers', the one accepted first; of the players, those who have held beyond their turns for long first.
    /// </summary>
    /// <param name="mayWait">Whether the requests come unread may be waited for rather than anyone closed.</param>
    /// <param name="unread">Whether they are to be waited for: none is closed then.</param>
    Place? ToClose(bool mayWait, out bool unread)
    {
        unread = false;
        Place? first = null;
        var most = 0;
        if (nameless.Places.Count > nameless.Turns && nameless.ToMakeRoom(Limits) is { } open)
            (most, first) = (nameless.Places.Count, open);
        // A player's game is no crowd: it may hold a few connections beyond his turns.
        var turns = Limits.TurnsPerPlayer;
        if (standing.Closable(Math.Max(most, turns + Limits.SparedAboveTurns), Limits) is { } own)
            return own;
        if (first is not null)
            return first;
        // A connection whose login was refused, and that waits for another, or whose login begun waits for the rest
        // from its client, goes before any that has had none answered yet: closed by when they came, beside a crowd
        // of logins of tokens that no player holds, churning through the budget, a player's login on a new connection
        // lived only until the next few hundred accepts, and one that a busy machine had not read by then was lost.
        if (newcomers.FirstRefusedOrUnfinished(Limits.SilentSought) is { } refused)
            return refused;
        if (newcomers.FirstSilent(Limits.SilentSought, logins: true, Limits.SilentLoginsSpared) is { } silentLogin)
            return silentLogin;
        // A game's burst is short: the players who have held beyond their turns for longer go first, before any
        // newcomer, a game's burst's connection among them, whose request a busy machine may not have read yet.
        if (standing.LongestBeyond(Limits) is { } settled)
            return settled;
        // Once the part spared is spent, the one beyond his turns longest still goes first: a patient crowd, each guest
        // beyond them for less than a burst lasts and within them for longer, is as young at every return as a game's
        // burst, yet older than it but for its newest guests. Spent, not only passed: a crowd that holds exactly the
        // part spared, its reconnects not read yet, had every newcomer closed for them, a game's burst on its way among
        // them, whose requests were lost.
        if (
            standing.Beyond >= MostSpared
            && (standing.LongestBeyond(Limits, settled: false) ?? standing.Closable(turns, Limits)) is { } spread
        )
            return spread;
        // The crowd's reconnects whose requests have come unread are waited for, where with the players beyond their
        // turns they are as many as the part spared: nobody's until read, they cannot be told from a game's new
        // connection. On a server starved of threads, its accepts going on, the players beyond their turns stood just
        // under the part spared while hundreds of them waited, and every newer connection closed a newcomer, another
        // player's among them; counted with the players beyond their turns, they had those closed down to their turns
        // within moments, a game's burst among them, and then the newcomers all the same.
        if (mayWait && standing.Beyond < MostSpared)
        {
            var enough = MostSpared - standing.Beyond;
            if (newcomers.ComeUnread(enough, Limits.SilentSought) < enough)
                waitedInVain = false;
            else if (!waitedInVain)
            {
                unread = true;
                return null;
            }
        }
        // A game's own links that wait for their logins are spared here too: closed as the first newcomer that had
        // sent nothing, beside a crowd's reconnects waiting to be read, a game's link lost the login it sent a moment
        // after it connected.
        if (newcomers.FirstNewcomer(Limits.SilentSought, silent: true, Limits.SilentLoginsSpared) is { } silent)
            return silent;
        if (newcomers.FirstNewcomer(int.MaxValue, silent: false, Limits.SilentLoginsSpared) is { } newcomer)
            (most, first) = (newcomers.Places.Count, newcomer);
        if (nameless.Places.Count > most && nameless.ToMakeRoom(Limits) is { } anyNameless)
            (most, first) = (nameless.Places.Count, anyNameless);
        return standing.Closable(most, Limits) ?? first;
    }

    /// <param name="mayWait">Whether the requests come unread may be waited for rather than anyone closed.</param>
    /// <param name="read">What to wait on for them, when they are to be: none otherwise.</param>
    /// <param name="again">Whether it is a newcomer's that waited, and is counted among the accepted already.</param>
    Place? Take(Place place, bool mayWait, out Task? read, bool again = false)
    {
        read = null;
        Place? dropped = null;
        Place? refused = null;
        Place? told = null;
        Place? madeRoom = null;
        CancellationTokenSource? reading = null;
        lock (gate)
        {
            if (!place.Sent && !again)
                accepted++;
            if (place.Sent && sent >= MostSent)
            {
                // Every file's place is being given up already: the newest waits for none.
                if (LeastRead() is not { } slowest)
                    return null;
                // The file cut off stays open, and counts, until its answer has ended; the newer one opens its own
                // only then, so that the files held open never pass their share.
                sending.Remove(slowest.Sending!);
                slowest.Sending = null;
                dropped = slowest;
                place.After = slowest.Ended!.Task;
            }
            else if (held >= Capacity)
            {
                if (Choose(mayWait, out var unread) is not ({ } longest, var begunUnread))
                {
                    if (unread)
                        read = (unreadRead ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
                    return null;
                }
                dropped = longest;
                // A request that waits for its turn, or whose body is still coming or waits for room, has not begun:
                // its client is told so, and may send it again, where cut off with its connection it was lost, since
                // a request with a body is never sent twice. The connection closes once the refusal is out, at most
                // so many at once, each within its patience.
                if (
                    ((longest.Waiting is not null && longest.Refusable) || longest.Reading is not null)
                    && UntakenAnswers.Account(longest.Socket) is not { Waiting: > 0 }
                    && (refusing.Count < Limits.UnbegunRefusals || (madeRoom = RefusalOut()) is not null)
                )
                {
                    longest.Unbegun = true;
                    longest.RefusedAt = Stopwatch.GetTimestamp();
                    longest.TakenBeforeRefusal = UntakenAnswers.Account(longest.Socket)?.Taken ?? 0;
                    longest.RefusingNode = refusing.AddLast(longest);
                    (reading, longest.Reading) = (longest.Reading, null);
                    refused = longest;
                }
                else if (begunUnread)
                    told = longest;
                Forget(dropped);
                // The dropped connection's place is the new one's: its file is closed now.
                held--;
            }
            held++;
            place.Held = true;
            if (place.Sent)
            {
                sent++;
                place.Sending = sending.AddLast(place);
            }
            else
                newcomers.Join(place);
        }
        madeRoom?.Close();
        if (told is not null)
            told.TellUnbegun();
        else if (dropped != refused)
            dropped?.Close();
        else if (reading is not null)
            EndReading(reading);
        return place;
    }

    /// <summary>
    /// Whom to close to make room (<see cref="ToClose"/>), and whether it has the first bytes of a request unread
    /// (<see cref="HasBegunUnread"/>): one choice, in which the system is asked once at most of what each connection has
    /// received (<see cref="Place.Counted"/>). Its steps look at the same first connections one after another, and
    /// asked anew at each, a crowd's connections waiting for logins that never came cost the choice twice as long
    /// under the budget's lock, every accept and request of every player waiting on it. Called with the gate held.
    /// </summary>
    /// <param name="mayWait">Whether the requests come unread may be waited for rather than anyone closed.</param>
    /// <param name="unread">Whether they are to be waited for: none is closed then.</param>
    (Place? Closed, bool BegunUnread) Choose(bool mayWait, out bool unread)
    {
        choices++;
        choosing = true;
        try
        {
            return ToClose(mayWait, out unread) is { } closed ? (closed, HasBegunUnread(closed)) : (null, false);
        }
        finally
        {
            choosing = false;
        }
    }

    /// <summary>The choices of whom to close made so far, and whether one is under way, under the gate.</summary>
    long choices;
    bool choosing;

    /// <summary>
    /// Of the files being sent, the one to cut off for a newer one: of the first <see cref="ConnectionLimits.FilesSought"/>,
    /// by when their answers last wrote, one whose answer waits for its reader, bytes of it held by the system not yet
    /// sent, before one whose reader has taken all that was written; of those, the one whose reader has taken least
    /// for the time it has been held (counted over <see cref="ConnectionLimits.FileReadSpan"/> at least), the earliest
    /// of those that took as little. The first that the system tells nothing of, where it does not tell or its
    /// connection has gone. None when no file is being sent. Called with the gate held.
    /// </summary>
    /// <remarks>
    /// The answer's writes alone tell late what a reader takes: a busy machine runs them late, and a slow reader's
    /// writes go on ending while the system's buffers for him fill, so that a download that its player was reading as
    /// it came looked as though it had stood still, and was cut. Only a reader slower than the server leaves bytes
    /// waiting: a download read as it comes has none while its writes are late, nor has a newer file not yet begun,
    /// where a slow reader always has. What each took since it was held tells the rest apart, however close together
    /// the newer files come: counted since the last look, two newer files asked for at once left each reader a moment
    /// in which none took anything, and the download went first again.
    /// </remarks>
    Place? LeastRead()
    {
        Place? least = null;
        var (leastWaits, leastPace) = (false, double.MaxValue);
        var now = Stopwatch.GetTimestamp();
        var span = Limits.FileReadSpan.TotalSeconds * Stopwatch.Frequency;
        var looked = 0;
        for (var node = sending.First; node is not null && looked < Limits.FilesSought; node = node.Next, looked++)
        {
            if (UntakenAnswers.Account(node.Value.Socket) is not { } account)
                return node.Value;
            var waits = account.Waiting > 0;
            var pace =
                (account.Taken - (node.Value.TakenBefore ?? account.Taken)) / Math.Max(now - node.Value.HeldAt, span);
            if (least is null || (waits && !leastWaits) || (waits == leastWaits && pace < leastPace))
                (least, leastWaits, leastPace) = (node.Value, waits, pace);
        }
        return least;
    }

    /// <summary>
    /// Of the connections whose refusals are going out, the first that needs its place among them no longer, taken out
    /// of them to be closed: one whose reader has taken its refusal already, and whose connection only reads away what
    /// is left of a body before it closes, or one whose refusal waits behind answers that its reader leaves untaken.
    /// Kept until they close, a crowd's that sent bodies a few bytes at a time, or asked again without reading its
    /// answers, held every place among them, and another player's request waiting for its turn was cut off bare.
    /// None while each of them is still being written. Called with the gate held.
    /// </summary>
    Place? RefusalOut()
    {
        for (var node = refusing.First; node is not null; node = node.Next)
            if (
                UntakenAnswers.Account(node.Value.Socket) is { } account
                && (
                    account.Waiting > 0
                    || account.Taken - node.Value.TakenBeforeRefusal >= (ulong)RequestHandler.NotBegunAnswer.Length
                )
            )
            {
                refusing.Remove(node);
                node.Value.RefusingNode = null;
                return node.Value;
            }
        return null;
    }

    /// <summary>
    /// Ends the reading of the body of a request whose connection was closed to make room, on a thread of the pool, as
    /// a turn is told (<see cref="Tell"/>): its handler then says that it was never begun.
    /// </summary>
    static void EndReading(CancellationTokenSource reading) =>
        ThreadPool.UnsafeQueueUserWorkItem(
            static reading =>
            {
                try
                {
                    reading.Cancel();
                }
                catch (ObjectDisposedException)
                {
                    // The request has ended meanwhile.
                }
            },
            reading,
            preferLocal: false
        );

    /// <summary>
    /// Whether the HTTP connection closed to make room, or at its patience, has the first bytes of a request that the
    /// server has not read the headers of: one between two requests, or a newcomer, that has sent something since it
    /// began to wait. The request is never begun, and its client is told so as one that waited for its turn is; closed
    /// bare, the connection was reset under the request, which the game never sends twice when it carries a body.
    /// </summary>
    bool HasBegunUnread(Place place) =>
        !place.LogsIn
        && place.Socket is not null
        && place.Waiting is null
        && !place.UnderWay
        && (place.Share == newcomers || place.RestNode?.List is not null)
        && place.HasSpoken();

    public void Dispose() => sweeper.Dispose();

    /// <summary>The holder of a player's connections, made as the first of them names him.</summary>
    Share Of(ulong? player)
    {
        if (player is not { } id)
            return nameless;
        if (!players.TryGetValue(id, out var share))
        {
            players[id] = share = new(Limits.TurnsPerPlayer) { Player = id, Standing = standing };
            standing.Recall(share);
        }
        return share;
    }

    /// <summary>Lets go of a player's holder once it holds nothing.</summary>
    void Tidy(Share share)
    {
        if (share is { Player: { } id, Places.Count: 0, Running: 0, Waiting.Count: 0 })
        {
            players.Remove(id);
            standing.Gone(share);
        }
    }

    void Forget(Place place)
    {
        place.Share?.Leave(place);
        if (place.Share is { } share)
            Tidy(share);
        place.Share = null;
        if (place.Waiting is not null)
        {
            place.TurnOf!.StopsWaiting(place.Waiting);
            place.Waiting = null;
            Tidy(place.TurnOf);
            place.TurnOf = null;
            Tell(place.Turn!, given: false);
        }
        place.Held = false;
        if (place.Linked)
            links--;
        if (place.Sent)
            sent--;
        if (place.Sending is not null)
            sending.Remove(place.Sending);
        place.Sending = null;
        place.Linked = place.Sent = false;
    }

    /// <summary>
    /// Closes the connections whose patience has run out, and those whose refusals have not gone out within theirs. An
    /// HTTP connection whose first request has begun to come, and that the server library has not read the headers
    /// of, is told that the request was never begun, as one closed to make room is (<see cref="HasBegunUnread"/>):
    /// on a machine whose threads were busy for seconds a new connection's request lay unread on it until the
    /// patience, and closed bare it was reset, the client unable to tell whether it was done.
    /// </summary>
    void Sweep()
    {
        List<Place> late = [];
        List<Place> told = [];
        lock (gate)
        {
            foreach (var place in newcomers.Places)
                if (
                    !place.UnderWay
                    && place.Expires
                    && Stopwatch.GetElapsedTime(place.Accepted) is var waited
                    && waited > place.Patience
                    && !LoginLiesUnread(place, waited)
                )
                    (HasBegunUnread(place) ? told : late).Add(place);
            // Closing, they are no longer there to make room, and a request read after this takes no turn.
            foreach (var place in late.Concat(told))
            {
                newcomers.Leave(place);
                place.Share = null;
            }
            // Those whose refusals have not gone out within their patience are closed all the same.
            while (
                refusing.First is { Value: var refusal }
                && Stopwatch.GetElapsedTime(refusal.RefusedAt) > Limits.UnbegunRefusalPatience
            )
            {
                refusing.RemoveFirst();
                refusal.RefusingNode = null;
                late.Add(refusal);
            }
        }
        foreach (var place in told)
            place.TellUnbegun();
        foreach (var place in late)
            place.Close();
    }

    /// <summary>
    /// Whether a connection past its patience has a login that has come and lies unread: the server, not the client,
    /// keeps it waiting, as the pool's threads of a busy machine may for seconds, and it has as long as a first HTTP
    /// request (<see cref="ConnectionLimits.FirstRequestSlower"/>). Only while bytes of it wait on the connection: a
    /// login begun whose bytes the server has read waits for the rest from the client, and one byte of a frame kept a
    /// connection's place for the longer patience. Nor once the server has read a whole frame of the connection's:
    /// what waits behind it waits for the server to handle the client's own frames, or for their pace
    /// (<see cref="SocketLimits.UnansweredFrames"/>, <see cref="ChatLimits.FramesOfNoPlayer"/>), and a minute of
    /// keep-alive answers sent before a login kept a connection's place so.
    /// </summary>
    bool LoginLiesUnread(Place place, TimeSpan waited) =>
        place.LogsIn
        && waited <= place.Patience * Limits.FirstRequestSlower
        && !place.HasSentAFrame
        && place.HasSpoken()
        && Waiting(place.Socket) > 0;

    /// <summary>How many bytes wait on the connection that the server has not read; none for a closed one.</summary>
    static long Waiting(Socket? socket)
    {
        if (socket is null || socket.SafeHandle.IsClosed)
            return 0;
        try
        {
            return socket.Available;
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }

    /// <summary>
    /// The bytes that the connection has received since it was made, as the system counts them, whether or not they
    /// have been read; where the system does not count them, those waiting to be read. None for a closed one.
    /// </summary>
    static long Received(Socket? socket)
    {
        // A closed socket is told by its handle: asked, it throws, and under a flood the budget looks at thousands of
        // closed ones whose connections have not given their places back yet. One closed after the look still throws.
        if (socket is null || socket.SafeHandle.IsClosed)
            return 0;
        if (ReceivedCount(socket) is { } received)
            return received;
        try
        {
            return socket.Available;
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            return 0;
        }
    }

    /// <summary>
    /// The bytes that the connection has received since it was made, as the system counts them, whether or not they
    /// have been read; none where the system does not count them, or for a closed connection.
    /// </summary>
    internal static long? ReceivedCount(Socket? socket)
    {
        if (!OperatingSystem.IsLinux() || socket is null || socket.SafeHandle.IsClosed)
            return null;
        try
        {
            // The system's TCP_INFO: its count of bytes received is at byte 128, in kernels since 4.1.
            Span<byte> info = stackalloc byte[256];
            return socket.GetRawSocketOption(6, 11, info) >= 136
                ? (long)BinaryPrimitives.ReadUInt64LittleEndian(info[128..])
                : null;
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>The limit of open files that the process holds to now, which the runtime raises to the hard one as it starts.</summary>
    static int OpenFileLimit()
    {
        var resource =
            OperatingSystem.IsLinux() ? 7
            : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8
            : -1;
        try
        {
            if (resource >= 0 && GetResourceLimit(resource, out var limit) == 0)
                return (int)Math.Min(limit.Current, int.MaxValue);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
        return int.MaxValue;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Current;
        public ulong Most;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    static extern int GetResourceLimit(int resource, out ResourceLimit limit);

    /// <summary>What the budget holds at a moment.</summary>
    /// <param name="Held">The connections and files that hold a place.</param>
    /// <param name="Links">The logged-in links of the chat and the raid room.</param>
    /// <param name="Sent">The hosted files being sent.</param>
    /// <param name="Newcomers">The connections that have sent no request or login yet.</param>
    /// <param name="Nameless">The connections whose last request named no player.</param>
    /// <param name="MostOfOnePlayer">The connections of the player who holds the most.</param>
    /// <param name="UnderWay">The requests that hold a turn of their player's, or of those that name none.</param>
    /// <param name="Waiting">The requests that wait for such a turn.</param>
    /// <param name="Unread">The connections whose answers, made and handed over, wait for their readers.</param>
    /// <param name="Accepted">The connections that have asked for a place since the budget began, those refused among them.</param>
    /// <param name="AnsweredOfPlayers">The requests that named a player whose answers have been made.</param>
    /// <param name="AnsweringOfPlayers">
    /// How long those took together, in microseconds, each from its headers read to its answer handed to its
    /// connection: the server's own time, without the time the client takes to send or read.
    /// </param>
    /// <param name="UnreadTurns">
    /// The turns held by requests whose answers, made and handed over, wait for their readers: none, as a turn goes
    /// back once its answer is made, however many answers a crowd leaves unread.
    /// </param>
    /// <param name="Resting">The connections between two requests, their last answered.</param>
    public readonly record struct Counts(
        int Held,
        int Capacity,
        int Links,
        int Sent,
        int Newcomers,
        int Nameless,
        int MostOfOnePlayer,
        int UnderWay,
        int Waiting,
        int Unread,
        int Accepted,
        int AnsweredOfPlayers = 0,
        long AnsweringOfPlayers = 0,
        int UnreadTurns = 0,
        int Resting = 0
    )
    {
        /// <summary>Each count by its name, as a test reads them back (<see cref="Parse"/>).</summary>
        public override string ToString() =>
            $"Held={Held} Capacity={Capacity} Links={Links} Sent={Sent} Newcomers={Newcomers} Nameless={Nameless} "
            + $"MostOfOnePlayer={MostOfOnePlayer} UnderWay={UnderWay} Waiting={Waiting} Unread={Unread} Accepted={Accepted} "
            + $"AnsweredOfPlayers={AnsweredOfPlayers} AnsweringOfPlayers={AnsweringOfPlayers} UnreadTurns={UnreadTurns} "
            + $"Resting={Resting}";

        public static Counts Parse(string text)
        {
            var named = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('='))
                .ToDictionary(pair => pair[0], pair => long.Parse(pair[1], CultureInfo.InvariantCulture));
            int Of(string name) => (int)named[name];
            return new(
                Of(nameof(Held)),
                Of(nameof(Capacity)),
                Of(nameof(Links)),
                Of(nameof(Sent)),
                Of(nameof(Newcomers)),
                Of(nameof(Nameless)),
                Of(nameof(MostOfOnePlayer)),
                Of(nameof(UnderWay)),
                Of(nameof(Waiting)),
                Of(nameof(Unread)),
                Of(nameof(Accepted)),
                Of(nameof(AnsweredOfPlayers)),
                named[nameof(AnsweringOfPlayers)],
                Of(nameof(UnreadTurns)),
                Of(nameof(Resting))
            );
        }
    }

    /// <summary>
    /// The connections of one holder, and its turns: how many of their requests may be under way at once, the rest
    /// waiting for one, first come first served.
    /// </summary>
    internal sealed class Share(int turns)
    {
        public int Turns { get; } = turns;

        /// <summary>Its connections whose answers wait for their readers, the one handed over first first.</summary>
        public LinkedList<Place> Unread { get; } = [];

        /// <summary>How many of its connections whose answers wait for their readers still hold one of its turns.</summary>
        public int TurnsHeldUnread()
        {
            var holding = 0;
            foreach (var unread in Unread)
                if (unread.TurnOf == this && unread.Waiting is null)
                    holding++;
            return holding;
        }

        /// <summary>The player whose they are; none for the newcomers' and those that name no player.</summary>
        public ulong? Player { get; init; }

        /// <summary>A player's: where he stands among the players by the connections that he holds.</summary>
        public Standing? Standing { get; init; }

        /// <summary>Its place among the players by how many they hold.</summary>
        internal LinkedListNode<Share>? HeldNode { get; set; }

        /// <summary>
        /// Since when it has held more connections than its turns, as the budget's clock's timestamps count: set back
        /// by what it held beyond them before and has not been forgotten (<see cref="Standing.Counted"/>).
        /// </summary>
        internal long BeyondSince { get; set; }

        /// <summary>When it last came to hold no more than its turns; none if it has never held more.</summary>
        internal long? WithinTurnsSince { get; set; }

        /// <summary>Tells apart the players beyond their turns since the same moment: the one who went beyond them first first.</summary>
        internal long BeyondOrder { get; set; }

        /// <summary>Its connections that are not logged-in links, the one accepted first first.</summary>
        public LinkedList<Place> Places { get; } = [];

        public int Running { get; set; }

        /// <summary>
        /// The connections whose requests wait for a turn: those on their first request before the others, and of
        /// each the one that asked first first.
        /// </summary>
        public LinkedList<Place> Waiting { get; } = [];

        /// <summary>The last of the waiting requests that are their connections' first.</summary>
        LinkedListNode<Place>? lastFirst;

        /// <summary>
        /// The request waits for a turn: behind the others on their connections' first, a new player's sign-up among
        /// them, and before every later request, of which a crowd that sends thousands at once on each connection
        /// always has one waiting.
        /// </summary>
        public LinkedListNode<Place> Wait(Place place)
        {
            if (place.Requests > 1)
                return Waiting.AddLast(place);
            return lastFirst = lastFirst is null ? Waiting.AddFirst(place) : Waiting.AddAfter(lastFirst, place);
        }

        public void StopsWaiting(LinkedListNode<Place> waiting)
        {
            if (waiting == lastFirst)
                lastFirst = waiting.Previous;
            Waiting.Remove(waiting);
        }

        /// <summary>Takes the place in among its connections by when it was accepted.</summary>
        public void Join(Place place)
        {
            var before = Places.Last;
            while (before is not null && before.Value.Accepted > place.Accepted)
                before = before.Previous;
            place.Node = before is null ? Places.AddFirst(place) : Places.AddAfter(before, place);
            place.Share = this;
            Reads(place);
            Standing?.Counted(this, Places.Count - 1);
        }

        public void Leave(Place place)
        {
            if (place.Node is not null)
            {
                Places.Remove(place.Node);
                Standing?.Counted(this, Places.Count + 1);
            }
            place.Node = null;
            if (place.LongBodyNode?.List == LongBodies)
                LongBodies.Remove(place.LongBodyNode);
            Wakes(place);
        }

        /// <summary>
        /// Its connections whose long bodies are still coming, before their requests ask for turns, the one whose body
        /// began first first: sought among all its connections in the order they were accepted, so many of them at
        /// most, they hid behind as many of a crowd's kept-alive connections accepted before them.
        /// </summary>
        public LinkedList<Place> LongBodies { get; } = [];

        /// <summary>Keeps the connection among its long bodies still coming while its body is one, and takes it out once not.</summary>
        public void Reads(Place place)
        {
            var coming = place is { Reading: not null, LongBody: true, UnderWay: false, Node: not null };
            if (coming && place.LongBodyNode?.List is null)
                LongBodies.AddLast(place.LongBodyNode ??= new(place));
            else if (!coming && place.LongBodyNode?.List == LongBodies)
                LongBodies.Remove(place.LongBodyNode);
        }

        /// <summary>The connections between two requests, their last answered, the one answered first first.</summary>
        public LinkedList<Place> Resting { get; } = [];

        /// <summary>The connection has a request again, or has gone: it rests no longer.</summary>
        public void Wakes(Place place)
        {
            if (place.RestNode?.List == Resting)
                Resting.Remove(place.RestNode);
            place.Read(this);
        }

        /// <summary>
        /// Of its connections, the one whose closing loses the least, its connections on their first request spared
        /// while others are there: one whose request waits for its turn, never begun, the one accepted first; else, of
        /// those that name no player, one whose long body is still coming, on its first request too; else one between
        /// two requests whose answer has gone out, the one whose answer was made longest ago;
        /// else one whose request is still being read, the one accepted first; else one whose answer is going out,
        /// the one made first; then one between two requests whose answer the system still holds unsent or
        /// unacknowledged, of those that it is asked of; last, of those that name no player, one between two requests
        /// whose last answer sent a hosted file, a download's (<see cref="Place.Downloading"/>), on its first request
        /// too, one whose file has gone out whole before one whose file the system still holds. A crowd's connections have each been answered many times, where a newcomer among
        /// them, such as a new player's sign-up, has its first request under way, and a connection closed as its
        /// only answer goes out would lose it.
        /// </summary>
        /// <remarks>
        /// The connections spared are looked for among the first <see cref="ConnectionLimits.SparedSought"/> of each
        /// kind only: a crowd's connections all on their first request, as of a flood that connects anew for each
        /// request, are spared none of them, and read whole for each choice they held the budget for milliseconds,
        /// every accept and request waiting on it.
        /// </remarks>
        /// <param name="limits">How many are looked at.</param>
        public Place? ToMakeRoom(ConnectionLimits limits)
        {
            Place? goingOut = null;
            (Place? Sent, Place? GoingOut) downloading = (null, null);
            return Sparing(limits.SparedSought, limits.SparedSought, ref goingOut, ref downloading)
                ?? Sparing(sought: int.MaxValue, limits.SparedSought, ref goingOut, ref downloading, sparing: false)
                ?? goingOut
                ?? downloading.Sent
                ?? downloading.GoingOut;
        }

        /// <param name="asked">How many of those between two requests the system is asked of at most whether their answers are still going out.</param>
        /// <param name="goingOut">The first between two requests whose answer is still going out, closed only when no other may be.</param>
        /// <param name="downloading">
        /// Of those that name no player, the first between two requests whose last answer sent a hosted file
        /// (<see cref="Place.Downloading"/>), gone out whole, and the first whose file the system still holds: closed
        /// only when no other may be, the second last of all.
        /// </param>
        Place? Sparing(
            int sought,
            int asked,
            ref Place? goingOut,
            ref (Place? Sent, Place? GoingOut) downloading,
            bool sparing = true
        )
        {
            if (InOrder(waiting: true, Math.Min(sought, Waiting.Count), sparing) is { } waiting)
                return waiting;
            // Of those that name no player, a long body still coming goes before a connection kept alive between two
            // requests: the game sends no long body there, and its downloads of hosted files do, one request after
            // another on a kept-alive connection, which closed to make room for a crowd of long bodies was reset under
            // the next request as it went out, and the download failed. A body cut off is told that it was never begun.
            if (sparing && Player is null && LongBodyComing(sought) is { } coming)
                return coming;
            // Between two requests, a connection may still have its last answer going out, the system's buffers
            // holding what its reader has not taken yet: a hosted file is answered once it is all written into them,
            // and a download read on a busy machine was closed there with megabytes of a bundle unsent, reset under
            // the player's download, which failed. Such a one goes last, as an answer still going out does. So does
            // one whose answer is all sent but not all acknowledged: the close resets the connection, which loses
            // what is on its way, and a reader's system pressed for memory drops what comes beyond what it may hold,
            // to be sent again; a new player's download beside a crowd of long bodies was reset so, its connection
            // closed with nothing unsent. What has come into the reader's own buffer it reads all the same.
            // Of those that name no player, a download's connection, between two files while its game stores the
            // last, goes after every other, one still going out and a crowd's on its first request among them: a crowd that
            // asks again as soon as it is answered rests for moments at a time, and the download's, resting longer,
            // was the one answered longest ago at nearly every choice, closed under its next request or told that it
            // was never begun, and the download failed. One whose file is still going out goes after one whose file
            // has gone: a crowd that asks for a file on each of its connections is marked as a download is, and the
            // download's bundle still in the system's buffers, answered before the crowd's, was reset under its body.
            var looked = 0;
            foreach (var resting in Resting)
                if (looked++ == sought)
                    break;
                else if (!May(resting, sparing))
                    continue;
                else if (UntakenAnswers.Account(resting.Socket) is not ({ Waiting: > 0 } or { InFlight: > 0 }))
                {
                    if (Player is not null || !resting.Downloading)
                        return resting;
                    downloading.Sent ??= resting;
                }
                else
                {
                    if (Player is not null || !resting.Downloading)
                        goingOut ??= resting;
                    else
                        downloading.GoingOut ??= resting;
                    if (--asked == 0)
                        break;
                }
            if (InOrder(waiting: false, sought, sparing) is { } idle)
                return idle;
            looked = 0;
            foreach (var unread in Unread)
                if (looked++ == sought)
                    break;
                else if (May(unread, sparing))
                    return unread;
            return null;
        }

        /// <summary>Of so many of its long bodies still coming, the first whose request has not asked for a turn.</summary>
        Place? LongBodyComing(int sought)
        {
            var looked = 0;
            for (var node = LongBodies.First; node is not null && looked++ < sought; node = node.Next)
                if (node.Value is { Reading: not null, LongBody: true, UnderWay: false })
                    return node.Value;
            return null;
        }

        /// <summary>Whether the connection may be closed: any, or, sparing, one not on its first request.</summary>
        static bool May(Place place, bool sparing) => !sparing || place.Requests > 1;

        /// <summary>
        /// Of its connections in the order they were accepted, the first whose request waits for its turn, or that has
        /// nothing under way and is not between two requests (those are sought by when they were answered, and one
        /// whose answer is still going out goes last), and that may be closed. Only those of the kind count as looked at: a crowd's first
        /// connections of another kind, such as idle ones answered once, would otherwise hide every other.
        /// </summary>
        Place? InOrder(bool waiting, int sought, bool sparing)
        {
            var looked = 0;
            for (var node = Places.First; node is not null && looked < sought; node = node.Next)
                if (waiting ? node.Value.Waiting is null : node.Value.UnderWay)
                    continue;
                // Between two requests, it was sought among those by when it was answered; it counts as looked at.
                else if (!waiting && node.Value.RestNode?.List is not null)
                    looked++;
                else if (May(node.Value, sparing))
                    return node.Value;
                else
                    looked++;
            return null;
        }

        /// <summary>
        /// Of so many of its first connections that have nothing under way, the first, or the first that has sent
        /// nothing since it began to wait: a connection that waits for a login is passed over while its port holds no
        /// more such among the first <see cref="ConnectionLimits.SilentSought"/> than are spared, a game's own.
        /// </summary>
        /// <param name="spared">How many that wait for a login a port may hold among them and have none closed.</param>
        public Place? FirstNewcomer(int sought, bool silent, int spared)
        {
            loginsBy.Clear();
            var counted = 0;
            for (var node = Places.First; node is not null && counted < SilentSoughtForLogins; node = node.Next)
                if (!node.Value.UnderWay)
                {
                    counted++;
                    if (node.Value.LogsIn)
                        loginsBy[node.Value.Door] = loginsBy.GetValueOrDefault(node.Value.Door) + 1;
                }
            for (var node = Places.First; node is not null && sought > 0; node = node.Next)
                if (!node.Value.UnderWay)
                {
                    sought--;
                    var place = node.Value;
                    if (silent && place.HasSpoken())
                        continue;
                    if (place.LogsIn && loginsBy.TryGetValue(place.Door, out var waiting) && waiting <= spared)
                        continue;
                    return place;
                }
            return null;
        }

        /// <summary>
        /// How many of its first connections that have nothing under way have sent a request that is not read yet, up
        /// to so many, looking past no more than so many that have sent nothing or wait for a login: a flood of those
        /// costs no more than the look for one (<see cref="FirstNewcomer"/>).
        /// </summary>
        public int ComeUnread(int enough, int sought)
        {
            var unread = 0;
            for (var node = Places.First; node is not null && unread < enough && sought > 0; node = node.Next)
                if (node.Value is { UnderWay: false } place)
                    if (!place.LogsIn && place.HasSpoken())
                        unread++;
                    else
                        sought--;
            return unread;
        }

        /// <summary>
        /// Of so many of its first connections that have nothing under way, the first that has had a login refused, or
        /// whose login begun waits for the rest from its client (<see cref="Place.LoginUnfinished"/>); none where none
        /// of them has.
        /// </summary>
        public Place? FirstRefusedOrUnfinished(int sought)
        {
            for (var node = Places.First; node is not null && sought > 0; node = node.Next)
                if (!node.Value.UnderWay)
                {
                    sought--;
                    if (node.Value.LoginRefused || node.Value.LoginUnfinished())
                        return node.Value;
                }
            return null;
        }

        /// <summary>How many of its first idle connections are counted by their ports for those that wait for a login.</summary>
        public int SilentSoughtForLogins { get; init; } = int.MaxValue;

        /// <summary>Of the connections counted, how many wait for a login by the port they came in by.</summary>
        readonly Dictionary<int, int> loginsBy = [];

        /// <summary>
        /// Of so many of its first connections that have nothing under way, the first that has sent nothing since it
        /// began to wait: of those that wait for a login, the first of the port that holds the most such among them,
        /// once it holds more than are spared, or the first of all.
        /// </summary>
        /// <param name="logins">Whether only connections that wait for a login, of the chat or the raid room, are sought.</param>
        /// <param name="spared">How many that wait for a login a port may hold among them and have none closed: a game's own.</param>
        public Place? FirstSilent(int sought, bool logins, int spared = 0)
        {
            silentBy.Clear();
            var (first, most) = ((Place?)null, 0);
            for (var node = Places.First; node is not null && sought > 0; node = node.Next)
                if (!node.Value.UnderWay)
                {
                    sought--;
                    if ((logins && !node.Value.LogsIn) || node.Value.HasSpoken())
                        continue;
                    if (!logins)
                        return node.Value;
                    var door = node.Value.Door;
                    var (count, oldest) = silentBy.GetValueOrDefault(door);
                    silentBy[door] = (++count, oldest ??= node.Value);
                    if (count > most)
                        (first, most) = (oldest, count);
                }
            return most > spared ? first : null;
        }

        /// <summary>Of the connections looked at for a silent one, how many are silent by the port they came in by, and the first.</summary>
        readonly Dictionary<int, (int Count, Place? First)> silentBy = [];
    }

    /// <summary>
    /// The players by how many connections each holds, and those who hold more than their turns by how long they have,
    /// all kept as their connections come and go: the choice of whom to close reads a few players, however many there
    /// are, where read whole at each accept 16,384 players of one connection each held the budget 0.6 ms a choice.
    /// </summary>
    /// <param name="burstLasts">How long a player may hold connections beyond his turns before they count as held for long.</param>
    /// <param name="forgotten">
    /// How long he may hold no more than his turns and still hold beyond them since he first did; past it, what he held
    /// beyond them is forgotten as fast as he held it.
    /// </param>
    /// <param name="clock">The wall clock's, or a test's.</param>
    /// <param name="mostRemembered">How many players gone with all their connections it remembers at most.</param>
    internal sealed class Standing(TimeSpan burstLasts, TimeSpan forgotten, TimeProvider clock, int mostRemembered)
    {
        /// <summary>
        /// The players who let go of every connection while what they held beyond their turns was not yet forgotten,
        /// by id, the one gone first first: a crowd's guest that drops to none and comes back is the same guest, where
        /// forgotten with his last connection, each of a crowd's guests came back new, none beyond his turns for as
        /// long as a burst lasts, and a game's burst went before them. At most so many are kept, the first gone
        /// dropped first, so that guests that come and go however many never grow it.
        /// </summary>
        readonly Dictionary<ulong, LinkedListNode<Remembered>> gone = [];
        readonly LinkedList<Remembered> goneInOrder = [];

        readonly record struct Remembered(ulong Player, long BeyondSince, long WithinTurnsSince);

        /// <summary>How many players gone with all their connections it remembers.</summary>
        public int Remembering => gone.Count;

        /// <summary>The player has let go of his last connection and is no longer kept.</summary>
        public void Gone(Share share)
        {
            if (share is not { Player: { } id, WithinTurnsSince: { } within })
                return;
            var at = clock.GetTimestamp();
            while (
                goneInOrder.First is { } first
                && (
                    goneInOrder.Count >= mostRemembered
                    || Forgotten(first.Value.BeyondSince, first.Value.WithinTurnsSince, at)
                )
            )
            {
                gone.Remove(first.Value.Player);
                goneInOrder.RemoveFirst();
            }
            if (Forgotten(share.BeyondSince, within, at))
                return;
            if (gone.Remove(id, out var older))
                goneInOrder.Remove(older);
            gone[id] = goneInOrder.AddLast(new Remembered(id, share.BeyondSince, within));
        }

        /// <summary>A player kept anew holds beyond his turns as he did when he let go of his last connection.</summary>
        public void Recall(Share share)
        {
            if (share.Player is not { } id || !gone.Remove(id, out var node))
                return;
            goneInOrder.Remove(node);
            (share.BeyondSince, share.WithinTurnsSince) = (node.Value.BeyondSince, node.Value.WithinTurnsSince);
        }

        /// <summary>Whether what he held beyond his turns is forgotten by now, as his next span beyond them would count it.</summary>
        bool Forgotten(long beyondSince, long within, long at) =>
            at - within > Timestamps(forgotten) + (within - beyondSince);

        /// <summary>Every player who holds a connection, by how many he holds.</summary>
        public Ranks Held { get; } = new();

        /// <summary>
        /// The players who hold more connections than their turns, the one beyond them longest first: only those, so
        /// that players back within their turns, however many, never stand in front of one who holds beyond them.
        /// </summary>
        readonly SortedSet<Share> beyond = new(
            Comparer<Share>.Create(
                (one, other) =>
                    one.BeyondSince != other.BeyondSince
                        ? one.BeyondSince.CompareTo(other.BeyondSince)
                        : one.BeyondOrder.CompareTo(other.BeyondOrder)
            )
        );

        long wentBeyond;

        /// <summary>How many connections all players hold beyond their turns together.</summary>
        public int Beyond { get; private set; }

        /// <summary>
        /// The player's connections have come or gone: he held so many before. Back beyond his turns within
        /// <see cref="ConnectionLimits.BeyondForgotten"/> of coming within them, he has held beyond them since he
        /// first did, as a crowd's connection closed to make room comes back within moments; later, he has held beyond
        /// them for as long as he did before, less the time within them past that: a crowd whose guests each keep
        /// coming back beyond their turns, within them for a few seconds at a time, has held beyond them for long,
        /// where a game's burst apart from its last by as long as that lasted is as short as it is.
        /// </summary>
        public void Counted(Share share, int before)
        {
            var (now, turns) = (share.Places.Count, share.Turns);
            Held.Move(share.HeldNode ??= new(share), now);
            Beyond += Math.Max(0, now - turns) - Math.Max(0, before - turns);
            if (now > turns && before <= turns)
            {
                var at = clock.GetTimestamp();
                if (share.WithinTurnsSince is not { } within)
                    share.BeyondSince = at;
                else if (at - within > Timestamps(forgotten))
                    share.BeyondSince =
                        at - Math.Max(0, (within - share.BeyondSince) - (at - within - Timestamps(forgotten)));
                share.BeyondOrder = wentBeyond++;
                beyond.Add(share);
            }
            else if (now <= turns && before > turns)
            {
                beyond.Remove(share);
                share.WithinTurnsSince = clock.GetTimestamp();
            }
        }

        long Timestamps(TimeSpan time) => (long)(time.TotalSeconds * clock.TimestampFrequency);

        /// <summary>
        /// Of the players who have held more connections than their turns for longer than a game's burst lasts
        /// (<see cref="ConnectionLimits.BurstLasts"/>), the one beyond them longest first, the connection whose closing
        /// loses the least of the first who has one to close; none once the first
        /// <see cref="ConnectionLimits.PlayersSought"/> have none. A crowd has held beyond its turns since it began,
        /// where a game that held beyond them for longer than a burst lasts, its requests slow to be answered on a
        /// busy machine, has since its burst began: taken by how many each holds, the game's seven went before the
        /// crowd's six each.
        /// </summary>
        /// <param name="settled">Only those beyond their turns for longer than a burst lasts; else any beyond them.</param>
        public Place? LongestBeyond(ConnectionLimits limits, bool settled = true)
        {
            var settledBefore = settled ? clock.GetTimestamp() - Timestamps(burstLasts) : long.MaxValue;
            if (beyond.Min is not { } longest || longest.BeyondSince >= settledBefore)
                return null;
            var looked = 0;
            foreach (var share in beyond)
                if (share.BeyondSince >= settledBefore || looked++ == limits.PlayersSought)
                    return null;
                else if (share.ToMakeRoom(limits) is { } place)
                    return place;
            return null;
        }

        /// <summary>
        /// Of the players who hold more connections than so many, those who hold the most first, the connection whose
        /// closing loses the least of the first who has one to close (<see cref="Share.ToMakeRoom"/>); none once the
        /// first <see cref="ConnectionLimits.PlayersSought"/> have all theirs under way.
        /// </summary>
        public Place? Closable(int above, ConnectionLimits limits)
        {
            var looked = 0;
            for (var count = Held.Most; count > above; count--)
                foreach (var share in Held.Holding(count))
                    if (looked++ == limits.PlayersSought)
                        return null;
                    else if (share.ToMakeRoom(limits) is { } place)
                        return place;
            return null;
        }
    }

    /// <summary>Players by how many connections each holds: of those who hold as many, the one who came to it first first.</summary>
    internal sealed class Ranks
    {
        readonly List<LinkedList<Share>> holding = [new()];

        /// <summary>The most connections that one of them holds; none when there is nobody.</summary>
        public int Most { get; private set; }

        public LinkedList<Share> Holding(int count) => holding[count];

        /// <summary>Puts the player among those who hold so many, last; none takes him out.</summary>
        public void Move(LinkedListNode<Share> player, int count)
        {
            player.List?.Remove(player);
            if (count > 0)
            {
                while (holding.Count <= count)
                    holding.Add([]);
                holding[count].AddLast(player);
                Most = Math.Max(Most, count);
            }
            while (Most > 0 && holding[Most].Count == 0)
                Most--;
        }
    }

    /// <summary>One connection's place in the budget, or a hosted file's.</summary>
    public sealed class Place(ConnectionBudget budget, Action close, TimeSpan patience)
    {
        public TimeSpan Patience { get; } = patience;

        /// <summary>When the connection was accepted, as the wall clock's timestamps count.</summary>
        public long Accepted { get; } = Stopwatch.GetTimestamp();

        internal bool Held { get; set; }
        internal bool Linked { get; set; }

        /// <summary>A hosted file's, held open while an answer sends it.</summary>
        internal bool Sent { get; set; }

        /// <summary>Whether it is closed once its patience has run out: until its first request or login.</summary>
        internal bool Expires { get; set; }

        /// <summary>Whether a login of its own was refused, and it waits for another: its connection is not yet any player's.</summary>
        internal bool LoginRefused { get; private set; }

        /// <summary>Whether it has something under way, which the budget never closes it in: a request, or a login.</summary>
        internal bool UnderWay { get; set; }

        /// <summary>
        /// Whether it waits for the rest of a login begun: the system has received less of the frame being read than
        /// its header says it holds (less than a header, before that is read), so the wait is its client's. Told by
        /// what the system has received, not by what the server has read: a whole login that a busy machine has read
        /// and not yet handled, as it is for moments between the two, was taken for one begun, and a game's login
        /// sent a moment after its connection, beside many guests' requests that filled the budget, was closed at the
        /// next accept. One whose login has come whole waits for the server, and no longer expires. None where the
        /// system does not count what it received.
        /// </summary>
        internal bool LoginUnfinished() =>
            LogsIn && Expires && HasSpoken() && Counted() is { } received && received < Volatile.Read(ref frameEnds);

        /// <summary>Where, in the bytes of the connection, the frame being read ends, as far as its reader knows yet.</summary>
        long frameEnds = ClientCommon.HeaderSize;

        /// <summary>
        /// The frame being read ends where its reader says: at the end of its header until the header is read, then
        /// where the header says.
        /// </summary>
        public void FrameEnds(long end) => Volatile.Write(ref frameEnds, end);

        /// <summary>Whether the server has read a whole frame of the chat's or the raid room's from it.</summary>
        internal bool HasSentAFrame => Volatile.Read(ref sentAFrame);

        bool sentAFrame;

        /// <summary>
        /// The server has read a whole frame from the connection: what waits on it unread from now on waits for the
        /// server to handle that, and no longer for a busy machine to read a login.
        /// </summary>
        public void FrameRead()
        {
            if (!sentAFrame)
                Volatile.Write(ref sentAFrame, true);
        }

        internal Share? Share { get; set; }
        internal LinkedListNode<Place>? Node { get; set; }

        /// <summary>Its place among its holder's connections between two requests, while it is one of them.</summary>
        internal LinkedListNode<Place>? RestNode { get; private set; }

        /// <summary>When the headers of its last request were read, as the wall clock's timestamps count.</summary>
        long Asked { get; set; }

        /// <summary>How many HTTP requests have come on the connection, the one under way among them.</summary>
        internal int Requests { get; private set; }

        /// <summary>Its place among its holder's connections whose answers wait for their readers.</summary>
        LinkedListNode<Place>? UnreadNode { get; set; }

        /// <summary>Its answer has been taken, or it has gone: it waits for its reader no longer.</summary>
        internal void Read(Share share)
        {
            if (UnreadNode?.List == share.Unread)
                share.Unread.Remove(UnreadNode);
        }

        /// <summary>Puts it last among its holder's connections between two requests.</summary>
        internal void Rests(Share share)
        {
            share.Wakes(this);
            share.Resting.AddLast(RestNode ??= new(this));
        }

        internal Socket? Socket { get; init; }

        /// <summary>The port that it came in by.</summary>
        internal int Door { get; init; }

        /// <summary>Whether it waits for a login, of the chat or the raid room, rather than for a request.</summary>
        internal bool LogsIn { get; init; }

        /// <summary>
        /// Whether its request, while it waits for a turn, is told that it was never begun when the connection is closed
        /// to make room, rather than cut off: an HTTP request's, whose answer can say so.
        /// </summary>
        internal bool Refusable { get; private set; }

        /// <summary>
        /// Its request waited for a turn as its connection was closed to make room: it was never begun, and its answer
        /// is to say so before the connection closes. Its place is given up already.
        /// </summary>
        public bool Unbegun { get; internal set; }

        /// <summary>When it was refused so, as the wall clock's timestamps count, and its place among those refusing.</summary>
        internal long RefusedAt { get; set; }
        internal LinkedListNode<Place>? RefusingNode { get; set; }

        /// <summary>What its reader had taken of its answers as it was refused so, as the system counts the bytes.</summary>
        internal ulong TakenBeforeRefusal { get; set; }

        /// <summary>
        /// The request whose headers have come and whose body is still coming or waiting for room, before it asks for a
        /// turn: what ends the reading of its body when its connection is closed to make room, so that it is told that
        /// it was never begun (<see cref="Names"/>). None once it asks for a turn.
        /// </summary>
        internal CancellationTokenSource? Reading { get; set; }

        /// <summary>Whether the body that it reads may be longer than the connection reads ahead (<see cref="Reading"/>).</summary>
        internal bool LongBody { get; private set; }

        /// <summary>Its place among its holder's long bodies still coming, while it is one of them (<see cref="Share.LongBodies"/>).</summary>
        internal LinkedListNode<Place>? LongBodyNode { get; set; }

        /// <summary>The holder whose turn its request holds or waits for; none while it neither holds nor waits.</summary>
        internal Share? TurnOf { get; set; }

        /// <summary>Its place among the requests that wait for a turn, and what tells it that the turn is its own.</summary>
        internal LinkedListNode<Place>? Waiting { get; set; }
        internal TaskCompletionSource<bool>? Turn { get; set; }

        /// <summary>What it had received as it began to wait, for its next request or login: none before its first.</summary>
        internal long HeardBefore
        {
            get;
            set => (field, spoken) = (value, false);
        }

        /// <summary>
        /// Whether it has sent something since it began to wait: a request or a login not yet read. Once it has, it
        /// has until it waits again, and the system is not asked anew.
        /// </summary>
        internal bool HasSpoken() => spoken || (spoken = (Counted() ?? Received(Socket)) > HeardBefore);

        bool spoken;

        /// <summary>
        /// The bytes that the connection has received since it was made, as the system counts them
        /// (<see cref="ReceivedCount"/>): asked once within a choice of whom to close, whose steps look at it one after
        /// another, and anew outside one.
        /// </summary>
        internal long? Counted()
        {
            if (!budget.choosing || !budget.gate.IsHeldByCurrentThread)
                return ReceivedCount(Socket);
            if (countedIn != budget.choices)
                (countedIn, counted) = (budget.choices, ReceivedCount(Socket));
            return counted;
        }

        /// <summary>What the system told of the bytes received in the choice of whom to close that it was last asked in.</summary>
        long? counted;
        long countedIn;

        internal LinkedListNode<Place>? Sending { get; set; }

        /// <summary>A hosted file's: ends once its place is given back, and its file closed.</summary>
        internal TaskCompletionSource? Ended { get; init; }

        /// <summary>
        /// A hosted file's: what is to end before the file is opened, the answer of the file that was cut off to make
        /// room for it; none when its place was free.
        /// </summary>
        public Task After { get; internal set; } = Task.CompletedTask;

        /// <summary>
        /// A piece of the file has been written for its reader: of the files being sent, this one is now the last
        /// looked at for the one to cut off for a newer one, which goes by what the readers took (<see cref="LeastRead"/>).
        /// </summary>
        public void Taken()
        {
            lock (budget.gate)
                if (Sending is not null)
                {
                    budget.sending.Remove(Sending);
                    budget.sending.AddLast(Sending);
                }
        }

        /// <summary>
        /// A hosted file's: what its reader had taken of the connection's answers when it was held, as the system counts
        /// the bytes; none where the system does not tell.
        /// </summary>
        internal ulong? TakenBefore { get; init; }

        /// <summary>A hosted file's: when it was held, as the wall clock's timestamps count.</summary>
        internal long HeldAt { get; init; }

        /// <summary>
        /// A request has come on the connection, whose session names the player, or none: the connection is his,
        /// or of those that name no player, until a request names another. A forged or ended session names nobody,
        /// and a request that names nobody leaves a player's connection his: the cheats of a developer's run, which
        /// carry no session, and a sign-in after the session has ended go out on the game's kept-alive connection
        /// between two of its requests, which among a crowd's that name no player would be the one answered longest
        /// ago, the first closed.
        /// </summary>
        /// <param name="reading">
        /// For a request whose answer reads its body before it asks for a turn: what ends the reading when the
        /// connection is closed to make room meanwhile, the request then told that it was never begun. No route has
        /// run, and none will, since it holds no turn: cut off, a request whose body was still coming or waited for
        /// room was reset, and the game never sends a request with a body twice.
        /// </param>
        /// <param name="longBody">Whether its body may be longer than the connection reads ahead.</param>
        public void Names(ulong? player, CancellationTokenSource? reading = null, bool longBody = false)
        {
            var asked = Stopwatch.GetTimestamp();
            lock (budget.gate)
            {
                if (!Held || Linked || Share is null)
                    return;
                Asked = asked;
                Requests++;
                Downloading = false;
                Share.Wakes(this);
                (Reading, LongBody) = (reading, reading is not null && longBody);
                if (Share == budget.newcomers)
                    budget.ReadOrGone(this);
                Share.Reads(this);
                var share = player is null && Share.Player is not null ? Share : budget.Of(player);
                if (share == Share)
                    return;
                var before = Share;
                before.Leave(this);
                share.Join(this);
                budget.Tidy(before);
            }
        }

        /// <summary>
        /// Whether the answer to its last request sends a hosted file, as a download's do one after another: until its
        /// next request comes.
        /// </summary>
        internal bool Downloading { get; private set; }

        /// <summary>The answer to its request sends a hosted file (<see cref="Downloading"/>).</summary>
        public void SendsFile()
        {
            lock (budget.gate)
                Downloading = true;
        }

        /// <summary>
        /// The connection has something under way that takes no turn: a login, or a hosted file that its answer
        /// sends, which holds a place of its own (<see cref="Hold"/>).
        /// </summary>
        public void Busy()
        {
            lock (budget.gate)
            {
                (UnderWay, Reading) = (true, null);
                Share?.Reads(this);
            }
        }

        /// <summary>
        /// Its request, come whole, is under way once it holds one of its holder's turns: of its player's
        /// (<see cref="ConnectionLimits.TurnsPerPlayer"/>), or of those that name no player. Until then the connection is idle, and
        /// may be closed to make room, its request never begun. False when the request is cut off meanwhile, which
        /// is told without an exception: a crowd's thousands of waiting requests are cut off at once as their
        /// connections close, and their exceptions, thrown anew at every step of the way out, held the pool's threads
        /// for seconds.
        /// </summary>
        /// <param name="refusable">
        /// Whether, closed to make room while it waits, it is to be told that it was never begun (<see cref="Unbegun"/>),
        /// and its connection left to close once that is said.
        /// </param>
        public ValueTask<bool> TakeTurn(CancellationToken aborted, bool refusable = false)
        {
            TaskCompletionSource<bool> turn;
            lock (budget.gate)
            {
                var share = Share == budget.newcomers ? budget.nameless : Share;
                if (!Held || share is null)
                    return new(false);
                Refusable = refusable;
                TurnOf = share;
                Reading = null;
                Share?.Reads(this);
                if (share.Waiting.Count == 0 && share.Running < share.Turns)
                {
                    share.Running++;
                    UnderWay = true;
                    return new(true);
                }
                // Told on a thread of the pool, never on the one that holds the budget (Tell).
                Turn = turn = new();
                Waiting = share.Wait(this);
            }
            return Waited(turn, aborted);
        }

        async ValueTask<bool> Waited(TaskCompletionSource<bool> turn, CancellationToken aborted)
        {
            using (aborted.Register(() => budget.Abandon(this)))
                if (!await turn.Task)
                    return false;
            if (!aborted.IsCancellationRequested)
                return true;
            EndTurn();
            return false;
        }

        /// <summary>Its request is done: its turn goes to the request that has waited longest for one.</summary>
        public void EndTurn()
        {
            lock (budget.gate)
                PassTurn();
        }

        void PassTurn()
        {
            if (TurnOf is not { } share || Waiting is not null)
                return;
            TurnOf = null;
            share.Running--;
            while (share.Running < share.Turns && share.Waiting.First is { Value: var next })
            {
                share.StopsWaiting(share.Waiting.First);
                next.Waiting = null;
                share.Running++;
                next.UnderWay = true;
                Tell(next.Turn!, given: true);
            }
            budget.Tidy(share);
        }

        /// <summary>
        /// Its request is done and its answer made, to be sent: its turn goes to the next, since what waits to be sent
        /// is its connection's, bounded by what the connection may buffer and by how long the server lets an
        /// answer make no headway (<see cref="HttpLimits.SendPatience"/>). Until the answer is out the connection has
        /// it under way, and is closed to make room only as one of a crowd, the last of its holder's
        /// (<see cref="Share.ToMakeRoom"/>).
        /// </summary>
        public void Hands()
        {
            lock (budget.gate)
            {
                if (TurnOf is null || Waiting is not null)
                    return;
                if (TurnOf.Player is not null)
                {
                    budget.answeredOfPlayers++;
                    budget.answeringOfPlayers += (long)Stopwatch.GetElapsedTime(Asked).TotalMicroseconds;
                }
                PassTurn();
                if (Share is { } share && Node is not null)
                {
                    Read(share);
                    share.Unread.AddLast(UnreadNode ??= new(this));
                }
            }
        }

        /// <summary>
        /// A request has been answered: the connection is idle from now on, kept alive for the next, which it need
        /// not send within the patience.
        /// </summary>
        public void Answered()
        {
            var heard = Received(Socket);
            lock (budget.gate)
            {
                PassTurn();
                Reading = null;
                Share?.Reads(this);
                if (Share is { } handedBy)
                    Read(handedBy);
                HeardBefore = heard;
                (UnderWay, Expires) = (false, false);
                if (Share is { } share && share != budget.newcomers && Node is not null)
                {
                    Rests(share);
                }
            }
        }

        /// <summary>
        /// Its login has come whole and waits for the server, for a turn of its player's: the wait is the server's, so
        /// its patience no longer runs out, though it stays idle, to be closed to make room, until the login is under
        /// way.
        /// </summary>
        public void Heard()
        {
            lock (budget.gate)
                Expires = false;
        }

        /// <summary>
        /// The connection waits for its login again, its last refused: by when it came, with no more time than it had.
        /// </summary>
        public void Waits()
        {
            lock (budget.gate)
            {
                HeardBefore = Received(Socket);
                (UnderWay, Expires, LoginRefused) = (false, true, true);
            }
        }

        /// <summary>Takes one of the links' places for the connection, now logged in; false when they are all taken.</summary>
        public bool Link()
        {
            lock (budget.gate)
                return TakeLink();
        }

        bool TakeLink()
        {
            if (!Held)
                return false;
            if (Linked)
                return true;
            if (budget.links == budget.MostLinks)
                return false;
            budget.links++;
            Linked = true;
            Share?.Leave(this);
            Share = null;
            return true;
        }

        /// <summary>
        /// Takes the links' place of the player's own link that the connection, now logged in, replaces, which is to end:
        /// that one becomes one of his connections again, to be closed to make room like any idle one, rather than
        /// count among the links until it has closed, two places of the share for one link. False when this one's
        /// place is gone. A link already given back is replaced as any login takes a place (<see cref="Link"/>).
        /// </summary>
        public bool LinkInPlaceOf(Place replaced, ulong player)
        {
            lock (budget.gate)
            {
                if (!Held)
                    return false;
                if (Linked || replaced == this || !replaced.Held || !replaced.Linked)
                    return TakeLink();
                replaced.Linked = false;
                (replaced.UnderWay, replaced.Expires) = (false, false);
                budget.Of(player).Join(replaced);
                Linked = true;
                Share?.Leave(this);
                Share = null;
                return true;
            }
        }

        /// <summary>The connection has ended: its place is free. Once is enough, and a dropped one has none to give.</summary>
        public void Release()
        {
            EndTurn();
            lock (budget.gate)
            {
                if (RefusingNode is not null)
                {
                    budget.refusing.Remove(RefusingNode);
                    RefusingNode = null;
                }
                if (Held)
                {
                    budget.Forget(this);
                    budget.held--;
                    budget.ReadOrGone(null);
                }
            }
            Ended?.TrySetResult();
        }

        internal void Close() => close();

        /// <summary>
        /// Tells the client that the request whose first bytes have come was never begun, then closes the connection:
        /// the answer goes out only where the system takes it at once, as it does but for a reader who has left
        /// earlier answers untaken, and nothing waits for it.
        /// </summary>
        internal void TellUnbegun()
        {
            try
            {
                var sending = Socket!.SendAsync(RequestHandler.NotBegunAnswer, SocketFlags.None);
                if (sending.IsCompleted)
                    sending.GetAwaiter().GetResult();
                else
                    _ = sending.ContinueWith(static sent => sent.Exception, TaskContinuationOptions.OnlyOnFaulted);
            }
            catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
            {
                // Gone already: there is nobody to tell.
            }
            close();
        }
    }

    /// <summary>A request that waited for a turn has been cut off: it waits no longer.</summary>
    void Abandon(Place place)
    {
        lock (gate)
        {
            if (place.Waiting is null)
                return;
            place.TurnOf!.StopsWaiting(place.Waiting);
            place.Waiting = null;
            Tidy(place.TurnOf);
            place.TurnOf = null;
        }
        Tell(place.Turn!, given: false);
    }

    /// <summary>
    /// Tells a request that waited that its turn is its own, or that it is cut off, on a thread of the pool behind the
    /// work queued before it: never on the thread that holds the budget, nor first on the one that gave the turn up,
    /// whose next work would otherwise be the crowd's next request, again and again, ahead of every other player's.
    /// </summary>
    static void Tell(TaskCompletionSource<bool> turn, bool given) =>
        ThreadPool.UnsafeQueueUserWorkItem(
            static told => told.turn.TrySetResult(told.given),
            (turn, given),
            preferLocal: false
        );
}
