/*
 * Keeps the cached equipment in step with the server while the player lists, locks, wears, swaps,
 * improves, sells or breaks up items. Listing, selling, enhancing and upgrading store a whole new
 * list under DataKeys.Equipments. Locking, mounting and swapping change existing packets in place
 * through Refresh and RefreshAll, which skip items that the cache does not hold, so a list has to
 * be loaded first. Disassembling removes the items that the server reports as deleted.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The player's equipment.
public sealed partial class Networker
{
    public void ListupEquipment(ReplyCallback? onResponse) =>
        Call(Api.ListupEquipment)
            .Failure("listup equipment query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
                }
            );

    /// <summary>
    /// The lock state is taken from the item in the reply and not set in advance, so a failed call
    /// leaves the cached packet as it was.
    /// </summary>
    public void LockEquipment(ulong equipId, ReplyCallback? onResponse) =>
        Call(Api.LockEquipment)
            .Body(new LockEquipmentRequestT { EquipId = equipId })
            .Failure("lock equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LockEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Refresh(reply.Equipment);
                }
            );

    public void UnlockEquipment(ulong equipmentId, ReplyCallback? onResponse) =>
        Call(Api.UnlockEquipment)
            .Body(new UnlockEquipmentRequestT { EquipId = equipmentId })
            .Failure("unlock equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (UnlockEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Picks the overload for equipment by the type of the segment; the one for
                    // characters looks in another list.
                    Refresh(reply.Equipment);
                }
            );

    /// <summary>Sets both whole loadouts, with 0 for an empty slot, and hands over the cached packets that changed.</summary>
    public void MountEquipment(
        ulong charId,
        ulong weaponId,
        ulong armorId,
        ulong necklaceId,
        ulong ringId,
        ulong pvpWeaponId,
        ulong pvpArmorId,
        ulong pvpNecklaceId,
        ulong pvpRingId,
        ReplyCallback<EquipmentPacket[]>? onResponse
    ) =>
        Call(Api.MountEquipment)
            .Body(
                new MountEquipmentRequestT
                {
                    CharId = charId,
                    WeaponId = weaponId,
                    ArmorId = armorId,
                    NecklaceId = necklaceId,
                    RingId = ringId,
                    PvpWeaponId = pvpWeaponId,
                    PvpArmorId = pvpArmorId,
                    PvpNecklaceId = pvpNecklaceId,
                    PvpRingId = pvpRingId,
                }
            )
            .Failure("mount equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (MountEquipmentResponse reply) =>
                {
                    // The guide is stored before the packets are returned, so it is already in
                    // place when the result is handed over.
                    StoreGuide(reply.CompleteGuideID);
                    // The result is limited to items that the cache holds, and can therefore be
                    // shorter than the list in the reply.
                    return RefreshAll(Each(reply.EquipmentsLength, reply.Equipments));
                }
            );

    /// <summary>
    /// Names both sides of the exchange, each as a character and an item. The changed items of both
    /// characters come back in one list. The packets from RefreshAll are not handed on here, so a
    /// caller reads the outcome from the cache, unlike with MountEquipment.
    /// </summary>
    public void SwapEquipment(
        ulong charId,
        ulong equipmentId,
        ulong targetCharId,
        ulong targetEquipmentId,
        ReplyCallback? onResponse
    ) =>
        Call(Api.SwapEquipment)
            .Body(
                new SwapEquipmentRequestT
                {
                    CharUID = charId,
                    EquipUID = equipmentId,
                    TargetCharUID = targetCharId,
                    TargetEquipUID = targetEquipmentId,
                }
            )
            .Failure("swap equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SwapEquipmentResponse reply) => RefreshAll(Each(reply.EquipmentsLength, reply.Equipments))
            );

    public void SellEquipment(ulong[] equipmentIds, ReplyCallback? onResponse) =>
        Call(Api.SellEquipment)
            .Body(new SellEquipmentRequestT { EquipId = [.. equipmentIds] })
            .Failure("sell equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SellEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // The list must be stored whole because Refresh can only update packets, not
                    // take the sold ones out.
                    Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>
    /// The type tells the server which kind of equipment gets more room. The new slot counts come
    /// back in the user info, and the stored items are not touched.
    /// </summary>
    public void ExtendEquipment(protocols.EquipmentType equipType, ReplyCallback? onResponse) =>
        Call(Api.ExtendEquipment)
            .Body(new ExtendEquipmentRequestT { EquipType = equipType })
            .Failure("extend character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ExtendEquipmentResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    /// <summary>
    /// The target is the item that gains and the materials are the items given up for it; the order
    /// matters, as both are plain ids that the compiler cannot tell apart by meaning.
    /// </summary>
    public void EnhanceEquipment(ulong equipmentId, ulong[] materials, ReplyCallback? onResponse) =>
        Call(Api.EnhanceEquipment)
            .Body(new EnhanceEquipmentRequestT { Materials = [.. materials], Target = equipmentId })
            .Failure("enhance equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (EnhanceEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Storing the list covers both effects at once: the target's new values and
                    // the loss of the materials. Refreshing the target alone would leave the used
                    // materials in the cache.
                    Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>
    /// Takes the same steps as EnhanceEquipment, but with its own request and endpoint. A change to
    /// how one reply is stored most likely belongs in the other as well.
    /// </summary>
    public void UpgradeEquipment(ulong targetId, ulong[] materials, ReplyCallback? onResponse) =>
        Call(Api.UpgradeEquipment)
            .Body(new UpgradeEquipmentRequestT { Materials = [.. materials], Target = targetId })
            .Failure("upgrade equipment update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (UpgradeEquipmentResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>Hands over the materials that the equipment was broken up into.</summary>
    public void DisassembleEquipment(ulong[] equipmentUIds, ReplyCallback<StigmaMaterialPacket[]>? onResponse) =>
        Call(Api.DisassembleEquipment)
            .Body(new EquipmentBreakupRequestT { EquipUID = [.. equipmentUIds] })
            .Failure("breakpu character create failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (EquipmentBreakupResponse reply) =>
                {
                    // Goes by the ids that the server says it deleted, not by those that were
                    // asked for, so an item the server kept also stays in the cache. The last
                    // argument tells Consume how to read the id of a packet.
                    Consume(DataKeys.Equipments, reply.GetEquipDeletedArray(), equipment => equipment.EquipId);
                    // The received materials are booked after the equipment is removed, and the
                    // result of that step is what the callback gets.
                    return ReceiveMaterials(Each(reply.MaterialsReceivedLength, reply.MaterialsReceived));
                }
            );

    /// <summary>Returns the cached packet, or null when the cache does not hold the item.</summary>
    EquipmentPacket? Refresh(EquipmentSegment? segment)
    {
        // Unwrapped before the search, so a missing segment is not confused with an item that the
        // cache lacks.
        var fresh = segment.Required();
        var packet = Array.Find(Stored(DataKeys.Equipments), equipment => equipment.EquipId == fresh.EquipId);
        // Changes the stored packet itself and does not put a new one in its place, so code that
        // already holds the packet sees the new values. An unknown item is skipped, not added.
        packet?.Accept(fresh);
        return packet;
    }

    /// <summary>
    /// Refresh gives null for items that are not cached, and OfType drops those nulls while keeping
    /// the order. Segments for items 7, 8 and 9, with 8 unknown, give the packets of 7 and 9. Each
    /// segment searches the stored list anew, which suits the few items of a loadout better than a
    /// whole inventory.
    /// </summary>
    EquipmentPacket[] RefreshAll(EquipmentSegment[] segments) =>
        [.. segments.Select(segment => Refresh(segment)).OfType<EquipmentPacket>()];
}
