/*
 * Checks the amounts of a hit, from the bare quotient up to damage changed by criticals, elements,
 * torn costumes and abnormal states. Most tests make a striker with the plain attack and a victim,
 * call MakeDamage and read the amounts from the result. Those amounts are worked out when read, so
 * several tests keep one damage object and change the victim between two reads. Tests with
 * abnormal states must add their table rows before applying them.
 */
using Quillane.Client.Battle;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Battle;

public sealed class DamageTests : RunningBattleTest
{
    // A normal attack of 100 % of attack, and costume damage of 100 % of costume attack.
    const int PlainAttack = 1001101;

    /// <summary>
    /// The quotient is attack² / (attack + defence), cut to a whole number: 1000² / 1500 = 666.7
    /// gives 666, and 1² / 11 gives 0. A negative attack gives 0, and a negative defence counts as
    /// 0, so 200 against -300 stays 200. The square of 70,000 is 4.9 billion, which no longer fits
    /// an int, so the large rows guard against overflow.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 666)]
    [InlineData(3, 0, 3)]
    [InlineData(1, 10, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-200, 100, 0)]
    [InlineData(200, -300, 200)]
    [InlineData(70_000, 0, 70_000)]
    [InlineData(100_000, 100_000, 50_000)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    public void Quotient_takes_large_and_negative_stats_without_failing(int attack, int defence, int quotient) =>
        Assert.Equal(quotient, DamageFormula.Quotient(attack, defence));

    /// <summary>
    /// The quotient is cut first, then multiplied by the critical rate and the block's rate, and
    /// the result is rounded: 666 × 1.5 = 999, and 999 × 0.5 = 499.5 gives 500. Anything below one
    /// is lifted to 1, as with a quotient of 0 or the negative critical rate.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, false, 1.5f, 1.0f, 666)]
    [InlineData(1000, 500, true, 1.5f, 1.0f, 999)]
    [InlineData(1000, 500, true, 1.5f, 0.5f, 500)]
    [InlineData(1000, 500, false, 1.5f, 0.5f, 333)]
    [InlineData(3, 0, false, 1.5f, 1.0f, 3)]
    [InlineData(1, 10, false, 1.5f, 1.0f, 1)]
    [InlineData(0, 0, false, 1.5f, 1.0f, 1)]
    [InlineData(-200, 100, false, 1.5f, 1.0f, 1)]
    [InlineData(70_000, 0, false, 1.5f, 1.0f, 70_000)]
    [InlineData(1000, 500, true, -0.5f, 1.0f, 1)]
    public void Hit_point_damage_follows_attack_defence_critical_and_rate(
        int attack,
        int defence,
        bool critical,
        float criticalRate,
        float rate,
        int total
    )
    {
        var striker = TestHeroine.Make(ap: attack, criticalRate: criticalRate).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: defence, team: Team.Enemy);
        // Sets the critical flag directly, so the outcome does not hang on a random draw.
        striker.SetCritical(critical);

        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = rate });

        Assert.Equal(total, damage.Total);
        Assert.Equal(total, damage.NormalDamage);
        Assert.Equal(critical, damage.CriticalBlast);
    }

    /// <summary>
    /// Scissors beat paper, rock beats scissors, and the loser of a pair strikes weaker. The fifth
    /// is taken from the normal damage of 100: 100 + 20 = 120 or 100 - 20 = 80. Equal elements, or
    /// None on the striker, add nothing.
    /// </summary>
    [Theory]
    [InlineData(ZedazarProperty.Scissors, ZedazarProperty.Paper, 20, 120)]
    [InlineData(ZedazarProperty.Rock, ZedazarProperty.Scissors, 20, 120)]
    [InlineData(ZedazarProperty.Paper, ZedazarProperty.Scissors, -20, 80)]
    [InlineData(ZedazarProperty.Rock, ZedazarProperty.Rock, 0, 100)]
    [InlineData(ZedazarProperty.None, ZedazarProperty.Paper, 0, 100)]
    public void The_element_triangle_adds_or_takes_a_fifth(
        ZedazarProperty strikerProperty,
        ZedazarProperty victimProperty,
        int property,
        int total
    )
    {
        // 200² / (200 + 200) = 100.
        var striker = TestHeroine.Make(ap: 200, property: strikerProperty).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: 200, team: Team.Enemy, property: victimProperty);

        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });

        Assert.Equal((100, property, total), (damage.NormalDamage, damage.PropertyDamage, damage.Total));
    }

    [Fact]
    public void Property_damage_is_off_with_the_switch()
    {
        // Scissors against paper would add 20 with the switch on, as in the triangle test. The
        // costume damage of 200² / 400 = 100 is still dealt with it off.
        Defines.UsePropertyDamage = false;
        var striker = TestHeroine
            .Make(ap: 200, property: ZedazarProperty.Scissors, costumeAp: 200)
            .WithSkill(PlainAttack);
        var victim = TestHeroine.Make(
            dp: 200,
            team: Team.Enemy,
            property: ZedazarProperty.Paper,
            costumeDp: 200,
            durability: 500
        );

        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });

        Assert.Equal((0, 100, 100), (damage.PropertyDamage, damage.Total, damage.RavageDamage));
    }

    /// <summary>
    /// Normal damage 100 plus 20 for the element makes 120. Once the costume is shown torn, 180 is
    /// added, one and a half times that sum, for a total of 300.
    /// </summary>
    [Theory]
    [InlineData(true, 180, 300)]
    [InlineData(false, 0, 120)]
    public void A_broken_costume_costs_extra_only_once_shown_torn(bool ragged, int extra, int total)
    {
        var striker = TestHeroine.Make(ap: 200, property: ZedazarProperty.Scissors).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: 200, team: Team.Enemy, property: ZedazarProperty.Paper, durability: 10);
        // Durability and Broken are the same in both rows, so Ragged alone decides whether the
        // extra damage counts.
        victim.Durability = 0;
        victim.Broken = true;
        victim.Ragged = ragged;

        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });

        Assert.Equal((extra, total), (damage.ExtraDamage, damage.Total));
    }

    /// <summary>
    /// Costume stats go through the same quotient: 1000² / 2000 = 500, and 1000² / 1000 × 0.5 =
    /// 500. A zero or negative costume attack still costs 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1.0f, 500)]
    [InlineData(1000, 0, 0.5f, 500)]
    [InlineData(0, 0, 1.0f, 1)]
    [InlineData(-50, 100, 1.0f, 1)]
    public void Costume_damage_uses_costume_stats_and_is_never_below_one(
        int costumeAttack,
        int costumeDefence,
        float rate,
        int ravage
    )
    {
        var striker = TestHeroine.Make(costumeAp: costumeAttack).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(team: Team.Enemy, costumeDp: costumeDefence, durability: 5000);
        // The critical flag is on in every row, yet the expected values hold no critical factor:
        // it does not raise costume damage.
        striker.SetCritical(true);

        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = rate });

        Assert.Equal(ravage, damage.RavageDamage);
    }

    [Fact]
    public void Without_a_damaging_skill_a_hit_costs_one_and_no_costume()
    {
        // No WithSkill call and a null block: the attack of 5000 is ignored and the hit falls back
        // to 1.
        var striker = TestHeroine.Make(ap: 5000);
        var victim = TestHeroine.Make(team: Team.Enemy, durability: 100);

        var damage = (ZedazarDamage)striker.MakeDamage(victim, null);

        Assert.Equal((1, 0), (damage.Total, damage.RavageDamage));
    }

    [Fact]
    public void An_invincible_victim_takes_nothing_but_a_fixed_costume_damage()
    {
        var striker = TestHeroine.Make().WithSkill(PlainAttack);
        var victim = TestHeroine.Make(team: Team.Enemy, durability: 100);
        AddRows(Row(990001, eBuffType.Buff, 1, (AbnormalType.Invincibility, 0, 0, 0)));
        Apply(victim, 990001);

        // Invincibility comes before the usual minimum of one, so even the costume damage is 0.
        var damage = (ZedazarDamage)striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });
        // The fixed damage gets 40 and 7: the victim's invincibility brings Total to 0, while the
        // 7 comes through as costume damage.
        var fixedDamage = new CustomeDamage(victim, 40, 7);

        Assert.Equal((0, 0, 0, 0), (damage.Total, damage.NormalDamage, damage.PropertyDamage, damage.RavageDamage));
        Assert.Equal((0, 7), (fixedDamage.Total, fixedDamage.RavageDamage));
    }

    [Fact]
    public void Amounts_are_read_again_from_the_present_state()
    {
        var striker = TestHeroine.Make(ap: 1000).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: 500, team: Team.Enemy);
        var damage = striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });

        // The damage was made against a defence of 500, which would give 666. Reading it after
        // this change gives 1000² / 1000 = 1000, so the object must not store its amounts.
        victim.Dp = 0;

        Assert.Equal(1000, damage.Total);
    }

    [Fact]
    public void Only_the_first_victim_of_a_turn_takes_the_critical_hit()
    {
        var striker = TestHeroine.Make(criticalChance: 1).WithSkill(PlainAttack);
        var first = TestHeroine.Make(team: Team.Enemy);
        var second = TestHeroine.Make(team: Team.Enemy);

        // The critical case is decided once for the turn, before the hits. The first Hit uses it
        // up, so the second victim is struck normally although the chance is 1.
        striker.CalcCriticalCase();
        first.Hit(striker, new DamageBlock { DamageRate = 1 });
        second.Hit(striker, new DamageBlock { DamageRate = 1 });

        Assert.True(((CharacterDamage)first.Damage!).CriticalBlast);
        Assert.False(((CharacterDamage)second.Damage!).CriticalBlast);
        // The drawn value is copied into the expectation, so this pins only that there was a
        // single draw and that its second argument was 1000.
        Assert.Equal([new RandomInfo(Draws[0].Value, 1000)], Draws);
    }

    /// <summary>
    /// With defence 0 the quotient equals the attack, so the total shows the effective attack
    /// directly. Bonuses of 200 and 300 give neither their sum, 1500, nor the larger one: the one
    /// applied last wins, even when it is smaller.
    /// </summary>
    [Theory]
    [InlineData(200, 300, 1300)]
    [InlineData(300, 200, 1200)]
    public void Of_several_attack_bonuses_the_last_matching_one_counts(int first, int second, int effectiveAttack)
    {
        var striker = TestHeroine.Make(ap: 1000).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: 0, team: Team.Enemy);
        // Both bonus rows carry 55, which is also the third argument of the debuff row. That match
        // is what makes them count once the debuff is on the victim.
        AddRows(
            Row(990011, eBuffType.Buff, 0, (AbnormalType.AddAttackStatWithAbnormal, first, 55, 0)),
            Row(990012, eBuffType.Buff, 1, (AbnormalType.AddAttackStatWithAbnormal, second, 55, 0)),
            Row(990013, eBuffType.DeBuff, 55, (AbnormalType.Silence, 0, 0, 0))
        );
        Apply(striker, 990011);
        Apply(striker, 990012);
        var damage = striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });
        // Without the debuff on the victim neither bonus counts yet. The same damage object is
        // read again below.
        Assert.Equal(1000, damage.Total);

        Apply(victim, 990013);

        Assert.Equal(effectiveAttack, damage.Total);
    }

    [Fact]
    public void An_attack_bonus_against_a_locked_target_counts_only_while_the_lock_runs()
    {
        var striker = TestHeroine.Make(ap: 1000).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(dp: 0, team: Team.Enemy);
        AddRows(Row(990021, eBuffType.Buff, 2, (AbnormalType.AddAttackStatWithVantorel, 200, 0, 0)));
        Apply(striker, 990021);
        var damage = striker.MakeDamage(victim, new DamageBlock { DamageRate = 1 });
        Assert.Equal(1000, damage.Total);

        victim.AbnormalPoint.ApplyVantorel(7, "", victim, 1000, 0);
        Assert.Equal(1200, damage.Total);
        // One turn update ends the lock, and the bonus of 200 goes with it at the next read.
        victim.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(1000, damage.Total);
    }

    [Fact]
    public void A_rate_times_an_amount_rounds_halves_to_even()
    {
        // 2.5 goes down to 2 and 499.5 goes up to 500, each to the even neighbour. Rounding halves
        // upward would give 3 for the first.
        Assert.Equal(2, new DamageBlock { DamageRate = 0.5f }.CalculateDamage(5));
        Assert.Equal(500, new DamageBlock { DamageRate = 0.5f }.CalculateDamage(999));
        Assert.Equal(DamageMotionType.StrongType, Damage.Convert("StrongType"));
        Assert.Equal((DamageMotionType)7, Damage.Convert(7));
    }
}
