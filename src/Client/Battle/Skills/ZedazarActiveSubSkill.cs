/*
 * Supports the caster's own side: FindTargets picks units by the row's TargetSet, and Action
 * heals, mends the costume and applies the status effect on one of them. Start pays the hit point
 * cost and raises the battle layer, which Finish lowers again, so each Start needs its Finish. The
 * row is looked up at each step through Id, while the limit and target count stay as the
 * constructor read them.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A heroine's support skill: heals, mends costumes and buffs her own side.</summary>
public class ZedazarActiveSubSkill : CharacterActiveSkill
{
    public ZedazarActiveSubSkill(int skillId)
    {
        if (skillId.FindSkillData() is not { } row)
        {
            Debug.LogErrorFormat("ActiveSubSklllData is null. [{0}]", skillId);
            return;
        }
        Id = skillId;
        m_Limit = row.TurnCount;
        m_TargetCount = row.TargetCount;
    }

    SkillData? Row => Id.FindSkillData();

    public override IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense)
    {
        // Null reports unusable skill data, whereas an unknown TargetSet below gives an empty
        // array.
        if (Row is not { } row || m_TargetCount <= 0)
        {
            Debug.LogErrorFormat("Skill DataSet is null. [{0}]", Id);
            return null;
        }
        var count = m_TargetCount;
        // Every ordering is stable: units that compare equal keep the side's order.
        switch (row.TargetSet)
        {
            case 11:
                return UserFirst(offense, count);
            case 12:
                return offense.MakeRandomTargets(count, false) ?? [];
            case 13:
                return [.. offense.AliveZedazars.OrderBy(unit => unit.Hp).Take(count)];
            case 14:
                // Dead units come first, and living ones fill the places left: with one dead and a
                // count of 2, the dead unit and the first living one are taken.
                return [.. offense.Players.OrderBy(unit => unit.IsDead ? 0 : 1).Take(count)];
            case 15:
                // Lowest durability first, but zeros go last: from 0, 30 and 10 with a count of 2,
                // the units at 10 and 30 are taken.
                return
                [
                    .. offense
                        .AliveZedazars.OrderBy(unit => Durability(unit) > 0 ? 0 : 1)
                        .ThenBy(Durability)
                        .Take(count),
                ];
            case 16:
                return
                [
                    .. offense.AliveZedazars.OrderBy(unit => unit.AbnormalPoint.HasDebufAbnormal ? 0 : 1).Take(count),
                ];
            case 17:
                // Ranks by share of hit points, unlike case 13: 300 of 1000 comes before 200 of
                // 250. The cast to float prevents integer division, which would make every wounded
                // unit 0.
                return [.. offense.AliveZedazars.OrderBy(unit => (float)unit.Hp / unit.MaxHp).Take(count)];
            default:
                Debug.LogErrorFormat("not Found ActiveSubSkill TargetSetType. [{0}]", row.TargetSet);
                return [];
        }
    }

    /// <summary>
    /// Units that are not IZedazar count as 0 and so sort with the zeros at the end.
    /// </summary>
    static int Durability(IPlayer unit) => unit is IZedazar zedazar ? zedazar.Durability : 0;

    /// <summary>Random units of the own side with the user always at the front.</summary>
    IPlayer[] UserFirst(PlayerGroup offense, int count)
    {
        if (m_SkillCharacter is not Player user)
            return [];
        var targets = (offense.MakeRandomTargets(count, false) ?? []).ToList();
        // The user is recognised by place order, not by reference; a user without a place is never
        // found and takes the insert branch.
        var index = targets.FindIndex(unit => unit.Place is { } place && place.PlaceOrder == user.Place?.PlaceOrder);
        if (index > 0)
            targets.Swap(0, index);
        else if (index < 0)
        {
            // The first drawn unit gives way so that the count stays the same: for user A, a draw
            // of B, C, D becomes A, C, D. An empty draw becomes A alone.
            if (targets.Count > 0)
                targets.RemoveAt(0);
            targets.Insert(0, user);
        }
        return [.. targets];
    }

    public override void Start()
    {
        if (m_SkillCharacter is not { } user)
            return;
        if (Row is { } row)
        {
            user.Hp -= row.ConsumableHp(user);
            if (row.SkillVoice.IsValidText() && Resources.Load<Sound>(row.SkillVoice) is { } voice)
                voice.PlayVoice();
        }
        user.CombatService.ApplyBattleLayer();
    }

    public override void Action(ICharacter victim)
    {
        if (victim is not IZedazar { IsAlive: true })
            return;
        Use();
        var row = Row;
        // Healing runs before the skill's own status effect is applied, so only effects already on
        // the victim can block it.
        Heal(victim, row);
        CostumeHeal(victim, row);
        ApplySkillAbnormal(victim, row);
    }

    public override void Finish() => m_SkillCharacter?.CombatService.ApplyNormalLayer();

    public virtual void Heal(ICharacter victim, SkillData? row)
    {
        if (row is null || m_SkillCharacter is not { } user)
            return;
        // Worked out before the blocks are tested, so a skill without healing power does not play
        // a blocked effect.
        var power = row.HealPower(user, victim);
        if (power <= 0)
            return;
        var point = victim.AbnormalPoint;
        // When both effects are present, only the DisableRecovery one is played.
        if (point.HasAbnormalOfType(AbnormalType.DisableRecovery, true))
            point.PlayAbnormalBeginEffect(AbnormalType.DisableRecovery, victim);
        else if (point.HasAbnormalOfType(AbnormalType.ImpossibleHp, true))
            point.PlayAbnormalBeginEffect(AbnormalType.ImpossibleHp, victim);
        else
        {
            victim.Hp += power;
            (victim as IHUDPlayer)?.DamageText?.Heal = power;
        }
    }

    public virtual void CostumeHeal(ICharacter victim, SkillData? row)
    {
        if (row is null || m_SkillCharacter is not { } user)
            return;
        // A costume that is absent or already broken cannot be mended.
        if (victim is not IZedazar { HasCostume: true, BrokenDurability: false } zedazar)
            return;
        var power = row.CostumeCrushHealPower(user, victim);
        if (power <= 0)
            return;
        // Only DisableRecovery stops mending; ImpossibleHp blocks hit points alone.
        if (victim.AbnormalPoint.HasAbnormalOfType(AbnormalType.DisableRecovery, true))
        {
            victim.AbnormalPoint.PlayAbnormalBeginEffect(AbnormalType.DisableRecovery, victim);
            return;
        }
        zedazar.Durability += power;
        zedazar.DamageText?.Ravage = power;
    }
}
