/*
 * Adds a side and combat statistics to a unit that can be hurt. Each statistic is a pair: the base
 * value keeps the design, and the current value can move during battle. Both are loaded by the
 * ApplyDesignedData overloads, which Actor calls with the row first and the battle record second.
 * CalcCriticalCase stores a roll that stays readable through IsCriticalCase until
 * ClearCriticalCase, and Damaged adds a hit reaction to the loss of hit points.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>A unit of a side, with attack, defence and critical statistics.</summary>
public class Character : DamageActor, ICharacter
{
    [NotCopied]
    public CharacterDamaged DamageMotion = new();

    protected int m_Ap;
    protected int m_Dp;
    protected float m_CriticalProbability;
    protected float m_CriticalRate;
    protected int m_BaseAp;
    protected int m_BaseDp;
    protected float m_BaseCriticalProbability;
    protected float m_BaseCriticalRate;
    /// <summary>
    /// Holds the last roll until it is cleared or rolled again, so reading it repeatedly gives the
    /// same answer.
    /// </summary>
    protected bool m_IsCriticalCase;
    protected int m_TeamId;

    public int TeamId
    {
        get => m_TeamId;
        set => m_TeamId = value;
    }

    public bool IsBlueTeam => m_TeamId == Team.Blue;
    public bool IsRedTeam => m_TeamId == Team.Red;

    public bool IsMemberOf(int teamId) => m_TeamId == teamId;

    public bool IsMemberOf(ICharacter character) => m_TeamId == character.TeamId;

    public int BaseAp => m_BaseAp;

    public int Ap
    {
        get => m_Ap;
        set => m_Ap = value;
    }

    public int BaseDp => m_BaseDp;

    public int Dp
    {
        get => m_Dp;
        set => m_Dp = value;
    }

    public float BaseCriticalProbability => m_BaseCriticalProbability;

    public float CriticalProbability
    {
        get => m_CriticalProbability;
        set => m_CriticalProbability = value;
    }

    public float BaseCriticalRate => m_BaseCriticalRate;

    public float CriticalRate
    {
        get => m_CriticalRate;
        set => m_CriticalRate = value;
    }

    public virtual bool IsCriticalCase => m_IsCriticalCase;

    /// <summary>The turn's roll on the battle's generator: draws below the chance in thousandths are critical.</summary>
    public void CalcCriticalCase()
    {
        // Needs a running battle, since the generator and the record of draws both belong to its
        // controller.
        var controller = BattleExecutor.InGameController!;
        int draw = controller.FastRandom.Next(1000);
        controller.BattleInformation.AddRandomInfo(draw, 1000);
        // With a chance of 0.25, a draw of 249 is critical and a draw of 250 is not.
        m_IsCriticalCase = draw * 0.001f < m_CriticalProbability;
    }

    public void ClearCriticalCase() => m_IsCriticalCase = false;

    public override Damage MakeDamage(IActor victim, DamageBlock? damageBlock) =>
        new CharacterDamage(this, victim, damageBlock);

    public override void Damaged(Damage? damage)
    {
        // Hit points fall first, then the reaction plays. Damage without a block still hurts but
        // shows no motion, and null does neither.
        base.Damaged(damage);
        if (damage?.DamageBlock is { } block)
            PlayDamageMotion(block.DamageMotion);
    }

    /// <summary>Shows a hit reaction without damage.</summary>
    public void PlayDamageMotion(DamageMotionType type)
    {
        // Set before Play, which copies the type into the animator. The reaction is dropped if the
        // animator is in neither an idle nor a damage state.
        DamageMotion.DamageMotionType = type;
        DamageMotion.Play(this);
    }

    public void ChangeLayer(string mask)
    {
        // The root's own layer matters too: ChangeCharacterTint reads it to leave out attackers
        // and defenders. The model under the animator is then moved as a whole tree.
        Object.ChangeLayer(mask);
        if (m_Animator.IsNotNull())
            m_Animator.Object.ChangeLayerRecursively(mask);
    }

    public override void ApplyDesignedData(ICharacterData data)
    {
        base.ApplyDesignedData(data);
        // Base and current are written together, so applying data again discards changes made to
        // the current values.
        m_Ap = m_BaseAp = data.Att;
        m_Dp = m_BaseDp = data.Def;
        m_CriticalProbability = m_BaseCriticalProbability = data.CriPro.ToRate();
        m_CriticalRate = m_BaseCriticalRate = data.CriMag.ToRate();
    }

    public override void ApplyDesignedData(BattlePlayerPacket packet)
    {
        base.ApplyDesignedData(packet);
        // Replaces the four pairs taken from the row when the unit has a battle record.
        m_Ap = m_BaseAp = packet.Ap;
        m_Dp = m_BaseDp = packet.Dp;
        m_CriticalProbability = m_BaseCriticalProbability = packet.CriticalPercentage.ToRate();
        m_CriticalRate = m_BaseCriticalRate = packet.CriticalMagnification.ToRate();
    }
}
