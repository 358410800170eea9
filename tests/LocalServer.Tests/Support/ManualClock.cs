namespace Quillane.LocalServer.Tests;

/// <summary>A clock nine hours east of Greenwich that stands on a day without holidays until it is moved.</summary>
sealed class ManualClock : TimeProvider
{
    readonly List<(TimerCallback Callback, object? State)> timers = [];

    public DateTimeOffset Now { get; set; } = new(2027, 5, 10, 12, 0, 0, TimeSpan.FromHours(9));

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        lock (timers)
            timers.Add((callback, state));
        return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void FireTimers()
    {
        lock (timers)
            timers.ForEach(timer => timer.Callback(timer.State));
    }
}
