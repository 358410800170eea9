/*
 * Holds the stored state of one piece, which names its table row by RowId, and turns it into the
 * segment sent in replies.
 */
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Equipment;

/// <summary>One piece of equipment. Its two wearers, where both are set, are the same character.</summary>
sealed class OwnedEquipment : IOwned
{
    public ulong Uid { get; set; }
    public int RowId { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public bool IsLocked { get; set; }
    public bool IsNew { get; set; }
    /// <summary>
    /// Zero means unworn. Mounting writes this and the arena uid together, and a piece can be fed
    /// or sold only when both are zero.
    /// </summary>
    public ulong WearerUid { get; set; }
    public ulong ArenaWearerUid { get; set; }

    public EquipmentSegmentT ToSegment() =>
        new()
        {
            EquipId = Uid,
            DatasetId = RowId,
            Grade = Grade,
            Level = Level,
            Exp = Exp,
            Lock = IsLocked,
            New = IsNew,
            PlayerId = WearerUid,
            PvpPlayerId = ArenaWearerUid,
        };
}
