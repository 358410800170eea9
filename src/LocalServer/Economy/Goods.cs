/*
 * Carries an item id and count between reward tables, granting and replies. The kind is not stored
 * but read from the item table when needed, so both granting and telling depend on that row.
 */
namespace Quillane.LocalServer.Economy;

/// <summary>An amount of one row of the item table.</summary>
sealed record Goods(int ItemId, int Count)
{
    /// <summary>Pairs two table columns, leaving out their empty places.</summary>
    public static List<Goods> Of(IEnumerable<int> itemIds, IEnumerable<int> counts) =>
        [
            .. itemIds
                .Zip(counts, (id, count) => new Goods(id, count))
                .Where(goods => goods is { ItemId: > 0, Count: > 0 }),
        ];

    public eMailDirectionType KindIn(TableStore tables) =>
        (eMailDirectionType)tables.Get<ItemData>(ItemId).ItemDirectionType;

    /// <summary>
    /// Kinds without a case of their own, such as stigma pieces, are told as plain items.
    /// </summary>
    public RewardInfoT ToSegment(TableStore tables) =>
        new()
        {
            RewardId = ItemId,
            RewardCount = Count,
            RewardType = KindIn(tables) switch
            {
                eMailDirectionType.Character => RewardType.Character,
                eMailDirectionType.Equipment => RewardType.Equipment,
                eMailDirectionType.Stigmata => RewardType.Stigma,
                _ => RewardType.Item,
            },
        };
}
