/*
 * Checks how three rarities are turned into an exchange tier. Each rarity contributes the
 * Stigma_Score of the row with that Rare, and the sum is held against the rows' Achieve_Score.
 * Tiers is shared and only read; the second test builds its own rows, whose lowest threshold is
 * out of reach.
 */
using Quillane.Tables.Formulas;
using QuillaneGames.DataSet;

namespace Quillane.Tables.Tests;

public class ExchangeTierTests
{
    /// <summary>Three tiers: rarity 1 scores 10 toward 0, rarity 2 scores 20 toward 50, rarity 3 scores 40 toward 100.</summary>
    static readonly ExchangeBaseData[] Tiers =
    [
        new()
        {
            ID = 1,
            Rare = 1,
            Stigma_Score = 10,
            Achieve_Score = 0,
            Cost = 5,
        },
        new()
        {
            ID = 2,
            Rare = 2,
            Stigma_Score = 20,
            Achieve_Score = 50,
            Cost = 20,
        },
        new()
        {
            ID = 3,
            Rare = 3,
            Stigma_Score = 40,
            Achieve_Score = 100,
            Cost = 60,
        },
        new()
        {
            ID = 0,
            Rare = 4,
            Stigma_Score = 99,
            Achieve_Score = 1,
            Cost = 999,
        },
    ];

    /// <summary>
    /// The sum for 2, 2, 1 is 20 + 20 + 10 = 50, so a threshold is met by equality. Were the row of
    /// id 0 counted, 4, 4, 4 would score 297 and reach tier 3 instead of falling to tier 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 1 }, 2)] // 50: exactly the middle tier
    [InlineData(new[] { 3, 1, 1 }, 2)] // 60 lies between 50 and 100
    [InlineData(new[] { 3, 3, 2 }, 3)]
    [InlineData(new[] { 1, 1, 1 }, 1)]
    [InlineData(new[] { 4, 4, 4 }, 1)] // a rarity without a tier adds nothing, and the row of id 0 is no tier
    public void The_highest_tier_that_the_rarities_reach_is_matched(int[] rarities, int tier) =>
        Assert.Equal(tier, ExchangeTiers.Match(Tiers, rarities)!.ID);

    [Fact]
    public void Below_every_tier_the_lowest_is_used_and_without_tiers_none()
    {
        ExchangeBaseData[] high =
        [
            new()
            {
                ID = 7,
                Rare = 1,
                Stigma_Score = 1,
                Achieve_Score = 10,
                Cost = 3,
            },
            new()
            {
                ID = 8,
                Rare = 2,
                Stigma_Score = 1,
                Achieve_Score = 20,
                Cost = 9,
            },
        ];
        // Three times 1 is 3, short of both 10 and 20, yet the row with the smaller threshold is
        // returned rather than null.
        Assert.Equal(7, ExchangeTiers.Match(high, [1, 1, 1])!.ID);
        Assert.Null(ExchangeTiers.Match([], [1, 1, 1]));
    }
}
