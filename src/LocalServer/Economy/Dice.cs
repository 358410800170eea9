using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Economy;

/// <summary>The rolls that several areas make.</summary>
static class Dice
{
    /// <summary>Null when nothing has any weight.</summary>
    public static T? PickWeighted<T>(this Random random, IReadOnlyList<T> choices, Func<T, int> weight)
        where T : class
    {
        var roll = random.Next(choices.Sum(weight));
        return choices.FirstOrDefault(choice => (roll -= weight(choice)) < 0);
    }

    /// <summary>Draws one row of a reward box, and its bonus at the row's chance in per cent.</summary>
    public static (List<Goods> Drops, Goods? Bonus) OpenBox(this Player player, int group)
    {
        var rows = player.Tables.All<ItemDropboxData>(row => row.GroupIndex == group);
        if (player.Random.PickWeighted(rows, row => row.Percentage) is not { } drawn)
            return ([], null);
        var lucky = drawn.BonusItemID > 0 && player.Random.Next(100) < drawn.BonusRate;
        return (
            player.Rolled(Goods.Of(drawn.ItemID, drawn.RewardCount)),
            lucky ? player.Rolled(new Goods(drawn.BonusItemID, drawn.BonusRewardCount)) : null
        );
    }
}
