namespace Quillane.Client.Battle;

/// <summary>Strengthens the carrier's running debuffs by a per-mille ratio when it starts (kind 74).</summary>
public class AbnormalInfection : ConstantAbnormalCode
{
    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        m_Target?.AbnormalPoint.ChangeProbabilityValue(Value);
    }
}
