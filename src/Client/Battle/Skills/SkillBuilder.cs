namespace Quillane.Client.Battle;

/// <summary>Makes the skills of a unit class; the plain builder makes none.</summary>
public class SkillBuilder
{
    public virtual ISkill? Build(int skillId) => null;
}
