using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The hit reaction: restarts one that is playing, and plays only from rest or from another reaction.</summary>
public class CharacterDamaged : ActorMotion
{
    public DamageMotionType DamageMotionType = DamageMotionType.WeakType;

    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        if (m_Animator.IsNull())
            return;
        if (m_Animator.CurrentState.IsTag("damage"))
        {
            m_Animator.Play(actor.IsAbnormal ? "stun" : "idle");
            m_Animator.Step(0);
        }
        var state = m_Animator.CurrentState;
        if (!state.IsTag("idle") && !state.IsTag("damage"))
            return;
        m_Animator.SetInteger("DamageType", (int)DamageMotionType);
        m_Animator.SetTrigger("Damaged");
    }
}

/// <summary>The attack that animator states play on the attacker.</summary>
public class CharacterAttack : ActorMotion
{
    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        m_Animator?.SetTrigger("Attack");
    }
}
