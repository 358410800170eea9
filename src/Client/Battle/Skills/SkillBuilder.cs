namespace Quillane.Client.Battle;

/// <summary>Makes the skills of a unit class; the plain builder makes none.</summary>
[OutlivesReset("A builder holds only the builders of a character's skills, made with it and never changed.")]
public class SkillBuilder
{
    public virtual ISkill? Build(int skillId) => null;
}
