using System.Buffers;
using System.IO.Pipelines;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The bodies of a server's requests, read whole before their requests wait for a turn, so that a body that comes
/// slowly never holds a turn: while a body comes, and while its request waits, the connection is idle.
/// </summary>
/// <remarks>
/// A body no longer than what a connection reads ahead (<see cref="HttpLimits.MostReadAheadBytes"/>), as nearly every
/// body of the game's is, waits in the connection's own buffer, which holds it anyway, and costs nothing more however
/// many such requests wait. A longer one is read into memory of the server's, of which the bodies that come or wait
/// for their turns share <see cref="HttpLimits.MostBodyBytesAhead"/>, as the turns are shared: each player's at most
/// <see cref="HttpLimits.MostBodyBytesAheadOfOne"/>, those of the requests that name no player at most
/// <see cref="HttpLimits.MostNamelessBodyBytesAhead"/>, and a body that waits for room has it before any of a holder
/// who holds more, and of those who hold as little, before any of one who has had room since it began to wait: sixteen
/// guests of one process that each held a long body's room and had more waiting, each taking his room again for a body
/// sent earlier as soon as he gave it back, kept another player's body waiting behind all of theirs. A body that has room must come whole within <see cref="HttpLimits.BodyPatience"/>, or it is
/// refused and its connection closed: 2,000 connections that each told a body of 65,000 bytes and sent three bytes of
/// it a second held the room, first come first served, and another player's body of 20,000 bytes waited behind them
/// for good. While another holder's body waits for room, one that has room must come whole within
/// <see cref="HttpLimits.BodyPatienceWhileOthersWait"/> of having it, as a body sent at once does in moments: 200
/// guests of one process, each with slow bodies waiting, kept another player's body waiting a round of the whole
/// patience for every sixteen of them, some 36 s. Before all else room goes to a body that has all come, of a holder
/// who sends one at a time, whatever his record (<see cref="Rank"/>); then by a holder's record: a player whose last
/// long body came whole and who sends one at a time first, then the others, then one with a body
/// refused for its patience within <see cref="HttpLimits.BodyRefusalMemory"/>, however his last came, so that a crowd's guests, once each of their slow bodies has been refused, wait
/// behind every other player however many they are, and a player whose bodies come whole waits behind none of theirs
/// that are still untried: behind them, another player's body waited a tenth of a second for every sixteen guests,
/// past the whole patience on a busy machine. A guest delays another player so once for each body of his that came
/// whole, at most, and once in <see cref="HttpLimits.BodyRefusalMemory"/> for each that was refused.
/// </remarks>
/// <param name="limits">The server's limits on its requests.</param>
/// <param name="mostRemembered">
/// How many players who hold nothing it remembers the record of at most, the first to hold nothing dropped first.
/// </param>
/// <param name="clock">What counts the bodies' patiences: the system's, but for a test that moves it itself.</param>
sealed class BodiesAhead(HttpLimits limits, int mostRemembered, TimeProvider? clock = null)
{
    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Lock gate = new();
    readonly Holder nameless = new(null, limits.MostNamelessBodyBytesAhead);
    readonly Dictionary<ulong, Holder> players = [];

    /// <summary>The holders that have a body waiting for room, in the order in which they began to wait.</summary>
    readonly LinkedList<Holder> wanting = [];
    long free = limits.MostBodyBytesAhead;

    /// <summary>Counts the moments at which a holder began to wait, had room or gave it back, in their order.</summary>
    long moments;

    /// <summary>The bodies that have room and are still coming, whose patience shortens while others wait.</summary>
    readonly HashSet<Coming> coming = [];

    /// <summary>The players who hold nothing and wait for nothing, kept for their record, the first idle first.</summary>
    readonly LinkedList<Holder> idle = [];

    /// <summary>How many players it keeps a holder of: those who hold or wait, and the idle kept for their record.</summary>
    internal int Remembered
    {
        get
        {
            lock (gate)
                return players.Count;
        }
    }

    /// <summary>Whether a body of the player's that waits for room has been seen to have all come.</summary>
    internal bool SeenWhole(ulong player)
    {
        lock (gate)
            return players.TryGetValue(player, out var holder) && holder.Queue.Any(want => want.Come);
    }

    /// <summary>
    /// The request's body once it has come whole, the player whose session the request carries holding it; none when
    /// the request is cut off meanwhile.
    /// </summary>
    public ValueTask<Body?> Read(HttpContext context, ulong? player) => Read(context, player, context.RequestAborted);

    /// <param name="aborted">
    /// What cuts the request off: its client gone, or its connection closed to make room (<see cref="BodyReading"/>).
    /// </param>
    public async ValueTask<Body?> Read(HttpContext context, ulong? player, CancellationToken aborted)
    {
        var request = context.Request;
        // Such as the game's requests by GET, which tell no length and have none.
        if (context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false })
            return new(this, null, [], 0);
        if (request.ContentLength is { } length && length <= limits.MostReadAheadBytes)
        {
            if (length == 0)
                return new(this, null, [], 0);
            var reader = request.BodyReader;
            while (true)
            {
                var read = await reader.ReadAsync(aborted);
                if (read.Buffer.Length >= length || read.IsCompleted || read.IsCanceled)
                {
                    // Nothing taken: it stays where it came until the request holds its turn.
                    reader.AdvanceTo(read.Buffer.Start);
                    return new(this, reader, length);
                }
                reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            }
        }

        // A body of no length told may be as long as the server takes any: the allowance keeps room for that, and
        // gets back what it did not need once the body is whole.
        var most = request.ContentLength ?? limits.MostBodyBytes;
        var socket = context.Features.Get<IConnectionSocketFeature>()?.Socket;
        var holder = await Take(
            player,
            most,
            aborted,
            request.ContentLength is { } told ? () => Arrived(request.BodyReader, socket, told) : null
        );
        if (holder is null)
            return null;
        var counted = most;
        Coming arriving;
        // What the connection received tells how much of a body of told length has come; of one in chunks it counts
        // the chunks' own bytes too, as many as a sender likes for each of the body's.
        var receivedBefore = request.ContentLength is null ? null : ReceivedBefore(request.BodyReader, socket);
        lock (gate)
        {
            arriving = new(holder, limits, clock, socket, RefusedOfLate(holder), receivedBefore);
            coming.Add(arriving);
            Hurry();
        }
        try
        {
            var bytes = new byte[most];
            var whole = 0;
            var come = false;
            var (cancelled, seenCancelled) = (false, false);
            try
            {
                var reader = request.BodyReader;
                while (true)
                {
                    var reading = reader.ReadAsync(aborted);
                    if (!reading.IsCompleted)
                    {
                        var pending = reading.AsTask();
                        if (await Task.WhenAny(pending, arriving.Over) != pending)
                        {
                            // Its patience is over: what came meanwhile and waits unread, as on a server too busy to
                            // read it in time, is taken before it is judged.
                            reader.CancelPendingRead();
                            cancelled = true;
                        }
                        reading = new(pending);
                    }
                    var read = await reading;
                    var buffer = read.Buffer;
                    var taken = (int)Math.Min(buffer.Length, most - whole);
                    buffer.Slice(0, taken).CopyTo(bytes.AsSpan(whole));
                    whole += taken;
                    var beyond = buffer.Length > taken;
                    reader.AdvanceTo(buffer.GetPosition(taken));
                    if (taken > 0)
                        arriving.Came();
                    // Only a body of no length told brings more than the most.
                    if (beyond)
                        throw new Refusal(ErrorKey.BadRequest, StatusCodes.Status413PayloadTooLarge);
                    seenCancelled |= read.IsCanceled;
                    if (read.IsCompleted || (request.ContentLength is not null && whole == most))
                        break;
                    if (read.IsCanceled && arriving.Over.IsCompleted && !arriving.Spared(most - whole, whole))
                    {
                        lock (gate)
                        {
                            holder.Record = Record.Refused;
                            holder.RefusedAt = clock.GetTimestamp();
                        }
                        // What is left of it is read away for a few seconds at most once the refusal is out, and the
                        // connection closed.
                        context.Response.Headers.Connection = "close";
                        throw new Refusal(ErrorKey.BadRequest, StatusCodes.Status408RequestTimeout);
                    }
                }
                come = request.ContentLength is null || whole == most;
                // A read told to stop as the body came whole: the connection's next read would be cut short by it.
                if (cancelled && !seenCancelled)
                    context.Response.Headers.Connection = "close";
            }
            finally
            {
                lock (gate)
                {
                    coming.Remove(arriving);
                    if (come)
                        holder.Record = Record.Proven;
                }
                arriving.Dispose();
            }
            if (request.ContentLength is null)
            {
                bytes = bytes[..whole];
                GiveBack(holder, most - whole);
                counted = whole;
            }
            else if (whole < most)
                throw new Refusal(ErrorKey.BadRequest);
            return new(this, holder, bytes, counted);
        }
        catch
        {
            GiveBack(holder, counted);
            throw;
        }
    }

    /// <summary>
    /// Takes so many bytes of the allowance for the player, or for the requests that name none, waiting for room;
    /// the holder that has it, or none when cut off meanwhile. While it waits, whether the body has all come is looked
    /// at again now and then (<paramref name="arrived"/>), so that one whose bytes came a moment after its headers
    /// ranks as one that came with them.
    /// </summary>
    internal async ValueTask<Holder?> Take(
        ulong? player,
        long bytes,
        CancellationToken aborted,
        Func<bool>? arrived = null
    )
    {
        var come = arrived?.Invoke() == true;
        Wanting want;
        lock (gate)
        {
            var holder = player is { } id
                ? players.GetValueOrDefault(id)
                    ?? (players[id] = new(id, limits.MostBodyBytesAheadOfOne) { Since = moments++ })
                : nameless;
            if (holder.IdleNode is not null)
            {
                idle.Remove(holder.IdleNode);
                holder.IdleNode = null;
            }
            want = new(holder, bytes) { Come = come };
            want.Node = holder.Queue.AddLast(want);
            if (holder.Queue.Count == 1)
                holder.WantingNode = wanting.AddLast(holder);
            GiveTo();
            if (want.Node is null)
                return holder;
            Hurry();
        }
        using (aborted.Register(() => Abandon(want)))
        {
            if (!come && arrived is not null)
                await LookAgain(want, arrived);
            return await want.Given.Task ? want.Holder : null;
        }
    }

    /// <summary>
    /// Looks whether a waiting body has all come, a millisecond after it began to wait and then twice as long each
    /// time, up to <see cref="HttpLimits.BodyPatienceWhileOthersWait"/> apart, until it has room or is cut off; once
    /// it has, it ranks so (<see cref="Rank"/>). The game's client writes a request's headers and its body one after
    /// the other, and the server may read the headers before the body comes.
    /// </summary>
    /// <remarks>
    /// Only while it could rank so is it looked at, its holder holding no room and waiting with no other body;
    /// meanwhile it asks whether it could up to <see cref="HttpLimits.BodyPatience"/> apart: one guest's 12,000
    /// connections, each with a long body waiting that never came, were looked at ten times a second each, and took
    /// three quarters of a processor for as long as they waited.
    /// </remarks>
    async Task LookAgain(Wanting want, Func<bool> arrived)
    {
        Task given = want.Given.Task;
        var pause = TimeSpan.FromMilliseconds(1);
        while (true)
        {
            // On the room's clock, as its patiences; the wait's timer goes with it once the body has room.
            await given
                .WaitAsync(pause, clock)
                .ConfigureAwait(
                    ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing
                );
            if (given.IsCompleted)
                return;
            bool alone;
            lock (gate)
            {
                if (want.Node is null)
                    return;
                alone = want.Holder is { Held: 0, Queue.Count: 1 };
            }
            if (alone && arrived())
            {
                lock (gate)
                {
                    if (want.Node is null)
                        return;
                    want.Come = true;
                    GiveTo();
                }
                return;
            }
            var most = alone ? limits.BodyPatienceWhileOthersWait : limits.BodyPatience;
            pause = pause * 2 < most ? pause * 2 : most;
        }
    }

    /// <summary>
    /// Whether all of a body of so many bytes has come, in what the connection has read ahead of it and what still
    /// waits on the connection unread; the body's reader is left as it was. A look that fails tells nothing: the
    /// body's own read meets the same.
    /// </summary>
    static bool Arrived(PipeReader reader, Socket? socket, long length)
    {
        try
        {
            long read = 0;
            if (reader.TryRead(out var result))
            {
                read = result.Buffer.Length;
                reader.AdvanceTo(result.Buffer.Start);
            }
            return read >= length || read + Unread(socket) >= length;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// What the connection had received, as the system counts its bytes, before a body of which nothing has been taken
    /// yet began, at most: its count less what waits read ahead of the body and what waits on the connection unread.
    /// Bytes that the server library has taken off the connection and not yet handed to the body's reader are counted
    /// as come before it, so that the body is never thought to have come further than it has. None where the system
    /// does not count, or a look fails; the body's reader is left as it was.
    /// </summary>
    static long? ReceivedBefore(PipeReader reader, Socket? socket)
    {
        try
        {
            // In this order: a byte moves from the connection to what is read ahead, never back, and one that comes
            // after a look is counted only by the later ones, which can only raise the bound.
            long read = 0;
            if (reader.TryRead(out var result))
            {
                read = result.Buffer.Length;
                reader.AdvanceTo(result.Buffer.Start);
            }
            var unread = Unread(socket);
            return ConnectionBudget.ReceivedCount(socket) is { } received ? received - read - unread : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>How many bytes wait on the connection that the server has not read.</summary>
    static long Unread(Socket? socket)
    {
        try
        {
            return socket?.Available ?? 0;
        }
        catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
        {
            return 0;
        }
    }

    void Abandon(Wanting want)
    {
        lock (gate)
        {
            if (want.Node is null)
                return;
            StopsWaiting(want);
            Tidy(want.Holder);
            // Another may have room where this one had none.
            GiveTo();
        }
        want.Given.TrySetResult(false);
    }

    void GiveBack(Holder holder, long bytes)
    {
        if (bytes == 0)
            return;
        lock (gate)
        {
            free += bytes;
            holder.Held -= bytes;
            holder.Since = moments++;
            Tidy(holder);
            GiveTo();
            Hurry();
        }
    }

    /// <summary>
    /// Gives room to the bodies that wait for it while the next fits: the first of the holder best ranked (<see cref="Rank"/>), of
    /// those within their own share, of those the one who holds the least, and of those who hold as little the one
    /// that has gone longest without room (a holder's bodies in the order they came). Called with the gate held.
    /// </summary>
    void GiveTo()
    {
        while (true)
        {
            Wanting? next = null;
            var nextRank = 0;
            for (var node = wanting.First; node is not null; node = node.Next)
            {
                var holder = node.Value;
                var first = holder.Queue.First!.Value;
                if (holder.Held + first.Bytes > holder.Most)
                    continue;
                var rank = Rank(holder);
                if (
                    next is null
                    || (rank, holder.Held, holder.Since).CompareTo((nextRank, next.Holder.Held, next.Holder.Since)) < 0
                )
                    (next, nextRank) = (first, rank);
            }
            if (next is null || free < next.Bytes)
                return;
            StopsWaiting(next);
            free -= next.Bytes;
            next.Holder.Held += next.Bytes;
            next.Holder.Since = moments++;
            next.Given.TrySetResult(true);
        }
    }

    /// <summary>
    /// Shortens the patience of the bodies that have room to <see cref="HttpLimits.BodyPatienceWhileOthersWait"/> of
    /// having it, while the body of another holder, within his share, waits for room: so that each round of the room
    /// takes a moment rather than the whole patience, however many holders wait. Called with the gate held.
    /// </summary>
    void Hurry()
    {
        if (coming.Count == 0)
            return;
        // Whether any holder waits within his share, and whether two do: a body's own holder is no other.
        Holder? one = null;
        var more = false;
        for (var node = wanting.First; node is not null && !more; node = node.Next)
        {
            var holder = node.Value;
            if (holder.Held + holder.Queue.First!.Value.Bytes > holder.Most)
                continue;
            if (one is null)
                one = holder;
            else
                more = true;
        }
        if (one is null)
            return;
        foreach (var body in coming)
            if (more || body.Holder != one)
                body.Hurry();
    }

    /// <summary>
    /// How a holder ranks for room, the best first: one who holds no room and sends one body at a time as the game
    /// does, whose body has all come (<see cref="Wanting.Come"/>), whatever his record, since such a body holds its room
    /// only while it is read; then one such whose last long body came whole, with none refused for its patience within
    /// <see cref="HttpLimits.BodyRefusalMemory"/>; then the others; one with a body refused so of late after all,
    /// however his last came. Called with the gate held.
    /// </summary>
    /// <remarks>
    /// By his last body alone, a guest who sent one whole between two slow ones ranked with a player whose bodies all
    /// came whole, and of the two, the one longer without room went first: a crowd's guests that alternated so held a
    /// slow round of the room before him for every sixteen of them. By his record alone, a player who had sent no long
    /// body yet, as nearly every player, or whose last had been refused, waited behind a crowd's guests whose bodies
    /// came whole for as long as they went on: his take all, sent whole, unanswered after 60 s.
    /// </remarks>
    int Rank(Holder holder)
    {
        var refused = RefusedOfLate(holder);
        if (holder is { Held: 0, Queue.Count: 1 })
        {
            if (holder.Queue.First!.Value.Come)
                return 0;
            if (holder.Record == Record.Proven && !refused)
                return 1;
        }
        return refused ? 3 : 2;
    }

    bool RefusedOfLate(Holder holder) =>
        holder.RefusedAt is { } at && clock.GetElapsedTime(at) < limits.BodyRefusalMemory;

    void StopsWaiting(Wanting want)
    {
        var holder = want.Holder;
        holder.Queue.Remove(want.Node!);
        want.Node = null;
        if (holder.Queue.Count == 0)
        {
            wanting.Remove(holder.WantingNode!);
            holder.WantingNode = null;
        }
    }

    /// <summary>
    /// Forgets a player who holds nothing and waits for nothing, or, if he has a record, keeps it among the last so
    /// many; called with the gate held.
    /// </summary>
    void Tidy(Holder holder)
    {
        if (holder is not { Player: { } id, Held: 0, Queue.Count: 0, IdleNode: null })
            return;
        if (holder.Record == Record.Untried)
        {
            players.Remove(id);
            return;
        }
        holder.IdleNode = idle.AddLast(holder);
        while (idle.Count > mostRemembered && idle.First is { } first)
        {
            idle.RemoveFirst();
            first.Value.IdleNode = null;
            players.Remove(first.Value.Player!.Value);
        }
    }

    /// <summary>What a holder's long bodies did last, the best first.</summary>
    internal enum Record
    {
        /// <summary>His last came whole.</summary>
        Proven,

        /// <summary>He has sent none, or none that came whole or was refused for its patience.</summary>
        Untried,

        /// <summary>His last was refused, having held room longer than its patience.</summary>
        Refused,
    }

    /// <summary>A player, or the requests that name none, and the room that his bodies hold.</summary>
    internal sealed class Holder(ulong? player, long most)
    {
        public ulong? Player { get; } = player;
        public long Most { get; } = most;
        public long Held { get; set; }

        /// <summary>The moment at which it last had room or gave it back, or began to wait if it has had none.</summary>
        public long Since { get; set; }
        public LinkedList<Wanting> Queue { get; } = [];
        public LinkedListNode<Holder>? WantingNode { get; set; }
        public Record Record { get; set; } = Record.Untried;

        /// <summary>When a long body of his was last refused for its patience, if ever.</summary>
        public long? RefusedAt { get; set; }

        /// <summary>Where it stands among the idle players kept for their record.</summary>
        public LinkedListNode<Holder>? IdleNode { get; set; }
    }

    /// <summary>A body that has room and is still coming, and when its patience ends.</summary>
    /// <remarks>
    /// Once another holder's body waits, the short patience counts from the later of that moment and the last bytes
    /// that came, so that a body still coming is not cut the moment others begin to wait (a player's long body that
    /// had held its room past the short patience while nobody waited, its bytes still coming, was refused within a
    /// millisecond of another's beginning to wait); and however its bytes keep coming, it keeps its room no longer than
    /// <see cref="HttpLimits.MostBodyTimeWhileOthersWait"/> from that moment, so that each round of the room stays
    /// short. The whole patience counts from when it had room.
    /// <para>
    /// A patience that ends once what came into the server's buffers has been read, the rest of the body waiting on
    /// its connection unread, is the server's delay and not the sender's: the body has the short patience again, as
    /// often as it is judged so, however long the server stood still, where a player's body sent whole at once was
    /// refused beside a busy machine, and past twice the whole patience however whole it lay; so too with as much of
    /// the rest unread as the server reads ahead, the sender's own buffers holding the rest while the server's are
    /// full, which no sender keeps so by a trickle. With fewer bytes unread it has it once, and never for a holder with a
    /// body refused for its patience of late: a crowd's guests, each keeping a byte of a slow body always on its way,
    /// had it at every look and held each round of the room for twice the whole patience.
    /// </para>
    /// </remarks>
    sealed class Coming : IDisposable
    {
        readonly Lock gate = new();
        readonly TimeSpan whole;
        readonly TimeSpan stall;
        readonly TimeSpan most;
        readonly Socket? socket;
        readonly TimeProvider clock;

        /// <summary>So many bytes unread, or the rest if fewer, are more than a sender's trickle leaves on its way.</summary>
        readonly long much;
        readonly long roomAt;
        readonly ITimer looks;
        TaskCompletionSource over = new(TaskCreationOptions.RunContinuationsAsynchronously);
        long lastCame;

        /// <summary>When others began to wait while it had room, or none if nobody has.</summary>
        long? hurried;

        /// <summary>When it was last spared for bytes that waited unread as its patience ended, if ever.</summary>
        long? spared;

        /// <summary>Whether it may be spared once with only some of its rest unread.</summary>
        bool mayBeSparedForSome;

        /// <summary>What its connection had received before the body, at most, as the system counts (<see cref="ReceivedBefore"/>).</summary>
        readonly long? receivedBefore;
        bool disposed;

        public Coming(
            Holder holder,
            HttpLimits limits,
            TimeProvider clock,
            Socket? socket,
            bool refusedOfLate,
            long? receivedBefore
        )
        {
            this.receivedBefore = receivedBefore;
            this.clock = clock;
            roomAt = lastCame = clock.GetTimestamp();
            Holder = holder;
            (whole, stall, most) = (
                limits.BodyPatience,
                limits.BodyPatienceWhileOthersWait,
                limits.MostBodyTimeWhileOthersWait
            );
            this.socket = socket;
            much = limits.MostReadAheadBytes;
            mayBeSparedForSome = !refusedOfLate;
            looks = clock.CreateTimer(_ => Look(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            lock (gate)
                Arm();
        }

        public Holder Holder { get; }

        /// <summary>Done once its patience is over, until it is spared (<see cref="Spared"/>).</summary>
        public Task Over
        {
            get
            {
                lock (gate)
                    return over.Task;
            }
        }

        /// <summary>Tells that more of the body has come.</summary>
        public void Came() => Volatile.Write(ref lastCame, clock.GetTimestamp());

        /// <summary>Shortens its patience from now on, once; called with the room's gate held.</summary>
        public void Hurry()
        {
            lock (gate)
            {
                if (hurried is not null || disposed)
                    return;
                hurried = clock.GetTimestamp();
                Arm();
            }
        }

        /// <summary>
        /// Whether its patience, over once all that had come into the server's buffers was read, so many bytes still
        /// missing and so many read, is the server's delay: the rest waits on its connection unread, or as much of it
        /// as the server reads ahead (a sender's own buffers may hold the rest while the server's are full), or once
        /// some of it. If so, it has the short patience again from now.
        /// </summary>
        public bool Spared(long missing, long read)
        {
            lock (gate)
            {
                if (disposed || !over.Task.IsCompleted)
                    return false;
                var unread = Unread(read);
                if (unread < Math.Min(missing, much) && !(unread > 0 && mayBeSparedForSome))
                    return false;
                if (unread < Math.Min(missing, much))
                    mayBeSparedForSome = false;
                spared = clock.GetTimestamp();
                over = new(TaskCreationOptions.RunContinuationsAsynchronously);
                Arm();
                return true;
            }
        }

        /// <summary>
        /// How long it may still go: at all, with nothing more come, and at all while others wait; and at least the
        /// short patience since it was last spared.
        /// </summary>
        TimeSpan Left()
        {
            var left = whole - clock.GetElapsedTime(roomAt);
            if (hurried is { } since)
            {
                var stalling = stall - clock.GetElapsedTime(Math.Max(since, Volatile.Read(ref lastCame)));
                var round = most - clock.GetElapsedTime(since);
                left = Min(left, Min(stalling, round));
            }
            if (spared is { } at)
                left = Max(left, stall - clock.GetElapsedTime(at));
            return left;
        }

        static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

        static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

        /// <summary>Ends its patience once it is over, or looks again when it might be.</summary>
        void Look()
        {
            lock (gate)
            {
                if (disposed || over.Task.IsCompleted)
                    return;
                if (Left() <= TimeSpan.Zero)
                    over.TrySetResult();
                else
                    Arm();
            }
        }

        /// <summary>
        /// How many bytes of it, so many read, have come to the server and not yet been read: those that wait on its
        /// connection, and where the system counts what the connection received, those too that the server library
        /// has taken off it and not yet handed on, as a busy machine leaves them for a while. Counted by what waits on
        /// the connection alone, a body sent whole whose last bytes the library had just taken was refused 408.
        /// </summary>
        long Unread(long read)
        {
            var waiting = BodiesAhead.Unread(socket);
            return receivedBefore is { } before && ConnectionBudget.ReceivedCount(socket) is { } received
                ? Math.Max(waiting, received - before - read)
                : waiting;
        }

        /// <summary>Called with its gate held.</summary>
        void Arm()
        {
            var left = Left();
            // At least a millisecond, so that the timer, not the room's gate's holder, tells the body that reads.
            looks.Change(
                left > TimeSpan.FromMilliseconds(1) ? left : TimeSpan.FromMilliseconds(1),
                Timeout.InfiniteTimeSpan
            );
        }

        public void Dispose()
        {
            lock (gate)
                disposed = true;
            looks.Dispose();
        }
    }

    internal sealed class Wanting(Holder holder, long bytes)
    {
        public Holder Holder { get; } = holder;
        public long Bytes { get; } = bytes;

        /// <summary>Whether the body has all come, on its connection or read ahead of it, as it was last looked at.</summary>
        public bool Come { get; set; }
        public LinkedListNode<Wanting>? Node { get; set; }

        /// <summary>Told on a thread of the pool, never on the one that holds the gate.</summary>
        public TaskCompletionSource<bool> Given { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>
    /// A body come whole: in the connection's buffer, or in the server's memory, whose bytes count against the
    /// allowance until the request holds its turn (<see cref="Take"/>) or ends (<see cref="Dispose"/>).
    /// </summary>
    public sealed class Body : IDisposable
    {
        readonly BodiesAhead ahead;
        readonly Holder? holder;
        readonly PipeReader? waiting;
        readonly long length;
        byte[]? bytes;
        long counted;

        internal Body(BodiesAhead ahead, Holder? holder, byte[] bytes, long counted) =>
            (this.ahead, this.holder, this.bytes, this.counted, length) = (ahead, holder, bytes, counted, bytes.Length);

        internal Body(BodiesAhead ahead, PipeReader waiting, long length) =>
            (this.ahead, this.waiting, this.length) = (ahead, waiting, length);

        /// <summary>The body, its request holding its turn: the allowance has its bytes back.</summary>
        public async ValueTask<byte[]> Take(CancellationToken aborted)
        {
            if (bytes is null && waiting is not null)
            {
                var read = await waiting.ReadAsync(aborted);
                var buffer = read.Buffer.Slice(0, Math.Min(length, read.Buffer.Length));
                bytes = buffer.ToArray();
                waiting.AdvanceTo(buffer.End);
                if (bytes.Length < length)
                    throw new Refusal(ErrorKey.BadRequest);
            }
            Dispose();
            return bytes!;
        }

        public void Dispose()
        {
            var given = Interlocked.Exchange(ref counted, 0);
            if (holder is not null)
                ahead.GiveBack(holder, given);
        }
    }
}
