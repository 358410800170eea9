using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>A side's partner: it takes no ordinary turns and acts only when picked to spend its Vantorel energy.</summary>
public partial class Limiter : Player, ILimiter
{
    static readonly LimiterSkillBuilder m_LimiterSkillBuilder = new();
    static readonly LimiterSkillCabinetBuilder m_LimiterSkillCabinetBuilder = new();

    [NotCopied]
    LimiterAttribute m_Attribute = new();
    bool m_JoinInTheBattle;
    int m_MaxVantorelEnergy = Defines.VantorelMaxLevel * Defines.StepMaxVantorelEnergy;
    readonly int m_StepMaxVantorelEnergy = Defines.StepMaxVantorelEnergy;
    int m_VantorelEnergy;
    eDefenceLimiterType m_DefenceLimiterType;

    [NotCopied]
    ProgressBar[] m_EnergeProgress = [];
    public SceneObject? m_VantorelButtonsRoot;

    [NotCopied]
    Button[] m_VantorelButtons = [];

    [NotCopied]
    SceneObject[] m_VantorelWaitButtons = [];

    [NotCopied]
    Label? m_EnergeText;

    [NotCopied]
    SceneObject? m_EnergeGlow;

    [NotCopied]
    UserScreen? m_UserScreen;
    public IBattleEmotionText? m_EmotionTextDisplayer;

    [NotCopied]
    readonly ModelParts m_ModelParts = new();

    public LimiterAttribute Attribute
    {
        get => m_Attribute;
        set => m_Attribute = value;
    }

    public eDefenceLimiterType DefenceType
    {
        get => m_DefenceLimiterType;
        set => m_DefenceLimiterType = value;
    }

    public bool JoinInTheBattle
    {
        get => m_JoinInTheBattle;
        set => m_JoinInTheBattle = value;
    }

    public int MaxVantorelEnergy
    {
        get => m_MaxVantorelEnergy;
        set => m_MaxVantorelEnergy = value;
    }

    public int StepMaxVantorelEnergy => m_StepMaxVantorelEnergy;

    /// <summary>Stored up to the cap, and only while the attribute allows Vantorel; the ally's display follows.</summary>
    public int VantorelEnergy
    {
        get => m_VantorelEnergy;
        set
        {
            if (!m_Attribute.CanUseVantorel())
                return;
            m_VantorelEnergy = Math.Min(value, m_MaxVantorelEnergy);
            if (TeamId == Team.Ally)
                ResetEnergy();
        }
    }

    public bool StepEnough => m_VantorelEnergy >= m_StepMaxVantorelEnergy;

    public bool Enough =>
        m_VantorelEnergy / m_StepMaxVantorelEnergy >= Defines.VantorelMaxLevel
        && m_VantorelEnergy >= m_MaxVantorelEnergy;

    /// <summary>The index of the bar being filled: 0 below one step, 1 below two, 2 from then on.</summary>
    public int EnergeLevel
    {
        get
        {
            if (m_VantorelEnergy == 0)
                return 0;
            int steps = m_VantorelEnergy / m_StepMaxVantorelEnergy;
            return steps < Defines.VantorelMaxLevel ? steps : 2;
        }
    }

    /// <summary>The grade chosen at the last use.</summary>
    public int VantorelGrade => m_Attribute.UseVantorelGrade;

    public IBattleEmotionText? EmotionText => m_EmotionTextDisplayer;

    public IModelParts Parts => m_ModelParts;

    /// <summary>True shows the two buttons; false puts their waiting images in their place.</summary>
    public bool VantorelButtonEnableState
    {
        set
        {
            try
            {
                for (int i = 0; i < m_VantorelButtons.Length; i++)
                {
                    m_VantorelButtons[i].Object.ApplyActive(value);
                    m_VantorelWaitButtons[i].ApplyActive(!value);
                }
            }
            catch (Exception exception)
            {
                Debug.LogErrorFormat("TestBattleScene IsCanUseVantorel => {0}", exception.StackTrace);
            }
        }
    }

    /// <summary>Spends a use: one step for each level reached, and one more when the energy is full.</summary>
    public void VantorelEnergySubtraction() =>
        VantorelEnergy = m_VantorelEnergy - m_StepMaxVantorelEnergy * (EnergeLevel + (Enough ? 1 : 0));

    /// <summary>Picking joins the battle and queues the Limiter with the ally picker; unpicking gives the buttons back.</summary>
    public override bool Pick
    {
        get => base.Pick;
        set
        {
            if (value)
            {
                m_JoinInTheBattle = true;
                RunnablePlayerPicker.AddPickPlayer(this);
            }
            else
                VantorelButtonEnableState = true;
            base.Pick = value;
        }
    }

    public override void ChangeTint(Color color)
    {
        base.ChangeTint(color);
        m_ModelParts.ChangeTint(color);
    }

    public override SkillBuilder TakeSkillBuilder() => m_LimiterSkillBuilder;

    public override SkillCabinetBuilder TakeSkillCabinetBuilder() => m_LimiterSkillCabinetBuilder;

    /// <summary>The grade is the number of full steps; the skill of that grade acts when the Limiter's turn comes.</summary>
    public void UseVantorel()
    {
        m_Attribute.UseVantorelGrade = m_VantorelEnergy / m_StepMaxVantorelEnergy;
        if (m_SkillCabinet is LimiterSkillCabinet cabinet)
            cabinet.CurrentVantorelId = m_Attribute.UseVantorelGrade;
        Pick = true;
        VantorelButtonEnableState = false;
        if (BattleExecutor.CurrentField is { } field)
            field.UsedVantorel = true;
    }

    /// <summary>The combo needs at least one heroine of the Limiter's own side who may act.</summary>
    public bool canCoordinatedAttack()
    {
        if (BattleExecutor.CurrentField is not { } field)
            return false;
        var side = TeamId == Team.Ally ? field.AllyGroup : field.EnemyGroup;
        return side.AliveZedazars.Any(heroine => !heroine.AbnormalPoint.HasImpossibleAction);
    }

    /// <summary>The Vantorel skill has taken its energy as it started; then the combo attack or the special animation.</summary>
    public override void PlayTurn()
    {
        base.PlayTurn();
        if (m_Attribute.IsCoordinatedAttack)
        {
            StartCoordinatedAttack();
            return;
        }
        PlaySpecial();
    }

    /// <summary>The special animation of the current Vantorel skill's row, which the battle counts as a Vantorel use.</summary>
    void PlaySpecial()
    {
        if (CurrentSkill is not { } skill || DataStorage.Find<VantorelSkillData>(skill.Id) is not { ID: > 0 } row)
            return;
        m_Animator?.SetInteger("ActionType", row.SkillType);
        m_Animator?.SetTrigger("Special");
        Controller?.BattleInformation.AddVantorelTurnCount();
    }

    public override void StopTurn()
    {
        base.StopTurn();
        m_JoinInTheBattle = false;
    }

    protected override void OnStart()
    {
        // The enemy side's picker takes only units that have hit points.
        MaxHp = 1000;
        Hp = 1000;
        try
        {
            m_MaxVantorelEnergy = m_Attribute.MaxVantorelEnergy();
            // A test battle played before any sign-in carries in no energy.
            int energy =
                Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp
                || TeamId != Team.Ally
                || !Networker.Data.HasEntry(DataKeys.UserVantorel)
                    ? 0
                    : Networker.Data.Find(DataKeys.UserVantorel);
            // The energy carried in from the last battle never passes the cap of the grades learned now.
            m_VantorelEnergy = m_Attribute.CanUseVantorel() ? Math.Min(energy, m_MaxVantorelEnergy) : energy;
            m_CalledLevel = m_VantorelEnergy / m_StepMaxVantorelEnergy;
            if (TeamId == Team.Ally)
                ResetEnergy();
        }
        catch (Exception exception)
        {
            Debug.LogWarningFormat("TestBattleScene {0}", exception.StackTrace);
            m_MaxVantorelEnergy = Defines.VantorelMaxLevel * Defines.StepMaxVantorelEnergy;
            m_VantorelEnergy = 0;
        }
        if (m_EmotionTextDisplayer is Component { } display && display.Get<UI.CameraFacingBillboard>() is { } billboard)
            billboard.Player = this;
        base.OnStart();
    }
}
