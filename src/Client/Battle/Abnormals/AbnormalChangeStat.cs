namespace Quillane.Client.Battle;

/// <summary>Adds its value to one stat of the carrier while it runs (kinds 11 to 20).</summary>
public class AbnormalChangeStat : AbnormalCode
{
    public override bool IsConstant => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (CarrierAlive)
            Apply(Value, master, slave);
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (CarrierAlive)
            Apply(-Value, master, m_Target);
    }

    public override void ChangeProbabilityValue(int ratio)
    {
        Recover(m_Character, m_Target, IsForceShutDown);
        Value = Grow(Value, ratio);
        TakeShock(m_Character, m_Target, true);
    }

    public virtual void Apply(int value, ICharacter? master, ICharacter? slave)
    {
        if (slave is null)
            return;
        switch (Type)
        {
            case AbnormalType.ChangeStatAp:
                slave.Ap += value;
                return;
            case AbnormalType.ChangeStatDp:
                slave.Dp += value;
                return;
            case AbnormalType.ChangeStatHp:
                slave.MaxHp += value;
                if (value >= 1)
                    slave.Hp += value;
                else if (slave.MaxHp < slave.Hp)
                    slave.Hp = slave.MaxHp;
                return;
            case AbnormalType.ChangeStatCriticalProbability:
                slave.CriticalProbability += Rate(value);
                return;
            case AbnormalType.ChangeStatCriticalRate:
                slave.CriticalRate += Rate(value);
                return;
        }
        if (slave is not IZedazar zedazar)
        {
            WarnNotZedazar("AbnormalChangeStat master is not zedazar. [{0}/{1}]");
            return;
        }
        switch (Type)
        {
            case AbnormalType.ChangeStatCostumeAp:
                zedazar.CostumeAp += value;
                break;
            case AbnormalType.ChangeStatCostumeDp:
                zedazar.CostumeDp += value;
                break;
            case AbnormalType.ChangeStatCostumeDurability:
                zedazar.Durability += value;
                break;
            case AbnormalType.ChangeStatDebuffResist:
                zedazar.DeBuffResist += value;
                break;
            case AbnormalType.ChangeStatVantorelResist:
                zedazar.VantorelResist += value;
                break;
        }
    }
}
