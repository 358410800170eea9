using Quillane.Client.Core;
using Quillane.Client.Stages;

namespace Quillane.Client.Battle;

/// <summary>A passive skill: a status effect for the whole battle on its owner, or as a leader skill on the side.</summary>
public class ZedazarPassiveSkill : CharacterPassiveSkill
{
    protected bool m_PvpOnly;
    protected bool m_PvpPrivate;
    protected bool m_RaidPrivate;

    public ZedazarPassiveSkill(int skillId)
    {
        if (skillId.FindSkillData() is not { } row)
        {
            Debug.LogErrorFormat("PassiveSkillData is null. [{0}]", skillId);
            return;
        }
        m_Id = skillId;
        m_PvpOnly = row.PVPApply > 0;
        m_PvpPrivate = row.ContentsPrivate == 1;
        m_RaidPrivate = row.ContentsPrivate == 2;
        m_ForLeader = row.LeaderCheck > 0;
        m_Class = row.DetectPosition();
        m_Property = row.DetectProperty();
        m_AbnormalId = row.DetectAbnormal()?.ID ?? 0;
    }

    /// <summary>Whether the skill works in the battle being fought; the arena test comes first.</summary>
    public bool MatchBattleType
    {
        get
        {
            var scene = BattleFormationScene.SceneType;
            if (m_PvpOnly || m_PvpPrivate)
                return scene == eBattleFormationSceneType.Pvp;
            return !m_RaidPrivate || scene == eBattleFormationSceneType.Raid;
        }
    }

    public bool CanBeApplyLeader => m_ForLeader;

    bool Fits(IZedazar unit) =>
        (m_Class == ZedazarPosition.None || m_Class == unit.Class)
        && (m_Property == ZedazarProperty.None || m_Property == unit.Property);

    /// <summary>The victim only has to be alive; the effect always goes to the owner or the owner's side.</summary>
    public override void Action(ICharacter victim)
    {
        if (!victim.IsAlive || m_SkillCharacter is not Zedazar owner)
            return;
        if (m_ForLeader)
        {
            if (!owner.IsLeader || !MatchBattleType || owner.PlayerGroup is not { } side)
                return;
            var args = new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = m_AbnormalId,
                Master = owner,
                DisplayHUD = true,
                FromLeader = true,
            };
            foreach (var unit in side.Players)
                if (unit is IZedazar zedazar && Fits(zedazar))
                {
                    args.Slave = unit;
                    unit.AbnormalPoint.ApplyAbnormal(args);
                }
            return;
        }
        if (!Fits(owner) || !MatchBattleType)
            return;
        owner.AbnormalPoint.ApplyAbnormal(
            new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = m_AbnormalId,
                Master = owner,
                Slave = owner,
                DisplayHUD = false,
            }
        );
    }
}
