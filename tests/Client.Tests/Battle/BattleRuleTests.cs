/*
 * Checks battle rules as plain calls with fixed inputs and expected results, with no scene and no
 * state shared between tests. The generator is tested for repeatability, for its arithmetic and
 * for the order in which its state moves on, because a battle can be replayed only if a seed gives
 * the same draws. The other tests cover formation places, enemy ids, the action record and the
 * damage formula.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>The rules of the battle that need no scene: the generator, formations, the record and the combat cursor.</summary>
public sealed class BattleRuleTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_a_zero_seed_still_draws()
    {
        var (one, two) = (new FastRandom(1234), new FastRandom(1234));
        int[] first = [.. Enumerable.Range(0, 50).Select(_ => one.Next(1000))];
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => two.Next(1000)));
        Assert.All(first, draw => Assert.InRange(draw, 0, 999));

        var zero = new FastRandom(0);
        // An xorshift whose words are all zero yields nothing but zeros. A zero seed clears just
        // x, so the other three words must still bring out a draw other than 0.
        Assert.Contains(Enumerable.Range(0, 20).Select(_ => zero.Next(1000)), draw => draw != 0);
        Assert.Equal(0, zero.Next(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => zero.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => zero.Next(5, 4));
        // The width of this range is 4294967295, more than an int holds, so the generator must not
        // compute it in an int.
        Assert.InRange(zero.Next(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void The_generator_follows_the_published_xorshift()
    {
        // x = 7, y = 842502087, z = 3579807591, w = 273326509; one step, then the top 31 bits scaled.
        uint x = 7,
            w = 273326509;
        // For seed 7, t is 14343. The low bits it changes hardly move w, and 273326509 /
        // 2147483648 is about 0.127, which gives a draw of 127.
        uint t = x ^ (x << 11);
        uint next = w ^ (w >> 19) ^ (t ^ (t >> 8));
        int expected = (int)((0x7FFFFFFF & next) * (1.0 / 2147483648.0) * 1000);
        Assert.Equal(expected, new FastRandom(7).Next(1000));
    }

    // Worked out by hand from the four words: the later draws show that the words move on in their order.
    [Theory]
    [InlineData(7u, new[] { 127, 238, 435, 896, 422, 526, 885, 146 })]
    [InlineData(2026u, new[] { 128, 239, 437, 898, 597, 526, 87, 148 })]
    [InlineData(3000000000u, new[] { 252, 364, 61, 522, 410, 902, 905, 271 })]
    public void A_seed_gives_its_own_run_of_draws(uint seed, int[] draws)
    {
        var random = new FastRandom(seed);
        // The expected array also serves as the counter: one draw is made for each entry.
        Assert.Equal(draws, draws.Select(_ => random.Next(1000)));
    }

    /// <summary>
    /// Place 2 is the middle. One unit stands there, a second goes to 3, a third to 1 and a fourth
    /// to 0. Counts outside 1 to 5 get all five places.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4 })]
    public void A_formation_spreads_units_over_the_middle_places(int count, int[] places) =>
        Assert.Equal(places, FieldFormations.FindFormationByCount(count));

    /// <summary>
    /// The non-zero ids decide how many places are used, but ids are read from index 0. In the
    /// second row two are set, giving places 2 and 3, which receive ids[0] = 0 and ids[1] = 7; the
    /// 9 is not placed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 9, 11, 0, 0 }, new[] { 0, 7, 9, 11, 0 })]
    [InlineData(new[] { 0, 7, 0, 9, 0 }, new[] { 0, 0, 0, 7, 0 })]
    [InlineData(new[] { 5, 0, 0, 0, 0 }, new[] { 0, 0, 5, 0, 0 })]
    public void Enemy_ids_are_taken_from_the_front_by_how_many_are_set(int[] ids, int[] byPlace)
    {
        var layout = new FieldEnemiesLayout { EnemyIds = ids };
        Assert.Equal(byPlace, Enumerable.Range(0, 5).Select(layout.FindEnemyId));
    }

    [Fact]
    public void The_record_numbers_the_users_actions_and_keeps_every_draw()
    {
        var record = new BattleInformation();
        foreach (int skill in new[] { 101, 205, 101 })
            record.AddTurnCountInfo(skill);
        record.AddRandomInfo(7, 1000);

        // The second value is the running number of the action over the whole battle, not a count
        // per skill, so the repeated 101 gets 3.
        Assert.Equal([new(101, 1), new(205, 2), new(101, 3)], record.TurnCountInfos);
        Assert.Equal(3, record.TotalTurnCount);
        Assert.Equal([new RandomInfo(7, 1000)], record.RandomInfos);
    }

    /// <summary>
    /// The rows fit attack squared over attack plus defence: 300 * 300 / 400 = 225. The square of
    /// 70000 exceeds an int, and 0 with 0 would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(70000, 0, 70000)]
    [InlineData(0, 0, 0)]
    [InlineData(-50, 10, 0)]
    [InlineData(30, -20, 30)]
    [InlineData(300, 100, 225)]
    public void The_damage_formula_takes_negatives_as_zero_and_never_divides_by_zero(
        int attack,
        int defence,
        int amount
    ) => Assert.Equal(amount, Quillane.Tables.Formulas.DamageFormula.Quotient(attack, defence));
}
