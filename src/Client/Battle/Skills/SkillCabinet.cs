namespace Quillane.Client.Battle;

/// <summary>The skills of one unit and the one it casts on its next turn.</summary>
public class SkillCabinet
{
    protected SkillCharacter? m_Owner;
    IActiveSkill? m_CurrentSkill;
    List<ISkill?> m_Skills = [];

    public SkillCharacter? Owner => m_Owner;

    public virtual List<ISkill?> Skills
    {
        get => m_Skills;
        set => m_Skills = value;
    }

    public IActiveSkill? CurrentSkill
    {
        get => m_CurrentSkill;
        set => m_CurrentSkill = value;
    }

    /// <summary>Selects the attack animation of the current skill on the owner's animator.</summary>
    public int AttackType
    {
        set
        {
            if (m_Owner.Exists() && m_CurrentSkill is CharacterActiveSkill)
                m_Owner.Animator?.SetInteger("AttackType", value);
        }
    }

    public virtual ISkill? FindSkill(eSkillType type) => Skills.FirstOrDefault(skill => skill?.SkillType == type);

    public virtual ISkill[] FindSkillAll(eSkillType type) =>
        [.. Skills.Where(skill => skill?.SkillType == type).Select(skill => skill!)];

    public virtual void Init(SkillCharacter character)
    {
        m_Owner = character;
        foreach (var skill in Skills)
            skill?.Character = character;
        ApplyNormal();
    }

    public virtual void ApplyNormal() => CurrentSkill = FindSkill(eSkillType.NormalSkill) as IActiveSkill;
}
