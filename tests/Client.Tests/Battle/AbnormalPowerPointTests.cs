/*
 * Checks how a unit takes on, refuses, ages and drops its effects. Apply brings a row to the unit,
 * where resistance, immunity, blocking effects and the row's group decide whether it lands; the
 * tests then read the unit's stats, its list of machines and the random numbers drawn. Ended
 * effects stay in that list until ClearAbnormal, so being present and still working are two
 * different questions. Seeds are set right before the Apply they are meant for, because earlier
 * calls draw as well.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class AbnormalPowerPointTests : RunningBattleTest
{
    const int Weaken = 990301; // a debuff of group 31
    const int OtherWeaken = 990302; // another debuff of group 31
    const int Strengthen = 990303; // a buff that renews, group 32
    const int Stacking = 990304; // a buff that stacks, group 33
    const int Cleanse = 990305; // a buff that cleanses debuffs, group 34
    const int Immunity = 990306; // guards group 31 at 400 per mille
    const int SecondImmunity = 990307; // guards group 31 at 999 per mille
    const int BlockHp = 990308;
    const int Regeneration = 990309; // a hit-point effect

    /// <summary>
    /// xUnit makes a new instance for every test case, so the rows are added afresh each time. The
    /// groups differ except for the two weakening rows, which share 31 to test what happens within
    /// a group.
    /// </summary>
    public AbnormalPowerPointTests() =>
        AddRows(
            Row(Weaken, eBuffType.DeBuff, AbnormalOverlapType.Renewal, 31, (AbnormalType.ChangeStatAp, -100, 0, 0)),
            Row(
                OtherWeaken,
                eBuffType.DeBuff,
                AbnormalOverlapType.Renewal,
                31,
                (AbnormalType.ChangeStatDp, -100, 0, 0)
            ),
            Row(Strengthen, eBuffType.Buff, AbnormalOverlapType.Renewal, 32, (AbnormalType.ChangeStatAp, 100, 0, 0)),
            Row(Stacking, eBuffType.Buff, AbnormalOverlapType.Addition, 33, (AbnormalType.ChangeStatAp, 10, 0, 0)),
            Row(Cleanse, eBuffType.Buff, 34, (AbnormalType.ClearAbnormal, 0, 0, 0)),
            Row(Immunity, eBuffType.Buff, 35, (AbnormalType.ImmunityAbnormal, 31, 400, 0)),
            Row(SecondImmunity, eBuffType.Buff, 36, (AbnormalType.ImmunityAbnormal, 31, 999, 0)),
            Row(BlockHp, eBuffType.DeBuff, 37, (AbnormalType.ImpossibleHp, 0, 0, 0)),
            Row(Regeneration, eBuffType.Buff, 38, (AbnormalType.ChangeHpFixValue, 10, 0, 0))
        );

    /// <summary>
    /// A debuff is resisted when the roll is at or below the resistance: 500 resists 500 but not
    /// 501, and even a resistance of 0 resists a roll of 0. Exactly one number is drawn either way,
    /// and a resisted effect shows its name over the unit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(999, 999, true)]
    [InlineData(500, 500, true)]
    [InlineData(500, 501, false)]
    public void The_debuff_resistance_resists_rolls_up_to_itself(int resistance, int roll, bool resisted)
    {
        var unit = TestHeroine.Make(ap: 1000, debuffResist: resistance);
        SeedFor((roll, 1000));

        Apply(unit, Weaken, turns: 2);

        Assert.Equal(resisted ? 1000 : 900, unit.Ap);
        Assert.Equal(
            resisted,
            unit.Numbers.Shown.Contains($"text {string.Format("resistance_buff".FindDescription(), "Effect 990301")}")
        );
        Assert.Equal([new RandomInfo(roll, 1000)], Draws);
    }

    /// <summary>
    /// Dropping the draw for buffs would look harmless, but it would shift every later number in a
    /// seeded battle.
    /// </summary>
    [Fact]
    public void A_buff_is_never_resisted_but_still_draws()
    {
        var unit = TestHeroine.Make(ap: 1000, debuffResist: 999);
        Apply(unit, Strengthen);
        Assert.Equal(1100, unit.Ap);
        Assert.Single(Draws);
    }

    /// <summary>
    /// The first immunity guards at 400 per mille and the second at 999. A roll of 401 passes the
    /// first and lands, although the second would have stopped it, so the rates are neither added
    /// up nor compared.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(401, false)]
    public void Only_the_first_immunity_of_the_group_is_asked(int roll, bool resisted)
    {
        var unit = TestHeroine.Make(ap: 1000);
        Apply(unit, Immunity);
        Apply(unit, SecondImmunity);
        SeedFor((roll, 1000));

        Apply(unit, Weaken);

        Assert.Equal(resisted ? 1000 : 900, unit.Ap);
    }

    /// <summary>
    /// The new count of 2 replaces the 5, even though it is shorter. There is still one machine,
    /// owned by its first applier, and the attack bonus is counted once.
    /// </summary>
    [Fact]
    public void A_renewal_replaces_the_count_and_keeps_the_first_applier()
    {
        var unit = TestHeroine.Make(ap: 1000);
        var first = TestHeroine.Make();
        Apply(unit, Strengthen, turns: 5, master: first);

        Apply(unit, Strengthen, turns: 2, master: TestHeroine.Make());

        var machine = Assert.Single(unit.AbnormalPoint.Abnormals);
        Assert.Equal((2, first), (((AbnormalPowerPoint.TurnBaseStateMachine)machine).TurnCount, machine.Master));
        Assert.Equal(1100, unit.Ap);
    }

    /// <summary>
    /// Both rows belong to group 31, so the second is refused while the first runs. Coming from a
    /// leader it gets past that check and takes 100 defence.
    /// </summary>
    [Fact]
    public void An_effect_of_a_running_group_is_refused_unless_a_leader_gives_it()
    {
        var unit = TestHeroine.Make(ap: 1000, dp: 500);
        Apply(unit, Weaken);

        Apply(unit, OtherWeaken);
        Assert.Equal(500, unit.Dp);
        Apply(unit, OtherWeaken, fromLeader: true);

        Assert.Equal(400, unit.Dp);
    }

    [Fact]
    public void Addition_rows_stack()
    {
        var unit = TestHeroine.Make(ap: 1000);
        for (var i = 0; i < 3; i++)
            Apply(unit, Stacking, turns: 1);
        Assert.Equal(1030, unit.Ap);
        Assert.Equal(3, unit.AbnormalPoint.Abnormals.Length);
        Assert.Equal(3, unit.Bars.Icons.Count);
    }

    /// <summary>
    /// The attack of 1100 shows that the debuff's -100 was given back and the buff left alone. The
    /// ended debuff is still found by its id, because cleansing stops an effect without removing
    /// it.
    /// </summary>
    [Fact]
    public void A_cleansing_row_ends_the_debuffs_before_it_lands()
    {
        var unit = TestHeroine.Make(ap: 1000, dp: 500);
        Apply(unit, Weaken);
        Apply(unit, Strengthen);

        Apply(unit, Cleanse);

        Assert.Equal(1100, unit.Ap);
        Assert.False(unit.AbnormalPoint.HasDebufAbnormal);
        Assert.True(unit.AbnormalPoint.ExistAbnormal(Weaken));
    }

    /// <summary>
    /// The refused row makes its draw all the same, hence two draws for two calls.
    /// </summary>
    [Fact]
    public void A_blocking_effect_refuses_hit_point_rows()
    {
        var unit = TestHeroine.Make();
        Apply(unit, BlockHp);

        Apply(unit, Regeneration, turns: 2);

        Assert.False(unit.AbnormalPoint.ExistAbnormal(Regeneration));
        Assert.Equal(2, Draws.Length);
    }

    /// <summary>
    /// The stat block refuses the attack buff but lets the shield through. Taking the shield away
    /// must leave the hit points and their maximum as they were.
    /// </summary>
    [Fact]
    public void A_blocking_effect_refuses_stat_rows_and_a_row_may_take_a_shield_away()
    {
        var unit = TestHeroine.Make(hp: 1000, ap: 1000);
        AddRows(
            Row(990321, eBuffType.DeBuff, 321, (AbnormalType.ImpossibleStat, 0, 0, 0)),
            Row(990322, eBuffType.Buff, 322, (AbnormalType.Shield, 200, 0, 0)),
            Row(990323, eBuffType.DeBuff, 323, (AbnormalType.ClearShield, 0, 0, 0))
        );
        Apply(unit, 990321);
        Apply(unit, Strengthen);
        Assert.Equal(1000, unit.Ap);

        Apply(unit, 990322);
        Assert.Equal(200, unit.Shield);
        Apply(unit, 990323);

        Assert.Equal((0, 1000, 1000), (unit.Shield, unit.Hp, unit.MaxHp));
    }

    /// <summary>
    /// An effect with -1 turns does not age, while the one with 2 turns ends on the second pass and
    /// gives back its 100 attack. ExistAbnormal still finds the ended effect but FindAnormalMachine
    /// skips it. Clearing also has to undo the endless effect, which brings the attack from 1010 to
    /// 1000.
    /// </summary>
    [Fact]
    public void Effects_age_with_their_side_and_ended_ones_stay_until_cleared()
    {
        var unit = TestHeroine.Make(ap: 1000);
        Apply(unit, Strengthen, turns: 2);
        Apply(unit, Stacking, turns: -1);

        unit.AbnormalPoint.UpdateTurnBaseMachine();
        Assert.Equal(1110, unit.Ap);
        Assert.Equal(2, unit.AbnormalPoint.AbnormalTurnCount);
        unit.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(1010, unit.Ap);
        Assert.True(unit.AbnormalPoint.ExistAbnormal(Strengthen));
        Assert.Null(unit.AbnormalPoint.FindAnormalMachine(Strengthen));
        unit.AbnormalPoint.ClearAbnormal();
        Assert.Equal(1000, unit.Ap);
        Assert.Empty(unit.AbnormalPoint.Abnormals);
        Assert.Equal(0, unit.AbnormalPoint.AbnormalTurnCount);
    }

    /// <summary>
    /// An id without a row is passed over before any number is drawn.
    /// </summary>
    [Fact]
    public void A_missing_match_is_null_or_minus_one()
    {
        var unit = TestHeroine.Make();
        Apply(unit, 424242);

        Assert.Null(unit.AbnormalPoint.FindAbnormalCodes(AbnormalType.Shield, true));
        Assert.Equal(-1, unit.AbnormalPoint.FindAbnormalValue(AbnormalType.Shield, true));
        Assert.Equal(-1, unit.AbnormalPoint.BiggestImpossibleActionCount);
        Assert.Empty(Draws);
    }

    /// <summary>
    /// Half of 3 and 1 gives 2, and half of 5 and 3 gives 4, credited as one heal. Cutting each
    /// share down would give 1 and 3, and rounding each half up would give 3 and 5. The heal goes
    /// to the unit that applied the effect, not to the one named in the damage.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, 2)]
    [InlineData(new[] { 5, 3 }, 4)]
    public void The_vampire_applier_regains_its_share_of_each_damage(int[] totals, int healed)
    {
        var applier = TestHeroine.Make(hp: 1000, team: Team.Enemy);
        applier.Hp = 500;
        var carrier = TestHeroine.Make();
        AddRows(Row(990311, eBuffType.DeBuff, 39, (AbnormalType.Vampire, 500, 0, 0)));
        Apply(carrier, 990311, master: applier);

        carrier.AbnormalPoint.RecoveryAttacker([
            .. totals.Select(total => new CustomeDamage(TestHeroine.Make(), total, 0)),
        ]);

        Assert.Equal(500 + healed, applier.Hp);
        Assert.Contains($"heal {healed}", applier.Numbers.Shown);
    }

    /// <summary>
    /// Both overloads, for a list and for a single damage, have to leave a dead applier at 0.
    /// </summary>
    [Fact]
    public void A_fallen_vampire_applier_is_not_brought_back()
    {
        var applier = TestHeroine.Make(team: Team.Enemy);
        var carrier = TestHeroine.Make();
        AddRows(Row(990312, eBuffType.DeBuff, 39, (AbnormalType.Vampire, 500, 0, 0)));
        Apply(carrier, 990312, master: applier);
        applier.Hp = 0;

        carrier.AbnormalPoint.RecoveryAttacker([new CustomeDamage(TestHeroine.Make(), 300, 0)]);
        carrier.AbnormalPoint.RecoveryAttacker(new CustomeDamage(TestHeroine.Make(), 300, 0));

        Assert.True(applier.IsDead);
    }
}
