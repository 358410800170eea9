namespace Quillane.Client.Battle;

/// <summary>Moves the turn count of the carrier's two active skills when it starts (kind 21).</summary>
public class AbnormalCoolTime : ConstantAbnormalCode
{
    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target is not IZedazar { IsAlive: true } carrier)
        {
            WarnNotZedazar("AbnormalCoolTime master is not zedazar. [{0}/{1}]");
            return;
        }
        if (carrier.SkillCabinet is not ZedazarSkillCabinet cabinet)
            return;
        Move(cabinet.ATypeActive);
        Move(cabinet.BTypeActive);
    }

    void Move(ISkill? skill)
    {
        if (skill is not ITimeChainSkill chain)
            return;
        // A skill that is not counting stays free: moving it forward must not start a count.
        if (chain.Current < 0 && Value >= 0)
            return;
        chain.Current += Value;
    }
}
