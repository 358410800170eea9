using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>The battle unit of every heroine and of every enemy that fights with skills.</summary>
public partial class Zedazar : BattlePlayer, IZedazar
{
    static readonly ZedazarSkillBuilder m_ZedazarSkillBuilder = new();

    [OutlivesReset("It keeps only the builder of the cabinet it builds, which each build sets first.")]
    static readonly ZedazarSkillCabinetBuilder m_ZedazarSkillCabinetBuilder = new();

    protected SceneObject? m_HUDInstance;
    protected IBattleHUD? m_HUDDisplayer;
    protected SceneObject? m_EmotionTextInstance;
    protected IBattleEmotionText? m_EmotionTextDisplayer;
    protected SceneObject? m_DamageTextInstance;
    protected IBattleDamageText? m_DamageTextDisplayer;
    protected SceneObject? m_FatalInstance;

    /// <summary>Called with the new hit points after every change.</summary>
    public Action<int>? HpAction;

    /// <summary>Called with the new durability after every change.</summary>
    public Action<int>? CostumeAction;

    protected ZedazarPosition m_Class;
    protected ZedazarProperty m_Property = ZedazarProperty.Scissors;
    protected int m_CostumeAp,
        m_BaseCostumeAp;
    protected int m_CostumeDp,
        m_BaseCostumeDp;
    protected int m_VantorelResist,
        m_BaseVantorelResist;
    protected int m_DeBuffResist,
        m_BaseDeBuffResist;
    protected int m_Shield;
    protected int m_Durability;
    protected int m_MaxDurability = 1,
        m_BaseMaxDurability = 1;
    protected bool m_BrokenDurability;
    protected bool m_InRagged;
    protected bool m_HasCostume;
    protected bool m_DamageIllustrated;
    protected SceneObject? m_GroundParent;
    protected SceneObject? m_GroundEffect;
    protected SceneObject? m_GroundEffectRef;
    protected ZedazarPropertyIndicator? m_PropertyIndicator;

    /// <summary>The template of the bars over the unit, given by the unit's template.</summary>
    public SceneObject? HUDInstance
    {
        set => m_HUDInstance = value;
    }

    /// <summary>The template of the emotion icons, attack words and speech bubbles over the unit.</summary>
    public SceneObject? EmotionTextInstance
    {
        set => m_EmotionTextInstance = value;
    }

    /// <summary>The template of the numbers that rise over the unit's place.</summary>
    public SceneObject? DamageTextInstance
    {
        set => m_DamageTextInstance = value;
    }

    /// <summary>The effect that flares on the unit as her costume-break illustration comes.</summary>
    public SceneObject? FatalInstance
    {
        set => m_FatalInstance = value;
    }

    public IBattleHUD? BattleHUD
    {
        get => m_HUDDisplayer;
        set => m_HUDDisplayer = value;
    }

    public IBattleEmotionText? EmotionText
    {
        get => m_EmotionTextDisplayer;
        set => m_EmotionTextDisplayer = value;
    }

    public IBattleDamageText? DamageText
    {
        get => m_DamageTextDisplayer;
        set => m_DamageTextDisplayer = value;
    }

    /// <summary>The advantage mark of the unit's bars, when they have one.</summary>
    public ZedazarPropertyIndicator? PropertyIndicator => m_PropertyIndicator;

    public ZedazarPosition Class
    {
        get => m_Class;
        set => m_Class = value;
    }

    public ZedazarProperty Property
    {
        get => m_Property;
        set => m_Property = value;
    }

    public int BaseCostumeAp => m_BaseCostumeAp;

    public int CostumeAp
    {
        get => m_CostumeAp;
        set => m_CostumeAp = value;
    }

    public int BaseCostumeDp => m_BaseCostumeDp;

    public int CostumeDp
    {
        get => m_CostumeDp;
        set => m_CostumeDp = value;
    }

    public int BaseVantorelResist => m_BaseVantorelResist;

    public int VantorelResist
    {
        get => m_VantorelResist;
        set => m_VantorelResist = value;
    }

    public int BaseDeBuffResist => m_BaseDeBuffResist;

    public int DeBuffResist
    {
        get => m_DeBuffResist;
        set => m_DeBuffResist = value;
    }

    public int Durability
    {
        get => m_Durability;
        set
        {
            m_Durability = Math.Clamp(value, 0, Math.Max(0, m_MaxDurability));
            ResetDurability();
            CostumeAction?.Invoke(m_Durability);
        }
    }

    /// <summary>Brings the HUD's durability bar to the costume's state.</summary>
    public void ResetDurability() => m_HUDDisplayer?.DurabilityValue = DurabilityRatio;

    /// <summary>The localised name of a character row, or the empty string when there is none.</summary>
    public static string FindName(int id) => id.FindCharacterData()?.Name.FindDescription() ?? "";

    public int BaseMaxDurability => m_BaseMaxDurability;
    public int MaxDurability => m_MaxDurability;
    public float DurabilityRatio => m_MaxDurability > 0 ? (float)m_Durability / m_MaxDurability : 0;

    public bool BrokenDurability
    {
        get => m_BrokenDurability;
        set => m_BrokenDurability = value;
    }

    public bool HasCostume
    {
        get => m_HasCostume;
        set => m_HasCostume = value;
    }

    public bool DamageIllustrated => m_DamageIllustrated;
    public float HpRatio => MaxHp > 0 ? (float)Hp / MaxHp : 0;

    /// <summary>The Limiter of the unit's side.</summary>
    public ILimiter? Partner => m_PlayerGroup?.Limiter;

    /// <summary>The template of the effect under the unit, given by the wave's layout; setting it lays a new copy.</summary>
    public SceneObject? GroundEffect
    {
        set
        {
            m_GroundEffectRef = value;
            ResetGroundEffect();
        }
    }

    /// <summary>
    /// On: the effect shows under the unit and goes along with her. Off: it stays where it is, left behind on the
    /// ground, until it is switched on again.
    /// </summary>
    public bool EnabledGroundEffect
    {
        get => m_GroundEffect.Exists() && m_GroundEffect.ActiveInTree;
        set
        {
            if (!m_GroundEffect.Exists())
                return;
            if (value)
            {
                m_GroundEffect.Active = true;
                m_GroundEffect.SetParent(m_GroundParent);
                ResetTransform(m_GroundEffect);
            }
            else
                m_GroundEffect.SetParent(null, keepWorldPose: true);
        }
    }

    /// <summary>The skills that the server sent for this unit, or null for one made from its rows.</summary>
    public BattleSkillPacket?[]? SkillInfos => m_BattlePlayerInfo?.SkillInfos;

    /// <summary>Picking a unit also queues it with the ally side's picker.</summary>
    public override bool Pick
    {
        get => base.Pick;
        set
        {
            if (value)
                RunnablePlayerPicker.AddPickPlayer(this);
            base.Pick = value;
        }
    }

    /// <summary>Scissors beats paper, rock beats scissors, paper beats rock.</summary>
    public bool IsHigherProperty(IZedazar zedazar) =>
        (m_Property, zedazar.Property)
            is
                (ZedazarProperty.Scissors, ZedazarProperty.Paper)
                or
                (ZedazarProperty.Rock, ZedazarProperty.Scissors)
                or
                (ZedazarProperty.Paper, ZedazarProperty.Rock);

    public bool IsLowerProperty(IZedazar zedazar) => zedazar is Zedazar other && other.IsHigherProperty(this);

    public void ShowHUD() => m_HUDDisplayer?.Show();

    public void HideHUD() => m_HUDDisplayer?.Hide();

    public override SkillBuilder TakeSkillBuilder() => m_ZedazarSkillBuilder;

    /// <summary>The heroine cheers at the end of a won battle.</summary>
    public virtual void MakeVictory() => m_Animator?.SetTrigger("Victory");

    public override SkillCabinetBuilder TakeSkillCabinetBuilder() => m_ZedazarSkillCabinetBuilder;

    public override void ApplyDesignedData(ICharacterData data)
    {
        base.ApplyDesignedData(data);
        m_Class = (ZedazarPosition)data.Job;
        m_Property = (ZedazarProperty)data.Element;
        m_HasCostume = data.CosCrushUseChk == 1;
        m_CostumeAp = m_BaseCostumeAp = data.CosCrushAtt;
        m_CostumeDp = m_BaseCostumeDp = data.CosCrushDef;
        m_MaxDurability = m_BaseMaxDurability = m_HasCostume ? data.CosCrushHP : 1;
        m_Durability = m_MaxDurability;
        m_VantorelResist = m_BaseVantorelResist = data.VantorelResist;
        m_DeBuffResist = m_BaseDeBuffResist = data.DebuffResist;
        BuildHUD(data);
    }

    public override void ApplyDesignedData(BattlePlayerPacket packet)
    {
        base.ApplyDesignedData(packet);
        m_CostumeAp = m_BaseCostumeAp = packet.CostumeCrushAp;
        m_CostumeDp = m_BaseCostumeDp = packet.CostumeCrushDp;
        if (m_HasCostume)
            m_MaxDurability = m_BaseMaxDurability = m_Durability = packet.CostumeCrushHp;
        m_VantorelResist = m_BaseVantorelResist = packet.VantorelResist;
        m_DeBuffResist = m_BaseDeBuffResist = packet.DebuffResist;
        m_HUDDisplayer?.Level = packet.Level;
    }

    /// <summary>
    /// Takes the ground effect away and, when there is a template and a standing point, lays a new copy on the
    /// point, switched off.
    /// </summary>
    public void ResetGroundEffect()
    {
        m_GroundEffect?.DestroyNow();
        m_GroundEffect = null;
        if (m_GroundEffectRef is not { } template)
            return;
        if (LinkPoint.FindLinkPoints(eLinkPointType.PlayerStandard) is not [{ Point: { } point }, ..])
            return;
        var copy = template.Copy(point);
        copy.SetLayerInTree(GameLayers.Effect);
        ResetTransform(copy);
        copy.Active = false;
        m_GroundEffect = copy;
        m_GroundParent = copy.Parent;
    }

    static void ResetTransform(SceneObject target)
    {
        target.LocalPosition = Vector3.Zero;
        target.LocalRotation = Quaternion.Identity;
        target.LocalScale = Vector3.One;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowWithStartedField();
    }

    public override void ApplyDesignedData()
    {
        base.ApplyDesignedData();
        m_Shield = 0;
        ResetHp();
        m_HUDDisplayer?.ShieldValue = 0;
        ResetDurability();
        HideHUD();
        m_BrokenDurability = m_InRagged = m_DamageIllustrated = m_InSurvive = m_PlayDieSound = false;
        ResetPresentation();
    }
}
