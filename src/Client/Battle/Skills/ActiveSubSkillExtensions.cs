using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>What a support skill row heals and mends.</summary>
public static class ActiveSubSkillExtensions
{
    static int Share(int perMille, int amount) => DamageFormula.Scale(amount, perMille.ToRate());

    /// <summary>1 of the user's attack, 2 of the target's health, 3 of its maximum, 4 flat.</summary>
    public static int HealPower(this SkillData row, ICharacter attacker, ICharacter target) =>
        row.HealType switch
        {
            1 => Share(row.HealValue, attacker.Ap),
            2 => Share(row.HealValue, target.Hp),
            3 => Share(row.HealValue, target.MaxHp),
            4 => row.HealValue,
            _ => 0,
        };

    /// <summary>1 of the user's attack, 2 of the target's durability, 3 of its maximum, 4 flat.</summary>
    public static int CostumeCrushHealPower(this SkillData row, ICharacter attacker, ICharacter target) =>
        row.CosHealType switch
        {
            1 => Share(row.CosHealValue, attacker.Ap),
            2 => target is IZedazar zedazar ? Share(row.CosHealValue, zedazar.Durability) : 0,
            3 => target is IZedazar zedazar ? Share(row.CosHealValue, zedazar.MaxDurability) : 0,
            4 => row.CosHealValue,
            _ => 0,
        };
}
