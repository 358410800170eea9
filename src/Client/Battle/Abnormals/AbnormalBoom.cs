namespace Quillane.Client.Battle;

/// <summary>Changes the carrier's hit points or costume once, when its effect runs out by turns.</summary>
public class AbnormalBoom : AbnormalLastTurnAction
{
    public override bool IsConstant => true;

    public override bool DelayDisplay => false;

    bool OnCostume => Type >= AbnormalType.LastTurnChangeCostumeMasterAp;

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        // A cleansed or forced end, or a fallen carrier, does not set it off.
        if (m_Target is IZedazar { IsAlive: true } && !isForceShutDown)
            DisplayRecover();
    }

    public override void DisplayRecover()
    {
        if (m_Target is not IZedazar { IsAlive: true } carrier)
            return;
        if (!OnCostume)
        {
            carrier.Hp += ConstantValue;
            if (ConstantValue < 0)
                carrier.DamageText?.Damage = ConstantValue;
            else if (ConstantValue >= 1)
                carrier.DamageText?.Heal = ConstantValue;
        }
        else
        {
            if (carrier is not { HasCostume: true, BrokenDurability: false })
                return;
            carrier.Durability += ConstantValue;
            carrier.DamageText?.Ravage = ConstantValue;
        }
        if (carrier.Animator is not null && ConstantValue < 0)
            (carrier as Character)?.PlayDamageMotion(DamageMotionType.WeakType);
    }
}
