/*
 * Loads, locks, mounts, sells, enhances, exchanges, composes and disassembles stigmas, and keeps
 * the cached stigmas and materials in step with the replies. Replies about one stigma go through
 * Refresh, which updates the cached object in place; replies that carry the full list replace it;
 * composing adds to it. Enhancing is the exception: its result goes under separate keys and the
 * cached list stays unchanged. Many replies also bring new user info or a completed guide, which
 * are stored along the way.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The player's stigmas and their materials.
public sealed partial class Networker
{
    /// <summary>
    /// Replaces both lists, so packets taken from the cache before this call no longer belong to
    /// it.
    /// </summary>
    public void ListupStigma(ReplyCallback? onResponse) =>
        Call(Api.ListupStigma)
            .Failure("listup stigma query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaListupResponse reply) =>
                {
                    Store(DataKeys.Stigmas, Packets(reply.StigmasLength, reply.Stigmas));
                    Store(DataKeys.StigmaMaterials, Packets(reply.StigmaMaterialsLength, reply.StigmaMaterials));
                }
            );

    /// <summary>
    /// Loads the materials alone and leaves the stigma list, and the references into it, as they
    /// are.
    /// </summary>
    public void ListupStigmaMaterial(ReplyCallback? onResponse) =>
        Call(Api.ListupStigmaMaterial)
            .Failure("listup stigma material query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaMaterialListupResponse reply) =>
                    Store(DataKeys.StigmaMaterials, Packets(reply.StigmaMaterialsLength, reply.StigmaMaterials))
            );

    /// <summary>
    /// The new lock state is not assumed from the request: it is taken from the stigma in the
    /// reply, so a failed call changes nothing in the cache.
    /// </summary>
    public void LockStigma(ulong stigmaId, ReplyCallback? onResponse) =>
        Call(Api.LockStigma)
            .Body(new StigmaLockRequestT { StigmaId = stigmaId })
            .Failure("lock stigma update failure. [{0} / {1}]")
            .Send(onResponse, (StigmaLockResponse reply) => Refresh(reply.Stigma));

    /// <summary>
    /// Mirrors LockStigma with its own request and reply types; both leave the cache update to
    /// Refresh.
    /// </summary>
    public void UnlockStigma(ulong stigmaId, ReplyCallback? onResponse) =>
        Call(Api.UnlockStigma)
            .Body(new StigmaUnlockRequestT { StigmaId = stigmaId })
            .Failure("unlock stigma update failure. [{0} / {1}]")
            .Send(onResponse, (StigmaUnlockResponse reply) => Refresh(reply.Stigma));

    /// <summary>
    /// The slot number is passed on unchecked. Where the stigma ends up is read from the reply and
    /// not from these arguments.
    /// </summary>
    public void MountStigma(ulong charUId, ulong stigmaUId, int slotNumber, ReplyCallback? onResponse) =>
        Call(Api.MountStigma)
            .Body(
                new StigmaMountRequestT
                {
                    SlotNumber = slotNumber,
                    StigmaUid = stigmaUId,
                    CharUid = charUId,
                }
            )
            .Failure("mount stigma update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaMountResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Updates only the mounted stigma. If the mount pushes another one out of the
                    // slot, this handler does not touch that one's cached entry.
                    Refresh(reply.MountedStigma);
                }
            );

    /// <summary>
    /// charId and stigmaId are unique ids, as in MountStigma: they are sent as CharUid and
    /// StigmaUid and are not dataset ids.
    /// </summary>
    public void UnmountStigma(ulong charId, ulong stigmaId, int slotNumber, ReplyCallback? onResponse) =>
        Call(Api.UnmountStigma)
            .Body(
                new StigmaUnmountRequestT
                {
                    SlotNumber = slotNumber,
                    StigmaUid = stigmaId,
                    CharUid = charId,
                }
            )
            .Failure("unmount stigma update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaUnmountResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // Unlike mounting, unmounting brings new user info, which has to be stored
                    // too.
                    ResetUserInfo(reply.UserInfo);
                    Refresh(reply.UnmountedStigma);
                }
            );

    /// <summary>Hands over the gold gained.</summary>
    public void SellStigma(ulong[] stigmaUIds, ReplyCallback<int>? onResponse) =>
        Call(Api.SellStigma)
            .Body(new StigmaSellRequestT { StigmaUids = [.. stigmaUIds] })
            .Failure("sell stigma create failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: 0,
                (StigmaSellResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The reply lists the stigmas the player still has, so replacing the list
                    // removes the sold ones without searching for them.
                    Store(DataKeys.Stigmas, Packets(reply.StigmasLength, reply.Stigmas));
                    ResetUserInfo(reply.UserInfo);
                    return reply.ResultGold;
                }
            );

    /// <summary>Hands over the gold gained. A stack that is sold out stays in the cache, with a count of 0.</summary>
    public void SellStigmaPiece(int pieceDatasetId, int pieceSellCount, ReplyCallback<int>? onResponse) =>
        Call(Api.SellStigmaPiece)
            .Body(new StigmaPieceSellRequestT { StigmaPieceDatasetId = pieceDatasetId, PieceCount = pieceSellCount })
            .Send(
                onResponse,
                fallback: 0,
                (StigmaPieceSellResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    // Changes the cached objects themselves, so code that already holds one sees
                    // the new count. The count is set to the server's remainder and not reduced by
                    // the number sold: 10 pieces with 4 sold and a reply of 6 gives 6. With no
                    // matching stack nothing changes, and the gold is still handed over.
                    foreach (
                        var stack in Stored(DataKeys.StigmaMaterials)
                            .Where(stack => stack.DatasetId == reply.PieceDatasetId)
                    )
                        stack.Count = reply.RemainPieceCount;
                    return reply.ResultGold;
                }
            );

    /// <summary>
    /// Needs no body; the effect of the extension arrives only through the user info.
    /// </summary>
    public void ExtendStigma(ReplyCallback? onResponse) =>
        Call(Api.ExtendStigma)
            .Failure("extend stigma update failure. [{0} / {1}]")
            .Send(onResponse, (StigmaExtendResponse reply) => ResetUserInfo(reply.UserInfo));

    /// <summary>Leaves the stored stigmas alone: the screen folds the result in once it has shown the steps.</summary>
    public void EnhanceStigma(ulong stigmaId, int repeatCount, ReplyCallback? onResponse) =>
        Call(Api.EnhanceStigma)
            .Body(new StigmaEnhanceRequestT { RepeatCount = repeatCount, StigmaUid = stigmaId })
            .Failure("enhance stigma update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaEnhanceResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                    // One packet per enhancement step, in the order of the reply, so that the
                    // steps can be shown one after the other.
                    Store(
                        DataKeys.StigmaEnhances,
                        Each(reply.StepInfosLength, reply.StepInfos, step => new StigmaEnhanceStepPacket(step))
                    );
                    // The final state is a new packet apart from the cached list. Until the screen
                    // folds it in, the entry in Stigmas still shows the values from before the
                    // enhancement.
                    Store(DataKeys.StigmaEnhanceResult, new StigmaPacket(reply.Stigma.Required()));
                }
            );

    /// <summary>Hands over the stigma that was received.</summary>
    public void ExchangeStigma(
        int stigmaColorType,
        ulong[] stigmaUIds,
        bool withRuby,
        ReplyCallback<StigmaPacket?>? onResponse
    ) =>
        Call(Api.ExchangeStigma)
            .Body(
                new StigmaExchangeRequestT
                {
                    ToColorType = stigmaColorType,
                    FromStigmaUids = [.. stigmaUIds],
                    WithRuby = withRuby,
                }
            )
            .Send(
                onResponse,
                fallback: null,
                (StigmaExchangeResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    StoreGuide(reply.CompleteGuideID);
                    // The full list already reflects the exchange: the stigmas given away are gone
                    // and the new one is in it.
                    Store(DataKeys.Stigmas, Packets(reply.StigmasLength, reply.Stigmas));
                    // Built separately from the list, so changing this packet doesn't change the
                    // cached entry with the same uid.
                    return new StigmaPacket(reply.ExchangedStigma.Required());
                }
            );

    /// <summary>Hands over the new stigmas, and the key of a server warning when there is one.</summary>
    public void ComposeStigmas(
        int stigmaGachaDatasetId,
        int stigmaColorType,
        int repeatCount,
        ReplyCallback<StigmaPacket[]?, string?>? onResponse
    ) =>
        Call(Api.ComposeStigmas)
            .Body(
                new StigmaComposeRequestT
                {
                    TargetDatasetId = stigmaGachaDatasetId,
                    TargetColorType = stigmaColorType,
                    RepeatCount = repeatCount,
                }
            )
            .Failure("compose stigma create failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: (null, ""),
                (StigmaComposeResponse reply) =>
                {
                    // Converted once and used twice, for the cache and for the callback, so that
                    // the caller gets the very packets that are added.
                    var composed = Packets(reply.ComposedStigmasLength, reply.ComposedStigmas);
                    ResetUserInfo(reply.UserInfo);
                    StoreGuide(reply.CompleteGuideID);
                    // The reply holds only the new stigmas, so they are added behind the existing
                    // ones; storing them with Store would lose the rest of the list. The materials
                    // come complete and are replaced.
                    Add(DataKeys.Stigmas, composed, inFront: false);
                    Store(DataKeys.StigmaMaterials, Packets(reply.StigmaMaterialsLength, reply.StigmaMaterials));
                    // A null array means the request failed. The warning can accompany a
                    // successful composition, so it must not be taken as a failure.
                    return (composed, reply.ComposedWarning);
                }
            );

    /// <summary>
    /// Turns stigmas into materials, which is why both lists are replaced from the reply; updating
    /// just one would leave the cache contradicting itself.
    /// </summary>
    public void DisassembleStigma(ulong[] stigmaUIds, ReplyCallback? onResponse) =>
        Call(Api.DisassembleStigma)
            .Body(new StigmaDisassembleRequestT { StigmaUids = [.. stigmaUIds] })
            .Failure("disassemble stigma create failure. [{0} / {1}]")
            .Send(
                onResponse,
                (StigmaDisassembleResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    StoreGuide(reply.CompleteGuideID);
                    Store(DataKeys.Stigmas, Packets(reply.StigmasLength, reply.Stigmas));
                    Store(DataKeys.StigmaMaterials, Packets(reply.StigmaMaterialsLength, reply.StigmaMaterials));
                }
            );

    /// <summary>
    /// Expects a segment that is present, as Required unwraps it before the uid is read. Shared by
    /// locking, unlocking, mounting and unmounting.
    /// </summary>
    void Refresh(StigmaSegment? segment)
    {
        var fresh = segment.Required();
        // Copying into the existing object keeps references held elsewhere up to date, which
        // replacing the array element would not. A stigma that isn't in the cache is skipped and
        // not added.
        Array.Find(Stored(DataKeys.Stigmas), stigma => stigma.StigmaUId == fresh.StigmaUid)?.Accept(fresh);
    }
}
