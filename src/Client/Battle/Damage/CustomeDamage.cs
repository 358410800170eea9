namespace Quillane.Client.Battle;

/// <summary>A hit of fixed amounts, made by the combo attack and by status effects; it has no striker.</summary>
public class CustomeDamage : ZedazarDamage
{
    int m_Damage;
    int m_Durability;

    public CustomeDamage(IActor victim, int damage, int durability)
        : base(null, victim, null)
    {
        m_Damage = damage;
        m_Durability = durability;
    }

    public int Damage
    {
        set => m_Damage = value;
    }

    public int Durability
    {
        set => m_Durability = value;
    }

    public override int NormalDamage => IsInvincible ? 0 : m_Damage;

    public override int PropertyDamage => 0;

    public override int ExtraDamage => 0;

    /// <summary>Not stopped by invincibility.</summary>
    public override int RavageDamage => m_Durability;
}
