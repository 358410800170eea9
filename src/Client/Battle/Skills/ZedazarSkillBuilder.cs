namespace Quillane.Client.Battle;

/// <summary>
/// Makes a heroine's skills. A heroine class with skills of its own puts its own builders in the three slots and
/// makes its own normal skill.
/// </summary>
public class ZedazarSkillBuilder : SkillBuilder
{
    public ZedazarActiveSkillBuilder ActiveBuilder = new();
    public ZedazarActiveSkillBuilder SupportBuilder = new();
    public ZedazarPassiveSkillBuilder PassiveBuilder = new();

    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}
