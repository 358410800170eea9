using System.Diagnostics;

namespace Quillane.LocalServer.Tests;

/// <summary>How many files a process holds open, as the system lists them while it runs: at the start, at most, and now.</summary>
sealed class FileWatch : IDisposable
{
    readonly int id;
    readonly Thread watching;
    volatile bool done;
    int most;

    public FileWatch(Process process)
    {
        id = process.Id;
        Start = most = Now;
        watching = new(Watch) { IsBackground = true };
        watching.Start();
    }

    public int Start { get; }

    public int Most => Volatile.Read(ref most);

    public int Now
    {
        get
        {
            try
            {
                return Directory.GetFileSystemEntries($"/proc/{id}/fd").Length;
            }
            catch (DirectoryNotFoundException)
            {
                return 0;
            }
        }
    }

    public void Dispose()
    {
        done = true;
        watching.Join();
    }

    void Watch()
    {
        while (!done)
        {
            var now = Now;
            if (now > Volatile.Read(ref most))
                Volatile.Write(ref most, now);
            Thread.Sleep(5);
        }
    }
}
