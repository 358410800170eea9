/*
 * Checks how a shield effect changes a unit's losses, heals and maximum hit points. Each test
 * makes a unit with 1000 hit points, applies shield rows through the base class's Apply, then
 * writes Hp and reads Shield, Hp and MaxHp together. While a shield stands, the expected MaxHp is
 * the hit points plus the shield; once it is gone, the maximum is 1000 again.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class ShieldTests : RunningBattleTest
{
    const int Weak = 990401; // a tenth of the maximum
    const int Strong = 990402; // a quarter of the maximum

    public ShieldTests() =>
        AddRows(
            Row(Weak, eBuffType.Buff, AbnormalOverlapType.Addition, 41, (AbnormalType.Shield, 100, 0, 0)),
            Row(Strong, eBuffType.Buff, AbnormalOverlapType.Addition, 42, (AbnormalType.Shield, 250, 0, 0))
        );

    /// <summary>
    /// A loss of 30 leaves 70 of the 100 shield and all hit points. A loss of 150 uses up the
    /// shield, takes the other 50 from the hit points and ends the effect.
    /// </summary>
    [Theory]
    [InlineData(30, 70, 1000, 1070)]
    [InlineData(150, 0, 950, 1000)]
    public void A_shield_takes_losses_before_the_hit_points(int loss, int shield, int hp, int maxHp)
    {
        var unit = TestHeroine.Make(hp: 1000);
        Apply(unit, Weak);
        Assert.Equal((100, 1100), (unit.Shield, unit.MaxHp));

        unit.Hp -= loss;

        Assert.Equal((shield, hp, maxHp), (unit.Shield, unit.Hp, unit.MaxHp));
        Assert.Equal(shield > 0, unit.AbnormalPoint.HasAbnormalOfType(AbnormalType.Shield, true));
    }

    [Fact]
    public void A_heal_under_a_shield_stays_within_the_maximum_before_it()
    {
        var unit = TestHeroine.Make(hp: 1000);
        unit.Hp = 950;
        Apply(unit, Weak);
        // The maximum reads 950 + 100 here, yet a heal is capped at the 1000 the unit had before
        // the shield.
        Assert.Equal(1050, unit.MaxHp);

        unit.Hp = 5000;

        Assert.Equal(1000, unit.Hp);
    }

    [Fact]
    public void A_weaker_shield_gives_way_and_the_strongers_end_leaves_the_maximum_whole()
    {
        var unit = TestHeroine.Make(hp: 1000);
        Apply(unit, Strong);
        Apply(unit, Weak);
        Assert.Equal(250, unit.Shield);

        unit.Hp -= 400;

        // The shield stays at 250 rather than 350, so a loss of 400 takes 150 from the hit points.
        Assert.Equal((0, 850, 1000), (unit.Shield, unit.Hp, unit.MaxHp));
        Assert.True(unit.IsAlive);
    }

    [Fact]
    public void A_stronger_shield_replaces_a_weaker_one()
    {
        var unit = TestHeroine.Make(hp: 1000);
        Apply(unit, Weak);
        Apply(unit, Strong);

        // A quarter is taken of the maximum already raised by the weak shield: 1100 / 4 = 275, on
        // top of the 1000 hit points.
        Assert.Equal((275, 1275), (unit.Shield, unit.MaxHp));
        unit.AbnormalPoint.ClearAbnormal();
        Assert.Equal((0, 1000, 1000), (unit.Shield, unit.Hp, unit.MaxHp));
    }

    [Fact]
    public void A_renewal_over_a_shield_that_never_stored_its_maximum_takes_the_units_own()
    {
        var unit = TestHeroine.Make(hp: 1000);
        AddRows(Row(990403, eBuffType.Buff, AbnormalOverlapType.Renewal, 43, (AbnormalType.Shield, 100, 0, 0)));
        Apply(unit, Strong);
        Apply(unit, 990403);
        unit.Hp -= 300;
        Assert.Equal(1000, unit.MaxHp);

        // The loss has already brought the maximum back to 1000, so this renewal starts from that
        // value and clearing must return to it.
        Apply(unit, 990403);
        unit.AbnormalPoint.ClearAbnormal();

        Assert.Equal(1000, unit.MaxHp);
        Assert.True(unit.IsAlive);
    }
}
