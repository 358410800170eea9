namespace Quillane.Client.Battle;

/// <summary>A Limiter's skills by Vantorel grade; the grade chosen at each use is the current skill.</summary>
public class LimiterSkillCabinet : SkillCabinet
{
    readonly Dictionary<int, ISkill> m_VantorelSkills = [];

    // Kept apart from the map, whose order is not the order of adding.
    readonly List<ISkill> m_AddedSkills = [];
    int m_CurrentVantorelId = 1;

    public int CurrentVantorelId
    {
        get => m_CurrentVantorelId;
        set
        {
            m_CurrentVantorelId = value;
            CurrentSkill = FindSkill(eSkillType.NormalSkill) as IActiveSkill;
        }
    }

    public void AddVantorelSkill(int id, ISkill skill)
    {
        skill.SkillType = eSkillType.NormalSkill;
        if (m_VantorelSkills.TryAdd(id, skill))
            m_AddedSkills.Add(skill);
    }

    /// <summary>The skill of the current grade, whatever the type asked for.</summary>
    public override ISkill? FindSkill(eSkillType type) => m_VantorelSkills.GetValueOrDefault(m_CurrentVantorelId);

    public override void Init(SkillCharacter character)
    {
        Skills.AddRange(m_AddedSkills);
        base.Init(character);
    }
}
