namespace Quillane.LocalServer.Tests;

/// <summary>A clock nine hours east of Greenwich that stands on a day without holidays until it is moved.</summary>
sealed class ManualClock : TimeProvider
{
    readonly List<Timer> timers = [];

    public DateTimeOffset Now { get; set; } = new(2027, 5, 10, 12, 0, 0, TimeSpan.FromHours(9));

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    /// <summary>Elapsed times follow <see cref="Now"/> too.</summary>
    public override long GetTimestamp() => Now.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>A timer that fires only when the test fires them all, until it is disposed.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        lock (timers)
            timers.Add(timer);
        return timer;
    }

    public void FireTimers()
    {
        Timer[] due;
        lock (timers)
            due = [.. timers];
        foreach (var timer in due)
            timer.Callback(timer.State);
    }

    sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public TimerCallback Callback => callback;
        public object? State => state;

        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
