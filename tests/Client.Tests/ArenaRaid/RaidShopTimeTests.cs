/*
 * Checks that the shop countdown drops fractions of a second and lets hours pass 99, so 360000
 * seconds read 100:00:00.
 */
using Quillane.Client.ArenaRaid;

namespace Quillane.Client.Tests.ArenaRaid;

public sealed class RaidShopTimeTests
{
    [Theory]
    [InlineData(3725.4f, "01:02:05")]
    [InlineData(360000f, "100:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    public void The_shops_countdown_shows_whole_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, RaidShop.TimeToString(seconds));
}
