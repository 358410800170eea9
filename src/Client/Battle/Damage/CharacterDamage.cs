using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>A hit of a unit with attack and defence: the quotient of its attack and the victim's defence.</summary>
public class CharacterDamage : Damage
{
    /// <summary>Fixed when the hit is made, from the striker's roll of this turn.</summary>
    public readonly bool CriticalBlast;

    public CharacterDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
        : base(striker, victim, damageBlock) => CriticalBlast = striker is ICharacter { IsCriticalCase: true };

    public override int Total
    {
        get
        {
            if (IsInvincible)
                return 0;
            var total = CalculateCritical(CalculateDamage());
            if (DamageBlock is { } block)
                total = block.CalculateDamage(total);
            return Math.Max(total, 1);
        }
    }

    protected int CalculateDamage()
    {
        if (Striker is not ICharacter striker || Victim is not ICharacter victim)
            return 0;
        return DamageFormula.Quotient(EffectiveAttack(striker.Ap, victim), victim.Dp);
    }

    /// <summary>The attack with the bonuses of the striker's codes against this defender; each bonus is of the plain attack.</summary>
    protected int EffectiveAttack(int ap, IActor defender) =>
        checked(
            ap
            + CalculateAddtiveAttackAbnormal(ap, defender, AbnormalType.AddAttackStatWithVantorel)
            + CalculateAddtiveAttackAbnormal(ap, defender, AbnormalType.AddAttackStatWithAbnormal)
        );

    /// <summary>The last running code of the kind that matches the defender gives the bonus; bonuses are not added.</summary>
    protected int CalculateAddtiveAttackAbnormal(int ap, IActor defender, AbnormalType type)
    {
        if (Striker?.AbnormalPoint.FindAbnormalCodes(type, true) is not { } codes)
            return 0;
        var result = 0;
        foreach (var code in codes)
            if (code is AbnormalAddAttackStat attackStat && attackStat.HasAbnormal(defender))
                result = DamageFormula.Scale(ap, DamageFormula.Rate(attackStat.Value));
        return result;
    }

    protected int CalculateCritical(int damage)
    {
        if (
            Striker is not ICharacter striker
            || Victim is not ICharacter
            || !Defines.UseCriticalDamage
            || !CriticalBlast
        )
            return damage;
        var result = DamageFormula.Scale(damage, striker.CriticalRate);
        Debug.LogFormat("Added Damage from critical. [{0}]", result);
        return result;
    }
}
