using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The heroine's hit points with their shield, her costume damage, what a hit does to her and her ragged state.
public partial class Zedazar
{
    /// <summary>The last stand has been used in this battle entry.</summary>
    protected bool m_InSurvive;

    public override Damage MakeDamage(IActor victim, DamageBlock? damageBlock) =>
        new ZedazarDamage(this, victim, damageBlock);

    /// <summary>A heroine that starts to act takes her numbers along with her body again.</summary>
    public override void PlayTurn()
    {
        base.PlayTurn();
        DamageText?.BillboardCamera?.LinkPlayer = true;
    }

    /// <summary>
    /// A counter attack is one turn: its end takes the flag away, and her side, which struck out of its turn, starts
    /// its own turn afresh.
    /// </summary>
    public override void StopTurn()
    {
        base.StopTurn();
        if (!CounterAttack)
            return;
        CounterAttack = false;
        m_PlayerGroup?.ClearTurn();
    }

    /// <summary>Hit points and shield over the maximum.</summary>
    public float ShieldRatio => (float)(Hp + m_Shield) / MaxHp;

    AbnormalShield? RunningShield => m_AbnormalPoint.FindAbnormalCode(AbnormalType.Shield, true) as AbnormalShield;

    /// <summary>
    /// A loss is taken from a running shield first. A gain under a shield stays within the maximum the unit had when
    /// the shield came.
    /// </summary>
    public override int Hp
    {
        get => base.Hp;
        set
        {
            var current = m_Hp;
            if (value < current && m_AbnormalPoint.HasAbnormalOfType(AbnormalType.Shield, true))
            {
                var rest = m_Shield + (value - current);
                Shield = rest;
                base.Hp = rest < 0 ? current + rest : current;
            }
            else if (value >= current && RunningShield is { } shield)
                base.Hp = Math.Clamp(value, 0, Math.Max(0, shield.MaxHP));
            else
                base.Hp = value;
            ResetHp();
        }
    }

    /// <summary>
    /// Hit points that were decided elsewhere, such as a shared boss's health after another player's blow: they are
    /// taken as they stand, and no shield of this battle takes a share of the change.
    /// </summary>
    public void ApplySharedHp(int value)
    {
        base.Hp = value;
        ResetHp();
    }

    public int Shield
    {
        get => m_Shield;
        set
        {
            var old = m_Shield;
            m_Shield = Math.Max(value, 0);
            if (RunningShield is not { } code)
                return;
            // The bar that the shield widened shrinks back with it.
            if (Hp + m_Shield > code.MaxHP && old - value > 0)
                MaxHp -= old - value;
            m_HUDDisplayer?.HpValue = HpRatio;
            m_HUDDisplayer?.ShieldValue = m_Shield >= 1 ? ShieldRatio : 0;
            if (m_Shield == 0)
                m_AbnormalPoint.RemoveAbnormalCode(AbnormalType.Shield, true);
        }
    }

    public void ResetHp()
    {
        m_HUDDisplayer?.HpValue = HpRatio;
        ShowHpSpeech();
        HpAction?.Invoke(Hp);
    }

    bool IsInvincible => m_AbnormalPoint.HasAbnormalOfType(AbnormalType.Invincibility, true);

    void ShowInvincible() => m_DamageTextDisplayer?.ShowAbnormalText("buff_invincibility".FindDescription(), "");

    /// <summary>Costume damage, read before the hit points are touched; exactly 0 left on a living unit breaks it.</summary>
    public virtual void Ravaged(ZedazarDamage damage)
    {
        if (m_Durability <= 0)
            return;
        var ravage = damage.RavageDamage;
        if (ravage >= 1)
        {
            m_DamageTextDisplayer?.Ravage = -ravage;
            Durability -= ravage;
            if (m_Durability == 0 && Hp >= 1)
            {
                m_BrokenDurability = true;
                DisplayCostumeCrush();
            }
        }
        else if (IsInvincible)
            ShowInvincible();
    }

    /// <summary>
    /// The hit points drop, the numbers show, and the rules of a hit run: the attacker's on-hit effects, the last
    /// stand, the kill reward and the chance to strike back.
    /// </summary>
    public override void Damaged(Damage? damage)
    {
        base.Damaged(damage);
        if (damage is null)
            return;
        var total = damage.Total;
        if (total == 0)
        {
            if (IsInvincible)
                ShowInvincible();
            else
                m_DamageTextDisplayer?.Damage = 0;
            return;
        }
        if (total < 1)
            return;
        if (damage is ZedazarDamage heroine)
            ShowHit(heroine);
        if (Hp <= 0)
        {
            if (
                !m_InSurvive
                && m_AbnormalPoint.FindAbnormalCode(AbnormalType.SurviveAlly, true) is AbnormalAddtiveBuff survive
            )
            {
                Hp = 1;
                m_InSurvive = true;
                survive.MakeAddtiveBuff(this, this);
            }
            if (
                Hp <= 0
                && m_CombatService.Attacker is ICharacter attacker
                && attacker.AbnormalPoint.FindAbnormalCode(AbnormalType.killEnemy, true) is AbnormalAddtiveBuff kill
            )
                kill.MakeAddtiveBuff(attacker, attacker);
        }
        OfferCounterAttack();
        if (Hp <= 0 && !DisplaySlowCamera())
            DisplaySlowLastAttack();
    }

    void ShowHit(ZedazarDamage damage)
    {
        if (damage.CriticalBlast)
        {
            m_DamageTextDisplayer?.Critical = -damage.Total;
            OnHitBuffs(AbnormalType.AddtiveCriticalNomalSkill);
            return;
        }
        if (m_HasCostume && m_Durability <= 0 && m_BrokenDurability && m_InRagged && damage.ExtraDamage >= 1)
            m_DamageTextDisplayer?.ExtraDamage = -damage.ExtraDamage;
        OnHitBuffs(AbnormalType.AddtiveNormalSkill);
        if (damage.PropertyDamage >= 1)
            m_DamageTextDisplayer?.PropertyDamage = -damage.PropertyDamage;
        var shown = damage.NormalDamage + damage.PropertyDamage;
        if (shown >= 1)
            m_DamageTextDisplayer?.Damage = -shown;
        else if (IsInvincible)
            ShowInvincible();
    }

    void OnHitBuffs(AbnormalType type)
    {
        if (
            m_CombatService.Attacker is ISkillCharacter attacker
            && attacker.TeamId != TeamId
            && attacker.CurrentSkill is ZedazarActiveSkill skill
        )
            skill.MakeAbnomalBuff(type);
    }

    /// <summary>An unseeded draw, outside the battle record, during the other side's turn only.</summary>
    void OfferCounterAttack()
    {
        if (
            m_CombatService.Attacker is not ICharacter attacker
            || attacker.TeamId == TeamId
            || Hp < 1
            || !m_AbnormalPoint.HasAbnormalOfType(AbnormalType.CounterAttack, true)
        )
            return;
        var chance = m_AbnormalPoint.FindAbnormalValue(AbnormalType.CounterAttack, true).ToRate();
        if (Rng.Value < chance && m_PlayerGroup is not { Offense: true })
            CounterAttack = true;
    }

    /// <summary>Whatever the value, the ragged state offers the costume codes of this unit and of its attacker.</summary>
    public bool InRagged
    {
        get => m_InRagged;
        set
        {
            m_InRagged = value;
            if (m_AbnormalPoint.FindAbnormalCode(AbnormalType.DestroyAllyCostume, true) is AbnormalAddtiveBuff own)
                own.MakeAddtiveBuff(this, this);
            if (
                m_CombatService.Attacker is ICharacter attacker
                && attacker.AbnormalPoint.FindAbnormalCode(AbnormalType.DestroyEnemyCostume, true)
                    is AbnormalAddtiveBuff enemy
            )
                enemy.MakeAddtiveBuff(attacker, attacker);
        }
    }
}
