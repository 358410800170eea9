namespace Quillane.Client.Battle;

/// <summary>A hit whose amount follows the striker's current skill.</summary>
public class SkillCharacterDamage : CharacterDamage
{
    public SkillCharacterDamage(IActor? striker, IActor victim, DamageBlock? damageBlock)
        : base(striker, victim, damageBlock) { }
}
