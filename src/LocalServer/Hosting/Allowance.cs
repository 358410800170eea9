namespace Quillane.LocalServer.Hosting;

/// <summary>
/// What a <see cref="Pace"/> allows now. It keeps the moment at which it would be whole again: each use moves that one
/// interval on, from now at the earliest, and a use is allowed while that moment lies no further ahead than all but one
/// of the uses at once would take it.
/// </summary>
sealed class Allowance(Pace pace, TimeProvider clock)
{
    readonly Lock gate = new();
    DateTimeOffset whole = DateTimeOffset.MinValue;

    /// <summary>Takes one use, or none when the pace allows none now.</summary>
    public bool TryTake()
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            // A clock set back holds the allowance no longer than a whole one takes to come back.
            var from = whole < now ? now : Min(whole, now + pace.Every * pace.AtOnce);
            if (from - now > pace.Every * (pace.AtOnce - 1))
                return false;
            whole = from + pace.Every;
            return true;
        }
    }

    /// <summary>Gives back a use that was taken for what did not happen after all.</summary>
    public void GiveBack()
    {
        lock (gate)
            whole -= pace.Every;
    }

    /// <summary>Whether it allows as much as a new one would: then it may be forgotten.</summary>
    public bool IsWhole
    {
        get
        {
            var now = clock.GetUtcNow();
            lock (gate)
                return whole <= now;
        }
    }

    static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;
}
