/*
 * Checks the codes that carry out battle effects, from their making by kind number to what they do
 * to a unit. Some tests build a code with the factory and drive it by hand through TakeShock and
 * Recover, reading the unit in between. Others add effect rows, apply them to a unit and run
 * UpdateTurnBaseMachine, where one call is one turn pass. Rows have to be added before they are
 * applied, and rolls seeded before the call that draws them. Rates are per mille throughout, so 50
 * of 2000 hit points is 100.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class AbnormalCodeTests : RunningBattleTest
{
    /// <summary>
    /// Makes a code and starts it straight on the carrier, without a row or a turn machine, so the
    /// calling test has to end it with Recover itself. Without an applier the carrier counts as its
    /// own. The kind must be one the factory knows, since a null code would throw at TakeShock.
    /// </summary>
    static AbnormalCode Start(
        AbnormalType kind,
        int value,
        ICharacter carrier,
        ICharacter? applier = null,
        int add = 0,
        int add2 = 0
    )
    {
        var code = AbnormalCreator.Create(kind, value, add, add2)!;
        code.TakeShock(applier ?? carrier, carrier, true);
        return code;
    }

    /// <summary>
    /// These numbers are gaps between or beyond the known kinds. C# lets any int be cast to an
    /// enum, so the factory has to answer null for them rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(69)]
    [InlineData(75)]
    [InlineData(80)]
    [InlineData(81)]
    [InlineData(84)]
    [InlineData(88)]
    [InlineData(159)]
    [InlineData(200)]
    public void Kinds_without_a_code_make_none(int kind) =>
        Assert.Null(AbnormalCreator.Create((AbnormalType)kind, 5, 6, 7));

    /// <summary>
    /// Several numbers share one class, as 5, 79 and 157 do, while neighbours such as 71, 72 and 73
    /// differ. Renumbering the enum therefore breaks this table even where the names stay the same.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(AbnormalChangeHp))]
    [InlineData(5, typeof(AbnormalBoom))]
    [InlineData(79, typeof(AbnormalBoom))]
    [InlineData(157, typeof(AbnormalBoom))]
    [InlineData(18, typeof(AbnormalChangeStat))]
    [InlineData(21, typeof(AbnormalCoolTime))]
    [InlineData(40, typeof(AbnormalChangeStatPercentage))]
    [InlineData(61, typeof(AbnormalStun))]
    [InlineData(62, typeof(AbnormalCongeal))]
    [InlineData(66, typeof(AbnormalSleep))]
    [InlineData(71, typeof(AbnormalSilence))]
    [InlineData(72, typeof(AbnormalProvocations))]
    [InlineData(82, typeof(AbnormalProvocations))]
    [InlineData(73, typeof(AddtiveAbnormal))]
    [InlineData(74, typeof(AbnormalInfection))]
    [InlineData(76, typeof(AbnormalImpossible))]
    [InlineData(85, typeof(AbnormalImpossible))]
    [InlineData(78, typeof(AbnormalVampire))]
    [InlineData(83, typeof(AbnormalCounterAttack))]
    [InlineData(87, typeof(AbnormalShield))]
    [InlineData(89, typeof(AbnormalInvincibility))]
    [InlineData(104, typeof(AbnormalChangeAPbyStat))]
    [InlineData(111, typeof(AbnormalAddAttackStat))]
    [InlineData(142, typeof(AbnormalAddtiveBuff))]
    [InlineData(153, typeof(AbnormalChangeCostume))]
    public void Each_kind_makes_its_code(int kind, Type codeClass)
    {
        var code = AbnormalCreator.Create((AbnormalType)kind, 5, 6, 7)!;
        Assert.IsType(codeClass, code);
        // A new code already counts as working before TakeShock has been called on it.
        Assert.Equal(((AbnormalType)kind, 5, true), (code.Type, code.Value, code.StillWork));
    }

    /// <summary>
    /// The three numbers after the kind change their meaning with the kind. For the two inclusion
    /// kinds the first number is what to look for, a group (5) or a kind (61, the stun), and Value
    /// becomes 1000 instead. Immunity and the added attack keep the first number as Value and take
    /// the second as resist rate (400) or as the group aimed at (9).
    /// </summary>
    [Fact]
    public void The_factory_fills_the_fields_of_the_carrying_kinds()
    {
        var inclusion = (AbnormalInclusion)AbnormalCreator.Create(AbnormalType.InclusionAbnormal, 5, 300, 2)!;
        var typeInclusion = (AbnormalTypeInclusion)
            AbnormalCreator.Create(AbnormalType.InclusionAbnormalType, 61, 300, 2)!;
        var immunity = (AbnormalImmunity)AbnormalCreator.Create(AbnormalType.ImmunityAbnormal, 7, 400, 0)!;
        var attack = (AbnormalAddAttackStat)AbnormalCreator.Create(AbnormalType.AddAttackStatWithAbnormal, 250, 9, 0)!;

        Assert.Equal(
            (1000, 5, 300, 2),
            (inclusion.Value, inclusion.OverlappedId, inclusion.AbnomalBuffID, inclusion.AbnomalTurnCount)
        );
        Assert.Equal((1000, AbnormalType.StopMovingStun), (typeInclusion.Value, typeInclusion.InclusionType));
        Assert.Equal((7, 400), (immunity.Value, immunity.ResistRate));
        Assert.Equal((250, 9), (attack.Value, attack.TargetOverlappedValue));
    }

    /// <summary>
    /// Columns are kind, value, the stat to read, the stat while running and the stat after the
    /// end. Flat kinds add the value, with critical stats in thousandths: 0.125 plus 250 gives
    /// 0.375. Percentage kinds add a per mille share, cut to whole numbers: 125 of 100 costume
    /// defence is 12.5, giving 112. The by-stat kinds divide by the value: 500 defence by 3 adds
    /// 166, and 1000 hit points by 4 adds 250. The float figures are exact binary fractions, so
    /// plain equality holds.
    /// </summary>
    public static TheoryData<AbnormalType, int, Func<TestHeroine, object>, object, object> StatCases =>
        new()
        {
            { AbnormalType.ChangeStatAp, 50, unit => unit.Ap, 1050, 1000 },
            { AbnormalType.ChangeStatDp, -100, unit => unit.Dp, 400, 500 },
            { AbnormalType.ChangeStatCriticalProbability, 250, unit => unit.CriticalProbability, 0.375f, 0.125f },
            { AbnormalType.ChangeStatCriticalRate, 500, unit => unit.CriticalRate, 2.0f, 1.5f },
            { AbnormalType.ChangeStatCostumeAp, 30, unit => unit.CostumeAp, 230, 200 },
            { AbnormalType.ChangeStatCostumeDp, 30, unit => unit.CostumeDp, 130, 100 },
            { AbnormalType.ChangeStatCostumeDurability, -20, unit => unit.Durability, 40, 60 },
            { AbnormalType.ChangeStatDebuffResist, 150, unit => unit.DeBuffResist, 250, 100 },
            { AbnormalType.ChangeStatVantorelResist, 10, unit => unit.VantorelResist, 30, 20 },
            { AbnormalType.ChangeStatPercentageAp, 125, unit => unit.Ap, 1125, 1000 },
            { AbnormalType.ChangeStatPercentageDp, -500, unit => unit.Dp, 250, 500 },
            {
                AbnormalType.ChangeStatPercentageCriticalProbability,
                500,
                unit => unit.CriticalProbability,
                0.1875f,
                0.125f
            },
            { AbnormalType.ChangeStatPercentageCriticalRate, 500, unit => unit.CriticalRate, 2.25f, 1.5f },
            { AbnormalType.ChangeStatPercentageCostumeAp, 500, unit => unit.CostumeAp, 300, 200 },
            { AbnormalType.ChangeStatPercentageCostumeDp, 125, unit => unit.CostumeDp, 112, 100 },
            { AbnormalType.ChangeStatPercentageCostumeDurability, -500, unit => unit.Durability, 10, 60 },
            { AbnormalType.ChangeStatPercentageDebuffResist, 500, unit => unit.DeBuffResist, 150, 100 },
            { AbnormalType.ChangeStatPercentageVantorelResist, 500, unit => unit.VantorelResist, 30, 20 },
            { AbnormalType.ChangeStatAPbyDP, 3, unit => unit.Ap, 1166, 1000 },
            { AbnormalType.ChangeStatAPbyHP, 4, unit => unit.Ap, 1250, 1000 },
            { AbnormalType.ChangeStatCostumeAPbyDP, 5, unit => unit.CostumeAp, 300, 200 },
            { AbnormalType.ChangeStatCostumeAPbyHP, 10, unit => unit.CostumeAp, 300, 200 },
        };

    [Theory]
    [MemberData(nameof(StatCases))]
    public void Stat_codes_hold_their_change_while_they_run(
        AbnormalType kind,
        int value,
        Func<TestHeroine, object> stat,
        object running,
        object ended
    )
    {
        var carrier = TestHeroine.Make(
            criticalChance: 0.125f,
            costumeAp: 200,
            costumeDp: 100,
            durability: 100,
            debuffResist: 100,
            vantorelResist: 20
        );
        // Being below the maximum tells the two possible bases apart. A change of -500 takes half
        // of the maximum 100 and leaves 10, whereas half of the current 60 would leave 30.
        carrier.Durability = 60;

        var code = Start(kind, value, carrier);
        Assert.Equal(running, stat(carrier));
        code.Recover(carrier, carrier, false);

        Assert.Equal(ended, stat(carrier));
        Assert.False(code.StillWork);
    }

    /// <summary>
    /// With a flat change, a rising maximum lifts the hit points by the same amount and a falling
    /// one only caps them. So -100 turns 950 into 900 and its end gives 1000, while +100 turns 950
    /// into 1050 and its end caps that at 1000. A percentage change moves the hit points at the
    /// start, 600 to 500 or 700, and leaves them there when it ends.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.ChangeStatHp, -100, 950, 900, 900, 1000, 1000)]
    [InlineData(AbnormalType.ChangeStatHp, 100, 950, 1100, 1050, 1000, 1000)]
    [InlineData(AbnormalType.ChangeStatPercentageHp, -100, 600, 900, 500, 1000, 500)]
    [InlineData(AbnormalType.ChangeStatPercentageHp, 100, 600, 1100, 700, 1000, 700)]
    public void Maximum_hit_point_codes_move_the_hit_points_their_own_way(
        AbnormalType kind,
        int value,
        int hp,
        int runningMax,
        int runningHp,
        int endedMax,
        int endedHp
    )
    {
        var carrier = TestHeroine.Make(hp: 1000);
        // Set after Make, because the hp given there also becomes the maximum from which the
        // change is worked out.
        carrier.Hp = hp;

        var code = Start(kind, value, carrier);
        Assert.Equal((runningMax, runningHp), (carrier.MaxHp, carrier.Hp));
        code.Recover(carrier, carrier, false);

        Assert.Equal((endedMax, endedHp), (carrier.MaxHp, carrier.Hp));
    }

    /// <summary>
    /// A third of 100 defence adds 33 attack. Defence then rises to 900, so working the share out
    /// again at the end would take off 300 and leave 33. The code has to remember the 33 it added
    /// to come back to 300.
    /// </summary>
    [Fact]
    public void The_attack_from_defence_is_taken_off_as_it_was_added()
    {
        var carrier = TestHeroine.Make(ap: 300, dp: 100);
        var code = Start(AbnormalType.ChangeStatAPbyDP, 3, carrier);
        carrier.Dp = 900;

        code.Recover(carrier, carrier, false);

        Assert.Equal(300, carrier.Ap);
    }

    /// <summary>
    /// These kinds need costume, cooldown or shield stats that a plain unit lacks. The code then
    /// logs its own class name with the kind and value and goes no further; it must not throw,
    /// since the test calls it unguarded.
    /// </summary>
    [Theory]
    [InlineData(
        AbnormalType.ChangeStatCostumeAp,
        50,
        "AbnormalChangeStat master is not zedazar. [ChangeStatCostumeAp/50]"
    )]
    [InlineData(
        AbnormalType.ChangeStatPercentageCostumeDp,
        200,
        "AbnormalChangeStatPercentage master is not zedazar. [ChangeStatPercentageCostumeDp/200]"
    )]
    [InlineData(
        AbnormalType.ChangeStatCostumeAPbyHP,
        4,
        "AbnormalChangeAPbyStat master is not zedazar. [ChangeStatCostumeAPbyHP/4]"
    )]
    [InlineData(
        AbnormalType.ChangeStatSkillCoolTime,
        2,
        "AbnormalCoolTime master is not zedazar. [ChangeStatSkillCoolTime/2]"
    )]
    [InlineData(AbnormalType.Shield, 300, "AbnormalShield master is not zedazar. [Shield/300]")]
    public void A_heroine_only_code_changes_nothing_on_another_unit(AbnormalType kind, int value, string warning)
    {
        // A bare SkillCharacter rather than a TestHeroine, with its stats set by hand so that a
        // stray change would show.
        var unit = new SceneObject("Plain").Add<SkillCharacter>();
        unit.MaxHp = 100;
        unit.Hp = 100;
        unit.Ap = 40;
        Start(kind, value, unit);
        Assert.Contains(Logged, line => line.Contains(warning));
        Assert.Equal((100, 100, 40), (unit.MaxHp, unit.Hp, unit.Ap));
    }

    /// <summary>
    /// Infection raises the running debuff by its per mille value: 500 of -40 adds -20, so the
    /// attack goes from 260 to 240. The stored value has to become -60 as well, not just the stat,
    /// because later lookups read it. The two rows use different groups, as an effect of a group
    /// already running would be refused.
    /// </summary>
    [Fact]
    public void Infection_strengthens_a_running_debuff()
    {
        var carrier = TestHeroine.Make(ap: 300);
        AddRows(
            Row(990201, eBuffType.DeBuff, 1, (AbnormalType.ChangeStatAp, -40, 0, 0)),
            Row(990202, eBuffType.DeBuff, 2, (AbnormalType.Infection, 500, 0, 0))
        );
        Apply(carrier, 990201);
        Assert.Equal(260, carrier.Ap);

        Apply(carrier, 990202);

        Assert.Equal(240, carrier.Ap);
        Assert.Equal(-60, carrier.AbnormalPoint.FindAbnormalValue(AbnormalType.ChangeStatAp, true));
    }

    /// <summary>
    /// Amounts are per mille of a base named by the kind, except for the fixed value. With 2000 hit
    /// points, -50 of the maximum is 100 and -100 of the current ones is 200; -250 of the applier's
    /// 1000 attack is 250. The number shown over the unit carries the minus sign.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.ChangeHpTargetMaxHp, -50, 1900, "damage -100")]
    [InlineData(AbnormalType.ChangeHpTargetCurrentHp, -100, 1800, "damage -200")]
    [InlineData(AbnormalType.ChangeHpFixValue, -30, 1970, "damage -30")]
    [InlineData(AbnormalType.ChangeHpMasterAp, -250, 1750, "damage -250")]
    public void Per_turn_damage_is_fixed_at_the_start_and_dealt_on_each_pass(
        AbnormalType kind,
        int value,
        int hpAfterPass,
        string shown
    )
    {
        var applier = TestHeroine.Make(ap: 1000);
        var carrier = TestHeroine.Make(hp: 2000, team: Team.Enemy);
        AddRows(Row(990211, eBuffType.DeBuff, 1, (kind, value, 0, 0)));
        Apply(carrier, 990211, turns: 2, master: applier);
        // Sets the hit points to full after the effect has landed, so that the expected figures
        // measure the turn pass alone.
        carrier.Hp = 2000;

        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(hpAfterPass, carrier.Hp);
        Assert.Contains(shown, carrier.Numbers.Shown);
    }

    /// <summary>
    /// An ally with no living enemy left takes no more damage from its effects, so it keeps 2000
    /// instead of falling to 1900. The rule depends on both sides being on the field, which is why
    /// Field is called before the pass.
    /// </summary>
    [Theory]
    [InlineData(true, 1900)]
    [InlineData(false, 2000)]
    public void An_allys_per_turn_damage_stops_once_the_wave_is_won(bool enemyAlive, int hp)
    {
        var carrier = TestHeroine.Make(hp: 2000);
        var enemy = TestHeroine.Make(team: Team.Enemy);
        if (!enemyAlive)
            enemy.Hp = 0;
        Field(Side(Team.Ally, carrier), Side(Team.Enemy, enemy));
        AddRows(Row(990213, eBuffType.DeBuff, 1, (AbnormalType.ChangeHpFixValue, -100, 0, 0)));
        Apply(carrier, 990213, turns: 2);

        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(hp, carrier.Hp);
    }

    /// <summary>
    /// Each pass restores 50 per mille of the maximum 2000, so two passes bring 1000 to 1200. The
    /// base is the maximum and not the current hit points, or the first heal would be 50. Applying
    /// the effect heals nothing by itself.
    /// </summary>
    [Fact]
    public void Per_turn_healing_restores_on_each_pass()
    {
        var carrier = TestHeroine.Make(hp: 2000, team: Team.Enemy);
        carrier.Hp = 1000;
        AddRows(Row(990212, eBuffType.Buff, 1, (AbnormalType.ChangeHpTargetMaxHp, 50, 0, 0)));
        Apply(carrier, 990212, turns: 2);

        carrier.AbnormalPoint.UpdateTurnBaseMachine();
        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(1200, carrier.Hp);
        Assert.Equal(["heal 100", "heal 100"], carrier.Numbers.Shown.Where(line => line.StartsWith("heal")));
    }

    /// <summary>
    /// The same four bases as for hit points, now worked on the durability of 100. A change of -100
    /// per mille takes 10, and -20 of the applier's 1000 attack takes 20. A positive value mends
    /// but stops at the maximum, so 500 leaves 100 and not 150.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.ChangeCostumeTargetMaxHp, -100, 90)]
    [InlineData(AbnormalType.ChangeCostumeTargetCurrentHp, 500, 100)]
    [InlineData(AbnormalType.ChangeCostumeFixValue, -25, 75)]
    [InlineData(AbnormalType.ChangeCostumeMasterAp, -20, 80)]
    public void Per_turn_costume_codes_wear_or_mend_the_costume(AbnormalType kind, int value, int durability)
    {
        var applier = TestHeroine.Make(ap: 1000);
        var carrier = TestHeroine.Make(team: Team.Enemy, durability: 100);
        AddRows(Row(990221, eBuffType.DeBuff, 1, (kind, value, 0, 0)));
        Apply(carrier, 990221, turns: 2, master: applier);

        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(durability, carrier.Durability);
    }

    /// <summary>
    /// With two turns the first pass must do nothing and the second one acts. A heal at full hit
    /// points is capped, so the row with +100 stays at 1000. The cleansed case ends the bomb
    /// between the passes, and an effect ended that way does not go off.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.Bomb, -300, false, 700)]
    [InlineData(AbnormalType.Bomb, -300, true, 1000)]
    [InlineData(AbnormalType.LastTurnChangeHpTargetMaxHp, 100, false, 1000)]
    [InlineData(AbnormalType.LastTurnChangeHpFixValue, -50, false, 950)]
    [InlineData(AbnormalType.LastTurnChangeHpMasterAp, -200, false, 800)]
    [InlineData(AbnormalType.LastTurnChangeHpTargetCurrentHp, -500, false, 500)]
    public void A_last_turn_code_acts_only_when_its_effect_runs_out(AbnormalType kind, int value, bool cleansed, int hp)
    {
        var carrier = TestHeroine.Make(hp: 1000, team: Team.Enemy);
        AddRows(
            Row(990231, eBuffType.DeBuff, 1, (kind, value, 0, 0)),
            Row(990232, eBuffType.Buff, 2, (AbnormalType.ClearAbnormal, 0, 0, 0))
        );
        Apply(carrier, 990231, turns: 2);
        carrier.AbnormalPoint.UpdateTurnBaseMachine();
        Assert.Equal(1000, carrier.Hp);

        // The cleansing row has to land while the debuff still runs, so it comes after the first
        // pass and before the one that would set off the code.
        if (cleansed)
            Apply(carrier, 990232);
        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(hp, carrier.Hp);
    }

    /// <summary>
    /// With 0 turns the effect runs out on the first pass, so a single call is enough. From 100
    /// durability, -500 per mille takes 50, the fixed -30 takes 30 and -10 of 1000 attack takes 10.
    /// A broken costume stays at 0.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.LastTurnChangeCostumeTargetMaxHp, -100, false, 90)]
    [InlineData(AbnormalType.LastTurnChangeCostumeTargetCurrentHp, -500, false, 50)]
    [InlineData(AbnormalType.LastTurnChangeCostumeFixValue, -30, false, 70)]
    [InlineData(AbnormalType.LastTurnChangeCostumeMasterAp, -10, false, 90)]
    [InlineData(AbnormalType.LastTurnChangeCostumeFixValue, -30, true, 0)]
    public void A_last_turn_costume_code_spares_a_broken_costume(
        AbnormalType kind,
        int value,
        bool broken,
        int durability
    )
    {
        var applier = TestHeroine.Make(ap: 1000);
        var carrier = TestHeroine.Make(team: Team.Enemy, durability: 100);
        if (broken)
        {
            // Durability and the Broken flag are separate fields, so the test sets both to
            // describe a costume already torn.
            carrier.Durability = 0;
            carrier.Broken = true;
        }
        AddRows(Row(990241, eBuffType.DeBuff, 1, (kind, value, 0, 0)));
        Apply(carrier, 990241, turns: 0, master: applier);

        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.Equal(durability, carrier.Durability);
    }

    /// <summary>
    /// The animator flag and IsAbnormal have to rise together when the effect lands and fall
    /// together when it ends. A flag left on would keep the figure in its stunned motion after the
    /// unit can act again.
    /// </summary>
    [Theory]
    [InlineData(AbnormalType.StopMovingStun, "Groggy")]
    [InlineData(AbnormalType.StopMovingCongeal, "Congeal")]
    public void Stun_and_congeal_stop_the_unit_and_play_their_motion(AbnormalType kind, string parameter)
    {
        var carrier = TestHeroine.Make(team: Team.Enemy);
        AddRows(Row(990251, eBuffType.DeBuff, 1, (kind, 0, 0, 0)));

        Apply(carrier, 990251, turns: 1);
        Assert.True(carrier.IsAbnormal);
        Assert.True(carrier.Animator!.GetBool(parameter));
        carrier.AbnormalPoint.UpdateTurnBaseMachine();
        carrier.AbnormalPoint.UpdateTurnBaseMachine();

        Assert.False(carrier.Animator.GetBool(parameter));
        Assert.False(carrier.IsAbnormal);
    }

    /// <summary>
    /// An Addition row makes a second machine instead of renewing the first, so the unit carries
    /// two sleeps. WakeUp ends the earlier one, which stays in the list with StillWork false, and
    /// the unit is still held by the other.
    /// </summary>
    [Fact]
    public void A_skill_hit_wakes_only_the_first_sleep()
    {
        var carrier = TestHeroine.Make(team: Team.Enemy);
        AddRows(
            Row(990261, eBuffType.DeBuff, AbnormalOverlapType.Addition, 1, (AbnormalType.StopMovingSleep, 0, 0, 0))
        );
        Apply(carrier, 990261, turns: 3);
        Apply(carrier, 990261, turns: 3);

        carrier.AbnormalPoint.WakeUp();

        Assert.Equal([false, true], carrier.AbnormalPoint.Abnormals.Select(machine => machine.StillWork));
        Assert.True(carrier.IsAbnormal);
    }

    [Fact]
    public void A_counter_attack_code_clears_the_flag_when_it_ends()
    {
        var carrier = TestHeroine.Make();
        var code = Start(AbnormalType.CounterAttack, 300, carrier);
        // Set by hand after the start, so the later check proves that ending the code clears the
        // flag, whatever starting it did.
        carrier.CounterAttack = true;

        code.Recover(carrier, carrier, false);

        Assert.False(carrier.CounterAttack);
    }

    /// <summary>
    /// The buff is given when the roll is not above the chance, so chance 0 still succeeds on a
    /// roll of 0. Rolls start at 0, so only a negative chance can never succeed. The roll is made
    /// even then, which keeps the sequence of random numbers the same whatever the chance is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(999, 999, true)]
    [InlineData(-1, 0, false)]
    public void An_additive_buff_rolls_its_chance_every_time(int chance, int roll, bool applied)
    {
        var carrier = TestHeroine.Make();
        AddRows(Row(990271, eBuffType.Buff, 1, (AbnormalType.ChangeStatAp, 10, 0, 0)));
        var code = (AbnormalAddtiveBuff)AbnormalCreator.Create(AbnormalType.killEnemy, chance, 990271, 2)!;
        SeedFor((roll, 1000));

        code.MakeAddtiveBuff(carrier, carrier);

        Assert.Equal(applied, carrier.AbnormalPoint.ExistAbnormal(990271));
        // The code's own roll has to come first. Other draws may follow, because applying the buff
        // makes one too.
        Assert.Equal(new RandomInfo(roll, 1000), Draws[0]);
    }

    /// <summary>
    /// The first inclusion finds nothing of group 7 and adds nothing. Once Silence of group 7 runs,
    /// the row looking for the group and the row looking for the kind each give effect 990282,
    /// worth 5 attack, so 100 becomes 110. The rows 990282 and 990283 are of the Addition type
    /// because both land more than once here.
    /// </summary>
    [Fact]
    public void Inclusion_applies_its_effect_only_over_an_effect_of_its_group_or_kind()
    {
        var carrier = TestHeroine.Make(ap: 100);
        AddRows(
            Row(990281, eBuffType.DeBuff, 7, (AbnormalType.Silence, 0, 0, 0)),
            Row(990282, eBuffType.Buff, AbnormalOverlapType.Addition, 1, (AbnormalType.ChangeStatAp, 5, 0, 0)),
            Row(
                990283,
                eBuffType.Buff,
                AbnormalOverlapType.Addition,
                2,
                (AbnormalType.InclusionAbnormal, 7, 990282, 2)
            ),
            Row(990284, eBuffType.Buff, 3, (AbnormalType.InclusionAbnormalType, (int)AbnormalType.Silence, 990282, 2))
        );
        Apply(carrier, 990283);
        Assert.Equal(100, carrier.Ap);

        Apply(carrier, 990281);
        Apply(carrier, 990283);
        Apply(carrier, 990284);

        Assert.Equal(110, carrier.Ap);
    }

    /// <summary>
    /// One row carries ten kinds, and all of them have to be found on the unit afterwards. Apply
    /// was given no applier, so the carrier is its own provoker. None of these kinds stops the unit
    /// from moving, hence IsAbnormal stays false even with ten effects running.
    /// </summary>
    [Fact]
    public void Markers_answer_the_questions_of_the_battle()
    {
        var carrier = TestHeroine.Make(team: Team.Enemy);
        var kinds = new[]
        {
            AbnormalType.Silence,
            AbnormalType.Provocations,
            AbnormalType.PersonalProvocations,
            AbnormalType.DisableRecovery,
            AbnormalType.ImpossibleStat,
            AbnormalType.ImpossibleHp,
            AbnormalType.Vampire,
            AbnormalType.Invincibility,
            AbnormalType.ImmunityAbnormal,
            AbnormalType.AddAttackStatWithVantorel,
        };
        AddRows(Row(990291, eBuffType.Buff, 1, [.. kinds.Select(kind => (kind, 100, 0, 0))]));

        Apply(carrier, 990291, turns: 1);

        Assert.All(kinds, kind => Assert.True(carrier.AbnormalPoint.HasAbnormalOfType(kind, true)));
        Assert.Equal(carrier, carrier.AbnormalPoint.FindProvoker(AbnormalType.PersonalProvocations));
        Assert.False(carrier.IsAbnormal);
    }
}
