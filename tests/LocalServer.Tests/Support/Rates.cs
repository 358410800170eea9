namespace Quillane.LocalServer.Tests;

/// <summary>
/// What goods are worth in gems, at the best rates of the offers that can be bought again: the one measure of the
/// tests that no round trip through the shops, the stages, the raid, the point shops and the dispatch gains gems.
/// </summary>
static class Rates
{
    /// <summary>The store row "Energy Reactor": the most energy that the shop sells for gems in one purchase.</summary>
    public const int EnergyReactor = 23003;

    /// <summary>The store rows that sell again, at once, after a wait or after a pass's days, listed or not.</summary>
    static StoreData[] Repeatable => ServerTest.Rows.All<StoreData>(row => row.Available == 0);

    /// <summary>How much of a kind a store row gives: its own item and the contents of its package.</summary>
    public static int Gives(StoreData row, eMailDirectionType kind) =>
        new[] { (Id: row.ItemID, Count: row.Quantity) }
            .Concat(
                ServerTest
                    .Rows.All<PackageProductData>(contents => row.GiveItems > 0 && contents.ItemNo == row.GiveItems)
                    .SelectMany(contents =>
                        contents.ItemID.Zip(contents.Quantity, (id, count) => (Id: id, Count: count))
                    )
            )
            .Where(goods => KindOf(goods.Id) == kind)
            .Sum(goods => goods.Count);

    public static eMailDirectionType KindOf(int item) =>
        (eMailDirectionType)ServerTest.Rows.Get<ItemData>(item).ItemDirectionType;

    /// <summary>Whether the item is gold; false for an item that has no row.</summary>
    public static bool IsGold(int item) =>
        ServerTest.Rows.Find<ItemData>(item)?.ItemDirectionType == (int)eMailDirectionType.SoftCoin;

    /// <summary>The most gems that one gold buys, counting the offer's price less the gold that it gives back.</summary>
    public static decimal GemsAGold =>
        Repeatable
            .Where(row =>
                (eShopItemType)row.CostType == eShopItemType.Gold && Gives(row, eMailDirectionType.HardCoin) > 0
            )
            .Max(row =>
                Gives(row, eMailDirectionType.HardCoin) / (decimal)(row.Price - Gives(row, eMailDirectionType.SoftCoin))
            );

    /// <summary>
    /// The fewest gems that one of a kind, energy or sweep tickets, costs: the offer's price less the gems that it
    /// gives back.
    /// </summary>
    public static decimal GemsFor(eMailDirectionType kind) =>
        Repeatable
            .Where(row => (eShopItemType)row.CostType == eShopItemType.Gem && Gives(row, kind) > 0)
            .Min(row => (decimal)(row.Price - Gives(row, eMailDirectionType.HardCoin)) / Gives(row, kind));

    /// <summary>The most gems that one point buys among the gem offers of a point shop.</summary>
    public static decimal GemsAPoint<TProduct>()
        where TProduct : PointShopColumns, new() =>
        ServerTest
            .Rows.All<TProduct>(row => KindOf(row.BuyItemID) == eMailDirectionType.HardCoin)
            .Max(row => (decimal)row.BuyItemCount / row.CostItemCount);

    /// <summary>What goods are worth in gems: their gems, and their gold at <see cref="GemsAGold"/>.</summary>
    public static decimal GemsOf(IEnumerable<(int Id, int Count)> goods) =>
        goods
            .Where(item => ServerTest.Rows.Find<ItemData>(item.Id) is not null)
            .Sum(item =>
                KindOf(item.Id) switch
                {
                    eMailDirectionType.HardCoin => item.Count,
                    eMailDirectionType.SoftCoin => item.Count * GemsAGold,
                    _ => 0m,
                }
            );
}
