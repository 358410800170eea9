namespace Quillane.Client.Battle;

/// <summary>Makes a Limiter's Vantorel skill of a grade.</summary>
public class LimiterSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new LimiterSkill(skillId);
}
