namespace Quillane.Client.Battle;

/// <summary>A per-mille chance that the carrier strikes back when hit (kind 83).</summary>
public class AbnormalCounterAttack : AbnormalCode
{
    public override bool IsConstant => true;

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (!CarrierAlive)
            return;
        if (m_Target is Zedazar zedazar)
            zedazar.CounterAttack = false;
        else
            WarnNotZedazar("AbnormalCounterAttack master is not zedazar. [{0}/{1}]");
    }
}
