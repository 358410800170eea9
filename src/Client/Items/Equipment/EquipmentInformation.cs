/*
 * Joins an equipment record, or a bare table row, with the growth tables and offers the result as
 * plain properties. The constructors set level and grade first and then call InitFromRow, which
 * looks up the experience row, the grade row and the stat lines once; later reads use those cached
 * results. The wearer ids and SlotType are what changes afterwards: writing either id recalculates
 * SlotType, and CharacterId follows it to one of the two mounts. An item whose row is missing
 * falls back to a shared blank row, so its properties can still be read.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>One piece of equipment: an owned item with its two mounts, or a preview of a table row.</summary>
public sealed class EquipmentInformation : IInventoryInformation
{
    /// <summary>
    /// Shared by the items that have no row, so a write to it would show up in all of them.
    /// </summary>
    [OutlivesReset("The blank row that stands for a missing one; nothing writes to it.")]
    static readonly EquipmentData NoRow = new();

    ulong m_NormalCharacterId;
    ulong m_PvpCharacterId;
    StatLine[] m_Abilitys = [];
    CharacterExpData? m_CharacterExpData;
    CharacterGradeValueData? m_CharacterGradeValueData;

    /// <summary>Without a record the item stays empty.</summary>
    public EquipmentInformation(EquipmentPacket? packet)
    {
        // The item then keeps level 1, grade 1, the blank row and no stat lines, and no error is
        // logged.
        if (packet is null)
            return;

        (UniqueId, m_NormalCharacterId, m_PvpCharacterId) = (packet.EquipId, packet.PlayerId, packet.PvpPlayerId);
        (EquipmentId, Level, Grade, EXP, New) = (packet.DatasetId, packet.Level, packet.Grade, packet.Exp, packet.New);
        // Taken from the mounts alone, which the lines above have just set. UpdateSlotType would
        // also ask for the exclusive kind, and the row that tells it is not loaded yet.
        SlotType = SlotTypeOfMounts;
        InitFromRow(DataStorage.Find<EquipmentData>(EquipmentId));
    }

    /// <summary>
    /// The given slot type replaces the one worked out from the mounts. It lasts until one of the
    /// wearer ids is written, which may work it out again.
    /// </summary>
    public EquipmentInformation(EquipmentPacket? packet, eEquipmentSlotType slotType)
        : this(packet) => SlotType = slotType;

    /// <summary>
    /// An id that is not among the owned items finds null, which gives an empty item that still has
    /// the slot type asked for.
    /// </summary>
    public EquipmentInformation(ulong id, eEquipmentSlotType slotType)
        : this(Networker.Data.FindOrEmpty(DataKeys.Equipments).FirstOrDefault(owned => owned.EquipId == id), slotType)
    { }

    /// <summary>A preview at level 1 and grade 1.</summary>
    public EquipmentInformation(EquipmentData equipmentData) => InitFromRow(equipmentData);

    /// <summary>
    /// Grade and level are set before InitFromRow because it uses both to pick the growth rows.
    /// UniqueId stays 0, since no owned record stands behind the item.
    /// </summary>
    public EquipmentInformation(int datasetId, int grade, int level)
    {
        (Grade, Level) = (grade, level);
        InitFromRow(DataStorage.Find<EquipmentData>(datasetId));
    }

    public ulong UniqueId { get; }

    /// <summary>The id of its row.</summary>
    public int EquipmentId { get; private set; }

    /// <summary>A blank row, with the id 0, for an empty item.</summary>
    public EquipmentData EquipmentData { get; private set; } = NoRow;
    public int Level { get; } = 1;
    public int Grade { get; } = 1;
    public int EXP { get; }
    public bool Selected { get; set; }
    public bool New { get; set; }

    /// <summary>Which of the two mounts <see cref="CharacterId"/> stands for.</summary>
    public eEquipmentSlotType SlotType { get; set; }

    public ulong NormalCharacterId
    {
        get => m_NormalCharacterId;
        set
        {
            m_NormalCharacterId = value;
            UpdateSlotType();
        }
    }

    public ulong PvpCharacterId
    {
        get => m_PvpCharacterId;
        set
        {
            m_PvpCharacterId = value;
            UpdateSlotType();
        }
    }

    /// <summary>
    /// The setter can change which mount the getter reads next. Take an ordinary item worn in both
    /// sets with SlotType Pvp: writing 0 clears the arena mount, UpdateSlotType then picks Normal,
    /// and CharacterId now returns the wearer of the normal mount.
    /// </summary>
    public ulong CharacterId
    {
        get => SlotType == eEquipmentSlotType.Pvp ? PvpCharacterId : NormalCharacterId;
        set
        {
            if (SlotType == eEquipmentSlotType.Pvp)
                PvpCharacterId = value;
            else
                NormalCharacterId = value;
        }
    }

    public bool Use => UseNormal || UsePvp;
    public bool UseNormal => m_NormalCharacterId != 0;
    public bool UsePvp => m_PvpCharacterId != 0;

    public string Name => EquipmentData.Name.FindDescription();
    public string IconName => EquipmentData.Icon;

    /// <summary>An <see cref="eEquipmentKindType"/>.</summary>
    public int EquipmentType => EquipmentData.Kind;
    public string EquipmentTypeToString => EquipmentData.EquipmentTypeToString();

    /// <summary>0 when any job may wear it.</summary>
    public int Job => EquipmentData.Job;
    public string JobToString => EquipmentData.JobToString();
    public int SetId => EquipmentData.SetEquip;
    public bool IsSet => SetId > 0;
    public int ArousalType => EquipmentData.Arousal;
    public bool IsArousal => ArousalType > (int)eArousalType.Normal;
    public bool PossibleArousal => EquipmentData.ArousalID > 0;
    public int ExclusiveMode => EquipmentData.ExclusiveMode;
    public int[] ExclusiveCharVer => EquipmentData.ExclusiveCharVer;
    public bool IsExclusive => ExclusiveMode > 0 || IsExclusiveCharacterEquipment;
    public bool IsExclusiveCharacterEquipment => EquipmentStats.IsCharacterExclusive(EquipmentData);
    public bool IsExclusivePvp => EquipmentStats.IsArenaExclusive(EquipmentData);
    public bool IsExclusiveDovuCrush => ExclusiveMode == (int)eExclusiveModeType.DovuCrush;

    /// <summary>
    /// This and the other values from the grade and experience rows read as 0 when InitFromRow
    /// found no such row.
    /// </summary>
    public int MaxLevel => m_CharacterGradeValueData?.MaxLevel ?? 0;
    public int NeedEXP => m_CharacterExpData?.Exp ?? 0;
    public float MaterialExpRate => m_CharacterExpData?.MaterialExp ?? 0f;

    /// <summary>The gold that it costs to feed this item to another.</summary>
    public int MaterialCost => m_CharacterGradeValueData?.MaterialUsedGold ?? 0;
    public int NeedPrefermentMaterialCount => m_CharacterGradeValueData?.UpGradeChar ?? 0;
    public int PrefermentCost => m_CharacterGradeValueData?.UpGradeGold ?? 0;

    public int SellPrice =>
        m_CharacterExpData is null ? 0 : EquipmentStats.SellPrice(DataStorage.Store, EquipmentData, Grade, Level);

    public EquipmentAbility[] Abilitys => EquipmentAbility.From(m_Abilitys);

    /// <summary>The item as the stat formulas take it.</summary>
    public WornItem Worn => new(EquipmentData, m_Abilitys);

    /// <summary>
    /// Pvp only when the arena mount is the sole one taken. An item worn in both sets, or in
    /// neither, counts as Normal.
    /// </summary>
    eEquipmentSlotType SlotTypeOfMounts => UsePvp && !UseNormal ? eEquipmentSlotType.Pvp : eEquipmentSlotType.Normal;

    public bool IsExclusiveCharacter(int characterVersionId) => ExclusiveCharVer.Contains(characterVersionId);

    /// <summary>One character may wear an item in both her sets; two never share it. Job and grade are not judged.</summary>
    public bool CanEquipCharacter(ulong characterId, eEquipmentSlotType slotType) =>
        !(IsExclusivePvp && slotType == eEquipmentSlotType.Normal)
        && (!Use || (IsEquipedCharacter(characterId) && !IsEquipedSlotType(slotType)));

    /// <summary>
    /// An id of 0 matches an item with a free mount, so ask with the id of a real character.
    /// </summary>
    public bool IsEquipedCharacter(ulong characterId) =>
        characterId == m_NormalCharacterId || characterId == m_PvpCharacterId;

    public bool IsEquipedSlotType(eEquipmentSlotType slotType) =>
        slotType switch
        {
            eEquipmentSlotType.Normal => UseNormal,
            eEquipmentSlotType.Pvp => UsePvp,
            _ => false,
        };

    public bool HasAbilityType(eEquipmentAbilityType type) => m_Abilitys.Any(line => line.Type == type);

    /// <summary>
    /// An item may have several lines of one kind, which are added up: lines of 10 and 5 give 15. A
    /// kind it lacks gives 0.
    /// </summary>
    public float FindAbilityValue(eEquipmentAbilityType type) =>
        m_Abilitys.Where(line => line.Type == type).Aggregate(0f, (sum, line) => sum + line.Value);

    /// <summary>0 for a level beyond the table.</summary>
    public int FindNeedExp(int level) =>
        EquipmentStats.ExpRow(DataStorage.Store, EquipmentData, Grade, level)?.Exp ?? 0;

    /// <summary>
    /// A null row leaves the blank one in place, and the checks below then run against that.
    /// </summary>
    void InitFromRow(EquipmentData? row)
    {
        var tables = DataStorage.Store;
        if (row is not null)
            (EquipmentData, EquipmentId) = (row, row.ID);

        // Grades count from 1 and each needs an entry in GrowID. With three entries, grades 1 to 3
        // pass, while 0 and 4 skip the lookups and leave the costs, limits and stats empty.
        if (Grade >= 1 && Grade <= EquipmentData.GrowID.Length)
        {
            m_CharacterExpData = EquipmentStats.ExpRow(tables, EquipmentData, Grade, Level);
            m_CharacterGradeValueData = EquipmentStats.GradeRow(tables, Grade);
            m_Abilitys = EquipmentStats.Abilities(tables, EquipmentData, Grade, Level);
        }
        // Only logged: the item stays usable without stats. The stack trace tells which caller
        // asked for it.
        if (m_Abilitys.Length == 0)
            Debug.LogError($"Equipment {EquipmentId} has no growth row for grade {Grade}.\n{Environment.StackTrace}");
    }

    /// <summary>
    /// An arena-only item is held at Pvp whoever wears it; others follow their mounts. For a
    /// DovuCrush item SlotType stays as it was, though the new wearer id has already been stored.
    /// </summary>
    void UpdateSlotType()
    {
        if (IsExclusiveDovuCrush)
            Log.Warning("raid-equipment not exist.");
        else
            SlotType = IsExclusivePvp ? eEquipmentSlotType.Pvp : SlotTypeOfMounts;
    }
}
