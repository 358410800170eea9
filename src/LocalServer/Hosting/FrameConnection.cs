using System.Globalization;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Quillane.LocalServer.Hosting;

/// <summary>The server's end of one socket: frames in and out, and the keep-alive.</summary>
/// <param name="limits">Its keep-alive and how many frames may wait to be sent.</param>
/// <param name="server">Which server the connection is of, as the log names it.</param>
/// <param name="report">Told of a message that does not fit a frame.</param>
sealed class FrameConnection(
    Socket socket,
    TimeProvider clock,
    SocketLimits limits,
    string server,
    Action<string> report
)
{
    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(limits.MostQueuedFrames);

    /// <summary>What the peer may send of frames that nothing answers, on the wall clock, as the server library's rates.</summary>
    readonly Allowance unansweredFrames = new(limits.UnansweredFrames, TimeProvider.System);

    /// <summary>How many messages have been queued for the peer, by which a frame is seen to have been answered.</summary>
    int queued;

    /// <summary>1 once the frame under way has been answered with a refusal or is a login, which keep the same pace.</summary>
    int refused;

    int unanswered;

    /// <summary>1 while a frame is under way, when the peer's answers to the keep-alive wait unread behind it.</summary>
    int handling;

    /// <summary>1 once the last message is queued: nothing more is sent, and the next keep-alive ends the connection.</summary>
    int ending;

    /// <summary>1 once the connection is to end after the frame under way.</summary>
    int endAsked;

    int finishing;

    readonly CancellationTokenSource closing = new();

    /// <summary>What the writer has sent, once the connection ends or its last message is on its way.</summary>
    Task written = Task.CompletedTask;

    /// <summary>Its place in the process's budget of connections, from its accept.</summary>
    public ConnectionBudget.Place? Place { get; set; }

    /// <summary>
    /// Cancelled once the connection is closed, by the budget to make room or at its patience, by a stop, or as it
    /// ends: a frame that waits for its turn gives up its place in the line at once, since nothing would read its
    /// answer.
    /// </summary>
    public CancellationToken Closed => closing.Token;

    /// <summary>The player whose link it is, once its login is accepted; the doorway keeps it under its lock.</summary>
    public ulong? LinkedTo { get; set; }

    /// <summary>Whether a newer link of its player's has replaced it, which it is to end for; under the doorway's lock.</summary>
    public bool Replaced { get; set; }

    /// <summary>Readies an accepted socket for frames, or lets it go when its peer has gone already.</summary>
    public static bool TakesFrames(Socket accepted)
    {
        try
        {
            accepted.NoDelay = true;
            return true;
        }
        catch (SocketException)
        {
            accepted.Dispose();
            return false;
        }
    }

    public static bool Fits(byte[] message) => ClientCommon.HeaderSize + message.Length <= ClientCommon.MaxFrameSize;

    /// <summary>
    /// Never waits: a peer that has stopped reading is dropped rather than holding up the others. A message too long
    /// for a frame, whose length a client would take for a broken stream and drop the link over, is not sent: the log
    /// says so, and the connection goes on without it.
    /// </summary>
    public void Send(byte[] message)
    {
        if (Fits(message))
            Queue(SocketFrame.Build(PacketType.PacketForBufferAck, message));
        else
            report(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{server} did not send a frame of {ClientCommon.HeaderSize + (long)message.Length:N0} bytes "
                        + $"({Kind(message)}): a frame holds at most {ClientCommon.MaxFrameSize:N0}. The connection goes on."
                )
            );
    }

    /// <summary>
    /// Sends the message as the connection's last: nothing after it is sent, and the connection ends at the next
    /// keep-alive, unless the peer ends it first. A client takes its messages and the end of its link in turns of its
    /// own, and would miss a message that came with the end. A second last message finds the first on its way and is
    /// not sent.
    /// </summary>
    public void SendLast(byte[] message)
    {
        if (Interlocked.Exchange(ref ending, 1) == 1)
            return;
        var frame = SocketFrame.Build(PacketType.PacketForBufferAck, message);
        if (!Fits(message) || !outbox.Writer.TryWrite(frame))
        {
            Close();
            return;
        }
        outbox.Writer.TryComplete();
    }

    /// <summary>
    /// Ends the connection once the frame under way, if any, is answered and what it has queued is sent: a login in
    /// its place may come while its own is answered. Nothing after that is sent, and a peer that reads nothing is
    /// closed at the next keep-alive.
    /// </summary>
    public void End()
    {
        Interlocked.Exchange(ref endAsked, 1);
        if (Interlocked.CompareExchange(ref handling, 0, 0) == 0)
            Finish();
    }

    void Finish()
    {
        if (Interlocked.Exchange(ref finishing, 1) == 1)
            return;
        Volatile.Write(ref ending, 1);
        outbox.Writer.TryComplete();
        _ = Volatile.Read(ref written).ContinueWith(_ => Close(), TaskScheduler.Default);
    }

    static string Kind(byte[] message) =>
        Wire.Unpack<PacketBaseRequestT>(message)?.Packet is { } packet
            ? ((PacketDefine)packet.PID).ToString()
            : "unread";

    /// <summary>
    /// Hands over each message until the peer leaves, falls silent or breaks the framing: one at a time, in the order
    /// that they came, the next read only once the last is handled, so that a peer has one frame under way at most.
    /// </summary>
    /// <param name="receive">Gives false to end the connection.</param>
    public async Task Run(Func<byte[], ValueTask<bool>> receive, CancellationToken stop)
    {
        using var connection = socket;
        // A stop ends the connection even while a frame of it is under way, which the stopped server never answers.
        using var stopping = stop.Register(Close);
        NetworkStream opened;
        try
        {
            opened = new NetworkStream(socket, ownsSocket: true);
        }
        // Closed between its accept and now, as the budget closes an idle connection when a newer one needs its place.
        catch (Exception closed) when (closed is IOException or ObjectDisposedException)
        {
            return;
        }
        using var stream = opened;
        using var keepAlive = clock.CreateTimer(_ => AskIfAlive(), null, limits.AliveInterval, limits.AliveInterval);
        var writing = written = UntilClosed(Write(stream, stop));
        try
        {
            await UntilClosed(Read(stream, receive, stop));
        }
        finally
        {
            // However the reading ended, a handler's fault too, the writer ends with it.
            outbox.Writer.TryComplete();
            Close();
            await writing;
        }
    }

    static async Task UntilClosed(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception closed) when (closed is IOException or ObjectDisposedException or OperationCanceledException)
        { }
    }

    async Task Read(NetworkStream stream, Func<byte[], ValueTask<bool>> receive, CancellationToken stop)
    {
        var headerBytes = new byte[ClientCommon.HeaderSize];
        // What the frames read so far held: where the next one begins.
        long read = 0;
        while (true)
        {
            Place?.FrameEnds(read + ClientCommon.HeaderSize);
            // A frame that is there already is read at once, on the same thread, so it waits behind the work queued
            // before it: a peer that sent faster than its frames were read kept the thread for as long as it went
            // on, and the socket's accepts, on whose thread a new connection is first read, or with a few players'
            // links every other player's requests, waited until it stopped.
            var reading = stream.ReadExactlyAsync(headerBytes, stop);
            if (reading.IsCompleted)
            {
                reading.GetAwaiter().GetResult();
                await Task.Yield();
            }
            else
                await reading;
            var header = SocketFrame.ReadHeader(headerBytes);
            if (
                !header.HasValidLength
                || header.Type is not (PacketType.PacketForBufferReq or PacketType.PacketForSignalAliveAck)
            )
                return;
            Place?.FrameEnds(read + header.Length);
            var message = new byte[header.Length - ClientCommon.HeaderSize];
            await stream.ReadExactlyAsync(message, stop);
            read += header.Length;
            Place?.FrameRead();
            Volatile.Write(ref unanswered, 0);
            // A connection that is to end handles nothing more while what it has queued goes out.
            if (header.Type != PacketType.PacketForBufferReq || Volatile.Read(ref endAsked) == 1)
            {
                await Unanswered(stop);
                continue;
            }
            var queuedBefore = Volatile.Read(ref queued);
            Volatile.Write(ref refused, 0);
            Interlocked.Exchange(ref handling, 1);
            try
            {
                if (!await receive(message))
                    return;
            }
            finally
            {
                // The peer was waiting for the server, not silent.
                Volatile.Write(ref unanswered, 0);
                Interlocked.Exchange(ref handling, 0);
                if (Interlocked.CompareExchange(ref endAsked, 0, 0) == 1)
                    Finish();
            }
            if (Volatile.Read(ref queued) == queuedBefore || Volatile.Read(ref refused) == 1)
                await Unanswered(stop);
        }
    }

    /// <summary>
    /// The frame under way is answered with a refusal: it keeps the pace of the frames that nothing answers, since a
    /// refusal changes nothing either, and refused frames sent back to back, read as fast as they came, cost the
    /// processor as much. The game meets a refusal only now and then, as a line sent too soon, a hit on a boss just
    /// beaten or a login of an ended session.
    /// </summary>
    public void Refuses() => Volatile.Write(ref refused, 1);

    /// <summary>
    /// The frame under way is a login, which keeps the same pace accepted or not: the game logs in once a connection,
    /// and one link's logins of its own session, each accepted and answered as fast as they came, were some 18,000 a
    /// second in the chat, each looking through every connection for the player's others, and 4,900 in the raid room.
    /// </summary>
    public void LogsIn() => Refuses();

    /// <summary>
    /// The frame just read was answered by nothing, as a keep-alive answer or a message of a kind that the server
    /// passes over: past <see cref="SocketLimits.UnansweredFrames"/> the next is read only once the pace allows it,
    /// the peer held back by its own connection meanwhile. Read as fast as they came, such frames cost the processor
    /// all that the peer could send, and no bound of the answers' ever came to them.
    /// </summary>
    async ValueTask Unanswered(CancellationToken stop)
    {
        while (!unansweredFrames.TryTake())
            await Task.Delay(limits.UnansweredFrames.Every, TimeProvider.System, stop);
    }

    /// <summary>
    /// Sends what is queued, in order, until the connection ends. A send that fails ends the connection too: left
    /// open, the peer heard nothing more on a link that looked alive until the keep-alive found it out.
    /// </summary>
    async Task Write(NetworkStream stream, CancellationToken stop)
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(stop))
                await stream.WriteAsync(frame, stop);
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>
    /// Ends the connection at once, whatever it has under way. The peer is told the end first, as a stream's own close
    /// tells it: a socket closed with a read under way would reset the link instead.
    /// </summary>
    public void Close()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception ended) when (ended is SocketException or ObjectDisposedException) { }
        socket.Close();
        // On another thread: a close comes under the budget's lock too, and a frame that gave up its turn goes on to
        // end its connection.
        if (!closing.IsCancellationRequested)
            _ = closing.CancelAsync();
    }

    void AskIfAlive()
    {
        if (Volatile.Read(ref ending) == 1)
            Close();
        else if (Volatile.Read(ref handling) == 1)
            Queue(SocketFrame.Build(PacketType.PacketForSignalAliveReq));
        else if (Interlocked.Increment(ref unanswered) > limits.MissedAliveRequests)
            Close();
        else
            Queue(SocketFrame.Build(PacketType.PacketForSignalAliveReq));
    }

    void Queue(byte[] frame)
    {
        Interlocked.Increment(ref queued);
        if (!outbox.Writer.TryWrite(frame) && Volatile.Read(ref ending) == 0)
            Close();
    }
}
