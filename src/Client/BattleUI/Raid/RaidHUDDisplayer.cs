namespace Quillane.Client.BattleUI;

/// <summary>The raid boss's bar: it stays out of sight, and tells the raid field of every change of the boss.</summary>
public class RaidHUDDisplayer : BossHUDDisplayer
{
    Action? m_OnChangedHpValue;
    Action? m_OnChangedDurabilityValue;

    public Action? OnChangedHpValue
    {
        set => m_OnChangedHpValue = value;
    }

    public Action? OnChangedDurabilityValue
    {
        set => m_OnChangedDurabilityValue = value;
    }

    public override float HpValue
    {
        set
        {
            base.HpValue = value;
            m_OnChangedHpValue?.Invoke();
        }
    }

    public override float DurabilityValue
    {
        set
        {
            base.DurabilityValue = value;
            m_OnChangedDurabilityValue?.Invoke();
        }
    }
}
