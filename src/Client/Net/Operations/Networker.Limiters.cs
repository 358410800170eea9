using protocols;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The player's partners and the Vantorel attribute tree.
public sealed partial class Networker
{
    public void ListupLimiter(ReplyCallback? onResponse) =>
        Get("api/limiter/listup")
            .Failure("listup limiter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupLimiterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Limiters, Packets(reply.LimitersLength, reply.Limiters));
                }
            );

    public void BindLimiter(ulong limiterId, ReplyCallback? onResponse) =>
        Put("api/limiter/bind")
            .Body(new BindLimiterRequestT { LimiterId = limiterId })
            .Failure("bindlimiter update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (BindLimiterResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    public void PurchaseLimiter(int datasetId, ReplyCallback? onResponse) =>
        Post("api/limiter/purchase")
            .Body(new PurchaseLimiterRequestT { DatasetId = datasetId })
            .Failure("purchase limiter create failure. [{0} / {1}]")
            .Send(
                onResponse,
                (PurchaseLimiterResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Limiters, Packets(reply.LimitersLength, reply.Limiters));
                }
            );

    public void ListupVantorelAttribute(ReplyCallback? onResponse) =>
        Get("api/vantorelattribute/listup")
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
        Put("api/vantorelattribute/levelup")
            .Body(new LevelupVantorelAttributeRequestT { AttrIds = [.. attributeIds] })
            .Failure("levelup vantorel attribute update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LevelupVantorelAttributeResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(
                        DataKeys.VantorelAttributes,
                        Packets(reply.VantorelAttributesLength, reply.VantorelAttributes)
                    );
                }
            );

    public void ResetVantorelAttribute(ReplyCallback? onResponse) =>
        Put("api/vantorelattribute/reset")
            .Failure("reset vantorel attribute update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ResetVantorelAttributeResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    Store(
                        DataKeys.VantorelAttributes,
                        Packets(reply.VantorelAttributesLength, reply.VantorelAttributes)
                    );
                }
            );
}
