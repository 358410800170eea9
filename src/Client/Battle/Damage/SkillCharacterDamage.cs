using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>A hit of a skill user: the attack power of its current skill against the victim's defence.</summary>
public class SkillCharacterDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
    : CharacterDamage(striker, victim, damageBlock)
{
    /// <summary>A non-invincible victim always loses at least 1, whatever the skill.</summary>
    public override int Total
    {
        get
        {
            if (IsInvincible)
                return 0;
            var total = CalculateCritical(CalculateSkillDamage());
            if (DamageBlock is { } block)
                total = block.CalculateDamage(total);
            return Math.Max(total, 1);
        }
    }

    /// <summary>The row of the striker's current skill, when that skill deals damage.</summary>
    protected SkillData? DamagingSkillRow() =>
        Striker
            is ISkillCharacter { CurrentSkill: { SkillType: eSkillType.NormalSkill or eSkillType.ActiveSkill } skill }
            ? skill.Id.FindSkillData()
            : null;

    protected int CalculateSkillDamage()
    {
        if (DamagingSkillRow() is not { } row)
            return 0;
        var striker = (ICharacter)Striker!;
        var victim = (ICharacter)Victim;
        var ap = row.AttackPower(striker, victim);
        return Math.Max(DamageFormula.Quotient(EffectiveAttack(ap, victim), victim.Dp), 1);
    }
}
