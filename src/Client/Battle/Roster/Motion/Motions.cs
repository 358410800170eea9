namespace Quillane.Client.Battle;

/// <summary>Attacks at once.</summary>
public class MotionAttack : ActorMotion
{
    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        if (!m_Animator.Exists())
            return;
        m_Animator.SetFloat("Speed", 0.0f);
        m_Animator.SetTrigger("Attack");
    }
}

/// <summary>Runs at its speed; what the animator does at that speed is the animator's.</summary>
public class MotionRush : ActorMotion
{
    public float Speed = 5.0f;

    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        if (m_Animator.Exists())
            m_Animator.SetFloat("Speed", Speed);
    }
}

/// <summary>Runs home at the rush speed.</summary>
public class GoingBack : MotionRush
{
    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        if (m_Animator.Exists())
            m_Animator.SetFloat("Speed", Speed);
    }
}

/// <summary>Jumps straight to the idle state.</summary>
public class IdleMotion : ActorMotion
{
    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        m_Animator?.SetFloat("Speed", 0.0f);
        m_Animator?.Play("idle");
    }
}

/// <summary>Sets one bool of the animator on a play and clears it on a stop.</summary>
public abstract class FlagMotion(string parameter) : ActorMotion
{
    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        m_Animator?.SetBool(parameter, true);
    }

    public override void Stop(IDamageActor actor)
    {
        Actor = actor;
        m_Animator?.SetBool(parameter, false);
    }
}

public class DieMotion() : FlagMotion("Dead");

public class RunMotion() : FlagMotion("Run");

public class StunMotion() : FlagMotion("Stun");

public class CongealMotion() : FlagMotion("Congeal");

public class GroggyMotion() : FlagMotion("Groggy");

/// <summary>Throws the unit; the force state reads the two values back from the animator.</summary>
public class ForceMotion : ActorMotion
{
    public float Force = 0.0f;
    public float Angle = 0.0f;

    public override void Play(IDamageActor actor)
    {
        base.Play(actor);
        m_Animator?.SetFloat("PhysicsForce", Force);
        m_Animator?.SetFloat("PhysicsAngle", Angle);
    }
}
