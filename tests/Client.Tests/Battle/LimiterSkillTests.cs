/*
 * Exercises the partner's skills without a figure or a screen: how a cabinet chooses a skill, whom
 * the skill targets, when it locks an opponent and what it costs. MakeLimiter gives a bare unit
 * with grade 1 chosen, and Cabinet fills a cabinet with one skill per grade before initialising it
 * with that unit. Tests then call the skill's FindTargets, Action, Start and Finish directly. The
 * last test reaches the same kind of lock through an ordinary heroine's hit.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class LimiterSkillTests : RunningBattleTest
{
    static Limiter MakeLimiter(int team = Team.Ally)
    {
        var limiter = new SceneObject("Limiter").Add<Limiter>();
        limiter.TeamId = team;
        limiter.Attribute.UseVantorelGrade = 1;
        return limiter;
    }

    static LimiterSkillCabinet Cabinet(Limiter limiter, int grades)
    {
        var cabinet = new LimiterSkillCabinet();
        // Each skill's id equals its grade, so the tests can tell from the id which grade was
        // chosen.
        for (var grade = 1; grade <= grades; grade++)
            cabinet.AddVantorelSkill(grade, new LimiterSkill(grade));
        cabinet.Init(limiter);
        return cabinet;
    }

    [Fact]
    public void The_cabinet_keeps_one_skill_for_each_grade_and_casts_the_chosen_one()
    {
        var cabinet = Cabinet(MakeLimiter(), 3);
        Assert.Equal(1, cabinet.CurrentSkill!.Id);
        Assert.Equal([1, 2, 3], cabinet.Skills.Select(skill => skill!.Id));

        cabinet.CurrentVantorelId = 3;
        Assert.Equal(3, cabinet.CurrentSkill!.Id);
        // No skill was added for grade 4, so the cabinet gives null rather than falling back to
        // another grade.
        cabinet.CurrentVantorelId = 4;

        Assert.Null(cabinet.CurrentSkill);
    }

    [Fact]
    public void It_locks_random_opponents_and_supports_every_living_heroine_of_its_side()
    {
        var limiter = MakeLimiter();
        var allies = new[] { TestHeroine.Make(), TestHeroine.Make(), TestHeroine.Make() };
        var enemies = new[]
        {
            TestHeroine.Make(team: Team.Enemy),
            TestHeroine.Make(team: Team.Enemy),
            TestHeroine.Make(team: Team.Enemy),
        };
        var skill = Cabinet(limiter, 1).CurrentSkill!;

        var targets = skill.FindTargets(Side(Team.Ally, [.. allies, limiter]), Side(Team.Enemy, enemies))!;

        // Two opponents come first, picked at random, so only their side is checked. The three
        // allies follow in side order, and the limiter is left out although it belongs to the
        // side: 2 + 3 = 5.
        Assert.Equal(5, targets.Length);
        Assert.All(targets[..2], target => Assert.Contains(target, enemies));
        Assert.Equal(allies, targets[2..]);
    }

    [Fact]
    public void An_opponent_is_locked_and_never_freed_an_ally_never_locked()
    {
        var limiter = MakeLimiter();
        var ally = TestHeroine.Make();
        var enemy = TestHeroine.Make(team: Team.Enemy);
        // The enemy already carries a lock with id 99, which must outlast the skill's own attempt.
        enemy.AbnormalPoint.ApplyVantorel(99, "", enemy, 1000, 5);
        var skill = Cabinet(limiter, 1).CurrentSkill!;
        var draws = Draws.Length;

        skill.Action(enemy);
        skill.Action(ally);

        Assert.NotNull(enemy.AbnormalPoint.FindAnormalMachine(99));
        Assert.False(ally.AbnormalPoint.HasVantorelAbnormal);
        // The lock is rolled out of 100 and lands below 70: a 69 locks, a 70 does not. The draw is
        // random, so the expected result is worked out from the value recorded.
        Assert.Equal(new RandomInfo(Draws[draws].Value, 100), Draws[draws]);
        Assert.Equal(Draws[draws].Value < 70, enemy.AbnormalPoint.FindAnormalMachine(1) is not null);
    }

    [Fact]
    public void A_use_spends_a_step_for_each_level_reached()
    {
        var limiter = MakeLimiter();
        // 2500 holds two full steps, so 2000 is spent and 500 remains. The cost follows the energy
        // and not the chosen grade, which is 1 here.
        limiter.VantorelEnergy = 2500;
        var skill = Cabinet(limiter, 1).CurrentSkill!;

        skill.Start();
        skill.Finish();

        Assert.Equal(500, limiter.VantorelEnergy);
    }

    [Fact]
    public void Only_a_limiter_gets_a_limiter_cabinet()
    {
        var heroine = TestHeroine.Make();
        heroine.SetId(10011);

        Assert.Null(new LimiterSkillCabinetBuilder().BuildCabinet(heroine));
        Assert.Equal(["not found Limiter ID[10011]"], TakeErrors());
        var empty = new LimiterSkillCabinetBuilder().BuildCabinet(MakeLimiter())!;
        Assert.Empty(empty.Skills);
        Assert.Null(empty.CurrentSkill);
    }

    [Fact]
    public void A_heroine_skill_of_a_vantorel_row_locks_the_victim_and_rolls_for_each_extra_row()
    {
        // The second row has the id of the first in the place of an effect type, which is how a
        // vantorel row names an extra row. That row's -100 takes the victim's defence from 500 to
        // 400.
        AddRows(
            Row(991001, eBuffType.DeBuff, 101, (AbnormalType.ChangeStatDp, -100, 0, 0)),
            Row(991002, eBuffType.Vantorel, 102, ((AbnormalType)991001, 1000, 0, 0))
        );
        AddSkills(
            new SkillData
            {
                ID = 991003,
                TargetSet = 1,
                TargetCount = 1,
                AttType = 4,
                AttValue = 1,
                BuffID = 991002,
                BuffPro = 1000,
                BuffTurn = 2,
            }
        );
        var attacker = TestHeroine.Make().WithSkill(991003);
        var victim = TestHeroine.Make(dp: 500, team: Team.Enemy);

        victim.Hit(attacker, new DamageBlock { DamageRate = 1 });

        Assert.True(victim.IsAbnormal);
        Assert.Equal(400, victim.Dp);
        Assert.Equal([100, 1000], Draws.Select(draw => draw.Total));
    }
}
