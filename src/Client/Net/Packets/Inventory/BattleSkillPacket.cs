using protocols;

namespace Quillane.Client.Net;

/// <summary>One skill of a character.</summary>
public sealed class BattleSkillPacket
{
    public const int SlotCount = 6;

    public ulong SkillId;
    public int DatasetId;
    public SkillType SkillType;
    public bool Enable;

    public BattleSkillPacket(SkillInfo segment) => Accept(segment);

    public void Accept(SkillInfo segment)
    {
        SkillId = segment.SkillId;
        DatasetId = segment.DatasetId;
        SkillType = segment.SkillType;
        Enable = segment.Enable;
    }

    /// <summary>Puts a new packet in each slot; the array stays the one that screens may be holding.</summary>
    internal static void Fill(BattleSkillPacket[] slots, params ReadOnlySpan<SkillInfo> skills)
    {
        for (int slot = 0; slot < skills.Length; slot++)
            slots[slot] = new BattleSkillPacket(skills[slot]);
    }
}
