namespace Quillane.Client.Battle;

/// <summary>Adds a per-mille share of a base stat to the current one while it runs (kinds 31 to 40).</summary>
public class AbnormalChangeStatPercentage : AbnormalCode
{
    public override bool IsConstant => true;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (CarrierAlive)
            Apply(Rate(Value), m_Target!, undo: false);
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (CarrierAlive)
            Apply(-Rate(Value), m_Target!, undo: true);
    }

    public override void ChangeProbabilityValue(int ratio)
    {
        Recover(m_Character, m_Target, IsForceShutDown);
        Value = Grow(Value, ratio);
        TakeShock(m_Character, m_Target, true);
    }

    void Apply(float rate, ICharacter slave, bool undo)
    {
        switch (Type)
        {
            case AbnormalType.ChangeStatPercentageAp:
                slave.Ap += Round(rate * slave.BaseAp);
                return;
            case AbnormalType.ChangeStatPercentageDp:
                slave.Dp += Round(rate * slave.BaseDp);
                return;
            case AbnormalType.ChangeStatPercentageHp:
                var change = Round(rate * slave.BaseMaxHp);
                slave.MaxHp += change;
                // Hit points lost to a weakening are not given back when it ends.
                if (!undo)
                    slave.Hp += change;
                else if (slave.MaxHp < slave.Hp)
                    slave.Hp = slave.MaxHp;
                return;
            case AbnormalType.ChangeStatPercentageCriticalProbability:
                slave.CriticalProbability += rate * slave.BaseCriticalProbability;
                return;
            case AbnormalType.ChangeStatPercentageCriticalRate:
                slave.CriticalRate += rate * slave.BaseCriticalRate;
                return;
        }
        if (slave is not IZedazar zedazar)
        {
            WarnNotZedazar("AbnormalChangeStatPercentage master is not zedazar. [{0}/{1}]");
            return;
        }
        switch (Type)
        {
            case AbnormalType.ChangeStatPercentageCostumeAp:
                zedazar.CostumeAp += Round(rate * zedazar.BaseCostumeAp);
                break;
            case AbnormalType.ChangeStatPercentageCostumeDp:
                zedazar.CostumeDp += Round(rate * zedazar.BaseCostumeDp);
                break;
            case AbnormalType.ChangeStatPercentageCostumeDurability:
                zedazar.Durability += Round(rate * zedazar.BaseMaxDurability);
                break;
            case AbnormalType.ChangeStatPercentageDebuffResist:
                zedazar.DeBuffResist += Round(rate * zedazar.BaseDeBuffResist);
                break;
            case AbnormalType.ChangeStatPercentageVantorelResist:
                zedazar.VantorelResist += Round(rate * zedazar.BaseVantorelResist);
                break;
        }
    }
}
