namespace Quillane.Client.Battle;

/// <summary>One hit on one unit. Amounts are worked out from the present state each time they are read.</summary>
public class Damage
{
    DamageBlock? m_DamageBlock;
    public IActor? Striker;
    public IActor Victim;

    public Damage(IActor? striker, IActor victim, DamageBlock? damageBlock)
    {
        Striker = striker;
        Victim = victim;
        m_DamageBlock = damageBlock;
    }

    public DamageBlock? DamageBlock
    {
        get => m_DamageBlock;
        set => m_DamageBlock = value;
    }

    /// <summary>The hit-point damage.</summary>
    public virtual int Total => 0;
}
