namespace Quillane.Client.Battle;

/// <summary>The per-mille formulas that turn a skill row into amounts, and its target finder.</summary>
public static class ActiveSkillExtensions
{
    public static int AttackPower(this SkillData row, ICharacter attacker, ICharacter defender) =>
        Amount(row.AttType, row.AttValue, attacker.Ap, defender.Hp, defender.MaxHp);

    public static int CostumeCrushAttackPower(this SkillData row, ICharacter attacker, ICharacter defender) =>
        attacker is IZedazar heroine
            ? Amount(row.CosCrushAttType, row.CosCrushAttValue, heroine.CostumeAp, defender.Hp, defender.MaxHp)
            : 0;

    public static ITargetFinder FindTargetFinder(this SkillData row) => new SkillTargetFinder();

    /// <summary>A rate times an integer amount, in single precision, rounded half to even.</summary>
    public static int Scale(float rate, int amount) => (int)MathF.Round(amount * rate, MidpointRounding.ToEven);

    static int Amount(int kind, int value, int own, int hp, int maxHp) =>
        kind switch
        {
            1 => Scale(value.ToRate(), own),
            2 => Scale(value.ToRate(), hp),
            3 => Scale(value.ToRate(), maxHp),
            4 => value,
            _ => 0,
        };
}
