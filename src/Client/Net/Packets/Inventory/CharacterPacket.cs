/*
 * Keeps one owned character as mutable fields, filled from a wire segment by Accept, which the
 * constructor also calls. BattleDeckPacket.MatchCase looks up its CharId in a deck and returns its
 * DatasetId.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One owned character.</summary>
public sealed class CharacterPacket : ILockablePacket
{
    public ulong CharId;
    public int Level = 1;
    public int Grade = 1;
    public int LimitBreak;
    public int Exp;
    public int DatasetId;

    /// <summary>The hit points carried from one abyss battle to the next.</summary>
    public int HpRemain;

    /// <summary>The costume durability carried from one abyss battle to the next.</summary>
    public int CpRemain;
    public int AttractPoint;
    public bool Lock;
    public bool New;
    public bool Dispatch;
    /// <summary>
    /// Its six elements stay null in a packet made with the parameterless constructor, until Accept
    /// fills them.
    /// </summary>
    public BattleSkillPacket[] SkillInfos = new BattleSkillPacket[BattleSkillPacket.SlotCount];

    public CharacterPacket() { }

    public CharacterPacket(CharacterSegment segment) => Accept(segment);

    public bool IsLock => Lock;

    public void Accept(CharacterSegment segment)
    {
        CharId = segment.CharId;
        Exp = segment.Exp;
        Level = segment.Level;
        Grade = segment.Grade;
        LimitBreak = segment.LimitBreak;
        DatasetId = segment.DatasetId;
        HpRemain = segment.HpRemain;
        CpRemain = segment.CpRemain;
        AttractPoint = segment.AttractPoint;
        Lock = segment.Lock;
        New = segment.New;
        Dispatch = segment.Dispatch;
        // Fill replaces the elements but keeps the array, so a holder of the array sees the new
        // skills, while a holder of a single BattleSkillPacket keeps the old one.
        BattleSkillPacket.Fill(
            SkillInfos,
            segment.Skill0,
            segment.Skill1,
            segment.Skill2,
            segment.Skill3,
            segment.Skill4,
            segment.Skill5
        );
    }
}
