/*
 * Checks which units the target finders choose from an enemy side, and in what order. Rules common
 * to the finders run once for each entry in Finders: provokers come first, then the selected unit,
 * and the fallen are left out. The remaining tests take one finder at a time for its own ranking
 * by hit points, element, line or class. Because a choice may be random, several tests repeat it
 * many times.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

public sealed class TargetFinderTests : RunningBattleTest
{
    const int Provoke = 990801;

    public TargetFinderTests() => AddRows(Row(Provoke, eBuffType.Buff, 81, (AbnormalType.Provocations, 0, 0, 0)));

    /// <summary>
    /// Units keep the order of the arguments, so the index in the array tells which hit points a
    /// unit has.
    /// </summary>
    static TestHeroine[] Enemies(params int[] hps) => [.. hps.Select(hp => TestHeroine.Make(hp: hp, team: Team.Enemy))];

    /// <summary>
    /// Builds the side from the units on each call. Tests that provoke or select a unit first use
    /// the other overload, which keeps the side they prepared.
    /// </summary>
    static IPlayer[] Find(ITargetFinder finder, int count, TestHeroine[] enemies, TestHeroine? attacker = null) =>
        finder.MakeRandomTargets(attacker ?? TestHeroine.Make(), count, Side(Team.Enemy, enemies), false);

    static IPlayer[] Find(ITargetFinder finder, int count, PlayerGroup side) =>
        finder.MakeRandomTargets(TestHeroine.Make(), count, side, false);

    public static TheoryData<ITargetFinder> Finders =>
        [
            new SkillTargetFinder(),
            new AttributeSkillTargetFinder(),
            new AbsolutelySkillTargetFinder(),
            new LowHPSkillTargetFinder(),
            new HighHPSkillTargetFinder(),
            new PVPModeSkillTargetFinder(),
        ];

    [Theory]
    [MemberData(nameof(Finders))]
    public void As_many_targets_as_candidates_are_all_of_them_in_the_sides_order(ITargetFinder finder)
    {
        var enemies = Enemies(300, 100, 200);
        var side = Side(Team.Enemy, enemies);
        Apply(enemies[2], Provoke);
        enemies[1].Selected = true;

        // With three places for three units there is nothing to choose, so the provoker at index 2
        // and the selected unit at index 1 do not move forward.
        Assert.Equal(enemies, Find(finder, 3, side));
    }

    [Theory]
    [MemberData(nameof(Finders))]
    public void A_provoker_is_always_taken_before_the_selected_unit(ITargetFinder finder)
    {
        var enemies = Enemies(300, 100, 200, 400);
        var side = Side(Team.Enemy, enemies);
        Apply(enemies[2], Provoke);
        enemies[1].Selected = true;
        // Confirms that the selection was accepted; without it the provoker would have no rival
        // and the loop would prove little.
        Assert.True(enemies[1].Selected);

        for (var i = 0; i < 20; i++)
            Assert.Equal([enemies[2]], Find(finder, 1, side));
    }

    [Theory]
    [MemberData(nameof(Finders))]
    public void The_selected_unit_is_taken_first_and_the_fallen_never(ITargetFinder finder)
    {
        var enemies = Enemies(300, 100, 200, 400);
        var side = Side(Team.Enemy, enemies);
        enemies[3].Selected = true;
        // Three living units remain for two places, so the finder still has to choose and does not
        // simply return the whole side.
        enemies[0].Hp = 0;

        for (var i = 0; i < 20; i++)
        {
            var targets = Find(finder, 2, side);
            Assert.Equal(enemies[3], targets[0]);
            Assert.DoesNotContain(enemies[0], targets);
        }
    }

    [Fact]
    public void The_low_and_high_finders_order_by_hit_points()
    {
        var enemies = Enemies(50, 10, 30);
        // Of 50, 10 and 30, the low finder gives 10 then 30, and the high finder gives 50 then 30.
        Assert.Equal([enemies[1], enemies[2]], Find(new LowHPSkillTargetFinder(), 2, enemies));
        Assert.Equal([enemies[0], enemies[2]], Find(new HighHPSkillTargetFinder(), 2, enemies));
    }

    [Fact]
    public void The_absolute_finder_puts_a_beaten_element_first()
    {
        // Scissors beats Paper, which stands at index 1, so a finder that merely kept the side's
        // order would return Rock and fail.
        var attacker = TestHeroine.Make(property: ZedazarProperty.Scissors);
        var enemies = new[]
        {
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Rock),
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Paper),
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Scissors),
        };

        for (var i = 0; i < 20; i++)
            Assert.Equal(enemies[1], Find(new AbsolutelySkillTargetFinder(), 1, enemies, attacker)[0]);
    }

    [Fact]
    public void The_attribute_finder_draws_distinct_units_favouring_the_beaten_element()
    {
        var attacker = TestHeroine.Make(property: ZedazarProperty.Scissors);
        var enemies = new[]
        {
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Paper),
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Scissors),
            TestHeroine.Make(team: Team.Enemy, property: ZedazarProperty.Rock),
        };
        var firsts = new Dictionary<IPlayer, int>();

        for (var i = 0; i < 800; i++)
        {
            var targets = Find(new AttributeSkillTargetFinder(), 2, enemies, attacker);
            // The two targets must differ, so a unit already drawn cannot be drawn again in the
            // same call.
            Assert.Equal(2, targets.Distinct().Count());
            firsts[targets[0]] = firsts.GetValueOrDefault(targets[0]) + 1;
        }

        // Weights 5, 2 and 1: the beaten element is drawn most often, the winning one least.
        Assert.True(firsts.GetValueOrDefault(enemies[0]) > firsts.GetValueOrDefault(enemies[2]));
    }

    [Fact]
    public void The_arena_finder_ranks_the_front_line_and_the_classes_it_is_told_to()
    {
        // Rows with these two prefixes are dropped before the three below are added, so no other
        // arena priority can affect the ranking.
        SetRows<DefaultSettingData>([
            .. DataStorage.All<DefaultSettingData>(row =>
                !row.Alias.StartsWith("use_canival", StringComparison.Ordinal)
                && !row.Alias.StartsWith("pvp_target", StringComparison.Ordinal)
            ),
            new DefaultSettingData
            {
                ID = 990811,
                Alias = "use_canival_ai_line",
                Value1 = 1,
            },
            new DefaultSettingData
            {
                ID = 990812,
                Alias = "use_canival_ai_class",
                Value1 = 1,
            },
            new DefaultSettingData
            {
                ID = 990813,
                Alias = "pvp_target_priority_class_striker",
                Value1 = 1,
            },
        ]);
        // Equal hit points leave only line and class to tell the units apart.
        var enemies = Enemies(100, 100, 100, 100);
        enemies[2].Class = ZedazarPosition.Striker;
        var side = Side(Team.Enemy, enemies);
        // Lines are set after Side because they belong to the place each unit stands on. Only the
        // last unit gets the front line.
        foreach (
            var (unit, line) in enemies.Zip(
                new[]
                {
                    eActorPositionLine.SecondLine,
                    eActorPositionLine.SecondLine,
                    eActorPositionLine.SecondLine,
                    eActorPositionLine.FirstLine,
                }
            )
        )
            unit.Place!.PositionLine = line;

        var targets = new PVPModeSkillTargetFinder().MakeRandomTargets(TestHeroine.Make(), 2, side, false);

        // The front-line unit comes before the striker, so line outranks class, and the striker
        // then passes the two other second-line units.
        Assert.Equal([enemies[3], enemies[2]], targets);
    }
}
