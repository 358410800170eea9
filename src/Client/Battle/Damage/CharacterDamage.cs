namespace Quillane.Client.Battle;

/// <summary>A hit whose amount follows the striker's attack.</summary>
public class CharacterDamage : Damage
{
    /// <summary>Fixed when the hit is made, from the striker's roll of the turn.</summary>
    public bool CriticalBlast;

    public CharacterDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
        : base(striker, victim, damageBlock) => CriticalBlast = striker is ICharacter { IsCriticalCase: true };
}
