/*
 * Plays the skills of every character row that fights, and of every enemy row, against a fresh
 * wave of enemies, using the shipped tables. PlayEverySkill builds its own controller, seeds both
 * random generators and returns the draws that the controller recorded. The test runs it twice
 * with one seed and compares the two records, so a draw that depends on anything but the seed
 * shows up as a difference.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>Every skill and status effect of the shipped tables, cast through the rules from start to finish.</summary>
public sealed class ShippedSkillTests : RunningBattleTest
{
    static readonly int[] s_Heroines =
    [
        .. DataStorage.All<CharacterData>(row => row.BasicAttack > 0).Select(row => row.ID),
    ];

    static RandomInfo[] PlayEverySkill(uint seed)
    {
        var controller = NewController();
        controller.FastRandom.Reinitialise(seed);
        // Both generators need the seed, as either one left alone would carry its state from the
        // first run into the second.
        Rng.Seed((int)seed);
        var heroines = s_Heroines.Concat(DataStorage.All<CharEnemyData>().Select(row => row.ID)).ToArray();
        foreach (var id in heroines)
        {
            var user = TestHeroine.FromRow(id, Team.Ally);
            var partner = TestHeroine.FromRow(s_Heroines[0], Team.Ally);
            var allies = Side(Team.Ally, user, partner);
            var cabinet = (ZedazarSkillCabinet)user.SkillCabinet!;
            // Passives run once per character, before the active skills, so their effects are in
            // place for the casts that follow.
            foreach (var passive in cabinet.Passives)
                passive.Action(user);
            // OfType also drops empty slots, so a character without an A or B skill is simply
            // played with fewer.
            foreach (
                var skill in new[]
                {
                    cabinet.NormalSkill,
                    cabinet.ATypeActive,
                    cabinet.BTypeActive,
                }.OfType<IActiveSkill>()
            )
            {
                // A fresh wave for each skill, so that every skill finds someone standing.
                var enemies = new[] { 90011, 90021, 90031 }
                    .Select(enemy => TestHeroine.FromRow(enemy, Team.Enemy))
                    .ToArray();
                var foes = Side(Team.Enemy, enemies);
                Field(allies, foes);
                cabinet.CurrentSkill = skill;
                var targets = skill.FindTargets(allies, foes);
                Assert.True(targets is { Length: > 0 }, $"{id}: skill {skill.Id} finds no target");
                // The critical roll comes before Start and the hits, in the order of a cast: roll,
                // start, hit each target, finish.
                user.CalcCriticalCase();
                skill.Start();
                foreach (var target in targets)
                    ((SkillCharacter)target).Hit(user, new DamageBlock { DamageRate = 1 });
                skill.Finish();
                // Support skills need not hurt anyone. Any other skill must leave at least one
                // enemy of the wave below its maximum.
                Assert.True(
                    skill.SkillType == eSkillType.SupportSkill || enemies.Any(enemy => enemy.Hp < enemy.MaxHp),
                    $"{id}: skill {skill.Id} deals nothing"
                );
                // Both sides are updated after each cast, so effects also go through their turn
                // handling. The allies keep their state for the next skill, while the enemies are
                // replaced.
                allies.UpdateAbnormal();
                allies.UpdateVantorel();
                foes.UpdateAbnormal();
                foes.UpdateVantorel();
            }
        }
        return controller.BattleInformation.RandomInfos;
    }

    [Fact]
    public void Every_skill_plays_through_and_the_same_seed_gives_the_same_draws()
    {
        var first = PlayEverySkill(17);
        Assert.NotEmpty(first);
        Assert.Equal(first, PlayEverySkill(17));
        Assert.Empty(TakeErrors());
    }
}
