/*
 * Copies one skill's cool-down state from its wire segment into plain fields. The constructor
 * delegates to Accept, which overwrites all four fields and so can also refresh an existing
 * packet.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>A skill's remaining cool-down, carried through an abyss run.</summary>
public sealed class SkillTurnInfoPacket
{
    public ulong SkillId;
    public ulong CharacterId;
    public bool Enable;
    public int TurnRemainCount;

    public SkillTurnInfoPacket() { }

    public SkillTurnInfoPacket(SkillTurnInfo segment) => Accept(segment);

    public void Accept(SkillTurnInfo segment)
    {
        SkillId = segment.SkillUid;
        CharacterId = segment.CharUid;
        Enable = segment.Enable;
        TurnRemainCount = segment.TurnCount;
    }
}
