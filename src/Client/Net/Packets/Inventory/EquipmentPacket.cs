using protocols;

namespace Quillane.Client.Net;

/// <summary>One owned piece of equipment.</summary>
public sealed class EquipmentPacket : ILockablePacket
{
    public ulong EquipId;

    /// <summary>The character who wears it in the normal set, 0 for none.</summary>
    public ulong PlayerId;

    /// <summary>The character who wears it in the arena set, 0 for none.</summary>
    public ulong PvpPlayerId;
    public int Level = 1;
    public int Grade = 1;
    public int Exp;
    public int DatasetId;
    public bool Lock;
    public bool New;

    public EquipmentPacket() { }

    public EquipmentPacket(EquipmentSegment segment) => Accept(segment);

    public bool IsLock => Lock;

    public void Accept(EquipmentSegment segment)
    {
        EquipId = segment.EquipId;
        PlayerId = segment.PlayerId;
        PvpPlayerId = segment.PvpPlayerId;
        Level = segment.Level;
        Grade = segment.Grade;
        Exp = segment.Exp;
        DatasetId = segment.DatasetId;
        Lock = segment.Lock;
        New = segment.New;
    }
}
