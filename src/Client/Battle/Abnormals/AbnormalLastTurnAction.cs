namespace Quillane.Client.Battle;

/// <summary>A code that waits for its effect to run out and computes its amount when it starts.</summary>
public class AbnormalLastTurnAction : AbnormalCode
{
    public int ConstantValue;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (!CarrierAlive)
            return;
        switch (Type)
        {
            case AbnormalType.LastTurnChangeHpMasterAp or AbnormalType.LastTurnChangeCostumeMasterAp:
                ConstantValue = Round(Rate(Value) * m_Character!.BaseAp);
                break;
            case AbnormalType.LastTurnChangeHpTargetMaxHp:
                ConstantValue = Round(Rate(Value) * m_Target!.BaseMaxHp);
                break;
            case AbnormalType.LastTurnChangeHpTargetCurrentHp:
                ConstantValue = Round(Rate(Value) * m_Target!.Hp);
                break;
            case AbnormalType.LastTurnChangeCostumeTargetMaxHp when m_Target is IZedazar zedazar:
                ConstantValue = Round(Rate(Value) * zedazar.BaseMaxDurability);
                break;
            case AbnormalType.LastTurnChangeCostumeTargetCurrentHp when m_Target is IZedazar zedazar:
                ConstantValue = Round(Rate(Value) * zedazar.Durability);
                break;
            case AbnormalType.LastTurnChangeHpFixValue
            or AbnormalType.Bomb
            or AbnormalType.LastTurnChangeCostumeFixValue:
                ConstantValue = Value;
                break;
        }
    }

    public override void ChangeProbabilityValue(int ratio) => ConstantValue = Grow(ConstantValue, ratio);
}
