namespace Quillane.Client.Battle;

/// <summary>Makes a heroine's active or support skill; the base makes a plain heroine skill for any id.</summary>
public class ZedazarActiveSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}
