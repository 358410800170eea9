namespace Quillane.Client.Battle;

/// <summary>The carrier cannot act and stands frozen (kind 62).</summary>
public class AbnormalCongeal : ConstantAbnormalCode
{
    public readonly CongealMotion MotionCongeal = new();

    public override bool DelayDisplay => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target is { Animator: not null, IsAlive: true })
            MotionCongeal.Play(m_Target);
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (CarrierAlive)
            MotionCongeal.Stop(m_Target!);
    }
}
