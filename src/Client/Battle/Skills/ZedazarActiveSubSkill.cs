namespace Quillane.Client.Battle;

/// <summary>A heroine's support skill: it acts on units of her own side, healing them.</summary>
public class ZedazarActiveSubSkill : CharacterActiveSkill
{
    /// <summary>The motion that the skill plays when it starts: an attack in place.</summary>
    public IActorMotion Motion = new MotionAttack();

    public ZedazarActiveSubSkill(int skillId)
    {
        if (Row(skillId) is not { } row)
        {
            Debug.LogErrorFormat("ActiveSubSklllData is null. [{0}]", skillId);
            return;
        }
        m_Id = skillId;
        m_Limit = row.TurnCount;
        m_TargetCount = row.TargetCount;
    }

    /// <summary>Units of the user's own side, by the row's rule; orderings keep the side's order among equals.</summary>
    public override IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense)
    {
        if (Row(m_Id) is not { } row || m_TargetCount <= 0)
        {
            Debug.LogErrorFormat("Skill DataSet is null. [{0}]", m_Id);
            return null;
        }
        int n = m_TargetCount;
        var heroines = offense.AliveZedazars;
        return row.TargetSet switch
        {
            11 => UserFirst(offense, n),
            12 => offense.MakeRandomTargets(n, false),
            13 => [.. heroines.OrderBy(unit => unit.Hp).Take(n)],
            14 => [.. offense.Players.OrderBy(unit => unit.IsAlive).Take(n)],
            15 =>
            [
                .. heroines
                    .OfType<Zedazar>()
                    .OrderBy(unit => unit.Durability <= 0)
                    .ThenBy(unit => unit.Durability)
                    .Take(n),
            ],
            16 => [.. heroines.OrderBy(unit => !unit.AbnormalPoint.HasDebufAbnormal).Take(n)],
            17 => [.. heroines.OrderBy(unit => (float)unit.Hp / unit.MaxHp).Take(n)],
            _ => Unknown(row.TargetSet),
        };
    }

    public override void Start()
    {
        if (m_SkillCharacter is null)
            return;
        m_SkillCharacter.CombatService.ApplyBattleLayer();
        Motion.Play(m_SkillCharacter);
    }

    public override void Action(ICharacter victim)
    {
        if (!victim.IsAlive || victim is not Zedazar heroine)
            return;
        Use();
        if (Row(m_Id) is { } row && m_SkillCharacter is { } user)
            Heal(heroine, row, user);
    }

    public override void Finish() => m_SkillCharacter?.CombatService.ApplyNormalLayer();

    static void Heal(Zedazar victim, SkillData row, SkillCharacter user)
    {
        int power = row.HealType switch
        {
            1 => ActiveSkillExtensions.Scale(row.HealValue.ToRate(), user.Ap),
            2 => ActiveSkillExtensions.Scale(row.HealValue.ToRate(), victim.Hp),
            3 => ActiveSkillExtensions.Scale(row.HealValue.ToRate(), victim.MaxHp),
            4 => row.HealValue,
            _ => 0,
        };
        if (power <= 0)
            return;
        victim.Hp += power;
        victim.DamageText?.Heal = power;
        victim.BattleHUD?.HpValue = victim.Hp;
    }

    IPlayer[] UserFirst(PlayerGroup offense, int n)
    {
        if (m_SkillCharacter is not Player user)
            return [];
        var targets = (offense.MakeRandomTargets(n, false) ?? []).ToList();
        int index = targets.FindIndex(unit =>
            unit is Actor { Place: { } place } && place.PlaceOrder == user.Place?.PlaceOrder
        );
        if (index > 0)
            (targets[0], targets[index]) = (targets[index], targets[0]);
        else if (index < 0)
        {
            if (targets.Count > 0)
                targets.RemoveAt(0);
            targets.Insert(0, user);
        }
        return [.. targets];
    }

    static IPlayer[] Unknown(int targetSet)
    {
        Debug.LogErrorFormat("not Found ActiveSubSkill TargetSetType. [{0}]", targetSet);
        return [];
    }

    static SkillData? Row(int id) => DataStorage.Find<SkillData>(id) is { ID: > 0 } row ? row : null;
}
