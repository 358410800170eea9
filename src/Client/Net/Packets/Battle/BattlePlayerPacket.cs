using protocols;

namespace Quillane.Client.Net;

/// <summary>One combatant as the server computed it when the battle began.</summary>
public sealed class BattlePlayerPacket
{
    public ulong CharId;
    public int Level;
    public int Grade;
    public int DatasetId;
    public bool IsLeader;
    public int Hp;
    public int HpRemain;
    public int Ap;
    public int Dp;
    public int CriticalPercentage;
    public int CriticalMagnification;
    public int CostumeCrushHp;
    public int CostumeCrushHpRemain;
    public int CostumeCrushAp;
    public int CostumeCrushDp;
    public int DebuffResist;
    public int VantorelResist;
    public int LimiterValue;

    /// <summary>The slots are null in a packet that stands for an empty deck position or a limiter.</summary>
    public BattleSkillPacket[] SkillInfos = new BattleSkillPacket[BattleSkillPacket.SlotCount];

    public BattlePlayerPacket() { }

    public BattlePlayerPacket(PlayerInfo info) => Accept(info);

    /// <summary>Takes the combatant at full strength.</summary>
    public void Accept(PlayerInfo info)
    {
        CharId = info.CharId;
        Level = info.Level;
        Grade = info.Grade;
        DatasetId = info.DatasetId;
        IsLeader = info.IsLeader;
        Hp = HpRemain = info.Hp;
        Ap = info.Ap;
        Dp = info.Dp;
        CriticalPercentage = info.CriticalPercentage;
        CriticalMagnification = info.CriticalMagnification;
        CostumeCrushHp = CostumeCrushHpRemain = info.CostumeCrushHp;
        CostumeCrushAp = info.CostumeCrushAp;
        CostumeCrushDp = info.CostumeCrushDp;
        DebuffResist = info.DebuffResist;
        VantorelResist = info.VantorelResist;
        LimiterValue = info.LimiterValue;
        BattleSkillPacket.Fill(
            SkillInfos,
            info.Skill0,
            info.Skill1,
            info.Skill2,
            info.Skill3,
            info.Skill4,
            info.Skill5
        );
    }

    /// <summary>Takes the damage carried over from the earlier battles of an abyss run.</summary>
    public void Accept(CharacterState state) => (HpRemain, CostumeCrushHpRemain) = (state.HpRemain, state.CpRemain);
}
