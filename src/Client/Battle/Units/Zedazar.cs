namespace Quillane.Client.Battle;

/// <summary>The battle unit of every heroine and of every enemy that fights with skills.</summary>
public partial class Zedazar : BattlePlayer, IZedazar
{
    static readonly ZedazarSkillBuilder m_ZedazarSkillBuilder = new();
    static readonly ZedazarSkillCabinetBuilder m_ZedazarSkillCabinetBuilder = new();

    protected IBattleHUD? m_HUDDisplayer;
    protected IBattleEmotionText? m_EmotionTextDisplayer;
    protected IBattleDamageText? m_DamageTextDisplayer;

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
    protected SceneObject? m_GroundEffect;
    protected SceneObject? m_GroundEffectRef;
    bool m_EnabledGroundEffect;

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

    public ZedazarPropertyIndicator? PropertyIndicator { get; set; }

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

    /// <summary>The effect laid under the unit while it runs, given by the wave's layout.</summary>
    public SceneObject? GroundEffect
    {
        get => m_GroundEffect;
        set => m_GroundEffect = value;
    }

    public bool EnabledGroundEffect
    {
        get => m_EnabledGroundEffect;
        set
        {
            m_EnabledGroundEffect = value;
            if (value && m_GroundEffectRef is null && m_GroundEffect is not null)
                m_GroundEffectRef = m_GroundEffect.Copy(Object);
            m_GroundEffectRef.ApplyActive(value);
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
    }

    /// <summary>Puts the ground effect back under the heroine, switched off.</summary>
    public void ResetGroundEffect()
    {
        m_GroundEffectRef?.DestroyNow();
        m_GroundEffectRef = null;
        m_EnabledGroundEffect = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_HUDDisplayer is null)
            BattleUI.UserScreen.Instance?.AttachDisplays(this);
    }

    public override void ApplyDesignedData()
    {
        base.ApplyDesignedData();
        m_Shield = 0;
        m_BrokenDurability = m_InRagged = m_DamageIllustrated = m_InSurvive = m_PlayDieSound = false;
        ResetPresentation();
    }
}
