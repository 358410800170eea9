using System.Globalization;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// What the host is told of the server's own faults, as far as <see cref="LogLimits.FaultsTold"/> allows: a fault that
/// requests can meet again and again, such as a saved game that cannot be read, would otherwise have its stack written
/// for each of them, as fast as a client sends them. Past the pace a fault is only counted; the next told says how many
/// were left untold before it, or, when none comes, a line says so once the pace allows one.
/// </summary>
sealed class FaultReport(Action<string> report, Pace pace, TimeProvider clock) : IDisposable
{
    readonly Lock gate = new();
    readonly Allowance told = new(pace, clock);
    int untold;
    ITimer? telling;
    bool disposed;

    public void Report(string fault)
    {
        int left;
        lock (gate)
        {
            if (!told.TryTake())
            {
                if (++untold == 1 && !disposed)
                    telling = clock.CreateTimer(_ => TellUntold(), null, pace.Every, Timeout.InfiniteTimeSpan);
                return;
            }
            (left, untold) = (untold, 0);
        }
        report(
            left == 0
                ? fault
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"{fault}\nBefore it, {left:N0} more faults of the server were left untold."
                )
        );
    }

    /// <summary>Tells how many were left untold since the last told, once the pace allows a line, or tries again later.</summary>
    void TellUntold()
    {
        int left;
        lock (gate)
        {
            telling?.Dispose();
            telling = null;
            if (untold == 0 || disposed)
                return;
            if (!told.TryTake())
            {
                telling = clock.CreateTimer(_ => TellUntold(), null, pace.Every, Timeout.InfiniteTimeSpan);
                return;
            }
            (left, untold) = (untold, 0);
        }
        report(
            string.Create(
                CultureInfo.InvariantCulture,
                $"After the last fault told, {left:N0} more faults of the server were left untold."
            )
        );
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            telling?.Dispose();
            telling = null;
        }
    }
}
