/*
 * Runs the requests of the arena's shop ("carnival") and the raid's shop: list the goods, buy,
 * renew them and add a slot. Renewals and new slots hand the whole new product list to the
 * callback, while the balances they leave go into the store. A purchase also adds its goods to the
 * inventory and hands over five ints, the last two from FirstItem. StoreWallet keeps the common
 * balances for both shops; each mode's own coin takes a separate way.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The arena's and the raid's own shops.
public sealed partial class Networker
{
    /// <summary>Hands over the products and the seconds until they change by themselves.</summary>
    public void CarnivalStoreProductListupQuery(ReplyCallback<List<CarnivalStoreProduct>, int>? onResponse) =>
        Call(Api.CarnivalStoreProductListupQuery)
            .Failure("carnival listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: ([], 0),
                (CarnivalStoreProductListupResponse reply) =>
                    (
                        [.. Each(reply.CarnivalStoreProductsLength, reply.CarnivalStoreProducts)],
                        reply.CarnivalStoreRemainRefreshSecond
                    )
            );

    /// <summary>Hands over [product id, purchases of it left, arena points left, item id, item count].</summary>
    public void CarnivalStoreProductPurchaseQuery(
        int productID,
        int productCount,
        ReplyCallback<List<int>>? onResponse
    ) =>
        Call(Api.CarnivalStoreProductPurchaseQuery)
            .Body(
                new CarnivalStoreProductPurchaseRequestT
                {
                    CarnivalProductID = productID,
                    CarnivalProductCount = productCount,
                }
            )
            .Failure("carnival purchase query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CarnivalStoreProductPurchaseResponse reply) =>
                {
                    // Taken before anything is stored, because both the wallet and the arena
                    // points handed over depend on it. The raid's purchase has its coins in the
                    // reply itself and can do without the user info.
                    var user = reply.UserInfo.Required();
                    StoreGuide(reply.CompleteGuideID);
                    AddToInventory(reply, inFront: false);
                    // Leaves the arena points out: they reach the caller as the third entry of the
                    // list below.
                    StoreWallet(user);
                    // Product 12 with 3 purchases left, 450 points and 2 of item 7 gives [12, 3,
                    // 450, 7, 2]. Without an item the last two are 0, so the list still has five
                    // entries; the fallback has none.
                    return
                    [
                        reply.ProductID,
                        reply.ProductRemains,
                        (int)user.Pvpcoin,
                        .. FirstItem(Each(reply.ItemsLength, reply.Items)),
                    ];
                }
            );

    /// <summary>New goods: paid for with gems when <paramref name="isRuby"/>, else only the free renewal.</summary>
    public void CarnivalStoreProductRefreshQuery(bool isRuby, ReplyCallback<List<CarnivalStoreProduct>>? onResponse) =>
        Call(Api.CarnivalStoreProductRefreshQuery)
            .Body(new CarnivalStoreProductRefreshRequestT { RubyRefresh = isRuby })
            .Failure("carnival refresh query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CarnivalStoreProductRefreshResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Stored whether the renewal was free or paid for, as the handler does not
                    // look at isRuby. The cast matches the type of the reply's number to the one
                    // used for gems.
                    Store(DataKeys.UserHardCoin, (ulong)reply.RemainCash);
                    // The complete list of goods, meant to replace the one the caller shows, not
                    // to be appended to it.
                    return [.. Each(reply.CarnivalStoreProductsLength, reply.CarnivalStoreProducts)];
                }
            );

    /// <summary>
    /// Needs no body, since the request takes no choice from the caller. The reply brings the gold
    /// that is left and the full product list, including the slots that were there before.
    /// </summary>
    public void CarnivalStoreSlotAddQuery(ReplyCallback<List<CarnivalStoreProduct>>? onResponse) =>
        Call(Api.CarnivalStoreSlotAddQuery)
            .Failure("carnival slotadd query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CarnivalStoreSlotAddResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Gold, not gems, is the balance that this request changes, so the gem entry
                    // is left as it is.
                    Store(DataKeys.UserSoftCoin, (uint)reply.RemainGoldCoins);
                    return [.. Each(reply.CarnivalStoreProductsLength, reply.CarnivalStoreProducts)];
                }
            );

    /// <summary>
    /// Unlike the arena's listing, this one hands over the products alone; the time left, the raid
    /// coins and the price of a renewal are read from the store.
    /// </summary>
    public void RaidStoreProductListupQuery(ReplyCallback<List<RaidStoreProduct>>? onResponse) =>
        Call(Api.RaidStoreProductListupQuery)
            .Failure("Raid Raidstore/listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidStoreListupResponse reply) =>
                {
                    // Built once as an array because it is gone through twice, for the log and for
                    // the list handed over.
                    var products = Each(reply.RaidStoreProductsLength, reply.RaidStoreProducts);
                    foreach (var product in products)
                        Debug.LogFormat("ID:{0} Sale:{1}", product.ProductID, product.ProductRemains);
                    Store(DataKeys.RaidStoreRestTime, reply.RaidStoreRemainRefreshSecond);
                    // A balance above 2,147,483,647 throws an OverflowException here instead of
                    // turning into a wrong, possibly negative, number. The lines after it would
                    // then not run, though the rest time above is already stored.
                    Store(DataKeys.RaidStorePoint, checked((int)reply.RaidCoinRemain));
                    // Kept for the shop's screen, and written again after a renewal, whose reply
                    // brings the price of the next one.
                    Store(DataKeys.RaidStoreRefreshCost, checked((int)reply.RubyRefreshCost));
                    return [.. products];
                }
            );

    /// <summary>
    /// Hands over [product id, purchases of it left, raid coins left, item id, item count], and keeps the gold, gems
    /// and energy that the goods may have added, as the arena's purchase does, for the resource bar, and the arena
    /// tickets, which admit to the arena's matches.
    /// </summary>
    public void RaidStoreProductPurchaseQuery(int productID, int productCount, ReplyCallback<List<int>>? onResponse) =>
        Call(Api.RaidStoreProductPurchaseQuery)
            .Body(new RaidStorePurchaseRequestT { RaidProductID = productID, RaidProductCount = productCount })
            .Failure("Raid Raidstore/purchase query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidStorePurchaseResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The goods go in behind what the inventory holds, where a mission's rewards
                    // go in front.
                    AddToInventory(reply, inFront: false);
                    // The user info may be absent from the reply. The gold, gems, energy and
                    // tickets then keep their stored values, and the result below is still
                    // complete, since it takes nothing from the user info.
                    if (reply.UserInfo is { } user)
                        StoreWallet(user);
                    // Same five places as the arena's purchase, with raid coins in the third.
                    // Buying product 5 with 1 purchase left and 80 coins left, and getting no
                    // item, gives [5, 1, 80, 0, 0].
                    return
                    [
                        reply.ProductID,
                        reply.ProductRemains,
                        (int)reply.RaidCoinRemain,
                        .. FirstItem(Each(reply.ItemsLength, reply.Items)),
                    ];
                }
            );

    /// <summary>New goods: paid for with gems when <paramref name="isRuby"/>, else only the free renewal.</summary>
    public void RaidStoreProductRefreshQuery(bool isRuby, ReplyCallback<List<RaidStoreProduct>>? onResponse) =>
        Call(Api.RaidStoreProductRefreshQuery)
            .Body(new RaidStoreRefreshRequestT { RubyRefresh = isRuby })
            .Failure("Raid Raidstore/refresh query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidStoreRefreshResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The price can differ after each renewal, so it is taken from the reply and
                    // not kept from the listing.
                    Store(DataKeys.RaidStoreRefreshCost, checked((int)reply.RubyRefreshCost));
                    // The gems left, written for a free renewal too, as isRuby is not looked at
                    // here.
                    Store(DataKeys.UserHardCoin, reply.RubyRemain);
                    return [.. Each(reply.RaidStoreProductsLength, reply.RaidStoreProducts)];
                }
            );

    /// <summary>
    /// The raid's counterpart of the arena's slot request: no body, gold left into the store, the
    /// full product list to the callback.
    /// </summary>
    public void RaidStoreSlotAddQuery(ReplyCallback<List<RaidStoreProduct>>? onResponse) =>
        Call(Api.RaidStoreSlotAddQuery)
            .Failure("Raid Raidstore/slotadd query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidStoreSlotAddResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    Store(DataKeys.UserSoftCoin, (uint)reply.RemainGoldCoins);
                    return [.. Each(reply.RaidStoreProductsLength, reply.RaidStoreProducts)];
                }
            );

    /// <summary>
    /// What a purchase in these shops may have added: gold, gems and energy, for the resource bar, and the arena tickets,
    /// which admit to the arena's matches.
    /// </summary>
    void StoreWallet(UserInfo user)
    {
        // The four values replace the stored ones as they come; no price is subtracted and no gain
        // added, so the order of these lines does not matter.
        Store(DataKeys.UserSoftCoin, user.Softcoin);
        Store(DataKeys.UserHardCoin, user.Hardcoin);
        Store(DataKeys.UserEnergy, user.Energy);
        Store(DataKeys.UserTicket, user.Ticket);
    }

    /// <summary>
    /// Gives exactly two numbers, which the purchases spread into the end of their lists. Items (7,
    /// 2) and (9, 1) give [7, 2], with the second item left out; an empty array gives [0, 0], which
    /// keeps the length fixed.
    /// </summary>
    static int[] FirstItem(PurchaseItem[] items) =>
        items is [var item, ..] ? [item.PurchaseItemID, item.PurchaseItemCount] : [0, 0];
}
