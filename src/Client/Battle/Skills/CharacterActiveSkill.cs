using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The base of every castable heroine skill: a turn limit, the cast's hooks and its cinematic scene.</summary>
public abstract class CharacterActiveSkill : BreakTurnSkill, IActiveSkill
{
    protected int m_Id;
    protected SkillCharacter? m_SkillCharacter;
    protected IDramaticScreen? m_DramaticScreen;
    protected eSkillType m_SkillType = eSkillType.NormalSkill;
    protected bool m_SkillEnabled = true;
    protected int m_TargetCount = 1;
    protected string m_CinematicScreenName = "";
    protected ITargetFinder? m_TargetFinder;

    public int Id
    {
        get => m_Id;
        set => m_Id = value;
    }

    public eSkillType SkillType
    {
        get => m_SkillType;
        set => m_SkillType = value;
    }

    public bool SkillEnabled
    {
        get => m_SkillEnabled;
        set => m_SkillEnabled = value;
    }

    public SkillCharacter Character
    {
        set => m_SkillCharacter = value;
    }

    /// <summary>The unit that holds the skill.</summary>
    public SkillCharacter? Owner => m_SkillCharacter;

    public IDramaticScreen? DramaticScreen
    {
        get => m_DramaticScreen;
        set => m_DramaticScreen = value;
    }

    public int TargetCount
    {
        get => m_TargetCount;
        set => m_TargetCount = value;
    }

    public string CinematicScreenName => m_CinematicScreenName;

    public ITargetFinder? TargetFinder => m_TargetFinder;

    public virtual IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense) => null;

    public virtual void Start() { }

    public virtual void Finish() { }

    public virtual void Action(ICharacter victim) { }

    /// <summary>The row's status effect, when its chance comes up, from the skill's owner on the victim.</summary>
    public virtual void ApplySkillAbnormal(ICharacter victim, SkillData? row)
    {
        if (row is null || !row.IsAbnormalChance())
            return;
        victim.AbnormalPoint.ApplyAbnormal(
            new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = row.BuffID,
                TurnCount = row.BuffTurn,
                Master = m_SkillCharacter,
                Slave = victim,
            }
        );
    }

    /// <summary>Only the player's side plays cinematic scenes; the scene registers itself with this skill.</summary>
    public void PlayCinematicScreen(string SceneName)
    {
        if (m_SkillCharacter is not { TeamId: Team.Ally } owner || !Defines.UseCinematicScreen)
            return;
        m_CinematicScreenName = SceneName;
        SceneLoader.LoadLevelAdditive(SceneName, owner, null);
    }

    public void StopCinematicScreen()
    {
        m_DramaticScreen?.StopDrama();
        m_DramaticScreen = null;
    }
}
