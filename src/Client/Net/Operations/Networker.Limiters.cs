/*
 * Loads, binds and buys limiters, and loads, raises and resets the Vantorel attributes. Each reply
 * resets the user info, and the lists it carries replace the stored ones, so costs and levels are
 * not calculated on the client. Binding is the exception among the replies: it brings no list.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The player's partners and the Vantorel attribute tree.
public sealed partial class Networker
{
    /// <summary>
    /// Fills the list that PurchaseLimiter later replaces.
    /// </summary>
    public void ListupLimiter(ReplyCallback? onResponse) =>
        Call(Api.ListupLimiter)
            .Failure("listup limiter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupLimiterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Limiters, Packets(reply.LimitersLength, reply.Limiters));
                }
            );

    /// <summary>
    /// Takes the ulong id of a limiter, whereas PurchaseLimiter takes an int dataset id; the two
    /// cannot stand in for each other.
    /// </summary>
    public void BindLimiter(ulong limiterId, ReplyCallback? onResponse) =>
        Call(Api.BindLimiter)
            .Body(new BindLimiterRequestT { LimiterId = limiterId })
            .Failure("bindlimiter update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (BindLimiterResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The stored Limiters stay as they are, so the effect of binding reaches the
                    // client through the user info.
                    ResetUserInfo(reply.UserInfo);
                }
            );

    public void PurchaseLimiter(int datasetId, ReplyCallback? onResponse) =>
        Call(Api.PurchaseLimiter)
            .Body(new PurchaseLimiterRequestT { DatasetId = datasetId })
            .Failure("purchase limiter create failure. [{0} / {1}]")
            .Send(
                onResponse,
                (PurchaseLimiterResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    // The new limiter arrives as part of the whole list and is not appended to the
                    // old one.
                    Store(DataKeys.Limiters, Packets(reply.LimitersLength, reply.Limiters));
                }
            );

    /// <summary>
    /// Loads the attribute rows without changing anything; the level-up and reset replies store
    /// their rows under the same key.
    /// </summary>
    public void ListupVantorelAttribute(ReplyCallback? onResponse) =>
        Call(Api.ListupVantorelAttribute)
            .Failure("listup vantorel attribute query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupVantorelAttributeResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(
                        DataKeys.VantorelAttributes,
                        Packets(reply.VantorelAttributesLength, reply.VantorelAttributes)
                    );
                }
            );

    /// <summary>Takes one attribute row for each point spent, so a row raised by two levels is listed twice.</summary>
    public void LevelupVantorelAttribute(int[] attributeIds, ReplyCallback? onResponse) =>
        Call(Api.LevelupVantorelAttribute)
            .Body(new LevelupVantorelAttributeRequestT { AttrIds = [.. attributeIds] })
            .Failure("levelup vantorel attribute update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LevelupVantorelAttributeResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Ids such as 3, 3 and 5 are sent as they stand, repeats included. The new
                    // levels are then read from the reply and not counted up from those ids.
                    Store(
                        DataKeys.VantorelAttributes,
                        Packets(reply.VantorelAttributesLength, reply.VantorelAttributes)
                    );
                }
            );

    /// <summary>
    /// Needs no body, because the reset applies to the tree as a whole and not to chosen rows.
    /// </summary>
    public void ResetVantorelAttribute(ReplyCallback? onResponse) =>
        Call(Api.ResetVantorelAttribute)
            .Failure("reset vantorel attribute update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ResetVantorelAttributeResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    // Stores the rows that the reply gives after the reset; the client does not
                    // clear the tree itself.
                    Store(
                        DataKeys.VantorelAttributes,
                        Packets(reply.VantorelAttributesLength, reply.VantorelAttributes)
                    );
                }
            );
}
