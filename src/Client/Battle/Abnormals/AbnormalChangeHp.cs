namespace Quillane.Client.Battle;

/// <summary>Hurts or heals the carrier by an amount fixed at the start, on every aging pass (kinds 1 to 4).</summary>
public class AbnormalChangeHp : ConstantAbnormalCode
{
    public override bool DelayDisplay => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (!CarrierAlive)
            return;
        ConstantValue = Type switch
        {
            AbnormalType.ChangeHpMasterAp => Round(Rate(Value) * m_Character!.BaseAp),
            AbnormalType.ChangeHpTargetMaxHp => Round(Rate(Value) * m_Target!.BaseMaxHp),
            AbnormalType.ChangeHpTargetCurrentHp => Round(Rate(Value) * m_Target!.Hp),
            _ => Value,
        };
    }

    public override void ChangeProbabilityValue(int ratio)
    {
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
        if (!AbnormalDisplay.MayChange(m_Target) || m_Target is not IZedazar carrier)
            return;
        if (ConstantValue < 0)
        {
            carrier.Damaged(new CustomeDamage(carrier, -ConstantValue, 0));
            carrier.DamageText?.Damage = ConstantValue;
            (carrier as Character)?.PlayDamageMotion(DamageMotionType.WeakType);
        }
        else if (ConstantValue > 0)
        {
            carrier.Hp += ConstantValue;
            carrier.DamageText?.Heal = ConstantValue;
        }
    }
}
