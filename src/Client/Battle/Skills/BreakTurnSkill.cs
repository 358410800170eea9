using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>A skill that rests for a number of its owner's turns after each use.</summary>
public abstract class BreakTurnSkill : TimeChainSkill
{
    protected bool m_InCounting;

    /// <summary>Turns passed since the last use; -1 while idle.</summary>
    protected int m_PastedTurnCount = -1;

    /// <summary>The turns the skill rests after a use; 0 never holds it.</summary>
    protected int m_Limit;

    public override bool OnHold => m_Limit >= 1 && m_PastedTurnCount >= 0 && m_PastedTurnCount < m_Limit;

    public override float Limit => m_Limit;

    /// <summary>
    /// A write stores the count rounded and bounded to the limit; a count left below the limit runs from there,
    /// so a skill set on hold by a write is freed again by its owner's turns.
    /// </summary>
    public override float Current
    {
        get => m_PastedTurnCount;
        set
        {
            m_PastedTurnCount = Math.Max(0, Math.Min(Rounding.Nearest(value), m_Limit));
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
