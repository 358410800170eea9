namespace Quillane.Client.Battle;

/// <summary>
/// The body of a unit that a force has knocked away: its collider flickers while it flies, the landing is noticed, and
/// a while later the body is put back under the animation's control on its place.
/// </summary>
public class ZedazarCollider : Script, ICollisionListener
{
    /// <summary>Seconds of the flicker, and of the wait before the landing check.</summary>
    public const float m_DelayTime = 2.0f;

    /// <summary>The animator trigger fired when the body collides while at rest.</summary>
    public string m_TriggerName = "";

    /// <summary>The animator bool that marks the body as flying under a force.</summary>
    public string m_ForceParameter = "";

    [NotCopied]
    BattlePlayer? m_Player;

    [NotCopied]
    Routine? m_Coroutine;

    [NotCopied]
    Collider? m_Collider;

    bool IsFlying => m_Player?.Animator is { } animator && animator.GetBool(m_ForceParameter);

    bool InState(string tag) => m_Player?.Animator?.CurrentState.IsTag(tag) == true;

    protected override void OnWake()
    {
        m_Player = Get<BattlePlayer>();
        m_Collider = Get<Collider>();
    }

    protected override void OnFixedStep()
    {
        if (
            m_Player is { IsAlive: true }
            && m_Collider is not null
            && m_Coroutine is null
            && IsFlying
            && InState(BattleAnimatorGraph.DamageTag)
        )
            m_Coroutine = StartRoutine(ColliderToggle());
    }

    public IEnumerator ColliderToggle()
    {
        for (float t = 0; t < m_DelayTime; t += Clock.Delta)
        {
            m_Collider!.Enabled = !m_Collider.Enabled;
            yield return Wait.FixedStep;
        }
        CharacterCollision();
        EnterGound();
    }

    void ICollisionListener.OnCollisionBegan(Collision collision) => OnContact();

    void ICollisionListener.OnCollisionStayed(Collision collision) => OnContact();

    void OnContact()
    {
        if (m_Player is not { IsAlive: true } || !InState(BattleAnimatorGraph.DamageTag))
            return;
        CharacterCollision();
        EnterGound();
    }

    public void CharacterCollision()
    {
        if (InState(BattleAnimatorGraph.IdleTag))
            m_Player!.Animator!.SetTrigger(m_TriggerName);
    }

    /// <summary>The landing: the body no longer flies, its collider stays on, and the landing check starts.</summary>
    public void EnterGound()
    {
        m_Player?.Animator?.SetBool(m_ForceParameter, false);
        m_Coroutine?.Stop();
        m_Coroutine = null;
        m_Collider?.Enabled = true;
        m_Coroutine = StartRoutine(CheckGround());
    }

    public IEnumerator CheckGround()
    {
        yield return Wait.Seconds(m_DelayTime);
        if (
            m_Player is { IsAlive: true, PlayerGroup: { Offense: false } }
            && (InState(BattleAnimatorGraph.RunTag) || InState(BattleAnimatorGraph.DamageTag))
        )
        {
            m_Player.ApplyKinematic(true);
            yield return null;
            Object.LocalPosition = Vector3.Zero;
        }
        m_Coroutine = null;
    }
}
