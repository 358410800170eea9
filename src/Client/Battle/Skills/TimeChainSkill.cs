namespace Quillane.Client.Battle;

/// <summary>The base of the skills with a limit before they can be used again; by itself it has none.</summary>
public abstract class TimeChainSkill : ITimeChainSkill
{
    public abstract float Limit { get; }
    public abstract float Current { get; set; }
    public abstract float Remain { get; }
    public virtual bool OnHold => false;

    public virtual void Update() { }

    public virtual void Clear() { }

    public virtual void Use() { }
}

/// <summary>A limit counted in the owner's turns: after a use the skill waits that many turns.</summary>
public abstract class BreakTurnSkill : TimeChainSkill
{
    protected bool m_InCounting;
    protected int m_PastedTurnCount = -1;
    protected int m_Limit;

    public override bool OnHold => m_Limit >= 1 && m_PastedTurnCount >= 0 && m_PastedTurnCount < m_Limit;
    public override float Limit => m_Limit;

    /// <summary>A write that leaves the count below the limit also starts the count, so the skill frees again.</summary>
    public override float Current
    {
        get => m_PastedTurnCount;
        set
        {
            m_PastedTurnCount = Math.Clamp((int)Math.Round(value, MidpointRounding.ToEven), 0, m_Limit);
            if (m_PastedTurnCount < m_Limit)
                m_InCounting = true;
        }
    }

    public override float Remain => m_Limit - m_PastedTurnCount;

    public override void Use()
    {
        m_PastedTurnCount = 0;
        m_InCounting = true;
    }

    public override void Update()
    {
        if (!m_InCounting || m_PastedTurnCount < 0)
            return;
        m_PastedTurnCount++;
        if (m_PastedTurnCount >= m_Limit)
            Clear();
    }

    public override void Clear()
    {
        m_PastedTurnCount = -1;
        m_InCounting = false;
    }
}
