namespace Quillane.Client.Battle;

/// <summary>A unit that casts skills and takes hits.</summary>
public interface ISkillCharacter : ICharacter
{
    IActiveSkill? CurrentSkill { get; }
    SkillCabinet? SkillCabinet { get; }
    SceneObject? BipedRoot { get; }
    ICombatService CombatService { get; }

    /// <summary>One hit of the attacker's current skill on this unit.</summary>
    void Hit(ISkillCharacter? attacker, DamageBlock damageBlock);
}
