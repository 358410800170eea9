using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>What a skill row means for its user: attack power, costume attack, cost in health, drain and chances.</summary>
public static class ActiveSkillExtensions
{
    static int Share(int perMille, int amount) => DamageFormula.Scale(amount, perMille.ToRate());

    /// <summary>1 of the attacker's attack, 2 of the defender's health, 3 of its maximum, 4 flat.</summary>
    public static int AttackPower(this SkillData row, ICharacter attacker, ICharacter defender) =>
        row.AttType switch
        {
            1 => Share(row.AttValue, attacker.Ap),
            2 => Share(row.AttValue, defender.Hp),
            3 => Share(row.AttValue, defender.MaxHp),
            4 => row.AttValue,
            _ => 0,
        };

    /// <summary>As the attack power, with the attacker's costume attack for 1; only a heroine wears one down.</summary>
    public static int CostumeCrushAttackPower(this SkillData row, ICharacter attacker, ICharacter defender)
    {
        if (attacker is not IZedazar zedazar)
            return 0;
        return row.CosCrushAttType switch
        {
            1 => Share(row.CosCrushAttValue, zedazar.CostumeAp),
            2 => Share(row.CosCrushAttValue, defender.Hp),
            3 => Share(row.CosCrushAttValue, defender.MaxHp),
            4 => row.CosCrushAttValue,
            _ => 0,
        };
    }

    /// <summary>1 of the user's maximum health, 2 of its current health, 3 flat.</summary>
    public static int ConsumableHp(this SkillData row, ICharacter user) =>
        row.UseConsumeHP switch
        {
            1 => Share(row.UseConsumeHPValue, user.MaxHp),
            2 => Share(row.UseConsumeHPValue, user.Hp),
            3 => row.UseConsumeHPValue,
            _ => 0,
        };

    public static int BloodSucking(this SkillData row, int totalDamage) => Share(row.BloodSuckingMag, totalDamage);

    /// <summary>The row's per-mille chance, rounded to per cent, against one seeded draw of 0 to 99.</summary>
    public static bool IsAbnormalChance(this SkillData? row)
    {
        if (row is null)
            return false;
        var chance = DamageFormula.Scale(row.BuffPro, 0.1f);
        return BattleDraws.Next(100) < chance;
    }

    public static ITargetFinder FindTargetFinder(this SkillData row) =>
        row.TargetAI switch
        {
            1 => new AttributeSkillTargetFinder(),
            2 => new AbsolutelySkillTargetFinder(),
            4 => new LowHPSkillTargetFinder(),
            5 => new HighHPSkillTargetFinder(),
            _ => new SkillTargetFinder(),
        };
}
