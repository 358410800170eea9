/*
 * Splits a heroine's hit into hit point damage and costume damage, recomputed from the present
 * state at each read. NormalDamage is the inherited skill damage, PropertyDamage the change the
 * element rule makes to it, and ExtraDamage a share of both; Total adds the three. RavageDamage
 * stays outside Total and follows its own chain from the skill row.
 */
using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>A heroine's hit: skill damage in a normal, an element and a broken-costume part, and costume damage.</summary>
public class ZedazarDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
    : SkillCharacterDamage(striker, victim, damageBlock)
{
    public override int Total => IsInvincible ? 0 : NormalDamage + ExtraDamage + PropertyDamage;

    /// <summary>
    /// The inherited total already holds the critical, the block's rate and the floor of 1, so even
    /// a skill without a damaging row gives 1 here.
    /// </summary>
    public virtual int NormalDamage => IsInvincible ? 0 : base.Total;

    /// <summary>Positive with the element advantage, negative with the disadvantage.</summary>
    public virtual int PropertyDamage
    {
        get
        {
            if (IsInvincible)
                return 0;
            var normal = NormalDamage;
            var amount = normal;
            if (Defines.UsePropertyDamage && Striker is IZedazar striker && Victim is IZedazar victim)
                amount = DamageFormula.Property(
                    amount,
                    striker.IsHigherProperty(victim),
                    striker.IsLowerProperty(victim),
                    Defines.HighPropertyDamageRate,
                    Defines.LowerPropertyDamageRate
                );
            // Total adds the normal part itself, so only the difference goes out: a normal 100
            // that the element rule turns into 120 gives 20, and into 80 gives -20.
            return amount - NormalDamage;
        }
    }

    /// <summary>What a hit on a broken costume that has been shown torn adds.</summary>
    public virtual int ExtraDamage
    {
        get
        {
            if (Victim is not IZedazar { Durability: <= 0, BrokenDurability: true, InRagged: true } || IsInvincible)
                return 0;
            return Math.Max(DamageFormula.Scale(NormalDamage + PropertyDamage, Defines.CostumeCrushDamageRate), 1);
        }
    }

    /// <summary>The costume damage, never critical.</summary>
    public virtual int RavageDamage
    {
        get
        {
            if (
                DamagingSkillRow() is not { } row
                || Striker is not IZedazar striker
                || Victim is not IZedazar victim
                || IsInvincible
            )
                return 0;
            var power = row.CostumeCrushAttackPower(striker, victim);
            var ravage = DamageFormula.Quotient(EffectiveAttack(power, victim), victim.CostumeDp);
            if (DamageBlock is { } block)
                ravage = block.CalculateDamage(ravage);
            if (Defines.UsePropertyDamage)
                ravage = DamageFormula.Property(
                    ravage,
                    striker.IsHigherProperty(victim),
                    striker.IsLowerProperty(victim),
                    Defines.HighPropertyDamageRate,
                    Defines.LowerPropertyDamageRate
                );
            // The floor of 1 holds only for a damaging skill between two heroines; the other cases
            // have already returned 0.
            return Math.Max(ravage, 1);
        }
    }
}
