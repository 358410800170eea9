/*
 * Runs one attack of a heroine from choosing targets to settling what she gets back. FindTargets
 * picks opponents through the target finder, Start pays the hit point cost and raises the battle
 * layer, Action handles one hit on one victim, and Finish lowers the layer and pays out recovery.
 * Action gathers each hit's damage in ActivatedDamages, which Start empties and Finish sums, so
 * the three must run in that order. The limit, target count and finder are fixed at construction,
 * while the other values come from the row at each use.
 */
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>A heroine's normal attack or active skill, built from one skill row that it looks up on each use.</summary>
public class ZedazarActiveSkill : CharacterActiveSkill
{
    protected bool m_EnabledSpineillust = true;

    // Only the last pair is kept: a second hit of the same use on the same victim does not apply the effect again.
    protected int m_OverlapCheckBuffId = -1;
    /// <summary>
    /// Compared by reference together with the buff id; Finish clears both so that the next use
    /// starts fresh.
    /// </summary>
    protected IActor? m_OverlapCheckBuffActor;

    /// <summary>The damage of every victim hit during the current turn.</summary>
    public readonly List<Damage> ActivatedDamages = [];

    public ZedazarActiveSkill(int skillId)
    {
        // Without a row the constructor stops before setting Id, and the object still exists;
        // later calls must therefore cope with a null Row.
        if (skillId.FindSkillData() is not { } row)
        {
            Debug.LogErrorFormat("ActiveSklllData is null. [{0}]", skillId);
            return;
        }
        Id = skillId;
        m_Limit = row.TurnCount;
        m_TargetCount = row.TargetCount;
        m_EnabledSpineillust = row.Spineillust.IsValidText();
        // In the arena, with the setting at 1, the point-based finder replaces whichever one the
        // row asks for. The scene is read here only, so the choice holds until SetTargetFinder
        // changes it.
        m_TargetFinder =
            BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp
            && DataStorage.FindSetting("use_canival_ai") is { Value1: 1 }
                ? new PVPModeSkillTargetFinder()
                : row.FindTargetFinder();
    }

    SkillData? Row => Id.FindSkillData();

    /// <summary>Whether the cut-in may show: the player's units always, an enemy only when its row asks for one.</summary>
    public bool EnabledSpineIllust =>
        (
            m_SkillCharacter is { IsBlueTeam: true }
            || m_SkillCharacter?.Id.FindCharacterData() is { SkillDirectionSpine: > 0 }
        ) && m_EnabledSpineillust;

    /// <summary>
    /// Null keeps the present finder, so a caller can pass on an optional one unchecked.
    /// </summary>
    public void SetTargetFinder(ITargetFinder? finder)
    {
        if (finder is not null)
            m_TargetFinder = finder;
    }

    /// <summary>
    /// Null means the skill has no usable data (no row, or a target count of zero or less); an
    /// empty array means that no target rule could be run.
    /// </summary>
    public override IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense)
    {
        if (Row is not { } row || m_TargetCount <= 0)
        {
            Debug.LogErrorFormat("Skill DataSet is null. [{0}]", Id);
            return null;
        }
        // Both target sets take living units of the defending side; the offense argument plays no
        // part.
        if (row.TargetSet is 1 or 2 && m_SkillCharacter is IPlayer user && m_TargetFinder is { } finder)
            return finder.MakeRandomTargets(user, m_TargetCount, defense, false);
        Debug.LogErrorFormat("not Found ActiveSkill TargetSetType. [{0}]", row.TargetSet);
        return [];
    }

    public override void Start()
    {
        // Cleared before the user is checked, so damages of an earlier turn cannot be counted
        // again in Finish.
        ActivatedDamages.Clear();
        if (m_SkillCharacter is not { } user)
            return;
        if (Row is { } row)
        {
            // The cost is paid even when it is more than the user has.
            user.Hp -= row.ConsumableHp(user);
            if (
                !Defines.UseSkillIllustScreen
                && Defines.UseCinematicScreen
                && Defines.UseVoice
                && row.RoarSound.Length > 0
            )
                PlaySound(row.RoarSound[BattleDraws.Next(row.RoarSound.Length)]);
        }
        user.CombatService.ApplyBattleLayer();
    }

    /// <summary>
    /// The hit itself comes last, so waking, the status effect, the ravage and the energy gain are
    /// all handled before Damaged is called. A missing row skips only the effect and the energy;
    /// the damage still lands.
    /// </summary>
    public override void Action(ICharacter victim)
    {
        if (victim is not IZedazar { IsAlive: true })
            return;
        Use();
        victim.AbnormalPoint.WakeUp();
        CollectActionDamage(victim);
        var row = Row;
        if (row is { BuffID: > 0 })
            ApplyBuff(victim, row);
        Ravage(victim);
        if (row is not null)
            FillLimiterEnergy(victim, row);
        Damage(victim);
    }

    void ApplyBuff(ICharacter victim, SkillData row)
    {
        if (row.BuffID.FindBuffData() is not { } buff)
        {
            Debug.LogErrorFormat("not found BuffData = id = {0}\n{1}", row.BuffID, Environment.StackTrace);
            return;
        }
        if ((eBuffType)buff.Type == eBuffType.Vantorel)
        {
            // An unknown character gives -1, and a combat type outside KeepEffect falls back to an
            // empty effect name instead of failing on the index.
            var combatType = victim.Id.FindCharacterData()?.CombatType ?? -1;
            var effect = combatType >= 0 && combatType < buff.KeepEffect.Length ? buff.KeepEffect[combatType] : "";
            var restriction = DamageFormula.Scale(row.BuffPro, 0.1f);
            victim.AbnormalPoint.ApplyVantorel(buff.ID, effect, victim, restriction, row.BuffTurn);
            // Each extra row rolls on every hit, whether the lock landed or not.
            for (var i = 0; i < buff.BuffType.Length; i++)
            {
                if (buff.BuffType[i] <= 0)
                    continue;
                // Drawn before the chance and the extra row are looked at, so the number of draws
                // depends only on how many entries are positive. With rolls from 0 to 999, a
                // chance of 250 succeeds on 0 to 249, and a missing chance counts as 0 and never
                // succeeds.
                var roll = BattleDraws.Next(1000);
                var chance = i < buff.BuffTypeValue.Length ? buff.BuffTypeValue[i] : 0;
                if (roll < chance && buff.BuffType[i].FindBuffData() is { } extra)
                    victim.AbnormalPoint.ApplyVantorelAbnormal(buff.ID, victim, extra);
            }
            // Leaves before the overlap test, so a Vantorel effect is applied again on every hit.
            return;
        }
        // Hits on A, A, B, A apply the effect three times: the second is skipped, but B replaces A
        // as the remembered victim, so the last one counts as new.
        if (m_OverlapCheckBuffId == row.BuffID && m_OverlapCheckBuffActor == victim)
            return;
        ApplySkillAbnormal(victim, row);
        m_OverlapCheckBuffId = row.BuffID;
        m_OverlapCheckBuffActor = victim;
    }

    public override void Finish()
    {
        // Reset ahead of the user check, so the pair is forgotten even when there is no user.
        m_OverlapCheckBuffId = -1;
        m_OverlapCheckBuffActor = null;
        if (m_SkillCharacter is not { } user)
            return;
        user.CombatService.ApplyNormalLayer();
        user.AbnormalPoint.RecoveryAttacker([.. ActivatedDamages]);
        if (Row is not { } row)
        {
            Debug.LogErrorFormat("what? ActiveSkillData is null in the ZedazarSkillClass! ({0})", Id);
            return;
        }
        // BloodSucking is worked out for each hit, from NormalDamage for a ZedazarDamage and from
        // Total for other kinds, and the sum reaches Hp in a single assignment.
        var total = 0;
        foreach (var damage in ActivatedDamages)
            total += row.BloodSucking(damage is ZedazarDamage heroine ? heroine.NormalDamage : damage.Total);
        user.Hp += total;
    }

    public virtual void CollectActionDamage(ICharacter victim)
    {
        if (victim.Damage is { } damage)
            ActivatedDamages.Add(damage);
    }

    public virtual void Ravage(ICharacter victim)
    {
        if (victim is IZedazar zedazar && victim.Damage is ZedazarDamage damage)
            zedazar.Ravaged(damage);
    }

    /// <summary>The user's side Limiter gains the row's energy times this hit's rate.</summary>
    public virtual void FillLimiterEnergy(ICharacter victim, SkillData row)
    {
        // There is no gain without a Limiter in the user's group or without a damage block on the
        // victim.
        if (
            m_SkillCharacter is not Zedazar { PlayerGroup.Limiter: { } limiter }
            || victim.Damage?.DamageBlock is not { } block
        )
            return;
        limiter.VantorelEnergy += block.CalculateDamage(row.LimiterGaugeValue);
    }

    public virtual void Damage(ICharacter victim)
    {
        if (victim.Damage is { } damage)
            victim.Damaged(damage);
    }

    /// <summary>After a hit of the normal skill, every running on-hit code of the user offers its effect to the opponent.</summary>
    public virtual void MakeAbnomalBuff(AbnormalType abnormalType)
    {
        // Only the two additive types pass, and only for the normal skill; the opponent is taken
        // from the user's combat service, not from the victims hit.
        if (
            abnormalType is not (AbnormalType.AddtiveNormalSkill or AbnormalType.AddtiveCriticalNomalSkill)
            || m_SkillType != eSkillType.NormalSkill
            || m_SkillCharacter is not { CombatService.Opponent: { } opponent } user
        )
            return;
        if (user.AbnormalPoint.FindAbnormalCodes(abnormalType, true) is not { } codes)
            return;
        // Codes of another class are passed over by the cast.
        foreach (var code in codes)
            (code as AbnormalAddtiveBuff)?.MakeAddtiveBuff(user, opponent);
    }

    public void PlaySound(string path)
    {
        if (Resources.Load<Sound>(path) is { } clip)
            Speakers.Play(clip, Defines.SoundFXValue);
    }
}
