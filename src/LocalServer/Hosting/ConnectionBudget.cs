using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// How many connections the process holds at once, those of the HTTP port, the chat socket and the raid room
/// together, with the hosted files that their answers hold open: every one is a file, and a process out of files stops
/// accepting and ends "Out of memory." within seconds, the game that hosts the server with it. The budget stays half
/// under the process's limit of open files (at most 1,024 under it), which leaves room for its own files, the saved
/// games, the content, and in the game its assemblies, the window and its requests: the game alone holds some 280
/// files in a battle, beside its server's connections. A connection takes a place as it is accepted and gives it
/// back as it ends. One that has nothing under way is idle: one that has sent no request or login yet, which closes
/// once its patience runs out, and a kept-alive HTTP connection between two requests. At the budget, the idle
/// connection that has waited longest is closed to make room for the newest, and only when none is idle is the newest
/// refused: a flood that sends nothing cannot keep a player's game from connecting. One that has sent something since
/// it began to wait, a request or a login that the server has not read yet, is closed only after those that have
/// not: a flood churns through the budget far faster than a busy machine reads the game's first request. A logged-in link of the chat or
/// the raid room is never idle; all of them together hold at most half of the budget, so that the requests always
/// find room.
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

    /// <summary>The idle places, the one idle longest first.</summary>
    readonly LinkedList<Place> idle = [];

    /// <summary>The hosted files being sent, the one whose reader has taken nothing for longest first.</summary>
    readonly LinkedList<Place> sending = [];

    readonly ITimer sweeper;
    int held;
    int links;
    int sent;

    /// <param name="openFiles">The process's limit of open files.</param>
    /// <param name="patience">
    /// How long a connection may wait for its first request or its login, from its accept. The game's client sends
    /// its own at once.
    /// </param>
    public ConnectionBudget(int openFiles, TimeSpan patience)
        : this(openFiles, ServerLimits.Default.Connections with { Patience = patience }) { }

    /// <param name="openFiles">The process's limit of open files.</param>
    /// <param name="limits">Its bounds, of which the patience is how long a connection may wait for its first request or its login.</param>
    public ConnectionBudget(int openFiles, ConnectionLimits limits)
    {
        Limits = limits;
        Capacity = CapacityFor(openFiles, limits);
        MostLinks = Capacity / limits.LinksShare;
        MostSent = Capacity / limits.FilesShare;
        Patience = limits.Patience;
        // The wall clock's: files are held in real time, whatever pace the game's clock keeps.
        sweeper = TimeProvider.System.CreateTimer(_ => Sweep(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    /// <summary>How many connections the process may hold at once.</summary>
    public int Capacity { get; }

    /// <summary>How many connections a process of so many open files may hold at once.</summary>
    public static int CapacityFor(int openFiles, ConnectionLimits? limits = null)
    {
        limits ??= ServerLimits.Default.Connections;
        return Math.Clamp(
            openFiles - Math.Clamp(openFiles / 2, limits.LeastKeptFiles, limits.MostKeptFiles),
            limits.FewestConnections,
            limits.MostConnections
        );
    }

    /// <summary>How many of them may be logged-in links of the chat or the raid room.</summary>
    public int MostLinks { get; }

    /// <summary>
    /// How many hosted files may be held open at once for the answers that send them, so that the connections that
    /// ask for them always leave room for newer ones.
    /// </summary>
    public int MostSent { get; }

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

    /// <summary>
    /// A place for a connection just accepted, which waits, idle, for its first request or login; none when the
    /// budget is spent on connections that all have something under way, and the connection is to be closed.
    /// </summary>
    /// <param name="close">Ends the connection, when the budget needs its place or its patience has run out.</param>
    /// <param name="slower">How many times the patience its first request or login may take.</param>
    /// <param name="socket">Its socket, which tells whether it has sent anything since it began to wait.</param>
    public Place? Admit(Action close, Socket? socket = null, int slower = 1) =>
        Take(new(this, close, Patience * slower) { Socket = socket }, rests: true);

    /// <summary>
    /// A place for a file that a request holds open while its answer is sent, beside its connection's: it has
    /// something under way until it is given back. None when the budget is spent on connections that all have
    /// something under way, and the file is not to be opened. When the files' share is spent, the file whose reader
    /// has taken nothing of it for longest is cut off to make room (<see cref="Place.Taken"/>): a crowd of connections
    /// that each read a large file slowly would otherwise keep every newer download out for as long as they go on,
    /// where a player's game fetches its bundles in moments; and a download being read is never the one cut while
    /// newer files keep coming, as the one sent longest would be.
    /// </summary>
    /// <param name="cut">Ends the answer that sends the file, when its place is needed for a newer one.</param>
    /// <remarks>The file is to be opened only once <see cref="Place.After"/> has ended: the one cut off for it is closed then.</remarks>
    public Place? Hold(Action cut) =>
        Take(
            new(this, cut, TimeSpan.Zero)
            {
                Sent = true,
                Ended = new(TaskCreationOptions.RunContinuationsAsynchronously),
            },
            rests: false
        );

    /// <summary>
    /// Of the connections idle longest, the first that has sent nothing since it began to wait; the one idle longest
    /// when all of them have.
    /// </summary>
    Place? ToClose()
    {
        var looked = 0;
        for (var node = idle.First; node is not null && looked < Limits.SilentSought; node = node.Next, looked++)
            if (!node.Value.HasSpoken())
                return node.Value;
        return idle.First?.Value;
    }

    Place? Take(Place place, bool rests)
    {
        Place? dropped = null;
        lock (gate)
        {
            if (place.Sent && sent >= MostSent)
            {
                // Every file's place is being given up already: the newest waits for none.
                if (sending.First is not { Value: var sentLongest })
                    return null;
                // The file cut off stays open, and counts, until its answer has ended; the newer one opens its own
                // only then, so that the files held open never pass their share.
                sending.Remove(sentLongest.Sending!);
                sentLongest.Sending = null;
                dropped = sentLongest;
                place.After = sentLongest.Ended!.Task;
            }
            else if (held >= Capacity)
            {
                if (ToClose() is not { } longest)
                    return null;
                dropped = longest;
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
            if (rests)
                Rest(place, place.Accepted, expires: true);
        }
        dropped?.Close();
        return place;
    }

    public void Dispose() => sweeper.Dispose();

    /// <summary>Puts the place among the idle ones by when it has been idle since, before those idle since later.</summary>
    void Rest(Place place, long since, bool expires)
    {
        if (!place.Held || place.Linked)
            return;
        if (place.Resting is not null)
            idle.Remove(place.Resting);
        (place.IdleSince, place.Expires) = (since, expires);
        var before = idle.Last;
        while (before is not null && before.Value.IdleSince > since)
            before = before.Previous;
        place.Resting = before is null ? idle.AddFirst(place) : idle.AddAfter(before, place);
    }

    void Forget(Place place)
    {
        if (place.Resting is not null)
            idle.Remove(place.Resting);
        place.Resting = null;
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

    void Sweep()
    {
        List<Place> late = [];
        lock (gate)
        {
            foreach (var place in idle)
                if (place.Expires && Stopwatch.GetElapsedTime(place.Accepted) > place.Patience)
                    late.Add(place);
            // Closing, they are no longer there to make room.
            foreach (var place in late)
            {
                idle.Remove(place.Resting!);
                place.Resting = null;
            }
        }
        foreach (var place in late)
            place.Close();
    }

    /// <summary>
    /// The bytes that the connection has received since it was made, as the system counts them, whether or not they
    /// have been read; where the system does not count them, those waiting to be read. None for a closed one.
    /// </summary>
    static long Received(Socket? socket)
    {
        if (socket is null)
            return 0;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // The system's TCP_INFO: its count of bytes received is at byte 128, in kernels since 4.1.
                Span<byte> info = stackalloc byte[256];
                if (socket.GetRawSocketOption(6, 11, info) >= 136)
                    return (long)BinaryPrimitives.ReadUInt64LittleEndian(info[128..]);
            }
            return socket.Available;
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            return 0;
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

    /// <summary>One connection's place in the budget.</summary>
    public sealed class Place(ConnectionBudget budget, Action close, TimeSpan patience)
    {
        public TimeSpan Patience { get; } = patience;

        /// <summary>When the connection was accepted, as the wall clock's timestamps count.</summary>
        public long Accepted { get; } = Stopwatch.GetTimestamp();

        internal bool Held { get; set; }
        internal bool Linked { get; set; }

        /// <summary>A hosted file's, held open while an answer sends it.</summary>
        internal bool Sent { get; set; }
        internal bool Expires { get; set; }
        internal long IdleSince { get; set; }
        internal LinkedListNode<Place>? Resting { get; set; }
        internal Socket? Socket { get; init; }

        /// <summary>What it had received as it began to wait, for its next request or login: none before its first.</summary>
        internal long HeardBefore { get; set; }

        /// <summary>Whether it has sent something since it began to wait: a request or a login not yet read.</summary>
        internal bool HasSpoken() => Received(Socket) > HeardBefore;

        internal LinkedListNode<Place>? Sending { get; set; }

        /// <summary>A hosted file's: ends once its place is given back, and its file closed.</summary>
        internal TaskCompletionSource? Ended { get; init; }

        /// <summary>
        /// A hosted file's: what is to end before the file is opened, the answer of the file that was cut off to make
        /// room for it; none when its place was free.
        /// </summary>
        public Task After { get; internal set; } = Task.CompletedTask;

        /// <summary>
        /// The reader of the file has taken more of it: of the files being sent, this one is now the last to be cut
        /// off for a newer one.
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

        /// <summary>The connection has something under way: a request, or a login.</summary>
        public void Busy()
        {
            lock (budget.gate)
                if (Resting is not null)
                {
                    budget.idle.Remove(Resting);
                    Resting = null;
                }
        }

        /// <summary>
        /// A request has been answered: the connection is idle from now on, kept alive for the next, which it need
        /// not send within the patience.
        /// </summary>
        public void Answered()
        {
            lock (budget.gate)
            {
                HeardBefore = Received(Socket);
                budget.Rest(this, Stopwatch.GetTimestamp(), expires: false);
            }
        }

        /// <summary>
        /// The connection waits for its login again, its last refused: by when it came, with no more time than it had.
        /// </summary>
        public void Waits()
        {
            lock (budget.gate)
            {
                HeardBefore = Received(Socket);
                budget.Rest(this, Accepted, expires: true);
            }
        }

        /// <summary>Takes one of the links' places for the connection, now logged in; false when they are all taken.</summary>
        public bool Link()
        {
            lock (budget.gate)
            {
                if (!Held)
                    return false;
                if (Linked)
                    return true;
                if (budget.links == budget.MostLinks)
                    return false;
                budget.links++;
                Linked = true;
                if (Resting is not null)
                    budget.idle.Remove(Resting);
                Resting = null;
                return true;
            }
        }

        /// <summary>The connection has ended: its place is free. Once is enough, and a dropped one has none to give.</summary>
        public void Release()
        {
            lock (budget.gate)
                if (Held)
                {
                    budget.Forget(this);
                    budget.held--;
                }
            Ended?.TrySetResult();
        }

        internal void Close() => close();
    }
}
