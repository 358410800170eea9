namespace Quillane.Tables.Formulas;

/// <summary>A combatant's final stats in the units of the battle.</summary>
/// <param name="DebuffResist">Per mille, like the two critical stats; the Vantorel resistance is in per cent.</param>
public readonly record struct BattleStats(
    int Hp,
    int Attack,
    int Defence,
    int CostumeHp,
    int CostumeAttack,
    int CostumeDefence,
    int DebuffResist,
    int VantorelResist,
    int CriticalChance,
    int CriticalDamage
);
