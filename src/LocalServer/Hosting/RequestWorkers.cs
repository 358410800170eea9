namespace Quillane.LocalServer.Hosting;

/// <summary>
/// The threads that play the requests' work on the accounts, first come first served, for every server of the process:
/// as many as the server that asked for the most of them.
/// </summary>
/// <remarks>
/// The pool's threads only read requests and write answers. Were the work played on them too, a crowd's work would
/// queue in front of the reading of the next requests and of every answer that is ready to go out, and each answer of a
/// round would leave with the last. A request takes the accounts that it needs before it is queued, waiting for them
/// without a thread, and a worker never waits for one: a request that finds it needs an account that is taken is undone
/// and queued again once it holds that one too. So a crowd of one player's requests never holds every worker while the
/// other players' requests wait behind it.
/// </remarks>
static class RequestWorkers
{
    static readonly Queue<Action> s_queue = [];

    static int s_count;

    /// <summary>Starts workers until there are at least <paramref name="count"/>; they run as long as the process.</summary>
    public static void Ensure(int count)
    {
        lock (s_queue)
        {
            for (; s_count < count; s_count++)
                new Thread(Work) { Name = $"Request worker {s_count + 1}", IsBackground = true }.Start();
        }
    }

    /// <summary>
    /// Plays the work on a worker; the task ends with it, on a thread of the pool. Once played, the item lets go of the
    /// work and its task: a worker that waits for the next may still hold the last item, and so would hold what the work
    /// holds, such as the connection whose frame it played, until it plays another.
    /// </summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        TaskCompletionSource<T>? done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var task = done.Task;
        Func<T>? waiting = work;
        Action item = () =>
        {
            var (played, ending) = (waiting!, done!);
            (waiting, done) = (null, null);
            try
            {
                ending.SetResult(played());
            }
            catch (Exception failure)
            {
                ending.SetException(failure);
            }
        };
        lock (s_queue)
        {
            s_queue.Enqueue(item);
            Monitor.Pulse(s_queue);
        }
        return task;
    }

    static void Work()
    {
        while (true)
        {
            Action item;
            lock (s_queue)
            {
                while (s_queue.Count == 0)
                    Monitor.Wait(s_queue);
                item = s_queue.Dequeue();
            }
            item();
        }
    }
}
