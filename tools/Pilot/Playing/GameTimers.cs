namespace Quillane.Pilot;

/// <summary>
/// Timers that come due on the journey's calendar rather than on the wall clock. The frame loop runs them; a periodic
/// one that a jump of the calendar has left behind runs once, and counts its next period from then.
/// </summary>
sealed class GameTimers
{
    readonly Lock _gate = new();
    readonly List<GameTimer> _timers = [];

    /// <summary>
    /// The timers found due in this frame, and a list to take their place while they run: so that the frame loop
    /// allocates nothing for them, whether some are due or none.
    /// </summary>
    List<GameTimer> _due = [];
    List<GameTimer>? _spare = [];
    long _now;

    public ITimer Add(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (_gate)
            _timers.Add(timer);
        return timer;
    }

    /// <summary>Runs every timer that is due by then, on the caller's thread, in the order in which they were made.</summary>
    public void RunDue(long nowTicks)
    {
        Volatile.Write(ref _now, nowTicks);
        List<GameTimer> due;
        lock (_gate)
        {
            foreach (var timer in _timers)
                if (timer.TakeIfDue(nowTicks))
                    _due.Add(timer);
            if (_due.Count == 0)
                return;
            // A timer that runs the timers again from its callback finds no spare and takes a new list.
            (due, _due, _spare) = (_due, _spare ?? [], null);
        }
        foreach (var timer in due)
        {
            try
            {
                timer.Run();
            }
            catch (Exception fault)
            {
                Log.Error($"A timer of the server failed: {fault}");
            }
        }
        due.Clear();
        lock (_gate)
            _spare = due;
    }

    void Remove(GameTimer timer)
    {
        lock (_gate)
            _timers.Remove(timer);
    }

    sealed class GameTimer(GameTimers owner, TimerCallback callback, object? state) : ITimer
    {
        readonly Lock _gate = new();

        /// <summary>Calendar ticks; long.MaxValue while it waits for nothing.</summary>
        long _dueAt = long.MaxValue;
        long _period;
        bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var now = Volatile.Read(ref owner._now);
            lock (_gate)
            {
                _dueAt = dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : now + Math.Max(0, dueTime.Ticks);
                _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
            }
            return true;
        }

        /// <summary>Whether it is due; if so, its next time is set: a period later, or never for a timer of one go.</summary>
        public bool TakeIfDue(long nowTicks)
        {
            lock (_gate)
            {
                if (nowTicks < _dueAt)
                    return false;
                _dueAt = _period > 0 ? nowTicks + _period : long.MaxValue;
                return true;
            }
        }

        /// <summary>Nothing once it has been disposed, by another timer that ran before it in the same frame too.</summary>
        public void Run()
        {
            if (!Volatile.Read(ref _disposed))
                callback(state);
        }

        public void Dispose()
        {
            lock (_gate)
                (_dueAt, _disposed) = (long.MaxValue, true);
            owner.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
