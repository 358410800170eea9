namespace Quillane.Client.Battle;

/// <summary>
/// A shield of a per-mille share of the carrier's maximum hit points, spent before them (kind 87). The heroine's
/// hit-point setters do the absorbing; this code widens the bar so that hit points and shield fit.
/// </summary>
public class AbnormalShield : ConstantAbnormalCode
{
    /// <summary>The carrier's maximum before the shield came; only meaningful once stored.</summary>
    protected int m_MaxHP;
    protected int m_Shield;

    /// <summary>A code that gave way to a stronger shield at its start never learns the maximum.</summary>
    bool m_StoredMaxHP;

    public int MaxHP => m_MaxHP;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target is not Zedazar { Hp: > 0 } carrier)
        {
            WarnNotZedazar("AbnormalShield master is not zedazar. [{0}/{1}]");
            return;
        }
        m_Shield = Round(Rate(Value) * carrier.MaxHp);
        if (carrier.AbnormalPoint.HasAbnormalOfType(AbnormalType.Shield, true))
        {
            if (m_Shield < carrier.Shield)
            {
                StillWork = false;
                return;
            }
            carrier.AbnormalPoint.RemoveAbnormalCode(AbnormalType.Shield, false);
        }
        StoreMaxHP(carrier.MaxHp);
        ApplyShield(carrier);
    }

    public override void ReTakeShock(ICharacter? master, ICharacter? slave)
    {
        base.ReTakeShock(master, slave);
        if (m_Target is not Zedazar { Hp: > 0 } carrier)
        {
            WarnNotZedazar("AbnormalShield master is not zedazar. [{0}/{1}]");
            return;
        }
        if (carrier.AbnormalPoint.FindAbnormalCode(AbnormalType.Shield, true) is not AbnormalShield running)
        {
            StoreMaxHP(carrier.MaxHp);
            ApplyShield(carrier);
            return;
        }
        if (m_Shield < carrier.Shield)
        {
            StillWork = false;
            return;
        }
        // A running code that never stored its maximum has none to hand on: the carrier's own stands in.
        var maxHp = running.m_StoredMaxHP ? running.m_MaxHP : carrier.MaxHp;
        carrier.MaxHp = maxHp;
        StoreMaxHP(maxHp);
        ApplyShield(carrier);
        if (running != this)
            running.StillWork = false;
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (m_Target is not Zedazar { Hp: > 0 } carrier)
        {
            WarnNotZedazar("AbnormalShield master is not zedazar. [{0}/{1}]");
            return;
        }
        // Without a stored maximum this code never touched the unit, so its end must not either.
        if (!m_StoredMaxHP)
            return;
        carrier.MaxHp = m_MaxHP;
        if (carrier.Shield > 0)
        {
            carrier.Shield = 0;
            carrier.BattleHUD?.HpValue = carrier.HpRatio;
            carrier.BattleHUD?.ShieldValue = 0;
        }
    }

    public void ApplyShield(Zedazar zedazar)
    {
        var hp = zedazar.Hp;
        if (m_MaxHP < hp + m_Shield)
            zedazar.MaxHp = hp + m_Shield;
        zedazar.Shield = m_Shield;
        zedazar.BattleHUD?.HpValue = zedazar.HpRatio;
        zedazar.BattleHUD?.ShieldValue = zedazar.ShieldRatio;
    }

    void StoreMaxHP(int maxHp)
    {
        m_MaxHP = maxHp;
        m_StoredMaxHP = true;
    }
}
