namespace Quillane.Client.Battle;

/// <summary>
/// One hit on one victim. It stores no number: every amount is computed from the present state of striker, victim,
/// skill and status effects each time it is read.
/// </summary>
public class Damage(IActor? striker, IActor victim, DamageBlock? damageBlock)
{
    DamageBlock? m_DamageBlock = damageBlock;

    public readonly IActor? Striker = striker;
    public readonly IActor Victim = victim;

    public DamageBlock? DamageBlock
    {
        get => m_DamageBlock;
        set => m_DamageBlock = value;
    }

    /// <summary>The hit points the victim loses.</summary>
    public virtual int Total => 0;

    protected bool IsInvincible => Victim.AbnormalPoint.HasAbnormalOfType(AbnormalType.Invincibility, true);

    /// <summary>The number taken as a reaction as it is, without a range check.</summary>
    public static DamageMotionType Convert(int motionType) => (DamageMotionType)motionType;

    /// <exception cref="ArgumentException">The name is no reaction.</exception>
    public static DamageMotionType Convert(string motionType) => Enum.Parse<DamageMotionType>(motionType);
}
