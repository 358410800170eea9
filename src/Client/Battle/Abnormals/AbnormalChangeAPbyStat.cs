namespace Quillane.Client.Battle;

/// <summary>Adds a fraction of the carrier's defence or hit points to its attack while it runs (kinds 101 to 104).</summary>
public class AbnormalChangeAPbyStat : AbnormalCode
{
    /// <summary>What the start added, so that the end takes off exactly that.</summary>
    protected int m_TotalValue;

    public override bool IsConstant => true;

    bool ToCostume => Type is AbnormalType.ChangeStatCostumeAPbyDP or AbnormalType.ChangeStatCostumeAPbyHP;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (!CarrierAlive)
            return;
        var source = Type is AbnormalType.ChangeStatAPbyDP or AbnormalType.ChangeStatCostumeAPbyDP
            ? m_Target!.Dp
            : m_Target!.Hp;
        // A divisor of 0 has no meaning; such a row adds nothing.
        m_TotalValue = Value == 0 ? 0 : source / Value;
        Add(m_TotalValue);
    }

    public override void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        base.Recover(master, slave, isForceShutDown);
        if (CarrierAlive)
            Add(-m_TotalValue);
    }

    public override void ChangeProbabilityValue(int ratio)
    {
        Recover(m_Character, m_Target, IsForceShutDown);
        Value = Grow(Value, ratio);
        TakeShock(m_Character, m_Target, true);
    }

    void Add(int amount)
    {
        if (!ToCostume)
            m_Target!.Ap += amount;
        else if (m_Target is IZedazar zedazar)
            zedazar.CostumeAp += amount;
        else
            WarnNotZedazar("AbnormalChangeAPbyStat master is not zedazar. [{0}/{1}]");
    }
}
