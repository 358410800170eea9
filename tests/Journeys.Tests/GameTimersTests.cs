/*
 * Drives GameTimers with hand-fed clock ticks, so due times are exact, and compares the thread's
 * allocated bytes around loops of RunDue.
 */
using Quillane.Pilot;

namespace Quillane.Journeys.Tests;

public class GameTimersTests
{
    [Fact]
    public void A_frame_allocates_nothing_for_the_timers_and_a_due_one_runs_once_per_period()
    {
        var timers = new GameTimers();
        var runs = 0;
        using var timer = timers.Add(_ => runs++, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        // Called before the first reading, so that whatever a first call allocates is not counted.
        timers.RunDue(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The last frame stands at 29/60 of a second, short of the first due time.
        for (var frame = 1; frame < 30; frame++)
            timers.RunDue(TimeSpan.FromSeconds(frame / 60.0).Ticks);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, runs);

        // Its first two runs give the lists that it takes turns with their room.
        timers.RunDue(TimeSpan.FromSeconds(1).Ticks);
        timers.RunDue(TimeSpan.FromSeconds(1.5).Ticks);
        timers.RunDue(TimeSpan.FromSeconds(2).Ticks);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 3; second < 10; second++)
            timers.RunDue(TimeSpan.FromSeconds(second).Ticks);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Runs at seconds 1 and 2, then 3 to 9, make nine; 1.5 adds none.
        Assert.Equal(9, runs);
    }
}
