namespace Quillane.Client.Battle;

/// <summary>Any skill of a unit.</summary>
public interface ISkill
{
    int Id { get; set; }
    eSkillType SkillType { get; set; }
    bool SkillEnabled { get; set; }

    /// <summary>The owner, set by the cabinet once the skill is built.</summary>
    SkillCharacter Character { set; }

    /// <summary>Applies the skill to one victim, once per hit.</summary>
    void Action(ICharacter victim);
}
