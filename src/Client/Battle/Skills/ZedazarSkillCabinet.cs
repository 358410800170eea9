using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// A heroine's skills: the normal attack, two slots for active or support skills, and passives. It also chooses a
/// skill by itself for enemies and for auto play, by a fixed preference and without a random draw.
/// </summary>
public class ZedazarSkillCabinet : SkillCabinet
{
    ISkill? m_NormalSkill;
    ISkill? m_ATypeActive;
    ISkill? m_BTypeActive;
    List<ISkill> m_Passives = [];

    // A ratio must be below this to count as hurt or worn; exactly 0.8 does not.
    const float WornRatio = 0.8f;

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

    /// <summary>The A slot when it is free, else the B slot, replacing what was there.</summary>
    public void AppendActiveSkill(ISkill skill, bool enable) => AppendSlot(skill, eSkillType.ActiveSkill, enable);

    public void AppendSupportSkill(ISkill skill, bool enable) => AppendSlot(skill, eSkillType.SupportSkill, enable);

    void AppendSlot(ISkill skill, eSkillType type, bool enable)
    {
        skill.SkillType = type;
        skill.SkillEnabled = enable;
        if (m_ATypeActive is null)
            m_ATypeActive = skill;
        else
            m_BTypeActive = skill;
    }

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

    /// <summary>So that the active skills start the battle resting.</summary>
    public void UseSkillCoolTime()
    {
        if (!Defines.UseAlreadySkillCoolTime)
            return;
        (m_ATypeActive as ITimeChainSkill)?.Use();
        (m_BTypeActive as ITimeChainSkill)?.Use();
    }

    /// <summary>The A skill when it may be used, else the B skill, else the normal attack.</summary>
    public virtual void ApplyRandomSkill()
    {
        if (Usable(m_ATypeActive) is { } a)
            CurrentSkill = a;
        else if (Usable(m_BTypeActive) is { } b)
            CurrentSkill = b;
        else
            ApplyNormal();
    }

    IActiveSkill? Usable(ISkill? skill) =>
        skill is IActiveSkill { SkillEnabled: true } active
        && m_Owner?.AbnormalPoint.HasAbnormalOfType(AbnormalType.Silence, true) != true
        && skill is not ITimeChainSkill { OnHold: true }
        && IsPossibleSkill(skill)
            ? active
            : null;

    public bool IsPossibleSkill(ISkill skill) =>
        skill.SkillType switch
        {
            eSkillType.SupportSkill => IsPossibleActiveSubSkill(skill),
            eSkillType.ActiveSkill => IsPossibleActiveSkill(skill),
            _ => true,
        };

    PlayerGroup? OwnSide =>
        BattleExecutor.CurrentField is { } battleField && m_Owner is { } owner
            ? owner.IsBlueTeam
                ? battleField.AllyGroup
                : battleField.EnemyGroup
            : null;

    PlayerGroup? OpposingSide =>
        BattleExecutor.CurrentField is { } battleField && m_Owner is { } owner
            ? owner.IsBlueTeam
                ? battleField.EnemyGroup
                : battleField.AllyGroup
            : null;

    /// <summary>Held back against a lone survivor of a wave that is not the last.</summary>
    public bool IsPossibleActiveSkill(ISkill skill)
    {
        if (OpposingSide is not { } opponents)
            return false;
        var alive = opponents.StillAlive;
        return alive > 1 || alive == 1 && BattleExecutor.InGameController?.IsLastField == true;
    }

    public bool IsPossibleActiveSubSkill(ISkill skill)
    {
        if (skill.Id.FindSkillData() is not { } row)
            return false;
        var side = OwnSide;
        var heroines = side?.AliveZedazars.OfType<IZedazar>() ?? [];
        return row.ConditionAI switch
        {
            1 => IsPossibleActiveSkill(skill),
            2 => m_Owner is { } owner && (float)owner.Hp / owner.MaxHp < WornRatio,
            3 => heroines.Any(unit => unit.HpRatio < WornRatio),
            4 => side?.DeadPeople >= 1,
            5 => heroines.Any(unit => unit.AbnormalPoint.HasDebufAbnormal),
            6 => m_Owner is IZedazar self && IsWorn(self),
            7 => heroines.Any(IsWorn),
            _ => true,
        };
    }

    static bool IsWorn(IZedazar unit) =>
        unit is { HasCostume: true, BrokenDurability: false }
        && (float)unit.Durability / unit.MaxDurability < WornRatio;
}
