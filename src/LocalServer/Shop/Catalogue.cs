using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Shop;

/// <summary>The store table's rules: what a product costs, whether it may be bought now, and its free draws.</summary>
static class Catalogue
{
    /// <summary>A free draw's timer that has less than this left counts as run out, as the client's display does.</summary>
    public static readonly TimeSpan FreeGrace = TimeSpan.FromSeconds(1);

    public static ShopRecord Shop(this Player player) => player.Account.Shop;

    /// <summary>Products with a limit, a wait or a term are listed; the others can always be bought.</summary>
    public static bool IsListed(StoreData row) => row.Available > 0 || row.Repurchase > 0 || row.ValidDay > 0;

    public static List<ProductAvailableT> Availability(this Player player) =>
        [.. player.Tables.All<StoreData>(IsListed).Select(player.AvailabilityOf)];

    public static ProductAvailableT AvailabilityOf(this Player player, StoreData row)
    {
        var bought = player.BoughtOf(row);
        var (state, value) = player.StateOf(row, bought);
        return new()
        {
            Productid = row.ID,
            Available = (sbyte)state,
            AvailableValue = value,
            PurchasedCount = bought?.Count ?? 0,
        };
    }

    /// <summary>
    /// A wait between purchases counts in seconds, a pass's term in days; a product bought as often as it may be is
    /// gone, and a package bought once says so while it waits for nothing.
    /// </summary>
    static (eProductAvailableType State, int Value) StateOf(this Player player, StoreData row, Purchases? bought)
    {
        if (bought is null)
            return (eProductAvailableType.Possibility, 0);
        var since = player.Now - bought.LastAt;
        if (row.Repurchase > 0 && since < TimeSpan.FromSeconds(row.Repurchase))
            return (eProductAvailableType.Waiting, SecondsUp(TimeSpan.FromSeconds(row.Repurchase) - since));
        if (
            row is { ProductType: (int)eStoreProductType.Pass, ValidDay: > 0 }
            && since < TimeSpan.FromDays(row.ValidDay)
        )
            return (
                eProductAvailableType.Waiting,
                (int)Math.Ceiling((TimeSpan.FromDays(row.ValidDay) - since).TotalDays)
            );
        if (row.Available > 0 && bought.Count >= row.Available)
            return row.SellsOnce() ? (eProductAvailableType.Waiting, 0) : (eProductAvailableType.Impossibility, 0);
        return (eProductAvailableType.Possibility, 0);
    }

    /// <summary>
    /// What the player has bought of a product. The rows of one product group are one good sold under several ids,
    /// such as each edition's welcome pack, so they count together and wait from the last of them; each purchase is
    /// kept under the row that sold it, as it always was.
    /// </summary>
    static Purchases? BoughtOf(this Player player, StoreData row)
    {
        var products = player.Shop().Products;
        if (row.ProductGroup == 0)
            return products.GetValueOrDefault(row.ID);
        var bought = player
            .Tables.All<StoreData>(other => other.ProductGroup == row.ProductGroup)
            .Select(other => products.GetValueOrDefault(other.ID))
            .OfType<Purchases>()
            .ToArray();
        return bought is []
            ? null
            : new() { Count = bought.Sum(each => each.Count), LastAt = bought.Max(each => each.LastAt) };
    }

    public static void RecordPurchase(this Player player, StoreData row)
    {
        var products = player.Shop().Products;
        var bought = products.GetValueOrDefault(row.ID) ?? (products[row.ID] = new());
        (bought.Count, bought.LastAt) = (bought.Count + 1, player.Now);
    }

    /// <summary>
    /// Why the product may not be bought now, or null when it may: a product bought as often as it may be is sold out
    /// for good, one that counts down is not yet to be had.
    /// </summary>
    public static string? WhyNotNow(this Player player, StoreData row)
    {
        if (!IsListed(row))
            return null;
        return player.StateOf(row, player.BoughtOf(row)) switch
        {
            (eProductAvailableType.Possibility, _) => null,
            (eProductAvailableType.Waiting, > 0) => ErrorKey.UnavailableNow,
            _ => ErrorKey.SoldOut,
        };
    }

    /// <summary>Whether the product's free draw is due, within the grace the client's display allows.</summary>
    public static bool IsFreeNow(this Player player, StoreData row) =>
        row.FreeTime > 0 && player.Shop().FreeAt.GetValueOrDefault(row.ID) - player.Now < FreeGrace;

    public static void UseFreeDraw(this Player player, StoreData row) =>
        player.Shop().FreeAt[row.ID] = player.Now + TimeSpan.FromSeconds(row.FreeTime);

    /// <summary>Whole seconds until the free draw, never negative.</summary>
    public static int SecondsToFree(this Player player, StoreData row) =>
        Math.Max(0, SecondsUp(player.Shop().FreeAt.GetValueOrDefault(row.ID) - player.Now));

    /// <summary>The currency that a price in this kind is paid with; null for a kind this server does not sell for.</summary>
    public static Currency? CurrencyOf(eShopItemType kind) =>
        kind switch
        {
            eShopItemType.Gem => Currency.Gems,
            eShopItemType.Gold => Currency.Gold,
            eShopItemType.Hamburger => Currency.Energy,
            eShopItemType.FriendPoint => Currency.FriendPoints,
            eShopItemType.RankPoint => Currency.ArenaPoints,
            eShopItemType.EventPoint => Currency.EventCoins,
            _ => null,
        };

    static int SecondsUp(TimeSpan span) => (int)Math.Ceiling(span.TotalSeconds);
}
