/*
 * Checks that a shown badge follows its heroine's state frame by frame, staying up with a turn
 * count while she is stopped and switching itself off otherwise. Each test takes a hidden badge
 * from the helper, gives it a heroine, calls Show and steps a frame before reading it.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Tests.Battle;

/// <summary>The badge on a skill card that counts the turns for which its heroine cannot act.</summary>
public sealed class StatusBadgeTests : RunningBattleTest
{
    const int Stun = 990401;

    public StatusBadgeTests() => AddRows(Row(Stun, eBuffType.DeBuff, 41, (AbnormalType.StopMovingStun, 0, 0, 0)));

    [Fact]
    public void The_badge_counts_the_longest_stop_and_hides_itself_once_the_heroine_can_act()
    {
        var heroine = TestHeroine.Make();
        var badge = Badge();
        badge.Zedazar = heroine;
        Apply(heroine, Stun, turns: 2);

        badge.Show();
        Host.Step();
        Assert.True(badge.Object.Active);
        Assert.Equal("2", badge.m_TurnCount!.Text);

        // Nothing tells the badge that the stun is gone; it has to notice in its own next frame.
        heroine.AbnormalPoint.ClearAbnormal();
        Host.Step();
        Assert.False(badge.Object.Active);
    }

    [Fact]
    public void Without_a_stop_the_badge_goes_away_in_its_first_frame()
    {
        var badge = Badge();
        badge.Zedazar = TestHeroine.Make();

        badge.Show();
        Host.Step();

        Assert.False(badge.Object.Active);
    }

    DisplayAbnormality Badge()
    {
        var label = new SceneObject("Turns").Add(new Label());
        var badge = new SceneObject("Badge", label.Object).Add(new DisplayAbnormality { m_TurnCount = label });
        badge.Object.Spawn();
        Host.Step();
        // The badge must start hidden, or the tests could not credit Show with opening it.
        Assert.False(badge.Object.Active);
        return badge;
    }
}
