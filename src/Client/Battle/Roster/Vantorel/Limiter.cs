using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>A side's partner: it takes no ordinary turns and acts only when picked to spend its Vantorel energy.</summary>
public class Limiter : Player, ILimiter
{
    LimiterAttribute m_Attribute = new();
    bool m_JoinInTheBattle;
    int m_MaxVantorelEnergy = Defines.VantorelMaxLevel * Defines.StepMaxVantorelEnergy;
    readonly int m_StepMaxVantorelEnergy = Defines.StepMaxVantorelEnergy;
    int m_VantorelEnergy;
    eDefenceLimiterType m_DefenceLimiterType;

    public LimiterAttribute Attribute
    {
        get => m_Attribute;
        set => m_Attribute = value;
    }

    public eDefenceLimiterType DefenceType
    {
        get => m_DefenceLimiterType;
        set => m_DefenceLimiterType = value;
    }

    public bool JoinInTheBattle
    {
        get => m_JoinInTheBattle;
        set => m_JoinInTheBattle = value;
    }

    public int MaxVantorelEnergy
    {
        get => m_MaxVantorelEnergy;
        set => m_MaxVantorelEnergy = value;
    }

    public int StepMaxVantorelEnergy => m_StepMaxVantorelEnergy;

    /// <summary>Stored up to the cap, and only while the attribute allows Vantorel.</summary>
    public int VantorelEnergy
    {
        get => m_VantorelEnergy;
        set
        {
            if (!m_Attribute.CanUseVantorel())
                return;
            m_VantorelEnergy = Math.Min(value, m_MaxVantorelEnergy);
        }
    }

    public bool StepEnough => m_VantorelEnergy >= m_StepMaxVantorelEnergy;

    public bool Enough =>
        m_VantorelEnergy / m_StepMaxVantorelEnergy >= Defines.VantorelMaxLevel
        && m_VantorelEnergy >= m_MaxVantorelEnergy;

    /// <summary>Spends a use: one step for each level reached, and one more when the energy is full.</summary>
    public void VantorelEnergySubtraction() =>
        VantorelEnergy = m_VantorelEnergy - m_StepMaxVantorelEnergy * (EnergeLevel + (Enough ? 1 : 0));

    /// <summary>The index of the bar being filled: 0 below one step, 1 below two, 2 from then on.</summary>
    public int EnergeLevel
    {
        get
        {
            if (m_VantorelEnergy == 0)
                return 0;
            int steps = m_VantorelEnergy / m_StepMaxVantorelEnergy;
            return steps < Defines.VantorelMaxLevel ? steps : 2;
        }
    }

    /// <summary>Picking joins the battle and queues the Limiter with the ally picker.</summary>
    public override bool Pick
    {
        get => base.Pick;
        set
        {
            if (value)
            {
                m_JoinInTheBattle = true;
                RunnablePlayerPicker.AddPickPlayer(this);
            }
            base.Pick = value;
        }
    }

    public override void StopTurn()
    {
        base.StopTurn();
        m_JoinInTheBattle = false;
    }

    public virtual void ApplyDisplay(UserScreen? userScreen) { }
}
