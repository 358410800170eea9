namespace Quillane.Engine;

/// <summary>Work on other threads whose result is handed to the main thread at the start of a later frame.</summary>
public static class Background
{
    static readonly List<(Task Work, Action Deliver)> s_jobs = [];

    public static bool IsBusy => s_jobs.Count > 0;

    /// <summary>Calls <paramref name="finished"/> on the main thread once the task has ended, however it ended.</summary>
    public static void Follow(Task work, Action? finished = null) => s_jobs.Add((work, finished ?? (static () => { })));

    /// <summary>Runs work on a pool thread. An exception in it is logged and <paramref name="finished"/> is skipped.</summary>
    public static void Run<T>(Func<T> work, Action<T> finished)
    {
        var task = Task.Run(work);
        Follow(task, () => finished(task.GetAwaiter().GetResult()));
    }

    /// <summary>Blocks until all work has ended: this is how a virtual clock stands still for it.</summary>
    public static void WaitForAll()
    {
        foreach (var (work, _) in s_jobs)
            if (!work.IsCompleted)
                Task.WaitAny(work);
    }

    internal static void DeliverFinished()
    {
        // Work begun by a callback waits for the next frame.
        for (int i = 0, left = s_jobs.Count; left > 0 && i < s_jobs.Count; left--)
        {
            var (work, deliver) = s_jobs[i];
            if (!work.IsCompleted)
            {
                i++;
                continue;
            }
            s_jobs.RemoveAt(i);
            Log.Guard(deliver);
        }
    }

    internal static void Reset() => s_jobs.Clear();
}
