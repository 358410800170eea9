namespace Quillane.Client.Battle;

/// <summary>A heroine's skills: the normal skill, an A-type and a B-type active or support skill, and passives.</summary>
public class ZedazarSkillCabinet : SkillCabinet
{
    ISkill? m_NormalSkill;
    ISkill? m_ATypeActive;
    ISkill? m_BTypeActive;
    List<ISkill> m_Passives = [];

    public ISkill? NormalSkill
    {
        get => m_NormalSkill;
        set
        {
            m_NormalSkill = value;
            if (value is null)
                return;
            value.SkillType = eSkillType.NormalSkill;
            value.SkillEnabled = true;
        }
    }

    public ISkill? ATypeActive
    {
        get => m_ATypeActive;
        set => m_ATypeActive = value;
    }

    public ISkill? BTypeActive
    {
        get => m_BTypeActive;
        set => m_BTypeActive = value;
    }

    public List<ISkill> Passives
    {
        get => m_Passives;
        set
        {
            m_Passives = value;
            foreach (var skill in value)
                skill.SkillType = eSkillType.PassiveSkill;
        }
    }

    public void AppendActiveSkill(ISkill skill, bool enable) => AppendSlot(skill, eSkillType.ActiveSkill, enable);

    public void AppendSupportSkill(ISkill skill, bool enable) => AppendSlot(skill, eSkillType.SupportSkill, enable);

    public void AppendPassiveSkill(ISkill skill, bool enable)
    {
        skill.SkillType = eSkillType.PassiveSkill;
        skill.SkillEnabled = enable;
        m_Passives.Add(skill);
    }

    public override void Init(SkillCharacter character)
    {
        Skills.Add(m_NormalSkill);
        Skills.Add(m_ATypeActive);
        Skills.Add(m_BTypeActive);
        Skills.AddRange(m_Passives);
        base.Init(character);
    }

    /// <summary>The A- and B-type skills start the battle on their turn limit.</summary>
    public void UseSkillCoolTime()
    {
        if (!Defines.UseAlreadySkillCoolTime)
            return;
        (m_ATypeActive as ITimeChainSkill)?.Use();
        (m_BTypeActive as ITimeChainSkill)?.Use();
    }

    /// <summary>The choice of enemies and auto play: the A-type skill when usable, else the B-type, else the normal one.</summary>
    public virtual void ApplyRandomSkill()
    {
        if (IsUsable(m_ATypeActive))
            CurrentSkill = (IActiveSkill)m_ATypeActive!;
        else if (IsUsable(m_BTypeActive))
            CurrentSkill = (IActiveSkill)m_BTypeActive!;
        else
            ApplyNormal();
    }

    public bool IsPossibleSkill(ISkill skill) =>
        skill.SkillType switch
        {
            eSkillType.SupportSkill => IsPossibleActiveSubSkill(skill),
            eSkillType.ActiveSkill => IsPossibleActiveSkill(skill),
            _ => true,
        };

    /// <summary>An active skill is kept back against a lone survivor of a wave that is not the last.</summary>
    public bool IsPossibleActiveSkill(ISkill skill)
    {
        if (BattleExecutor.CurrentField is not { } field || m_Owner is null)
            return false;
        var opposing = m_Owner.TeamId == Team.Ally ? field.EnemyGroup : field.AllyGroup;
        int alive = opposing.StillAlive;
        return alive > 1 || (alive == 1 && field.InGameController.IsLastField);
    }

    /// <summary>Whether the support skill's condition holds on the owner's own side.</summary>
    public bool IsPossibleActiveSubSkill(ISkill skill)
    {
        if (DataStorage.Find<SkillData>(skill.Id) is not { ID: > 0 } row || m_Owner is not Zedazar owner)
            return false;
        if (BattleExecutor.CurrentField is not { } field)
            return false;
        var own = owner.TeamId == Team.Ally ? field.AllyGroup : field.EnemyGroup;
        var heroines = own.AliveZedazars.OfType<Zedazar>();
        const float Threshold = 0.8f;
        return row.ConditionAI switch
        {
            1 => IsPossibleActiveSkill(skill),
            2 => (float)owner.Hp / owner.MaxHp < Threshold,
            3 => heroines.Any(heroine => (float)heroine.Hp / heroine.MaxHp < Threshold),
            4 => own.DeadPeople >= 1,
            5 => heroines.Any(heroine => heroine.AbnormalPoint.HasDebufAbnormal),
            6 => WornDown(owner),
            7 => heroines.Any(WornDown),
            _ => true,
        };

        static bool WornDown(Zedazar heroine) =>
            heroine.HasCostume
            && !heroine.BrokenDurability
            && (float)heroine.Durability / heroine.MaxDurability < Threshold;
    }

    bool IsUsable(ISkill? skill) =>
        skill is IActiveSkill { SkillEnabled: true }
        && m_Owner?.AbnormalPoint.HasAbnormalOfType(AbnormalType.Silence, true) != true
        && skill is not ITimeChainSkill { OnHold: true }
        && IsPossibleSkill(skill);

    void AppendSlot(ISkill skill, eSkillType type, bool enable)
    {
        skill.SkillType = type;
        skill.SkillEnabled = enable;
        if (m_ATypeActive is null)
            m_ATypeActive = skill;
        else
            m_BTypeActive = skill;
    }
}
