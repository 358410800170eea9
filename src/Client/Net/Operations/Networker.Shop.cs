/*
 * Buys products, refreshes which products are available, and checks or registers a player's age
 * against a monthly purchase limit. A purchase first stores its result and updates the inventory,
 * mail count and user info only when the outcome counts as bought. The age check and the age
 * registration both end in StoreAgeLimit and so write the same four keys, which makes the latest
 * reply the valid one.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The catalogue, and the monthly purchase limit of young players.
public sealed partial class Networker
{
    /// <summary>Buys a product with in-game currency.</summary>
    public void BuyProductIapQuery(int storeItemId, ReplyCallback<BuyProductPacket>? onResponse) =>
        BuyProductIapQuery(storeItemId, 1, "", IapPlatformType.OneStore, new IapReceiptPacket(), onResponse);

    /// <summary>Replaces the whole inventory: compare uids with the lists from before to find what was bought.</summary>
    public void BuyProductIapQuery(
        int storeItemId,
        int storeItemCount,
        string transactionId,
        IapPlatformType platformType,
        IapReceiptPacket receiptPacket,
        ReplyCallback<BuyProductPacket>? onResponse
    ) =>
        Call(Api.BuyProductIapQuery)
            .Body(b =>
            {
                // The string and the receipt are written first, because FlatBuffers can't write
                // them while the request's table is open; CreateBuyProductIapRequest opens and
                // closes that table itself and takes only their offsets.
                var transaction = b.CreateString(transactionId);
                var receipt = receiptPacket.Write(b);
                // The platform travels as one signed byte, so values of IapPlatformType have to
                // stay within -128 to 127.
                return BuyProductIapRequest.CreateBuyProductIapRequest(
                    b,
                    storeItemId,
                    storeItemCount,
                    (sbyte)platformType,
                    receipt,
                    transaction
                );
            })
            .Failure("BuyIapTransactionQuery failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: default,
                (BuyProductIapResponse reply) =>
                {
                    var result = reply.PurchaseResult.Required();
                    // Stored before the outcome is checked, so that the reason for a refused
                    // purchase can still be read from IapResult.
                    Store(DataKeys.IapResult, result);
                    // NotIap counts as a success because a purchase with in-game currency has no
                    // store transaction. With any other code outside the three, the inventory and
                    // the rest of the cache stay as they were, and the callback gets the default
                    // packet. That is also the fallback value, so the packet alone doesn't tell
                    // the two cases apart.
                    if (
                        (IapState)result.OutcomeCode
                        is not (IapState.NotIap or IapState.Success or IapState.SuccessByCS)
                    )
                        return default;

                    ReplaceInventory(reply);
                    Store(DataKeys.ProductAvailables, Packets(reply.ProductAvailablesLength, reply.ProductAvailables));
                    Store(DataKeys.MailCount, reply.MailCount);
                    ResetUserInfo(reply.UserInfo);
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    return new BuyProductPacket(reply.ProductType, reply.ProductValue, reply.CompleteMissionID);
                }
            );

    /// <summary>
    /// Refreshes the same key that a successful purchase overwrites, without buying anything.
    /// </summary>
    public void ProductAvailableInfoQuery(ReplyCallback? onResponse) =>
        Call(Api.ProductAvailableInfoQuery)
            .Failure("ProductAvailableInfoQuery failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ProductAvailableInfoResponse reply) =>
                    Store(DataKeys.ProductAvailables, Packets(reply.ProductAvailablesLength, reply.ProductAvailables))
            );

    /// <summary>
    /// Besides the four values of StoreAgeLimit, this stores whether an age must be registered and
    /// the limit guide. AgeRegister writes neither, so both keep their values until the next check.
    /// </summary>
    public void AgePurchaseLimitCheck(string devieceId, int productId, ReplyCallback? onResponse) =>
        Call(Api.AgePurchaseLimitCheck)
            .Body(new AgePurchaseLimitCheckRequestT { DeviceToken = devieceId, ProductId = productId })
            .Failure("AgePurchaseLimitCheckQuery failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AgePurchaseLimitCheckResponse reply) =>
                {
                    StoreAgeLimit(
                        reply.CheckOk,
                        reply.CurrentUserAge,
                        reply.MonthlyPurchaseLimit,
                        reply.MonthlyPurchasePrice
                    );
                    Store(DataKeys.NeedRegist, reply.NeedRegister);
                    Store(DataKeys.LimitGuide, reply.LimitGuide);
                }
            );

    /// <summary>
    /// Year, month and day are sent as they come, with no range check here. The reply carries a new
    /// verdict for the product, so AgeCheckOk is up to date without another AgePurchaseLimitCheck.
    /// </summary>
    public void AgeRegister(string devieceId, int productId, int year, int month, int day, ReplyCallback? onResponse) =>
        Call(Api.AgeRegister)
            .Body(
                new AgeRegisterRequestT
                {
                    DeviceToken = devieceId,
                    ProductId = productId,
                    Year = year,
                    Month = month,
                    Day = day,
                }
            )
            .Failure("AgeRegister failure. [{0} / {1}]")
            .Send(
                onResponse,
                (AgeRegisterResponse reply) =>
                    StoreAgeLimit(
                        reply.CheckOk,
                        reply.CurrentUserAge,
                        reply.MonthlyPurchaseLimit,
                        reply.MonthlyPurchasePrice
                    )
            );

    /// <summary>
    /// Takes single values and not a reply, since the check and the registration have different
    /// reply types.
    /// </summary>
    void StoreAgeLimit(bool mayBuy, sbyte age, int monthlyLimit, int spentThisMonth)
    {
        Store(DataKeys.AgeCheckOk, mayBuy);
        Store(DataKeys.UserAge, age);
        Store(DataKeys.MonthlyLimit, monthlyLimit);
        // MonthlyPrice holds the amount already spent, to be compared with MonthlyLimit; it is not
        // the price of a product.
        Store(DataKeys.MonthlyPrice, spentThisMonth);
    }
}
