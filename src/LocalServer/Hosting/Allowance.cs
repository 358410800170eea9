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

    /// <summary>The latest time that the clock has shown.</summary>
    DateTimeOffset seen = DateTimeOffset.MinValue;

    /// <summary>Takes one use, or none when the pace allows none now.</summary>
    public bool TryTake()
    {
        lock (gate)
        {
            var now = Now();
            var from = whole < now ? now : whole;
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
            lock (gate)
                return whole <= Now();
        }
    }

    /// <summary>
    /// The clock's time, called with the gate held. A clock set back takes the uses back with it, so that they count
    /// from the new time as they did from the old: it neither holds the allowance back for as long as it was set back
    /// nor gives it whole at once.
    /// </summary>
    DateTimeOffset Now()
    {
        var now = clock.GetUtcNow();
        if (now < seen && whole > now)
            whole -= seen - now;
        seen = now;
        return now;
    }
}
