using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>What one hit event carries: the reaction to play and the multiplier of its damage.</summary>
public sealed class DamageBlock
{
    public DamageMotionType DamageMotion = DamageMotionType.WeakType;

    /// <summary>The hit's share of the damage; the events that make blocks always overwrite the initial 100.</summary>
    public float DamageRate = 100f;

    /// <summary>The amount times this hit's rate, rounded half to even.</summary>
    public int CalculateDamage(int damageTotal) => DamageFormula.Scale(damageTotal, DamageRate);
}
