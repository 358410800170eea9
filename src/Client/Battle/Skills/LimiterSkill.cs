/*
 * Carries a Limiter's skill from target choice to effect. FindTargets returns opponents and own
 * heroines in one array, and Action tells them apart by team: opponents are locked and debuffed,
 * allies are freed from locks and buffed. The row found by m_Id supplies the target count and lock
 * effect, while strengths, turn counts and status ids come from the Limiter's Attribute at each
 * hit. Character must be set first, because without an owner Start, Action and Finish do nothing.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// A Limiter's Vantorel skill of one grade: it locks random opponents and supports its own heroines. It has no turn
/// limit.
/// </summary>
public class LimiterSkill : IActiveSkill
{
    /// <summary>The grade, which is also the id of its Vantorel skill row.</summary>
    protected int m_Id;
    protected SkillCharacter? m_SkillCharacter;
    protected IDramaticScreen? m_DramaticScreen;
    protected eSkillType m_SkillType;
    protected bool m_SkillEnabled = true;
    protected int m_TargetCount = 1;
    protected string m_CinematicScreenName = "";
    protected ITargetFinder? m_TargetFinder;

    /// <summary>
    /// The target count is copied once, so setting Id later changes the row that is looked up but
    /// not TargetCount. Without a row the count stays 1.
    /// </summary>
    public LimiterSkill(int skillId)
    {
        m_Id = skillId;
        if (Row is { } row)
            m_TargetCount = row.TargetCount;
    }

    /// <summary>
    /// Looked up on each read; a row whose ID is 0 is treated as missing.
    /// </summary>
    VantorelSkillData? Row => DataStorage.Find<VantorelSkillData>(m_Id) is { ID: not 0 } row ? row : null;

    public virtual IDramaticScreen? DramaticScreen
    {
        get => m_DramaticScreen;
        set => m_DramaticScreen = value;
    }

    public virtual int TargetCount
    {
        get => m_TargetCount;
        set => m_TargetCount = value;
    }

    public virtual string CinematicScreenName => m_CinematicScreenName;

    public virtual ITargetFinder? TargetFinder => m_TargetFinder;

    public virtual int Id
    {
        get => m_Id;
        set => m_Id = value;
    }

    public virtual eSkillType SkillType
    {
        get => m_SkillType;
        set => m_SkillType = value;
    }

    public virtual bool SkillEnabled
    {
        get => m_SkillEnabled;
        set => m_SkillEnabled = value;
    }

    public virtual SkillCharacter Character
    {
        set => m_SkillCharacter = value;
    }

    /// <summary>Random living opponents first, then every living heroine of the Limiter's own side.</summary>
    public virtual IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense)
    {
        if (Row is null || m_TargetCount <= 0)
        {
            Debug.LogErrorFormat("VantorelSkill DataSet is null. [{0}]", m_Id);
            return null;
        }
        // No opponents still leaves the heroines as targets. A count of 2 with three living
        // heroines gives at most five entries.
        return [.. defense.MakeRandomTargets(m_TargetCount, false) ?? [], .. offense.AliveZedazars];
    }

    /// <summary>Both sides may play a Limiter's cinematic scene, whatever the setting.</summary>
    public virtual void PlayCinematicScreen(string SceneName)
    {
        // The name is stored even without an owner; only the loading needs one.
        m_CinematicScreenName = SceneName;
        if (m_SkillCharacter is { } owner)
            SceneLoader.LoadLevelAdditive(SceneName, owner, null);
    }

    public virtual void StopCinematicScreen()
    {
        m_DramaticScreen?.StopDrama();
        m_DramaticScreen = null;
    }

    public virtual void Start()
    {
        if (m_SkillCharacter is null)
            return;
        // Energy is taken here and not in Action, so a cast pays once however many victims it
        // hits.
        m_SkillCharacter.CombatService.ApplyBattleLayer();
        (m_SkillCharacter as Limiter)?.VantorelEnergySubtraction();
    }

    public virtual void Finish() => m_SkillCharacter?.CombatService.ApplyNormalLayer();

    public virtual void Action(ICharacter victim)
    {
        // A target may have died since it was chosen, so life is checked again at each hit.
        if (m_SkillCharacter is not Limiter limiter || !victim.IsAlive)
            return;
        var attribute = limiter.Attribute;
        if (victim.TeamId == limiter.TeamId)
        {
            // Breaking locks comes first, and the buff follows whatever its outcome.
            NeutralizeVantorel(victim, attribute.VantorelAbilityValue(eAttributeAbilityType.Neutralization));
            var buffId = attribute.VantorelSkillAbnormalId(eAttributeAbnormalType.Buff);
            // An id of -1 stops before the lookup; any other id without a row also applies
            // nothing.
            if (IsNotExistAbnormalID(buffId) && buffId.FindBuffData() is { } buff)
                victim.AbnormalPoint.ApplyAbnormal(
                    new AbnormalPowerPoint.AbnormalArgs
                    {
                        AbnormalId = buff.ID,
                        TurnCount = attribute.VantorelSkillBuffTurnCount(),
                        Master = limiter,
                        Slave = victim,
                    }
                );
            return;
        }
        var restriction = attribute.VantorelAbilityValue(eAttributeAbilityType.Restriction);
        // A missing row skips only the lock; the debuff below is still tried.
        if (Row is { } row)
            victim.AbnormalPoint.ApplyVantorel(
                m_Id,
                row.VantorelEffect,
                victim,
                restriction,
                attribute.VantorelRestrictionTurnCount()
            );
        var debuffId = attribute.VantorelSkillAbnormalId(eAttributeAbnormalType.Debuff);
        if (IsNotExistAbnormalID(debuffId) && debuffId.FindBuffData() is { } debuff)
            victim.AbnormalPoint.ApplyVantorelAbnormal(m_Id, victim, debuff);
    }

    /// <summary>Each lock on a living target breaks with the given chance in per cent.</summary>
    public virtual void NeutralizeVantorel(ICharacter target, int value)
    {
        if (target.IsAlive)
            target.AbnormalPoint.NeutralizeVantorel(value);
    }

    /// <summary>
    /// True means that the id does name an effect, despite the method's name: 5 gives true, -1
    /// gives false.
    /// </summary>
    public static bool IsNotExistAbnormalID(int buffId) => buffId != -1;
}
