namespace Quillane.Client.Battle;

/// <summary>Makes a heroine's passive skill; the base, like the others, makes a plain heroine skill.</summary>
public class ZedazarPassiveSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}
