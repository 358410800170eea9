using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer.Tests;

public class AllowancesTests
{
    /// <summary>A clock that counts how often it is read, as each allowance looked at reads it.</summary>
    sealed class CountedClock : TimeProvider
    {
        public int Reads;

        public override DateTimeOffset GetUtcNow()
        {
            Reads++;
            return new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);
        }
    }

    /// <summary>
    /// Many more players held than the limits keep, none of whom may be forgotten yet, as when each floods within the
    /// minute: a take of each looks at only a few allowances, not at every one held, so that one look of the raid
    /// rooms' ticker at every player's untold refusals does not grow with the square of the players. Before, 2,000
    /// such players' takes read the clock some four million times, half a second of every room's ticker.
    /// </summary>
    [Fact]
    public void A_take_among_many_more_players_than_are_kept_looks_at_few_allowances()
    {
        const int players = 2000;
        var clock = new CountedClock();
        var allowances = new Allowances(new Pace(1, TimeSpan.FromMinutes(1)), clock, kept: 256);
        for (var player = 1ul; player <= players; player++)
            Assert.True(allowances.TryTake(player));

        clock.Reads = 0;
        for (var player = 1ul; player <= players; player++)
            Assert.False(allowances.TryTake(player));

        Assert.True(clock.Reads < 10 * players, $"{clock.Reads:N0} reads of the clock for {players:N0} takes");
    }
}
