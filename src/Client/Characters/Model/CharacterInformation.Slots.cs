using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

// The two equipment sets and the six stigma slots.
public sealed partial class CharacterInformation
{
    public const int EquipmentSlotCount = 4;
    public const int StigmaSlotCount = 6;

    readonly EquipmentInformation?[] m_EquipmentInfos = new EquipmentInformation?[EquipmentSlotCount];
    readonly EquipmentInformation?[] m_PvpEquipmentInfos = new EquipmentInformation?[EquipmentSlotCount];

    /// <summary>The set that the stats and the equipment queries use; the server does not know of it.</summary>
    public eEquipmentSlotType EquipmentSlotType { get; set; }
    public bool IsNormalEquipSlotType => EquipmentSlotType == eEquipmentSlotType.Normal;
    public bool IsPvpEquipSlotType => EquipmentSlotType == eEquipmentSlotType.Pvp;

    /// <summary>The selected set itself, not a copy: weapon, armour, necklace, ring.</summary>
    public EquipmentInformation?[] EquipmentInfos => FindEquipmentSlot(EquipmentSlotType);

    /// <summary>A new array of the normal set's four slots and the arena set's.</summary>
    public EquipmentInformation?[] TotalEquipmentInfos => [.. m_EquipmentInfos, .. m_PvpEquipmentInfos];
    public bool UseEquipment => TotalEquipmentInfos.Any(item => item is not null);

    public StigmaInformation?[] StigmaInfos { get; } = new StigmaInformation?[StigmaSlotCount];
    public bool UseStigma => MountedStigmas.Any();
    public int UseStigmaCount => MountedStigmas.Count();

    IEnumerable<StigmaInformation> MountedStigmas => StigmaInfos.OfType<StigmaInformation>();

    public EquipmentInformation? FindEquipmentInfo(eEquipmentKindType type) =>
        FindEquipmentInfo(type, EquipmentSlotType);

    public EquipmentInformation? FindEquipmentInfo(eEquipmentKindType type, eEquipmentSlotType slotType) =>
        TryFindSlot(type, out var slot) ? FindEquipmentSlot(slotType)[slot] : null;

    /// <summary>Puts an item in the selected set, 0 for none. An item worn in both sets becomes one shared object.</summary>
    public void UpdateEquipmentInfo(eEquipmentKindType type, ulong id)
    {
        if (!TryFindSlot(type, out var slot))
            return;

        UpdateEquipmentInfo(type, EquipmentSlotType, id);
        var otherSet = IsPvpEquipSlotType ? m_EquipmentInfos : m_PvpEquipmentInfos;
        if (EquipmentInfos[slot] is { } item && otherSet[slot]?.UniqueId == item.UniqueId)
            otherSet[slot] = item;
    }

    /// <summary>Puts an item in the named set, 0 for none, and leaves the other set alone.</summary>
    public void UpdateEquipmentInfo(eEquipmentKindType type, eEquipmentSlotType slotType, ulong id)
    {
        if (!TryFindSlot(type, out var slot))
            return;

        FindEquipmentSlot(slotType)[slot] = id == 0 ? null : new EquipmentInformation(id, EquipmentSlotType);
        if (id == 0)
            EquipmentListScene.ReinforceId = 0;
    }

    /// <summary>Tells the worn items who wears them, according to the server's records.</summary>
    public void UpdateEquipmentPlayer(EquipmentPacket[]? packets)
    {
        foreach (var item in TotalEquipmentInfos.OfType<EquipmentInformation>())
        {
            if (packets?.FirstOrDefault(packet => packet.EquipId == item.UniqueId) is not { } record)
                continue;

            item.NormalCharacterId = record.PlayerId;
            item.PvpCharacterId = record.PvpPlayerId;
        }
    }

    /// <summary>Fills both sets with what the server last confirmed, dropping any change that it has refused.</summary>
    public void ReloadEquipment()
    {
        Array.Clear(m_EquipmentInfos);
        Array.Clear(m_PvpEquipmentInfos);
        if (UniqueId == 0)
            return;

        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Equipments))
        {
            if (packet.PlayerId == UniqueId)
                Wear(packet, eEquipmentSlotType.Normal);
            if (packet.PvpPlayerId == UniqueId)
                Wear(packet, eEquipmentSlotType.Pvp);
        }
    }

    public void MountStigmaInfo(StigmaInformation? stigmaInfo)
    {
        if (stigmaInfo?.StigmaBaseInfo is { } packet && PutStigma(packet.SlotNumber, stigmaInfo))
            stigmaInfo.ReferenceInformation = this;
    }

    public void UnmountStigmaInfo(int slotNumber) => PutStigma(slotNumber, null);

    /// <summary>No two stigmas may be of one set group, not even the one that the candidate would replace.</summary>
    public bool CanMountStigma(StigmaInformation candidate) =>
        MountedStigmas.All(stigma => stigma.GroupSet != candidate.GroupSet);

    public void UpdateStigmaInfo(StigmaInformation stigmaInfo)
    {
        var slot = Array.FindIndex(StigmaInfos, stigma => stigma?.UniqueId == stigmaInfo.UniqueId);
        if (slot >= 0)
            StigmaInfos[slot] = stigmaInfo;
    }

    /// <summary>How many stigmas of each set group are mounted, in the order of the slots.</summary>
    public Dictionary<int, int> CalcStigmaSetOpions() =>
        MountedStigmas.Where(stigma => stigma.GroupSet > 0).CountBy(stigma => stigma.GroupSet).ToDictionary();

    EquipmentInformation?[] FindEquipmentSlot(eEquipmentSlotType slotType) =>
        slotType == eEquipmentSlotType.Pvp ? m_PvpEquipmentInfos : m_EquipmentInfos;

    static bool TryFindSlot(eEquipmentKindType type, out int slot)
    {
        slot = (int)type - 1;
        if (slot is >= 0 and < EquipmentSlotCount)
            return true;

        Debug.LogErrorFormat("{0} [{1}]", "There is no such equipment slot.", slot);
        return false;
    }

    void Wear(EquipmentPacket packet, eEquipmentSlotType slotType)
    {
        var item = new EquipmentInformation(packet, slotType);
        if (TryFindSlot((eEquipmentKindType)item.EquipmentType, out var slot))
            FindEquipmentSlot(slotType)[slot] = item;
    }

    void LoadStigmas()
    {
        if (UniqueId == 0)
            return;

        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Stigmas).Where(owned => owned.PlayerUId == UniqueId))
            PutStigma(packet.SlotNumber, new StigmaInformation(packet, this));
    }

    bool PutStigma(int slotNumber, StigmaInformation? stigma)
    {
        var slot = StigmaInformation.MakeStigmaIndexFromSlotNumber(slotNumber);
        if (slot >= 0)
            StigmaInfos[slot] = stigma;
        return slot >= 0;
    }
}
