using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The exchange a unit takes part in; it keeps the last one until the next overwrites it.</summary>
public class CombatService : ICombatService
{
    ISkillCharacter? m_Attacker;
    int m_OpponentOrder;
    ISkillCharacter[]? m_Opponents;

    public ISkillCharacter? Attacker
    {
        get => m_Attacker;
        set => m_Attacker = value;
    }

    /// <summary>Setting the opponents puts the cursor back on the first.</summary>
    public ISkillCharacter[]? Opponents
    {
        get => m_Opponents;
        set
        {
            m_Opponents = value;
            m_OpponentOrder = 0;
        }
    }

    public ISkillCharacter? Opponent =>
        m_Opponents is not null && m_OpponentOrder < m_Opponents.Length ? m_Opponents[m_OpponentOrder] : null;

    /// <summary>The opponents after the current one.</summary>
    public int RemainTargetCount => (m_Opponents?.Length ?? 0) - m_OpponentOrder - 1;

    public bool RemainMultiTarget => RemainTargetCount > 0;

    public ISkillCharacter? NextOpponent => RemainTargetCount < 1 ? null : m_Opponents![m_OpponentOrder + 1];

    public virtual void ApplyNextOpponentOrder() => m_OpponentOrder++;

    /// <summary>Moves the exchange on to the next opponent.</summary>
    public void MakeBattleCombo()
    {
        ((Player)Opponent!).ReadyForBattle = false;
        ApplyNextOpponentOrder();
        ((Player)Opponent!).ReadyForBattle = true;
    }

    public virtual void ApplyBattleLayer()
    {
        if (m_Attacker is null)
            return;
        m_Attacker.ChangeLayer(Layers.NameOf(GameLayers.Attacker));
        foreach (var opponent in m_Opponents ?? [])
        {
            if (opponent != m_Attacker)
                opponent.ChangeLayer(Layers.NameOf(GameLayers.Defender));
        }
    }

    public virtual void ApplyNormalLayer()
    {
        m_Attacker?.ChangeLayer(Layers.NameOf(GameLayers.Character));
        foreach (var opponent in m_Opponents ?? [])
        {
            if (opponent != m_Attacker)
                opponent.ChangeLayer(Layers.NameOf(GameLayers.Character));
        }
    }
}
