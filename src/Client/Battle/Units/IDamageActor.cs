namespace Quillane.Client.Battle;

/// <summary>A unit that can be hurt and can die.</summary>
public interface IDamageActor : IActor
{
    /// <summary>The damage of the latest hit on this unit.</summary>
    Damage? Damage { get; }
    Damage MakeDamage(IActor victim, DamageBlock? damageBlock);
    void Damaged(Damage? damage);
    void Die();
    void ChangeTint(Color color);
}
