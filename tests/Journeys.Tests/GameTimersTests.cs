using Quillane.Pilot;

namespace Quillane.Journeys.Tests;

public class GameTimersTests
{
    [Fact]
    public void AFrameWithNoTimerDueAllocatesNothingAndADueOneRunsOncePerPeriod()
    {
        var timers = new GameTimers();
        var runs = 0;
        using var timer = timers.Add(_ => runs++, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        timers.RunDue(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame < 30; frame++)
            timers.RunDue(TimeSpan.FromSeconds(frame / 60.0).Ticks);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, runs);

        timers.RunDue(TimeSpan.FromSeconds(1).Ticks);
        timers.RunDue(TimeSpan.FromSeconds(1.5).Ticks);
        timers.RunDue(TimeSpan.FromSeconds(2).Ticks);
        Assert.Equal(2, runs);
    }
}
