namespace Quillane.Client.Battle;

/// <summary>A skill that rests for a number of real seconds after each use, whatever the battle speed.</summary>
public abstract class CoolTimeSkill : TimeChainSkill
{
    protected float m_CoolTime;
    protected float m_OnGoingTime;

    /// <summary>The real-time clock at the last use; 0 while idle.</summary>
    protected float m_ActionTime;

    /// <param name="coolTime">Seconds.</param>
    protected CoolTimeSkill(float coolTime) => m_CoolTime = coolTime;

    public override bool OnHold => m_CoolTime > 0 && m_ActionTime > 0 && m_CoolTime > m_OnGoingTime;

    public override float Limit => m_CoolTime;

    public override float Current
    {
        get => m_OnGoingTime;
        set => m_OnGoingTime = Math.Max(0, Math.Min(value, m_CoolTime));
    }

    public override float Remain => m_CoolTime - m_OnGoingTime;

    public override void Use() => m_ActionTime = Clock.RealTime;

    public override void Update()
    {
        if (m_ActionTime <= 0)
            return;
        var elapsed = Clock.RealTime - m_ActionTime;
        if (m_CoolTime < elapsed)
            m_OnGoingTime = m_ActionTime = 0;
        else
            m_OnGoingTime = elapsed;
    }
}
