using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The bodies of a server's requests, read whole before their requests wait for a turn, so that a body that comes
/// slowly never holds a turn: while a body comes, and while its request waits, the connection is idle.
/// </summary>
/// <remarks>
/// A body no longer than what a connection reads ahead (<see cref="HttpLimits.MostReadAheadBytes"/>), as every body of
/// the game's is, waits in the connection's own buffer, which holds it anyway, and costs nothing more however many
/// such requests wait. A longer one is read into memory of the server's, of which the bodies that wait for their
/// turns share <see cref="HttpLimits.MostBodyBytesAhead"/>: past it, the next waits, idle, for room, first come first
/// served. Each request that waited with a body of 65,000 bytes held some 120 kB of the server's, and a crowd of
/// 16,000 connections, each sending such requests back to back, 2.5 GB.
/// </remarks>
sealed class BodiesAhead(HttpLimits limits)
{
    readonly Lock gate = new();
    readonly LinkedList<Wanting> wanting = [];
    long free = limits.MostBodyBytesAhead;

    /// <summary>
    /// The request's body once it has come whole; none when the request is cut off meanwhile, as when its connection
    /// is closed to make room.
    /// </summary>
    public async ValueTask<Body?> Read(HttpContext context)
    {
        var request = context.Request;
        var aborted = context.RequestAborted;
        // Such as the game's requests by GET, which tell no length and have none.
        if (context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false })
            return new(this, [], 0);
        if (request.ContentLength is { } length && length <= limits.MostReadAheadBytes)
        {
            if (length == 0)
                return new(this, [], 0);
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
        if (!await Take(most, aborted))
            return null;
        var counted = most;
        try
        {
            var bytes = new byte[most];
            var whole = await request.Body.ReadAtLeastAsync(bytes, (int)most, throwOnEndOfStream: false, aborted);
            if (request.ContentLength is null)
            {
                if (whole == most && await request.Body.ReadAsync(new byte[1], aborted) > 0)
                    throw new Refusal(ErrorKey.BadRequest, StatusCodes.Status413PayloadTooLarge);
                bytes = bytes[..whole];
                GiveBack(most - whole);
                counted = whole;
            }
            else if (whole < most)
                throw new Refusal(ErrorKey.BadRequest);
            return new(this, bytes, counted);
        }
        catch
        {
            GiveBack(counted);
            throw;
        }
    }

    /// <summary>Takes so many bytes of the allowance, waiting, first come first served, for room; false when cut off.</summary>
    async ValueTask<bool> Take(long bytes, CancellationToken aborted)
    {
        Wanting want;
        lock (gate)
        {
            if (wanting.Count == 0 && free >= bytes)
            {
                free -= bytes;
                return true;
            }
            want = new(bytes);
            want.Node = wanting.AddLast(want);
        }
        using (aborted.Register(() => Abandon(want)))
            return await want.Given.Task;
    }

    void Abandon(Wanting want)
    {
        lock (gate)
        {
            if (want.Node is null)
                return;
            wanting.Remove(want.Node);
            want.Node = null;
            // The one behind may fit where this one did not.
            GiveTo();
        }
        want.Given.TrySetResult(false);
    }

    void GiveBack(long bytes)
    {
        if (bytes == 0)
            return;
        lock (gate)
        {
            free += bytes;
            GiveTo();
        }
    }

    /// <summary>Gives room to the bodies that wait for it, in their order, while the first fits; called with the gate held.</summary>
    void GiveTo()
    {
        while (wanting.First is { Value: var first } && free >= first.Bytes)
        {
            wanting.RemoveFirst();
            first.Node = null;
            free -= first.Bytes;
            first.Given.TrySetResult(true);
        }
    }

    sealed class Wanting(long bytes)
    {
        public long Bytes { get; } = bytes;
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
        readonly PipeReader? waiting;
        readonly long length;
        byte[]? bytes;
        long counted;

        internal Body(BodiesAhead ahead, byte[] bytes, long counted) =>
            (this.ahead, this.bytes, this.counted, length) = (ahead, bytes, counted, bytes.Length);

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
            ahead.GiveBack(given);
        }
    }
}
