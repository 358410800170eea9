/*
 * Turns Value into a change of costume durability. TakeShock works out ConstantValue by kind, and
 * Action hands DisplayAction to Display to apply it, so TakeShock must have run first.
 */
namespace Quillane.Client.Battle;

/// <summary>Wears or mends the carrier's costume by an amount fixed at the start, on every aging pass (kinds 151 to 154).</summary>
public class AbnormalChangeCostume : ConstantAbnormalCode
{
    public override bool DelayDisplay => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (!CarrierAlive)
            return;
        // The guarded kinds need an IZedazar target; for any other, ConstantValue keeps what it
        // held.
        switch (Type)
        {
            case AbnormalType.ChangeCostumeMasterAp:
                ConstantValue = Round(Rate(Value) * m_Character!.BaseAp);
                break;
            case AbnormalType.ChangeCostumeTargetMaxHp when m_Target is IZedazar zedazar:
                ConstantValue = Round(Rate(Value) * zedazar.BaseMaxDurability);
                break;
            case AbnormalType.ChangeCostumeTargetCurrentHp when m_Target is IZedazar zedazar:
                // Read once here, so later wear does not alter the amount until TakeShock runs
                // again.
                ConstantValue = Round(Rate(Value) * zedazar.Durability);
                break;
            case AbnormalType.ChangeCostumeFixValue:
                ConstantValue = Value;
                break;
        }
    }

    public override void ChangeProbabilityValue(int ratio)
    {
        // Value grows first because TakeShock derives the amount from it. Changes already made to
        // the costume are not taken back.
        Value = Grow(Value, ratio);
        TakeShock(m_Character, m_Target, true);
    }

    public override void Action()
    {
        if (m_Target is IZedazar { IsAlive: true })
            Display(DisplayAction);
    }

    public override void DisplayAction()
    {
        // A missing or broken costume, or an amount of 0, leaves durability and text untouched.
        if (
            !AbnormalDisplay.MayChange(m_Target)
            || m_Target is not IZedazar { HasCostume: true, BrokenDurability: false } carrier
            || ConstantValue == 0
        )
            return;
        carrier.Durability += ConstantValue;
        carrier.DamageText?.Ravage = ConstantValue;
        // Mending plays no damage motion.
        if (ConstantValue < 0)
            (carrier as Character)?.PlayDamageMotion(DamageMotionType.WeakType);
    }
}
