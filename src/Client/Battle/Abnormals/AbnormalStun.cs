/*
 * Starts a groggy motion when the code takes hold and stops it on recovery; the block on acting
 * comes from AbnormalPowerPoint testing code types.
 */
namespace Quillane.Client.Battle;

/// <summary>The carrier cannot act and reels (kind 61).</summary>
public class AbnormalStun : ConstantAbnormalCode
{
    public readonly GroggyMotion MotionGroggy = new();

    public override bool DelayDisplay => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        // Without an animator only the motion is skipped; the code still runs.
        if (m_Target is { Animator: not null, IsAlive: true })
            MotionGroggy.Play(m_Target);
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        // A fallen carrier gets no Stop call.
        if (CarrierAlive)
            MotionGroggy.Stop(m_Target!);
    }
}
