namespace Quillane.Client.Battle;

/// <summary>A heroine's hit: skill damage split into normal, property and extra parts.</summary>
public class ZedazarDamage : SkillCharacterDamage
{
    public ZedazarDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
        : base(striker, victim, damageBlock) { }

    public virtual int NormalDamage => SkillTotal();

    /// <summary>Positive with the striker's property advantage, negative with its disadvantage.</summary>
    public virtual int PropertyDamage
    {
        get
        {
            int normal = NormalDamage;
            int amount = normal;
            if (Defines.UsePropertyDamage && Striker is Zedazar striker && Victim is Zedazar victim)
            {
                if (striker.IsHigherProperty(victim))
                    amount = ActiveSkillExtensions.Scale(Defines.HighPropertyDamageRate, amount);
                if (striker.IsLowerProperty(victim))
                    amount = ActiveSkillExtensions.Scale(Defines.LowerPropertyDamageRate, amount);
            }
            return amount - normal;
        }
    }

    /// <summary>A broken, ragged costume takes more.</summary>
    public virtual int ExtraDamage =>
        Victim is Zedazar { Durability: <= 0, BrokenDurability: true, InRagged: true }
            ? Math.Max(ActiveSkillExtensions.Scale(Defines.CostumeCrushDamageRate, NormalDamage + PropertyDamage), 1)
            : 0;

    public override int Total => NormalDamage + ExtraDamage + PropertyDamage;

    /// <summary>
    /// The skill's attack power against the victim's defence: AP² / (AP + DP), at least 1. A negative value counts as
    /// 0, the sum is formed in 64 bits, and a divisor of 0 gives a quotient of 0.
    /// </summary>
    int SkillTotal()
    {
        int amount = 0;
        if (
            Striker
                is ISkillCharacter
                {
                    CurrentSkill: { SkillType: eSkillType.NormalSkill or eSkillType.ActiveSkill } skill
                } striker
            && DataStorage.Find<SkillData>(skill.Id) is { ID: > 0 } row
            && Victim is ICharacter victim
        )
            amount = Formula(row.AttackPower(striker, victim), victim.Dp);
        amount = Critical(Math.Max(amount, 1));
        if (DamageBlock is { } block)
            amount = ActiveSkillExtensions.Scale(block.DamageRate, amount);
        return Math.Max(amount, 1);
    }

    public static int Formula(int attack, int defence)
    {
        long ap = Math.Max(attack, 0);
        long dp = Math.Max(defence, 0);
        long divisor = ap + dp;
        long quotient = divisor == 0 ? 0 : ap * ap / divisor;
        return (int)Math.Min(quotient, int.MaxValue);
    }

    int Critical(int amount)
    {
        if (!Defines.UseCriticalDamage || !CriticalBlast || Striker is not ICharacter striker)
            return amount;
        int critical = ActiveSkillExtensions.Scale(striker.CriticalRate, amount);
        Debug.LogFormat("Added Damage from critical. [{0}]", critical);
        return critical;
    }
}
