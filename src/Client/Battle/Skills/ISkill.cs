namespace Quillane.Client.Battle;

/// <summary>Any skill of a unit.</summary>
public interface ISkill
{
    int Id { get; set; }
    eSkillType SkillType { get; set; }
    bool SkillEnabled { get; set; }
    SkillCharacter Character { set; }

    /// <summary>Applies the skill to one victim, once per hit.</summary>
    void Action(ICharacter victim);
}
