/*
 * Checks the outcome of heroine skills by handing damage blocks straight to the victim, with no
 * battle or animation around them. The constructor registers the skill rows, WithSkill gives one
 * to a TestHeroine, and Hit makes the victim work out the blow from the attacker's current skill.
 * Start and Finish bracket the hits where a cost, a drain or a series of victims is under test.
 * Chance is followed through Draws, which lists the random draws made, and SeedFor, which fixes a
 * coming one.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class HeroineSkillTests : RunningBattleTest
{
    const int Strike = 990601; // 100 % of attack, 3 turns of rest, a sure buff that renews
    const int Drain = 990602; // half the damage back, a tenth of the maximum as cost
    const int Heal = 990603; // heals 200 and mends 30, sure buff
    const int Boost = 990604;

    public HeroineSkillTests()
    {
        // The row adds 1 to attack and overlaps by addition, so a second application stands beside
        // the first as its own entry.
        AddRows(Row(Boost, eBuffType.Buff, AbnormalOverlapType.Addition, 61, (AbnormalType.ChangeStatAp, 1, 0, 0)));
        // Shares in these rows are per mille: 1000 is the whole attack or a sure chance, 500 half
        // the damage, 100 a tenth of the maximum. With type 4 the value is a plain amount, such as
        // 3 damage, 200 healed or 30 mended.
        AddSkills(
            new SkillData
            {
                ID = Strike,
                TargetSet = 1,
                TargetCount = 2,
                TurnCount = 3,
                AttType = 1,
                AttValue = 1000,
                CosCrushAttType = 4,
                CosCrushAttValue = 10,
                LimiterGaugeValue = 40,
                BuffID = Boost,
                BuffPro = 1000,
                BuffTurn = 2,
            },
            new SkillData
            {
                ID = Drain,
                TargetSet = 1,
                TargetCount = 1,
                AttType = 4,
                AttValue = 3,
                BloodSuckingMag = 500,
                UseConsumeHP = 1,
                UseConsumeHPValue = 100,
            },
            new SkillData
            {
                ID = Heal,
                TargetSet = 13,
                TargetCount = 2,
                TurnCount = 2,
                HealType = 4,
                HealValue = 200,
                CosHealType = 4,
                CosHealValue = 30,
                BuffID = Boost,
                BuffPro = 1000,
                BuffTurn = 1,
            }
        );
    }

    static void Hit(TestHeroine attacker, TestHeroine victim, float rate = 1) =>
        victim.Hit(attacker, new DamageBlock { DamageRate = rate });

    [Fact]
    public void A_hit_wears_the_costume_then_the_hit_points_and_starts_the_rest()
    {
        // An attack of 1000 at 1000 per mille against no defence takes 1000 of the 2000 hit
        // points, and the flat 10 wears the costume from 10 to 0, which breaks it. The costume's
        // number is shown before the damage.
        var attacker = TestHeroine.Make(ap: 1000).WithSkill(Strike, eSkillType.ActiveSkill);
        var victim = TestHeroine.Make(hp: 2000, dp: 0, team: Team.Enemy, durability: 10);
        var skill = (ZedazarActiveSkill)attacker.CurrentSkill!;

        Hit(attacker, victim);

        Assert.Equal((1000, 0), (victim.Hp, victim.Durability));
        Assert.True(victim.BrokenDurability);
        Assert.True(skill.OnHold);
        Assert.Equal(["ravage -10", "damage -1000"], victim.Numbers.Shown.Where(line => !line.StartsWith("text")));
    }

    [Fact]
    public void The_skills_effect_is_applied_once_for_each_new_victim_in_a_row()
    {
        var attacker = TestHeroine.Make().WithSkill(Strike, eSkillType.ActiveSkill);
        var a = TestHeroine.Make(hp: 100_000, team: Team.Enemy);
        var b = TestHeroine.Make(hp: 100_000, team: Team.Enemy);
        var skill = attacker.CurrentSkill!;

        skill.Start();
        // The second hit on a follows another hit on a and adds nothing. The last one comes after
        // b, so a counts as new again: two effects for a, one for b.
        foreach (var victim in new[] { a, a, b, a })
            Hit(attacker, victim);
        skill.Finish();

        Assert.Equal(2, a.AbnormalPoint.Abnormals.Length);
        Assert.Single(b.AbnormalPoint.Abnormals);
    }

    /// <summary>
    /// The lock's chance of 500 per mille is 50 in a draw of 100, so a roll of 10 locks and a roll
    /// of 70 misses.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(70, false)]
    public void A_vantorel_skill_locks_on_every_hit_and_its_extra_rows_draw_each_time_even_when_the_lock_misses(
        int lockRoll,
        bool locked
    )
    {
        const int Locking = 990605;
        const int LockRow = 990606;
        const int Weaken = 990607;
        // In a Vantorel row the type slot holds the id of another buff row, hence the casts, and
        // the number after it is that row's chance per mille.
        AddRows(
            Row(Weaken, eBuffType.DeBuff, 64, (AbnormalType.ChangeStatDp, -10, 0, 0)),
            // A sure extra row, an empty entry that draws nothing, and one that never lands.
            Row(
                LockRow,
                eBuffType.Vantorel,
                65,
                ((AbnormalType)Weaken, 1000, 0, 0),
                (AbnormalType.None, 1000, 0, 0),
                ((AbnormalType)Weaken, 0, 0, 0)
            )
        );
        AddSkills(
            new SkillData
            {
                ID = Locking,
                TargetSet = 1,
                TargetCount = 1,
                AttType = 4,
                AttValue = 1,
                BuffID = LockRow,
                BuffPro = 500,
                BuffTurn = 2,
            }
        );
        var attacker = TestHeroine.Make().WithSkill(Locking, eSkillType.ActiveSkill);
        var victim = TestHeroine.Make(hp: 100_000, dp: 500, team: Team.Enemy);
        // Seeded directly before the hit, so that the lock's draw is the one that gets the chosen
        // roll.
        SeedFor((lockRoll, 100));

        Hit(attacker, victim);

        Assert.Equal(locked, victim.AbnormalPoint.HasVantorelAbnormal);
        // The sure extra row takes 10 off the defence only when the lock has landed; after a miss
        // its draw is still made but has no effect.
        Assert.Equal(locked ? 490 : 500, victim.Dp);
        // One draw of 100 for the lock, then one of 1000 for each of the two filled entries. The
        // entry with chance 0 draws as well, which keeps the sequence the same whatever the
        // chances are.
        Assert.Equal([100, 1000, 1000], Draws.Select(draw => draw.Total));

        // A second hit repeats the whole sequence, even on a victim who is already locked.
        Hit(attacker, victim);

        Assert.Equal([100, 1000, 1000, 100, 1000, 1000], Draws.Select(draw => draw.Total));
    }

    /// <summary>
    /// 5 per mille is half a per cent and is expected to fail; 1000 is a hundred per cent and
    /// cannot miss.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(1000, true)]
    public void The_skills_chance_is_in_per_cent_of_one_draw(int perMille, bool applied)
    {
        var row = new SkillData { ID = 1, BuffPro = perMille };
        Assert.Equal(applied, row.IsAbnormalChance());
        Assert.Equal(100, Draws.Single().Total);
    }

    [Fact]
    public void The_drain_adds_the_rounded_share_of_each_hit_and_the_cost_is_paid_first()
    {
        var attacker = TestHeroine.Make(hp: 1000).WithSkill(Drain, eSkillType.ActiveSkill);
        attacker.Hp = 500;
        var victim = TestHeroine.Make(hp: 1000, dp: 0, team: Team.Enemy);
        var skill = attacker.CurrentSkill!;

        // Start takes the cost, a tenth of the maximum of 1000, which brings 500 down to 400
        // before any hit.
        skill.Start();
        Assert.Equal(400, attacker.Hp);
        Hit(attacker, victim);
        Hit(attacker, victim);
        skill.Finish();

        // Each hit deals 3 and returns 1.5, rounded to 2, so two hits give 4. Rounding the sum of
        // 3 instead would leave the attacker at 403.
        Assert.Equal(994, victim.Hp);
        Assert.Equal(404, attacker.Hp);
    }

    [Fact]
    public void The_users_side_limiter_gains_the_rows_energy_times_the_hits_rate()
    {
        var attacker = TestHeroine.Make().WithSkill(Strike, eSkillType.ActiveSkill);
        var limiter = new SceneObject("Limiter").Add<Limiter>();
        Side(Team.Ally, attacker, limiter);
        var victim = TestHeroine.Make(hp: 100_000, team: Team.Enemy);

        Hit(attacker, victim, rate: 0.5f);
        Hit(attacker, victim, rate: 0.25f);

        // The row's 40 times 0.5 is 20 and times 0.25 is 10.
        Assert.Equal(30, limiter.VantorelEnergy);
    }

    [Fact]
    public void A_dead_target_does_not_start_the_rest()
    {
        var attacker = TestHeroine.Make().WithSkill(Strike, eSkillType.ActiveSkill);
        var victim = TestHeroine.Make(team: Team.Enemy);
        victim.Hp = 0;

        Hit(attacker, victim);

        // The skill stays ready, as a blow on someone already at 0 hit points does not count as
        // its use.
        Assert.False(((ITimeChainSkill)attacker.CurrentSkill!).OnHold);
    }

    [Fact]
    public void A_support_skill_heals_the_lowest_and_mends_their_costumes()
    {
        var user = TestHeroine.Make(hp: 1000).WithSkill(Heal, eSkillType.SupportSkill);
        var low = TestHeroine.Make(hp: 1000, durability: 100);
        var lower = TestHeroine.Make(hp: 1000, durability: 100);
        var full = TestHeroine.Make(hp: 1000);
        (low.Hp, lower.Hp, low.Durability) = (600, 300, 50);
        var side = Side(Team.Ally, user, full, low, lower);
        var skill = user.CurrentSkill!;

        var targets = skill.FindTargets(side, Side(Team.Enemy))!;
        // The two lowest come first by hit points, 300 before 600, although the side lists them
        // the other way round.
        Assert.Equal([lower, low], targets);
        foreach (var target in targets)
            ((TestHeroine)target).Hit(user, new DamageBlock { DamageRate = 1 });

        Assert.Equal((800, 500), (low.Hp, lower.Hp));
        // Mending adds 30 to the worn costume, 50 to 80, and leaves the whole one at its maximum
        // of 100.
        Assert.Equal((80, 100), (low.Durability, lower.Durability));
        Assert.True(low.AbnormalPoint.HasBuffAbnormal);
        Assert.Contains("heal 200", low.Numbers.Shown);
        Assert.True(((ITimeChainSkill)skill).OnHold);
    }

    [Fact]
    public void A_refused_heal_shows_nothing()
    {
        var user = TestHeroine.Make().WithSkill(Heal, eSkillType.SupportSkill);
        var ally = TestHeroine.Make(hp: 1000);
        ally.Hp = 100;
        // The debuff blocks recovery, so the hit points stay at 100 and no heal number may appear.
        AddRows(Row(990611, eBuffType.DeBuff, 62, (AbnormalType.DisableRecovery, 0, 0, 0)));
        Apply(ally, 990611);

        ally.Hit(user, new DamageBlock { DamageRate = 1 });

        Assert.Equal(100, ally.Hp);
        Assert.DoesNotContain(ally.Numbers.Shown, line => line.StartsWith("heal"));
    }

    /// <summary>
    /// Set 13 takes the lowest living first: 100, 200, 800. Set 14 puts the fallen unit first and
    /// set 16 the silenced one, then both go on in the side's order. Set 17 expects the same as 13;
    /// ranked by share of the maximum (5, 40 and 80 per cent) these units come out in that order
    /// too.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 0, 2, 3 })]
    [InlineData(13, new[] { 3, 1, 0 })]
    [InlineData(14, new[] { 2, 0, 1 })]
    [InlineData(16, new[] { 1, 0, 3 })]
    [InlineData(17, new[] { 3, 1, 0 })]
    public void Support_targets_follow_their_rule_and_keep_the_sides_order_on_ties(int targetSet, int[] expected)
    {
        AddSkills(
            new SkillData
            {
                ID = 990620 + targetSet,
                TargetSet = targetSet,
                TargetCount = 3,
            }
        );
        var units = new[]
        {
            TestHeroine.Make(hp: 1000),
            TestHeroine.Make(hp: 500),
            TestHeroine.Make(hp: 900),
            TestHeroine.Make(hp: 2000),
        };
        (units[0].Hp, units[1].Hp, units[2].Hp, units[3].Hp) = (800, 200, 0, 100);
        AddRows(Row(990629, eBuffType.DeBuff, 63, (AbnormalType.Silence, 0, 0, 0)));
        Apply(units[1], 990629);
        units[0].WithSkill(990620 + targetSet, eSkillType.SupportSkill);
        var side = Side(Team.Ally, units);

        var targets = units[0].CurrentSkill!.FindTargets(side, Side(Team.Enemy))!;

        // For set 11 the check is that the user herself leads the list.
        if (targetSet == 11)
            Assert.Equal(units[0], targets[0]);
        else
            Assert.Equal(expected.Select(index => units[index]), targets);
    }
}
