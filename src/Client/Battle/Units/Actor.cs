/*
 * Holds the state that units share and fills it in two steps. OnAwake finds the animator, its
 * event controller and the emotion expresser; OnStart then applies the designed data and resets
 * the tint, which needs that expresser. ApplyDesignedData without arguments calls the overloads in
 * a fixed order, row, battle record, character record, and subclasses extend those overloads to
 * load their own statistics. Afterwards Hp is changed through its clamping property, and IsAlive
 * and IsDead are read from the same number.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>The base of every unit on a battle field: identity, hit points, place, attach points and status effects.</summary>
public class Actor : MonoBase, IActor, ILinkPointOwner
{
    protected AnimationEventController? m_AnimationEventController;
    protected InGameController? m_InGameController;
    protected Animator? m_Animator;
    protected int m_Id;
    protected int m_Hp;
    protected int m_MaxHp;
    /// <summary>
    /// The maximum as designed. MaxHp can be moved on its own during battle, while this value is
    /// written here only when data is applied.
    /// </summary>
    protected int m_BaseMaxHp;
    protected int m_Grade = 1;
    protected bool m_AbsolutelyDead;
    protected EmotionExpresser? m_EmotionExpresser;

    [NotCopied]
    protected AbnormalPowerPoint m_AbnormalPoint = AbnormalPowerPointBuilder.BuildPoint();
    protected ActorPlace? m_ActorPlace;
    protected ObjectLinkPoint m_ObjectLinkPoint = new();
    protected BattlePlayerPacket? m_BattlePlayerInfo;
    protected CharacterPacket? m_CharacterInfo;

    public InGameController? InGameController
    {
        set => m_InGameController = value;
    }

    /// <summary>The controller that built the unit, else the battle's.</summary>
    protected InGameController? Controller => m_InGameController.OrNull() ?? BattleExecutor.InGameController;

    public virtual int Id
    {
        get => m_Id;
        set => m_Id = value;
    }

    public virtual int Hp
    {
        get => m_Hp;
        // Clamps against the current maximum, so MaxHp must be set before Hp: with a maximum of
        // 100, writing 130 stores 100 and writing -20 stores 0. The inner Max keeps the upper
        // bound from falling below the lower one, which would make Math.Clamp throw.
        set => m_Hp = Math.Clamp(value, 0, Math.Max(0, m_MaxHp));
    }

    public int Grade
    {
        get => m_Grade;
        protected set => m_Grade = value;
    }

    public int MaxHp
    {
        get => m_MaxHp;
        set => m_MaxHp = value;
    }

    public int BaseMaxHp => m_BaseMaxHp;
    public bool IsAlive => m_Hp > 0;
    public bool IsDead => m_Hp < 1;

    public virtual bool AbsolutelyDead
    {
        get => m_AbsolutelyDead;
        set => m_AbsolutelyDead = value;
    }

    public virtual bool IsAbnormal => m_AbnormalPoint.HasImpossibleAction;

    public Animator? Animator
    {
        get => m_Animator;
        set => m_Animator = value;
    }

    public AnimationEventController? AnimationEventController => m_AnimationEventController;
    public EmotionExpresser? EmotionExpresser => m_EmotionExpresser;
    public ObjectLinkPoint LinkPoint => m_ObjectLinkPoint;
    public AbnormalPowerPoint AbnormalPoint => m_AbnormalPoint;

    public BattlePlayerPacket? BattlePlayerInfo
    {
        get => m_BattlePlayerInfo;
        set => m_BattlePlayerInfo = value;
    }

    public CharacterPacket? CharacterInfo
    {
        get => m_CharacterInfo;
        set => m_CharacterInfo = value;
    }

    /// <summary>Setting a place puts the unit on it, full size, and makes it the place's unit.</summary>
    public virtual ActorPlace? Place
    {
        get => m_ActorPlace;
        set
        {
            // Writes the field first, so a null clears the reference and leaves the transform as
            // it was.
            m_ActorPlace = value;
            if (value.IsNull())
                return;
            Object.SetParent(value.Object);
            Object.Position = value.SpawnPoint;
            Object.Rotation = value.Direction;
            Object.MakeOneScale();
            // Completes the link in both directions; ActorPlace.Arrange enables its collider by
            // this reference.
            value.LocatedActor = this;
        }
    }

    public virtual void ChangeTint(Color color) => m_EmotionExpresser?.ChangeTint(color);

    public void VerifyAnimator()
    {
        // Keeps an animator that was already assigned, then looks on the unit itself, then on its
        // figure. The result may still be null, so users of m_Animator check it.
        if (m_Animator.IsNull())
            m_Animator = Get<Animator>() ?? Get<Figures.Figure>()?.Animator;
    }

    /// <summary>Takes the unit's values from its rows and its battle record; the later source wins field by field.</summary>
    public virtual void ApplyDesignedData()
    {
        if (Id.IsAssigned())
        {
            if (Id.FindCharacterData() is { } row)
                ApplyDesignedData(row);
            if (m_BattlePlayerInfo is not null)
                ApplyDesignedData(m_BattlePlayerInfo);
            if (m_CharacterInfo is not null)
                ApplyDesignedData(m_CharacterInfo);
        }
        // Takes the maximum from whatever Hp the last source left: a row with 500 followed by a
        // battle record with 320 gives 320 for Hp, MaxHp and BaseMaxHp. An unassigned Id skips the
        // sources and keeps the present Hp.
        m_MaxHp = m_BaseMaxHp = m_Hp;
        AbsolutelyDead = false;
    }

    public virtual void ApplyDesignedData(ICharacterData data)
    {
        // Designed values are stored as they are; the maximum follows them once every source has been applied.
        m_Hp = data.HP;
        m_Grade = data.Grade;
    }

    public virtual void ApplyDesignedData(BattlePlayerPacket packet)
    {
        m_MaxHp = m_BaseMaxHp = m_Hp = packet.Hp;
        m_Grade = packet.Grade;
    }

    /// <summary>
    /// Changes the grade alone, so hit points from the row or the battle record stand.
    /// </summary>
    public virtual void ApplyDesignedData(CharacterPacket packet) => m_Grade = packet.Grade;

    public void ShowLinkedParts(bool visible)
    {
        if (visible)
            m_ObjectLinkPoint.Appear();
        else
            m_ObjectLinkPoint.Disappear();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ApplyDesignedData();
        ChangeTint(Color.White);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Must come before the next line, which looks for the event controller on the animator
        // found here.
        VerifyAnimator();
        m_AnimationEventController = m_Animator?.Get<AnimationEventController>();
        m_EmotionExpresser = Object.GetInChildren<EmotionExpresser>();
    }
}
