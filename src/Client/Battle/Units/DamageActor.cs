/*
 * Adds hurting, dying and named movements to a unit. OnAwake binds each movement to its unit,
 * FindAction looks one up by name, and Damaged only lowers Hp, while Die is a separate call that
 * plays the motion and ends status effects.
 */
namespace Quillane.Client.Battle;

/// <summary>A unit that can be hurt, dies, and moves by its named movements.</summary>
public class DamageActor : Actor, IDamageActor
{
    [NotCopied]
    public IActorMotion MotionDie = new DieMotion();

    /// <summary>
    /// Each unit needs its own instances, because OnAwake writes the unit into them.
    /// </summary>
    [NotCopied]
    protected ActorMovement[] m_ActionList =
    [
        new LookEnemy(),
        new LookAt(),
        new LookOrigin(),
        new LookForward(),
        new LookBack(),
        new Move(),
        new AirMove(),
        new Rush(),
        new BackRush(),
        new AroundRush(),
        new ComeBack(),
        new Teleport(),
        new AroundTeleport(),
        new Jump(),
    ];

    [NotCopied]
    protected Damage? m_Damage;

    public ActorMovement[] ActionList => m_ActionList;

    public Damage? Damage
    {
        get => m_Damage;
        protected set => m_Damage = value;
    }

    /// <summary>The movement of that exact name, or null.</summary>
    public ActorMovement? FindAction(string actionName) =>
        Array.Find(m_ActionList, action => string.Equals(action.Name, actionName, StringComparison.Ordinal));

    public virtual Damage MakeDamage(IActor victim, DamageBlock? damageBlock) => new(this, victim, damageBlock);

    public virtual void Damaged(Damage? damage)
    {
        // Goes through the clamping property: 30 hit points less a total of 45 gives 0, not -15.
        if (damage is not null)
            Hp = m_Hp - damage.Total;
    }

    public virtual void Die()
    {
        MotionDie.Play(this);
        m_AbnormalPoint.ClearAbnormal();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var action in m_ActionList)
            action.Actor = this;
        // Relies on base.OnAwake having found the controller. A unit that is not a SkillCharacter
        // sets null here.
        m_AnimationEventController?.Character = this as SkillCharacter;
    }
}
