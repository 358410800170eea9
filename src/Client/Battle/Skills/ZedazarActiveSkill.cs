namespace Quillane.Client.Battle;

/// <summary>A heroine's normal or active skill, built from its row: it strikes its targets once per hit.</summary>
public class ZedazarActiveSkill : CharacterActiveSkill
{
    public readonly List<Damage> ActivatedDamages = [];

    /// <summary>The motion that the skill plays when it starts: a rush to the opponent.</summary>
    public IActorMotion Motion = new MotionRush();

    public ZedazarActiveSkill(int skillId)
    {
        if (Row(skillId) is not { } row)
        {
            Debug.LogErrorFormat("ActiveSklllData is null. [{0}]", skillId);
            return;
        }
        m_Id = skillId;
        m_Limit = row.TurnCount;
        m_TargetCount = row.TargetCount;
        m_TargetFinder = row.FindTargetFinder();
    }

    public override IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense)
    {
        if (Row(m_Id) is not { } row || m_TargetCount <= 0)
        {
            Debug.LogErrorFormat("Skill DataSet is null. [{0}]", m_Id);
            return null;
        }
        if (row.TargetSet is 1 or 2 && m_SkillCharacter is IPlayer user)
            return m_TargetFinder?.MakeRandomTargets(user, m_TargetCount, defense, false);
        Debug.LogErrorFormat("not Found ActiveSkill TargetSetType. [{0}]", row.TargetSet);
        return [];
    }

    public override void Start()
    {
        ActivatedDamages.Clear();
        if (m_SkillCharacter is null)
            return;
        m_SkillCharacter.CombatService.ApplyBattleLayer();
        Motion.Play(m_SkillCharacter);
    }

    /// <summary>One hit on a living heroine: the limit starts, then the damage made by the hit is applied.</summary>
    public override void Action(ICharacter victim)
    {
        if (!victim.IsAlive || victim is not Zedazar heroine)
            return;
        Use();
        if (heroine.Damage is { } damage)
        {
            ActivatedDamages.Add(damage);
            heroine.Damaged(damage);
        }
    }

    public override void Finish() => m_SkillCharacter?.CombatService.ApplyNormalLayer();

    static SkillData? Row(int id) => DataStorage.Find<SkillData>(id) is { ID: > 0 } row ? row : null;
}
