namespace Quillane.Client.Battle;

/// <summary>Makes a heroine class's skills; a class of the roster replaces the three builders with its own.</summary>
public class ZedazarSkillBuilder : SkillBuilder
{
    public SkillBuilder ActiveBuilder = new ZedazarActiveSkillBuilder();

    // Support skills act on the user's own side, so they get the support class until a heroine brings her own.
    public SkillBuilder SupportBuilder = new ZedazarActiveSubSkillBuilder();
    public SkillBuilder PassiveBuilder = new ZedazarPassiveSkillBuilder();

    /// <summary>The normal skill, for any id.</summary>
    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}

public class ZedazarActiveSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}

public class ZedazarPassiveSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new ZedazarActiveSkill(skillId);
}

public class ZedazarActiveSubSkillBuilder : SkillBuilder
{
    public override ISkill? Build(int skillId) => new ZedazarActiveSubSkill(skillId);
}
