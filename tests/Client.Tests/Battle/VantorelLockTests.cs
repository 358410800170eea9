/*
 * Pins the rules of the lock that ApplyVantorel puts on a battle unit: one roll out of 100 decides
 * whether it lands, and a landed lock makes the unit abnormal and sets the animator's Stun flag.
 * Each test makes its own enemy unit, applies a lock under an id and then drives AbnormalPoint by
 * hand. A turn is UpdateTurnBaseMachine followed by UpdateVantorelMachine, in that order. Further
 * buff rows are tied to a lock by passing the lock's id to ApplyVantorelAbnormal.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class VantorelLockTests : RunningBattleTest
{
    /// <summary>
    /// Calls meant for the same lock must pass the same id; the neutralising test uses Lock + 1 to
    /// get a second one.
    /// </summary>
    const int Lock = 7;

    /// <summary>
    /// Both bounds are exclusive: with resistance 30 and restriction 50, a roll of 30 is resisted
    /// and 31 lands, while a roll of 50 fails. The restriction wins where both refuse: with
    /// resistance 10 and restriction 0, a roll of 0 shows Vantorel_fail, not Vantorel_buff.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, false, "Vantorel_buff")]
    [InlineData(0, 50, 1, true, null)]
    [InlineData(0, 50, 49, true, null)]
    [InlineData(0, 50, 50, false, "Vantorel_fail")]
    [InlineData(30, 50, 30, false, "Vantorel_buff")]
    [InlineData(30, 50, 31, true, null)]
    [InlineData(10, 0, 0, false, "Vantorel_fail")]
    [InlineData(10, 100, 99, true, null)]
    public void A_lock_lands_between_the_resistance_and_the_restriction(
        int resistance,
        int restriction,
        int roll,
        bool landed,
        string? text
    )
    {
        var unit = TestHeroine.Make(team: Team.Enemy, vantorelResist: resistance);
        SeedFor((roll, 100));

        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, restriction, 2);

        Assert.Equal(landed, unit.AbnormalPoint.HasVantorelAbnormal);
        Assert.Equal(landed, unit.IsAbnormal);
        Assert.Equal(landed, unit.Animator!.GetBool("Stun"));
        Assert.Equal(text is null ? [] : [$"text {text.FindDescription()}"], unit.Numbers.Shown);
        // A refused lock costs one draw just as a landed one does; an extra or missing draw would
        // shift the rolls that follow it.
        Assert.Equal([new RandomInfo(roll, 100)], Draws);
    }

    [Fact]
    public void A_lock_counts_down_after_the_ordinary_aging_and_ends()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        // No roll out of 100 reaches a restriction of 1000, so the restriction cannot refuse this
        // lock.
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 2);

        unit.AbnormalPoint.UpdateTurnBaseMachine();
        unit.AbnormalPoint.UpdateVantorelMachine();
        Assert.True(unit.IsAbnormal);
        // The lock was given two turns: the first pair of updates leaves it standing, and this
        // second pair ends it.
        unit.AbnormalPoint.UpdateTurnBaseMachine();
        unit.AbnormalPoint.UpdateVantorelMachine();

        Assert.False(unit.IsAbnormal);
        Assert.False(unit.Animator!.GetBool("Stun"));
    }

    [Fact]
    public void A_lock_with_no_turns_ends_in_the_ordinary_expiry()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 0);

        // UpdateVantorelMachine is left out on purpose: with zero turns, the ordinary update alone
        // must end the lock.
        unit.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.False(unit.IsAbnormal);
    }

    [Fact]
    public void Neutralising_draws_once_for_every_lock_even_an_ended_one()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 0);
        unit.AbnormalPoint.UpdateTurnBaseMachine();
        unit.AbnormalPoint.ApplyVantorel(Lock + 1, "", unit, 1000, 3);
        // Counted after both locks have made their landing draws, so the difference of 2 comes
        // from neutralising alone: one draw for the ended lock 7, one for the live lock 8.
        var before = Draws.Length;

        unit.AbnormalPoint.NeutralizeVantorel(100);

        Assert.Equal(before + 2, Draws.Length);
        Assert.False(unit.IsAbnormal);
    }

    [Fact]
    public void Extra_rows_ride_on_the_lock_and_end_with_it()
    {
        var unit = TestHeroine.Make(ap: 1000, team: Team.Enemy);
        unit.SetId(10011);
        AddRows(Row(990501, eBuffType.DeBuff, 51, (AbnormalType.ChangeStatAp, -300, 0, 0)));
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 1);

        unit.AbnormalPoint.ApplyVantorelAbnormal(Lock, unit, DataStorage.Find<BuffData>(990501)!);
        // The row acts at once, 1000 - 300 = 700, and the 300 comes back when the lock's single
        // turn runs out.
        Assert.Equal(700, unit.Ap);
        Assert.Single(unit.Bars.Icons);
        unit.AbnormalPoint.UpdateTurnBaseMachine();
        unit.AbnormalPoint.UpdateVantorelMachine();

        Assert.Equal(1000, unit.Ap);
        Assert.Empty(unit.Bars.Icons);
    }

    [Fact]
    public void A_second_extra_row_replaces_the_locks_icon_on_the_bars()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        AddRows(
            Row(990504, eBuffType.DeBuff, 54, (AbnormalType.Silence, 0, 0, 0)),
            Row(990505, eBuffType.DeBuff, 55, (AbnormalType.ChangeStatDp, -10, 0, 0))
        );
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 2);

        unit.AbnormalPoint.ApplyVantorelAbnormal(Lock, unit, DataStorage.Find<BuffData>(990504)!);
        unit.AbnormalPoint.ApplyVantorelAbnormal(Lock, unit, DataStorage.Find<BuffData>(990505)!);

        // Two rows on one lock still make one icon, named after the row added last.
        Assert.Equal(["990505"], unit.Bars.Icons.Select(icon => icon.Object.Name));
    }

    [Theory]
    [InlineData(AbnormalType.ChangeHpMasterAp)]
    [InlineData(AbnormalType.LastTurnChangeHpMasterAp)]
    [InlineData(AbnormalType.ChangeCostumeMasterAp)]
    [InlineData(AbnormalType.LastTurnChangeCostumeMasterAp)]
    public void An_entry_that_needs_an_applier_is_left_out_of_a_lock(AbnormalType kind)
    {
        var unit = TestHeroine.Make(ap: 1000, team: Team.Enemy, durability: 100);
        AddRows(Row(990502, eBuffType.DeBuff, 52, (kind, -500, 0, 0), (AbnormalType.ChangeStatAp, -100, 0, 0)));
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 1);

        unit.AbnormalPoint.ApplyVantorelAbnormal(Lock, unit, DataStorage.Find<BuffData>(990502)!);
        // The lock is run through its last turn so that a LastTurn kind, had it been kept, would
        // have had its chance to act.
        unit.AbnormalPoint.UpdateTurnBaseMachine();
        unit.AbnormalPoint.UpdateVantorelMachine();

        // The ended machine stays in the list, so its entries can still be read: only the stat
        // change was taken from the row.
        var machine = Assert.Single(unit.AbnormalPoint.Abnormals);
        Assert.Equal([AbnormalType.ChangeStatAp], machine.AbnormalCodes.Select(code => code.Type));
        Assert.Equal((1000, 1000, 100), (unit.Hp, unit.Ap, unit.Durability));
        Assert.Contains(Logged, line => line.Contains("needs an applier"));
    }

    [Fact]
    public void A_lock_is_not_cleansed()
    {
        var unit = TestHeroine.Make(team: Team.Enemy);
        AddRows(Row(990503, eBuffType.Buff, 53, (AbnormalType.ClearAbnormal, 0, 0, 0)));
        unit.AbnormalPoint.ApplyVantorel(Lock, "", unit, 1000, 3);

        // No turn passes in this test, so only the cleansing row could end the lock.
        Apply(unit, 990503);

        Assert.True(unit.IsAbnormal);
    }
}
